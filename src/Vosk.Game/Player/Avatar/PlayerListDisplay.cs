namespace Vosk.Game;

/// <summary>Marks the lobby's networked list of players.</summary>
public sealed class PlayerListDisplay : Script
{
    /// <summary>Accepted and ignored: the run manager starts the loading.</summary>
    [Remote(From.Master)]
    public void StartLoadingRPC() { }
}
