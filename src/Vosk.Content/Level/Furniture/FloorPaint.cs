namespace Vosk.Content;

/// <summary>Markings on the ground.</summary>
public static class FloorPaint
{
    /// <summary>A striped border around the origin.</summary>
    public static Parts Bay(float width, float length) =>
        new() { { Shape.Frame(width, length, 0.18f, 0.02f).Turned(x: 90).Mapped(), Finish.Hazard.Darkened(0.7f) } };
}
