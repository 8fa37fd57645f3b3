/*
 * Paints the repeating surfaces of floors, walls and wall coverings. Most textures split the tile
 * with Blocks, shape the block around a point by its U, V and Edge, vary it by Chance, and
 * multiply in Relief and Grime as shading. GreyTile takes a brightness and Tile a colour. Block
 * counts and wave counts are whole numbers, so that a pattern meets itself at the tile's borders;
 * keep them whole when changing a scale. Stonework, Cracks and Aged hold the recipes that several
 * textures share.
 */
using static Vosk.Content.Grit;

namespace Vosk.Content;

public static partial class Surfaces
{
    public static readonly Texture Planks = Bitmap.GreyTile(256, (u, v) =>
    {
        var plank = Blocks(u, v, 1, 10, 0.37f);
        // Folding U and V about the middle turns one nail into four, one near each corner. V is
        // divided by 10 because a plank is a tenth of the tile high, which keeps the nails round.
        var nail = Step(
            0.007f,
            0.003f,
            float.Hypot(MathF.Abs(plank.U - 0.5f) - 0.478f, (MathF.Abs(plank.V - 0.5f) - 0.24f) / 10)
        );
        return Grit.Grain(u, v * 2, plank.Index)
            * (0.8f + 0.26f * plank.Chance())
            * plank.Relief(0.003f, 0.65f)
            * (1 - 0.6f * nail)
            * Grime(u, v, 0.2f, 1);
    });

    public static readonly Texture Parquet = Bitmap.GreyTile(256, (u, v) =>
    {
        // Chevrons: the staves lean one way in even columns and the other way in odd ones.
        var lean = MathF.Abs(Wrap(u * 2) - 0.5f) / 2;
        // The lean falls from 0.25 to 0 while u goes from 0 to 0.25, then climbs again, so staves
        // run at 45 degrees and turn exactly at the borders of the four columns.
        var stave = Blocks(u, v + lean, 4, 12);
        return Grit.Grain(u * 2, (v + lean) * 2, stave.Index)
            * (0.76f + 0.32f * stave.Chance())
            * stave.Relief(0.003f, 0.5f)
            * Grime(u, v, 0.16f, 2);
    });

    public static readonly Texture Panelling = Bitmap.GreyTile(128, (u, v) =>
    {
        var panel = Blocks(u, v, 2, 1);
        var groove = Step(0.03f, 0.004f, MathF.Abs(panel.Edge - 0.085f));
        var bead = Step(0.014f, 0, MathF.Abs(panel.Edge - 0.125f)) + Step(0.01f, 0, MathF.Abs(panel.Edge - 0.05f));
        // Swapping u and v turns the grain, and a different seed on each side of the groove makes
        // frame and panel look like separate boards.
        return Grit.Grain(v, u, panel.Edge > 0.085f ? 3 : 9)
            * (1 - 0.5f * groove + 0.2f * bead)
            * Grime(u, v, 0.16f, 3);
    });

    public static readonly Texture Brick = Bitmap.Tile(256, (u, v) =>
    {
        var brick = Blocks(u, v, 6, 16, 0.5f);
        var clay =
            Calc.Lerp(Color.Hex(0x6A3C30), Color.Hex(0x9C5C40), brick.Chance())
            * Palette.Grey(brick.Relief(0.004f, 0.3f));
        // The noise shifts the joint's edge by up to 0.004 each way, so the mortar line is uneven.
        var mortar = Step(0.007f, 0.003f, brick.Edge + (Clouds(u, v, 16, 4) - 0.5f) * 0.008f);
        return Calc.Lerp(clay, Color.Hex(0x686056), mortar)
            * Palette.Grey(Grime(u, v, 0.35f, 4) * (0.85f + 0.3f * Clouds(u, v, 24)));
    });

    public static readonly Texture Masonry = Bitmap.GreyTile(256, (u, v) => Stonework(u, v, 4, 8, 0.5f));

    public static readonly Texture Flagstones = Bitmap.GreyTile(256, (u, v) => Stonework(u, v, 3, 4, 0.37f));

    public static readonly Texture Tiles = Bitmap.Tile(256, (u, v) =>
    {
        var tile = Blocks(u, v, 8, 8);
        var crack = tile.Chance(2) > 0.85f ? Veins(u, v, 6, 0.012f, 5) : 0;
        var brightness = (0.84f + 0.14f * tile.Chance()) * tile.Relief(0.004f, 0.55f) * (1 - 0.4f * crack);
        // Joints add up to 0.12 to the noise, so slime gathers there first: noise of 0.4 stays
        // clear in mid-tile but reaches 0.52 at a joint, past the 0.45 threshold.
        var slime = Step(0.45f, 0.8f, Clouds(u, v, 3, 6) + Step(0.02f, 0, tile.Edge) * 0.12f);
        return Calc.Lerp(Color.White, Color.Hex(0x9A9468), slime * 0.7f) * Palette.Grey(brightness);
    });

