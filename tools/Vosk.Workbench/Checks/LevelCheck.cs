namespace Vosk.Workbench;

/// <summary>Each run level is sound at three stages of a run, whatever the seed.</summary>
public sealed class LevelCheck : ContentCheck
{
    private static readonly int[] Stages = [0, 3, 10];

    public static IReadOnlyList<(string Name, Preset<Level> Level)> RunLevels =>
        [("auction-house", Levels.AuctionHouse), ("cannery", Levels.Cannery), ("tower", Levels.Tower)];

    public override IEnumerable<Case> Cases(int seeds) =>
        from level in RunLevels
        from completed in Stages
        from seed in Enumerable.Range(1, seeds)
        select new Case($"level {level.Name} after {completed}", seed, stage => Try(stage, level.Level, completed));

    private static void Try(Stage stage, Preset<Level> level, int completed)
    {
        stage.BeginLevel(level, completed, prepare: () =>
        {
            // Only the building is on trial, so the truck comes empty.
            stage.WaitUntil(() => LevelGenerator.Instance.Level != null, "the generator to begin");
            StatsManager.instance.itemsPurchased.Clear();
        });

        // The level points report their own faults half a second in.
        stage.Run(0.7f);
        var warnings = stage.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text);
        var faults = LevelSurvey.Faults().Concat(warnings).ToList();
        stage.Expect(faults.Count == 0, $"no faults, but:\n  {string.Join("\n  ", faults)}");
    }
}
