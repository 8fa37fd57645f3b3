namespace Vosk.Content;

public static partial class Foley
{
    /// <summary>A menu button being pressed.</summary>
    public static Sound Click(float hertz = 900f) =>
        Shot($"click {hertz}", 0.09f, w =>
                w.Add(w.Ring(hertz, [1f, 2.1f, 3.7f], 0.07f, 0.5f))
                    .Add(w.Tick(3800f), 0.8f)
                    .Add(w.Thump(170f, 0.05f), 0.5f)
            )
            .Pitched(1f, 0.02f)
            .Loud(0.35f)
            .Flat();

    /// <summary>The smallest sound: a hover, a counter, a slider's notch.</summary>
    public static Sound Tick(float hertz = 2000f) =>
        Shot($"tick {hertz}", 0.04f, w =>
                w.Add(w.Ring(hertz, [1f, 1.9f], 0.03f, 0.4f)).Add(w.Tick(hertz * 2f, 0.006f), 0.7f)
            )
            .Pitched(1f, 0.02f)
            .Loud(0.2f)
            .Flat();

    /// <summary>A key of a keyboard or a till.</summary>
    public static Sound Keystroke() =>
        Shot(
                "keystroke",
                0.12f,
                w => w.Add(w.Strike(Stuff.Plastic, w.Vary(0.6f, 0.2f), 0.8f)).Add(w.Tick(3000f), 0.4f, 0.06f),
                variants: 5
            )
            .Loud(0.25f);

    /// <summary>A device beeping once or several times.</summary>
    public static Sound Beep(float hertz = 1200f, float seconds = 0.1f, int count = 1) =>
        Signal($"beep {hertz} {count}", seconds * ((1.6f * count) - 0.6f), w =>
                w.Every(1f / (1.6f * seconds), 1f, _ => Bleep(w, hertz, seconds))
            )
            .Loud(0.3f, 0f);

    /// <summary>An electronic glide, as in <c>(400, 900)</c>: a page opening, a robot's remark.</summary>
    public static Sound Chirp(Sweep hertz, float seconds = 0.12f) =>
        Signal($"chirp {hertz}", seconds, w => w.Add(Bleep(w, hertz, seconds).Swell(0.2f))).Loud(0.3f, 0f);

    /// <summary>A machine thinking aloud.</summary>
    public static Sound Bleeps(float seconds = 0.6f, float hertz = 700f) =>
        Shot($"bleeps {hertz}", seconds, w =>
                w.Every(15f, 1f, _ => Bleep(w, hertz * Pentatonic((int)w.Between(0f, 8f)), 0.05f), 0.3f)
            )
            .Loud(0.25f);

    /// <summary>One clear ding.</summary>
    public static Sound Chime(float hertz = 1320f, float seconds = 0.9f) =>
        Signal($"chime {hertz}", seconds, w =>
            w.Add(w.Tine(hertz, seconds)).Add(w.Tine(hertz * 2f, seconds * 0.5f), 0.25f)
        );

    /// <summary>A hand bell at 1200 Hz, a ship's at 500, a tower's at 160.</summary>
    public static Sound Bell(float hertz = 500f, float seconds = 2.5f) =>
        Shot($"bell {hertz}", seconds, w => w.Add(w.Bell(hertz, seconds)), variants: 2).Pitched(1f, 0.005f);

    /// <summary>A short tune in the notation of <see cref="Score"/>, such as <c>"C5 E5 G5 C6:3"</c>.</summary>
    public static Sound Jingle(string notes, Instrument instrument = Instrument.MusicBox, float notesPerSecond = 9f) =>
        Of(
                new Score($"jingle {notes} {instrument} {notesPerSecond}", tempo: notesPerSecond * 60f) { Hall = 0.8f }
                    .Play(instrument, notes)
                    .ToClip()
            )
            .Steady();

    public static Sound Confirm() => Jingle("E5 B5", Instrument.Chip, 14f).Loud(0.3f, 0f).Flat();

    public static Sound Deny() => Buzzer(0.25f).Loud(0.3f, 0f).Flat();

    public static Sound Success() => Jingle("C5 E5 G5 C6+E6+G5:3");

