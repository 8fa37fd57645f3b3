namespace Vosk.Game;

/// <summary>One kind of enemy, and when a level may have it.</summary>
public sealed class EnemySetup
{
    /// <summary>What is made for one enemy of this kind, all at one point. A group has several.</summary>
    public required List<Template> spawnObjects;
    public bool levelsCompletedCondition;
    public int levelsCompletedMin;
    public int levelsCompletedMax = 10;
    public RarityPreset? rarityPreset;

    /// <summary>How many runs must have been played on this device.</summary>
    public int runsPlayed;

    public bool IsAvailable(int levelsCompleted, int runs) =>
        runs >= runsPlayed
        && (
            !levelsCompletedCondition
            || (levelsCompleted >= levelsCompletedMin && levelsCompleted <= levelsCompletedMax)
        );
}
