namespace Vosk.Engine;

/// <summary>A band through some points that turns to face the camera. Its texture's u runs from start to end.</summary>
public abstract class RibbonRenderer : Renderer
{
    private protected RibbonRenderer() => Material = new() { Blend = BlendMode.Alpha, Unlit = true };

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both ends.</summary>
    public float Width
    {
        set => StartWidth = EndWidth = value;
    }

    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Multiplies the width along the band, from 0 at the start to 1 at the end.</summary>
    public Curve? WidthCurve { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Repeats the texture every metre instead of stretching it once.</summary>
    public bool TilePerMetre { get; set; }

    /// <summary>The points in the world, from start to end.</summary>
    public abstract ReadOnlySpan<Vector3> Path { get; }

    public override Bounds Bounds
    {
        get
        {
            var path = Path;
            var bounds = new Bounds(path.IsEmpty ? Node.Position : path[0], Vector3.Zero);
            foreach (var point in path)
            {
                bounds = bounds.Including(point);
            }

            return bounds.Grown(MathF.Max(StartWidth, EndWidth) * MathF.Abs(WidthMultiplier));
        }
    }

    public float WidthAt(float along) =>
        float.Lerp(StartWidth, EndWidth, along) * WidthMultiplier * (WidthCurve?.Evaluate(along) ?? 1f);

    public Color ColorAt(float along) => Calc.Lerp(StartColor, EndColor, along);
}
