namespace Vosk.Game;

public sealed partial class EnemyDirector
{
    private const float DefaultWeight = 100f;
    private const float WeightLostPerCopy = 30f;
    private const int CopiesPerPick = 4;
    private const int MostCopies = 8;

    public required List<EnemySetup> enemiesDifficulty1;
    public required List<EnemySetup> enemiesDifficulty2;
    public required List<EnemySetup> enemiesDifficulty3;

    // How many enemies of each tier a level gets, over the run's difficulty.
    public required Curve amountCurve1;
    public required Curve amountCurve2;
    public required Curve amountCurve3;

    public int amountCurve1Value;
    public int amountCurve2Value;
    public int amountCurve3Value;
    public int totalAmount;

    private readonly List<EnemySetup> enemyList = [];
    private readonly List<LevelPoint> enemyFirstSpawnPoints = [];
    private int enemyListIndex;

    /// <summary>Picks the level's kinds, the hardest first. A tier in which none is available stays empty.</summary>
    public void AmountSetup()
    {
        amountCurve3Value = PickTier(amountCurve3, enemiesDifficulty3);
        amountCurve2Value = PickTier(amountCurve2, enemiesDifficulty2);
        amountCurve1Value = PickTier(amountCurve1, enemiesDifficulty1);
        totalAmount = enemyList.Count;
    }

    /// <summary>Picks one kind of a tier. Those met in recent levels weigh less.</summary>
    public void PickEnemies(List<EnemySetup> _enemiesList)
    {
        var runsPlayed = DataDirector.instance.SettingValueFetch(DataDirector.Setting.RunsPlayed);
        _enemiesList.Shuffle();
        EnemySetup? best = null;
        var bestRoll = -1f;
        foreach (var kind in _enemiesList)
        {
            if (!kind.IsAvailable(RunManager.instance.levelsCompleted, runsPlayed))
            {
                continue;
            }

            var weight = (kind.rarityPreset?.chance ?? DefaultWeight) - WeightLostPerCopy * CopiesInHistory(kind);
            var roll = Random.Range(0f, MathF.Max(0f, weight));
            if (roll > bestRoll)
            {
                (best, bestRoll) = (kind, roll);
            }
        }

        if (best != null)
        {
            enemyList.Add(best);
        }
    }

    /// <summary>Hands out the next picked kind, and notes it in the run's history.</summary>
    public EnemySetup GetEnemy()
    {
        var kind = enemyList[enemyListIndex++];
        var copies = Calc.Clamp(MostCopies - CopiesInHistory(kind), 0, CopiesPerPick);
        RunManager.instance.enemiesSpawned.AddRange(Enumerable.Repeat(kind, copies));
        return kind;
    }

    /// <summary>Gives an enemy the free point that is farthest from the truck, if one is left.</summary>
    public void FirstSpawnPointAdd(EnemyParent _enemyParent)
    {
        var truck = LevelGenerator.Instance.LevelPathTruck.Node.Position;
        LevelPoint? farthest = null;
        var greatest = 0f;
        foreach (var point in KelmFunc.LevelPointsGetAll())
        {
            var distance = Vector3.Distance(point.Node.Position, truck);
            if (distance > greatest && !enemyFirstSpawnPoints.Contains(point))
            {
                (farthest, greatest) = (point, distance);
            }
        }

        if (farthest != null)
        {
            _enemyParent.firstSpawnPoint = farthest;
            enemyFirstSpawnPoints.Add(farthest);
        }
    }

    private static int CopiesInHistory(EnemySetup kind) => RunManager.instance.enemiesSpawned.Count(met => met == kind);

    private int PickTier(Curve amountCurve, List<EnemySetup> kinds)
    {
        var amount = (int)amountCurve.Evaluate(KelmFunc.RunGetDifficultyMultiplier());
        for (var slot = 0; slot < amount; slot++)
        {
            PickEnemies(kinds);
        }

        return amount;
    }
}
