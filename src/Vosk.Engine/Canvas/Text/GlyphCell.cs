namespace Vosk.Engine;

/// <summary>The quad that holds a glyph and its halo, in ems from the pen, and where it lies in the atlas.</summary>
public readonly record struct GlyphCell(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);