    public static readonly Texture Chequer = Bitmap.GreyTile(256, (u, v) =>
    {
        var tile = Blocks(u, v, 4, 4);
        // Adding the row number shifts the pattern by one tile per row; with four columns, Index
        // alone would give stripes. Tile 0 is light, and tile 4, which starts the next row, gives
        // 4 + 1 = 5 and is dark.
        var shade = (tile.Index + tile.Index / 4) % 2 == 0 ? 1 : 0.3f;
        return Marbling(u + tile.Chance(), v + tile.Chance(1))
            * shade
            * tile.Relief(0.002f, 0.5f)
            * Grime(u, v, 0.2f, 7);
    });

    public static readonly Texture Concrete = Bitmap.GreyTile(256, (u, v) =>
        (0.84f + 0.2f * Clouds(u, v, 16, 8))
        * Grime(u, v, 0.25f, 8)
        * Blocks(u, v, 1, 1).Relief(0.003f, 0.45f)
        * (1 - 0.35f * Cracks(u, v, 9))
    );

    public static readonly Texture Plaster = Bitmap.GreyTile(256, (u, v) =>
        (0.92f + 0.1f * Clouds(u, v, 12, 10)) * Grime(u, v, 0.18f, 10) * (1 - 0.3f * Cracks(u, v, 11))
    );

    public static readonly Texture Damask = Bitmap.GreyTile(256, (u, v) =>
    {
        // A lily in each gap of a wavy trellis.
        var cell = Blocks(u + 0.125f, v + 1 / 12f, 4, 6, 0.5f);
        // The factor 0.67 is 4 / 6, the cell's height over its width, so x and y measure alike and
        // the curls stay round.
        var (x, y) = (MathF.Abs(cell.U - 0.5f), (cell.V - 0.5f) * 0.67f);
        var petal = Step(1.1f, 0.85f, x / 0.075f + (y - 0.04f) * (y - 0.04f) / 0.075f);
        var curl =
            Step(0.035f, 0.015f, MathF.Abs(float.Hypot(x - 0.13f, y + 0.03f) - 0.075f)) * Step(-0.09f, -0.05f, y);
        var band = Step(0.11f, 0.09f, x) * Step(0.03f, 0.015f, MathF.Abs(y + 0.12f));
        var trellis = Step(
            0.03f,
            0.012f,
            MathF.Abs(MathF.Abs(Wrap(u * 4 + 0.5f) - 0.5f) - 0.25f - 0.22f * MathF.Cos(v * 3 * MathF.Tau))
        );
        var motif = MathF.Min(1, petal + curl + band + trellis * 0.7f);
        return (0.7f + 0.24f * motif) * Aged(u, v);
    });

    public static readonly Texture Stripes = Bitmap.GreyTile(256, (u, v) =>
    {
        var across = MathF.Abs(Wrap(u * 6) - 0.5f);
        return (0.72f + 0.16f * Step(0.22f, 0.2f, across) + 0.26f * Step(0.035f, 0.01f, MathF.Abs(across - 0.29f)))
            * Aged(u, v);
    });

    public static readonly Texture Carpet = Bitmap.GreyTile(128, (u, v) =>
    {
        var cell = Blocks(u, v, 4, 4);
        // The outline at 0.5 touches the middle of each cell side, so neighbouring diamonds join
        // into a lattice.
        var diamond = MathF.Abs(cell.U - 0.5f) + MathF.Abs(cell.V - 0.5f);
        return (
                0.72f
                + 0.14f * Step(0.07f, 0.02f, MathF.Abs(diamond - 0.5f))
                + 0.22f * Step(0.16f, 0.1f, diamond)
                + 0.12f * Speckle(u, v)
            ) * Grime(u, v, 0.2f, 13);
    });

    private static float Stonework(float u, float v, int across, int up, float stagger)
    {
        // Two separate noises bend u and v by up to 0.01, so the joints wander instead of running
        // straight.
        var stone = Blocks(
            u + (Clouds(u, v, 8, 1) - 0.5f) * 0.02f,
            v + (Clouds(u, v, 8, 2) - 0.5f) * 0.02f,
            across,
            up,
            stagger
        );
        return (0.76f + 0.22f * stone.Chance())
            * stone.Relief(0.005f, 0.55f)
            * (0.8f + 0.4f * Clouds(u, v, 14, stone.Index))
            * Grime(u, v, 0.2f, 12);
    }

    /// <summary>
    /// The second noise hides the veins wherever it is below 0.5, which leaves cracks in patches.
    /// </summary>
    private static float Cracks(float u, float v, int seed) =>
        Veins(u, v, 3, 0.005f, seed) * Step(0.5f, 0.65f, Clouds(u, v, 2, seed + 1));

    private static float Aged(float u, float v) => Grime(u, v, 0.26f, 12) * (0.9f + 0.14f * Streaks(u, v, 22, 2, 12));
}
