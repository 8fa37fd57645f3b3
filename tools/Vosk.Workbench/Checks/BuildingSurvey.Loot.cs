namespace Vosk.Workbench;

public sealed partial class BuildingSurvey
{
    /// <summary>Further than this from where it was put, a thing that nobody touched has fallen or been thrown out.</summary>
    private const float Drift = 0.75f;

    /// <summary>How deep a thing may sink into a wall or a piece of furniture as it settles.</summary>
    private const float Sinking = 0.06f;

    /// <summary>Nearer than this to a monster, a thing may have been pushed, thrown or broken by it.</summary>
    private const float MonsterReach = 3f;

    /// <summary>Where each grabbable thing was first seen, while the level was being built.</summary>
    private readonly Dictionary<PhysGrabObject, Vector3> placed = [];

    /// <summary>What a monster came close to, and may have knocked over.</summary>
    private readonly HashSet<PhysGrabObject> nearMonsters = [];

    /// <summary>Traps that lose out to another of their kind are taken away as the level starts, by design.</summary>
    private readonly HashSet<PhysGrabObject> traps = [];

    /// <summary>Starts noting where things are put. Call it before the level is generated.</summary>
    public void Watch() => stage.Stepped += Note;

    /// <summary>What has become of the loot, the items and the cart since they were put down, and whether the level can be won.</summary>
    public IEnumerable<string> AfterWatch()
    {
        stage.Stepped -= Note;
        List<string> faults = [.. Settled(), .. Lamps()];
        PlayerReach.Bake(LevelGenerator.Instance.Get<NavMeshSurface>());
        faults.AddRange(Floors());
        faults.AddRange(Goal());
        return faults;
    }

    private void Note()
    {
        if (LevelGenerator.Instance == null)
        {
            return;
        }

        if (LevelGenerator.Instance.Generated)
        {
            NoteMonsters();
            return;
        }

        foreach (var body in Scene.FindAll<PhysGrabObject>())
        {
            if (
                !body.isEnemy
                && !body.Has<PlayerTumble>()
                && !body.Has<PlayerDeathHead>()
                && placed.TryAdd(body, body.Node.Position)
            )
            {
                if (body.Has<TrapTypeIdentifier>())
                {
                    traps.Add(body);
                }
            }
        }
    }

    private void NoteMonsters()
    {
        foreach (var enemy in EnemyDirector.instance.enemiesSpawned.Where(enemy => enemy.Spawned))
        {
            var monster = enemy.Enemy.Node.Position;
            foreach (var body in placed.Keys.Where(body => body != null))
            {
                if (Vector3.Distance(body.Node.Position, monster) < MonsterReach)
                {
                    nearMonsters.Add(body);
                }
            }
        }
    }

    /// <summary>Nothing is put into a wall, into furniture or where no floor holds it.</summary>
    private IEnumerable<string> Placed()
    {
        foreach (var body in placed.Keys.Where(body => body != null))
        {
            foreach (
                var box in body.FindAll<BoxCollider>().Where(box => !box.IsTrigger && box.Node.Layer != Layers.Triggers)
            )
            {
                var inside = Physics
                    .OverlapBox(
                        box.Node.ToWorldPoint(box.Center),
                        Vector3.Max(box.Size * Vector3.Abs(box.Node.WorldScale) / 2 - new Vector3(Sinking), new(0.01f)),
                        box.Node.Rotation,
                        Solid,
                        triggers: false
                    )
                    .FirstOrDefault(solid => solid.Body == null);
                if (inside != null)
                {
                    yield return $"the {Describe(body)} is inside the {inside.Node.Path}";
                    break;
                }
            }
        }
    }

    private IEnumerable<string> Settled()
    {
        foreach (var (body, start) in placed.Where(pair => !nearMonsters.Contains(pair.Key)))
        {
            if (body == null && traps.Contains(body!))
            {
                continue;
            }

            if (body == null)
            {
                yield return $"a thing put at {start:0.0} broke apart untouched";
                continue;
            }

            var moved = Vector3.Distance(body.Node.Position, start);
            if (moved > Drift)
            {
                yield return $"the {Describe(body)} moved {moved:0.0} m untouched, from {start:0.0}";
            }

            if (
                body.TryGet<ValuableObject>(out var valuable)
                && valuable.dollarValueCurrent < valuable.dollarValueOriginal
            )
            {
                yield return $"the {Describe(body)} lost ${valuable.dollarValueOriginal - valuable.dollarValueCurrent:0} untouched";
            }
        }
    }

    /// <summary>The quota follows the worth of the loot, and what a player can get to and carry out covers it.</summary>
    private IEnumerable<string> Goal()
    {
        var round = RoundDirector.instance;
        var valuables = Scene.FindAll<ValuableObject>();
        var worth = valuables.Sum(valuable => (int)valuable.dollarValueOriginal);
        var factor = round.haulGoalCurve.Evaluate(KelmFunc.RunGetDifficultyMultiplier());
        var quota = (int)(round.haulGoalMax * 0.7f * factor);
        if (round.haulGoalMax != worth || round.haulGoal != quota || quota <= 0)
        {
            yield return $"the quota is ${round.haulGoal} of a haul worth ${round.haulGoalMax}, "
                + $"but the loot is worth ${worth} and asks for ${quota}";
        }

        var truck = LevelGenerator.Instance.LevelPathTruck.Node.Position;
        var reached = valuables
            .Where(valuable => PlayerReach.Reaches(truck, valuable.physGrabObject.midPoint))
            .ToList();
        foreach (var valuable in valuables.Except(reached))
        {
            yield return $"the {Describe(valuable.physGrabObject)} is out of a player's reach";
        }

        var haul = reached.Sum(valuable => (int)valuable.dollarValueCurrent);
        if (haul < round.haulGoal)
        {
            yield return $"what a player can reach is worth ${haul}, less than the quota of ${round.haulGoal}";
        }
    }

    /// <summary>The lamps near the player are on once the culling has had its say.</summary>
    private static IEnumerable<string> Lamps()
    {
        var viewer = PlayerAvatar.instance.Node.Position;
        var range = GraphicsManager.instance.lightDistance;
        return from lamp in LightManager.instance.propLights
            where lamp != null && !lamp.turnedOff && lamp.originalIntensity > 0
            where Vector3.Distance(lamp.Node.Position, viewer) < lamp.lightRangeMultiplier * range * 0.7f
            where !lamp.Node.IsLive
            select $"the lamp {lamp.Node.Path} near the player is out";
    }

    /// <summary>Every room has floor that a player gets onto from the truck. Needs the mesh baked for a player.</summary>
    private static IEnumerable<string> Floors()
    {
        var truck = LevelGenerator.Instance.LevelPathTruck.Node.Position;
        return from room in Scene.FindAll<RoomVolume>()
            where !room.Truck && !RoomVolumeSpaces(room).Exists(box => ReachesFloor(truck, box))
            select $"no floor of the {Describe(room)} can be reached from the truck";
    }

    private static string Describe(PhysGrabObject body)
    {
        var half = LevelGenerator.ModuleSize / 2;
        var module = Scene
            .FindAll<Module>()
            .Find(module =>
                MathF.Abs(body.Node.Position.X - module.Node.Position.X) < half
                && MathF.Abs(body.Node.Position.Z - module.Node.Position.Z) < half
            );
        var where = module == null ? "" : $" in the {module.Node.Name}";
        return $"{body.Node.Name} at {body.Node.Position:0.0}{where}";
    }
}
