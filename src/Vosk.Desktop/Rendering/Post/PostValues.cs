namespace Vosk.Desktop;

/// <summary>A camera's effects as they stood when its picture was gathered, in the terms of the effect passes.</summary>
internal sealed class PostValues
{
    /// <summary>How strongly the bloom glows; none skips its two passes.</summary>
    public float Glow { get; set; }
    public float Threshold { get; set; }

    /// <summary>The lens's bulge and the colour fringe's width.</summary>
    public float Bulge { get; set; }
    public float Aberration { get; set; }
    public Vector2 HalfSize { get; set; }

    /// <summary>The turn made while the shutter was open, as an axis in the camera's space times its angle.</summary>
    public Vector3 Smear { get; set; }
    public Vector3 Tint { get; set; }

    /// <summary>Saturation, contrast and gamma as the pass wants them.</summary>
    public Vector3 Grading { get; set; }
    public Vector3 VignetteColor { get; set; }
    public float Vignette { get; set; }
    public float VignetteSmoothness { get; set; }
    public float Grain { get; set; }
    public float GrainSize { get; set; }

    /// <summary>How often the picture is sampled for each pixel.</summary>
    public int Taps { get; set; }
}
