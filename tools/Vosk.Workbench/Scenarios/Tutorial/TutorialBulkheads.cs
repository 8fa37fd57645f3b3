/*
 * Starts the tutorial through the main menu, then walks a pilot to and fro before the door whose
 * page is 0 and photographs its screen at four moments. The menu steps and waits must come first,
 * because the door, the director and the pilot's starting place are read from the running lesson.
 */
namespace Vosk.Workbench;

/// <summary>
/// Photographs the first bulkhead of the training hall from where a newcomer stands, while its bars fill with the
/// first lesson's walking and once it is passed.
/// </summary>
public sealed class TutorialBulkheads : Scenario
{
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var hands = new MenuHands(stage);
        stage.Launch();
        hands.WaitFor(MenuPageIndex.Main);
        hands.Press("Singleplayer");
        stage.WaitUntil(() => KelmFunc.RunIsTutorial(), "the tutorial to be chosen", 10f);
        stage.WaitForPlay();
        stage.WaitUntil(() => TutorialDirector.instance.tutorialActive, "the first lesson", 5f);

        var pilot = new Pilot(stage);
        var door = Scene.FindAll<TutorialDoor>().Single(found => found.tutorialPage == 0);
        Vector3 Screen() => door.screenTransform.Position;
        var start = pilot.Feet;
        // Two metres from the door on the flat line back to the start, so the walks run straight
        // toward the screen and away from it.
        var near = door.Node.Position + (start - door.Node.Position).Flat.Normalized * 2f;
        pilot.LookAt(Screen);
        stage.Run(0.5f);
        stage.Shot("empty");

        pilot.WalkTo(near, facing: Screen);
        pilot.WalkTo(start, facing: Screen);
        stage.Run(0.8f, () => pilot.TurnToward(Screen()));
        stage.Shot("filling-far");
        pilot.WalkTo(Vector3.Lerp(start, near, 0.6f), facing: Screen);
        stage.Run(0.8f, () => pilot.TurnToward(Screen()));
        stage.Shot("filling-near");
        // The deadline is looked at only between laps, so a lap begun at 29 s is still finished;
        // when time runs out the scenario goes on to the last shot.
        var deadline = stage.Seconds + 30f;
        while (TutorialDirector.instance.currentPage == 0 && stage.Seconds < deadline)
        {
            pilot.WalkTo(near, facing: Screen);
            pilot.WalkTo(start, facing: Screen);
        }

        stage.Run(1f, () => pilot.TurnToward(Screen()));
        stage.Shot("passed");
    }
}
