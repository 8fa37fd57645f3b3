namespace Vosk.Workbench;

/// <summary>A level of one empty, lit hall, with its floor at height 0 and the first player at its middle, facing +z.</summary>
public static class BareLevel
{
    public const float Size = 30f;

    private const float Height = 6f;

    // As low as a house's rooms, where what flies up to the ceiling stays within the beam's reach.
    private const float LowHeight = 3f;
    private const float Thickness = 2f;
    private const float PointSpacing = 6f;
    private const int PointsPerSide = 5;

    /// <summary>Where the trenched hall's trench runs along x, and how wide and deep it is.</summary>
    public const float TrenchZ = 3f;
    public const float TrenchWidth = 1.2f;
    public const float TrenchDepth = 3f;

    /// <summary>The trench stops short of the east wall at this x, and leaves a way round it there.</summary>
    public const float TrenchEnd = 8f;

    public static Template Hall { get; } = new("Bare Hall", node => Build(node, trenched: false));

    /// <summary>The hall under a ceiling no higher than a house's.</summary>
    public static Template LowHall { get; } = new("Bare Low Hall", node => Build(node, trenched: false, LowHeight));

    /// <summary>
    /// The hall with a trench across most of it: the paths run over it, as over a broken floor that monsters leap,
    /// and walkers who step onto it fall in. Past its end the floor goes round.
    /// </summary>
    public static Template TrenchedHall { get; } = new("Bare Trenched Hall", node => Build(node, trenched: true));

    public static Preset<Level> Preset { get; } = new(() => Describe("Level - Bare", "Bare Hall", Hall));

    public static Preset<Level> Low { get; } = new(() => Describe("Level - Bare Low", "Bare Low Hall", LowHall));

    public static Preset<Level> Trenched { get; } =
        new(() => Describe("Level - Bare Trenched", "Bare Trenched Hall", TrenchedHall));

    private static Level Describe(string name, string narrativeName, Template hall) =>
        new()
        {
            name = name,
            NarrativeName = narrativeName,
            ModuleAmount = 0,
            StartRooms = [hall],
            AmbiencePresets = [new() { loopClip = Foley.RoomBed(), loopVolume = 0f }],
            FogStartDistance = 10f,
            FogEndDistance = 45f,
            BloomIntensity = 2f,
            VignetteIntensity = 0.25f,
        };

    private static void Build(Node node, bool trenched, float height = Height)
    {
        node.Add(new NetworkView());
        node.Add(new StartRoom());
        node.Add(new Module());
        if (trenched)
        {
            AddTrenchedShell(node);
        }
        else
        {
            AddShell(node, height);
        }

        AddRoom(node.Child("Room", Vector3.Up * height / 2f), height);
        AddLevelPoints(node, trenched);
        node.Add(new Places());
        node.PointLight(Palette.Bulb, range: 32f, intensity: 0.8f, at: Vector3.Up * (height - 1f));
    }

    private static void AddShell(Node node, float height)
    {
        Slab(node, new(Size, Thickness, Size), Vector3.Down * Thickness / 2f, Finish.Flagstones).Surfaced(Ground.Stone);
        AddWallsAndCeiling(node, height);
    }

    // The floor is cut in two across the trench, deep enough that its sides are solid to its bottom; beyond its end
    // one piece joins the two halves. A sheet over it is ground for the paths alone.
    private static void AddTrenchedShell(Node node)
    {
        var (half, deep) = (Size / 2f, TrenchDepth + Thickness);
        var (near, far) = (TrenchZ - TrenchWidth / 2f, TrenchZ + TrenchWidth / 2f);
        var (west, east) = (-half, TrenchEnd);
        void Floor(float x0, float x1, float z0, float z1, float depth) =>
            Slab(
                    node,
                    new(x1 - x0, depth, z1 - z0),
                    new((x0 + x1) / 2f, -depth / 2f, (z0 + z1) / 2f),
                    Finish.Flagstones
                )
                .Surfaced(Ground.Stone);

        Floor(west, east, -half, near, deep);
        Floor(west, east, far, half, deep);
        Floor(east, half, -half, half, deep);
        Slab(
            node,
            new(east - west, Thickness, TrenchWidth),
            new((west + east) / 2f, -TrenchDepth - Thickness / 2f, TrenchZ),
            Finish.Masonry
        );

        var sheet = node.Child("Trench Paths", new((west + east) / 2f, -0.05f, TrenchZ));
        sheet.Layer = Layers.NavmeshOnly;
        sheet.Box(new Vector3(east - west, 0.1f, TrenchWidth + 0.2f));
        AddWallsAndCeiling(node, Height);
    }

    private static void AddWallsAndCeiling(Node node, float height)
    {
        var outside = (Size + Thickness) / 2f;
        Slab(node, new(Size, Thickness, Size), Vector3.Up * (height + Thickness / 2f), Finish.Plaster).Node.Tag =
            Tags.Ceiling;
        foreach (var side in new[] { -outside, outside })
        {
            Slab(node, new(Thickness, height, Size), new(side, height / 2f, 0f), Finish.Brick);
            Slab(node, new(Size, height, Thickness), new(0f, height / 2f, side), Finish.Brick);
        }
    }

    private static BoxCollider Slab(Node node, Vector3 size, Vector3 center, Finish finish)
    {
        var slab = node.Child("Slab", center);
        slab.Tag = Tags.Wall;
        slab.Draw(Shape.Box(size, bevel: 0f), finish).Static = true;
        return slab.Box(size);
    }

    // Monsters only come to a level that has a truck to start away from.
    private static void AddRoom(Node room, float height)
    {
        room.Layer = Layers.RoomVolume;
        room.Box(new Vector3(Size, height + 1f, Size)).IsTrigger = true;
        room.Add(new RoomVolume { RoomAmbience = new() });

        var truck = room.Parent!.Child("Truck", new(0f, 1f, 1.5f - Size / 2f));
        truck.Layer = Layers.RoomVolume;
        truck.Box(new Vector3(2f)).IsTrigger = true;
        truck.Add(new RoomVolume { Truck = true });
    }

    // A grid of points six metres apart. In the trenched hall the rows near the trench are left out, so that no
    // wandering monster is sent to a spot over it: they lie on either side, and the way between crosses it.
    private static void AddLevelPoints(Node node, bool trenched)
    {
        int[] rows = trenched ? [0, 1, 4] : [.. Enumerable.Range(0, PointsPerSide)];
        var points = new LevelPoint[PointsPerSide, rows.Length];
        for (var x = 0; x < PointsPerSide; x++)
        {
            for (var row = 0; row < rows.Length; row++)
            {
                points[x, row] = node.LevelPoint(
                    new Vector3(x - PointsPerSide / 2, 0f, rows[row] - PointsPerSide / 2) * PointSpacing
                );
                if (x > 0)
                {
                    points[x, row].Link(points[x - 1, row]);
                }

                if (row > 0)
                {
                    points[x, row].Link(points[x, row - 1]);
                }
            }
        }

        points[PointsPerSide / 2, 0].Truck = true;
    }

    /// <summary>Makes just as many spawn points as there are players, in a row, so that a lone one's place is known.</summary>
    private sealed class Places : Script
    {
        protected override void OnStart()
        {
            for (var place = 0; place < Network.Peers.Count; place++)
            {
                Node.Child("Spawn Point", Vector3.Right * place * 1.5f).Add(new SpawnPoint());
            }
        }
    }
}
