/*
 * Holds the truck's measurements and builds its visible parts and colliders from them. Shell,
 * Wheels and Shutter return parts for a caller to draw, Letter writes on a node, and AddColliders
 * gives it plain boxes in place of the detailed shape. Hold, Gate, Slide and Axles are shared with
 * the code that furnishes, closes or animates the truck. Most shapes derive from the constants,
 * but some positions are plain numbers that have to be matched by hand when a constant changes.
 */
namespace Vosk.Content;

/// <summary>The truck's bodywork. The origin is on the ground at its tail, and its nose points to -z.</summary>
public static class TruckBody
{
    public const float Floor = 0.4f;
    public const float Ceiling = 3.4f;

    /// <summary>The width of the hold.</summary>
    public const float Inside = 3.3f;

    /// <summary>The length of the hold.</summary>
    public const float Length = 7.2f;

    public const float WheelRadius = 0.62f;

    private const float Skin = 0.14f;
    /// <summary>
    /// The x of the middle of a side wall: 1.72, so the wall runs from 1.65, the hold's edge, to
    /// 1.79.
    /// </summary>
    private const float Side = (Inside + Skin) / 2;
    /// <summary>
    /// Sill and Lintel bound the barred window strip, 0.45 high. Lintel is also the top of the tail
    /// opening.
    /// </summary>
    private const float Sill = 2.45f;
    private const float Lintel = 2.9f;

    public static readonly Bounds Hold = Joinery.Solid(Inside, Ceiling - Floor, Length, y: Floor, z: -Length / 2);

    /// <summary>The opening at the tail, from the hold's floor.</summary>
    public static readonly Bounds Gate = Joinery.Solid(Inside, Lintel - Floor, 0.1f, z: 0.06f);

    /// <summary>
    /// Starts slowly, arrives at 0.8, slips back to 0.97 and settles, which reads as a heavy gate
    /// bouncing once.
    /// </summary>
    public static readonly Curve Slide = Curve.Smooth((0f, 0f), (0.15f, 0.03f), (0.8f, 1f), (0.88f, 0.97f), (1f, 1f));
    public static readonly Finish Livery = Finish.PaintedMetal.Tinted(0xD08A2E);
    /// <summary>
    /// Distances from the tail, two axles at the rear and one under the cab. The cab's wheel arch
    /// (0.3 on a cab at -8.6) and the rear guards (centred on -2.22) are placed to match.
    /// </summary>
    public static readonly float[] Axles = [-1.5f, -2.95f, -8.3f];

    public static Parts Shell()
    {
        static Shape Band(float from, float to) =>
            Shape.Box(Skin, to - from, Length).On(Side, from, -Length / 2).MirroredX();
        // The spacing leaves out one pier's length, so the outer piers end flush with the hold: 4
        // × 1.675 + 0.5 = 7.2. The ribs below follow the same rule with their own depth of 0.12.
        var piers = Shape
            .Box(Skin, Lintel - Sill, 0.5f)
            .Row(5, z: (Length - 0.5f) / 4)
            .On(Side, Sill, -Length / 2)
            .MirroredX();
        var bars = Shape.Cylinder(0.015f, Lintel - Sill, 4).Row(28, z: 0.25f).On(Side, Sill, -Length / 2).MirroredX();
        var ribs = Shape
            .Frame(Inside + 2 * Skin + 0.1f, Ceiling - Floor + 0.42f, 0.24f, 0.12f)
            .Row(5, z: (Length - 0.12f) / 4)
            .At(0, 1.9f, -Length / 2);
        // The hold is lined above its windows too, so that the livery's orange stays outside.
        var lining =
            Shape.Box(0.02f, Sill - Floor, Length, 0).On(Inside / 2, Floor, -Length / 2).MirroredX()
            + Shape.Box(0.02f, Ceiling - Lintel, Length, 0).On(Inside / 2, Lintel, -Length / 2).MirroredX()
            + Shape.Box(Inside, Ceiling - Floor, 0.04f, 0).On(0, Floor, -Length);
        return new()
        {
            {
                Band(0.25f, Sill)
                    + Band(Lintel, Ceiling)
                    + piers
                    + Shape.Box(Inside + 2 * Skin, Ceiling - 0.2f, Skin).On(0, 0.25f, -Length - 0.09f),
                Livery
            },
            { Shape.Box(Inside + 2 * Skin, Skin, Length).On(0, Ceiling, -Length / 2), Finish.Corrugated },
            { lining, Finish.RivetedMetal.Tinted(0x767B72) },
            { Shape.Box(Inside, 0.16f, Length).On(0, Floor - 0.16f, -Length / 2), Finish.TreadPlate },
            { ribs + bars + Shape.Box(0.14f, 1.6f, 0.2f).On(Side, Ceiling, 0.06f).MirroredX(), Finish.Iron },
            // Deeper than its collider, so that the last rib's face is buried in it rather than sharing its back.
            { Shape.Box(Inside, Ceiling - Lintel, 0.12f).On(0, Lintel, -0.08f), Finish.Hazard },
            { Shape.Box(0.3f, 0.08f, 3.1f).On(Side + 0.12f, 1.34f, -2.22f).MirroredX(), Finish.Rubber },
            {
                Shape.Box(0.12f, 0.26f, 0.06f).On(Side + 0.02f, 0.9f, 0.03f).MirroredX(),
                Finish.Glow(Palette.Danger, 1.2f)
            },
            { Cab(), new Vector3(0, 0, -Length - 1.4f) },
        };
    }

