/*
 * Builds the sounds of physical objects: blows, breakage, friction, springs, doors and liquids.
 * Most methods write a recipe that mixes strikes, thumps, noise and tones into a wave, then hand
 * it to Shot or Loop under a name. That name must spell out each argument the recipe reads, except
 * the length, which Shot and Loop append themselves. Recipes too long or too widely used to write
 * inline sit in the private helpers at the end, while the door sounds layer finished presets
 * instead. Size divides many frequencies, so it must be above zero.
 */
namespace Vosk.Content;

public static partial class Foley
{
    /// <summary>A thing hitting something and staying whole.</summary>
    public static Sound Knock(Stuff stuff, Heft heft = Heft.Medium, float size = 1f)
    {
        // Light, Medium and Heavy give 0, 0.5 and 1, which then scale ring length, thump, bounce
        // and loudness together.
        var hardness = Hardness(heft);
        // The length is the material's own ring plus 0.12 s, which leaves room for a bounce
        // starting as late as 0.09 s.
        return Shot(
                $"knock {stuff} {heft} {size}",
                Resonance.Of(stuff).RingSeconds(size, hardness) + 0.12f,
                w =>
                {
                    w.Add(w.Strike(stuff, size, hardness));
                    // The square root makes pitch fall more slowly than size grows: size 4 halves
                    // 130 Hz to 65 Hz. The gain runs from 0.1 for Light to 0.45 for Heavy.
                    w.Add(w.Thump(130f / MathF.Sqrt(size), 0.14f), 0.1f + (0.35f * hardness));
                    // A softer second strike 40 to 90 ms later is the bounce. Its gain follows
                    // hardness, so a Light knock has none and a Heavy one gets 0.25.
                    w.Add(w.Strike(stuff, size, 0.2f), 0.25f * hardness, w.Between(0.04f, 0.09f));
                },
                variants: 4
            )
            .Loud(0.3f + (0.35f * hardness))
            .As(AudioManager.AudioType.MaterialImpact);
    }

    /// <summary>A thing chipping, splitting or denting.</summary>
    public static Sound Crack(Stuff stuff, Heft heft = Heft.Medium, float size = 1f)
    {
        var hardness = Hardness(heft);
        // The cast drops the fraction, so Light, Medium and Heavy throw 3, 6 and 10 pieces. The
        // length grows alongside, 0.55, 0.725 and 0.9 s, and gives the extra pieces time to fall.
        return Shot($"crack {stuff} {heft} {size}", 0.55f + (0.35f * hardness), w =>
                Fracture(w, stuff, size, pieces: 3 + (int)(7 * hardness), weight: 0.25f + (0.4f * hardness))
            )
            .Loud(0.5f + (0.25f * hardness))
            .As(AudioManager.AudioType.MaterialImpact);
    }

    /// <summary>A thing going to pieces, and the pieces settling.</summary>
    public static Sound Shatter(Stuff stuff, float size = 1f) =>
        Shot($"shatter {stuff} {size}", 1.4f, w =>
            {
                Fracture(w, stuff, size, pieces: 34, weight: 0.7f);
                // Drive works on the whole mix so far, so it must stay last to distort the
                // fracture and the puff as one.
                w.Add(w.Puff(Resonance.Of(stuff).Contact, 0.5f), 0.5f).Drive(1.5f);
            })
            .Loud(0.85f)
            .As(AudioManager.AudioType.MaterialImpact);

    /// <summary>Loose things tumbling or being shaken.</summary>
    public static Sound Rattle(Stuff stuff, float seconds = 0.5f, float size = 0.5f) =>
        Shot($"rattle {stuff} {size}", seconds + 0.2f, w =>
            w.Scatter(3 + (int)(seconds * 20f), 0f, seconds, 1f, () => w.Strike(stuff, w.Vary(size, 0.35f), 0.3f))
        );

    /// <summary>
    /// Two seconds at the default rate hold 28 strikes. A rate that gives no whole number is nudged
    /// by Loop to fit, so the rhythm carries on across the seam.
    /// </summary>
    public static Sound RattleLoop(Stuff stuff, float rate = 14f, float size = 0.5f) =>
        Loop($"rattle {stuff} {rate} {size}", 2f, w =>
            w.Every(rate, 1f, _ => w.Strike(stuff, w.Vary(size, 0.3f), 0.2f), 0.7f)
        );

