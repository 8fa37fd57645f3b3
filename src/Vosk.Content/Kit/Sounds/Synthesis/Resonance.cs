namespace Vosk.Content;

/// <summary>How a jug-sized thing of some <see cref="Stuff"/> answers a blow.</summary>
/// <param name="Hertz">Its lowest mode.</param>
/// <param name="Modes">Its modes, as multiples of that.</param>
/// <param name="Seconds">How long it rings.</param>
/// <param name="Tone">How much of the sound is ringing rather than noise.</param>
/// <param name="Contact">The frequency of the touch itself.</param>
/// <param name="Brightness">The level of each mode against the one below, at the softest blow.</param>
internal sealed record Resonance(
    float Hertz,
    float[] Modes,
    float Seconds,
    float Tone,
    float Contact,
    float Brightness = 0.62f
)
{
    private static readonly Dictionary<Stuff, Resonance> Table = new()
    {
        [Stuff.Glass] = new(1750, [1f, 1.006f, 2.32f, 2.9f, 4.25f, 6.6f], 0.8f, 1f, 7000, 0.7f),
        [Stuff.Porcelain] = new(1050, [1f, 1.72f, 2.66f, 3.5f, 4.9f, 6.3f], 0.32f, 0.9f, 4800, 0.7f),
        [Stuff.Wood] = new(230, [1f, 1.58f, 2.4f, 3.3f, 4.7f, 6.9f], 0.19f, 0.9f, 1700, 0.8f),
        [Stuff.Metal] = new(
            340,
            [1f, 1.47f, 2.09f, 2.56f, 3.41f, 4.62f, 5.9f, 7.3f, 9.8f, 12.7f, 15.9f, 19.4f],
            1.4f,
            0.95f,
            4200,
            0.86f
        ),
        [Stuff.Stone] = new(420, [1f, 1.9f, 2.7f, 4.1f, 5.8f], 0.08f, 0.5f, 2600),
        [Stuff.Plastic] = new(480, [1f, 1.35f, 2.2f, 3.1f, 4.4f], 0.1f, 0.75f, 2900, 0.75f),
        [Stuff.Cloth] = new(105, [1f, 1.6f], 0.14f, 0.55f, 520),
        [Stuff.Paper] = new(190, [1f, 1.8f, 2.9f], 0.11f, 0.35f, 2400),
        [Stuff.Flesh] = new(120, [1f, 1.4f, 2.1f], 0.13f, 0.6f, 1100),
    };

    public static Resonance Of(Stuff stuff) => Table[stuff];

    public float RingSeconds(float size, float hardness) => Seconds * MathF.Sqrt(size) * (0.7f + (0.6f * hardness));
}
