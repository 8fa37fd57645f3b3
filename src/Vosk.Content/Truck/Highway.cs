/*
 * Makes the road scene in two layers. Build lays still sheets for tarmac, ground and edge lines,
 * which look the same all along x and so need no motion. Whatever would betray movement, such as
 * trees, poles, posts and lane dashes, goes into the stretches under Scenery, which carry the
 * scroller components. Roadside shapes one stretch from its index, and Tree supplies the trunks.
 */
namespace Vosk.Content;

/// <summary>An endless road through dead woods, which rolls past toward +x. The origin is on its middle.</summary>
public static class Highway
{
    private const int Stretches = 8;
    private const float Stretch = 20f;
    /// <summary>
    /// The centre of the first stretch. Eight stretches of 20 run from x -102 to 58, inside the
    /// sheets, which reach from -107 to 63.
    /// </summary>
    private const float Start = -92f;

    public static readonly Color Haze = Color.Hex(0x121A30);

    public static void Build(Node node)
    {
        // The three layers lie at heights -0.05, 0 and 0.01, because sheets at one height would
        // flicker through each other.
        node.Model(
            new Parts
            {
                { Shape.Sheet(170, 9).Turned(x: -90).At(x: -22), Finish.Matte.Tinted(0x3C3E46) },
                { Shape.Sheet(170, 90).Turned(x: -90).At(-22, -0.05f, 0), Finish.Matte.Tinted(0x2C3428) },
                {
                    Shape.Sheet(170, 0.14f).Turned(x: -90).At(-22, 0.01f, 4f).MirroredZ(),
                    Finish.Matte.Tinted(Palette.Ash)
                },
            },
            isStatic: true
        );
        var scenery = node.Child("Scenery");
        scenery.Add(new TruckLandscapeScroller { truckSpeed = 1.2f });
        for (var index = 0; index < Stretches; index++)
        {
            var stretch = scenery.Child("Stretch", new(Start + index * Stretch, 0, 0));
            stretch.Model(Roadside(index));
            stretch.Add(new LobbyObjectScroller());
        }
    }

    /// <summary>
    /// The hashes depend only on the tree's index and the seed, so a stretch comes out the same on
    /// each build while its neighbours differ.
    /// </summary>
    private static Parts Roadside(int seed)
    {
        var trees = Shape.Many(9, index =>
        {
            var (along, away, size) = (Grit.Hash(index, seed), Grit.Hash(index, seed, 1), Grit.Hash(index, seed, 2));
            // Trees 0, 3 and 6 go to the -z side, at least 13 out. The other six stand from 7 out
            // on the side of the poles.
            var z = index % 3 == 0 ? -13f - away * 8f : 7f + away * 14f;
            return Tree(index % 3).Scaled(0.8f + size * 0.7f).Turned(y: size * 900).At((along - 0.5f) * Stretch, 0, z);
        });
        // The wires sag from this pole at x 0 to x = Stretch, where the next stretch's pole
        // stands, so the line joins up only while stretches are spaced exactly Stretch apart.
        var pole =
            Shape.Cylinder(0.11f, 7f, 6).On(z: 5.6f)
            + Shape.Box(0.1f, 0.1f, 1.8f).At(0, 6.4f, 5.6f)
            + Shape
                .Tube([(0, 6.45f, 4.9f), (Stretch / 2, 5.6f, 4.9f), (Stretch, 6.45f, 4.9f)], 0.02f, sides: 3)
                .Row(2, z: 1.4f)
                .At(z: 0.7f);
        // Four posts a quarter stretch apart lie at x -7.5, -2.5, 2.5 and 7.5, so the 5 metre
        // rhythm carries on across the seam into the next stretch.
        var posts = Shape.Box(0.12f, 0.9f, 0.12f).Row(4, x: Stretch / 4).On(z: 4.8f).MirroredZ();
        return new()
        {
            { trees + pole, Finish.Matte.Tinted(0x3A3230) },
            {
                posts + Shape.Box(2.2f, 0.02f, 0.16f, 0).Row(4, x: Stretch / 4).At(z: 2.4f).MirroredZ(),
                Finish.Matte.Tinted(Palette.Cream)
            },
            {
                Shape.Box(0.13f, 0.1f, 0.13f, 0).Row(4, x: Stretch / 4).At(0, 0.75f, 4.8f).MirroredZ(),
                Finish.Glow(Palette.Beam, 0.8f)
            },
        };
    }

    /// <summary>
    /// Branches shrink from 1.3 to 0.7 as they climb from 2.4 to 6.4. The 137 degree step, close to
    /// the golden angle, keeps them from lining up, and the seed turns the whole set.
    /// </summary>
    private static Shape Tree(int seed) =>
        Shape.Tube([(0, 0, 0), (0.2f, 2.5f, 0.1f), (-0.2f, 5f, 0), (0.3f, 8f, 0.2f)], 0.34f, 0.03f, 5)
        + Shape.Many(6, index =>
            Shape
                .Tube([(0, 0, 0), (0, 0.5f, 1f), (0.3f, 1.9f, 1.7f)], 0.12f, 0.015f, 3, curved: false)
                .Scaled(1.3f - index * 0.12f)
                .Turned(y: index * 137 + seed * 50)
                .At(y: 2.4f + index * 0.8f)
        );
}
