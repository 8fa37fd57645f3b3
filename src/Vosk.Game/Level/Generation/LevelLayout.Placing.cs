using Tile = Vosk.Game.LevelGenerator.Tile;

namespace Vosk.Game;

public sealed partial class LevelLayout
{
    private const float HalfSide = LevelGenerator.ModuleSize / 2f;

    private static readonly float[] ModuleRotations = [0f, 90f, 180f, 270f];

    public int PassageAmount { get; private set; }

    /// <summary>The world's origin is the middle of the entrance tile's lower edge.</summary>
    public Vector3 CenterOf(Tile tile) =>
        new Vector3(tile.x - Entrance.x, 0f, tile.y + 0.5f) * LevelGenerator.ModuleSize;

    /// <summary>Each shared edge belongs to the tile below or to the left of it, and so comes up once.</summary>
    public IEnumerable<Placement> ConnectionsOf(Tile tile)
    {
        var sides = SidesOf(tile);
        if (sides.Top)
        {
            yield return Edge(tile, Vector3.Forward, 0f);
        }

        if (sides.Right)
        {
            yield return Edge(tile, Vector3.Right, 90f);
        }

        if (tile.first)
        {
            yield return Edge(tile, Vector3.Back, 0f);
        }
    }

    /// <summary>The sides that lead nowhere, each facing into the tile.</summary>
    public IEnumerable<Placement> BlocksOf(Tile tile)
    {
        var sides = SidesOf(tile);
        (bool Open, Placement Edge)[] edges =
        [
            (sides.Top, Edge(tile, Vector3.Forward, 180f)),
            (sides.Right, Edge(tile, Vector3.Right, -90f)),
            (sides.Bottom, Edge(tile, Vector3.Back, 0f)),
            (sides.Left, Edge(tile, Vector3.Left, 90f)),
        ];
        return edges.Where(side => !side.Open).Select(side => side.Edge);
    }

    /// <summary>Settles the type of a tile's module, unless one is forced on it, and answers how it stands.</summary>
    public Placement PlaceModule(Tile tile, int passageMaxAmount, Module.Type? forced = null)
    {
        var sides = SidesOf(tile);
        var isStraight = sides.IsStraightAlongZ || sides.IsStraightAlongX;
        var becomesPassage = tile.type == Module.Type.Normal && isStraight && PassageAmount < passageMaxAmount;
        tile.type = forced ?? (becomesPassage ? Module.Type.Passage : tile.type);
        if (tile.type == Module.Type.Passage)
        {
            PassageAmount++;
        }

        var yaw = tile.type switch
        {
            Module.Type.Normal => random.Pick(ModuleRotations),
            Module.Type.Passage when sides.IsStraightAlongX => EitherWay(-90f, 90f),
            Module.Type.Passage => EitherWay(180f, 0f),
            _ => sides.DeadEndYaw,
        };
        return new Placement(CenterOf(tile), yaw);
    }

    private Placement Edge(Tile tile, Vector3 direction, float yaw) => new(CenterOf(tile) + direction * HalfSide, yaw);

    private float EitherWay(float first, float second) => random.Range(0, 100) < 50 ? first : second;
}
