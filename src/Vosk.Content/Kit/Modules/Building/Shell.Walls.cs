using static Vosk.Content.Joinery;

namespace Vosk.Content;

internal sealed partial class Shell
{
    private const float GuardedDrop = 0.9f;
    private const float TopShade = 0.55f;
    private const float LipWidth = 0.3f;

    /// <summary>Lines a stretch of wall from its floor to its ceiling.</summary>
    public static Parts Wall(CellEdge edge) => Face(edge, edge.Cell.Floor, edge.Cell.Ceiling);

    /// <summary>
    /// Lines a stretch of wall from its floor up to a height under its ceiling, such as the top of an opening that it
    /// fills under a lintel. It has no cornice: the lintel has that.
    /// </summary>
    public static Parts Wall(CellEdge edge, float top) => Face(edge, edge.Cell.Floor, top, cornice: false);

    private void Line(CellEdge edge)
    {
        var (cell, model) = (edge.Cell, Layer.ModelOf(edge.Cell.Room));
        if (edge.Beyond is not { } beyond)
        {
            model.Add(Wall(edge));
            Layer.Add(node => node.MapWall(edge.Center.WithY(cell.Room.Floor), edge.Yaw, edge.Length));
            return;
        }

        if (beyond.Floor > cell.Floor)
        {
            model.Add(Riser(edge, beyond.Floor));
        }

        if (beyond.Ceiling < cell.Ceiling)
        {
            model.Add(Face(edge, beyond.Ceiling, cell.Ceiling));
        }

        if (cell.Deck is { } deck && beyond.Deck != deck)
        {
            var fascia = Slab(edge.Length + 0.06f, DeckThickness + 0.03f, 0.08f, y: deck - DeckThickness - 0.02f);
            model.Add(edge.Place(fascia), cell.Room.Style.Trim);
        }

        if (cell.IsInWall && !beyond.IsInWall)
        {
            Frame(edge, beyond);
        }

        Guard(edge, beyond);
        MarkLip(edge, beyond);
    }

    private void Frame(CellEdge edge, Cell room)
    {
        var (cell, height) = (edge.Cell, edge.Cell.Ceiling - edge.Cell.Floor);
        var frame =
            cell.Kind == CellKind.Crawl
                ? Shape.Frame(edge.Length + 0.16f, height + 0.2f, 0.1f, 0.13f).On(y: -0.11f)
                : Doorways.Casing(edge.Length, height);
        var exit = edge.Side.Opposite;
        var isExit = Vector3.Distance(edge.Center, Grid.ExitOn(exit)) < 1;
        var layer = isExit && plan.Switches.TryGetValue(exit, out var sides) && sides.IsWalledUp ? sides.Open : Layer;
        layer.ModelOf(room.Room).Add(edge.Place(frame.At(y: cell.Floor)), room.Room.Style.Trim);
        if (cell.Kind == CellKind.Crawl)
        {
            return;
        }

        // A side that stands over the mouth of a crawl hole beside the opening has no wall behind it to stop a player
        // who crawls in. The edges run along the grid, so a side placed on one is still a box along the axes.
        foreach (var side in Doorways.CasingSides(edge.Length, height))
        {
            var placed = edge.Place(Shape.Box(side.Size).At(side.Center + Vector3.Up * cell.Floor)).Bounds;
            if (Grid[placed.Center.WithY(0) - edge.Side.Direction * 0.1f] is { Kind: CellKind.Crawl })
            {
                layer.AddSolid("Casing", Tags.Wall, room.Surface, placed);
            }
        }
    }

    private void Guard(CellEdge edge, Cell beyond)
    {
        var isLanding = beyond.Kind == CellKind.Stairs && beyond.Ascent == edge.Side.Opposite;
        if (edge.Cell.Railed && edge.Cell.Top - beyond.Top > GuardedDrop && !isLanding && !beyond.IsInWall)
        {
            var foot = (edge.Center - edge.Side.Direction * 0.08f).WithY(edge.Cell.Top);
            plan.PutAt(plan.Theme.Railing(edge.Length), new(foot, edge.Yaw));
        }
    }

    // A band along the brink of a drop, pale or striped, so that a torch picks out where the floor ends.
    private void MarkLip(CellEdge edge, Cell beyond)
    {
        var cell = edge.Cell;
        var stands = cell.Kind == CellKind.Floor || cell.Deck != null;
        if (stands && beyond.Kind == CellKind.Pit && cell.Top - beyond.Top > GuardedDrop)
        {
            var band = edge.Place(Slab(edge.Length, 0.02f, LipWidth, y: cell.Top, z: LipWidth / 2)).Mapped();
            Layer.ModelOf(cell.Room).Add(band, plan.Theme.PitEdge);
        }
    }

    private static Parts Riser(CellEdge edge, float top)
    {
        var (cell, style) = (edge.Cell, edge.Cell.Room.Style);
        var face = cell.Kind == CellKind.Pit ? Shaft(edge, top) : Sheet(edge, cell.Floor, top).Darkened(0.8f);
        return new()
        {
            { face, cell.Kind == CellKind.Pit ? Finish.Masonry : style.Dado ?? style.Wall },
            { edge.Place(Slab(edge.Length + 0.08f, 0.08f, 0.12f, y: top - 0.07f)), style.Trim },
        };
    }

    private static Parts Face(CellEdge edge, float from, float to, bool cornice = true)
    {
        var (cell, room, style) = (edge.Cell, edge.Cell.Room, edge.Cell.Room.Style);
        if (cell.IsInWall)
        {
            return new() { { Sheet(edge, from, to).CrossGrained().Darkened(0.8f), style.Trim } };
        }

        var parts = new Parts();
        void Mould(float y, float height, float depth) =>
            parts.Add(edge.Place(Slab(edge.Length + depth - 0.01f, height, depth, y: y)), style.Trim);
        Color Shade(float y) => Palette.Grey(Calc.Lerp(1, TopShade, Calc.InverseLerp(room.Floor, room.Ceiling, y)));

        if (cell.Kind == CellKind.Pit && from < room.Floor)
        {
            parts.Add(Shaft(edge, room.Floor), Finish.Masonry);
            from = room.Floor;
        }
        else if (from == cell.Floor)
        {
            Mould(from, 0.16f, 0.08f);
        }

        // A wall lower than the dado, such as a nook's, is all dado, with no rail and no wall above.
        var dadoTop = MathF.Min(room.Floor + style.DadoHeight, to);
        if (style.Dado != null && from < dadoTop)
        {
            parts.Add(Sheet(edge, from, dadoTop), style.Dado);
            if (dadoTop < to)
            {
                Mould(dadoTop - 0.03f, 0.07f, 0.1f);
            }

            from = dadoTop;
        }

        if (from < to)
        {
            parts.Add(Sheet(edge, from, to).Graded(Shade(from), Shade(to)), style.Wall);
        }

        if (style.HasCornice && cornice)
        {
            Mould(to - 0.2f, 0.2f, 0.25f);
        }

        return parts;
    }

    private static Shape Shaft(CellEdge edge, float top) =>
        Sheet(edge, edge.Cell.Floor, top - DeadlyDepth).Darkened(0)
        + Sheet(edge, top - DeadlyDepth, top).Graded(Color.Black, Palette.Grey(0.7f));

    private static Shape Sheet(CellEdge edge, float from, float to) =>
        edge.Place(Shape.Sheet(edge.Length, to - from).At(y: (from + to) / 2)).Mapped();
}
