/*
 * Turns the arranged letters into quads, from back to front: mark bands, shadows, glows, letters
 * with their underlines, then sprites. Draw cuts the visible letters once and gives each pass the
 * same span and origin. The passes before the sprites count on the atlas being the mesh's texture;
 * DrawSprites switches it and so has to come last. How soft an edge looks is set per quad by a
 * ramp, which maps the atlas's stored depth to coverage.
 */
namespace Vosk.Engine;

public sealed partial class Label
{
    // In ems.
    private const float ShadowDrop = 0.05f;
    private const float ShadowBlur = 0.13f;
    private const float UnderlineDepth = 0.17f;
    private const float UnderlineThickness = 0.07f;
    private const float SpriteSize = 1.15f;
    private const float FullSwell = 0.08f;
    private const float MarkMargin = 0.18f;

    /// <summary>From -1 to 1: shrinks or swells each letter where it stands.</summary>
    public float Dilation { get; set; }

    internal override void Draw(CanvasMesh mesh)
    {
        if (Size <= 0f)
        {
            return;
        }

        // The whole text is arranged before it is cut, so hidden letters don't shift the shown
        // ones. A negative count shows nothing, and the default shows all.
        var letters = Layout.Letters[..Math.Clamp(VisibleLetters, 0, LetterCount)];
        var (origin, pixelScale) = (Origin, mesh.PixelScale);
        mesh.Use(GlyphAtlas.Shared);
        DrawMarks(mesh, letters, origin, pixelScale);
        if (pixelScale > 0f)
        {
            DrawHalos(mesh, letters, origin);
        }

        foreach (ref readonly var letter in letters)
        {
            // One screen pixel in ems: size 20 at a scale of 2 gives 1/40. The lower bound of 1
            // avoids a division by zero when the scale is 0.
            var ramp = Ramp(width: 1f / MathF.Max(letter.Size * pixelScale, 1f), squared: false);
            DrawGlyph(mesh, letter, origin, ColorOf(letter) * FaceColor, ramp);
            if (letter.Underlined)
            {
                var pen = origin + letter.Pen;
                // Each letter, spaces included, draws its own piece as wide as its advance, so the
                // pieces join. At size 20 the line is 1.4 thick with its lower edge 3.4 below the
                // baseline, but never thinner than a pixel if the scale is known.
                var line = new Rect(
                    pen.X,
                    pen.Y - UnderlineDepth * letter.Size,
                    letter.Advance,
                    MathF.Max(UnderlineThickness * letter.Size, pixelScale > 0f ? 1f / pixelScale : 0f)
                );
                mesh.AddQuad(
                    line,
                    Engine.Rect.Between(GlyphAtlas.SolidUv, GlyphAtlas.SolidUv),
                    ColorOf(letter) * FaceColor,
                    ramp
                );
            }
        }

        DrawSprites(mesh, letters, origin);
    }

    /// <summary>Coverage rises from 0 to 1 over a width in ems, centred on the outline.</summary>
    private static Vector3 Ramp(float width, bool squared)
    {
        // The field knows nothing beyond Reach, so wider ramps are cut to 2 * Reach, about 0.393,
        // and the gain stays at 1 or more. A width of 0.025 gives a gain of 15.7 and an offset of
        // -7.36, which puts the outline, stored as a half, at a coverage of a half.
        var gain = 2f * GlyphAtlas.Reach / MathF.Min(width, 2f * GlyphAtlas.Reach);
        return new Vector3(gain, 0.5f - 0.5f * gain, squared ? 1f : 0f);
    }

    private void DrawGlyph(CanvasMesh mesh, in PlacedLetter letter, Vector2 origin, Color color, Vector3 ramp)
    {
        // Sprites and blanks have no glyph and end here. The first access to a glyph's Cell bakes
        // it into the atlas.
        if (letter.Glyph?.Cell is { } cell)
        {
            var pen = origin + letter.Pen;
            // Added on both sides while the atlas area stays the same, so the picture is
            // stretched: a Dilation of 1 makes the quad 16% wider and higher.
            var swell = (cell.Max - cell.Min) * (Dilation * FullSwell);
            var area = Engine.Rect.Between(
                pen + (cell.Min - swell) * letter.Size,
                pen + (cell.Max + swell) * letter.Size
            );
            mesh.AddQuad(area, Engine.Rect.Between(cell.UvMin, cell.UvMax), color, ramp);
        }
    }

