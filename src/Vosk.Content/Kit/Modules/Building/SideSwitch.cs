namespace Vosk.Content;

/// <summary>The two versions of a module that depend on whether one of its sides leads anywhere.</summary>
internal sealed class SideSwitch(Side side)
{
    public PlanLayer Open { get; } = new();

    public PlanLayer Closed { get; } = new();

    /// <summary>Whether plain wall hides the barred door of the closed version.</summary>
    public bool IsWalledUp { get; set; }

    public void Build(Node parent)
    {
        var node = parent.Child($"{side} Side");
        var closed = Closed.Build(node.Child("Closed"));
        closed.Active = false;
        node.Add(
            new ModulePropSwitch
            {
                ConnectionSide = (ModulePropSwitch.Connection)side,
                ConnectedParent = Open.Build(node.Child("Open")),
                NotConnectedParent = closed,
            }
        );
    }
}
