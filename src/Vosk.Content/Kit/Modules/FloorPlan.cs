namespace Vosk.Content;

/// <summary>
/// One description of a module, from which its walls, colliders, level points, room volumes and map markers all
/// follow. Name the rooms and floors, draw them, then put things in. See docs/modules.md.
/// </summary>
public sealed class FloorPlan : Dressing
{
    public const float UsualHeight = 4.4f;

    /// <summary>The headroom of a nook: a player fits in it only crouching.</summary>
    public const float NookHeight = 1.1f;

    private readonly Dictionary<char, Cell> legend = [];
    private readonly Dictionary<PlanRoom, Bounds> insides = [];
    private PlanGrid? grid;
    private Waypoints waypoints = null!;

    internal FloorPlan(Theme theme)
        : base(null, new PlanLayer())
    {
        Theme = theme;
        Room('.', theme.Style);
    }

    public override Theme Theme { get; }

    public PlanGrid Grid => grid ?? throw new InvalidOperationException("Draw the plan before putting things in.");

    internal OrderedDictionary<Side, SideSwitch> Switches { get; } = [];

    internal List<Obstacle> Obstacles { get; } = [];

    /// <summary>What was found wrong with the things put in, while they were put in.</summary>
    internal List<string> Faults { get; } = [];

    /// <summary>The pieces hung on walls so far: where they hang, where they were put, and what shows them.</summary>
    internal List<(Furnishing Piece, Placement Place, Vector3 Put, PlanLayer Layer)> Hung { get; } = [];

    /// <summary>Lets a character stand for a room. Heights count from the doorways' sills.</summary>
    public void Room(char sign, RoomStyle style, float ceiling = UsualHeight, float floor = 0) =>
        legend[sign] = new(new PlanRoom(style, floor, ceiling), floor, ceiling, style.Floor, style.Surface);

    /// <summary>Lets a character stand for a part of a room with another floor or ceiling: a stage, a carpet, a nook.</summary>
    public void Floor(
        char sign,
        float? height = null,
        char of = '.',
        Finish? finish = null,
        Materials.Type? surface = null,
        float? ceiling = null,
        bool railed = true
    )
    {
        var room = legend[of];
        legend[sign] = room with
        {
            Floor = height ?? room.Floor,
            Ceiling = ceiling ?? room.Ceiling,
            Flooring = finish ?? room.Flooring,
            Surface = surface ?? room.Surface,
            Railed = railed,
        };
    }

    /// <summary>Lets a character stand for a low nook in a room, to crouch into and hide.</summary>
    public void Nook(char sign, Finish? finish = null, Materials.Type? surface = null) =>
        Floor(sign, finish: finish, surface: surface, ceiling: NookHeight);

    /// <summary>Lets a character stand for a part of a room with a walkway overhead.</summary>
    public void Gallery(char sign, float height = 3, char of = '.', bool railed = true) =>
        legend[sign] = legend[of] with { Deck = height, Railed = railed };

    /// <summary>
    /// Reads the plan, a metre to a character and north at the top: <c>#</c> wall, <c>+</c> opening, <c>D</c> doors,
    /// <c>_</c> crawl gap, <c>O</c> pit, <c>=</c> bridge, <c>^ &gt; v &lt;</c> stairs that rise that way.
    /// </summary>
    public void Draw(string rows) => grid = new(rows, legend);

    /// <summary>Walls a doorway up whenever it leads nowhere, and answers what is only there then.</summary>
    public Dressing IfClosed(Side side)
    {
        var sides = SwitchOn(side);
        if (!sides.IsWalledUp)
        {
            sides.IsWalledUp = true;
            var face = Grid.ExitOn(side) - side.Direction * 0.5f;
            var cell = Grid[face - side.Direction * 0.1f]!;

            // A hair in front of the lintel, which is there in both versions, and up to it: the lintel's cornice
            // would fight with another one in the same place.
            var opening = Grid[Grid.ExitOn(side) - side.Direction * 0.1f]!;
            var edge = new CellEdge(cell, null, side, face - side.Direction * 0.005f, Doorways.Width);
            sides.Closed.ModelOf(cell.Room).Add(Shell.Wall(edge, opening.Ceiling));
        }

        return new(this, sides.Closed);
    }

    /// <summary>Where the players begin, when there is no truck.</summary>
    public void Spawn(float x, float z, float yaw = 0) => Add("Start", node => node.SpawnPoints(), x, z, yaw);

    /// <summary>Parks the truck with its tail at a place, opening toward the yaw.</summary>
    /// <param name="script">What its screen says: a run level's lines unless given.</param>
    public void Truck(float x, float z, float yaw = 0, Action<TruckScreenText>? script = null) =>
        Add(
            "Truck",
            node => TruckBay.Build(node, script ?? TruckScripts.Run),
            x,
            z,
            yaw,
            footprint: TruckBay.Footprint
        );

    /// <summary>Sets an extraction point around a place, with its front toward the yaw.</summary>
    public void ExtractionPoint(float x, float z, float yaw = 0) =>
        Add("Extraction Point", ExtractionBay.Build, x, z, yaw, footprint: ExtractionBay.Footprint);

    internal Bounds Inside(PlanRoom room) =>
        insides.TryGetValue(room, out var inside) ? inside : insides[room] = Grid.Inside(room);

    internal void Complete()
    {
        new Shell(this).Raise();
        waypoints = new(Grid, Obstacles);
    }

    internal void Build(Node node)
    {
        Layer.Build(node);
        foreach (var sides in Switches.Values)
        {
            sides.Build(node);
        }

        var added = node.FindAll<LevelPoint>().GroupBy(point => point.Node.Parent).ToList();
        var own = waypoints.Build(node);
        foreach (var group in added)
        {
            var (from, to) = group
                .SelectMany(point => own.Select(other => (From: point, To: other)))
                .MinBy(pair => Vector3.Distance(pair.From.Node.Position, pair.To.Node.Position));
            from.Link(to);
        }
    }

    private SideSwitch SwitchOn(Side side)
    {
        Switches.TryAdd(side, new(side));
        return Switches[side];
    }
}
