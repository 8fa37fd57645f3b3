namespace Vosk.Game;

/// <summary>A piece of floor or wall on the map. What is drawn hangs below it.</summary>
public sealed class MapObject : Script
{
    /// <summary>The marker that it was made from.</summary>
    public Node parent = null!;

    public void Hide() => SwitchBelow(Node, false);

    public void Show() => SwitchBelow(Node, true);

    private static void SwitchBelow(Node node, bool active)
    {
        foreach (var child in node.Children)
        {
            child.Active = active;
            SwitchBelow(child, active);
        }
    }
}
