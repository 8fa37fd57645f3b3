namespace Vosk.Content;

/// <summary>Where a floor plan sets an extraction point. The origin is on the floor at its middle, and it faces +z.</summary>
public static class ExtractionBay
{
    /// <summary>The least ceiling height of its room.</summary>
    public const float Headroom = 6;

    private const float Width = 5;

    /// <summary>What a plan must keep free, besides two metres in front.</summary>
    public static readonly Bounds Footprint = Joinery.Solid(Width, Headroom, Width);

    public static void Build(Node node) => node.Model(FloorPaint.Bay(Width, Width), isStatic: true);
}
