namespace Vosk.Engine;

/// <summary>A character or a sprite of a laid-out text.</summary>
public struct PlacedLetter
{
    public char Character;

    /// <summary>Null for a sprite, a space or a line break.</summary>
    public Glyph? Glyph;

    /// <summary>Where a sprite's name stands in the text; empty for a character.</summary>
    public Range SpriteName;

    /// <summary>The start of its baseline.</summary>
    public Vector2 Pen;
    public float Size;
    public float Advance;

    /// <summary>Set inside a colour tag.</summary>
    public Color? Color;

    /// <summary>Set inside a mark tag: the colour of a backing behind the letter.</summary>
    public Color? Mark;
    public bool Underlined;

    public readonly bool IsSprite => SpriteName.End.Value > 0;
}
