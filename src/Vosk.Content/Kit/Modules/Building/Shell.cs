/*
 * Raise walks the plan's grid once and records the building in the plan's layer: models, solid
 * boxes, and steps that run on a node later. Squares without a cell become solid wall, cells get
 * floors, ceilings and decks, and edges between cells are lined. Stairs, doors and room volumes
 * follow. PlanLayer.Build then replays the record for each spawn, so whatever can be worked out
 * beforehand stays outside the recorded steps.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

/// <summary>Turns a plan's cells into the building itself: what is seen, what is solid, and what the map shows.</summary>
internal sealed partial class Shell(FloorPlan plan)
{
    // Thick enough that nothing thrown gets through in one step.
    private const float SlabThickness = 1;
    /// <summary>
    /// Measured downwards, as a deck's height is that of its walking surface.
    /// </summary>
    private const float DeckThickness = 0.3f;
    /// <summary>
    /// The hurt box fills this much of a pit from its bottom up, and Shaft fades a pit's wall to
    /// black over the same distance from its top down.
    /// </summary>
    private const float DeadlyDepth = 3;
    /// <summary>
    /// A target only: BuildStairs adjusts it so that whole steps fill the rise.
    /// </summary>
    private const float StepHeight = 0.19f;

    private PlanGrid Grid => plan.Grid;

    private PlanLayer Layer => plan.Layer;

    /// <summary>
    /// Must finish before the layer is first prepared or built, because the layer merges its models
    /// once and would not draw later ones. A second call would add everything twice.
    /// </summary>
    public void Raise()
    {
        // Pits count too, so with floors at 0 and -3 the solids reach down to -4, and even the
        // lowest floor is a full slab thick.
        var bottom = Grid.Cells.Min(cell => cell.Floor) - SlabThickness;
        var top = Grid.Cells.Max(cell => cell.Ceiling) + SlabThickness;
        foreach (var (name, area) in Grid.Areas(cell => cell == null ? "Walls" : null))
        {
            Layer.AddSolid(name, Tags.Wall, Materials.Type.Stone, area.Between(bottom, top));
        }

        foreach (var (cell, area) in Grid.Areas(cell => cell))
        {
            LayFloor(cell, area, bottom);
            LayCeiling(cell, area, top);
            LayDeck(cell, area);
        }

        foreach (var edge in Grid.Edges())
        {
            Line(edge);
        }

        Grid.Flights.ForEach(BuildStairs);
        HangDoors();
        AddRoomVolumes();
    }

    private static Shape Upward(Rect area, float height) =>
        Shape.Sheet(area.Width, area.Height).Turned(x: -90).At(area.At(height)).Mapped();

    private static Shape Downward(Rect area, float height) =>
        Shape.Sheet(area.Width, area.Height).Turned(x: 90).At(area.At(height)).Mapped();

    private void LayFloor(Cell cell, Rect area, float bottom)
    {
        // A pit returns early, so it gets neither an ordinary floor solid nor a floor on the map.
        if (cell.Kind == CellKind.Pit)
        {
            Layer.ModelOf(cell.Room).Add(Upward(area, cell.Floor), Finish.Matte.Tinted(Color.Black));
            Layer.Add(node => DigPit(node, area, cell.Floor));
            return;
        }

        Layer.ModelOf(cell.Room).Add(Upward(area, cell.Floor), cell.Flooring);
        Layer.AddSolid("Floor", Tags.Wall, cell.Surface, area.Between(bottom, cell.Floor));
        Layer.Add(node => node.MapFloor(area.At(MapHeight(cell, cell.Floor)), area.Size));
    }

    // A sunken floor stays on its room's storey of the map.
    private static float MapHeight(Cell cell, float height) => MathF.Max(height, cell.Room.Floor);

    private static void DigPit(Node node, Rect area, float floor)
    {
        // Off the default layer, so that the navigation mesh has no island down here.
        var bottom = node.Child("Pit Bottom");
        bottom.Layer = Layers.IgnoreRaycast;
        bottom.Box(area.Between(floor - SlabThickness, floor));

        var depths = area.Between(floor, floor + DeadlyDepth);
        node.HurtBox(depths.Size, depths.Center, "Pit").Deadly();
    }

    private void LayCeiling(Cell cell, Rect area, float top)
    {
        // A style without a ceiling finish leaves the ceiling undrawn, but the solid below is laid
        // all the same.
        if ((cell.IsInWall ? cell.Room.Style.Trim : cell.Room.Style.Ceiling) is { } finish)
        {
            Layer.ModelOf(cell.Room).Add(Downward(area, cell.Ceiling), finish);
        }

        var (name, tag) = cell.IsInWall ? ("Walls", Tags.Wall) : ("Ceiling", Tags.Ceiling);
        Layer.AddSolid(name, tag, Materials.Type.Stone, area.Between(cell.Ceiling, top));
    }

    /// <summary>
    /// A deck is a second floor within the same cell, so it adds to what LayFloor laid and needs an
    /// underside of its own.
    /// </summary>
    private void LayDeck(Cell cell, Rect area)
    {
        if (cell.Deck is not { } deck)
        {
            return;
        }

        Layer.ModelOf(cell.Room).Add(Upward(area, deck), cell.Flooring);
        Layer.ModelOf(cell.Room).Add(Downward(area, deck - DeckThickness), cell.Room.Style.Trim);
        Layer.AddSolid("Floor", Tags.Wall, cell.Surface, area.Between(deck - DeckThickness, deck));
        Layer.Add(node => node.MapFloor(area.At(deck), area.Size));
    }

    private void BuildStairs(Flight flight)
    {
        var (cell, rise, yaw) = (flight.Cell, flight.High - flight.Low, flight.Cell.Ascent.Yaw);
        // A rise of 3 gives 15.8, rounded to 16 steps of 0.1875 each.
        var count = Math.Max(2, Calc.RoundToInt(rise / StepHeight));
        var (going, step) = (flight.Length / count, rise / count);
        // The middle of a step, measured from the middle of the flight: with 16 steps over a
        // length of 4, the first is at -1.875 and the last at 1.875.
        float Along(int index) => (index + 0.5f) * going - flight.Length / 2;

        // The steps straddle the ramp that is really walked and rolled on.
        var risers = Shape.Many(count, i => Shape.Box(flight.Width, (i + 0.5f) * step, going, 0).On(z: Along(i)));
        // Each tread sinks 0.01 into its riser to leave no gap, and the shift in z makes it jut
        // out 0.03 on the downhill side only.
        var treads = Shape.Many(count, i =>
            Slab(flight.Width, 0.04f, going + 0.03f, y: (i + 0.5f) * step - 0.01f, z: Along(i) - 0.015f)
        );
        var parts = new Parts { { risers.Mapped(), cell.Room.Style.Trim }, { treads.Mapped(), cell.Flooring } };
        if (rise > GuardedDrop)
        {
            parts.Add(Handrail(flight.Length, rise).At(x: flight.Width / 2 - 0.07f).MirroredX(), cell.Room.Style.Trim);
        }

        Layer.ModelOf(cell.Room).Add(parts, flight.Foot, yaw);
        // Shaped once and captured by the step below, so all spawns use the same ramp. It takes
        // the same foot and yaw as the drawn steps, which keeps the two aligned.
        var ramp = Shape.Wedge(flight.Width, rise, flight.Length).On();
        Layer.Add(node =>
        {
            PlanLayer.Solid(node, "Stairs", Tags.Wall, cell.Surface, new(flight.Foot, yaw)).HullAround(ramp);
            node.MapStairs(flight.Area.At(MapHeight(cell, flight.Low)), yaw, new(flight.Width, flight.Length));
        });
    }

    private static Shape Handrail(float length, float rise)
    {
        // Counts the gaps, with one post more than that: a length of 4 gives 8 gaps and 9 posts.
        // The length must round to at least one gap, as the posts are spaced by dividing by it.
        var posts = Calc.RoundToInt(length * 2);
        return Shape.Rod(new(0, 1, -length / 2), new(0, rise + 1, length / 2), 0.04f)
            + Shape.Many(posts + 1, i =>
                Slab(0.04f, 1, 0.04f, y: rise * i / posts, z: length * i / posts - length / 2)
            );
    }

    private void HangDoors()
    {
        foreach (var (cell, area) in Grid.Areas(cell => cell?.Kind == CellKind.Door ? cell : null))
        {
            // Checked while the building is raised, so a badly drawn plan fails before anything is
            // spawned.
            if (area.Width * area.Height != Doorways.Width)
            {
                throw new ArgumentException($"The door at {area.Center} must be two squares of one wall.");
            }

            // The longer side of the area tells which way the wall runs.
            var turn = new Vector3(0, area.Width > area.Height ? 0 : 90, 0);
            Layer.Add(node => Doorways.Hang(node.Child("Door", area.At(cell.Floor), turn), plan.Theme));
        }
    }

    /// <summary>The boxes reach into the walls, so that the covers on the map hide those too.</summary>
    private void AddRoomVolumes()
    {
        var margin = new Vector2(0.45f);
        foreach (var areas in Grid.Areas(cell => cell?.Room).GroupBy(area => area.Key, area => area.Area))
        {
            // A room may cover several rectangles, which become the boxes of one volume. They
            // share the lowest floor outside pits, so a room needs at least one cell that is not a
            // pit, or Min throws.
            var room = areas.Key;
            var floor = Grid
                .Cells.Where(cell => cell.Room == room && cell.Kind != CellKind.Pit)
                .Min(cell => cell.Floor);
            var boxes = areas
                .Select(area =>
                    Rect.Between(
                        Vector2.Max(area.Min - margin, -Grid.HalfSize),
                        Vector2.Min(area.Max + margin, Grid.HalfSize)
                    )
                )
                .Select(area => area.Between(floor - 0.5f, room.Ceiling))
                .ToArray();
            Layer.Add(node => node.Room("Room", room.Style, boxes));
        }
    }
}
