/*
 * Walks the set bits of a mask from the lowest up and reads each bit's list in place, so a foreach
 * copies no renderers.
 */
using System.Runtime.InteropServices;

namespace Vosk.Engine;

/// <summary>The live renderers of one kind on the layers of a mask, walked layer by layer.</summary>
public readonly struct LayeredRenderers(List<Renderer>[] layers, LayerMask mask)
{
    public int Count
    {
        get
        {
            var count = 0;
            // Each pass clears the lowest set bit: 0b1010 counts layers 1 and 3, then stops.
            for (var left = (uint)mask.Bits; left != 0; left &= left - 1)
            {
                count += layers[BitOperations.TrailingZeroCount(left)].Count;
            }

            return count;
        }
    }

    public Enumerator GetEnumerator() => new(layers, (uint)mask.Bits);

    public ref struct Enumerator(List<Renderer>[] layers, uint left)
    {
        private ReadOnlySpan<Renderer> layer;
        private int index = -1;

        public readonly Renderer Current => layer[index];

        public bool MoveNext()
        {
            // Loops rather than branches, to pass over empty layers; the initial empty span makes
            // the first call load a layer.
            while (++index == layer.Length)
            {
                if (left == 0)
                {
                    return false;
                }

                // A view of the list's own storage: adding or removing renderers in this layer
                // mid-walk would leave it stale.
                layer = CollectionsMarshal.AsSpan(layers[BitOperations.TrailingZeroCount(left)]);
                left &= left - 1;
                index = -1;
            }

            return true;
        }
    }
}
