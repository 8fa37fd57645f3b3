namespace Vosk.Content;

/// <summary>
/// The robe is nearly silent: its hands creak and click, a thin whine rises while someone watches it, and its strikes
/// are a tearing shriek with a heavy, cloth-muffled blow.
/// </summary>
/// <remarks>
/// It glides up behind a player without a sound of its own, so the shriek is his one warning of its claws: it starts
/// as the robe rears to its full height, and the blow lands as its hands come down, a quarter of a second later.
/// </remarks>
public static class RobeSounds
{
    public static Sound TargetPlayerLoop(Node node) =>
        Foley.ShriekLoop(0.6f).Loud(0.25f).On(node.Child("Watched Whine"), 14f);

    public static Sound IdleBreak() =>
        Foley.Layered((Foley.Breath(1.2f, 1.4f, inhale: true), 0f), (Foley.Creak(0.5f, 0.8f), 0.6f)).Loud(0.5f);

    /// <summary>Its shriek as it rears, loud enough to carry over its clicking hands: his quarter second to duck.</summary>
    public static Sound Attack() =>
        Foley
            .Layered((Foley.Scream(0.6f, 1.2f), 0f), (Foley.Whoosh(0.3f, 1.4f), 0.12f), (Foley.Thud(1.4f), 0.28f))
            .Loud(1f);

    public static Sound AttackGlobal() => Foley.Distant(Foley.Scream(0.5f, 1.2f)).Loud(0.3f).Reach(3f);

    public static Sound Hurt() =>
        Foley.Layered((Foley.Growl(0.4f, 1.3f), 0f), (Foley.Rustle(0.3f, 900f), 0f)).Loud(0.6f);

    public static Sound HandIdle(Node node) => Foley.ChatterLoop(3f, 0.5f).Loud(0.12f).On(node.Child("Hands Idle"), 6f);

    public static Sound HandAggressive(Node node) =>
        Foley.ChatterLoop(14f, 0.5f).Loud(0.25f).On(node.Child("Hands Aggressive"), 9f);

    public static Sound StunStart() =>
        Foley.Layered((Foley.Yelp(1.4f), 0f), (Foley.Rustle(0.4f, 800f), 0.05f)).Loud(0.6f);

    public static Sound StunLoop(Node node) => Foley.Moan(1.8f, 1.5f).Loud(0.35f).On(node.Child("Daze"), 10f);

    public static Sound AttackUnder() =>
        Foley.Layered((Foley.Scream(0.4f, 1.1f), 0f), (Foley.Knock(Stuff.Wood, Heft.Heavy, 1.2f), 0.12f)).Loud(0.85f);

    public static Sound AttackUnderGlobal() => Foley.Distant(Foley.Scream(0.4f, 1.1f)).Loud(0.3f).Reach(3f);
}
