/*
 * Mixes the robot's noises from the Foley kit, each call describing one sound. Most are layers
 * paired with a start time in seconds, then set to a loudness, while Overpressure and Bellows are
 * synthesised from tones and noise.
 */
namespace Vosk.Content;

/// <summary>The robot's own noises: pistons, tin and a boiler's breath.</summary>
public static class RobotSounds
{
    public static Sound Jump() =>
        Foley.Layered((Foley.Hiss(0.16f, 3200f), 0f), (Foley.Servo(0.14f, 1.2f), 0f)).Loud(0.22f);

    public static Sound ExtraJump() =>
        Foley.Layered((Foley.Hiss(0.4f, 2400f), 0f), (Foley.Chirp((300, 900), 0.2f), 0f)).Loud(0.4f);

    /// <summary>
    /// The rattle starts 0.02 seconds after the thud, so the tin seems to shake from the blow.
    /// </summary>
    public static Sound Land() =>
        Foley.Layered((Foley.Thud(), 0f), (Foley.Rattle(Stuff.Metal, 0.25f), 0.02f)).Loud(0.35f);

    public static Sound Slide() => Foley.Scrape(Stuff.Metal, 0.7f, 1.4f).Loud(0.25f);

    /// <summary>
    /// The same servo as Unfold, but falling instead of rising, so the two are heard as a pair.
    /// Keep their length and loudness matched.
    /// </summary>
    public static Sound Fold(float pitch = 1f) => Foley.Servo(0.2f, 1.3f, rising: false).Loud(0.14f).Pitched(pitch);

    public static Sound Unfold(float pitch = 1f) => Foley.Servo(0.2f, 1.3f).Loud(0.14f).Pitched(pitch);

    public static Sound TumbleStart() =>
        Foley.Layered((Foley.Latch(1.6f), 0f), (Foley.Chirp((700, 260), 0.22f), 0.03f)).Loud(0.35f);

    /// <summary>
    /// The pop waits 0.16 seconds, so it lands near the end of the 0.2 second ratchet.
    /// </summary>
    public static Sound TumbleStop() => Foley.Layered((Foley.Ratchet(0.2f), 0f), (Foley.Pop(1.6f), 0.16f)).Loud(0.35f);

    public static Sound Hurt() =>
        Foley.Layered((Foley.Crack(Stuff.Metal), 0f), (Foley.Chirp((900, 1300, 380), 0.25f), 0.04f));

    /// <summary>A kettle coming to the boil in the half second before the burst.</summary>
    public static Sound Overpressure() =>
        Foley.Shot("robot overpressure", 0.55f, w =>
            w.Add(w.Tone((900, 2600), vibrato: 0.03f, vibratoRate: 22f).Fade(0.15f, 0.02f), 0.6f)
                .Add(w.Noise().Band((2000, 6000)).Fade(0.3f, 0.02f), 0.5f)
                .Every((14, 40), 0.5f, _ => w.Clack(700f))
        );

    public static Sound Burst() =>
        Foley.Layered((Foley.Explosion(0.6f), 0f), (Foley.Shatter(Stuff.Metal), 0.03f)).Loud(0.7f);

    public static Sound Revival() =>
        Foley.Layered((Foley.Zap(), 0f), (Foley.PowerUp(0.7f), 0.05f), (Foley.Jingle("C5 G5 E6:2"), 0.4f)).Loud(0.6f);

    /// <summary>Breath through a tin throat, so many times a second.</summary>
    public static Sound Bellows(float rate) =>
        Foley
            .Loop($"robot bellows {rate}", 4f, w =>
                w.Every(rate * 2f, 1f, beat =>
                    w.Noise(0.45f / rate).Band(beat % 2 == 0 ? 1300f : 800f, 2f).Swell(0.4f).Echo(0.004f, 0.6f)
                )
            )
            .Flat();
}
