/*
 * Builds the violin, cello, harp and spinet as templates, each a static property set once from a
 * name, its stats and a callback that assembles the model on a node. A callback groups shapes by
 * finish into Parts, hands them to the node and may then set a balance point. The violin and cello
 * share StandFiddle, which models a fiddle one unit tall and scales it as its last modelling step,
 * while the harp and spinet are laid out at full size. Heights count up from a floor at y 0, and
 * fronts face positive z.
 */
namespace Vosk.Content;

public static partial class AuctionValuables
{
    public static Template Violin { get; } =
        Valuable.Medium(
            "Valuable Violin",
            new(Stuff.Wood, 2200, 3200, Palette.Coral, Palette.Soot)
            {
                Mass = 1.1f,
                Pitch = 1.25f,
                Durability = Durabilities.Fragile,
            },
            node => StandFiddle(node, 0.72f, Finish.Mahogany.Tinted(0xE0702A))
        );

    /// <summary>
    /// Bouts widens the body by 15% and ribs deepens it from 0.08 to 0.144 in the unit model, which
    /// the height of 1.6 then turns into about 0.23.
    /// </summary>
    public static Template Cello { get; } =
        Valuable.Tall(
            "Valuable Cello",
            new(Stuff.Wood, 4800, 6600, Palette.Rust, Palette.Soot) { Mass = 2.6f, Pitch = 0.85f },
            node => StandFiddle(node, 1.6f, Finish.Mahogany.Tinted(0xC4481E), bouts: 1.15f, ribs: 1.8f)
        );

    public static Template Harp { get; } =
        Valuable.Tall("Valuable Harp", new(Stuff.Wood, 6000, 8000, Palette.Gold, Palette.Ivory), node =>
        {
            var pillar = Shape
                .Lathe(
                    [
                        (0, 0.1f),
                        (0.07f, 0.1f),
                        (0.04f, 0.25f),
                        (0.04f, 1.5f),
                        (0.085f, 1.62f),
                        (0.085f, 1.72f),
                        (0, 1.76f),
                    ],
                    8
                )
                .At(x: -0.33f);
            // The first point lies inside the pillar's crown and the last on the top end of the
            // slanting porcelain rod, so moving either of those means moving the matching end
            // here.
            var neck = Shape.Tube(
                [(-0.33f, 1.64f, 0), (-0.1f, 1.6f, 0), (0.12f, 1.34f, 0), (0.28f, 1.36f, 0), (0.38f, 1.3f, 0)],
                0.055f,
                0.04f
            );
            var strings = Shape.Many(9, index =>
            {
                // Nine strings step from x -0.2 to 0.264. Their feet climb two units per unit of
                // x, close to the slope of the porcelain rod they rise from.
                var x = -0.2f + index * 0.058f;
                // The upper end follows the falling neck until the floor of 1.34 takes over: index
                // 5 gives about 1.38, while indices 6 to 8 would drop below 1.34 and are held
                // there, where the neck levels out.
                return Shape.Rod(
                    new(x, 0.14f + (x + 0.2f) * 2f, 0),
                    new(x, MathF.Max(1.6f - (x + 0.12f) * 1.05f, 1.34f), 0),
                    0.005f,
                    sides: 3
                );
            });
            node.GrabModel(
                new Parts
                {
                    { pillar + neck + Shape.RoundedBox(0.62f, 0.12f, 0.44f, 0.04f).On(x: -0.12f), Finish.Gold },
                    { Shape.Rod(new(-0.16f, 0.12f, 0), new(0.38f, 1.3f, 0), 0.13f, 0.05f, 8), Finish.Porcelain },
                    { strings, Finish.Silver },
                }
            );
            node.BalanceAt(new(-0.12f, 0.5f, 0));
        });

