namespace Vosk.Content;

/// <summary>
/// The squares of a floor plan, a metre each, around the origin. The outermost ring is only half as thick, since the
/// next module brings the other half of the wall.
/// </summary>
public sealed partial class PlanGrid
{
    private const float Rim = 0.5f;

    private readonly Cell?[,] cells;

    public int Columns => cells.GetLength(0);

    public int Rows => cells.GetLength(1);

    /// <summary>From the middle to the outer faces.</summary>
    public Vector2 HalfSize => new(Columns / 2f - Rim, Rows / 2f - Rim);

    public List<Flight> Flights { get; } = [];

    public IEnumerable<Cell> Cells => cells.OfType<Cell>();

    /// <summary>The sides on which the middle of the outer wall is open.</summary>
    public IEnumerable<Side> Exits => Sides.All.Where(side => this[ExitOn(side) - side.Direction * 0.1f] != null);

    /// <summary>The cell under a point; null in a wall or outside.</summary>
    public Cell? this[Vector3 point] =>
        At(Calc.FloorToInt(point.X + Columns / 2f), Calc.FloorToInt(point.Z + Rows / 2f));

    /// <summary>The middle of an outer face.</summary>
    public Vector3 ExitOn(Side side) => side.Direction * new Vector3(HalfSize.X, 0, HalfSize.Y);

    /// <summary>The height of the floor or the stairs under a point that is not in a wall.</summary>
    public float FloorAt(Vector3 point) =>
        this[point] is { Kind: not CellKind.Stairs } cell
            ? cell.Floor
            : Flights.MinBy(flight => flight.Area.DistanceTo(point.XZ))!.HeightAt(point);

    /// <summary>The inside of a room, without what is cut into its walls.</summary>
    public Bounds Inside(PlanRoom room) =>
        Areas(cell => cell is { IsInWall: false } && cell.Room == room ? cell : null)
            .Select(area => area.Area.Between(area.Key.Floor, area.Key.Ceiling))
            .Aggregate((all, next) => all.Including(next));

    /// <summary>Few rectangles that cover the cells with a key, each over cells whose keys are equal.</summary>
    public List<(TKey Key, Rect Area)> Areas<TKey>(Func<Cell?, TKey?> keyOf)
        where TKey : class
    {
        List<(TKey, Rect)> areas = [];
        var taken = new bool[Columns, Rows];
        foreach (var (x, z) in Squares)
        {
            if (taken[x, z] || keyOf(cells[x, z]) is not { } key)
            {
                continue;
            }

            bool Fits(int column, int row) => !taken[column, row] && key.Equals(keyOf(cells[column, row]));
            var columns = Enumerable.Range(x, Columns - x).TakeWhile(column => Fits(column, z)).ToList();
            var rows = Enumerable
                .Range(z, Rows - z)
                .TakeWhile(row => columns.All(column => Fits(column, row)))
                .ToList();
            rows.ForEach(row => columns.ForEach(column => taken[column, row] = true));
            areas.Add((key, Rect.Between(Corner(x, z), Corner(x + columns.Count, z + rows.Count))));
        }

        return areas;
    }

    /// <summary>Every stretch where a cell meets a wall or another kind of cell, seen from each of them.</summary>
    public IEnumerable<CellEdge> Edges() => Sides.All.SelectMany(EdgesOn);

    private IEnumerable<(int X, int Z)> Squares =>
        Enumerable.Range(0, Columns * Rows).Select(index => (index % Columns, index / Columns));

    private IEnumerable<CellEdge> EdgesOn(Side side)
    {
        var (stepX, stepZ) = ((int)side.Direction.X, (int)side.Direction.Z);
        var (alongX, alongZ) = (Math.Abs(stepZ), Math.Abs(stepX));
        (Cell? Here, Cell? Beyond) Pair(int x, int z) => (At(x, z), At(x + stepX, z + stepZ));

        foreach (var (x, z) in Squares)
        {
            var pair = Pair(x, z);
            var begins = pair.Here != pair.Beyond && Pair(x - alongX, z - alongZ) != pair;
            if (pair.Here == null || !begins || !Holds(x + stepX, z + stepZ))
            {
                continue;
            }

            var count = 1;
            while (Pair(x + alongX * count, z + alongZ * count) == pair)
            {
                count++;
            }

            var (lineX, lineZ) = (x + Math.Max(stepX, 0), z + Math.Max(stepZ, 0));
            var (from, to) = (Corner(lineX, lineZ), Corner(lineX + alongX * count, lineZ + alongZ * count));
            yield return new(pair.Here, pair.Beyond, side, Rect.Between(from, to).At(0), Vector2.Distance(from, to));
        }
    }

    private bool Holds(int x, int z) => x >= 0 && x < Columns && z >= 0 && z < Rows;

    private Cell? At(int x, int z) => Holds(x, z) ? cells[x, z] : null;

    private Vector2 Corner(int x, int z) => Vector2.Clamp(new(x - Columns / 2f, z - Rows / 2f), -HalfSize, HalfSize);
}
