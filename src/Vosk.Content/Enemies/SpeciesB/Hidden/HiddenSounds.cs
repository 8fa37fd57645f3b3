namespace Vosk.Content;

/// <summary>
/// The Hidden is heard before it is seen: slow, heavy breaths that quicken to a rasp when it hunts, bare feet slapping
/// the floor, and a wet pant while it carries someone off.
/// </summary>
public static class HiddenSounds
{
    // Its breaths and steps are all there is of it: they carry across a room, over the building's own sounds, from as
    // far as it sees.
    public static Sound BreatheIn(Node node) =>
        Foley.Breath(1.1f, 1.7f, inhale: true).Loud(0.55f).On(node.Child("Breathe In"), 26f);

    public static Sound BreatheOut(Node node) => Foley.Breath(1.4f, 1.7f).Loud(0.6f).On(node.Child("Breathe Out"), 26f);

    /// <summary>The gasps of its rush: louder and farther than its slow breaths, the sound of it coming.</summary>
    public static Sound BreatheInFast(Node node) =>
        Foley.Breath(0.5f, 1.5f, inhale: true).Loud(0.9f).On(node.Child("Breathe In Fast"), 32f);

    public static Sound BreatheOutFast(Node node) =>
        Foley.Breath(0.6f, 1.5f).Loud(0.95f).On(node.Child("Breathe Out Fast"), 32f);

    /// <summary>A bare foot slapped down: its walk, and the stamps of its stand as it sizes someone up.</summary>
    public static Sound Footstep() =>
        Foley.Layered((Foley.Thud(0.8f), 0f), (Foley.Punch(0.6f), 0f)).Loud(0.5f).Reach(1.7f);

    /// <summary>Its feet pounding as it rushes at someone.</summary>
    public static Sound FootstepSprint() =>
        Foley.Layered((Foley.Thud(1.1f), 0f), (Foley.Punch(0.8f), 0f)).Loud(0.8f).Reach(2f);

    public static Sound StunStart() =>
        Foley.Layered((Foley.Yelp(1.6f), 0f), (Foley.Breath(0.8f, 1.6f, inhale: true), 0.15f)).Loud(0.6f);

    public static Sound StunLoop(Node node) =>
        Foley.BreathLoop(1.2f, 1.6f, rasp: 0.7f).Loud(0.4f).On(node.Child("Stun"), 12f);

    public static Sound StunStop() =>
        Foley.Layered((Foley.Sniff(1.5f), 0f), (Foley.Growl(0.5f, 1.3f), 0.3f)).Loud(0.5f);

    public static Sound Jump() => Foley.Layered((Foley.Grunt(1.5f), 0f), (Foley.Whoosh(0.3f, 1.2f), 0.05f)).Loud(0.5f);

    public static Sound Land() => Foley.Layered((Foley.Thud(1.3f), 0f), (Foley.Breath(0.5f, 1.5f), 0.05f)).Loud(0.6f);

    public static Sound PlayerPickup() =>
        Foley.Layered((Foley.Growl(0.7f, 1.5f), 0f), (Foley.Whoosh(0.4f, 1.4f), 0.1f)).Loud(0.75f);

    public static Sound PlayerRelease() =>
        Foley.Layered((Foley.Breath(1.2f, 1.8f), 0f), (Foley.Growl(0.5f, 1.2f), 0.2f)).Loud(0.6f);

    public static Sound PlayerMove(Node node) =>
        Foley.BreathLoop(2.2f, 1.5f, rasp: 0.35f).Loud(0.55f).On(node.Child("Carry"), 20f);

    public static Sound PlayerMoveStop() => Foley.Breath(1.6f, 1.8f).Loud(0.55f);

    public static Sound Hurt() => Foley.Layered((Foley.Yelp(1.8f), 0f), (Foley.Grunt(1.6f), 0.1f)).Loud(0.7f);

    public static Sound Death() =>
        Foley.Layered((Foley.Moan(1.2f, 1.7f), 0f), (Foley.Breath(1.6f, 1.9f), 0.6f)).Loud(0.8f);
}
