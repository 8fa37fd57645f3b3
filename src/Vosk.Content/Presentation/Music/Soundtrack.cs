namespace Vosk.Content;

/// <summary>All that a level plays by itself: tracks between silences, a constant loop, and its ambience.</summary>
public sealed record Soundtrack
{
    private const float TrackVolume = 0.45f;
    private const float BreakerVolume = 0.4f;

    public AudioClip[] Tracks { get; init; } = [];
    public (AudioClip Clip, float Volume)? Constant { get; init; }
    public required (AudioClip Clip, float Volume) Bed { get; init; }

    /// <summary>Noises from elsewhere in the building.</summary>
    public Sound[] Breakers { get; init; } = [];

    /// <summary>Gives a level these sounds, and answers it.</summary>
    public Level Under(Level level)
    {
        level.MusicPreset = Tracks is []
            ? null
            : new()
            {
                tracks =
                [
                    .. Tracks.Select(clip => new LevelMusic.LevelMusicTrack { audioClip = clip, volume = TrackVolume }),
                ],
            };
        level.ConstantMusicPreset = Constant is var (loop, volume) ? new() { clip = loop, volume = volume } : null;
        var breakers = Breakers
            .SelectMany(sound => sound.Sounds)
            .Select(clip => new LevelAmbienceBreaker { sound = clip, volume = BreakerVolume });
        level.AmbiencePresets =
        [
            new()
            {
                loopClip = Bed.Clip,
                loopVolume = Bed.Volume,
                breakers = [.. breakers],
            },
        ];
        return level;
    }
}
