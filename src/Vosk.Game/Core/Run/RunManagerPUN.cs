/*
 * Hands itself to the lasting run manager when its scene starts and clears the restart flags,
 * without which ChangeLevel would refuse the next change.
 */
namespace Vosk.Game;

/// <summary>The run manager's networked companion in one scene.</summary>
public sealed class RunManagerPUN : Script
{
    private static RunManager runManager => RunManager.instance;

    protected override void OnStart()
    {
        runManager.runManagerPUN = this;
        runManager.restarting = false;
        runManager.restartingDone = false;
    }

    [Remote(From.Master)]
    public void UpdateLevelRPC(string levelName, int levelsCompleted, bool gameOver) =>
        runManager.UpdateLevel(levelName, levelsCompleted, gameOver);
}
