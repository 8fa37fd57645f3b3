namespace Vosk.Game;

/// <summary>Names this peer's role in the room.</summary>
public sealed class DebugServerUI : Script
{
    public required Label Text;

    protected override void OnStart()
    {
        var role = KelmFunc.IsMasterClientOrSingleplayer() ? "Server" : "Client";
        Text.Text = KelmFunc.IsMultiplayer() ? role : "Local";
    }
}
