/*
 * Builds a hollow cupboard in two steps: Carcass makes the open-fronted box, and Cupboard places
 * it, then fits two doors and the spots for valuables. Both work in the cupboard's own space, with
 * x 0 at its middle, z 0 at the wall and z growing into the room. They share the three measures
 * below, so doors, shelf and box agree.
 */
using static Vosk.Content.Joinery;

namespace Vosk.Content;

/// <summary>Hollow furniture with doors that open.</summary>
public static class Cupboards
{
    private const float Depth = 0.6f;
    private const float Board = 0.05f;
    private const float Plinth = 0.12f;

    /// <summary>
    /// Stands a cupboard against the nearest wall, with places for small valuables behind its doors.
    /// </summary>
    public static Placed Cupboard(
        this Dressing plan,
        float x,
        float z,
        float width = 1.4f,
        float height = 1,
        DoorStyle? style = null,
        params ValuableVolume.Type[] inside
    )
    {
        // The door style's leaf finish also covers the carcass, so box and doors match.
        style ??= plan.Theme.Door;
        var cupboard = plan.Put(Carcass(width, height, style.Leaf), x, z);
        return cupboard.Fit("Cupboard Doors", node =>
        {
            // For a width of 1.6 and a height of 1.8, each leaf is 0.75 wide, the sill is at 0.17
            // and the doors are 1.58 high, which just fills the opening between the boards.
            var (leaf, sill) = (width / 2 - Board, Plinth + Board);
            node.CupboardDoor(style, new(leaf / 2, sill, Depth), 0, leaf, height - sill - Board);
            node.CupboardDoor(style, new(-leaf / 2, sill, Depth), 0, leaf, height - sill - Board, hingedRight: true);
            for (var i = 0; i < inside.Length; i++)
            {
                // Splits the inner width into equal parts and uses the middle of each: two spots
                // with a 0.75 leaf land at -0.375 and 0.375. The 1f keeps the division from being
                // cut to whole numbers. An empty list never gets here and leaves a cupboard with
                // doors alone.
                node.ValuableVolume(inside[i], new(new(leaf * ((2 * i + 1f) / inside.Length - 1), sill, Depth / 2)));
            }
        });
    }

    private static Furnishing Carcass(float width, float height, Finish finish)
    {
        // Base, top, back and two sides, with no front. The same boards are drawn and used as
        // solids, so the inside stays open for what is stored there.
        Bounds[] boards =
        [
            Solid(width, Plinth + Board, Depth, z: Depth / 2),
            Solid(width, Board, Depth, y: height - Board, z: Depth / 2),
            Solid(width, height, Board, z: Board / 2),
            Solid(Board, height, Depth, x: (width - Board) / 2, z: Depth / 2),
            Solid(Board, height, Depth, x: (Board - width) / 2, z: Depth / 2),
        ];
        var shape = Shape.Join(boards.Select(board => Shape.Box(board.Size).At(board.Center)));
        // The lid juts out 0.04 at each side and 0.05 in front. Its upper face is at height +
        // 0.005, the value given to Top.
        var top = Slab(width + 0.08f, 0.04f, Depth + 0.05f, y: height - 0.035f, z: Depth / 2 + 0.025f);
        return new(nameof(Cupboard), Mount.AgainstWall, new() { { shape.Darkened(0.8f) + top, finish } })
        {
            Solids = boards,
            Top = height + 0.005f,
        };
    }
}