    /// <summary>A thing pushed a short way.</summary>
    public static Sound Scrape(Stuff stuff, float seconds = 0.5f, float size = 1f) =>
        Shot($"scrape {stuff} {size}", seconds, w => Friction(w, stuff, size).Swell(0.25f));

    /// <summary>Clothes, pages or leaves being moved.</summary>
    public static Sound Rustle(float seconds = 0.3f, float hertz = 2200f) =>
        Shot($"rustle {hertz}", seconds, w =>
                w.Add(w.Noise().Band(hertz * 0.5f, 0.6f).Flutter(45f, 0.9f))
                    .Add(w.Crackle(500f).Band(hertz * 1.5f), 0.7f)
                    .Swell(0.3f)
            )
            .Loud(0.3f);

    /// <summary>Feathers or a brush scrubbed back and forth, <paramref name="rate"/> strokes a second.</summary>
    public static Sound RustleLoop(float rate = 4f, float hertz = 1600f) =>
        Loop($"rustle loop {rate} {hertz}", 2f, w =>
            w.Add(w.Noise().Band(hertz * 0.5f, 0.6f).Flutter(rate, 0.85f)).Add(w.Crackle(300f).Band(hertz * 1.5f), 0.5f)
        );

    /// <summary>Cloth or paper tearing; also a zip or sticky tape.</summary>
    public static Sound Rip(float seconds = 0.4f) =>
        Shot("rip", seconds, w =>
            w.Add(w.Pulses((120, 420, 260), 0.5f).Band((1400, 3200), 1.2f).Flutter(30f, 0.6f).Swell(0.6f))
        );

    /// <summary>A dull blow without a ring.</summary>
    public static Sound Thud(float size = 1f) =>
        Shot($"thud {size}", 0.3f * MathF.Sqrt(size), w =>
            w.Add(w.Thump(90f / MathF.Sqrt(size), w.Seconds)).Add(w.Puff((700, 300), 0.1f, 0.001f), 0.5f).Drive(1.5f)
        );

    /// <summary>Something very heavy coming down, with dust and debris.</summary>
    public static Sound Slam(Stuff stuff = Stuff.Stone, float size = 1f) =>
        Shot($"slam {stuff} {size}", 1.3f, w =>
            {
                w.Add(w.Thump(58f / MathF.Sqrt(size), 0.8f)).Add(w.Strike(stuff, 2.5f * size, 1f), 0.9f);
                // The distortion covers the thump, the strike and this dust together, which glues
                // them into one impact.
                w.Add(w.Puff((1800, 200), 0.5f, 0.001f), 0.6f).Drive(2.5f);
                // The debris is added after Drive and so stays undistorted; moving it up would
                // crush the small strikes into the blow. Room comes last and takes in everything.
                w.Scatter(9, 0.08f, 0.8f, 0.16f, () => w.Strike(stuff, w.Between(0.4f, 1f))).Room(1f, 0.2f);
            })
            .Loud(0.85f);

    /// <summary>A blow on a body.</summary>
    public static Sound Punch(float size = 1f) =>
        Shot($"punch {size}", 0.3f, w =>
                w.Add(w.Thump(95f / size, 0.25f))
                    .Add(w.Puff((2200, 600), 0.09f, 0.0005f), 0.9f)
                    .Add(w.Grit(1500f, 700f, 0.12f), 0.4f)
                    .Drive(3f)
            )
            .Loud(0.7f);

    /// <summary>A blade drawn or glancing off something.</summary>
    public static Sound Blade(float size = 1f) =>
        Shot($"blade {size}", 0.7f, w =>
            w.Add(w.Noise(0.18f).Band((3000, 7500), 3f).Swell(0.7f), 0.7f)
                .Add(w.Ring(w.Vary(2300f / size), [1f, 1.41f, 2.2f, 2.9f, 3.7f], 0.6f, 0.85f, 0.03f), 1f, 0.1f)
        );

    /// <summary>Wood or metal under strain. A small size squeaks, a large one groans.</summary>
    public static Sound Creak(float seconds = 0.7f, float size = 1f, Stuff stuff = Stuff.Wood) =>
        Shot($"creak {stuff} {size}", seconds, w =>
            w.Add(
                Strain(w, (w.Between(35f, 70f), w.Between(110f, 210f), w.Between(50f, 130f)), stuff, size).Swell(0.4f)
            )
        );

