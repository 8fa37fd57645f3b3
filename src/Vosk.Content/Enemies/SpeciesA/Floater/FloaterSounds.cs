namespace Vosk.Content;

/// <summary>
/// The Floater hardly breathes; what gives it away is its attack. The charge is a swelling hum that rises under
/// everything it lifts, the hold a thin electric whine, and the smash a deep boom that carries through the walls.
/// </summary>
public static class FloaterSounds
{
    public static Sound ChargeAttackLoop(Node node) =>
        Foley.ShimmerLoop(220f).Loud(0.5f).On(node.Child("Charge Hum"), 18f);

    public static Sound DelayAttackLoop(Node node) =>
        Foley.ElectricLoop(0.8f).Loud(0.45f).On(node.Child("Hold Whine"), 18f);

    public static Sound StunnedLoop(Node node) =>
        Foley.CryLoop(210f, Vowel.Oo, 0.8f, rough: 0.4f).Loud(0.3f).On(node.Child("Daze"), 10f);

    public static Sound ChargeAttackStart() =>
        Foley.Layered((Foley.Charge(1.2f, 1.2f), 0f), (Foley.Breath(0.6f, 0.8f, inhale: true), 0f)).Loud(0.7f);

    public static Sound DelayAttackLocal() =>
        Foley.Layered((Foley.Zap(0.4f, 1.2f), 0f), (Foley.Scream(0.6f, 0.7f), 0.05f)).Loud(0.6f);

    public static Sound DelayAttackGlobal() => Foley.Distant(Foley.Zap(0.4f, 1.4f)).Loud(0.3f).Reach(3f);

    public static Sound AttackUpLocal() => Foley.Warp(0.9f, arriving: true, size: 1.3f).Loud(0.6f);

    public static Sound AttackUpGlobal() => Foley.Distant(Foley.Warp(0.9f, size: 1.3f)).Loud(0.25f).Reach(3f);

    public static Sound AttackDownLocal() =>
        Foley.Layered((Foley.Whoosh(0.25f, 1.6f), 0f), (Foley.Boom(1.4f), 0.12f)).Loud(0.9f);

    public static Sound AttackDownGlobal() => Foley.Distant(Foley.Boom(1.8f)).Loud(0.5f).Reach(3f);

    public static Sound MoveShort() => Foley.Whoosh(0.3f, 0.6f).Loud(0.2f);

    public static Sound MoveLong() => Foley.Whoosh(0.7f, 0.8f).Loud(0.25f);

    public static Sound Hurt() => Foley.Yelp(0.8f).Loud(0.6f);

    public static Sound Death() =>
        Foley
            .Layered((Foley.Scream(1f, 0.8f), 0f), (Foley.Splat(1f), 0.15f), (Foley.Warp(0.6f, arriving: false), 0.1f))
            .Loud(0.8f);
}
