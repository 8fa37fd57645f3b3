/*
 * Mixes each of the eye's sounds from Foley parts when CeilingEyes builds an eye, leaving the
 * one-shots without a node and hanging the two loops on children of the node passed in.
 */
namespace Vosk.Content;

/// <summary>The eye opens and shuts with a wet smack, and its stare is a low, trembling drone that a held player hears twitch.</summary>
public static class CeilingEyeSounds
{
    public static Sound Blink() =>
        Foley.Layered((Foley.Splat(0.4f), 0f), (Foley.Squeak(0.08f, 700f), 0.02f)).Loud(0.35f);

    public static Sound Spawn() => Foley.Layered((Foley.Warp(0.9f), 0f), (Foley.Gurgle(0.6f, 1.3f), 0.3f)).Loud(0.6f);

    /// <summary>
    /// Reverses Spawn's order: the gurgle leads and the warp, now departing, comes in behind it.
    /// </summary>
    public static Sound Despawn() =>
        Foley.Layered((Foley.Gurgle(0.5f, 1.3f), 0f), (Foley.Warp(0.9f, arriving: false), 0.15f)).Loud(0.6f);

    public static Sound Death() =>
        Foley.Layered((Foley.Scream(1.2f, 1.2f), 0f), (Foley.Splat(1.6f), 0.3f), (Foley.Pop(1.2f), 0.35f)).Loud(0.9f);

    public static Sound LaserBuildup() => Foley.Charge(1f, 1.2f).Loud(0.6f);

    public static Sound LaserBeam() =>
        Foley.Layered((Foley.Laser(0.5f, 1.6f), 0f), (Foley.Zap(0.4f, 1.4f), 0f)).Loud(0.8f);

    /// <summary>
    /// Hands over a bare clip, not a Sound, so it takes the first entry and relies on there being
    /// one.
    /// </summary>
    public static AudioClip StaringStart() => Foley.StingerHit(98f).Sounds[0];

    public static Sound StareLoop(Node node) => Foley.HumLoop(55f, 0.5f).Loud(0.5f).On(node.Child("Stare"), 16f);

    public static Sound TwitchLoop(Node node) => Foley.ElectricLoop(0.6f).Loud(0.3f).On(node.Child("Twitch"), 8f);
}
