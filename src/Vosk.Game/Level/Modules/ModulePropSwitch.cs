namespace Vosk.Game;

/// <summary>Shows one of two versions of a spot, by whether a side of its module leads anywhere.</summary>
public sealed class ModulePropSwitch : Script
{
    private const int Sides = 4;

    public required Node ConnectedParent;
    public required Node NotConnectedParent;

    /// <summary>Given as on the unturned template; the set-up turns it with the module.</summary>
    public required Connection ConnectionSide;

    public Module Module = null!;
    public bool Connected;
    public string DebugState = "...";
    public bool DebugSwitch;

    public enum Connection
    {
        Top,
        Right,
        Bot,
        Left,
    }

    public void Setup()
    {
        var quarterTurns = Calc.RoundToInt(Module.Node.LocalEulerAngles.Y / 90f);
        ConnectionSide = (Connection)(((int)ConnectionSide + quarterTurns) % Sides);
        Connected |= ConnectionSide switch
        {
            Connection.Top => Module.ConnectingTop,
            Connection.Right => Module.ConnectingRight,
            Connection.Bot => Module.ConnectingBottom,
            _ => Module.ConnectingLeft,
        };
        Show(Connected);
    }

    /// <summary>For designers: shows the other version.</summary>
    public void Toggle()
    {
        DebugState = DebugSwitch ? "Connected" : "Not Connected";
        Show(DebugSwitch);
        DebugSwitch = !DebugSwitch;
    }

    private void Show(bool connected)
    {
        NotConnectedParent.Active = !connected;
        ConnectedParent.Active = connected;
    }
}
