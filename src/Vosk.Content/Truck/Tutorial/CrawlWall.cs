using static Vosk.Content.Joinery;

namespace Vosk.Content;

/// <summary>
/// A thick wall across the training hall with a low gap to crawl through. Its solids keep off the level's layer, so the
/// hall's paths run on through it as they do through the bulkheads. It spans x, and the gap runs along z.
/// </summary>
public static class CrawlWall
{
    public const float Depth = 4f;

    private const float GapWidth = 2f;
    private const float GapHeight = 1.05f;
    private const float Height = TrainingHall.Ceiling;
    private const float Span = TutorialDoors.Span;

    /// <summary>A step across the hall, too high to walk up: it must be jumped.</summary>
    /// <summary>Keeps the hall's own points out from under the low ceiling.</summary>
    public static readonly Bounds Footprint = Solid(GapWidth + 1f, GapHeight, Depth + 1f);

    public static void BuildStep(Node node)
    {
        const float StepHeight = 0.45f;
        var solid = node.Child("Solid");
        (solid.Tag, solid.Layer) = (Tags.Wall, Layers.IgnoreRaycast);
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

    public static void Build(Node node)
    {
        var side = (Span - GapWidth) / 2f;
        var sideMiddle = GapWidth / 2f + side / 2f;
        var solids = node.Child("Solids");
        (solids.Tag, solids.Layer) = (Tags.Wall, Layers.IgnoreRaycast);
        var blocks = new[]
        {
            Solid(side, Height, Depth, sideMiddle),
            Solid(side, Height, Depth, -sideMiddle),
            Solid(GapWidth, Height - GapHeight, Depth, 0, GapHeight),
        };
        foreach (var block in blocks[..2])
        {
            solids.Box(block).Surfaced(Ground.Stone);
        }

        // The low ceiling stays on the level's layer: it is what keeps a crawling player down.
        var ceiling = node.Child("Low Ceiling");
        ceiling.Tag = Tags.Wall;
        ceiling.Box(blocks[2]).Surfaced(Ground.Stone);

        var masonry = Shape.Join(blocks.Select(block => Shape.Box(block.Size, 0.02f).At(block.Center)));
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