    /// <summary>A hinge or a plank groaning on, each of its slips rounded off so that it doesn't click.</summary>
    public static Sound CreakLoop(float size = 1f, Stuff stuff = Stuff.Wood) =>
        Loop($"creak {stuff} {size}", 3f, w => w.Add(Strain(w, (70, 150, 65), stuff, size)).Low(3000f / size));

    /// <summary>Rubber, a toy or a dry wheel.</summary>
    public static Sound Squeak(float seconds = 0.2f, float hertz = 1400f) =>
        Shot($"squeak {hertz}", seconds, w =>
            w.Add(
                    w.Tone(new Sweep(0.75f, 1.15f, w.Vary(0.9f, 0.2f)) * hertz, Waveform.Saw, wander: 0.04f)
                        .Band(hertz * 1.7f, 1.5f)
                )
                .Add(w.Noise().Band(hertz * 2f), 0.15f)
                .Swell(0.35f)
        );

    /// <summary>A spring let go.</summary>
    public static Sound Boing(float size = 1f) =>
        Shot($"boing {size}", 0.6f, w =>
            w.Add(
                    w.Tone(new Sweep(110, 190, 215) * w.Vary(1f / size), Waveform.Saw, vibrato: 0.16f, vibratoRate: 17f)
                        .Low((2400, 500), 4f)
                        .Decay()
                )
                .Add(w.Clack(700f), 0.4f)
        );

    /// <summary>A catch, bolt or lock: two clicks.</summary>
    public static Sound Latch(float size = 1f) =>
        Shot($"latch {size}", 0.25f, w =>
            w.Add(w.Clack(1900f / size), 0.55f)
                .Add(w.Clack(1150f / size, 0.12f), 1f, w.Between(0.05f, 0.08f))
                .Add(w.Thump(190f / size, 0.08f), 0.4f, 0.065f)
        );

    /// <summary>
    /// The creak enters 0.1 s after the latch at a loudness of 0.25, half the latch's default of
    /// 0.5. Both take the size, so a bigger door is lower throughout.
    /// </summary>
    public static Sound DoorOpen(Stuff stuff = Stuff.Wood, float size = 1f) =>
        Layered((Latch(size), 0f), (Creak(0.5f, size, stuff).Loud(0.25f), 0.1f));

    /// <summary>
    /// The Loud calls inside set only the balance between layers, and the outer one sets the level
    /// of the result. From Light to Heavy the thud goes 0.2, 0.4, 0.6 and the whole 0.4, 0.6, 0.8,
    /// while the knock brings its own loudness. Layered reads clips, volume and pitch from its
    /// parts, so the knock's audio type is not carried over.
    /// </summary>
    public static Sound DoorClose(Stuff stuff = Stuff.Wood, Heft heft = Heft.Medium, float size = 1f) =>
        Layered(
                (Knock(stuff, heft, 2.2f * size), 0f),
                (Thud(size).Loud(0.2f + (0.4f * Hardness(heft))), 0f),
                (Latch(size).Loud(0.2f), 0.01f)
            )
            .Loud(0.4f + (0.4f * Hardness(heft)));

    /// <summary>Something wet landing or bursting.</summary>
    public static Sound Splat(float size = 1f) =>
        Shot($"splat {size}", 0.5f, w =>
            w.Add(w.Noise(0.3f).Band(new Sweep(2200, 600, 900) * (1f / size), 2.5f).Flutter(70f, 1.2f).Decay())
                .Add(w.Thump(110f / size), 0.6f)
                .Scatter(9, 0.02f, 0.38f, 0.35f, () => w.Bubble(520f / size, 0.04f))
        );

    /// <summary>
    /// Size stretches the splash as well as lowering it: size 2 lasts 1.4 s, with noise and bubbles
    /// at half the frequency.
    /// </summary>
    public static Sound Splash(float size = 1f) =>
        Shot($"splash {size}", 0.7f * size, w => w.Add(Slosh(w, w.Seconds, size)));

    /// <summary>A cork, a bubble or something appearing.</summary>
    public static Sound Pop(float size = 1f) =>
        Shot($"pop {size}", 0.14f, w =>
            w.Add(w.Tone(new Sweep(280, 700, 820) * w.Vary(1f / size), seconds: 0.09f).Decay())
                .Add(w.Puff(1500f, 0.03f, 0.0005f), 0.6f)
        );

