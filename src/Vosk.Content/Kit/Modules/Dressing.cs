namespace Vosk.Content;

/// <summary>Puts things into a drawn floor plan. Places are metres from its middle: x to the east, z to the north.</summary>
public class Dressing
{
    private const float HangingHeight = 2.2f;
    private const float SnapReach = 3;
    private const float MappedArea = 0.5f;

    // A wall piece may reach this far past a corner before it is seen to hang in the air.
    private const float Overhang = 0.15f;

    // How far a door's casing reaches past the sides and the top of its opening, and how finely that is looked for.
    private const float FrameWidth = 0.16f;
    private const float CrawlFrameWidth = 0.06f;
    private const float FrameHeight = 0.36f;
    private const float Step = 0.1f;

    // Two pieces this near the same wall face hang on it together, and may meet by this much.
    private const float SameFace = 0.1f;
    private const float Touch = 0.05f;

    private readonly FloorPlan plan;
    private readonly bool upstairs;

    internal Dressing(FloorPlan? plan, PlanLayer layer, bool upstairs = false) =>
        (this.plan, Layer, this.upstairs) = (plan ?? (FloorPlan)this, layer, upstairs);

    /// <summary>The same, but things stand on the galleries instead of under them.</summary>
    public Dressing Upstairs => new(plan, Layer, upstairs: true);

    public virtual Theme Theme => plan.Theme;

    internal PlanLayer Layer { get; }

    private PlanGrid Grid => plan.Grid;

    /// <summary>
    /// Puts a piece where its mount belongs: on the floor, under the ceiling, or on the nearest wall, facing away from
    /// it. With a yaw, a wall piece stays where it is put. <paramref name="y"/> is a height above the floor.
    /// </summary>
    public Placed Put(Furnishing piece, float x, float z, float? yaw = null, float? y = null)
    {
        var place = Locate(x, z, yaw, onWall: piece.Mount is Mount.Wall or Mount.AgainstWall);
        if (piece.Mount is Mount.Wall && yaw == null && !IsBacked(piece, place))
        {
            plan.Faults.Add($"the {piece.Name} at ({x:0.#}, {z:0.#}) hangs past the end of its wall");
        }

        var cell = CellAt(new(x, 0, z));
        if (piece.Mount is Mount.Floor or Mount.AgainstWall && cell is { Kind: CellKind.Pit, Deck: null })
        {
            plan.Faults.Add($"the {piece.Name} at ({x:0.#}, {z:0.#}) stands in the air over a pit");
        }

        var height = piece.Mount switch
        {
            Mount.Ceiling when y == null => (upstairs || cell.Deck is not > 0 ? cell.Ceiling : cell.Top - 0.3f),
            _ => place.Position.Y + (y ?? (piece.Mount == Mount.Wall ? HangingHeight : 0)),
        };
        var (floor, hung) = (place.Position.Y, place with { Position = place.Position.WithY(height) });
        if (piece.Mount is Mount.Wall or Mount.AgainstWall && CoveredOpening(piece, hung, floor) is { } opening)
        {
            plan.Faults.Add(
                $"the {piece.Name} at ({x:0.#}, {z:0.#}) covers the opening at ({opening.X:0.#}, {opening.Z:0.#})"
            );
        }

        if (piece.Mount is Mount.Wall && yaw == null && piece.Name != nameof(Fittings.Pipes))
        {
            // The two versions of a side are never shown together.
            var together = plan.Hung.Where(other =>
                !plan.Switches.Values.Any(sides => (sides.Open, sides.Closed) == (Layer, other.Layer))
                && !plan.Switches.Values.Any(sides => (sides.Closed, sides.Open) == (Layer, other.Layer))
            );
            foreach (var other in together.Where(other => Overlap(piece, hung, other.Piece, other.Place)))
            {
                var (name, at) = (other.Piece.Name, other.Put);
                plan.Faults.Add(
                    $"the {piece.Name} at ({x:0.#}, {z:0.#}) hangs over the {name} at ({at.X:0.#}, {at.Z:0.#})"
                );
            }

            plan.Hung.Add((piece, hung, new(x, 0, z), Layer));
        }

        return PutAt(piece, hung, cell.Room);
    }

    /// <summary>Puts copies of a piece evenly from one place to another. Each is made for its index.</summary>
    public void Row(
        int count,
        Func<int, Furnishing> piece,
        (float X, float Z) from,
        (float X, float Z) to,
        float? yaw = null,
        float? y = null
    )
    {
        for (var i = 0; i < count; i++)
        {
            var share = i / MathF.Max(count - 1, 1);
            Put(piece(i), Calc.Lerp(from.X, to.X, share), Calc.Lerp(from.Z, to.Z, share), yaw, y);
        }
    }

