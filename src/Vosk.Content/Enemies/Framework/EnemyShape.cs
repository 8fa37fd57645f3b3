namespace Vosk.Content;

/// <summary>What sets one enemy's skeleton apart: its name and tier, its size, and how long it stays and stays away.</summary>
public sealed record EnemyShape(string Name, EnemyParent.Difficulty Tier)
{
    public EnemyType Type { get; init; } = EnemyType.Medium;
    public (float Min, float Max) Spawned { get; init; } = (240f, 420f);
    public (float Min, float Max) Despawned { get; init; } = (60f, 120f);
    public int Health { get; init; } = 100;
    public float Mass { get; init; } = 2f;
    public float Speed { get; init; } = 1f;
    public float Sight { get; init; } = 12f;

    /// <summary>The body's middle above the ground, where the follow target sits.</summary>
    public float BodyHeight { get; init; } = 0.6f;
    public float CenterHeight { get; init; } = 0.6f;
    public float EyeHeight { get; init; } = 1f;

    /// <summary>The body's collider, centred on the follow target.</summary>
    public Vector3 BodySize { get; init; } = new(0.6f, 1f, 0.6f);
    public bool Floats { get; init; }

    /// <summary>Whether a noise steers the enemy by itself, or only tells its controller.</summary>
    public bool InvestigateByItself { get; init; }
}
