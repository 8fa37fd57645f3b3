/*
 * Builds four loose props, each from a template that gives its node a stuff and mass through Prop,
 * then a look and a grab shape. The crate and the bucket draw a model and pass a simpler grab
 * shape separately, while the stool and the bottle give GrabModel their parts for both. Shapes
 * stand on y = 0, so a prop's origin is at its foot.
 */
namespace Vosk.Content;

/// <summary>Clutter that can be carried, thrown and smashed, and is worth nothing.</summary>
public static class Props
{
    public static Template Crate { get; } = new("Prop Crate", node =>
        {
            // One side, drawn around the origin and later set out and ringed to make four. The
            // brace reaches 0.49 across when turned, more than the frame's opening of 0.41, so its
            // ends are hidden behind the frame.
            var face = Shape.Frame(0.55f, 0.55f, 0.07f, 0.03f) + Shape.Box(0.62f, 0.07f, 0.02f, 0).Turned(z: 45);
            node.Prop(Stuff.Wood, mass: 1.5f, size: 2f, health: 10, colors: [Finish.PaleWood.Color, Palette.Umber]);
            node.Model(
                new Parts
                {
                    { Joinery.Slab(0.52f, 0.53f, 0.52f, y: 0.01f), Finish.Planks.Darkened(0.8f) },
                    { face.At(0, 0.275f, 0.26f).Ring(4), Finish.PaleWood.Darkened(0.8f) },
                }
            );
            // The sides reach 0.26 + 0.015 = 0.275 from the middle, which is just half of this
            // box.
            node.GrabBox(new Vector3(0.55f), Vector3.Up * 0.275f);
        });

    public static Template Stool { get; } = new("Prop Stool", node =>
        {
            // The tilt comes before the ring, so that each leg leans in its own direction.
            var legs = Joinery.TurnedLeg(0.48f, 0.028f).Turned(x: -9).Ring(4, 0.19f);
            node.Prop(Stuff.Wood, mass: 1.2f, health: 8, colors: [Finish.DarkWood.Color, Palette.Oxblood]);
            node.GrabModel(
                new Parts
                {
                    {
                        legs + Shape.Torus(0.155f, 0.012f, 8).At(y: 0.2f) + Shape.Cylinder(0.18f, 0.04f).At(y: 0.48f),
                        Finish.DarkWood
                    },
                    { Shape.Dome(0.17f).Scaled(y: 0.3f).At(y: 0.5f), Finish.Velvet },
                }
            );
        });

    public static Template Bucket { get; } = new("Prop Bucket", node =>
        {
            // The profile runs up the outside and back down the inside, which leaves a wall 0.01
            // thick and an open top.
            var pail = Shape.Lathe([(0, 0), (0.12f, 0), (0.16f, 0.3f), (0.15f, 0.3f), (0.11f, 0.02f), (0, 0.02f)]);
            var bail = Shape.Torus(0.165f, 0.007f, 12, arc: 180).Turned(z: -25).At(y: 0.28f);
            node.Prop(Stuff.Metal, mass: 0.7f);
            // The hull takes the pail alone, so the bail and the hoops don't swell it.
            node.GrabHull(pail);
            node.Model(
                new Parts
                {
                    { pail + Shape.Torus(0.158f, 0.01f, 12).At(y: 0.3f), Finish.Steel.Darkened(0.75f) },
                    { bail + Shape.Torus(0.135f, 0.006f, 12).At(y: 0.1f), Finish.Iron },
                }
            );
        });

    public static Template Bottle { get; } = new("Prop Bottle", node =>
        {
            var glass = Shape.Lathe(
                [(0, 0), (0.05f, 0), (0.05f, 0.18f), (0.017f, 0.24f), (0.019f, 0.32f), (0, 0.32f)],
                8
            );
            node.Prop(Stuff.Glass, mass: 0.5f, size: 0.5f, health: 3, colors: [Palette.BottleGreen, Palette.SeaGreen]);
            // The label has the glass's 8 sides and a radius 0.002 larger, so it lies just over
            // the glass all round.
            node.GrabModel(
                new Parts
                {
                    { glass, Finish.Porcelain.Tinted(Palette.BottleGreen) },
                    { Shape.Lathe([(0.052f, 0.05f), (0.052f, 0.14f)], 8), Finish.Paper.Darkened(0.7f) },
                }
            );
        });
}
