/*
 * Mixes the head's calls and noises from Foley parts: where a sound has several, each is paired
 * with the moment it comes in, and Loud then sets the level of most mixes. Heads asks for these
 * while it builds the template and hands them to the components that play them. The two chase
 * loops also take a node and are bound to it with a range, so they sound from the head.
 */
namespace Vosk.Content;

/// <summary>The head's voice: wet chomps, a giggle that turns into a shriek, and a breathing that never stops.</summary>
public static class HeadSounds
{
    /// <summary>
    /// The scream comes in at 0.55, after the laugh has begun at 0, so the one grows out of the
    /// other.
    /// </summary>
    public static Sound ChaseBegin() =>
        Foley.Layered((Foley.Laugh(0.9f, size: 0.8f), 0f), (Foley.Scream(0.9f, size: 0.9f), 0.55f)).Loud(0.8f);

    public static Sound ChaseBeginGlobal() => Foley.StingerHit(180f).Loud(0.45f).Flat();

    public static Sound ChaseBeginToChase() =>
        Foley.Layered((Foley.Bite(1.4f), 0f), (Foley.Roar(0.8f, size: 0.8f), 0.05f)).Loud(0.8f);

    public static Sound ChaseToIdle() => Foley.Moan(1.2f, size: 0.9f).Loud(0.5f);

    public static Sound ChaseLoop(Node node) => Foley.GrowlLoop(0.8f).Loud(0.45f).On(node, 18f);

    /// <summary>
    /// Sounds from a child called Teeth of the node passed in, not from the node itself as
    /// ChaseLoop does.
    /// </summary>
    public static Sound ChaseLoop2(Node node) => Foley.ChatterLoop(16f, 1.2f).Loud(0.35f).On(node.Child("Teeth"), 14f);

    public static Sound TeethChatter() => Foley.Chitter(0.6f, 1.3f).Loud(0.6f);

    public static Sound MoveLong() => Foley.Whoosh(0.6f, 1.4f).Loud(0.35f);

    public static Sound MoveShort() => Foley.Whoosh(0.3f, 1f).Loud(0.25f);

    public static Sound BiteStart() => Foley.Breath(0.4f, 1.2f, inhale: true).Loud(0.6f);

    public static Sound BiteEnd() => Foley.Layered((Foley.Bite(1.5f), 0f), (Foley.Knock(Stuff.Flesh, Heft.Heavy), 0f));

    public static Sound Spawn() =>
        Foley.Layered((Foley.Warp(1.2f, arriving: true), 0f), (Foley.Laugh(0.8f, 0.7f), 0.9f)).Loud(0.7f);

    public static Sound Despawn() =>
        Foley.Layered((Foley.Gurgle(0.5f, 1.2f), 0f), (Foley.Warp(1f, arriving: false), 0.3f)).Loud(0.7f);

    public static Sound Hurt() => Foley.Yelp(0.8f).Loud(0.7f);

    public static Sound Death() =>
        Foley.Layered((Foley.Scream(1.2f, 0.8f), 0f), (Foley.Splat(1.4f), 0.3f), (Foley.Glitch(0.5f), 0.3f)).Loud(0.9f);

    /// <summary>What it breathes while it floats about.</summary>
    public static AudioClip Breathing => Foley.BreathLoop(0.35f, 1.3f, rasp: 0.6f).Clip();
}
