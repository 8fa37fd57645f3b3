namespace Vosk.Content;

/// <summary>
/// The gnome clinks like the glazed figure it is: tiny porcelain feet, a chink when it knocks into things. Its voice
/// is a high, wheezing titter, and its pickaxe rings on iron: a scrape as it is hoisted, a sharp clang as it falls.
/// Flung through the air it whistles.
/// </summary>
public static class GnomeSounds
{
    public static Sound Footstep() => Foley.Knock(Stuff.Porcelain, Heft.Light, 0.3f).Loud(0.25f);

    public static Sound MoveShort() => Foley.Rattle(Stuff.Porcelain, 0.2f, 0.25f).Loud(0.15f);

    public static Sound MoveLong() => Foley.Scrape(Stuff.Porcelain, 0.5f, 0.35f).Loud(0.2f);

    public static Sound PickaxeTell() =>
        Foley.Layered((Foley.Scrape(Stuff.Metal, 0.3f, 0.4f), 0f), (Foley.Laugh(0.5f, 0.35f), 0.05f)).Loud(0.45f);

    public static Sound PickaxeHit() =>
        Foley.Layered((Foley.Knock(Stuff.Metal, Heft.Medium, 0.5f), 0f), (Foley.Thud(0.5f), 0f)).Loud(0.6f);

    public static Sound IdleBreaker() => Foley.Babble(0.8f, 0.35f, 0.3f).Loud(0.35f);

    public static Sound Notice() =>
        Foley.Layered((Foley.Squeak(0.15f, 1800f), 0f), (Foley.Laugh(0.4f, 0.35f), 0.08f)).Loud(0.5f);

    public static Sound Spawn() =>
        Foley.Layered((Foley.Scrape(Stuff.Stone, 0.4f, 0.4f), 0f), (Foley.Chitter(0.3f, 0.4f), 0.3f)).Loud(0.35f);

    public static Sound Despawn() =>
        Foley.Layered((Foley.Laugh(0.5f, 0.35f), 0f), (Foley.Rustle(0.3f), 0.3f)).Loud(0.35f);

    public static Sound Jump() => Foley.Layered((Foley.Whoosh(0.2f, 0.35f), 0f), (Foley.Yelp(0.35f), 0f)).Loud(0.35f);

    public static Sound Land() => Foley.Knock(Stuff.Porcelain, Heft.Medium, 0.4f).Loud(0.4f);

    public static Sound Stun() =>
        Foley.Layered((Foley.Crack(Stuff.Porcelain, Heft.Light, 0.4f), 0f), (Foley.Yelp(0.35f), 0.02f)).Loud(0.55f);

    public static Sound StunOutro() =>
        Foley.Layered((Foley.Breath(0.4f, 0.35f), 0f), (Foley.Grunt(0.35f), 0.15f)).Loud(0.4f);

    public static Sound StunFly(Node node) => Foley.WindLoop(0.35f).Loud(0.35f).On(node.Child("Flight"), 12f);

    public static Sound Hurt() =>
        Foley.Layered((Foley.Crack(Stuff.Porcelain, Heft.Light, 0.35f), 0f), (Foley.Yelp(0.35f), 0f)).Loud(0.6f);

    public static Sound Death() =>
        Foley.Layered((Foley.Shatter(Stuff.Porcelain, 0.5f), 0f), (Foley.Scream(0.5f, 0.35f), 0.02f)).Loud(0.7f);

    public static Sound ImpactLight() => Foley.Knock(Stuff.Porcelain, Heft.Light, 0.4f).Loud(0.35f);

    public static Sound ImpactMedium() => Foley.Knock(Stuff.Porcelain, Heft.Medium, 0.5f).Loud(0.5f);

    public static Sound ImpactHeavy() =>
        Foley.Layered((Foley.Crack(Stuff.Porcelain, Heft.Heavy, 0.5f), 0f), (Foley.Thud(0.6f), 0f)).Loud(0.65f);
}
