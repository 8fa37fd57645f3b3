/*
 * Plays one continuous session through the menu, a level, the shop and the road, taking shots
 * along the way. The order of the calls in Play matters, since each helper starts from where the
 * one before left the player and the truck. Both departures go through Leave, and the check after
 * each tells whether the run reached the right kind of place.
 */
namespace Vosk.Workbench;

/// <summary>The truck behind the menu, parked in a level and on the road, and a first extraction from beginning to end.</summary>
public sealed class TruckTour : Scenario
{
    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        WatchTheMenu(stage);
        stage.Relaunch();
        stage.BeginLevel(Levels.AuctionHouse);
        LookAround(stage, pilot);
        Extract(stage, pilot);
        pilot.Travel(Pilot.BeforeTruckScreen(2.5f));
        stage.Shot("healer");
        Leave(stage, pilot, "shop");
        stage.Expect(KelmFunc.RunIsShop());

        stage.FinishLevel();
        stage.Run(1f);
        stage.Shot("on-the-road");
        stage.Run(4f);
        Leave(stage, pilot, "next-level");
        stage.Expect(KelmFunc.RunIsLevel());
    }

    private static void WatchTheMenu(Stage stage)
    {
        stage.Launch();
        stage.Run(3f);
        stage.Shot("menu");
        var truck = Scene.Find<TruckMenuAnimated>();
        // Each pass lets 1.7 s of a manoeuvre go by so the shot catches it under way. Without the
        // closing wait for Idle, the next pass could shoot the same manoeuvre again.
        for (var manoeuvre = 0; manoeuvre < 5; manoeuvre++)
        {
            stage.WaitUntil(() => !truck.animator.IsIn("Idle"), seconds: 20f);
            stage.Run(1.7f);
            stage.Shot($"menu-{truck.animator.CurrentState}");
            stage.WaitUntil(() => truck.animator.IsIn("Idle"));
        }
    }

    private static void LookAround(Stage stage, Pilot pilot)
    {
        var screen = TruckScreenText.instance;
        stage.WaitUntil(() => screen.textMesh.LetterCount > 0, seconds: 10f);
        stage.Shot("first-words");
        stage.WaitUntil(() => Scene.Find<TruckDoor>().fullyOpen);
        stage.Shot("aboard");
        pilot.LookAt(screen.textMesh.Node.Position);
        stage.WaitUntil(() => screen.currentLineIndex == 3, seconds: 20f);
        stage.Shot("screen");
        pilot.TryWalkTo(screen.Node.ToWorldPoint(Vector3.Forward * 0.1f).WithY(pilot.Feet.Y), within: 0.05f);
        // He looks along the screen's own axis, not at its middle, so the view is square to it
        // wherever the walk ended.
        pilot.LookAt(pilot.Eye - screen.Node.Forward);
        stage.Run(0.5f);
        stage.Shot("screen-close");
        pilot.WalkTo(screen.Node.ToWorldPoint(new(-1f, 0, 13f)));
        pilot.LookAt(screen.Node.ToWorldPoint(new(0, 0, 6f)));
        stage.Shot("outside");
    }

    private static void Extract(Stage stage, Pilot pilot)
    {
        var point = KelmFunc.ExtractionPointGetNearest(pilot.Feet)!;
        var pad = point.Node.Position;
        pilot.WalkTo(point.Node.ToWorldPoint(Vector3.Forward * 5.5f));
        pilot.LookAt(pad + Vector3.Up * 2f);
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active) && point.emojiLight.Enabled);
        stage.Run(1f);
        stage.Shot("active");

        // Something worth more than the goal stands in for a haul; first-haul carries a real one.
        stage.Put(AuctionValuables.Strongbox, pad + Vector3.Up * 0.05f).Get<ValuableObject>().dollarValueOverride =
            point.haulGoal + 3000;
        // Surplus comes up because the strongbox is worth 3000 over the goal, say 11000 against
        // 8000. Each pause has to end before its state does, or the shot shows a later one.
        foreach (
            var state in new[]
            {
                ExtractionPoint.State.Success,
                ExtractionPoint.State.Surplus,
                ExtractionPoint.State.Warning,
                ExtractionPoint.State.Extracting,
                ExtractionPoint.State.Complete,
            }
        )
        {
            stage.WaitUntil(() => point.StateIs(state), $"{state}");
            stage.Run(state == ExtractionPoint.State.Success ? 1f : 2f);
            stage.Shot($"{state}");
        }
    }

    private static void Leave(Stage stage, Pilot pilot, string destination)
    {
        var screen = TruckScreenText.instance;
        pilot.WalkTo(screen.Node.ToWorldPoint(Vector3.Forward * 2.2f));
        // He keeps hold of the text until the chat box locks for starting the truck, and only then
        // lets go.
        pilot.Grab(() => screen.textMesh.Node.Position);
        stage.Run(0.8f);
        stage.Shot($"asking-for-{destination}");
        stage.WaitUntil(() => screen.playerChatBoxState == TruckScreenText.PlayerChatBoxState.LockedStartingTruck);
        pilot.Release();
        stage.Run(2f);
        stage.Shot($"leaving-for-{destination}");
        // The variable is never assigned again: it equals null once the old level's screen is
        // destroyed. Reading the instance anew could find the next level's screen instead.
        stage.WaitUntil(() => screen == null, seconds: 20f);
        stage.WaitForPlay();
    }
}
