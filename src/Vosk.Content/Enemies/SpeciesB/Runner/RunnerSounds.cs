namespace Vosk.Content;

/// <summary>
/// The runner rustles like a straw stuffed coat, its steps are quick dry thumps, and it grunts as it swings its
/// sickle, which whistles and rings. The grunt of its leap, loud enough to carry over the tension of its approach, is
/// also the cry it gives as it notices someone.
/// </summary>
public static class RunnerSounds
{
    public static Sound Jump() => Foley.Layered((Foley.Rustle(0.3f, 1800f), 0f), (Foley.Grunt(1.1f), 0.03f)).Loud(0.8f);

    public static Sound Hurt() => Foley.Layered((Foley.Rip(0.3f), 0f), (Foley.Yelp(1.1f), 0.05f)).Loud(0.7f);

    public static Sound Death() =>
        Foley
            .Layered((Foley.Rip(0.6f), 0f), (Foley.Moan(0.9f, 1.2f), 0.1f), (Foley.Rustle(0.8f, 1500f), 0.2f))
            .Loud(0.85f);

    public static Sound MoveShort() => Foley.Rustle(0.25f, 2000f).Loud(0.3f);

    public static Sound MoveLong() => Foley.Rustle(0.6f, 1600f).Loud(0.35f);

    public static Sound FootstepSlow() => Foley.Thud(0.7f).Loud(0.3f);

    public static Sound FootstepFast() =>
        Foley.Layered((Foley.Thud(0.8f), 0f), (Foley.Rustle(0.15f, 2200f), 0.02f)).Loud(0.45f);

    public static Sound AttackSlash() =>
        Foley.Layered((Foley.Whoosh(0.3f, 1f), 0f), (Foley.Blade(1f), 0.12f)).Loud(0.75f);

    public static Sound AttackGrunt() => Foley.Grunt(1.2f).Loud(0.6f);

    public static Sound StunnedLoop(Node node) => Foley.BreathLoop(0.5f, 1.1f, rasp: 0.6f).Loud(0.35f).On(node, 10f);
}
