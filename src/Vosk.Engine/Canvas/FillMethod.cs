namespace Vosk.Engine;

/// <summary>Where a partly filled <see cref="Picture"/> grows from.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}
