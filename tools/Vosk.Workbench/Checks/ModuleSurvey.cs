namespace Vosk.Workbench;

/// <summary>Stands a module up in the current world and names its faults, at their places on its floor plan.</summary>
public sealed class ModuleSurvey
{
    private const float CartRadius = 0.7f;
    private const float Slack = 0.06f;
    private const int MostLampsInARoom = 5;
    private const int MostTriangles = 60_000;

    /// <summary>
    /// The most that one beam draws a heavy lot up to its room's way out: a low step. The spinet comes up 0.15 m of
    /// steps, the strongbox and the suit of armour 0.2 m, while a harp drawn by its foot tips rather than climbs; none
    /// comes up a flight of 1.2 m, even one 6 m long, so no flight of steps counts as a ramp for them.
    /// </summary>
    private const float DraggedRise = 0.2f;

    private static readonly ValuableVolume.Type[] Heavy =
    [
        ValuableVolume.Type.Big,
        ValuableVolume.Type.Wide,
        ValuableVolume.Type.Tall,
        ValuableVolume.Type.VeryTall,
    ];

    // Pieces that touch, or stand one on the other, meet within this.
    private const float Contact = 0.05f;

    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default);
    private static readonly NavSettings Cart = new() { AgentRadius = CartRadius, StepHeight = 0.15f };

    private readonly ModuleTemplate module;

    // Scripts can't run without a level, so they are read from a copy that never wakes.
    private readonly Node design;
    private readonly Node built;
    private readonly Dictionary<Node, Node> twins;
    private readonly List<LevelPoint> points;
    private readonly NavMeshSurface surface;
    private readonly NavPath path = new();
    private readonly HashSet<string> runs;
    private Dictionary<ValuableVolume.Type, List<LoadWays.Load>>? largest;

    public ModuleSurvey(ModuleTemplate module)
    {
        this.module = module;
        design = module.BuildPreview();
        built = module.SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);
        twins = design.Tree().Zip(built.Tree()).ToDictionary();
        points = All<LevelPoint>();
        runs = [module.Theme.Railing(1).Name, nameof(Fittings.Pipes)];
        surface = Node.Create("Navigation").Add(new NavMeshSurface { Layers = Solid.With(Layers.NavmeshOnly) });
    }

    public IEnumerable<string> Faults()
    {
        List<string> faults = [.. module.PlanFaults, .. Cost(), .. Links(), .. CartWays(), .. DoorSwings()];
        foreach (var open in new[] { true, false })
        {
            foreach (var sides in All<ModulePropSwitch>())
            {
                (twins[sides.ConnectedParent].Active, twins[sides.NotConnectedParent].Active) = (open, !open);
            }

            ShowProps(true);
            faults.AddRange([.. LevelPoints(), .. Furniture(), .. Crowding(), .. Fights()]);
            ShowProps(false);
            faults.AddRange(Valuables());
            faults.AddRange(Reach());
            faults.AddRange(CarriedOut());
            faults.AddRange(open ? Hollows() : []);
            faults.AddRange(Sunk());
            faults.AddRange(StandIns());
        }

        return faults;
    }

    private IEnumerable<string> Cost()
    {
        var triangles = All<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
        if (triangles > MostTriangles)
        {
            yield return $"it has {triangles} triangles, and may have {MostTriangles}";
        }

        // A machine switches its own lamps, and most are off or reach no further than its panel.
        var rooms = All<Light>()
            .Where(light => light.Confine != null && light.Has<PropLight>())
            .GroupBy(light => light.Confine);
        foreach (var lamps in rooms.Where(lamps => lamps.Count() > MostLampsInARoom))
        {
            yield return $"{lamps.Count()} lamps light the room of the {Name(lamps.First().Node.Parent!)}: make some GlowOnly";
        }
    }

    private IEnumerable<string> Links()
    {
        var linked = LevelSurvey.LinkedTo(points[0]);
        return points.Except(linked).Select(point => $"the {Name(point.Node)} is not linked to the others");
    }

    private IEnumerable<string> CartWays()
    {
        var bays = design.FindChild("Plan").Children.Where(node => node.Name == "Extraction Point").ToList();
        if (module.Type == Module.Type.Extraction && bays.Count == 0)
        {
            yield return "it has no extraction point";
        }

        surface.Settings = Cart;
        surface.Bake();
        List<Node> stops = [.. points.Where(point => point.ModuleConnect).Select(point => point.Node), .. bays];
        foreach (var stop in stops)
        {
            var place = stop.Position + stop.Forward * (bays.Contains(stop) ? ExtractionBay.Footprint.Max.Z + 1 : 0.5f);
            if (!Leads(stops[0].Position, place))
            {
                yield return $"the way from the {Name(stops[0])} to the {Name(stop)} is too narrow for the cart";
            }
        }
    }

    private IEnumerable<string> DoorSwings() =>
        from door in design.Tree().Where(node => node.Name == "Double Door")
        from obstacle in Overlaps(door, new(Vector3.Up * 1.4f, new(1.8f, 2, 1.9f))).ToList()
        select $"the {Name(obstacle.Node)} is in the swing of the {Name(door)}";

    private IEnumerable<string> LevelPoints()
    {
        surface.Settings = new();
        surface.Bake();
        foreach (var place in points.Select(point => point.Node).Concat(All<SpawnPoint>().Select(spawn => spawn.Node)))
        {
            if (!NavMesh.IsNear(place.Position, 0.5f) || !Leads(points[0].Node.Position, place.Position))
            {
                yield return $"the {Name(place)} can't be reached from the {Name(points[0].Node)}";
            }
        }

        var walked = points.SelectMany(point => RoomsAt(point.Node.Position)).ToHashSet();
        foreach (var room in All<RoomVolume>().Where(room => !room.Extraction && !walked.Contains(twins[room.Node])))
        {
            if (
                NavMesh.Sample(room.Node.Position, out var spot, 4)
                && RoomsAt(spot).SequenceEqual([twins[room.Node]])
                && Leads(points[0].Node.Position, spot)
            )
            {
                yield return $"the {Name(room.Node)} has no free spot of 2 by 2 m for a level point";
            }
        }
    }

    private IEnumerable<string> Furniture() =>
        from piece in All<MaterialSurface>().Select(solid => solid.Node)
        where piece.Tag == Tags.Untagged && twins[piece].IsLive
        from box in piece.Components.OfType<BoxCollider>()
        where
            Overlaps(piece, new Bounds(box.Center, Vector3.Max(box.Size - new Vector3(0.2f), new(0.01f))))
                .Any(other => other.Node.Name == "Walls")
        select $"the {Name(piece)} sticks into a wall";

    /// <summary>Furniture that stands in other furniture, more than a touch deep every way.</summary>
    private IEnumerable<string> Crowding()
    {
        var pieces = All<MaterialSurface>()
            .Select(solid => twins[solid.Node])
            .Where(piece => piece.Tag == Tags.Untagged && piece.IsLive)
            .ToHashSet();
        HashSet<(Node, Node)> met = [];
        foreach (var piece in pieces)
        {
            foreach (var box in piece.Components.OfType<BoxCollider>())
            {
                var core = new Bounds(box.Center, Vector3.Max(box.Size - new Vector3(2 * Contact), new(0.01f)));
                var others = Overlaps(piece, core).Select(other => other.Node).Where(pieces.Contains);
                foreach (var other in others.Where(other => other != piece && met.Add((piece, other))))
                {
                    if (!met.Contains((other, piece)) && !Joins(piece, other) && !Joins(other, piece))
                    {
                        yield return $"the {Name(piece)} stands in the {Name(other)}";
                    }
                }
            }
        }
    }

    // Railings meet at the corners of a drop and run into the pillars that hold it up; pipes cross where walls meet.
    private bool Joins(Node run, Node other) =>
        runs.Contains(run.Name) && (runs.Contains(other.Name) || other.Name == nameof(Fittings.Pillar));

    private IEnumerable<string> Valuables()
    {
        List<(Node Node, Bounds Box)> taken = [];
        foreach (var volume in All<ValuableVolume>().Where(volume => twins[volume.Node].IsLive))
        {
            var (node, size) = (volume.Node, ValuableSizes.Of(volume.VolumeType));
            var box = new Bounds(new(0, size.Y / 2 + 0.01f, size.Z / 2), size);
            foreach (var obstacle in Overlaps(node, box).ToList())
            {
                yield return $"the {Name(node)} is inside the {Name(obstacle.Node)}";
            }

            if (
                !Physics.Raycast(
                    node.ToWorldPoint(box.Center),
                    Vector3.Down,
                    box.Center.Y + Slack,
                    Solid,
                    triggers: false
                )
            )
            {
                yield return $"the {Name(node)} floats";
            }

            var placed = box.Grown(-Slack).Transformed(node.WorldMatrix);
            foreach (var other in taken.Where(other => other.Box.Intersects(placed)))
            {
                yield return $"the {Name(node)} is inside the {Name(other.Node)}";
            }

            taken.Add((node, placed));
        }
    }

    private IEnumerable<string> Reach()
    {
        PlayerReach.Bake(surface);
        foreach (var volume in All<ValuableVolume>().Where(volume => twins[volume.Node].IsLive))
        {
            if (!PlayerReach.Reaches(points[0].Node.Position, Middle(volume)))
            {
                yield return $"the {Name(volume.Node)} is out of a player's reach";
            }
        }
    }

    /// <summary>
    /// The valuable places whose largest lot can't be carried to one of the module's ways out: a door, or the far side
    /// of an extraction point's bay.
    /// </summary>
    private IEnumerable<string> CarriedOut()
    {
        var volumes = All<ValuableVolume>().Where(volume => twins[volume.Node].IsLive).ToList();
        var bays = design.FindChild("Plan").Children.Where(node => node.Name == "Extraction Point").ToList();
        var ways = points
            .Where(point => point.ModuleConnect)
            .Select(point => (point.Node, Place: point.Node.Position + point.Node.Forward * 0.5f))
            .Concat(bays.Select(bay => (Node: bay, Place: bay.Position + bay.Forward * ExtractionBay.Footprint.Max.Z)))
            .ToList();
        largest ??= LoadWays.Largest(module);
        foreach (var group in volumes.GroupBy(volume => volume.VolumeType))
        {
            var size = ValuableSizes.Of(group.Key);
            foreach (var load in largest.GetValueOrDefault(group.Key, []).Where(load => load.Bulky))
            {
                // Far enough to set the lot down beside the place, where the floor worn away for it begins.
                var reach = MathF.Max(size.X, size.Z) / 2 + load.Narrow / 2 + 0.3f;
                LoadWays.Bake(surface, load);
                foreach (var volume in group)
                {
                    var place = volume.Node.ToWorldPoint(new(0, 0, size.Z / 2));
                    foreach (var way in ways.Where(way => !LoadWays.Leads(place, reach, way.Place, path)))
                    {
                        yield return $"the {load.Name}, {load.Narrow:0.00} m across at its narrowest and "
                            + $"{load.Headroom:0.00} m high, can't be carried from the {Name(volume.Node)} to the {Name(way.Node)}";
                    }
                }
            }
        }
    }

    /// <summary>
    /// The drawn solids that a player's eye gets inside, where he reaches. Needs the player's navigation. The healer's
    /// orb, which its script hides but while it heals at the end of a level, is a glow that players pass through. It is
    /// asked with every side open: a closed side is walled up by the block that the generator puts there, which a
    /// module by itself lacks, and the levels ask those.
    /// </summary>
    private IEnumerable<string> Hollows()
    {
        var glows = All<TruckHealer>().Select(healer => twins[healer.healSphere]).ToList();
        var drawn = built.FindAll<MeshRenderer>().Where(renderer => !glows.Any(renderer.Node.IsWithin));
        return HollowSurvey
            .Entered(drawn, feet => HollowCheck.Reaches(points[0].Node.Position, feet, path))
            .Select(find =>
                $"the {find.Name}, {find.Size.X:0.00} by {find.Size.Y:0.00} by {find.Size.Z:0.00} m, lets an eye "
                + $"{find.Posture} {find.Depth * 100:0} cm inside it at {Place(find.Eye)} on the {find.Floor}"
            );
    }

    /// <summary>
    /// The furniture that stands in for a valuable that was not placed leaves a way to every other one: each spot holds
    /// its valuable while every other spot holds its stand-in.
    /// </summary>
    private IEnumerable<string> StandIns()
    {
        var spots = All<ValuablePropSwitch>();
        foreach (var spot in spots)
        {
            spots.ForEach(other => twins[other.PropParent].Active = other != spot);
            PlayerReach.Bake(surface);
            var volumes = All<ValuableVolume>()
                .Where(volume => twins[volume.Node].IsLive)
                .Where(volume =>
                    volume.FindAbove<ValuablePropSwitch>() is var owner && (owner == null || owner == spot)
                );
            foreach (
                var volume in volumes.Where(volume => !PlayerReach.Reaches(points[0].Node.Position, Middle(volume)))
            )
            {
                yield return $"the {Name(volume.Node)} is out of a player's reach while the other spots hold their stand-ins";
            }
        }

        ShowProps(false);
    }

    /// <summary>The middle of what a valuable place holds, where a beam aims.</summary>
    private static Vector3 Middle(ValuableVolume volume)
    {
        var size = ValuableSizes.Of(volume.VolumeType);
        return volume.Node.ToWorldPoint(new(0, size.Y / 2 + 0.01f, size.Z / 2));
    }

    /// <summary>Surfaces of two finishes in one plane flicker as the view moves, unless they are buried in something solid.</summary>
    private IEnumerable<string> Fights() =>
        CoplanarSurvey
            .Seen(built)
            .Select(fight =>
                $"the {fight.First} and the {fight.Second} fight in one plane over {fight.Area * 1e4:0} cm2 at {Place(fight.At)}"
            );

    /// <summary>A heavy lot whose place lies lower than every way out of the module, by more than one beam drags it up.</summary>
    private IEnumerable<string> Sunk()
    {
        var ways = points
            .Where(point => point.ModuleConnect)
            .Select(point => point.Node.Position.Y)
            .Concat(
                design
                    .FindChild("Plan")
                    .Children.Where(node => node.Name == "Extraction Point")
                    .Select(bay => bay.Position.Y)
            )
            .ToList();
        if (ways.Count == 0)
        {
            yield break;
        }

        var outlet = ways.Min();
        foreach (
            var volume in All<ValuableVolume>()
                .Where(volume => twins[volume.Node].IsLive && Heavy.Contains(volume.VolumeType))
        )
        {
            var drop = outlet - volume.Node.Position.Y;
            if (drop > DraggedRise)
            {
                yield return $"the {Name(volume.Node)} lies {drop:0.0} m below the way out, more than one beam drags a heavy lot up";
            }
        }
    }

    private void ShowProps(bool shown) =>
        All<ValuablePropSwitch>().ForEach(sides => twins[sides.PropParent].Active = shown);

    private List<T> All<T>()
        where T : Component => design.FindAll<T>(includeInactive: true);

    private static Results<Collider> Overlaps(Node node, Bounds box) =>
        Physics.OverlapBox(node.ToWorldPoint(box.Center), box.Extents, node.Rotation, Solid, triggers: false);

    private static List<Node> RoomsAt(Vector3 feet) =>
        [
            .. Physics
                .OverlapSphere(feet + Vector3.Up * 0.2f, 0.1f, LayerMask.Of(Layers.RoomVolume))
                .Select(box => box.Node)
                .Distinct(),
        ];

    private bool Leads(Vector3 from, Vector3 to) => NavMesh.Leads(from, to, path);

    private string Place(Vector3 point)
    {
        var place = built.FindChild("Plan").ToLocalPoint(point);
        return $"({place.X:0.#}, {place.Y:0.#}, {place.Z:0.#})";
    }

    private string Name(Node node)
    {
        var place = built.FindChild("Plan").ToLocalPoint(node.Position);
        return place == Vector3.Zero ? node.Name : $"{node.Name} at ({place.X:0.#}, {place.Z:0.#})";
    }
}
