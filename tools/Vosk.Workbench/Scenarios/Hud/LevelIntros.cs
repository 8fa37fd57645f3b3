/*
 * Loads four levels one after another from a single launch, and takes one picture while the
 * level's name is shown and another once play has begun.
 */
namespace Vosk.Workbench;

/// <summary>Leaves the main menu for each level that is announced, and photographs its intro.</summary>
public sealed class LevelIntros : Scenario
{
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        stage.Launch();
        stage.Run(3f);
        stage.Shot("menu");
        foreach (Level level in new[] { Levels.AuctionHouse, Levels.Cannery, Levels.Tower, Levels.Arena })
        {
            // Has to be set before the main scene loads, since this is what chooses the level.
            RunManager.instance.levelCurrent = level;
            Scene.Load(SceneNames.Main);
            stage.WaitUntil(() => stage.Shows(level.NarrativeName), $"the intro of {level.name}", seconds: 60f);
            stage.Run(1f);
            stage.Shot($"intro {level.name}");
            stage.WaitForPlay();
            stage.Run(3f);
            stage.Shot($"play {level.name}");
        }
    }
}
