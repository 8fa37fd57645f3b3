namespace Vosk.Game;

/// <summary>Tells how far the connection has got, and offers to join once the server has answered.</summary>
public sealed class MenuWaitingScreen : Script
{
    private const float HoverBrightness = 1.35f;

    public required NetworkConnect connect;
    public required CanvasButton joinButton;
    public required Picture joinPlate;
    public required Label statusText;

    private Color plateColor;
    private bool answered;

    protected override void OnCreate()
    {
        plateColor = joinPlate.Color;
        joinButton.Node.Active = false;
    }

    protected override void OnFrame()
    {
        // No page is open, so nobody else frees the pointer.
        KelmFunc.CursorUnlock(0.1f);
        answered |= connect.CanJoin;
        joinButton.Node.Active = connect.CanJoin;
        joinPlate.Color = joinButton.IsHovered ? plateColor.Shaded(HoverBrightness) : plateColor;
        statusText.Text =
            connect.CanJoin ? "Connected"
            : answered ? "Joining..."
            : "Connecting...";
    }
}
