namespace Vosk.Game;

/// <summary>The lobby menu's viewpoint.</summary>
public sealed class CameraLobbyMenu : CameraNoPlayerTarget
{
    protected override void OnStart() => QuickenIdleNoise();
}
