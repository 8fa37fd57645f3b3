/*
 * Keeps one bit of an int for each layer, so that joining, overlapping and inverting sets are
 * single bit operations.
 */
namespace Vosk.Engine;

/// <summary>A set of the 32 layers that nodes can be on.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);
    public static LayerMask None => default;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
        {
            // An int shift uses only the low five bits of its count, so layer 32 would land on bit
            // 0.
            bits |= 1 << layer;
        }

        return new LayerMask(bits);
    }

    public static LayerMask operator |(LayerMask left, LayerMask right) => new(left.Bits | right.Bits);

    public static LayerMask operator &(LayerMask left, LayerMask right) => new(left.Bits & right.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>
    /// The shift copies the sign bit downwards, but &amp; 1 keeps just the bit asked for, so layer
    /// 31 works too.
    /// </summary>
    public bool Contains(int layer) => (Bits >> layer & 1) != 0;

    public LayerMask With(params ReadOnlySpan<int> layers) => this | Of(layers);

    public LayerMask Without(params ReadOnlySpan<int> layers) => this & ~Of(layers);
}