    /// <summary>A thin wall along x, before it is turned: a screen, a booth, a cut corner.</summary>
    public void Partition(float length, float x, float z, float yaw = 0, float? height = null)
    {
        const float thickness = 0.3f;
        var (cell, place) = (CellAt(new(x, 0, z)), Locate(x, z, yaw));
        var lining = cell with { Floor = place.Position.Y, Ceiling = place.Position.Y + height ?? cell.Ceiling };
        var solid = Joinery.Solid(length, lining.Ceiling - lining.Floor, thickness);
        var parts = new Parts
        {
            { Shell.Wall(new(lining, null, Side.South, Vector3.Forward * thickness / 2, length)), Vector3.Zero },
            { Shell.Wall(new(lining, null, Side.North, Vector3.Back * thickness / 2, length)), Vector3.Zero },
            {
                Joinery.Slab(length + 0.1f, solid.Size.Y + 0.04f, thickness - 0.02f, y: lining.Floor),
                cell.Room.Style.Trim
            },
        };
        Layer.ModelOf(cell.Room).Add(parts, place.Position.Flat, yaw);
        Obstruct(solid, place);
        Layer.Add(node =>
        {
            PlanLayer.Solid(node, "Partition", Tags.Wall, Materials.Type.Stone, place).Box(solid);
            node.MapWall(place.Position, yaw, length);
        });
    }

    /// <summary>A place on the floor for a valuable. A prop may stand there whenever none does.</summary>
    public void Valuable(ValuableVolume.Type size, float x, float z, float yaw = 0, Furnishing? orElse = null)
    {
        var place = Locate(x, z, yaw);
        if (orElse == null)
        {
            Layer.Add(node => node.ValuableVolume(size, place));
            return;
        }

        var prop = new Dressing(plan, new PlanLayer());
        prop.PutAt(orElse, place);
        Layer.Add(parent =>
        {
            var node = parent.Child("Valuable Or Prop");
            var sides = node.Add(
                new ValuablePropSwitch
                {
                    ValuableParent = node.Child("Valuable"),
                    PropParent = prop.Layer.Build(node.Child("Prop")),
                }
            );
            sides.ValuableParent.ValuableVolume(size, place);
        });
    }

    /// <summary>
    /// Has something with a life of its own built on a node, for every spawn. Its lamps are confined to the room and
    /// its level points are linked in. The plan's own points keep out of its <paramref name="footprint"/>.
    /// </summary>
    public void Add(
        string name,
        Action<Node> build,
        float x,
        float z,
        float yaw = 0,
        float y = 0,
        Bounds? footprint = null
    )
    {
        var place = Locate(x, z, yaw);
        AddAt(name, build, place with { Position = place.Position + Vector3.Up * y }, footprint);
    }

    /// <summary>The same, with its back to the nearest wall.</summary>
    public void AddAtWall(string name, Action<Node> build, float x, float z, float y = 0, Bounds? footprint = null)
    {
        var place = Locate(x, z, null, onWall: true);
        AddAt(name, build, place with { Position = place.Position + Vector3.Up * y }, footprint);
    }

    internal void AddAt(string name, Action<Node> build, Placement place, Bounds? footprint = null)
    {
        var inside = plan.Inside(RoomAt(place));
        if (footprint is { } box)
        {
            Obstruct(box, place);
        }

        Layer.Add(parent =>
        {
            var node = parent.Child(name, place.Position, new(0, place.Yaw, 0));
            build(node);
            foreach (var light in node.FindAll<Light>(includeInactive: true).Where(light => light.Confine == null))
            {
                (light.Confine, light.ConfineSpace) = (inside, parent);
            }
        });
    }

    internal Placed PutAt(Furnishing piece, Placement place, PlanRoom? room = null)
    {
        Layer.ModelOf(room ?? RoomAt(place)).Add(piece.Dull, place.Position, place.Yaw);
        if (piece.Shines)
        {
            AddAt(piece.Name, piece.Glow(), place);
        }

        if (piece.Solids.Count > 0)
        {
            MakeSolid(piece, place);
        }

        return new(this, piece, place);
    }

    private void MakeSolid(Furnishing piece, Placement place)
    {
        var footprint = piece.Footprint;
        var surface = Theme.Door.Stuff == Stuff.Metal ? Materials.Type.Metal : Materials.Type.Wood;
        Obstruct(footprint, place);
        Layer.Add(parent =>
        {
            var node = PlanLayer.Solid(parent, piece.Name, Tags.Untagged, surface, place);
            foreach (var solid in piece.Solids)
            {
                node.Box(solid);
            }

            if (footprint.Size.X * footprint.Size.Z >= MappedArea)
            {
                node.MapObstacle(footprint.Center.Flat, 0, footprint.Size.XZ);
            }
        });
    }

    private void Obstruct(Bounds box, Placement place)
    {
        // What stands in a closed doorway is gone whenever there is a way through.
        if (!plan.Switches.Values.Any(sides => sides.Closed == Layer))
        {
            plan.Obstacles.Add(new(box, place));
        }
    }

    private Placement Locate(float x, float z, float? yaw, bool onWall = false)
    {
        var point = Indoors(new(x, 0, z));
        var cell = CellAt(point);
        point.Y =
            cell.Kind == CellKind.Pit ? cell.Deck ?? cell.Room.Floor
            : upstairs ? cell.Top
            : Grid.FloorAt(point);
        return onWall && yaw == null ? NearestWall(point) : new(new(x, point.Y, z), yaw ?? 0);
    }

