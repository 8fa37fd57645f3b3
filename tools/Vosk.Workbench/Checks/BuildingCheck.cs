namespace Vosk.Workbench;

/// <summary>
/// Each run level's building, at the levels of a run that players meet, is whole, walkable, lit and winnable, and the
/// same seed builds it again. <c>check --seeds 100 --only building</c> sweeps it wide.
/// </summary>
public sealed class BuildingCheck : ContentCheck
{
    /// <summary>The first and second levels, and those where the counts, the tiers and the monsters stop growing.</summary>
    public static readonly int[] LevelNumbers = [1, 2, 5, 10, 20];

    /// <summary>Long enough for every valuable to outlast the knocks it can't break from, and to settle.</summary>
    private const float Watch = 7f;

    public override IEnumerable<Case> Cases(int seeds) =>
        (
            from level in LevelCheck.RunLevels
            from number in LevelNumbers
            from seed in Enumerable.Range(1, seeds)
            select new Case($"building {level.Name} at level {number}", seed, stage => Try(stage, level.Level, number))
        ).Concat(
            from level in LevelCheck.RunLevels
            from seed in Enumerable.Range(1, seeds)
            select new Case($"building {level.Name} built twice", seed, stage => Twice(stage, level.Level))
        );

    private static void Try(Stage stage, Preset<Level> level, int number)
    {
        var survey = new BuildingSurvey(stage);
        stage.BeginLevel(level, number - 1, enemies: true, prepare: survey.Watch);
        var faults = survey.AtStart().ToList();
        stage.Run(Watch);
        faults.AddRange(survey.AfterWatch());
        faults.AddRange(stage.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text));
        stage.Expect(faults.Count == 0, $"no faults, but:\n  {string.Join("\n  ", faults.Distinct())}");
    }

    /// <summary>Two worlds of one seed build one building, down to where each valuable lies and what it is worth.</summary>
    private static void Twice(Stage stage, Preset<Level> level)
    {
        const int Number = 10;
        stage.BeginLevel(level, Number - 1, enemies: true);
        var first = BuildingSurvey.Fingerprint();
        using var again = new Stage(stage.Options);
        again.BeginLevel(level, Number - 1, enemies: true);
        var second = BuildingSurvey.Fingerprint();
        again.ThrowOnErrors();
        stage.Focus(stage.World);
        var differences = first.Zip(second).Where(pair => pair.First != pair.Second).Take(3).ToList();
        stage.Expect(
            first.Count == second.Count && differences.Count == 0,
            $"the same building, but {first.Count} and {second.Count} things, first differing: "
                + string.Join("; ", differences.Select(pair => $"{pair.First} / {pair.Second}"))
        );
    }
}
