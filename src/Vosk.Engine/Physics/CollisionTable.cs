namespace Vosk.Engine;

/// <summary>Which layers touch and trigger each other. Queries go by their own masks.</summary>
public sealed class CollisionTable
{
    private const int LayerCount = 32;

    private readonly LayerMask[] rows = new LayerMask[LayerCount];

    /// <summary>Each pair need be named only once, in either order.</summary>
    public CollisionTable(params ReadOnlySpan<(int Layer, LayerMask Meets)> pairs)
    {
        foreach (var (layer, meets) in pairs)
        {
            rows[layer] |= meets;
            for (var other = 0; other < LayerCount; other++)
            {
                rows[other] |= meets.Contains(other) ? LayerMask.Of(layer) : LayerMask.None;
            }
        }
    }

    public static CollisionTable Everything { get; } =
        new([.. Enumerable.Range(0, LayerCount).Select(layer => (layer, LayerMask.All))]);

    /// <summary>The layers that a layer meets.</summary>
    public LayerMask this[int layer] => rows[layer];
}
