namespace Vosk.Content;

/// <summary>
/// The library of ready sounds. Each call returns a fresh preset over clips that are shared by the whole process;
/// <see cref="SoundModifiers"/> tunes it. Names that end in Loop are for <c>PlayLoop</c>. A <c>size</c> of 2 is an
/// octave lower than 1. Every new set of arguments makes new clips.
/// </summary>
public static partial class Foley
{
    /// <summary>A one-shot from a recipe of your own. The name must spell out all that the recipe depends on.</summary>
    public static Sound Shot(string name, float seconds, Action<Wave> recipe, int variants = 3) =>
        Of(SoundBank.Takes($"{name} {seconds}s", seconds, variants, recipe));

    /// <summary>A seamless loop from a recipe of your own. Steady tones and rhythms are nudged to fit its length.</summary>
    public static Sound Loop(string name, float seconds, Action<Wave> recipe) =>
        Of(SoundBank.Loop($"{name} loop {seconds}s", seconds, recipe)).Loud(0.4f).Pitched(1f, 0.02f);

    /// <summary>A preset for clips from elsewhere, such as a <see cref="Score"/>.</summary>
    public static Sound Of(params AudioClip[] clips) =>
        new Sound { Sounds = clips }
            .Loud(0.5f)
            .Pitched(1f, 0.06f);

    /// <summary>Several one-shots as one, each starting some seconds in and as loud as its preset.</summary>
    public static Sound Layered(params (Sound Sound, float At)[] layers)
    {
        var parts = layers
            .Select(layer => (Clips: layer.Sound.Sounds.ToArray(), layer.Sound.Volume, layer.Sound.Pitch, layer.At))
            .ToArray();
        var name = string.Join(
            " + ",
            parts.Select(part => $"{part.Clips[0].Name} {part.Volume} {part.Pitch} {part.At}")
        );
        var seconds = parts.Max(part => part.At + (part.Clips.Max(clip => clip.Length) / part.Pitch));
        return Shot(name, seconds, w =>
        {
            foreach (var (clips, volume, pitch, at) in parts)
            {
                var layer = w.Replay(clips[(int)w.Between(0f, clips.Length) % clips.Length], pitch);
                w.Add(layer, volume * layer.Peak, at);
            }
        });
    }

    /// <summary>The first clip of a preset, for a source or a list that takes bare clips.</summary>
    public static AudioClip Clip(this Sound sound) => sound.Sounds[0];

    private static Sound Signal(string name, float seconds, Action<Wave> recipe) =>
        Shot(name, seconds, recipe, variants: 1).Steady();

    private static float Hardness(Heft heft) => (int)heft * 0.5f;
}
