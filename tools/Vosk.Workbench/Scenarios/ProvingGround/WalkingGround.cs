/*
 * Raises test buildings from boxes under one root that also carries the navigation surface. House
 * and Warehouse only place the blocks: the caller bakes Surface afterwards and then adds agents.
 * Everything solid goes through Block, which takes the point a box stands on, so heights here are
 * those of undersides.
 */
namespace Vosk.Workbench;

/// <summary>Buildings of plain blocks, baked for agents to walk in.</summary>
public sealed class WalkingGround
{
    public const float Storey = 3f;

    private const int RoomsPerSide = 6;
    private const float RoomSize = 10f;
    private const float DoorWidth = 1.6f;
    private const int Treads = 15;

    private readonly Material stone = new() { Color = Palette.Grey(0.6f) };

    public WalkingGround() => Surface = Root.Add(new NavMeshSurface { Layers = LayerMask.All });

    /// <summary>The floor under the house's table.</summary>
    public static Vector3 UnderTable => new(-4f, 0f, -4f);

    /// <summary>A point on the house's gallery.</summary>
    public static Vector3 Upstairs => new(-5f, Storey, 6f);

    public Node Root { get; } = Node.Create("Walking ground");
    public NavMeshSurface Surface { get; }

    /// <summary>A hall of 16 by 16 m with a table, and stairs to a covered gallery along its far side.</summary>
    public static WalkingGround House()
    {
        var ground = new WalkingGround();
        // Standing at -0.5 and 0.5 thick, the floor has its top at 0; the gallery below likewise
        // starts 0.3 under Storey so that its top is at 3 m.
        ground.Block(new(0f, -0.5f, 0f), new(16f, 0.5f, 16f));
        ground.Block(new(0f, Storey - 0.3f, 6f), new(16f, 0.3f, 4f));
        ground.Block(new(0f, Storey * 2f, 6f), new(16f, 0.3f, 4f));
        for (var tread = 0; tread < Treads; tread++)
        {
            // Each tread is a solid column 0.3 m deep and 0.2 m lower than the one before. The
            // first is 3 m high and ends at z = 4, flush with the gallery's edge; the fifteenth is
            // 0.2 m high.
            ground.Block(new(6f, 0f, 3.85f - tread * 0.3f), new(2f, Storey * (Treads - tread) / Treads, 0.3f));
        }

        ground.Table(UnderTable, yaw: 0f);
        return ground;
    }

    /// <summary>3,600 m² of rooms, each with doors to its neighbours and ten pieces of furniture.</summary>
    public static WalkingGround Warehouse(RandomStream random)
    {
        var ground = new WalkingGround();
        for (var room = 0; room < RoomsPerSide * RoomsPerSide; room++)
        {
            // Rooms fill row by row: room 8 is column 2, row 1, with its middle at (20, 0, 10).
            ground.Room(new Vector3(room % RoomsPerSide, 0f, room / RoomsPerSide) * RoomSize, random);
        }

        return ground;
    }

    /// <summary>Adds a block that stands on a point.</summary>
    public Node Block(Vector3 foot, Vector3 size, Vector3 euler = default)
    {
        // The box is centred on its node, so it is lifted by half its height. The lift is straight
        // up, so only blocks turned about the vertical still stand on their foot.
        var block = Root.Child("Block", foot + Vector3.Up * size.Y / 2f, euler);
        block.Add(new BoxCollider { Size = size });
        block.Add(new MeshRenderer { Mesh = Shape.Box(size).Mesh, Material = stone });
        return block;
    }

    public NavAgent Agent(Vector3 position)
    {
        var walker = Root.Child("Walker", position);
        walker.Add(
            new MeshRenderer
            {
                Mesh = Shape.Capsule(0.3f, 1.6f).At(y: 0.8f).Mesh,
                Material = new Material { Color = Color.Red },
            }
        );
        return walker.Add(new NavAgent { Acceleration = 15f });
    }

    private void Room(Vector3 middle, RandomStream random)
    {
        Block(middle.WithY(-0.5f), new(RoomSize, 0.5f, RoomSize));
        Block(middle.WithY(Storey), new(RoomSize, 0.3f, RoomSize));
        // Two pieces of 4.2 m flank each door. Their middles lie 2.9 m to either side, so they
        // cover 0.8 to 5 m and leave a gap of 1.6 m. Neighbouring rooms build their walls on the
        // same line, so the gaps coincide.
        var wall = new Vector3((RoomSize - DoorWidth) / 2f, Storey, 0.3f);
        for (var side = 0; side < 4; side++)
        {
            var euler = new Vector3(0f, side * 90f, 0f);
            var turn = Quaternion.Euler(euler);
            var aside = (RoomSize + DoorWidth) / 4f;
            Block(middle + turn * new Vector3(aside, 0f, RoomSize / 2f), wall, euler);
            Block(middle + turn * new Vector3(-aside, 0f, RoomSize / 2f), wall, euler);
            // At least 2 m aside and 0.7 m in half width, this piece stays 1.3 m from the door's
            // middle, clear of the opening's 0.8 m. The draws come from the given stream, so their
            // order decides the layout.
            Block(middle + turn * new Vector3(random.Range(2f, 4f), 0f, 4.5f), new(1.4f, 2f, 0.6f), euler);
            Block(
                middle + turn * new Vector3(-random.Range(2.5f, 4f), 0f, 3f),
                new(0.7f),
                Vector3.Up * random.Range(0f, 90f)
            );
        }

        // With two pieces on each of the four sides, these two tables make ten.
        Table(middle + new Vector3(1.5f, 0f, 1.5f), random.Range(0f, 180f));
        Table(middle - new Vector3(1.5f, 0f, 1.5f), random.Range(0f, 180f));
    }

    private void Table(Vector3 foot, float yaw)
    {
        var euler = Vector3.Up * yaw;
        // The top is set at a fixed height and not measured from the foot, so a table belongs on a
        // floor at height 0, where its legs of 0.75 m just meet it.
        Block(foot.WithY(0.75f), new(2.2f, 0.08f, 1.4f), euler);
        for (var leg = 0; leg < 4; leg++)
        {
            // Legs 0 to 3 go to (1, 0.6), (-1, 0.6), (1, -0.6) and (-1, -0.6), before the table's
            // turn is applied.
            var corner = new Vector3(leg % 2 == 0 ? 1f : -1f, 0f, leg < 2 ? 0.6f : -0.6f);
            Block(foot + Quaternion.Euler(euler) * corner, new(0.1f, 0.75f, 0.1f), euler);
        }
    }
}
