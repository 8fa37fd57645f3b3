namespace Vosk.Content;

public static partial class Foley
{
    /// <summary>A small geared motor making one move.</summary>
    public static Sound Servo(float seconds = 0.3f, float size = 1f, bool rising = true) =>
        Shot($"servo {size} {rising}", seconds, w =>
                w.Add(
                        Gears(w, (rising ? new Sweep(300, 460, 500) : new Sweep(480, 420, 270)) * w.Vary(1f / size))
                            .Fade(0.02f, seconds * 0.3f)
                    )
                    .Add(w.Clack(1800f / size, 0.03f), 0.4f, seconds - 0.05f)
            )
            .Loud(0.3f);

    /// <summary>An electric motor; bend its pitch with its speed.</summary>
    public static Sound MotorLoop(float size = 1f) => Loop($"motor {size}", 2f, w => w.Add(Gears(w, 220f / size)));

    /// <summary>A motor running up to speed, or down to rest.</summary>
    public static Sound Spin(float seconds = 1.2f, bool up = true, float size = 1f) =>
        Shot(
            $"spin {up} {size}",
            seconds,
            w =>
                w.Add(
                    Gears(w, (up ? new Sweep(35, 150, 220) : new Sweep(220, 100, 25)) * (1f / size))
                        .Swell(up ? 0.85f : 0.05f)
                ),
            variants: 1
        );

    /// <summary>A piston engine that fires so many times a second: 24 is an idling truck, 70 a chainsaw.</summary>
    public static Sound EngineLoop(float rate = 24f, float size = 1f) =>
        Loop($"engine {rate} {size}", 2f, w => w.Add(Pistons(w, rate, size)));

    /// <summary>A starter turning over and the engine catching.</summary>
    public static Sound EngineStart(float size = 1f) =>
        Shot(
            $"engine start {size}",
            2.2f,
            w =>
                w.Add(Gears(w.Blank(0.9f), (120, 170)).Tremolo((6, 9), 0.9f).Fade(0.02f, 0.1f), 0.5f)
                    .Add(Pistons(w.Blank(1.5f), (16, 52, 24), size).Fade(0.05f, 0.5f), 1f, 0.7f),
            variants: 1
        );

    /// <summary>An engine revving from one firing rate through others, as in <c>(24, 70, 50)</c>.</summary>
    public static Sound EngineRev(Sweep rate, float seconds = 2f, float size = 1f) =>
        Shot(
            $"engine rev {rate} {size}",
            seconds,
            w => w.Add(Pistons(w, rate, size).Fade(0.1f, seconds * 0.4f)),
            variants: 1
        );

    /// <summary>A ram moving and coming to its stop.</summary>
    public static Sound Hydraulic(float seconds = 0.9f, float size = 1f) =>
        Shot($"hydraulic {size}", seconds + 0.3f, w =>
            w.Add(w.Noise(seconds).Band((2400, 4200), 1.2f).Fade(0.03f, 0.15f), 0.45f)
                .Add(Gears(w.Blank(seconds), new Sweep(90, 130, 120) * (1f / size)).Fade(0.08f, 0.08f), 0.5f)
                .Add(w.Strike(Stuff.Metal, 2f * size).Decay(), 0.7f, seconds - 0.04f)
                .Add(w.Thump(85f), 0.8f, seconds - 0.04f)
        );

    /// <summary>Heavy machinery locking into place.</summary>
    public static Sound Clunk(float size = 1f) =>
        Shot($"clunk {size}", 0.55f, w =>
            w.Add(w.Clack(800f / size), 0.5f)
                .Add(w.Strike(Stuff.Metal, 2f * size, 0.6f).Decay(), 0.7f, 0.035f)
                .Add(w.Thump(85f / MathF.Sqrt(size), 0.3f), 1f, 0.035f)
        );

