/*
 * Makes the map's geometry: small functions return flat shapes, and Floor, Zone, Wall and Piece
 * wrap them in templates. Piece raises the shape and leaves its node alone, and Paint gives it an
 * unlit colour on the Map layer. Seen from above, height only decides what covers what: floors 0,
 * zones 0.01, obstacles 0.02, doors 0.2, walls 0.36.
 */
namespace Vosk.Content;

/// <summary>The flat pieces of the map. Lengths are in tiles, and each piece is centred on its marker.</summary>
public static class MapPieces
{
    public const float ObstacleHeight = 0.02f;

    private const float Scale = 0.1f;
    private const float Tile = MapMarkers.Tile * Scale;
    private const float Thickness = MapMarkers.WallThickness * Scale;
    private const float WallHeight = 0.36f;

    public static Template Layer { get; } = new("Map Layer", node => node.Add(new MapLayer()));

    public static Template Floor(string name, Shape shape) => Piece($"Floor {name}", shape, MapColors.Floor, 0);

    public static Template Zone(string name, Color color) =>
        Piece(name, Slab(1), color.Shaded(0.55f), ObstacleHeight / 2);

    /// <summary>
    /// A wall with a colour of its own is raised to 0.37, so that it covers a plain one in the same
    /// place without flickering.
    /// </summary>
    public static Template Wall(string name, Shape shape, Color? color = null) =>
        Piece($"Wall {name}", shape, color ?? MapColors.Wall, WallHeight + (color == null ? 0 : 0.01f));

    public static Template Piece(string name, Shape shape, Color color, float height) => new($"Map {name}", node =>
        {
            node.Add(new MapObject());
            Paint(node, shape.At(y: height), color);
        });

    /// <summary>The map's leaf for a door of a width, whose node is in the middle of the leaf.</summary>
    public static Template Door(float width) => new("Map Door", node =>
        {
            var leaf = node.Child("Leaf");
            Paint(leaf, Flat(width * Scale, Thickness).At(y: 0.2f), MapColors.Door);
            node.Add(new DirtFinderMapDoorTarget { HingeTransform = leaf });
        });

    public static void Paint(Node node, Shape shape, Color color)
    {
        node.Layer = Layers.Map;
        node.Model(shape, Finish.Matte with { Color = color, Unlit = true }).CastsShadows = false;
    }

    public static Shape Flat(float width, float depth) => Shape.Sheet(width, depth).Turned(x: -90);

    public static Shape Slab(float depth) => Flat(Tile, Tile * depth);

    public static Shape Corner(float size) => Polygon(size, [(-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f)]);

    public static Shape Round(float size) => Polygon(size, [(-0.5f, -0.5f), .. Quarter(1)]);

    public static Shape Spandrel(float size) => Polygon(size, [(0.5f, 0.5f), .. Quarter(1)]);

    public static Shape Line(float length) => Flat(Tile * length, Thickness);

    /// <summary>
    /// The outer arc, then the inner one backwards, to close the outline. Polygon scales by size,
    /// so the thickness is divided by it first: a half-size bend is as thick as a full one.
    /// </summary>
    public static Shape Bend(float size) =>
        Polygon(size, [.. Quarter(1), .. Quarter(1 - Thickness / Tile / size).Reverse()]);

    /// <summary>
    /// A square's diagonal is √2 times its side. Stretching before the turn lengthens the line but
    /// keeps its thickness.
    /// </summary>
    public static Shape Slanted(Shape line) => line.Scaled(x: MathF.Sqrt(2)).Turned(y: 45);

    /// <summary>
    /// For a length of 1, each jamb is 0.1 tiles wide about 0.45, so it spans 0.4 to 0.5 and leaves
    /// an opening of 0.8.
    /// </summary>
    public static Shape Jambs(float length) => Line(length / 10).At(x: Tile * length * 0.45f).MirroredX();

    private static (float X, float Y)[] Quarter(float radius) => Outline.Arc(radius, 0, 90, x: -0.5f, y: -0.5f);

    private static Shape Polygon(float size, ReadOnlySpan<(float X, float Y)> outline) =>
        Shape.Extrude(outline, 0.001f).Scaled(Tile * size).Turned(x: 90);
}
