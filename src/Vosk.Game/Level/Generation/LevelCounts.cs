namespace Vosk.Game;

/// <summary>How many tiles a level's walk lays, and how many more are picked at its edge.</summary>
public readonly record struct LevelCounts(int Modules, int DeadEnds = 0, int Extractions = 0)
{
    private const int LeastRunModules = 5;
    private const int MostRunModules = 10;

    /// <summary>A small amount stands as it is; a run level's grows with the levels completed.</summary>
    public static LevelCounts For(int presetAmount, int levelsCompleted, float size = 1f)
    {
        if (presetAmount < LeastRunModules)
        {
            return new(presetAmount);
        }

        var modules = Calc.CeilToInt(
            (Math.Min(levelsCompleted, MostRunModules - LeastRunModules) + LeastRunModules) * size
        );
        var extractions = modules switch
        {
            >= 10 => 3,
            >= 8 => 2,
            >= 6 => 1,
            _ => 0,
        };
        return new(modules, modules / 3, extractions);
    }
}
