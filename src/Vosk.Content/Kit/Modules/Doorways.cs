using static Vosk.Content.Joinery;

namespace Vosk.Content;

/// <summary>The openings through walls: their size, their doors, and what bars one that leads nowhere.</summary>
public static class Doorways
{
    public const float Width = 2;
    public const float Height = 2.8f;

    private const float ClearWidth = 1.82f;
    private const float ClearHeight = 2.7f;

    /// <summary>
    /// An open leaf stands across each end of the opening, its inner face this far from the wall's edge, with a little
    /// room to spare. The navigation mesh keeps walkers clear of it, or one that walks along a side catches on a leaf.
    /// </summary>
    private static readonly float LeafClearance = (Width - ClearWidth) / 2 + DoorStyle.Thickness(ClearHeight) + 0.03f;

    private static readonly Template MapDoor = MapPieces.Door(ClearWidth / 2);

    private const float CasingWidth = 0.2f;
    private const float CasingDepth = 0.14f;

    /// <summary>A frame on a wall's face, around an opening that stands on the origin.</summary>
    public static Shape Casing(float width, float height) =>
        Slab(CasingWidth, height, CasingDepth, width / 2 + 0.08f).CrossGrained().MirroredX()
        + Slab(width + 0.36f, 0.24f, CasingDepth, y: height - 0.02f)
        + Cornice(width + 0.36f, 0.14f).At(y: height + 0.22f);

    /// <summary>
    /// What stops a player at the sides of a casing where the wall beside them has a hole, such as a crawl hole's
    /// mouth; elsewhere the wall does, as they stand out from it less than a player's body is wide. The edges that
    /// reach into the opening are left out, so the opening is as wide for walkers as its wall leaves it.
    /// </summary>
    public static Bounds[] CasingSides(float width, float height)
    {
        var (from, to) = (width / 2, width / 2 + 0.08f + CasingWidth / 2);
        var middle = (from + to) / 2;
        return [Solid(to - from, height, CasingDepth, -middle), Solid(to - from, height, CasingDepth, middle)];
    }

    /// <summary>A pair of hinged doors in their frame, across an opening that is walked through along z.</summary>
    public static void Hang(Node node, Theme theme)
    {
        node.Model(new Parts { { Frame, theme.Style.Trim } }, "Frame", isStatic: true);
        foreach (var leaf in node.DoubleDoor(theme.Door, Vector3.Zero, 0, ClearWidth, ClearHeight))
        {
            leaf.Node.Add(new DirtFinderMapDoor { DoorPrefab = MapDoor });
        }

        // Bodies pass through these; only the navigation mesh knows them. A leaf swings out as far as it is wide.
        foreach (var side in new[] { -1f, 1f })
        {
            var guard = node.Child("Leaf Clearance", new(side * (Width - LeafClearance) / 2, ClearHeight / 2, 0));
            guard.Layer = Layers.NavmeshOnly;
            guard.Box(new Vector3(LeafClearance, ClearHeight, ClearWidth));
        }
    }

    internal static void Connect(Node node, Theme theme)
    {
        node.Add(new NetworkView());
        node.Add(new ModuleConnectObject());
        node.MapWall(default, 0, Width, theme.MapDoorway);
        Hang(node, theme);
    }

    internal static void Block(Node node, Theme theme)
    {
        node.Add(new NetworkView());
        node.Add(new ModuleBlockObject());
        node.MapWall(new(0, 0, 0.5f), 0, Width, theme.MapBarred);
        node.Tag = Tags.Wall;
        node.Box(Solid(Width, Height, 0.9f, z: -0.05f));

        var boards = Shape.Many(3, i =>
            Shape.Box(1.9f, 0.2f, 0.04f).Turned(z: (i % 2 * 2 - 1) * (7 + i * 3)).At(0, 0.7f + i * 0.68f, 0.39f)
        );
        var leaf = theme.Door.Model(theme.Door, ClearWidth / 2, ClearHeight);
        var parts = new Parts
        {
            { leaf.Map(shape => shape.At(x: -ClearWidth / 4).MirroredX()), new Vector3(0, ClearHeight / 2, 0.3f) },
            { Frame.At(z: 0.3f) + Slab(Width, Height, 0.1f, z: 0.15f), theme.Style.Trim },
            { boards, theme.Door.Stuff == Stuff.Metal ? Finish.Hazard : Finish.PaleWood.Darkened(0.7f) },
        };
        node.Model(parts, isStatic: true);
    }

    private static Shape Frame =>
        Slab(0.09f, Height, 0.2f, Width / 2 - 0.045f).MirroredX() + Slab(Width, 0.1f, 0.2f, y: Height - 0.1f);
}
