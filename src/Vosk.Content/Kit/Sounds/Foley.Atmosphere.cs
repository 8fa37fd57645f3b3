namespace Vosk.Content;

public static partial class Foley
{
    /// <summary>A sudden blow of clashing strings, for a scare.</summary>
    public static Sound StingerHit(float hertz = 220f) =>
        Stinger($"stinger hit {hertz}", 2.8f, w =>
            w.Add(Cluster(w, hertz, 1.8f, 0.97f).Decay(0.008f))
                .Add(w.Thump(48f, 1.4f), 0.9f)
                .Add(w.Strike(Stuff.Metal, 3f, 1f), 0.5f)
                .Drive(2f)
        );

    /// <summary>A cold swell, for something half seen.</summary>
    public static Sound StingerSoft(float hertz = 440f) =>
        Stinger($"stinger soft {hertz}", 3.2f, w =>
                w.Add(Cluster(w, hertz, 2.2f, 0.94f).Tremolo(9f, 0.4f).Swell(0.2f), 0.7f)
                    .Add(w.Bell(w.Vary(hertz / 4f), 3f), 0.7f)
            )
            .Loud(0.45f);

    /// <summary>A deep, wide boom, for a title or a death.</summary>
    public static Sound Boom(float seconds = 2.5f) =>
        Stinger("boom", seconds, w =>
            w.Add(w.Thump(44f, seconds * 0.8f)).Add(w.Puff((1200, 90), seconds * 0.5f), 0.5f).Drive(2f)
        );

    /// <summary>
    /// A bed of dread that swells with a nearby enemy, pulsing so many times a second. It is mastered
    /// <see cref="TensionQuieter"/> times below the other beds: it holds at half volume through a whole escape, and
    /// there the players must still hear each other, the monsters and the truck over it.
    /// </summary>
    public static AudioClip TensionBed(float hertz = 55f, float pulse = 2f) =>
        Bed(
            $"tension {hertz} {pulse}",
            w =>
                w.Add(w.Bow(hertz).Tremolo(pulse, 0.7f))
                    .Add(w.Bow(hertz * 2.12f).Flutter(0.5f, 0.9f), 0.45f)
                    .Add(w.Bow(hertz * 11.3f, vibrato: 0.012f).Tremolo(11f, 0.6f).Flutter(0.4f, 1.1f), 0.2f)
                    .Room(2f, 0.5f),
            SoundBank.LoopLoudness / TensionQuieter
        );

    /// <summary>How much quieter the tension bed is made than the others: 5 dB.</summary>
    public const float TensionQuieter = 1.78f;

    /// <summary>
    /// The air of a shut building of old timber: its low room tone, wind and rain at the shutters, boards settling with
    /// a creak now and then, its timbers ticking and a clock somewhere down the hall. Only the room tone is below what
    /// a small speaker plays.
    /// </summary>
    public static AudioClip RoomBed(float hertz = 160f) =>
        Bed(
            $"room {hertz}",
            w =>
                w.Add(w.Noise().Low(hertz).Flutter(0.5f, 0.3f), 0.55f)
                    .Add(Gusts(w, hertz * 2.6f), 0.3f)
                    .Add(w.Noise().Band(900f, 0.6f).Low(2400f).Flutter(0.3f, 0.5f), 0.3f)
                    .Add(w.Crackle(90f).Band(2600f, 1.2f).Flutter(0.7f, 0.6f).Room(0.8f, 0.4f), 0.15f)
                    .Add(w.Crackle(1.5f).Resonate(9f, 420f, 950f).Room(1.2f, 0.6f), 0.2f)
                    .Add(w.Blank().Every(0.25f, 1f, _ => Settling(w), 0.6f).Low(2600f).Room(1.6f, 0.7f), 0.6f)
                    .Add(
                        w.Blank()
                            .Every(1f, 1f, beat => w.Clack(beat % 2 == 0 ? 1520f : 1200f, 0.05f), 0.1f)
                            .Low(2200f)
                            .Room(1.8f, 0.85f),
                        0.3f
                    ),
            SoundBank.LoopLoudness / TimberQuieter
        );

