/*
 * Draws any moment of a glitch from a seed, a time and a strength. The pictures are created once,
 * and Arrange then only moves and recolours them, so no frame depends on the one before. Each
 * property is rolled by hashing the picture's index, a die number and the frame, which makes the
 * result repeatable.
 */
namespace Vosk.Content;

/// <summary>One frame of a glitch: strips of the picture shoved sideways, under a wash and blocks of colour.</summary>
internal sealed class GlitchPattern(Node pane, Node tearLayer, Texture film)
{
    /// <summary>Enough for the widest window.</summary>
    public const float Width = 1100f;

    /// <summary>
    /// Each arrangement holds for 0.05 seconds, which gives the glitch its stutter.
    /// </summary>
    private const float FramesPerSecond = 20f;

    /// <summary>
    /// Created before the blocks, so it lies beneath them on the pane.
    /// </summary>
    private readonly Picture wash = pane.Picture(Icons.Vignette).Sized(Width, Canvas.Height * 1.3f);
    private readonly Picture[] blocks = [.. Enumerable.Range(0, 22).Select(_ => pane.Panel(Color.Clear).Sized(0f, 0f))];
    private readonly Picture[] tears = [.. Enumerable.Range(0, 6).Select(_ => tearLayer.Picture(film))];

    public void Arrange(int seed, float time, float strength, Color tint)
    {
        // With seed 100, times from 0.10 up to 0.15 all give frame 102.
        var frame = seed + (int)(time * FramesPerSecond);
        // Squared, so weak glitches hardly colour the picture: alpha is 0.7 at full strength but
        // 0.175 at half.
        wash.Color = tint.WithAlpha(0.7f * strength * strength);
        for (var index = 0; index < blocks.Length; index++)
        {
            PlaceBlock(blocks[index], index, frame, strength, tint);
        }

        for (var index = 0; index < tears.Length; index++)
        {
            // Indices continue after the blocks, 22 to 27, so that tears do not repeat the blocks'
            // rolls.
            PlaceTear(tears[index], blocks.Length + index, frame, strength, tint);
        }
    }

    private static void PlaceBlock(Picture block, int index, int frame, float strength, Color tint)
    {
        // Give each property its own die number; two that shared one would vary together.
        float Roll(int die) => Grit.Hash(index, die, frame);

        var isLine = index % 3 == 0;
        // Strength acts as the chance of being shown: at 0.65, about two blocks in three.
        block.Enabled = Roll(0) < strength;
        block.Rect.Size = isLine
            ? new Vector2(Width * Roll(1), 1.5f)
            : new Vector2(12f + 110f * Roll(1), 3f + 12f * Roll(2));
        block.Rect.AnchoredPosition = new Vector2(Roll(3) - 0.5f, Roll(4) - 0.5f) * Canvas.Size;
        block.Color = (Roll(5) < 0.25f ? Color.Black : tint).WithAlpha(0.15f + 0.4f * Roll(6));
    }

    private static void PlaceTear(Picture tear, int index, int frame, float strength, Color tint)
    {
        float Roll(int die) => Grit.Hash(index, die, frame);

        var height = 0.015f + 0.09f * strength * Roll(0);
        // Scaled by the room left over, so the strip never reaches past the top.
        var bottom = Roll(1) * (1f - height);
        var shove = (Roll(2) - 0.5f) * 0.14f * strength;
        // The strip is cut at the side it is shoved toward. A shove of 0.05 fills 0.05 to 1 of the
        // window and samples 0 to 0.95 of the film; a shove of -0.05 fills 0 to 0.95 and samples
        // 0.05 to 1. Sampling thus never leaves the film.
        var (left, right) = (MathF.Max(shove, 0f), 1f + MathF.Min(shove, 0f));
        tear.Rect.SetAnchors(new Vector2(left, bottom), new Vector2(right, bottom + height));
        tear.Uv = new Rect(left - shove, bottom, right - left, height);
        tear.Color = Calc.Lerp(Color.White, tint, 0.6f * Roll(3)).WithAlpha(1f);
        tear.Opaque = true;
    }
}
