namespace Vosk.Game;

/// <summary>The tracks of a level. Their clips' names must differ, because peers name tracks by them.</summary>
public sealed class LevelMusicAsset
{
    public required List<LevelMusic.LevelMusicTrack> tracks;
}
