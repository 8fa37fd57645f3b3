/*
 * Mixes the duck's sounds from Foley pieces, some of them layered with an offset for each piece,
 * and sets how loud each one is. The one-shots take no argument, while the three loops take the
 * node they are to sound from. Ducks.Companion calls each method once per duck and hands the
 * results to EnemyDuckAnim, whose cues the clips in DuckClips fire.
 */
namespace Vosk.Content;

/// <summary>
/// The duck squeaks at every step like the toy it looks like and quacks hoarsely; turned, it hisses through a wet
/// throat and its jaws clack shut.
/// </summary>
public static class DuckSounds
{
    public static Sound Quack() =>
        Foley.Layered((Foley.Squawk(1.7f), 0f), (Foley.Squawk(1.9f), 0.12f)).Loud(0.7f).Reach(1.5f);

    public static Sound Notice() =>
        Foley.Layered((Foley.Squeak(0.15f, 1900f), 0f), (Foley.Squawk(1.3f), 0.08f)).Loud(0.6f);

    public static Sound Footstep() => Foley.Squeak(0.09f, 1500f).Loud(0.18f);

    public static Sound Jump() =>
        Foley.Layered((Foley.Squeak(0.12f, 1800f), 0f), (Foley.Whoosh(0.2f, 0.5f), 0f)).Loud(0.4f);

    public static Sound Stun(Node node) => Foley.CryLoop(260f, Vowel.Eh, 0.6f, rough: 0.6f).Loud(0.25f).On(node, 10f);

    public static Sound StunStop() =>
        Foley.Layered((Foley.Rustle(0.3f, 1800f), 0f), (Foley.Squawk(1.4f), 0.1f)).Loud(0.5f);

    public static Sound Transform() =>
        Foley
            .Layered((Foley.Rip(0.5f), 0f), (Foley.Gurgle(0.5f, 1.4f), 0.1f), (Foley.Scream(0.9f, 1.3f), 0.2f))
            .Loud(0.9f);

    public static Sound MouthExtend() =>
        Foley.Layered((Foley.Gurgle(0.3f, 1.2f), 0f), (Foley.Whoosh(0.2f, 0.6f), 0f)).Loud(0.45f);

    public static Sound MouthRetract() => Foley.Gurgle(0.25f, 1f).Loud(0.35f);

    public static Sound Bite() =>
        Foley.Layered((Foley.Bite(1.2f), 0f), (Foley.Knock(Stuff.Plastic, Heft.Light), 0f)).Loud(0.8f);

    /// <summary>
    /// The loop sits on a child node of its own under the node passed in, as FlyLoop does with its
    /// flutter, so neither shares a node with the stun loop, which goes straight on the head.
    /// </summary>
    public static Sound AttackLoop(Node node) => Foley.GrowlLoop(0.8f).Loud(0.5f).On(node.Child("Hiss"), 14f);

    public static Sound Hurt() =>
        Foley.Layered((Foley.Squeak(0.2f, 2200f), 0f), (Foley.Squawk(1.2f), 0.05f)).Loud(0.7f);

    public static Sound Death() =>
        Foley.Layered((Foley.Squawk(1.8f), 0f), (Foley.Pop(1.4f), 0.15f), (Foley.Splat(0.9f), 0.18f)).Loud(0.85f);

    public static Sound FlyFlap() => Foley.Rustle(0.18f, 900f).Loud(0.35f);

    public static Sound FlyLoop(Node node) => Foley.ChatterLoop(9f, 0.7f).Loud(0.2f).On(node.Child("Flutter"), 10f);
}
