namespace Vosk.Content;

/// <summary>
/// The slow mouth is all wet noises: it gurgles and babbles to itself as it drifts, moans low while it chases a
/// face, gags and splashes when it pukes, and comes off a face with a sucking pop.
/// </summary>
public static class SlowMouthSounds
{
    public static Sound IdleBreakerVO() =>
        Foley.Layered((Foley.Babble(0.9f, 0.9f, breath: 0.3f), 0f), (Foley.Gurgle(0.4f, 1.1f), 0.5f)).Loud(0.55f);

    public static Sound HurtVO() => Foley.Layered((Foley.Yelp(0.8f), 0f), (Foley.Gurgle(0.3f, 0.8f), 0.05f)).Loud(0.6f);

    public static Sound DieVO() =>
        Foley
            .Layered((Foley.Scream(0.9f, 0.8f), 0f), (Foley.Splat(1.1f), 0.2f), (Foley.Gurgle(0.6f, 1.2f), 0.3f))
            .Loud(0.8f);

    /// <summary>A gasp and a moan as it spots someone, heard by a player with his back to it across a room.</summary>
    public static Sound NoticeVO() =>
        Foley
            .Layered((Foley.Breath(0.5f, 0.8f, inhale: true), 0f), (Foley.Moan(0.9f, 0.8f), 0.1f))
            .Loud(0.9f)
            .Reach(1.5f);

    public static Sound ChaseLoopVO(Node node) =>
        Foley.CryLoop(150f, Vowel.Oo, 0.9f, rough: 0.6f).Loud(0.35f).On(node.Child("Chase Moan"), 14f);

    public static Sound StunLoopVO(Node node) =>
        Foley.BabbleLoop(0.8f, breath: 0.4f).Loud(0.3f).On(node.Child("Stun Babble"), 10f);

    public static Sound DetachVO() =>
        Foley.Layered((Foley.Gurgle(0.5f, 1f), 0f), (Foley.Laugh(0.6f, 0.9f), 0.15f)).Loud(0.6f);

    public static Sound Detach() => Foley.Layered((Foley.Pop(1.4f), 0f), (Foley.Splat(0.8f), 0.02f)).Loud(0.7f);

    public static Sound AttachVO() =>
        Foley.Layered((Foley.Scream(0.5f, 0.7f), 0f), (Foley.Whoosh(0.4f, 0.8f), 0f)).Loud(0.7f);

    public static Sound Attach() => Foley.Layered((Foley.Splat(1.2f), 0f), (Foley.Bite(1.1f), 0.03f)).Loud(0.85f);

    public static Sound PukeStart() =>
        Foley.Layered((Foley.Gurgle(0.4f, 1.2f), 0f), (Foley.Splash(0.8f), 0.1f)).Loud(0.6f);

    public static Sound PukeEnd() => Foley.Gurgle(0.3f, 0.9f).Loud(0.4f);

    public static Sound PukeLoop(Node node) => Foley.BubbleLoop(1.1f, 22f).Loud(0.5f).On(node, 12f);
}