    /// <summary>
    /// A tag's colour replaces the label's, so the label's Alpha has to be multiplied in here.
    /// </summary>
    private Color ColorOf(in PlacedLetter letter) =>
        letter.Color is { } tagged ? tagged.WithAlpha(tagged.A * Alpha) : Color;

    /// <summary>
    /// A solid band behind each run of marked letters on a line, as tall as the line's largest letter and with a
    /// margin at either end.
    /// </summary>
    private void DrawMarks(CanvasMesh mesh, ReadOnlySpan<PlacedLetter> letters, Vector2 origin, float pixelScale)
    {
        var solid = Engine.Rect.Between(GlyphAtlas.SolidUv, GlyphAtlas.SolidUv);
        for (var index = 0; index < letters.Length; index++)
        {
            // Sprites carry no mark, so they end a run just as line breaks do.
            if (letters[index] is not { Mark: { } mark, Character: not '\n' } first)
            {
                continue;
            }

            var (end, size) = (index, first.Size);
            // Comparing floats exactly works here because the layout gives all letters of a line
            // the same baseline.
            while (
                end + 1 < letters.Length
                && letters[end + 1] is { Mark: { } next, Character: not '\n' } following
                && next == mark
                && following.Pen.Y == first.Pen.Y
            )
            {
                // Only letters in the run count towards its height: sizes 14 and 28 give a band
                // for 28.
                size = MathF.Max(size, letters[++end].Size);
            }

            var last = letters[end];
            var margin = MarkMargin * size;
            var pen = origin + first.Pen;
            // A run from 10 to 50 at size 20 has a margin of 3.6, so its band starts at 6.4 and is
            // 47.2 wide.
            var band = new Rect(
                pen.X - margin,
                pen.Y - Font.Descent * size,
                last.Pen.X + last.Advance - first.Pen.X + 2f * margin,
                (Font.Ascent + Font.Descent) * size
            );
            var ramp = Ramp(width: 1f / MathF.Max(size * pixelScale, 1f), squared: false);
            // FaceColor fades the band but doesn't tint it.
            mesh.AddQuad(band, solid, mark.WithAlpha(mark.A * Alpha * FaceColor.A), ramp);
            index = end;
        }
    }

    private void DrawHalos(CanvasMesh mesh, ReadOnlySpan<PlacedLetter> letters, Vector2 origin)
    {
        var strength = Shadow * FaceColor.A;
        // All shadows go in before the first glow, so no letter's shadow darkens its neighbour's
        // glow.
        foreach (ref readonly var letter in Shadow > 0f ? letters : [])
        {
            var drop = new Vector2(0.5f, -1f) * ShadowDrop * letter.Size;
            // With ShadowFullAt at 0.5, a letter with an alpha of 0.4 gets 0.8 of the strength,
            // and one of 0.5 or more gets all of it.
            var shadow = Color.Black.WithAlpha(strength * MathF.Min(ColorOf(letter).A / ShadowFullAt, 1f));
            DrawGlyph(mesh, letter, origin + drop, shadow, Ramp(2f * ShadowBlur, squared: false));
        }

        // The ramp reaches only a quarter at the outline, so it is lifted to be whole there.
        var fade = Ramp(2f * GlyphAtlas.Reach, squared: true) * new Vector3(2f, 1f, 1f);
        // The lifted ramp has a gain of 2 and no offset: the outline gives 1, and halfway out to
        // Reach gives 0.5, squared to a quarter.
        foreach (ref readonly var letter in Glow > 0f ? letters : [])
        {
            DrawGlyph(mesh, letter, origin, ColorOf(letter) * GlowColor.WithAlpha(GlowColor.A * Glow), fade);
        }
    }

    private void DrawSprites(CanvasMesh mesh, ReadOnlySpan<PlacedLetter> letters, Vector2 origin)
    {
        foreach (ref readonly var letter in letters)
        {
            // Without a sheet the sprite is left out but keeps its room.
            if (letter.IsSprite && Sprites != null)
            {
                // Centred on its advance and at half the height of a capital, so it lines up with
                // the text beside it.
                var center = origin + letter.Pen + new Vector2(letter.Advance, Font.CapHeight * letter.Size) / 2f;
                var reach = new Vector2(SpriteSize * letter.Size / 2f);
                mesh.Use(Sprites.Find(Text.AsSpan(letter.SpriteName)));
                mesh.AddQuad(
                    Engine.Rect.Between(center - reach, center + reach),
                    Engine.Rect.Unit,
                    Color.White.WithAlpha(Alpha)
                );
            }
        }
    }
}
