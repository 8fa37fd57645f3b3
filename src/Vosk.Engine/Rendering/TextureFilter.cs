namespace Vosk.Engine;

/// <summary>How a texture looks when it is magnified.</summary>
public enum TextureFilter
{
    Smooth,
    Point,
}
