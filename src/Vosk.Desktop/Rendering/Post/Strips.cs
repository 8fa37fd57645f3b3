namespace Vosk.Desktop;

/// <summary>
/// A small picture cut into columns that each begin a square of the driver's own. Without a graphics card the driver
/// shares a picture out among its threads a square of 64 pixels at a time, so a picture an eighth of the screen wide
/// would leave the taps of all its pixels to two of them.
/// </summary>
/// <param name="Width">The width of the whole picture, in pixels.</param>
/// <param name="Height">Its height, which the columns keep.</param>
internal readonly record struct Strips(int Width, int Height)
{
    /// <summary>The side of the driver's squares.</summary>
    public const int Tile = 64;

    /// <summary>About as many columns as the driver has threads.</summary>
    private const int MostStrips = 16;

    /// <summary>How many pixels wide each column is; the last may be narrower.</summary>
    public int StripWidth => Math.Min((Width + MostStrips - 1) / MostStrips, Tile);

    public int Count => (Width + StripWidth - 1) / StripWidth;

    /// <summary>The width of the buffer that holds the columns side by side, a square apart.</summary>
    public int LayoutWidth => Count * Tile;

    /// <summary>The values of the vertex stage that lays the columns out.</summary>
    public Vector4 VertexValues => new(Width, StripWidth, 1f / LayoutWidth, Tile);

    /// <summary>
    /// What a pass that reads the columns needs to find a pixel: the column width, the gap to the next column and one
    /// over the buffer's width.
    /// </summary>
    public Vector3 Reading => new(StripWidth, Tile - StripWidth, 1f / LayoutWidth);
}