    public static Sound Buzzer(float seconds = 0.5f, float hertz = 125f) =>
        Signal($"buzzer {hertz}", seconds, w =>
            w.Add(w.Tone(hertz, Waveform.Saw))
                .Add(w.Tone(hertz * 1.06f, Waveform.Square), 0.7f)
                .Low(1800f, 2f)
                .Fade(0.005f, 0.04f)
        );

    /// <summary>One whoop of a klaxon.</summary>
    public static Sound Alarm(float seconds = 0.7f, float hertz = 520f) =>
        Signal($"alarm {hertz}", seconds, w =>
            w.Add(
                w.Tone(new Sweep(0.6f, 1f, 1.08f) * hertz, Waveform.Saw)
                    .Band(hertz * 2.2f)
                    .Drive(3f)
                    .Echo(0.003f)
                    .Fade(0.03f, seconds * 0.25f)
            )
        );

    public static Sound Coins(int count = 6) =>
        Shot($"coins {count}", 0.4f + (count * 0.04f), w =>
            w.Scatter(count, 0f, (count - 1) * 0.04f, 1f, () =>
                w.Ring(w.Vary(3300f, 0.2f), [1f, 1.72f, 2.33f, 3.1f], 0.35f, 0.8f, 0.02f).Add(w.Tick(7000f), 1.5f)
            )
        );

    /// <summary>A till ringing up a sale.</summary>
    public static Sound CashRegister() =>
        Layered((Latch(1.3f), 0f), (Bell(2100f, 1.1f), 0.11f), (Coins().Loud(0.25f), 0.2f));

    /// <summary>A tape or a picture breaking up: a screen's, where it stands, or the view's, flat.</summary>
    public static Sound Glitch(float seconds = 0.3f) =>
        Shot("glitch", seconds, w => Dropouts(w), variants: 4).Loud(0.3f);

    public static Sound GlitchLoop() => Loop("glitch", 2f, w => Dropouts(w)).Loud(0.25f).Flat();

    /// <summary>A burst from an untuned radio.</summary>
    public static Sound Static(float seconds = 0.4f) =>
        Shot("static", seconds, w => Snow(w).Fade(0.004f, 0.03f)).Loud(0.3f);

    /// <summary>A tape spooling at speed.</summary>
    public static Sound RewindLoop() =>
        Loop("rewind", 2f, w =>
                w.Add(Gears(w, 310f), 0.5f)
                    .Add(w.Tone(1500f, Waveform.Saw, wander: 0.7f).Band(2400f).Flutter(24f, 1.2f), 0.7f)
                    .Add(w.Noise().High(4000f), 0.15f)
            )
            .Flat();

    /// <summary>A tape deck engaging, or dragging to a stop.</summary>
    public static Sound TapeDeck(bool starting = true) =>
        Layered((Latch(1.4f), 0f), (Spin(0.45f, starting, 0.6f).Loud(0.25f), 0.06f), (Static(0.15f).Loud(0.12f), 0.08f))
            .Flat();

    /// <summary>Ears ringing after a blast.</summary>
    public static Sound Tinnitus(float seconds = 3f) =>
        Signal("tinnitus", seconds, w => w.Add(w.Tone(3700f)).Add(w.Tone(3706f), 0.4f).Swell(0.05f))
            .Loud(0.12f, 0f)
            .Flat();

    private static Wave Bleep(Wave w, Sweep hertz, float seconds) =>
        w.Tone(hertz, Waveform.Square, seconds).Low(hertz * 3f).Fade(0.003f, seconds * 0.25f);

    private static Wave Snow(Wave w) =>
        w.Add(w.Noise().Band(2800f, 0.4f).Flutter(40f, 0.4f))
            .Add(w.Crackle(90f).High(900f), 0.9f)
            .Add(w.Tone(60f, Waveform.Saw).Low(700f), 0.08f);

    private static Wave Dropouts(Wave w) =>
        w.Every(
            24f,
            1f,
            _ =>
            {
                var seconds = w.Between(0.02f, 0.07f);
                var shred =
                    w.Between(0f, 1f) < 0.5f
                        ? w.Noise(seconds)
                        : w.Tone((w.Between(60f, 1500f), w.Between(60f, 1500f)), Waveform.Square, seconds);
                return shred.Crush(w.Between(900f, 9000f)).Low(7000f).Fade(0.001f, 0.003f);
            },
            0.8f
        );
}
