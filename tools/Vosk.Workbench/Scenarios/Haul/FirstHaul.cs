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
        var haul = new Hauler(stage, pilot);
        stage.WaitUntil(() => Round.extractionPointsFetched && Scene.Find<TruckDoor>().fullyOpen, seconds: 20f);
        stage.Say(
            $"{RunManager.instance.levelCurrent.NarrativeName}: a quota of ${Round.haulGoal} "
                + $"over {Round.extractionPoints} point(s), of ${Round.haulGoalMax} in the level"
        );

        while (Round.extractionPointsCompleted < Round.extractionPoints)
        {
            haul.Extract(KelmFunc.ExtractionPointGetNearestNotActivated(pilot.Feet) ?? Round.extractionPointCurrent!);
        }

        var earned = haul.Earned;
        GoHome(stage, pilot);
        stage.Expect(KelmFunc.RunIsShop(), "to be in the shop");
        stage.Expect(
            KelmFunc.StatGetRunCurrency() == earned,
            $"${earned}K to spend, not ${KelmFunc.StatGetRunCurrency()}K"
        );
        stage.Say($"in the shop with ${earned}K after {haul.Carried} valuable(s)");
    }

    private static void StartANewRun(Stage stage)
    {
        // A newcomer would be sent to the tutorial first.
        Preferences.Set("Tutorial", 1);
        stage.Launch();
        stage.Click("Singleplayer");
        stage.Run(1f);
        stage.Click("New game");
        stage.WaitUntil(
            () => KelmFunc.RunIsLevel() && LevelGenerator.Instance is { Generated: false },
            "a level to be generated",
            30f
        );
        LevelGenerator.Instance.DebugNoEnemy = true;
        stage.WaitForPlay();
    }

    private static void GoHome(Stage stage, Pilot pilot)
    {
        var screen = TruckScreenText.instance;
        // The way in is up the truck's ramp, which the mesh may not reach; the last stretch is straight.
        var before = screen.Node.ToWorldPoint(Vector3.Forward * 2.2f);
        var outside = screen.Node.ToWorldPoint(Vector3.Forward * 9f);
        stage.Expect(NavMesh.Sample(outside, out var ramp, radius: 4f), "a floor behind the truck");
        pilot.Travel(ramp, within: 0.5f);
        pilot.WalkTo(before.WithY(pilot.Feet.Y), within: 0.4f);
        pilot.Grab(() => screen.textMesh.Node.Position);
        stage.WaitUntil(
            () => screen.playerChatBoxState == TruckScreenText.PlayerChatBoxState.LockedStartingTruck,
            "the truck to start",
            seconds: 15f
        );
        pilot.Release();
        stage.WaitUntil(() => screen == null, "the truck to leave", seconds: 30f);
        stage.WaitForPlay();
    }
}
