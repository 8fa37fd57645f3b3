namespace Vosk.Game;

/// <summary>How loud the level's background is in a room.</summary>
public sealed class RoomAmbience
{
    public float volume = 1f;
}
