namespace Vosk.Workbench;

/// <summary>Loads the largest level. Under <c>bench</c>, it tells how much work that is, and its longest frame.</summary>
public sealed class LevelLoad : Scenario
{
    protected override void Play(Stage stage)
    {
        stage.BeginLevel();
        stage.Relaunch();
        stage.Measure(() => stage.Timed("levelMs", () => stage.BeginLevel(Levels.AuctionHouse, levelsCompleted: 10)));
        stage.Run(0.7f);
        stage.Say($"{Scene.FindAll<Module>().Count(module => !module.StartRoom)} modules");
        stage.Expect(!LevelSurvey.Faults().Any(), "a sound level");
    }
}