    /// <summary>Writes the firm's name on both flanks.</summary>
    public static void Letter(Node node)
    {
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            // The quarter turn points the label's +z into the truck on both flanks, so the text
            // faces outwards and reads the right way round.
            var flank = node.Child("Lettering", new(side * (Side + 0.13f), 1.9f, -Length / 2), new(0, side * -90, 0));
            // Positive z is inwards here, so the board's outer face ends 0.005 behind the letters
            // and does not fight with them.
            flank.Model(Shape.Box(5.2f, 0.8f, 0.04f).At(z: 0.025f), Finish.Paint.Tinted(Palette.Soot));
            flank.WorldLabel("DODIRE SALVAGE", metres: 0.55f, Palette.Cream.Shaded(0.55f));
        }
    }

    /// <summary>One axle's pair of wheels, around the origin.</summary>
    public static Parts Axle()
    {
        // Wheels are modelled lying flat around y. The turn sends their upper side to +x, so the
        // hub faces outwards on the right, and mirroring makes the left one.
        static Shape Pair(Shape wheel) => wheel.Turned(z: -90).At(x: Side + 0.12f).MirroredX();
        var tread = Shape.Box(0.16f, 0.3f, 0.06f).Ring(14, WheelRadius - 0.02f);
        var tyre = Shape.Lathe([(0.3f, -0.1f), (0.6f, -0.1f), (0.6f, 0.12f), (0.52f, 0.17f), (0.3f, 0.14f)], 14);
        return new()
        {
            { Pair(tyre + tread.Scaled(y: 0.7f)), Finish.Rubber },
            {
                Pair(
                    Shape.Dome(0.32f).Scaled(y: 0.35f).At(y: 0.08f) + Shape.Sphere(0.035f, 5).Ring(6, 0.2f).At(y: 0.17f)
                ),
                Finish.Steel
            },
        };
    }

    public static Parts Wheels()
    {
        var wheels = new Parts();
        // Raises each axle by the wheel radius, since Axle is built around its own centre.
        Array.ForEach(Axles, z => wheels.Add(Axle(), new Vector3(0, WheelRadius, z)));
        return wheels;
    }

    /// <summary>The slatted gate that closes the tail, standing on the hold's floor.</summary>
    public static Parts Shutter() =>
        new()
        {
            {
                Shape.Box(Inside, 0.27f, 0.08f, 0.03f).Row(8, y: 0.275f).On(0, 0.3f, Gate.Center.Z),
                Finish.PaintedMetal.Tinted(Palette.Ash)
            },
            // The sheet behind the slats stops short of their ends, which would otherwise share its edges.
            { Shape.Box(Inside - 0.02f, 2.4f, 0.02f, 0).On(0, 0.1f, Gate.Center.Z), Finish.Iron },
            { Shape.Box(Inside, 0.3f, 0.11f).On(z: Gate.Center.Z), Finish.Hazard },
        };

    public static void AddColliders(Node node)
    {
        // Leaves the tail open; whoever places the truck closes it with a collider of their own
        // from Gate.
        var walls = node.Child("Walls");
        walls.Tag = Tags.Wall;
        // The top of this block, at y 0.4, is the surface the players walk on. Its extra 0.6 of
        // width reaches the outer faces of both side walls.
        walls.Box(Joinery.Solid(Inside + 0.6f, Floor, Length, z: -Length / 2)).Surfaced(Ground.Catwalk);
        // The inner face lies exactly on the hold's edge: 1.65 + 0.15 less half of 0.3. The wall
        // is unbroken from the ground to the ceiling, so the windows are openings only to the eye.
        walls.Box(Joinery.Solid(0.3f, Ceiling, Length, -Inside / 2 - 0.15f, 0, -Length / 2));
        walls.Box(Joinery.Solid(0.3f, Ceiling, Length, Inside / 2 + 0.15f, 0, -Length / 2));
        // One block for the whole cab, from the hold's front end at -7.2 to -9.9. It also serves
        // as the hold's front wall.
        walls.Box(Joinery.Solid(Inside + 0.2f, Ceiling, 2.7f, z: -Length - 1.35f));
        walls.Box(Joinery.Solid(Inside, Ceiling - Lintel, 0.1f, y: Lintel, z: -0.07f));
        var roof = node.Child("Roof");
        roof.Tag = Tags.Ceiling;
        roof.Box(Joinery.Solid(Inside + 0.6f, 0.3f, Length, y: Ceiling, z: -Length / 2));
    }

    /// <summary>A snub cab whose lamps and grille make a glum face.</summary>
    private static Parts Cab()
    {
        // Drawn as a side view and extruded across the width. The turn maps the outline's x onto
        // z, so its negative end becomes the front.
        var profile = Shape
            .Extrude(
                [(1.15f, 0.55f), (1.15f, 3f), (-0.65f, 3f), (-1.1f, 1.85f), (-1.25f, 1.7f), (-1.25f, 0.55f)],
                3.2f,
                0.14f
            )
            .Turned(y: -90);
        // The windscreen leans 21 degrees to match the outline, which goes back 0.45 over a rise
        // of 1.15.
        var panes =
            Shape.Box(1.28f, 0.86f, 0.05f).Turned(x: 21).At(0.72f, 2.38f, -0.9f)
            + Shape.Box(0.05f, 0.72f, 1.1f).At(1.6f, 2.36f, 0.1f);
        // Shared by the chrome ring and the glowing lens so that they stay concentric. The menu
        // truck's light cones are placed from this spot by hand.
        var lamp = new Vector3(1.12f, 1.3f, -1.27f);
        var chrome =
            Shape.Torus(0.27f, 0.05f).Turned(x: 90).At(lamp)
            + Shape.Tube([(1.72f, 0.9f, 1f), (1.72f, 3.5f, 1f), (1.72f, 3.8f, 1.25f)], 0.09f);
        var wing = Shape.Torus(0.78f, 0.12f, 8, arc: 180).Scaled(y: 1.8f).Turned(z: 90).At(1.76f, WheelRadius, 0.3f);
        return new()
        {
            { profile + wing.MirroredX(), Livery },
            { panes.MirroredX(), Finish.Porcelain.Tinted(0x16262E).Glowing(Palette.Moonlight, 0.06f) },
            { chrome.MirroredX() + Shape.Box(0.07f, 0.8f, 0.1f).Row(8, x: 0.17f).At(0, 1.25f, -1.27f), Finish.Silver },
            { Shape.Box(1.45f, 0.86f, 0.06f).At(0, 1.25f, -1.25f), Finish.Rubber },
            { Shape.Box(3.5f, 0.34f, 0.26f).At(0, 0.58f, -1.26f), Finish.Hazard },
            { Shape.Dome(0.25f).Scaled(y: 0.4f).Turned(x: -90).At(lamp).MirroredX(), Finish.Glow(Palette.Bulb) },
            { Shape.Dome(0.08f, 6).Row(5, x: 0.5f).At(0, 3f, -0.45f), Finish.Glow(Palette.Beam) },
        };
    }
}
