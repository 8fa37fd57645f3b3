/*
 * Turns the columns of a height field into a flat list of cells and decides which of them take
 * part in navigation. The constructor does it all, in an order that matters: find the cells, link
 * neighbours, peel off a margin for the agent's radius, then number the connected islands and drop
 * the unwanted ones. The steps share the cell list and refer to cells by their index in it. A
 * dropped cell is only marked and unlinked, so the indices stay valid for PatchBuilder, which
 * reads the result.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vosk.Engine;

/// <summary>Every cell that can be stood on, storey over storey, linked to the cells one step away.</summary>
internal sealed class FloorGrid
{
    public const int None = -1;

    /// <summary>
    /// Links, island members and the patch table of PatchBuilder hold indices into this list, so
    /// nothing may be taken out or reordered once Link has run.
    /// </summary>
    private readonly List<Cell> cells;

    public FloorGrid(HeightField field, NavSettings settings)
    {
        // A cell stands on a stretch, so there are never more of them.
        cells = new(field.Count);
        var firstInColumn = FindFloors(field, settings.AgentHeight);
        Link(firstInColumn, field.Width, settings);
        // The small deduction keeps a ratio that rounding left just above a whole number from
        // costing another ring: 3.005 gives 3 rings, while 2.4 still gives 3.
        Erode((int)MathF.Ceiling(settings.AgentRadius / settings.CellSize - 0.01f));
        // Islands are counted after the erosion, because it can cut a narrow passage and split one
        // area in two.
        KeepProperIslands(settings);
    }

    /// <summary>The cells, row by row. Those left out of the mesh have no island and no links.</summary>
    public Span<Cell> Cells => CollectionsMarshal.AsSpan(cells);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int[] FindFloors(HeightField field, float headroom)
    {
        // The cells of column c run from entry c up to, but not including, entry c + 1. Columns
        // with 2, 0 and 1 cells give 0, 2, 2, 3; the extra entry closes the last column.
        var firstInColumn = new int[field.Width * field.Depth + 1];
        for (var column = 0; column < firstInColumn.Length - 1; column++)
        {
            for (var i = field.Lowest(column); i != HeightField.None; i = field[i].Above)
            {
                var solid = field[i];
                // With nothing overhead the ceiling is infinite, which passes any headroom and
                // later tells IsRoof that the sky is open.
                var ceiling = solid.Above == HeightField.None ? float.PositiveInfinity : field[solid.Above].Bottom;
                if (solid.Walkable && ceiling - solid.Top >= headroom)
                {
                    // The initialiser runs before the cell is added, so the count exceeds the
                    // column's first index only if a lower floor was already found here.
                    cells.Add(
                        new Cell
                        {
                            X = column % field.Width,
                            Z = column / field.Width,
                            Floor = solid.Top,
                            Ceiling = ceiling,
                            IsRoof = solid.Above == HeightField.None && cells.Count > firstInColumn[column],
                        }
                    );
                }
            }

            firstInColumn[column + 1] = cells.Count;
        }

        return firstInColumn;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Link(int[] firstInColumn, int width, NavSettings settings)
    {
        ReadOnlySpan<int> offsets = [-1, 1, -width, width];
        var all = Cells;
        foreach (ref var cell in all)
        {
            for (var side = 0; side < CompassSide.Count; side++)
            {
                // The outermost columns of the field are left empty, so a cell has a column on all
                // four sides and the index needs no check.
                var column = cell.Z * width + cell.X + offsets[side];
                cell.Links[side] = None;
                for (var i = firstInColumn[column]; i < firstInColumn[column + 1]; i++)
                {
                    // The opening between two cells reaches from the higher floor to the lower
                    // ceiling. Floors at 0 and 0.3 under ceilings at 2.5 and 2.2 leave 1.9, too
                    // low for an agent of 2 even if the step is small enough.
                    var gap = MathF.Min(cell.Ceiling, all[i].Ceiling) - MathF.Max(cell.Floor, all[i].Floor);
                    if (MathF.Abs(all[i].Floor - cell.Floor) <= settings.StepHeight && gap >= settings.AgentHeight)
                    {
                        // While StepHeight is below AgentHeight, only one cell of a column can
                        // pass: the next floor up lies above this one's ceiling, and so at least
                        // an agent's height over the cell. Otherwise the highest match wins.
                        cell.Links[side] = i;
                    }
                }
            }
        }
    }

    /// <summary>Peels one axis after the other, so that square furniture leaves square holes and few patches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Erode(int rings)
    {
        var all = Cells;
        var rim = new List<int>();
        // Two passes make a ring, one for west and east and one for south and north. A free area
        // of 5 by 5 cells shrinks to 3 by 5 and then to 3 by 3.
        for (var pass = 0; pass < rings * 2; pass++)
        {
            var side = pass % 2 == 0 ? CompassSide.West : CompassSide.South;
            rim.Clear();
            for (var i = 0; i < all.Length; i++)
            {
                if (
                    all[i].Island != None
                    && (all[i].Links[side] == None || all[i].Links[CompassSide.Opposite(side)] == None)
                )
                {
                    rim.Add(i);
                }
            }

            // Removing cuts the links of neighbours, which would make them rim too. Collecting the
            // whole rim first keeps a pass to one cell's depth.
            rim.ForEach(Remove);
        }
    }

    private void KeepProperIslands(NavSettings settings)
    {
        var islands = new List<List<int>>();
        for (var i = 0; i < cells.Count; i++)
        {
            // Zero means not yet reached; eroded cells hold None and are passed over.
            if (Cells[i].Island == 0)
            {
                islands.Add(Flood(i, islands.Count + 1));
            }
        }

        var roofs = islands.FindAll(island => !settings.KeepsRoofs && IsRoof(island));
        var floors = islands.Except(roofs).ToList();
        // The largest floor stays even when it is below the minimum area, so a small level keeps a
        // mesh. Roofs don't compete for this place.
        var largest = floors.MaxBy(island => island.Count);
        // The area is turned into a number of cells: an area of 2 with cells of 0.5 asks for 8.
        var leastCells = settings.MinimumArea / (settings.CellSize * settings.CellSize);
        foreach (var island in roofs.Concat(floors.Where(island => island != largest && island.Count < leastCells)))
        {
            island.ForEach(Remove);
        }
    }

    private bool IsRoof(List<int> island)
    {
        var all = Cells;
        var overFloor = 0;
        var covered = 0;
        foreach (var i in island)
        {
            overFloor += all[i].IsRoof ? 1 : 0;
            covered += float.IsFinite(all[i].Ceiling) ? 1 : 0;
        }

        // More than half of the cells must lie over another floor and less than a quarter may be
        // covered. Of 100 cells, 51 and 24 make a roof; 50 or 25 don't.
        return overFloor * 2 > island.Count && covered * 4 < island.Count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private List<int> Flood(int start, int island)
    {
        var all = Cells;
        List<int> members = [start];
        all[start].Island = island;
        // The list is both queue and result, growing while it is walked. Cells are numbered as
        // they are queued, so none enters twice.
        for (var i = 0; i < members.Count; i++)
        {
            foreach (var neighbour in all[members[i]].Links)
            {
                if (neighbour != None && all[neighbour].Island == 0)
                {
                    all[neighbour].Island = island;
                    members.Add(neighbour);
                }
            }
        }

        return members;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Remove(int index)
    {
        ref var cell = ref Cells[index];
        cell.Island = None;
        for (var side = 0; side < CompassSide.Count; side++)
        {
            if (cell.Links[side] != None)
            {
                // The link back is cut as well, so that no remaining cell leads to a removed one
                // and the next erosion pass sees the new rim.
                Cells[cell.Links[side]].Links[CompassSide.Opposite(side)] = None;
                cell.Links[side] = None;
            }
        }
    }

    public struct Cell
    {
        public int X;
        public int Z;
        public float Floor;
        public float Ceiling;

        /// <summary>Open sky above and another floor below.</summary>
        public bool IsRoof;

        /// <summary>Counted from 1; 0 until the islands are found.</summary>
        public int Island;
        public Neighbours Links;
    }

    [InlineArray(CompassSide.Count)]
    public struct Neighbours
    {
        private int first;
    }
}
