namespace Vosk.Content;

/// <summary>The small events that most recipes are made of. Each returns a new layer.</summary>
public static class Gestures
{
    /// <summary>The tick of two things touching.</summary>
    public static Wave Tick(this Wave wave, float hertz, float seconds = 0.012f) =>
        wave.Noise(seconds).Band(wave.Vary(hertz), 1.5f).Decay(0.0002f);

    /// <summary>A low, falling blow.</summary>
    public static Wave Thump(this Wave wave, float hertz, float seconds = 0.18f) =>
        wave.Tone(new Sweep(1.7f, 0.9f, 0.7f) * wave.Vary(hertz), seconds: seconds)
            .Add(wave.Noise(seconds).Low((hertz * 7f, hertz * 2f)), 0.8f)
            .Decay(0.002f);

    /// <summary>A soft burst of air or dust.</summary>
    public static Wave Puff(this Wave wave, Sweep hertz, float seconds, float attack = 0.005f) =>
        wave.Noise(seconds).Band(hertz * wave.Vary(1f), 0.8f).Low(hertz * 3f).Decay(attack);

    /// <summary>A crunch of small grains.</summary>
    public static Wave Grit(this Wave wave, float hertz, float density, float seconds) =>
        wave.Crackle((density, density * 0.3f), seconds).Band(wave.Vary(hertz), 0.9f).Decay(seconds * 0.08f);

    /// <summary>One rising bubble or drop.</summary>
    public static Wave Bubble(this Wave wave, float hertz, float seconds = 0.06f) =>
        wave.Tone(new Sweep(1f, 1.3f, 2.1f) * wave.Vary(hertz, 0.45f), seconds: seconds).Decay(0.002f);

    /// <summary>The click of a small sprung metal part.</summary>
    public static Wave Clack(this Wave wave, float hertz, float seconds = 0.06f) =>
        wave.Ring(wave.Vary(hertz, 0.05f), [1f, 1.53f, 2.31f, 3.4f], seconds, 0.8f, detune: 0.04f)
            .Add(wave.Tick(hertz * 2f), 2.5f);

    /// <summary>A bell with a minor third in it, as cast bells have.</summary>
    public static Wave Bell(this Wave wave, float hertz, float seconds) =>
        wave.Ring(hertz, [1f, 2f, 0.5f, 1.19f, 1.004f, 3f, 1.5f, 2.51f, 4.07f, 5.33f], seconds, 0.82f)
            .Add(wave.Tick(MathF.Min(hertz * 6f, 7000f)), 0.8f);

    /// <summary>A clear note from a small bar or tine.</summary>
    public static Wave Tine(this Wave wave, float hertz, float seconds) =>
        wave.Ring(hertz, [1f, 1.003f, 3f, 6.27f], seconds, 0.45f).Add(wave.Tick(5000f, 0.004f), 0.15f);

    /// <summary>A blow on a thing; <paramref name="size"/> 1 is about that of a jug.</summary>
    public static Wave Strike(this Wave wave, Stuff stuff, float size = 1f, float hardness = 0.5f)
    {
        var body = Resonance.Of(stuff);
        var hertz = wave.Vary(body.Hertz / size, 0.05f);
        var seconds = body.RingSeconds(size, hardness);
        var blow = wave.Blank(seconds);
        blow.Add(
            wave.Ring(hertz, body.Modes, seconds, float.Lerp(body.Brightness, 1f, 0.8f * hardness), detune: 0.035f),
            body.Tone
        );
        blow.Add(
            wave.Puff((body.Contact * 0.6f, body.Contact * 0.3f), MathF.Min(seconds, 0.1f), 0.002f),
            1.15f - body.Tone
        );
        return blow.Add(wave.Tick(body.Contact * (0.7f + (0.6f * hardness))), 0.4f + (0.4f * hardness));
    }
}