    public static Template Spinet { get; } =
        Valuable.Wide(
            "Valuable Spinet",
            new(Stuff.Wood, 8500, 12000, Palette.Turquoise, Palette.Gold, Palette.Ivory) { Mass = 5.2f, Pitch = 0.8f },
            node =>
            {
                var leg = Shape.Lathe(
                    [(0, 0), (0.03f, 0), (0.04f, 0.4f), (0.065f, 0.5f), (0.04f, 0.55f), (0.06f, 0.62f)],
                    8
                );
                // On puts the lower edge at the origin before the turn, so the lid leans back 8
                // degrees about that edge and not about its middle. The last step sets the edge on
                // the case top at 0.82.
                var lid = Shape.Box(1.5f, 0.44f, 0.03f).On().Turned(x: -8).At(0, 0.82f, -0.29f);
                // Skipping remainders 2 and 6 leaves the sharps in groups of two and three, as on
                // a real keyboard: 0 and 1, then 3 to 5, then 7 and 8. Of 24 places, 17 get a key.
                var sharps = Shape.Many(24, key =>
                    key % 7 is 2 or 6
                        ? Shape.Empty
                        : Shape.Box(0.025f, 0.02f, 0.09f, 0).At(-0.55f + key * 0.047f, 0.725f, 0.33f)
                );
                // The picture repeats the lid's turn and final move after being set at half the
                // lid's height and 0.018 forward, just clear of its 0.015 half thickness. Change
                // the lid's placement and the picture's must change with it.
                node.Model(
                    new Parts
                    {
                        {
                            Shape.Box(1.5f, 0.2f, 0.6f).On(y: 0.62f)
                                + Shape.Box(1.3f, 0.07f, 0.18f).On(0, 0.62f, 0.36f)
                                + lid,
                            Finish.Paint.Tinted(Palette.Turquoise.Shaded(0.75f))
                        },
                        { leg.AtCorners(0.66f, 0.23f) + Shape.Box(1.53f, 0.025f, 0.63f).At(y: 0.79f), Finish.Gold },
                        {
                            Shape.Quad(1.36f, 0.34f).At(0, 0.22f, 0.018f).Turned(x: -8).At(0, 0.82f, -0.29f),
                            Finish.Picture(Pictures.Landscapes[0])
                        },
                        {
                            Shape.Box(0.043f, 0.025f, 0.15f).Row(25, x: 0.047f).At(0, 0.7f, 0.365f),
                            Finish.Paint.Tinted(Palette.Ivory)
                        },
                        { sharps, Finish.Paint.Tinted(Palette.Soot) },
                    }
                );
                // The depth of 0.75 centred at 0.075 spans z -0.3 to 0.45, which takes in the case
                // and the keyboard shelf in front of it. The raised lid gets a box of its own.
                node.GrabBox(new(1.5f, 0.82f, 0.75f), new(0, 0.41f, 0.075f));
                node.GrabBox(lid);
            }
        );

    /// <summary>
    /// A violin of any length, upright on a little stand. A cello is not only bigger: its body is broader for its
    /// length and far deeper, which tells the two apart from across a room.
    /// </summary>
    private static void StandFiddle(Node node, float height, Finish varnish, float bouts = 1f, float ribs = 1f)
    {
        // Only the right half is listed; Symmetric supplies the left, so x must stay positive
        // here.
        var outline = Outline.Symmetric(
            Outline.Smooth([
                (0.03f, 0.05f),
                (0.15f, 0.1f),
                (0.17f, 0.22f),
                (0.1f, 0.33f),
                (0.135f, 0.45f),
                (0.11f, 0.55f),
                (0.02f, 0.59f),
            ])
        );
        var neck =
            Shape.Box(0.04f, 0.4f, 0.035f).At(y: 0.76f)
            + Shape.Cylinder(0.035f, 0.05f, 8).Turned(z: 90).At(0, 0.965f, 0.01f);
        // These pieces and the strings sit at fixed depths in front of a body face at z 0.04,
        // whatever the ribs value.
        var ebony =
            Shape.Box(0.05f, 0.46f, 0.014f).At(0, 0.63f, 0.05f)
            + Shape.Wedge(0.06f, 0.014f, 0.13f).Turned(x: -90).At(0, 0.15f, 0.05f)
            + Shape.Cylinder(0.009f, 0.13f, 5).Turned(z: 90).Row(2, y: 0.04f).At(y: 0.9f)
            + Shape
                .Tube(
                    [(0.085f, 0.22f, 0.04f), (0.06f, 0.26f, 0.04f), (0.06f, 0.33f, 0.04f), (0.04f, 0.36f, 0.04f)],
                    0.007f,
                    sides: 4
                )
                .MirroredX();
        // The shift by 0.04 * (1 - ribs) cancels the growth of the half depth, so extra depth goes
        // to the back only. With ribs 1.8 the half depth is 0.072 and the shift -0.032, which
        // leaves the front at 0.04. The neck is added after the scaling and keeps its width.
        var parts = new Parts
        {
            {
                Shape.Extrude(outline, 0.08f * ribs, 0.012f).Scaled(x: bouts).At(z: 0.04f * (1f - ribs)) + neck,
                varnish
            },
            { ebony, Finish.Paint.Tinted(Palette.Soot) },
            { Shape.Cylinder(0.002f, 0.68f, 3).Row(4, x: 0.012f).At(0, 0.54f, 0.064f), Finish.Silver },
            {
                Shape.Cone(0.17f, 0.06f, 0.07f, 10).On() + Shape.Box(0.07f, 0.012f, 0.03f).At(0, 0.27f, 0.05f),
                Finish.Gold
            },
        };
        // Scaling each shape about the origin keeps the stand on the floor and makes height the
        // real height, since the scroll tops out at 1 in the unit model.
        node.GrabModel(parts.Map(shape => shape.Scaled(height)));
        // Set after scaling, so it has to be multiplied by height itself: about 0.16 for the
        // violin and 0.35 for the cello.
        node.BalanceAt(new(0, height * 0.22f, 0));
    }
}
