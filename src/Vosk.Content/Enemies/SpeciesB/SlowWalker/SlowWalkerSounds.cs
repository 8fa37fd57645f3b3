namespace Vosk.Content;

/// <summary>
/// The slow walker is a heavy thing: its feet land like dropped sacks, its breath is a wet rumble through its long
/// neck, its mace scrapes and clanks along the floor behind it, and a blow of it is a deep groan, a rushing intake
/// and a crash.
/// </summary>
public static class SlowWalkerSounds
{
    public static Sound FootstepSmall() =>
        Foley.Layered((Foley.Thud(1.5f), 0f), (Foley.Scrape(Stuff.Stone, 0.12f, 0.6f), 0.02f)).Loud(0.4f);

    public static Sound FootstepBig() =>
        Foley
            .Layered((Foley.Thud(2f), 0f), (Foley.Rumble(0.35f), 0f), (Foley.Scrape(Stuff.Stone, 0.15f, 0.8f), 0.03f))
            .Loud(0.6f);

    public static Sound Jump() => Foley.Layered((Foley.Grunt(2f), 0f), (Foley.Thud(1.8f), 0.05f)).Loud(0.6f);

    public static Sound Land() =>
        Foley.Layered((Foley.Thud(2.2f), 0f), (Foley.Rumble(0.5f), 0f), (Foley.Grunt(2f), 0.06f)).Loud(0.8f);

    public static Sound MoveShort() => Foley.Breath(0.6f, 1.9f).Loud(0.3f);

    public static Sound MoveLong() =>
        Foley.Layered((Foley.Breath(1.1f, 1.9f, inhale: true), 0f), (Foley.Breath(1f, 1.9f), 1.1f)).Loud(0.35f);

    public static Sound NoiseShort() => Foley.Growl(0.5f, 1.9f).Loud(0.35f);

    public static Sound NoiseLong() => Foley.Moan(1.4f, 2f).Loud(0.4f);

    /// <summary>
    /// The breath and growl as it raises its mace: a player it has crept up on hears it over its own heavy steps, a
    /// second before the blow.
    /// </summary>
    public static Sound AttackBuildupVoice() =>
        Foley.Layered((Foley.Breath(0.8f, 2f, inhale: true), 0f), (Foley.Growl(0.9f, 2f), 0.25f)).Loud(1f).Reach(2.5f);

    public static Sound AttackImpact() =>
        Foley.Layered((Foley.Roar(0.7f, 2f), 0f), (Foley.Slam(Stuff.Metal, 1.8f), 0f)).Loud(0.85f);

    public static Sound Death() =>
        Foley
            .Layered(
                (Foley.Moan(1.6f, 2.2f), 0f),
                (Foley.Thud(2.4f), 0.5f),
                (Foley.Knock(Stuff.Metal, Heft.Heavy, 1.6f), 0.7f)
            )
            .Loud(0.9f);

    public static Sound Hurt() => Foley.Layered((Foley.Grunt(2.1f), 0f), (Foley.Growl(0.3f, 2f), 0.05f)).Loud(0.7f);

    public static Sound NoticeVoice() =>
        Foley.Layered((Foley.Roar(1.2f, 2.2f), 0f), (Foley.Breath(0.5f, 2f), 1.1f)).Loud(0.85f);

    public static Sound SwingShort() => Foley.Whoosh(0.3f, 1.8f).Loud(0.55f);

    public static Sound SwingLong() => Foley.Whoosh(0.6f, 2.2f).Loud(0.7f);

    public static Sound MaceTrailing() =>
        Foley
            .Layered((Foley.Scrape(Stuff.Metal, 0.45f, 1.2f), 0f), (Foley.Knock(Stuff.Metal, Heft.Light, 1.2f), 0.3f))
            .Loud(0.3f);

    public static Sound LookUnderIntro() =>
        Foley.Layered((Foley.Thud(1.8f), 0f), (Foley.Sniff(2f), 0.3f), (Foley.Sniff(2f), 0.6f)).Loud(0.6f);

    public static Sound LookUnderAttack() =>
        Foley
            .Layered((Foley.Growl(0.3f, 2f), 0f), (Foley.Whoosh(0.25f, 1.6f), 0.05f), (Foley.Punch(1.6f), 0.2f))
            .Loud(0.8f);

    public static Sound LookUnderOutro() =>
        Foley.Layered((Foley.Grunt(2f), 0f), (Foley.Breath(0.8f, 2f), 0.2f)).Loud(0.5f);

    public static Sound StunnedLoop(Node node) =>
        Foley.CryLoop(70f, Vowel.Uh, 1.8f, rough: 0.7f).Loud(0.35f).On(node.Child("Daze"), 10f);

    // The strike's own: the pull's crack and rush, heard near and, more faintly, from anywhere in the level.
    public static Sound VacuumImpact() =>
        Foley
            .Layered((Foley.Slam(Stuff.Stone, 2f), 0f), (Foley.Crack(Stuff.Stone, Heft.Heavy, 1.6f), 0.02f))
            .Loud(0.85f);

    public static Sound VacuumImpactGlobal() => Foley.Distant(Foley.Slam(Stuff.Stone, 2f)).Loud(0.3f).Reach(3f);

    public static Sound VacuumBuildup() =>
        Foley.Layered((Foley.Warp(1.5f, arriving: false, 1.8f), 0f), (Foley.Rumble(1.5f), 0f)).Loud(0.75f);

    public static Sound Impact() =>
        Foley
            .Layered(
                (Foley.Boom(1.4f), 0f),
                (Foley.Slam(Stuff.Stone, 2.2f), 0f),
                (Foley.Crack(Stuff.Stone, Heft.Heavy, 1.8f), 0.03f)
            )
            .Loud(0.95f);

    public static Sound ImpactGlobal() => Foley.Distant(Foley.Boom(1.4f)).Loud(0.35f).Reach(3f);
}