    /// <summary>Something shooting through a pneumatic tube.</summary>
    public static Sound Tube(float seconds = 0.9f, bool rising = true) =>
        Shot($"tube {rising}", seconds, w =>
            w.Add(
                    w.Noise()
                        .Band(rising ? new Sweep(250, 700, 2200) : new Sweep(2200, 700, 250), 2.5f)
                        .Echo(0.006f, 0.75f)
                        .Swell(0.65f)
                )
                .Add(w.Thump(140f), 0.9f, rising ? 0f : seconds - 0.2f)
        );

    /// <summary>Air being sucked down a pipe; also a vacuum cleaner or a fan.</summary>
    public static Sound SuctionLoop(float size = 1f) =>
        Loop($"suction {size}", 2f, w =>
            w.Add(w.Noise().Band(900f / size, 0.7f).Echo(0.004f * size, 0.6f))
                .Add(w.Tone(620f / size, Waveform.Triangle, wander: 0.004f), 0.12f)
                .Add(w.Noise().Low(140f), 0.6f)
        );

    /// <summary>A key being wound or a pawl running over teeth.</summary>
    public static Sound Ratchet(float seconds = 0.4f, float rate = 24f, float size = 1f) =>
        Shot($"ratchet {rate} {size}", seconds, w => w.Every(rate, 1f, _ => w.Clack(1700f / size, 0.035f), 0.12f));

    /// <summary>A clock at 2 ticks a second, a wind-up toy at 16.</summary>
    public static Sound ClockworkLoop(float rate = 2f, float size = 1f) =>
        Loop($"clockwork {rate} {size}", 2f, w =>
            w.Every(rate, 1f, beat =>
                w.Clack((beat % 2 == 0 ? 1700f : 1250f) / size).Add(w.Strike(Stuff.Wood, 0.5f * size), 1.2f)
            )
        );

    /// <summary>A switch or a push button.</summary>
    public static Sound Switch(bool on = true, float size = 1f) =>
        Shot($"switch {on} {size}", 0.13f, w =>
                w.Add(w.Strike(Stuff.Plastic, (on ? 0.6f : 0.45f) * size), 0.5f)
                    .Add(w.Clack((on ? 2300f : 1600f) / size, 0.04f), 1f, 0.028f)
            )
            .Loud(0.4f);

    /// <summary>Mains hum; <paramref name="buzz"/> 1 is a failing tube lamp.</summary>
    public static Sound HumLoop(float hertz = 100f, float buzz = 0.3f) =>
        Loop($"hum {hertz} {buzz}", 2f, w =>
                w.Add(w.Tone(hertz, Waveform.Saw).Low(hertz * 3.5f))
                    .Add(w.Pulses(hertz, 0f).Band(3000f, 0.8f).Flutter(14f, 0.6f), 1.5f * buzz)
                    .Tremolo(1.5f, 0.12f)
            )
            .Loud(0.25f);

    /// <summary>A spark jumping.</summary>
    public static Sound Zap(float seconds = 0.3f, float size = 1f) =>
        Shot($"zap {size}", seconds, w =>
            w.Add(Arc(w, size))
                .Add(w.Tone(new Sweep(3600, 500, 120) * (1f / size), Waveform.Saw), 0.4f)
                .Drive(3f)
                .Decay()
        );

    /// <summary>A standing arc, its snaps rounded off above a few kilohertz so that they crackle rather than click.</summary>
    public static Sound ElectricLoop(float size = 1f) =>
        Loop($"electric {size}", 2f, w => w.Add(Arc(w, size)).Low(5000f / size));

    /// <summary>A steady beam of energy; <paramref name="harsh"/> 0 is a tractor beam, 1 a cutting laser.</summary>
    public static Sound BeamLoop(float hertz = 110f, float harsh = 0.2f) =>
        Loop($"beam {hertz} {harsh}", 2f, w =>
            w.Add(w.Modulated(hertz, 2.01f, 1.2f + (5f * harsh)))
                .Add(w.Tone(hertz * 1.505f, Waveform.Triangle, vibrato: 0.008f), 0.35f)
                .Add(w.Noise().Band(hertz * 22f, 6f).Tremolo(7f, 0.8f), 0.15f)
                .Add(Arc(w, 1f), harsh)
                .Tremolo(11f, 0.2f)
        );

