namespace Vosk.Workbench;

/// <summary>Every kind of monster that a level can send, each with the name that its pictures take.</summary>
public static class MonsterKinds
{
    public static (EnemySetup Kind, string Name)[] All() =>
        [
            (Only(Animals.Animal), "animal"),
            (Bangs.Group(), "bang"),
            (Only(Beamers.Beamer), "beamer"),
            (Only(Bowties.Bowtie), "bowtie"),
            (Only(CeilingEyes.CeilingEye), "ceiling-eye"),
            (Only(Ducks.Duck), "duck"),
            (Only(Floaters.Floater), "floater"),
            (Gnomes.Group(), "gnome"),
            (Only(Heads.Head), "head"),
            (Only(Hiddens.Hidden), "hidden"),
            (Only(Hunters.Hunter), "hunter"),
            (Only(Robes.Robe), "robe"),
            (Only(Runners.Runner), "runner"),
            (Only(SlowMouths.SlowMouth), "slow-mouth"),
            (Only(SlowWalkers.SlowWalker), "slow-walker"),
            (Only(ThinMen.ThinMan), "thin-man"),
            (Only(Tumblers.Tumbler), "tumbler"),
            (Only(Upscreams.Upscream), "upscream"),
            (Only(ValuableThrowers.ValuableThrower), "valuable-thrower"),
        ];

    /// <summary>One monster of a kind, alone.</summary>
    public static EnemySetup Only(Template kind) => new() { spawnObjects = [kind] };
}
