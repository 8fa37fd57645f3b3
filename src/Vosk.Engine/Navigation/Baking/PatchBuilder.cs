/*
 * Covers the grid's remaining cells with rectangular patches and describes each patch, with its
 * portals, for a NavGraph. Build first grows all patches greedily in cell order, then takes the
 * heights, then describes the patches. Growing fills three shared stores: the patch of each cell,
 * the cells grouped by patch, and each patch's place and size in that grouping. These lists are
 * never cleared, so a builder serves for one Build.
 */
using System.Runtime.CompilerServices;

namespace Vosk.Engine;

/// <summary>Merges a floor grid's cells into rectangles and finds the portals between them.</summary>
internal sealed class PatchBuilder(FloorGrid grid, Vector3 origin, NavSettings settings)
{
    /// <summary>The mesh floats a little, so that a ray cast down from it starts outside the floor.</summary>
    private const float Lift = 0.04f;

    /// <summary>Portals stop short of their ends, so that a path's corners lie inside the mesh and not on its rim.</summary>
    private const float PortalInset = 0.02f;

    /// <summary>Long thin patches mislead the search about distances.</summary>
    private const int LongestSide = 48;

    private const int None = FloorGrid.None;

    private readonly int[] patchOf = new int[grid.Cells.Length];
    /// <summary>
    /// The cells of a patch lie together, row by row from the south and each row from the west.
    /// Cell (x, z) of a patch is at first + z * width + x, and the heights keep the same order.
    /// </summary>
    private readonly List<int> members = [];
    private readonly List<(int First, int Width, int Depth)> blocks = [];
    private readonly List<NavPortal> portals = [];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public NavGraph Build()
    {
        // Zero is a valid patch number, so the table has to start out as None.
        Array.Fill(patchOf, None);
        for (var i = 0; i < patchOf.Length; i++)
        {
            if (grid.Cells[i].Island != None && patchOf[i] == None)
            {
                Grow(i);
            }
        }

        var heights = members.Select(cell => grid.Cells[cell].Floor + Lift).ToArray();
        // All patches must be grown by now, since portals name the patch on the other side.
        // Describe also appends to the portals, so the array is made before they are copied into
        // the graph.
        var patches = Enumerable.Range(0, blocks.Count).Select(Describe).ToArray();
        return new NavGraph(patches, [.. portals], heights, settings);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Grow(int corner)
    {
        var first = members.Count;
        // The first row runs east until a link is missing, a cell is taken or the longest side is
        // reached.
        for (
            var cell = corner;
            IsFree(cell) && members.Count - first < LongestSide;
            cell = Next(cell, CompassSide.East)
        )
        {
            Claim(cell);
        }

        var width = members.Count - first;
        var depth = 1;
        while (depth < LongestSide && CanAddRow(width))
        {
            for (var x = 0; x < width; x++)
            {
                // Each claim lengthens the list, so the same expression moves on by one cell. With
                // a width of 3 and a last row a, b, c, it yields a, then b, then c.
                Claim(Next(members[^width], CompassSide.North));
            }

            depth++;
        }

        blocks.Add((first, width, depth));
    }

    /// <summary>
    /// Looks at the whole row north of the last one before any of it is claimed, so a patch stays a
    /// full rectangle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool CanAddRow(int width)
    {
        var previous = None;
        for (var i = members.Count - width; i < members.Count; i++)
        {
            var cell = Next(members[i], CompassSide.North);
            // New cells must also be linked to each other; a thin wall or a high step between two
            // of them would otherwise end up inside the patch.
            if (!IsFree(cell) || (previous != None && Next(previous, CompassSide.East) != cell))
            {
                return false;
            }

            previous = cell;
        }

        return true;
    }

    private NavPatch Describe(int patch)
    {
        var (first, width, depth) = blocks[patch];
        var firstPortal = portals.Count;
        AddPortals(patch, CompassSide.West, first, stride: width, depth);
        AddPortals(patch, CompassSide.East, first + width - 1, stride: width, depth);
        AddPortals(patch, CompassSide.South, first, stride: 1, width);
        AddPortals(patch, CompassSide.North, first + (depth - 1) * width, stride: 1, width);

        var corner = grid.Cells[members[first]];
        return new NavPatch(
            Min: GridPoint(corner.X, corner.Z),
            Max: GridPoint(corner.X + width, corner.Z + depth),
            width,
            depth,
            FirstHeight: first,
            firstPortal,
            PortalEnd: portals.Count,
            corner.Island
        );
    }

    /// <summary>
    /// Walks one side of a patch and makes a portal of each run of cells that border on the same
    /// patch. Neighbours 7, 7, None, 4, 4 give one portal to 7 and one to 4.
    /// </summary>
    private void AddPortals(int patch, int side, int first, int stride, int length)
    {
        var start = 0;
        for (var i = 1; i <= length; i++)
        {
            var beyond = PatchBeyond(members[first + start * stride], side);
            // The round with i equal to length has no cell; it only closes the last run.
            if (i < length && PatchBeyond(members[first + i * stride], side) == beyond)
            {
                continue;
            }

            if (beyond != None)
            {
                // Both points run toward the positive axis on all sides, so the inset is added to
                // the low one and taken from the high one. Two cells of 0.25 give a portal 0.46
                // long.
                var low = EdgePoint(members[first + start * stride], side, atEnd: false);
                var high = EdgePoint(members[first + (i - 1) * stride], side, atEnd: true);
                var inset = (CompassSide.RunsAlongZ(side) ? Vector3.UnitZ : Vector3.UnitX) * PortalInset;
                portals.Add(new NavPortal(patch, beyond, side, low + inset, high - inset));
            }

            start = i;
        }
    }

    /// <summary>
    /// Gives the corner of a cell at one end of a side: for cell (5, 8), the north side's end is
    /// grid point (6, 9). The height is that of the neighbouring cell, so the cell must have a link
    /// on this side.
    /// </summary>
    private Vector3 EdgePoint(int index, int side, bool atEnd)
    {
        var cell = grid.Cells[index];
        var far = CompassSide.RunsAlongZ(side)
            ? (X: side == CompassSide.East, Z: atEnd)
            : (X: atEnd, Z: side == CompassSide.North);
        var point = GridPoint(cell.X + (far.X ? 1 : 0), cell.Z + (far.Z ? 1 : 0));
        return point with { Y = grid.Cells[cell.Links[side]].Floor + Lift };
    }

    private Vector3 GridPoint(int x, int z) => origin + new Vector3(x, 0f, z) * settings.CellSize;

    private int PatchBeyond(int cell, int side) => Next(cell, side) == None ? None : patchOf[Next(cell, side)];

    private int Next(int cell, int side) => grid.Cells[cell].Links[side];

    private bool IsFree(int cell) => cell != None && patchOf[cell] == None;

    private void Claim(int cell)
    {
        // The block is added only when the patch is complete, so the count is the number of the
        // patch being grown.
        patchOf[cell] = blocks.Count;
        members.Add(cell);
    }
}