    /// <summary>
    /// How much quieter the shut building is made than the other beds: 1 dB, which keeps it as loud as its bare room
    /// tone was, since its creaks, rain and clock weigh more with the ear than the tone they join.
    /// </summary>
    private const float TimberQuieter = 1.12f;

    /// <summary>
    /// Wind round stone: its gusts, a draught moaning in a flue, brass chimes far up the stair and a cistern's drip
    /// below. Only the wind's low roar is below what a small speaker plays.
    /// </summary>
    public static AudioClip StoneBed(float hertz = 420f) =>
        Bed($"stone {hertz}", w =>
            w.Add(Gusts(w, hertz))
                .Add(Gusts(w, hertz * 2.3f), 0.25f)
                .Add(w.Noise().Low(80f), 0.35f)
                .Add(w.Noise().Resonate(30f, hertz * 0.8f, hertz * 1.6f, hertz * 2.4f).Flutter(0.25f, 0.9f), 0.3f)
                .Add(
                    w.Blank()
                        .Every(
                            1f / 3f,
                            1f,
                            _ => w.Bell(w.Between(0f, 1f) < 0.5f ? w.Vary(988f, 0.02f) : w.Vary(1319f, 0.02f), 2.5f),
                            0.7f
                        )
                        .Low(3200f)
                        .Room(3f, 0.85f),
                    0.15f
                )
                .Add(
                    w.Blank()
                        .Every(0.6f, 1f, _ => w.Bubble(w.Vary(1500f, 0.2f), 0.05f), 0.5f)
                        .Echo(w.Vary(0.23f), 0.35f)
                        .Room(2.4f, 0.7f),
                    0.2f
                )
        );

    /// <summary>Timber settling: a board's slow creak, its slips rounded off.</summary>
    private static Wave Settling(Wave w) =>
        Strain(
                w.Blank(w.Between(0.6f, 1.4f)),
                (w.Between(25f, 45f), w.Between(60f, 120f), w.Between(30f, 70f)),
                Stuff.Wood,
                w.Between(1.1f, 1.7f)
            )
            .Swell(w.Between(0.3f, 0.6f));

    /// <summary>Wind round high walls.</summary>
    public static AudioClip WindBed(float hertz = 420f) =>
        Bed($"wind {hertz}", w =>
            w.Add(Gusts(w, hertz)).Add(Gusts(w, hertz * 2.3f), 0.25f).Add(w.Noise().Low(80f), 0.5f)
        );

    /// <summary>
    /// Plant running somewhere in the building: its hum, the buzz of that hum, air rushing through its ducts and
    /// metal knocking far off. The hum alone is below what a small speaker plays; the rest carries it there.
    /// </summary>
    public static AudioClip MachineBed(float hertz = 50f) =>
        Bed(
            $"machines {hertz}",
            w =>
                w.Add(w.Tone(hertz, Waveform.Saw).Low(hertz * 4f).Tremolo(0.25f, 0.3f), 0.3f)
                    .Add(w.Tone(hertz, Waveform.Saw).Band(hertz * 9f, 1.5f).Tremolo(0.25f, 0.3f), 0.3f)
                    .Add(w.Noise().Low(260f).Tremolo(1.5f, 0.35f), 0.4f)
                    .Add(w.Noise().Band(700f, 0.8f).Flutter(0.3f, 0.6f), 0.5f)
                    .Add(
                        w.Blank().Every(0.75f, 1f, _ => w.Strike(Stuff.Metal, 3.5f, 0.2f)).Low(1400f).Room(2f, 0.9f),
                        0.3f
                    )
                    .Add(w.Noise().Band(3200f).Flutter(0.4f, 0.9f), 0.04f),
            SoundBank.LoopLoudness / PlantQuieter
        );

    /// <summary>
    /// How much quieter the plant is made than the other beds: 1.6 dB, which keeps it as loud as its bare hum was on
    /// a full-range speaker, since its buzz and rush weigh more with the ear than the hum they join.
    /// </summary>
    private const float PlantQuieter = 1.2f;