    /// <summary>An energy bolt.</summary>
    public static Sound Laser(float seconds = 0.35f, float size = 1f) =>
        Shot($"laser {size}", seconds, w =>
            w.Add(
                    w.Modulated(new Sweep(2400, 420, 140) * w.Vary(1f / size), 1.41f, (4f, 0.5f))
                        .Echo(0.011f, 0.5f)
                        .Decay()
                )
                .Add(w.Thump(120f, 0.12f), 0.5f)
        );

    /// <summary>Energy building up to a release.</summary>
    public static Sound Charge(float seconds = 1.2f, float size = 1f) =>
        Shot(
            $"charge {size}",
            seconds,
            w =>
                w.Add(w.Modulated(new Sweep(110, 330, 1300) * (1f / size), 1.5f, (0.8f, 2.5f)))
                    .Add(w.Noise().Band((500, 6000), 3f), 0.6f)
                    .Tremolo((6, 36), 0.6f)
                    .Swell(0.95f),
            variants: 1
        );

    /// <summary>A device or a field coming alive.</summary>
    public static Sound PowerUp(float seconds = 0.5f, float size = 1f) =>
        Power(new Sweep(80, 330, 520) * (1f / size), seconds, 0.4f);

    public static Sound PowerDown(float seconds = 0.7f, float size = 1f) =>
        Power(new Sweep(520, 170, 40) * (1f / size), seconds, 0.05f);

    /// <summary>A truck's horn at 1, a bicycle's at 0.4, a ship's at 3.</summary>
    public static Sound Horn(float seconds = 0.8f, float size = 1f) =>
        Signal($"horn {size}", seconds, w =>
            w.Add(w.Tone(233f / size, Waveform.Saw, wander: 0.004f))
                .Add(w.Tone(294f / size, Waveform.Saw, wander: 0.004f), 0.8f)
                .Low(1900f / size, 2f)
                .Drive(2f)
                .Fade(0.03f, seconds * 0.2f)
        );

    private static Sound Power(Sweep hertz, float seconds, float peakAt) =>
        Shot(
            $"power {hertz}",
            seconds,
            w =>
                w.Add(w.Tone(hertz, Waveform.Saw))
                    .Add(w.Tone(hertz * 1.51f, Waveform.Square), 0.4f)
                    .Low(hertz * 5f, 3f)
                    .Swell(peakAt)
                    .Add(w.Clack(1200f), 0.4f * w.Peak),
            variants: 1
        );

    private static Wave Gears(Wave w, Sweep hertz) =>
        w.Blank()
            .Add(w.Tone(hertz, Waveform.Saw, wander: 0.012f).Band(hertz * 3f, 1.2f))
            .Add(w.Tone(hertz * 4.3f, Waveform.Triangle, wander: 0.01f), 0.2f)
            .Add(w.Noise().Band(hertz * 9f, 1.5f).Tremolo(hertz * 0.25f, 0.9f), 0.45f);

    private static Wave Pistons(Wave w, Sweep rate, float size) =>
        w.Blank()
            .Add(w.Pulses(rate, 0.03f).Resonate(3.5f, 75f / size, 150f / size, 310f / size, 640f / size))
            .Add(w.Noise().Band(1500f / size, 0.9f).Tremolo(rate, 1.4f), 0.2f)
            .Tremolo(rate * 0.25f, 0.3f)
            .Drive(2f)
            .Low(2400f / size);

    private static Wave Arc(Wave w, float size) =>
        w.Blank()
            .Add(w.Pulses(120f / size, 0.12f).Band(2200f / size, 0.6f))
            .Add(w.Crackle(900f).High(2500f), 0.9f)
            .Add(w.Tone(120f / size, Waveform.Saw, wander: 0.05f).Low(900f), 0.2f)
            .Flutter(32f, 1.1f)
            .Drive(3f);
}