    /// <summary>
    /// The default rate gives 48 bubbles in the three seconds, over a quiet bed of low noise.
    /// </summary>
    public static Sound BubbleLoop(float size = 1f, float rate = 16f) =>
        Loop($"bubbles {size} {rate}", 3f, w =>
            w.Add(w.Noise().Low(300f).Flutter(9f), 0.2f).Every(rate, 1f, _ => w.Bubble(430f / size, 0.08f), 0.9f)
        );

    /// <summary>
    /// Mixes straight into w and returns nothing, so callers add their own layers afterwards. Needs
    /// a wave longer than 0.3 s, because the time for falling pieces is what remains after that;
    /// the shortest caller, a Light crack, has 0.55 s.
    /// </summary>
    private static void Fracture(Wave w, Stuff stuff, float size, int pieces, float weight)
    {
        var contact = Resonance.Of(stuff).Contact;
        w.Add(w.Strike(stuff, size, 1f), 0.8f).Add(w.Thump(115f / MathF.Sqrt(size)), weight);
        w.Add(w.Grit(contact, 2500f, 0.22f), 0.9f).Add(w.Noise(0.03f).High(contact * 0.3f).Decay(0.0002f), 0.8f);
        // Pieces are struck at 0.22 to 0.75 whatever the size of the whole, so they sound smaller
        // than a body of size 1.
        w.Scatter(pieces, 0.015f, w.Seconds - 0.3f, 0.5f, () => w.Strike(stuff, w.Between(0.22f, 0.75f), 0.1f));
        // Fades the mix over its last quarter second, so that pieces still ringing are not cut off
        // at the end.
        w.Fade(0f, 0.25f);
    }

    /// <summary>
    /// Mixes into w and returns that same wave, so the result must not be added to w again; Scrape
    /// shapes it directly.
    /// </summary>
    private static Wave Friction(Wave w, Stuff stuff, float size)
    {
        var body = Resonance.Of(stuff);
        var hertz = body.Hertz / size;
        w.Add(w.Noise().Band(body.Contact * 0.5f, 0.8f).Low(body.Contact).Flutter(60f, 0.6f), 0.7f);
        // Crackle excites the body at its base pitch, second mode and last mode, so Modes needs at
        // least two entries. Materials that ring longer resonate more: 0.5 s gives 6 + 15 = 21.
        w.Add(
            w.Crackle(900f).Resonate(6f + (30f * body.Seconds), hertz, hertz * body.Modes[1], hertz * body.Modes[^1]),
            body.Tone
        );
        // The slow flutter comes after all three layers and makes them waver together.
        return w.Add(w.Noise().Low(170f / size), 0.4f).Flutter(9f, 0.35f);
    }

    /// <summary>
    /// Returns a separate layer that the caller must add to its wave. Only Metal is treated
    /// differently; other materials share the wooden settings.
    /// </summary>
    private static Wave Strain(Wave w, Sweep slips, Stuff stuff, float size)
    {
        var isMetal = stuff == Stuff.Metal;
        var hertz = w.Vary(isMetal ? 760f : 480f) / size;
        // The slip rate scales with material and size: a sweep point of 70 becomes 210 for metal
        // at size 1 and 105 at size 2.
        return w.Pulses(slips * ((isMetal ? 3f : 1f) / size), isMetal ? 0.015f : 0.06f)
            .Resonate(isMetal ? 35f : 14f, hertz, hertz * 1.83f, hertz * 2.9f, hertz * 4.6f)
            .Flutter(11f, 0.7f);
    }

    /// <summary>
    /// Starts from a blank layer, so the caller can place the result and w itself stays untouched.
    /// Bubbles keep to the first part of the time, leaving the end to the noise.
    /// </summary>
    private static Wave Slosh(Wave w, float seconds, float size) =>
        w.Blank(seconds)
            .Add(w.Puff(new Sweep(900, 2600, 3400) * (1f / size), seconds, 0.015f).Flutter(55f, 0.8f))
            .Scatter(14, 0.01f, seconds * 0.75f, 0.5f, () => w.Bubble(750f / size, 0.05f));
}
