namespace Vosk.Workbench;

/// <summary>
/// Names what a player would meet amiss in the generated building: its plan, its rooms and lamps and its monsters as the
/// level starts, then its loot once it has lain a while untouched.
/// </summary>
public sealed partial class BuildingSurvey(Stage stage)
{
    /// <summary>How far outside its tile a module's walls may stand: the thickness of a door frame on the seam.</summary>
    private const float Seam = 0.4f;

    /// <summary>Where the monsters are first placed, at least as far from the truck as they may later come.</summary>
    private const float LeastSpawnDistance = 18f;

    /// <summary>How far into a room a lamp's light must come to light it.</summary>
    private const float Reached = 0.5f;

    private const float FloorStride = 0.5f;

    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default);

    /// <summary>Names one thing of the building and where it is, to compare two buildings of one seed.</summary>
    public static List<string> Fingerprint()
    {
        var modules = Scene
            .FindAll<Module>()
            .Select(module =>
                $"{module.Node.Name} at {module.Node.Position:0.00} turned {module.Node.EulerAngles.Y:0}"
            );
        var loot = Scene
            .FindAll<ValuableObject>()
            .Select(valuable =>
                $"{valuable.Node.Name} at {valuable.Node.Position:0.00} for {valuable.dollarValueOriginal}"
            );
        var enemies = Scene.FindAll<EnemyParent>().Select(enemy => enemy.Node.Name);
        var points = Scene.FindAll<ExtractionPoint>().Select(point => $"extraction at {point.Node.Position:0.00}");
        return [.. modules, .. loot, .. enemies, .. points];
    }

    /// <summary>What the level owes from its start on.</summary>
    public IEnumerable<string> AtStart() =>
        Counts()
            .Concat(Modules())
            .Concat(LevelSurvey.Faults())
            .Concat(SpawnPoints())
            .Concat(Rooms())
            .Concat(Monsters())
            .Concat(Placed());

    /// <summary>The players begin where the truck's level point leads.</summary>
    private static IEnumerable<string> SpawnPoints()
    {
        var truck = LevelGenerator.Instance.LevelPathTruck.Node.Position;
        var path = new NavPath();
        foreach (var spawn in Scene.FindAll<SpawnPoint>())
        {
            if (!NavMesh.Sample(spawn.Node.Position, out var feet, 0.5f) || !NavMesh.Leads(truck, feet, path))
            {
                yield return $"no way leads from the truck to the player's spawn point at {spawn.Node.Position:0.0}";
            }
        }
    }

    private static IEnumerable<string> Counts()
    {
        var generator = LevelGenerator.Instance;
        var expected = LevelCounts.For(generator.Level.ModuleAmount, RunManager.instance.levelsCompleted);
        var tiles = generator.Layout.ActiveTiles.ToList();
        var extractions = tiles.Count(tile => tile.type == Module.Type.Extraction);
        var deadEnds = tiles.Count(tile => tile.type == Module.Type.DeadEnd);
        var walked = tiles.Count - extractions - deadEnds;
        if (walked != expected.Modules)
        {
            yield return $"the walk laid {walked} tiles, not {expected.Modules}";
        }

        // The picks may fall short only where no free tile beside the walk is left, away from the earlier picks.
        var picks = tiles.FindAll(tile => tile.type is Module.Type.Extraction or Module.Type.DeadEnd);
        var left = generator
            .Layout.Tiles.Where(tile => !tile.active && generator.Layout.SidesOf(tile).Count == 1)
            .Count(tile => !picks.Exists(pick => pick.DistanceTo(tile) <= 1));
        if (left > 0 && (extractions < expected.Extractions || deadEnds < expected.DeadEnds))
        {
            yield return $"the plan has {deadEnds} dead ends and {extractions} extraction tiles, not "
                + $"{expected.DeadEnds} and {expected.Extractions}, though {left} more could be picked";
        }

        // The start room has its own, beside the truck.
        var points = Scene.FindAll<ExtractionPoint>().Count;
        if (points != expected.Extractions + 1 || RoundDirector.instance.extractionPoints != points)
        {
            yield return $"{points} extraction points stand and {RoundDirector.instance.extractionPoints} count, "
                + $"not {expected.Extractions + 1}";
        }
    }

    /// <summary>Each tile has its one module, set up for its sides and kept to its square.</summary>
    private static IEnumerable<string> Modules()
    {
        var layout = LevelGenerator.Instance.Layout;
        var modules = Scene.FindAll<Module>().Where(module => !module.StartRoom).ToList();
        foreach (var tile in layout.ActiveTiles)
        {
            var center = layout.CenterOf(tile);
            var here = modules.FindAll(module => Vector3.Distance(module.Node.Position, center) < 0.01f);
            if (here.Count != 1)
            {
                yield return $"tile ({tile.x}, {tile.y}) holds {here.Count} modules";
                continue;
            }

            var module = here[0];
            if (!module.SetupDone)
            {
                yield return $"the {module.Node.Name} on tile ({tile.x}, {tile.y}) never set itself up";
            }

            var side = LevelGenerator.ModuleSize + 2 * Seam;
            var square = new Bounds(center, new Vector3(side, 200, side));
            var outside = StaticSolids(module.Node)
                .Where(solid => !square.Contains(solid.Bounds.Min) || !square.Contains(solid.Bounds.Max));
            foreach (var solid in outside)
            {
                yield return $"the {solid.Node.Name} of the {module.Node.Name} on tile ({tile.x}, {tile.y}) "
                    + $"reaches out of its square, to {solid.Bounds.Min:0.0} - {solid.Bounds.Max:0.0}";
            }
        }

        if (modules.Count != layout.ActiveTiles.Count())
        {
            yield return $"{modules.Count} modules stand on {layout.ActiveTiles.Count()} tiles";
        }
    }

    /// <summary>Every room has a lamp whose light reaches into it.</summary>
    private static IEnumerable<string> Rooms()
    {
        var lamps = LevelGenerator
            .Instance.LevelParent.FindAll<Light>()
            .Where(lamp => lamp.Intensity > 0 && lamp.Range > 0)
            .ToList();
        foreach (var room in Scene.FindAll<RoomVolume>().Where(room => !room.Truck))
        {
            var boxes = RoomVolumeSpaces(room);
            if (!lamps.Exists(lamp => boxes.Exists(box => Lights(lamp, box.Bounds.Grown(-Reached)))))
            {
                yield return $"no lamp lights the {Describe(room)}";
            }
        }
    }

    /// <summary>Whether a lamp's pool, inside the walls that it is kept within, falls on a box.</summary>
    private static bool Lights(Light lamp, Bounds box) =>
        Vector3.Distance(box.ClosestPoint(lamp.Node.Position), lamp.Node.Position) < lamp.Range - Reached
        && (lamp.WorldConfine is not { } confine || confine.Intersects(box));

    private static string Describe(RoomVolume room)
    {
        var module = room.FindAbove<Module>();
        var place = module == null ? room.Node.Position : module.Node.ToLocalPoint(room.Node.Position);
        return $"room at {place:0.0} of the {(module == null ? "level" : module.Node.Name)}";
    }

    /// <summary>Monsters first come at their own points, far from the truck, where a player can get to them.</summary>
    private static IEnumerable<string> Monsters()
    {
        var director = EnemyDirector.instance;
        var truck = LevelGenerator.Instance.LevelPathTruck.Node.Position;
        var enemies = Scene.FindAll<EnemyParent>(includeInactive: true);
        var expected = director.totalAmount;
        if (enemies.Count < expected || director.enemiesSpawned.Count != enemies.Count)
        {
            yield return $"{enemies.Count} monsters stand and {director.enemiesSpawned.Count} count, of {expected} picked";
        }

        var firsts = enemies.Select(enemy => enemy.firstSpawnPoint).ToList();
        foreach (var (enemy, point) in enemies.Zip(firsts))
        {
            if (point == null)
            {
                yield return $"the {enemy.Node.Name} has no first spawn point";
            }
            else if (Vector3.Distance(point.Node.Position, truck) < LeastSpawnDistance || point.inStartRoom)
            {
                yield return $"the {enemy.Node.Name} first comes at {point.Node.Path}, "
                    + $"{Vector3.Distance(point.Node.Position, truck):0} m from the truck";
            }
            else if (firsts.Count(other => other == point) > 1)
            {
                yield return $"the {enemy.Node.Name} shares its first spawn point {point.Node.Path}";
            }
        }
    }

    /// <summary>The boxes of a room, in the world.</summary>
    private static List<Space> RoomVolumeSpaces(RoomVolume room) =>
        room.FindAll<BoxCollider>()
            .Select(box => new Space(
                box.Node.ToWorldPoint(box.Center),
                box.Size * Vector3.Abs(box.Node.WorldScale) / 2,
                box.Node.Rotation
            ))
            .ToList();

    /// <summary>
    /// Whether a player who sets out from a place stands, crouches or crawls somewhere in a box. Needs the mesh baked for
    /// a player.
    /// </summary>
    private static bool ReachesFloor(Vector3 from, Space box)
    {
        var path = new NavPath();
        var bottom = box.Center - box.Rotation * (Vector3.Up * box.HalfExtents.Y);
        for (var x = -box.HalfExtents.X; x <= box.HalfExtents.X; x += FloorStride)
        {
            for (var z = -box.HalfExtents.Z; z <= box.HalfExtents.Z; z += FloorStride)
            {
                var probe = bottom + box.Rotation * new Vector3(x, 0.3f, z);
                if (
                    NavMesh.Sample(probe, out var floor, 0.6f)
                    && box.Holds(floor, 0.05f)
                    && NavMesh.Leads(from, floor, path)
                )
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>What stands still in a module: its walls, floors and furniture, not its doors or loose things.</summary>
    private static IEnumerable<Collider> StaticSolids(Node module) =>
        module
            .FindAll<Collider>()
            .Where(solid => !solid.IsTrigger && solid.Node.Layer == Layers.Default && solid.Body == null);

    /// <summary>A turned box.</summary>
    private readonly record struct Space(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation)
    {
        public bool Holds(Vector3 point, float margin)
        {
            var local = Quaternion.Inverse(Rotation) * (point - Center);
            var reach = HalfExtents + new Vector3(margin);
            return MathF.Abs(local.X) <= reach.X && MathF.Abs(local.Y) <= reach.Y && MathF.Abs(local.Z) <= reach.Z;
        }

        /// <summary>The box around it, square to the world.</summary>
        public Bounds Bounds =>
            new(
                Center,
                2
                    * (
                        Vector3.Abs(Rotation * Vector3.Right) * HalfExtents.X
                        + Vector3.Abs(Rotation * Vector3.Up) * HalfExtents.Y
                        + Vector3.Abs(Rotation * Vector3.Forward) * HalfExtents.Z
                    )
            );
    }
}