    /// <summary>Water lapping and dripping in a vault.</summary>
    public static AudioClip WaterBed() =>
        Bed("water", w =>
            w.Add(w.Noise().Low(380f).Flutter(1.1f, 0.8f), 0.7f)
                .Add(w.Blank().Every(0.8f, 1f, _ => w.Bubble(1000f, 0.08f), 0.9f).Room(2.2f, 0.6f), 0.45f)
        );

    /// <summary>Rain on a roof.</summary>
    public static AudioClip RainBed() =>
        Bed("rain", w =>
            w.Add(w.Noise().Band(1300f, 0.4f).Low(3500f).Flutter(0.5f, 0.3f), 0.6f)
                .Add(w.Crackle(260f).Band(2200f, 1.5f), 0.7f)
                .Add(w.Noise().Low(150f), 0.5f)
        );

    /// <summary>A slow, hollow chord of singing glass.</summary>
    public static AudioClip DroneBed(float hertz = 110f) => Bed($"drone {hertz}", w =>
        {
            foreach (var ratio in (ReadOnlySpan<float>)[1f, 1.5f, 2.38f, 4.49f, 6f])
            {
                w.Add(w.Noise().Band(hertz * ratio, 90f).Band(hertz * ratio, 10f).Flutter(0.4f, 0.8f), 1f / ratio);
            }
        });

    /// <summary>A wide ambience loop of twelve seconds from a recipe of your own.</summary>
    public static AudioClip Bed(string name, Action<Wave> recipe, float loudness = SoundBank.LoopLoudness) =>
        SoundBank.Loop($"{name} bed", 12f, recipe, wide: true, loudness);

    /// <summary>Any one-shot as heard from the far end of a building.</summary>
    public static Sound Distant(Sound sound, float hall = 2.2f)
    {
        var (clips, pitch) = (sound.Sounds.ToArray(), sound.Pitch);
        return Shot(
                $"distant {clips[0].Name} {pitch}",
                (clips[0].Length / pitch) + hall,
                w =>
                    w.Add(w.Replay(clips[(int)w.Between(0f, clips.Length) % clips.Length], pitch))
                        .Low(1300f)
                        .Echo(w.Vary(0.19f), 0.25f)
                        .Room(hall, 1.2f),
                variants: 2
            )
            .As(AudioManager.AudioType.AmbienceBreaker);
    }

    public static Sound Thunder() =>
        Shot(
                "thunder",
                5f,
                w => w.Add(w.Noise().Low((900, 170, 70)).Flutter(7f, 0.9f).Swell(0.07f)).Drive(1.5f).Room(2f, 0.5f),
                variants: 2
            )
            .As(AudioManager.AudioType.AmbienceBreaker);

    /// <summary>Somebody walking, for <see cref="Distant"/>.</summary>
    public static Sound Walk(Ground ground, int steps = 5) =>
        Shot(
            $"walk {ground}",
            (steps * 0.6f) - 0.1f,
            w => w.Every(1f / 0.6f, 1f, _ => Tread(w, ground, 0.8f), 0.05f),
            variants: 2
        );

    private static Sound Stinger(string name, float seconds, Action<Wave> recipe) =>
        Shot(name, seconds, w =>
            {
                recipe(w);
                w.Room(2f, 0.45f).Fade(0f, 0.5f);
            })
            .Loud(0.7f)
            .Pitched(1f, 0.02f)
            .Flat();

    private static Wave Cluster(Wave w, float hertz, float seconds, float glide)
    {
        var strings = w.Blank(seconds);
        foreach (var ratio in (ReadOnlySpan<float>)[0.5f, 1f, 1.06f, 1.41f, 2.12f, 3f, 3.17f])
        {
            var start = w.Vary(hertz * ratio, 0.02f);
            strings.Add(
                w.Tone(
                    (start, start * glide),
                    Waveform.Saw,
                    seconds,
                    vibrato: 0.008f,
                    vibratoRate: w.Vary(6f, 0.3f),
                    wander: 0.006f
                )
            );
        }

        return strings.Low(3800f);
    }
}
