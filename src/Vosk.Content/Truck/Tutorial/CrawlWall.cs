using static Vosk.Content.Joinery;

namespace Vosk.Content;

/// <summary>
/// A thick wall across the training hall with a low gap to crawl through. It spans x, and the gap runs along z.
/// </summary>
public static class CrawlWall
{
    public const float Depth = 4f;

    private const float GapWidth = 2f;
    private const float GapHeight = 1.05f;
    private const float Height = TrainingHall.Ceiling;
    private const float Span = TutorialDoors.Span;

    /// <summary>How far the middle of each side stands from the middle of the gap.</summary>
    public const float SideMiddle = GapWidth / 2f + Side / 2f;

    private const float Side = (Span - GapWidth) / 2f;

    /// <summary>
    /// Keeps the hall's own points out of a side, and a little beyond it, so that none stands in the gap; the ground
    /// still runs on through the gap.
    /// </summary>
    public static readonly Bounds SideFootprint = Solid(Side + 0.3f, Height, Depth + 1f);

    /// <summary>A step across the hall, too high to walk up: it must be jumped.</summary>
    public static void BuildStep(Node node)
    {
        const float StepHeight = 0.45f;

        // It is jumped, so the paths run on over it.
        var solid = node.Child("Solid").Add(new NavMeshPassage()).Node;
        solid.Box(Solid(Span, StepHeight, 1f)).Surfaced(Ground.Metal);
        node.Model(
            new Parts
            {
                { Slab(Span, StepHeight - 0.02f, 1f), Finish.Iron },
                { Slab(Span, 0.02f, 1f, y: StepHeight - 0.02f), Finish.Hazard },
            },
            isStatic: true
        );
    }

    /// <summary>One side of the wall, its middle at the origin.</summary>
    public static void BuildSide(Node node)
    {
        var block = Solid(Side, Height, Depth);
        var solid = node.Child("Solid");
        solid.Tag = Tags.Wall;
        solid.Box(block).Surfaced(Ground.Stone);
        node.Model(
            new Parts { { Shape.Box(block.Size, 0.02f).At(block.Center), Finish.Brick.Darkened(0.8f) } },
            isStatic: true
        );
    }

    /// <summary>The gap and the wall over it.</summary>
    public static void Build(Node node)
    {
        var over = Solid(GapWidth, Height - GapHeight, Depth, 0, GapHeight);

        // The low ceiling keeps a crawling player down; it is crawled under, so the paths run on through the gap.
        var ceiling = node.Child("Low Ceiling");
        ceiling.Tag = Tags.Wall;
        ceiling.Add(new NavMeshPassage());
        ceiling.Box(over).Surfaced(Ground.Stone);

        var masonry = Shape.Box(over.Size, 0.02f).At(over.Center);
        var lintel = Slab(GapWidth + 0.3f, 0.2f, 0.16f, 0, GapHeight, -Depth / 2f - 0.05f).MirroredZ();
        var jambs = Slab(0.15f, GapHeight, 0.16f, GapWidth / 2f + 0.05f, 0, -Depth / 2f - 0.05f)
            .MirroredX()
            .MirroredZ();
        var floor = Slab(GapWidth, 0.02f, Depth, y: 0.001f);
        node.Model(
            new Parts
            {
                { masonry, Finish.Brick.Darkened(0.8f) },
                { lintel + jambs, Finish.Hazard },
                { floor, Finish.TreadPlate },
            },
            isStatic: true
        );
        node.Model(
            Shape.Capsule(0.03f, Depth - 0.4f, 8).Turned(x: 90).At(0, GapHeight - 0.06f, 0),
            Finish.Glow(Palette.TubeGreen, 1.2f)
        );
        node.PointLight(Palette.TubeGreen, range: 3f, intensity: 0.6f, at: new(0, GapHeight - 0.3f, 0));
    }
}
