namespace Vosk.Engine;

/// <summary>The walker that a navigation mesh is baked for. Lengths are metres.</summary>
public sealed record NavSettings
{
    /// <summary>How far the mesh keeps from walls, furniture and ledges.</summary>
    public float AgentRadius { get; init; } = 0.45f;

    /// <summary>The least headroom; anything lower is a crawl space.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>The highest step that is walked up or down.</summary>
    public float StepHeight { get; init; } = 0.35f;

    /// <summary>The steepest ramp, in degrees.</summary>
    public float MaxSlope { get; init; } = 48f;

    /// <summary>The grain of the bake. Edges may stand this much further from a wall than the radius.</summary>
    public float CellSize { get; init; } = 0.15f;

    /// <summary>Cut-off patches smaller than this, in square metres, are taken for furniture tops.</summary>
    public float MinimumArea { get; init; } = 10f;

    /// <summary>Whether to keep cut-off patches that lie under the open sky and over another floor.</summary>
    public bool KeepsRoofs { get; init; }
}
