namespace Vosk.Content;

public static partial class Foley
{
    /// <summary>Something swung or flying past.</summary>
    public static Sound Whoosh(float seconds = 0.35f, float size = 1f) => Shot($"whoosh {size}", seconds, w =>
        {
            var path = new Sweep(280, 1500, 380) * w.Vary(1f / size, 0.15f);
            w.Add(w.Noise().Band(path, 2f)).Add(w.Noise().Low(path * 0.35f), 0.6f).Low(path * 3f).Swell(w.Vary(0.48f));
        });

    /// <summary>A short escape of steam or gas.</summary>
    public static Sound Hiss(float seconds = 0.5f, float hertz = 4500f) =>
        Shot($"hiss {hertz}", seconds, w =>
                w.Add(w.Noise().Band((hertz * w.Vary(1.2f), hertz * 0.7f), 1.1f).Flutter(30f, 0.25f).Swell(0.06f))
                    .Add(w.Puff(700f, 0.08f), 0.4f)
            )
            .Loud(0.35f);

    public static Sound SteamLoop(float hertz = 4200f) =>
        Loop($"steam {hertz}", 2f, w =>
            w.Add(w.Noise().Band(hertz, 0.9f))
                .Add(w.Noise().Band(hertz * 0.62f, 18f), 0.25f)
                .Add(w.Noise().Low(400f), 0.25f)
                .Flutter(12f, 0.2f)
        );

    /// <summary>Moving air: a draught at a large size, the rush of a fall at a small one.</summary>
    public static Sound WindLoop(float size = 1f) => Loop($"wind {size}", 6f, w => w.Add(Gusts(w, 520f / size)));

    /// <summary>
    /// A fire; <paramref name="roar"/> 0 is a candle's sputter, 1 a flame-thrower. Its loop is long, so that the
    /// odd loud pop of its crackle doesn't come round often enough to be heard as a pattern.
    /// </summary>
    public static Sound FireLoop(float roar = 0.4f) =>
        Loop($"fire {roar}", 9f, w =>
            w.Add(w.Noise().Low(240f + (700f * roar)).Flutter(16f, 0.6f), 0.25f + roar)
                .Add(w.Crackle(45f).Band(2400f, 1.2f).Low(4500f))
                .Add(w.Noise().Band(4500f).Flutter(25f, 0.9f), 0.07f + (0.15f * roar))
        );

    /// <summary>Flames catching.</summary>
    public static Sound Ignite(float seconds = 0.8f) =>
        Shot("ignite", seconds, w =>
            w.Add(w.Noise().Low((250, 1900, 350), 1.4f).Flutter(28f, 0.5f).Swell(0.18f))
                .Add(w.Grit(3200f, 160f, seconds), 0.45f)
                .Add(w.Thump(70f, 0.3f), 0.5f, 0.04f)
        );

    /// <summary>A firecracker at 0.3, a grenade at 1, a boiler at 2.</summary>
    public static Sound Explosion(float size = 1f) =>
        Shot($"explosion {size}", 0.6f + (1.6f * size), w =>
            {
                w.Add(w.Noise().Low((5000, 420, 90)).Flutter(26f, 0.55f).Decay())
                    .Add(w.Thump(52f / MathF.Sqrt(size), w.Seconds * 0.55f), 0.9f);
                w.Add(w.Noise(0.05f).Decay(0.0002f), 0.8f)
                    .Drive(4f)
                    .Add(w.Noise().Low(130f).Flutter(9f).Swell(0.15f), 0.4f);
                w.Scatter(12, 0.2f, w.Seconds * 0.8f, 0.1f, () => w.Strike(Stuff.Stone, w.Between(0.3f, 1f)));
            })
            .Loud(0.9f)
            .As(AudioManager.AudioType.HighFalloff);

    /// <summary>The ground shaking.</summary>
    public static Sound Rumble(float seconds = 2f) =>
        Shot("rumble", seconds, w => Quake(w).Swell(0.3f), variants: 2).Loud(0.7f);

    public static Sound RumbleLoop() => Loop("rumble", 4f, w => Quake(w));

    /// <summary>A glitter of magic: healing, an upgrade, a crystal.</summary>
    public static Sound Sparkle(float seconds = 1f, float hertz = 1320f) =>
        Shot(
            $"sparkle {hertz}",
            seconds,
            w =>
                w.Every(
                        22f,
                        1f,
                        index =>
                            w.Tine(hertz * Pentatonic((int)(index / (seconds * 4f)) + (int)w.Between(0f, 4f)), 0.3f),
                        0.5f
                    )
                    .Add(w.Noise().Band((4000, 9000), 2f), 0.2f)
                    .Swell(0.2f)
                    .Room(1f),
            variants: 2
        );

    /// <summary>Something enchanted, singing to itself.</summary>
    public static Sound ShimmerLoop(float hertz = 440f) => Loop($"shimmer {hertz}", 4f, w =>
        {
            foreach (var ratio in (ReadOnlySpan<float>)[1f, 1.006f, 1.5f, 2.245f, 3.01f, 4.76f])
            {
                w.Add(w.Tone(hertz * ratio, vibrato: 0.002f).Tremolo(w.Between(0.3f, 2.5f), 0.8f), 1f / ratio);
            }

            w.Add(w.Noise().Band(hertz * 12f, 5f).Flutter(4f), 0.08f);
        });

    /// <summary>Something arriving out of nowhere, or leaving for it.</summary>
    public static Sound Warp(float seconds = 0.9f, bool arriving = true, float size = 1f) =>
        Shot(
            $"warp {arriving} {size}",
            seconds,
            w =>
            {
                var rush = w.Modulated(new Sweep(900, 220, 60) * w.Vary(1f / size), 0.51f, (5f, 1f))
                    .Add(w.Noise().Band((5000, 200), 2f), 1.3f);
                rush.Tremolo((30, 8), 0.5f).Decay(0.02f).Room(seconds, 0.5f);
                w.Add(arriving ? rush.Reverse() : rush).Add(w.Thump(80f), 0.6f, arriving ? seconds - 0.18f : 0f);
            },
            variants: 2
        );

    private static float Pentatonic(int step) =>
        MathF.Pow(2f, (step / 5) + (((ReadOnlySpan<int>)[0, 2, 4, 7, 9])[step % 5] / 12f));

    private static Wave Quake(Wave w) =>
        w.Add(w.Noise().Low(95f, 1.5f).Flutter(12f, 0.6f)).Add(w.Crackle(70f).Band(600f), 0.15f).Drive(1.8f);

    private static Wave Gusts(Wave w, float hertz) =>
        w.Blank()
            .Add(w.Noise().Low(hertz).Flutter(0.8f, 0.6f))
            .Add(w.Noise().Band(new Sweep(1f, w.Vary(1.5f, 0.15f), 1f) * hertz, 14f).Flutter(0.6f, 1f), 0.5f);
}
