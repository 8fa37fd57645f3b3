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

    /// <summary>
    /// Starts an auction house anew with only this kind in it, and a player who can't be hurt, and waits until the
    /// monster is out.
    /// </summary>
    public static (Pilot Pilot, EnemyParent Parent) MeetAlone(Stage stage, EnemySetup kind, string name, float patience)
    {
        stage.Relaunch();
        stage.BeginLevelWithOnly(kind, Levels.AuctionHouse, keepsSpawnedPause: true);
        var pilot = new Pilot(stage);
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, $"the {name} to spawn", patience);
        return (pilot, parent);
    }

    /// <summary>One monster of a kind, alone.</summary>
    public static EnemySetup Only(Template kind) => new() { spawnObjects = [kind] };
}
