/*
 * Keeps one template for each kind of sound object, which SoundServices hands to the AudioManager.
 * Most differ only in range and priority and come from Positional. Attack adds a script to a
 * muffled source, while Cutscene and Persistent use plain sources routed to mixer groups of their
 * own.
 */
namespace Vosk.Content;

/// <summary>The sound objects that presets without a source of their own are played on.</summary>
public static class OneShots
{
    public static Template Default { get; } = Positional("Default", range: 18f);

    public static Template LowFalloff { get; } = Positional("Low Falloff", range: 9f);

    public static Template HighFalloff { get; } = Positional("High Falloff", range: 30f);

    public static Template HigherFalloff { get; } = Positional("Higher Falloff", range: 55f);

    public static Template Global { get; } = Positional("Global", range: 300f);

    public static Template Footstep { get; } = Positional("Footstep", range: 16f, priority: 160);

    public static Template MaterialImpact { get; } = Positional("Material Impact", range: 20f, priority: 150);

    public static Template AmbienceBreaker { get; } = Positional("Ambience Breaker", range: 45f, priority: 200);

    /// <summary>
    /// Written out instead of going through Positional, because the node needs a second script
    /// beside its source.
    /// </summary>
    public static Template Attack { get; } = new("Audio Attack", node =>
        {
            node.MuffledSource(range: 28f).Priority = 64;
            node.Add(new AudioAttack());
        });

    /// <summary>
    /// A plain source, with neither the range nor the muffling that the positional templates get.
    /// </summary>
    public static Template Cutscene { get; } =
        new("Audio Cutscene", node => node.Add(new AudioSource { Group = Mixers.Cutscene, Priority = 16 }));

    public static Template Persistent { get; } = new("Audio Persistent", node =>
        {
            node.Add(new AudioSource { Group = Mixers.Persistent, Priority = 16 });
            node.Add(new AudioPersistent());
        });

    /// <summary>
    /// MuffledSource returns the source it adds, so the priority can be set in the same expression.
    /// Templates that name no priority get 128, and the kind completes the name, as in "Audio
    /// Footstep".
    /// </summary>
    private static Template Positional(string kind, float range, int priority = 128) =>
        new($"Audio {kind}", node => node.MuffledSource(range).Priority = priority);
}
