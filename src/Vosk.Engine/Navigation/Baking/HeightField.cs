using System.Runtime.CompilerServices;

namespace Vosk.Engine;

/// <summary>The level as a grid of columns, each a chain of solid stretches from the lowest up.</summary>
internal sealed class HeightField
{
    public const int None = -1;

    private readonly int[] lowest;
    private readonly float stepHeight;
    private Solid[] solids;
    private int count;

    public HeightField(Vector3 min, Vector3 max, NavSettings settings)
    {
        CellSize = settings.CellSize;
        stepHeight = settings.StepHeight;

        // An empty column on every side lets neighbours be read without a range check. The odd share of a cell keeps
        // walls at round coordinates off the cell borders, where rounding would decide their side.
        Origin = new Vector3(min.X - 1.37f * CellSize, 0f, min.Z - 1.37f * CellSize);
        Width = ColumnX(max.X) + 2;
        Depth = ColumnZ(max.Z) + 2;
        lowest = new int[Width * Depth];
        Array.Fill(lowest, None);

        // Most columns hold one stretch, a floor or a wall, so there is room for that from the start: on a big
        // level, growing by doubling would leave tens of megabytes behind for the collector.
        solids = new Solid[Math.Max(lowest.Length, 4096)];
    }

    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>How many stretches there are.</summary>
    public int Count => count;

    public ref readonly Solid this[int index] => ref solids[index];

    public int ColumnX(float x) => (int)((x - Origin.X) / CellSize);

    public int ColumnZ(float z) => (int)((z - Origin.Z) / CellSize);

    public int Lowest(int column) => lowest[column];

    /// <summary>Adds a stretch to a column, fusing it with those that it touches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(int column, float bottom, float top, bool walkable)
    {
        var below = None;
        var next = lowest[column];
        var slot = None;
        while (next != None && solids[next].Bottom <= top)
        {
            var other = solids[next];
            if (other.Top < bottom)
            {
                below = next;
            }
            else
            {
                if (MathF.Abs(other.Top - top) <= stepHeight)
                {
                    walkable |= other.Walkable;
                }
                else if (other.Top > top)
                {
                    walkable = other.Walkable;
                }

                bottom = MathF.Min(bottom, other.Bottom);
                top = MathF.Max(top, other.Top);
                slot = next;
            }

            next = other.Above;
        }

        if (slot == None)
        {
            if (count == solids.Length)
            {
                Array.Resize(ref solids, count * 2);
            }

            slot = count++;
        }

        solids[slot] = new Solid(bottom, top, walkable, next);
        if (below == None)
        {
            lowest[column] = slot;
        }
        else
        {
            solids[below].Above = slot;
        }
    }

    public record struct Solid(float Bottom, float Top, bool Walkable, int Above);
}
