namespace Vosk.Workbench;

/// <summary>A level of one empty, lit hall, with its floor at height 0 and the first player at its middle, facing +z.</summary>
public static class BareLevel
{
    public const float Size = 30f;

    private const float Height = 6f;
    private const float Thickness = 2f;
    private const float PointSpacing = 6f;
    private const int PointsPerSide = 5;

    public static Template Hall { get; } = new("Bare Hall", Build);

    public static Preset<Level> Preset { get; } =
        new(() =>
            new Level
            {
                name = "Level - Bare",
                NarrativeName = "Bare Hall",
                ModuleAmount = 0,
                StartRooms = [Hall],
                AmbiencePresets = [new() { loopClip = Foley.RoomBed(), loopVolume = 0f }],
                FogStartDistance = 10f,
                FogEndDistance = 45f,
                BloomIntensity = 2f,
                VignetteIntensity = 0.25f,
            }
        );

    private static void Build(Node node)
    {
        node.Add(new NetworkView());
        node.Add(new StartRoom());
        node.Add(new Module());
        AddShell(node);
        AddRoom(node.Child("Room", Vector3.Up * Height / 2f));
        AddLevelPoints(node);
        node.Add(new Places());
        node.PointLight(Palette.Bulb, range: 32f, intensity: 0.8f, at: Vector3.Up * (Height - 1f));
    }

    private static void AddShell(Node node)
    {
        var outside = (Size + Thickness) / 2f;
        Slab(node, new(Size, Thickness, Size), Vector3.Down * Thickness / 2f, Finish.Flagstones).Surfaced(Ground.Stone);
        Slab(node, new(Size, Thickness, Size), Vector3.Up * (Height + Thickness / 2f), Finish.Plaster).Node.Tag =
            Tags.Ceiling;
        foreach (var side in new[] { -outside, outside })
        {
            Slab(node, new(Thickness, Height, Size), new(side, Height / 2f, 0f), Finish.Brick);
            Slab(node, new(Size, Height, Thickness), new(0f, Height / 2f, side), Finish.Brick);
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
    private static void AddRoom(Node room)
    {
        room.Layer = Layers.RoomVolume;
        room.Box(new Vector3(Size, Height + 1f, Size)).IsTrigger = true;
        room.Add(new RoomVolume { RoomAmbience = new() });

        var truck = room.Parent!.Child("Truck", new(0f, 1f, 1.5f - Size / 2f));
        truck.Layer = Layers.RoomVolume;
        truck.Box(new Vector3(2f)).IsTrigger = true;
        truck.Add(new RoomVolume { Truck = true });
    }

    private static void AddLevelPoints(Node node)
    {
        var points = new LevelPoint[PointsPerSide, PointsPerSide];
        for (var x = 0; x < PointsPerSide; x++)
        {
            for (var z = 0; z < PointsPerSide; z++)
            {
                points[x, z] = node.LevelPoint(
                    new Vector3(x - PointsPerSide / 2, 0f, z - PointsPerSide / 2) * PointSpacing
                );
                if (x > 0)
                {
                    points[x, z].Link(points[x - 1, z]);
                }

                if (z > 0)
                {
                    points[x, z].Link(points[x, z - 1]);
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
