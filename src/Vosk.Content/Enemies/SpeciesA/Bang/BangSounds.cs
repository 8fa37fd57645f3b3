namespace Vosk.Content;

/// <summary>
/// The Bang clanks like the iron pot it is, and its head chatters in a squeaky gabble: a mutter while it waits, a
/// cackle while it comes at someone, and a shriek of alarm just before it goes off. Its wick hisses higher as it burns.
/// </summary>
public static class BangSounds
{
    public static Sound ImpactLight() => Foley.Knock(Stuff.Metal, Heft.Light, 0.8f).Loud(0.4f);

    public static Sound ImpactMedium() => Foley.Knock(Stuff.Metal, Heft.Medium, 1f).Loud(0.55f);

    public static Sound ImpactHeavy() =>
        Foley.Layered((Foley.Knock(Stuff.Metal, Heft.Heavy, 1.2f), 0f), (Foley.Thud(1.2f), 0f)).Loud(0.7f);

    public static Sound MoveShort() => Foley.Creak(0.25f, 0.6f, Stuff.Metal).Loud(0.2f);

    public static Sound MoveLong() => Foley.Creak(0.6f, 0.7f, Stuff.Metal).Loud(0.25f);

    public static Sound Footstep() =>
        Foley.Layered((Foley.Thud(0.6f), 0f), (Foley.Knock(Stuff.Metal, Heft.Light, 0.6f), 0.01f)).Loud(0.35f);

    public static Sound Hurt() => Foley.Yelp(0.55f).Loud(0.6f);

    public static Sound DeathSFX() =>
        Foley.Layered((Foley.Knock(Stuff.Metal, Heft.Heavy, 1.3f), 0f), (Foley.Rip(0.3f), 0.05f)).Loud(0.7f);

    public static Sound DeathVO() => Foley.Scream(0.6f, 0.55f).Loud(0.6f);

    public static Sound JumpSFX() => Foley.Whoosh(0.3f, 0.6f).Loud(0.35f);

    public static Sound JumpVO() => Foley.Yelp(0.6f).Loud(0.4f);

    public static Sound LandSFX() =>
        Foley.Layered((Foley.Thud(1f), 0f), (Foley.Knock(Stuff.Metal, Heft.Medium, 0.9f), 0.01f)).Loud(0.5f);

    public static Sound LandVO() => Foley.Grunt(0.55f).Loud(0.4f);

    public static Sound StunIntro() => Foley.Yelp(0.5f).Loud(0.6f);

    public static Sound StunLoop(Node node) => Foley.BabbleLoop(0.5f, 0.3f).Loud(0.35f).On(node.Child("Daze"), 10f);

    public static Sound StunOutro() =>
        Foley.Layered((Foley.Breath(0.5f, 0.6f), 0f), (Foley.Grunt(0.6f), 0.2f)).Loud(0.5f);

    /// <summary>
    /// The mutter of a Bang that waits: kept low, so that the flare of a wick catching stands out from a gang's chatter.
    /// </summary>
    public static Sound IdleBreaker(AudioSource voice) => Foley.Babble(1.2f, 0.5f).Loud(0.28f).On(voice);

    public static Sound AttackBreaker(AudioSource voice) =>
        Foley.Layered((Foley.Laugh(0.9f, 0.5f), 0f), (Foley.Babble(0.5f, 0.5f), 0.8f)).Loud(0.55f).On(voice);

    public static Sound ExplosionTell(AudioSource voice) => Foley.Scream(0.7f, 0.5f).Loud(0.8f).Reach(1.5f).On(voice);

    /// <summary>
    /// The flare of its wick catching and its giggle of glee as it lights up: the warning that a gang has seen someone,
    /// so it rings out over their mutter and across a room.
    /// </summary>
    public static Sound FuseTell() =>
        Foley.Layered((Foley.Ignite(0.6f), 0f), (Foley.Laugh(0.6f, 0.5f), 0.2f)).Loud(0.9f).Reach(1.6f);

    public static Sound FuseIgnite() => Foley.Hiss(0.12f, 6000f).Loud(0.3f);

    public static Sound FuseLoop(Node node) => Foley.FireLoop(0.1f).Loud(0.3f).On(node.Child("Fuse Hiss"), 10f);
}
