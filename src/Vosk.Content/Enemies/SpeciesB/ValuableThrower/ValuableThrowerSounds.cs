namespace Vosk.Content;

/// <summary>The valuable thrower giggles and grunts; its pick-up is a greedy snort, its throw a heave and a whoosh.</summary>
public static class ValuableThrowerSounds
{
    public static Sound Footstep() => Foley.Thud(1f).Loud(0.4f);

    public static Sound FootstepSmall() => Foley.Thud(0.7f).Loud(0.25f);

    public static Sound MoveShort() => Foley.Rustle(0.3f, 1600f).Loud(0.25f);

    public static Sound MoveLong() => Foley.Laugh(0.6f).Loud(0.3f);

    public static Sound Spawn() => Foley.Layered((Foley.Rumble(0.8f), 0f), (Foley.Laugh(0.6f), 0.4f)).Loud(0.5f);

    public static Sound Despawn() => Foley.Layered((Foley.Laugh(0.5f), 0f), (Foley.Rumble(0.9f), 0.2f)).Loud(0.5f);

    public static Sound Jump() => Foley.Grunt(1.1f).Loud(0.5f);

    public static Sound Land() => Foley.Layered((Foley.Thud(1.3f), 0f), (Foley.Grunt(1.2f), 0.05f)).Loud(0.55f);

    /// <summary>A sniff and a cackle as it spots someone, heard by a player with his back to it across a room.</summary>
    public static Sound Notice() =>
        Foley.Layered((Foley.Sniff(1.1f), 0f), (Foley.Laugh(0.8f), 0.15f)).Loud(1f).Reach(1.5f);

    public static Sound PickupIntro() => Foley.Layered((Foley.Sniff(1f), 0f), (Foley.Grunt(1.1f), 0.25f)).Loud(0.6f);

    public static Sound PickupOutroTell() =>
        Foley.Layered((Foley.Breath(0.5f, 1.1f, inhale: true), 0f), (Foley.Growl(0.4f, 1f), 0.1f)).Loud(0.65f);

    public static Sound PickupOutroThrow() =>
        Foley.Layered((Foley.Grunt(1.2f), 0f), (Foley.Whoosh(0.4f, 1.1f), 0.02f)).Loud(0.75f);

    public static Sound Stun(Node node) => Foley.Moan(1.2f, 1.2f).Loud(0.35f).On(node.Child("Daze"), 10f);

    public static Sound StunStop() => Foley.Layered((Foley.Sniff(1f), 0f), (Foley.Grunt(1f), 0.3f)).Loud(0.5f);

    public static Sound Hurt() => Foley.Yelp(1.2f).Loud(0.7f);

    public static Sound Death() =>
        Foley.Layered((Foley.Scream(0.8f, 1.2f), 0f), (Foley.Splat(1.2f), 0.2f), (Foley.Rip(0.4f), 0.25f)).Loud(0.85f);
}
