/*
 * Plans how many valuables of each size a level gets and which volumes take them. PlanSizeClasses
 * turns the curves into caps, sorts the scene's volumes into size classes and sets totalMaxAmount.
 * SetupHost then calls DrawSizeClass again and again, passing each pick to Spawn, until the total
 * is reached or no class has room. ReportShortfall logs the sizes that ended below their caps. The
 * SizeClass objects hold the state of one such run, while valuableTargetAmount counts its spawns.
 */
namespace Vosk.Game;

public sealed partial class ValuableDirector
{
    /// <summary>
    /// An arena reads the curves at this fixed point, whatever the run's own difficulty is.
    /// </summary>
    private const float ArenaDifficulty = 0.75f;

    /// <summary>
    /// PlanSizeClasses reads it once, so a change after that does not alter a set-up already under
    /// way.
    /// </summary>
    public ValuableDebug valuableDebug;

    // The curves give caps over the run's difficulty; the chances are weights in the draw for each valuable.
    public required Curve totalMaxAmountCurve;
    public required Curve tinyMaxAmountCurve;
    /// <summary>
    /// An upper bound for the class's random draw, not a percentage: the odds depend on the chances
    /// of the other classes that still have room.
    /// </summary>
    public required int tinyChance;
    public required Curve smallMaxAmountCurve;
    public required int smallChance;
    public required Curve mediumMaxAmountCurve;
    public required int mediumChance;
    public required Curve bigMaxAmountCurve;
    public required int bigChance;
    public required Curve wideMaxAmountCurve;
    public required int wideChance;
    public required Curve tallMaxAmountCurve;
    public required int tallChance;
    public required Curve veryTallMaxAmountCurve;
    public required int veryTallChance;

    /// <summary>
    /// Set by PlanSizeClasses before the first spawn. It bounds the sum over all sizes, so the caps
    /// of the single sizes may add up to more.
    /// </summary>
    public int totalMaxAmount;

    public enum ValuableDebug
    {
        Normal,
        All,
        None,
    }

    /// <summary>
    /// Adds to valuableTargetAmount, which must already be 0 rather than Unknown. The clients later
    /// wait for exactly this count.
    /// </summary>
    public void Spawn(Template template, ValuableVolume volume)
    {
        using var watch = LoadWatch.Time(LoadStage.Valuables);
        Network.SpawnForRoom(template, volume.Node.Position, volume.Node.Rotation);
        valuableTargetAmount++;
    }

    /// <summary>
    /// In an arena the curve's value is rounded first and then divided as an integer, which drops
    /// the rest: 10.6 becomes 11, and with a divisor of 3 the cap is 3.
    /// </summary>
    private static int Cap(Curve curve, int arenaDivisor) =>
        KelmFunc.RunIsArena()
            ? Calc.RoundToInt(curve.Evaluate(ArenaDifficulty)) / arenaDivisor
            : Calc.RoundToInt(curve.Evaluate(KelmFunc.RunGetDifficultyMultiplier()));

    /// <summary>Every class with room draws below its chance. The highest draw wins, and of equals the first.</summary>
    private static SizeClass? DrawSizeClass(SizeClass[] sizes)
    {
        SizeClass? winner = null;
        // Starts below the lowest draw, so that a class that draws 0 can still win.
        var best = -1;
        foreach (var size in sizes.Where(size => size.HasRoom))
        {
            var draw = Random.Range(0, size.Chance);
            if (draw > best)
            {
                (winner, best) = (size, draw);
            }
        }

        // Null when no class has room, which ends SetupHost's loop even below totalMaxAmount.
        return winner;
    }

    private SizeClass[] PlanSizeClasses()
    {
        var presets = LevelGenerator.Instance.Level.ValuablePresets;
        var volumes = Scene.FindAll<ValuableVolume>();
        // The order must match ValuableVolume.Type, as the loop below uses a volume's type as the
        // index into this array.
        SizeClass[] sizes =
        [
            new("Tiny", Cap(tinyMaxAmountCurve, 3), tinyChance, Gather(preset => preset.tiny)),
            new("Small", Cap(smallMaxAmountCurve, 3), smallChance, Gather(preset => preset.small)),
            new("Medium", Cap(mediumMaxAmountCurve, 3), mediumChance, Gather(preset => preset.medium)),
            new("Big", Cap(bigMaxAmountCurve, 3), bigChance, Gather(preset => preset.big)),
            new("Wide", Cap(wideMaxAmountCurve, 2), wideChance, Gather(preset => preset.wide)),
            new("Tall", Cap(tallMaxAmountCurve, 2), tallChance, Gather(preset => preset.tall)),
            new("Very Tall", Cap(veryTallMaxAmountCurve, 2), veryTallChance, Gather(preset => preset.veryTall)),
        ];
        foreach (var volume in volumes)
        {
            sizes[(int)volume.VolumeType].Volumes.Add(volume);
        }

        var placesNone = valuableDebug == ValuableDebug.None || presets.Count == 0;
        totalMaxAmount = Overridden(Cap(totalMaxAmountCurve, 2), volumes.Count);
        foreach (var size in sizes)
        {
            // SetupHost takes the volumes from the front, so the shuffle decides which of them
            // stay empty when the cap is lower than their number.
            size.Volumes.Shuffle();
            size.MaxAmount = Overridden(size.MaxAmount, size.Volumes.Count);
            // HasRoom reads the cap set just above. Dropping the cap to 0 keeps a class without
            // templates out of the draw, so Random.Pick is not handed its empty list, and
            // ReportShortfall does not name it again.
            if (size.HasRoom && size.Valuables.Count == 0)
            {
                Log.Error($"The level has volumes but no templates for ''{size.Name}'' valuables.");
                size.MaxAmount = 0;
            }
        }

        return sizes;

        // A template listed in several presets stands in the result as many times.
        List<Template> Gather(Func<LevelValuables, IEnumerable<Template>> list) => [.. presets.SelectMany(list)];

        // No templates at all outranks the All setting. With All, the cap is the number of
        // volumes, both for a size and for the total.
        int Overridden(int cap, int volumeCount) =>
            placesNone ? 0
            : valuableDebug == ValuableDebug.All ? volumeCount
            : cap;
    }

    private void ReportShortfall(SizeClass[] sizes)
    {
        var debug = DebugComputerCheck.instance;
        // Once the total is reached, a size below its own cap is no shortfall.
        if (valuableTargetAmount >= totalMaxAmount || debug == null)
        {
            return;
        }

        // A level made of one fixed module is not expected to have enough volumes.
        if (debug.Enabled && debug.LevelDebug && debug.ModuleOverrideActive && debug.ModuleOverride != null)
        {
            return;
        }

        foreach (var size in sizes.Where(size => size.Placed < size.MaxAmount))
        {
            Log.Error($"Could not spawn enough ''{size.Name}'' valuables!");
        }
    }

    /// <summary>What a level has, and may still get, of one size.</summary>
    private sealed class SizeClass(string name, int maxAmount, int chance, List<Template> valuables)
    {
        public string Name => name;
        public int Chance => chance;
        public List<Template> Valuables => valuables;
        public List<ValuableVolume> Volumes { get; } = [];
        public int MaxAmount { get; set; } = maxAmount;
        public int Placed { get; set; }
        /// <summary>
        /// Placed is also the index of the next volume, so the second test keeps that index in
        /// range: with a cap of 5 and 3 volumes, room ends after index 2.
        /// </summary>
        public bool HasRoom => Placed < MaxAmount && Placed < Volumes.Count;
    }
}