    private Placement NearestWall(Vector3 point)
    {
        foreach (
            var (side, distance) in Sides.All.SelectMany(side => Faces(point, side)).OrderBy(face => face.Distance)
        )
        {
            if (Grid[point + side.Direction * (distance + 0.1f)] is null or { IsInWall: true })
            {
                return new(point + side.Direction * distance, side.Opposite.Yaw);
            }
        }

        throw new ArgumentException($"There is no wall near ({point.X}, {point.Z}).");
    }

    /// <summary>Whether a wall stands behind both ends of a piece that hangs on it.</summary>
    private bool IsBacked(Furnishing piece, Placement place)
    {
        var (bounds, across) = (piece.Parts.Whole.Bounds, place.Rotation * Vector3.Forward * 0.1f);
        bool Walled(Vector3 point) => Grid[point] is null or { IsInWall: true };
        return new[] { bounds.Min.X + Overhang, bounds.Max.X - Overhang }
            .Select(end => place.Position + place.Rotation * new Vector3(end, 0, 0))
            .All(end => Walled(end + across) || Walled(end - across));
    }

    /// <summary>
    /// The opening in the wall behind a piece that reaches over it, or over the frame around it, below the frame's
    /// top. A piece that furnishes a walled-up exit stands there on purpose, and one on a gallery above an opening
    /// stands clear of it.
    /// </summary>
    private Vector3? CoveredOpening(Furnishing piece, Placement place, float floor)
    {
        var bounds = piece.Parts.Whole.Bounds;
        var (bottom, top) = (place.Position.Y + bounds.Min.Y, place.Position.Y + bounds.Max.Y);
        var behind = place.Rotation * Vector3.Back * 0.1f;
        var walledUp = plan.Switches.Where(pair => pair.Value.Closed == Layer).Select(pair => Grid.ExitOn(pair.Key));
        for (var along = bounds.Min.X - FrameWidth; along < bounds.Max.X + FrameWidth + Step; along += Step)
        {
            var end = MathF.Min(along, bounds.Max.X + FrameWidth);
            var beyond = MathF.Max(bounds.Min.X - end, end - bounds.Max.X);
            var point = place.Position + place.Rotation * new Vector3(end, 0, 0);
            if (
                Grid[point + behind] is { IsInWall: true } opening
                && beyond < (opening.Kind == CellKind.Crawl ? CrawlFrameWidth : FrameWidth)
                && floor < opening.Ceiling
                && bottom < opening.Ceiling + FrameHeight
                && top > opening.Floor
                && !walledUp.Any(exit => Vector3.Distance(exit.Flat, point.Flat) < Doorways.Width)
            )
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether two pieces hang on the same face of a wall and cover each other by more than a touch. Pipes run behind
    /// what hangs over them, so they are never asked.
    /// </summary>
    private static bool Overlap(Furnishing piece, Placement place, Furnishing other, Placement otherPlace)
    {
        var (across, along) = (place.Rotation * Vector3.Forward, place.Rotation * Vector3.Right);
        var offset = otherPlace.Position - place.Position;
        if (
            Vector3.Dot(otherPlace.Rotation * Vector3.Forward, across) < 0.99f
            || MathF.Abs(Vector3.Dot(offset, across)) > SameFace
        )
        {
            return false;
        }

        var (mine, theirs) = (piece.Parts.Whole.Bounds, other.Parts.Whole.Bounds);
        var (shift, rise) = (Vector3.Dot(offset, along), offset.Y);
        return mine.Min.X < theirs.Max.X + shift - Touch
            && theirs.Min.X + shift < mine.Max.X - Touch
            && mine.Min.Y < theirs.Max.Y + rise - Touch
            && theirs.Min.Y + rise < mine.Max.Y - Touch;
    }

    /// <summary>The lines of the grid on one side of a point, by their distance.</summary>
    private static IEnumerable<(Side Side, float Distance)> Faces(Vector3 point, Side side)
    {
        var along = Vector3.Dot(point, side.Direction);
        for (var line = MathF.Ceiling(along); line - along <= SnapReach; line++)
        {
            yield return (side, line - along);
        }
    }

    private PlanRoom RoomAt(Placement place) => CellAt(place.Position + place.Rotation * Vector3.Forward * 0.05f).Room;

    private Cell CellAt(Vector3 point) => Grid[Indoors(point)]!;

    /// <summary>Moves a point on the very face of a wall a little into the room.</summary>
    private Vector3 Indoors(Vector3 point)
    {
        Vector3[] around = [point, .. Sides.All.Select(side => point + side.Direction * 0.1f)];
        var open = Array.FindAll(around, near => Grid[near] != null);
        return open.Length > 0
            ? open.MinBy(near => Grid[near]!.IsInWall)
            : throw new ArgumentException($"({point.X}, {point.Z}) lies in a wall.");
    }
}
