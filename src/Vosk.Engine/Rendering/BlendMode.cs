namespace Vosk.Engine;

/// <summary>How a surface combines with what lies behind it.</summary>
public enum BlendMode
{
    Opaque,

    /// <summary>Opaque where alpha is at least a half, absent elsewhere: grilles and leaves.</summary>
    Cutout,

    /// <summary>Blended by alpha: glass and smoke.</summary>
    Alpha,

    /// <summary>Adds its light, scaled by alpha: beams, sparks and glows.</summary>
    Additive,
}
