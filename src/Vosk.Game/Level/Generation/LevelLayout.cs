using Tile = Vosk.Game.LevelGenerator.Tile;

namespace Vosk.Game;

/// <summary>A level's floor plan on a grid of tiles. It spawns nothing, and needs no scene.</summary>
public sealed partial class LevelLayout
{
    private const int Up = 2;

    private static readonly (int X, int Y)[] Steps = [(-1, 0), (1, 0), (0, 1), (0, -1)];

    private readonly Tile[,] LevelGrid;
    private readonly RandomStream random;
    private readonly List<Tile> candidates = [];
    private readonly List<Tile> picked;

    public LevelLayout(int width, int height, RandomStream random)
    {
        this.random = random;
        LevelGrid = new Tile[Math.Max(2, width), Math.Max(2, height)];
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                LevelGrid[x, y] = new Tile(x, y);
            }
        }

        Entrance = LevelGrid[Width / 2, 0];
        Entrance.active = true;
        Entrance.first = true;

        var startRoom = new Tile(Entrance.x, -1);
        picked = [startRoom];
    }

    public int Width => LevelGrid.GetLength(0);
    public int Height => LevelGrid.GetLength(1);
    public Tile Entrance { get; }

    /// <summary>Column by column, and within a column row by row.</summary>
    public IEnumerable<Tile> Tiles => LevelGrid.Cast<Tile>();
    public IEnumerable<Tile> ActiveTiles => Tiles.Where(tile => tile.active);

    public Tile? GridGetTile(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height ? LevelGrid[x, y] : null;

    public bool GridCheckActive(int x, int y) => GridGetTile(x, y) is { active: true };

    /// <summary>The entrance is open toward the start room too.</summary>
    public OpenSides SidesOf(Tile tile) =>
        new(
            Top: GridCheckActive(tile.x, tile.y + 1),
            Right: GridCheckActive(tile.x + 1, tile.y),
            Bottom: GridCheckActive(tile.x, tile.y - 1) || tile.first,
            Left: GridCheckActive(tile.x - 1, tile.y)
        );

    /// <summary>Wanders from the entrance. Answers the tiles laid, which are fewer if the grid runs out.</summary>
    public int Walk(int amount, bool straight = false)
    {
        var walker = Entrance;
        var laid = 1;

        // The walker can't return to row 0, so only the rows above it count as room.
        var freeAhead = (straight ? 1 : Width) * (Height - 1);
        while (laid < amount && freeAhead > 0)
        {
            var step = Steps[straight ? Up : DrawDirection(walker)];
            walker = GridGetTile(walker.x + step.X, walker.y + step.Y) ?? walker;
            if (!walker.active)
            {
                walker.active = true;
                laid++;
                freeAhead -= walker.y > 0 ? 1 : 0;
            }
        }

        return laid;
    }

    /// <summary>Notes the free tiles that touch the walk on one side only. Picks are made among them.</summary>
    public void FindCandidates() => candidates.AddRange(Tiles.Where(tile => !tile.active && SidesOf(tile).Count == 1));

    /// <summary>Each lies as far as it can from the start room and from the earlier ones.</summary>
    public void PickExtractions(int amount)
    {
        for (var count = 0; count < amount && candidates.Count > 0; count++)
        {
            SetExtractionTile(Module.Type.Extraction, candidates.MaxBy(tile => picked.Min(tile.DistanceTo))!);
        }
    }

    public void PickDeadEnds(int amount)
    {
        for (var count = 0; count < amount && candidates.Count > 0; count++)
        {
            SetExtractionTile(Module.Type.DeadEnd, random.Pick(candidates));
        }
    }

    private int DrawDirection(Tile walker)
    {
        var direction = random.Range(0, Steps.Length);
        return walker.y == 1 ? random.Range(0, Steps.Length - 1) : direction;
    }

    private void SetExtractionTile(Module.Type type, Tile tile)
    {
        tile.active = true;
        tile.type = type;
        picked.Add(tile);
        candidates.RemoveAll(other => other.DistanceTo(tile) <= 1f);
    }
}
