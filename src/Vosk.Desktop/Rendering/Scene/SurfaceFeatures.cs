namespace Vosk.Desktop;

/// <summary>The optional parts of the surface shader. Without a graphics card an unused branch costs as much as a used one.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Lit = 1,
    Textured = 2,
    Rim = 4,
    EmissionMap = 8,
    Cutout = 16,
    DistanceField = 32,
    Blended = 64,
    Glossy = 128,

    /// <summary>Emission or an overlay.</summary>
    Glowing = 256,
}
