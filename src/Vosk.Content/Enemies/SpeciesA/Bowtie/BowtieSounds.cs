namespace Vosk.Content;

/// <summary>The Bowtie groans as it wanders, and its yell is a long, hoarse bellow that carries through walls.</summary>
public static class BowtieSounds
{
    public static Sound Groan(Node node) => Foley.CryLoop(90f, Vowel.Oh, 1.6f, rough: 0.7f).Loud(0.3f).On(node, 12f);

    public static Sound YellLoop(Node node) =>
        Foley.CryLoop(170f, Vowel.Ah, 1.8f, rough: 0.9f).Loud(0.7f).On(node.Child("Yell"), 25f);

    public static Sound YellLoopGlobal(Node node) => Foley.RumbleLoop().Loud(0.25f).On(node.Child("Yell Far"), 45f);

    public static Sound Stun(Node node) => Foley.Moan(1.4f, 1.6f).Loud(0.4f).On(node.Child("Daze"), 10f);

    public static Sound Hurt() => Foley.Grunt(1.6f).Loud(0.7f);

    public static Sound Death() =>
        Foley.Layered((Foley.Roar(1.2f, 1.6f), 0f), (Foley.Splat(1.6f), 0.2f), (Foley.Rip(0.5f), 0.25f)).Loud(0.9f);

    public static Sound Footstep() => Foley.Thud(1.4f).Loud(0.5f);

    public static Sound FootstepSmall() => Foley.Thud(0.9f).Loud(0.35f);

    public static Sound MoveShort() => Foley.Rustle(0.3f, 1400f).Loud(0.25f);

    public static Sound MoveLong() => Foley.Rustle(0.6f, 1100f).Loud(0.3f);

    public static Sound Despawn() => Foley.Layered((Foley.Moan(1f, 1.5f), 0f), (Foley.Rumble(1.2f), 0.1f)).Loud(0.6f);

    public static Sound DespawnSpark() => Foley.Zap(0.4f, 1.5f).Loud(0.5f);

    public static Sound Jump() => Foley.Grunt(1.4f).Loud(0.5f);

    public static Sound Land() => Foley.Layered((Foley.Thud(1.8f), 0f), (Foley.Grunt(1.5f), 0.05f)).Loud(0.6f);

    /// <summary>
    /// The snort and growl as it spots someone, the one warning before its bellow: it carries over its own heavy tread to
    /// a player across the room with his back to it.
    /// </summary>
    public static Sound Notice() =>
        Foley.Layered((Foley.Sniff(1.5f), 0f), (Foley.Growl(0.6f, 1.5f), 0.15f)).Loud(1f).Reach(1.6f);

    public static Sound YellStart() => Foley.Roar(1f, 1.7f).Loud(0.9f);

    public static Sound YellStartGlobal() => Foley.Distant(Foley.Roar(1f, 1.7f)).Loud(0.4f).Reach(3f);

    public static Sound YellEnd() =>
        Foley.Layered((Foley.Breath(0.8f, 1.6f), 0f), (Foley.Grunt(1.6f), 0.3f)).Loud(0.6f);

    public static Sound YellEndGlobal() => Foley.Distant(Foley.Grunt(1.6f)).Loud(0.3f).Reach(3f);
}
