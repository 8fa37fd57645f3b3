namespace Vosk.Workbench;

/// <summary>
/// A lone player's first level of a new run, with the enemies away: out of the truck, valuables carried to each
/// extraction point until it takes them, back aboard, the screen held, and into the shop with the money earned.
/// </summary>
public sealed class FirstHaul : Scenario
{
    private static RoundDirector Round => RoundDirector.instance;

    protected override void Play(Stage stage)
    {
        StartANewRun(stage);
        var pilot = new Pilot(stage);
        var haul = HaulTheLevel(stage, pilot);
        GoHome(stage, pilot);
        stage.Expect(KelmFunc.RunIsShop(), "to be in the shop");
        stage.Expect(
            KelmFunc.StatGetRunCurrency() == haul.Earned,
            $"${haul.Earned}K to spend, not ${KelmFunc.StatGetRunCurrency()}K"
        );
        stage.Say($"in the shop with ${haul.Earned}K after {haul.Carried} valuable(s)");
    }

    /// <summary>From the main menu to the first level of a new game, with the enemies away.</summary>
    internal static void StartANewRun(Stage stage, Action? inMenu = null)
    {
        // A newcomer would be sent to the tutorial first.
        Preferences.Set("Tutorial", 1);
        stage.Launch();
        inMenu?.Invoke();
        stage.Click("Singleplayer");
        stage.Run(1f);
        stage.Click("New game");
        EnterLevel(stage, enemies: false);
    }

    /// <summary>Waits for a run level to be generated, with or without its monsters, and to be played.</summary>
    internal static void EnterLevel(Stage stage, bool enemies, Action? prepare = null)
    {
        stage.WaitUntil(
            () => KelmFunc.RunIsLevel() && LevelGenerator.Instance is { Generated: false },
            "a level to be generated",
            30f
        );
        LevelGenerator.Instance.DebugNoEnemy = !enemies;
        prepare?.Invoke();
        stage.WaitForPlay();
    }

    /// <summary>Fills every extraction point of the level, from the moment the truck's door opens.</summary>
    internal static Hauler HaulTheLevel(Stage stage, Pilot pilot)
    {
        var haul = new Hauler(stage, pilot);
        stage.WaitUntil(() => Round.extractionPointsFetched && Scene.Find<TruckDoor>().fullyOpen, seconds: 20f);
        var light = Scene
            .FindAll<ValuableObject>()
            .Where(Hauler.IsLight)
            .Sum(valuable => (int)valuable.dollarValueCurrent);
        stage.Say(
            $"{RunManager.instance.levelCurrent.NarrativeName}: a quota of ${Round.haulGoal} "
                + $"over {Round.extractionPoints} point(s), of ${Round.haulGoalMax} in the level "
                + $"(${light} in small and medium ones)"
        );

        while (Round.extractionPointsCompleted < Round.extractionPoints)
        {
            haul.Extract(KelmFunc.ExtractionPointGetNearestNotActivated(pilot.Feet) ?? Round.extractionPointCurrent!);
        }

        return haul;
    }

    /// <summary>Walks back up into the truck and holds its screen until it drives off, and waits for the next scene.</summary>
    internal static void GoHome(Stage stage, Pilot pilot)
    {
        Board(stage, pilot);
        DriveOff(stage, pilot);
    }

    /// <summary>Goes back up into the truck, to stand before its screen.</summary>
    internal static void Board(Stage stage, Pilot pilot)
    {
        var screen = TruckScreenText.instance;
        // The way in is up the truck's ramp, which the mesh may not reach; the last stretch is straight.
        var before = screen.Node.ToWorldPoint(Vector3.Forward * 2.2f);
        var outside = screen.Node.ToWorldPoint(Vector3.Forward * 9f);
        stage.Expect(NavMesh.Sample(outside, out var ramp, radius: 4f), "a floor behind the truck");
        stage.Expect(
            pilot.TryTravelClearing(ramp, within: 0.5f),
            $"to find a way back to the truck, but the player is at {pilot.Feet:0.00}"
        );
        pilot.WalkTo(before.WithY(pilot.Feet.Y), within: 0.4f);
    }

    /// <summary>Holds the truck's screen, from where the player stands, until the truck leaves.</summary>
    internal static void DriveOff(Stage stage, Pilot pilot)
    {
        var screen = TruckScreenText.instance;
        pilot.StartTruck();
        stage.WaitUntil(() => screen == null, "the truck to leave", seconds: 30f);
        stage.WaitForPlay();
    }
}
