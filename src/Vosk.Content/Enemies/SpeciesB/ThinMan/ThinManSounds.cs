namespace Vosk.Content;

/// <summary>
/// The thin man is silent but for a dry rattle when it turns its head to someone, a rising whine while its crown
/// grows, a hollow rush when it moves, and the scream before it strikes.
/// </summary>
public static class ThinManSounds
{
    public static Sound TeleportIn() => Foley.Warp(0.7f, arriving: false, 1.4f).Loud(0.45f);

    public static Sound TeleportOut() => Foley.Warp(0.7f, arriving: true, 1.4f).Loud(0.45f);

    public static Sound Notice() => Foley.Chitter(0.45f, 1.6f).Loud(0.55f);

    public static Sound GrowLoop(Node node) => Foley.ShimmerLoop(220f).Loud(0.35f).On(node.Child("Grow"), 14f);

    public static Sound Zoom() => Foley.Whoosh(0.5f, 1.4f).Loud(0.6f).Flat();

    public static Sound Attack() =>
        Foley.Layered((Foley.Whoosh(0.25f, 0.8f), 0f), (Foley.Splat(1.2f), 0.12f)).Loud(0.8f);

    public static Sound ScreamLocal() => Foley.Scream(1.3f, 1.5f).Loud(0.9f);

    public static Sound ScreamGlobal() => Foley.Distant(Foley.Scream(1.3f, 1.5f)).Loud(0.4f).Reach(3f);

    public static Sound Hurt() => Foley.Layered((Foley.Chitter(0.3f, 1.4f), 0f), (Foley.Yelp(1.8f), 0.05f)).Loud(0.7f);

    public static Sound Death() =>
        Foley
            .Layered((Foley.Scream(0.9f, 1.8f), 0f), (Foley.Rip(0.5f), 0.2f), (Foley.Warp(0.8f, false, 1.6f), 0.3f))
            .Loud(0.85f);
}
