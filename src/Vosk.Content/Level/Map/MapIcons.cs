/*
 * Declares the templates and pictures for the map's markers, and Lay, which puts a flat sprite on
 * the map's layer. Each icon template hands the renderer from Lay to a script that drives it,
 * while the two covers are painted sheets without a script. The icons are drawn in white, so the
 * colour passed to Lay decides how they look.
 */
namespace Vosk.Content;

/// <summary>What lies on top of the map: icons, path dots, and the covers over rooms that nobody has seen.</summary>
public static class MapIcons
{
    // A cover is scaled by its room's half size in metres, and by a tenth in height.
    private static readonly Shape CoverSheet = MapPieces.Flat(0.2f, 0.2f);

    public static Texture Arrow { get; } =
        Icons.Draw(painter => painter.Polygon([50, 94, 86, 10, 50, 30, 14, 10], Color.White, 3));

    public static Texture Gem { get; } =
        Icons.Draw(painter => painter.Polygon([50, 76, 76, 50, 50, 24, 24, 50], Color.White, 3));

    public static Texture Crate { get; } = Icons.Draw(painter => painter.Box(50, 50, 76, 76, Color.White, 12));

    public static Texture Unknown { get; } = Icons.Draw(painter => painter.Text("?", 50, 50, 100, Color.White));

    /// <summary>
    /// No picture is chosen here: the sprite is null and the colour plain white, and
    /// MapCustomEntity receives the renderer.
    /// </summary>
    public static Template Custom { get; } =
        new("Map Icon", node =>
            node.Add(new MapCustomEntity { spriteRenderer = Lay(node, null, Color.White, 0.24f, height: 0.06f) })
        );

    public static Template Valuable { get; } = new("Map Valuable", node => node.Add(
                new MapValuable
                {
                    spriteRenderer = Lay(node, Gem, MapColors.Valuable, 0.18f, height: 0.04f),
                    spriteSmall = Gem,
                    spriteBig = Crate,
                }
            ));

    public static Template PathDot { get; } = new("Map Path Dot", node => node.Add(
                new MapBacktrackPoint
                {
                    spriteRenderer = Lay(node, Icons.Disc, MapColors.Truck, 0.09f, height: 0.02f),
                    curve = Curve.Smooth((0, 0), (0.15f, 1.25f), (0.3f, 1), (0.8f, 1), (1, 0)),
                    speed = 3,
                }
            ));

    /// <summary>
    /// The question mark lies at -0.05, above a cover's sheet at -0.1 when both nodes are at the
    /// same height.
    /// </summary>
    public static Template CoverGroup { get; } = new("Map Cover Group", node => node.Add(
                new MapModule
                {
                    graphic = Lay(node, Unknown, MapColors.Obstacle, 0.5f, height: -0.05f).Node,
                    curve = Curve.Smooth((0, 1), (0.2f, 1.06f), (1, 0)),
                    speed = 2.5f,
                }
            ));

    /// <summary>
    /// With the height scaled by a tenth, -1 becomes 0.1 below the node, and the outline's -2
    /// becomes 0.2, so the outline stays under the cover. A room 10 m wide scales the 0.2 sheet by
    /// 5, to 1 unit.
    /// </summary>
    public static Template Cover { get; } =
        new("Map Cover", node => MapPieces.Paint(node, CoverSheet.At(y: -1), MapColors.Cover));

    public static Template CoverOutline { get; } =
        new("Map Cover Outline", node => MapPieces.Paint(node, CoverSheet.At(y: -2), MapColors.CoverOutline));

    /// <summary>A sprite that lies flat on the map, with its top toward +z.</summary>
    public static SpriteRenderer Lay(Node parent, Texture? sprite, Color color, float size, float height = 0)
    {
        // The turn of 90 about x lays the sprite on its back. Without the Map layer the map's
        // camera would not draw it.
        var node = parent.Child("Sprite", Vector3.Up * height, new(90, 0, 0));
        node.Layer = Layers.Map;
        return node.Add(
            new SpriteRenderer
            {
                Sprite = sprite,
                Color = color,
                Size = new(size),
            }
        );
    }
}
