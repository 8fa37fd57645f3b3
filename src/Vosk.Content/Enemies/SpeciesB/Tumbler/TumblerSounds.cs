namespace Vosk.Content;

/// <summary>
/// The Tumbler giggles and grunts as it hops, whets its cleaver when it winds up, and whirs through the air when it
/// flings itself, landing with a fleshy slap.
/// </summary>
public static class TumblerSounds
{
    public static Sound Jump() =>
        Foley.Layered((Foley.Grunt(0.6f), 0f), (Foley.Whoosh(0.25f, 0.6f), 0.05f)).Loud(0.45f);

    public static Sound Land() => Foley.Layered((Foley.Thud(0.8f), 0f), (Foley.Splat(0.5f), 0.02f)).Loud(0.5f);

    /// <summary>The giggle that starts its tell, loud over its own hops, two seconds before it flings itself.</summary>
    public static Sound Notice() => Foley.Laugh(0.8f, 0.6f).Loud(1f).Reach(1.5f);

    public static Sound CleaverSwing() =>
        Foley.Layered((Foley.Whoosh(0.3f, 0.8f), 0f), (Foley.Blade(0.8f), 0.15f)).Loud(0.6f);

    public static Sound Charge() =>
        Foley.Layered((Foley.Scrape(Stuff.Metal, 0.5f, 0.6f), 0f), (Foley.Growl(1.2f, 0.6f), 0.3f)).Loud(0.7f);

    public static Sound Hurt() => Foley.Yelp(0.6f).Loud(0.7f);

    public static Sound Death() =>
        Foley.Layered((Foley.Yelp(0.6f), 0f), (Foley.Splat(1f), 0.1f), (Foley.Knock(Stuff.Metal), 0.2f)).Loud(0.8f);

    public static Sound MoveShort() => Foley.Chitter(0.3f, 0.6f).Loud(0.3f);

    public static Sound MoveLong() => Foley.Laugh(0.6f, 0.7f).Loud(0.35f);

    public static Sound HurtColliderImpactAny() =>
        Foley.Layered((Foley.Punch(1.1f), 0f), (Foley.Knock(Stuff.Metal, Heft.Heavy), 0.02f)).Loud(0.8f);

    public static Sound StunnedLoop(Node node) => Foley.BreathLoop(0.8f, 0.6f, rasp: 0.4f).Loud(0.35f).On(node, 10f);

    public static Sound TumbleLoopLocal(Node node) => Foley.WindLoop(0.6f).Loud(0.5f).On(node.Child("Whirl"), 12f);

    public static Sound TumbleLoopGlobal(Node node) =>
        Foley.RattleLoop(Stuff.Metal, 18f, 0.4f).Loud(0.2f).On(node.Child("Whirl Far"), 30f);
}
