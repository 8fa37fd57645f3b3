namespace Vosk.Content;

/// <summary>
/// The Beamer stamps about heavily and snorts through its long nose. Its sweep starts with a rising whine and hums as
/// the beam burns; its kick is a grunt and a thump.
/// </summary>
public static class BeamerSounds
{
    public static Sound AttackLoop(Node node) => Foley.HumLoop(140f, 0.6f).Loud(0.45f).On(node.Child("Sweep Hum"), 16f);

    public static Sound StunLoop(Node node) =>
        Foley.CryLoop(95f, Vowel.Uh, 1.5f, rough: 0.6f).Loud(0.35f).On(node.Child("Daze"), 10f);

    public static Sound StunIntro() => Foley.Layered((Foley.Grunt(1.6f), 0f), (Foley.Thud(1.4f), 0.05f)).Loud(0.7f);

    public static Sound StunOutro() =>
        Foley.Layered((Foley.Sniff(1.6f), 0f), (Foley.Breath(0.6f, 1.6f), 0.2f)).Loud(0.5f);

    /// <summary>
    /// The snort and rising whine of its wind-up: the one warning of the beam for a player it aims at from behind, so
    /// it carries over a building's hum from across a room.
    /// </summary>
    public static Sound AttackIntro() =>
        Foley.Layered((Foley.Sniff(1.4f), 0f), (Foley.Charge(1.3f, 1.2f), 0.15f)).Loud(1f).Reach(2f);

    public static Sound AttackOutro() =>
        Foley.Layered((Foley.PowerDown(0.7f, 1.3f), 0f), (Foley.Breath(0.8f, 1.6f), 0.3f)).Loud(0.5f);

    public static Sound MeleeTell() => Foley.Growl(0.5f, 1.6f).Loud(0.6f);

    public static Sound MeleeKick() =>
        Foley.Layered((Foley.Whoosh(0.3f, 1.5f), 0f), (Foley.Thud(1.8f), 0.1f)).Loud(0.8f);

    public static Sound FootstepSmall() => Foley.Thud(1.1f).Loud(0.35f);

    public static Sound FootstepBig() => Foley.Thud(1.6f).Loud(0.55f);

    public static Sound FootstepHuge() => Foley.Layered((Foley.Thud(2f), 0f), (Foley.Rumble(0.4f), 0f)).Loud(0.7f);

    public static Sound Jump() => Foley.Grunt(1.7f).Loud(0.55f);

    public static Sound Land() => Foley.Layered((Foley.Thud(2f), 0f), (Foley.Grunt(1.7f), 0.05f)).Loud(0.7f);

    public static Sound MoveShort() => Foley.Sniff(1.5f).Loud(0.3f);

    public static Sound MoveLong() =>
        Foley.Layered((Foley.Breath(0.9f, 1.7f), 0f), (Foley.Sniff(1.5f), 0.5f)).Loud(0.35f);

    public static Sound Hurt() => Foley.Yelp(1.6f).Loud(0.7f);

    public static Sound Death() =>
        Foley
            .Layered((Foley.Roar(1.1f, 1.6f), 0f), (Foley.Splat(1.5f), 0.2f), (Foley.Explosion(0.5f), 0.25f))
            .Loud(0.9f);
}
