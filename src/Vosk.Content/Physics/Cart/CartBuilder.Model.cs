/*
 * Draws the cart over the colliders that Build has already made, using the same tub, grip and
 * wheel measures so that picture and physics change together. AddModel joins the sides, bars and
 * wheels into one model and adds the lamp strips. AddHandleLights and AddDisplay then return the
 * renderers and the label that Build passes to PhysGrabCart. Heights count from the tub's floor,
 * so the wheels and the underside are below zero.
 */
namespace Vosk.Content;

// A ribbed tub on fat wheels, with a console over the handle. Its lamps take the colour of the cart's state.
public sealed partial record CartBuilder
{
    /// <summary>
    /// Shared by the console, its sign and its display, which must tilt alike to stay on one face.
    /// </summary>
    private const float ConsoleTilt = 35f;

    /// <summary>A padlock, and beside it the arrows that are shown while the cart is steered.</summary>
    private static readonly Texture Signs = Painter.Texture(64, 32, 200f, painter =>
    {
        // The sheet is used as an emission texture, so black stays dark and just the white shapes
        // light up.
        painter.Clear(Color.Black);
        painter.Arc(50f, 58f, 17f, 10f, Color.White, 0f, 180f);
        painter.Box(50f, 36f, 56f, 42f, Color.White, round: 6f);
        painter.Line([124f, 22f, 150f, 46f, 176f, 22f], 13f, Color.White);
        painter.Line([124f, 54f, 150f, 78f, 176f, 54f], 13f, Color.White);
    });

    private static readonly Finish Lamp = Finish.Plastic.Tinted(Palette.Soot).Glowing(Color.Red);

    /// <summary>
    /// For the Haul cart this is 0.79 up and at z -0.685, just behind the tub.
    /// </summary>
    private Vector3 ConsolePlace => GripPlace + new Vector3(0f, 0.07f, 0.13f);

    private void AddModel(Node node)
    {
        var paint = Finish.PaintedMetal.Tinted(Paint);
        var rim = Shape.Frame(Tub.X + 0.02f, Tub.Z + 0.02f, Wall + 0.02f, 0.05f).Turned(x: 90);
        // The corner posts stop under the top of the sides, which would otherwise share their tops.
        var posts = Joinery
            .Slab(0.1f, Tub.Y + 0.05f, 0.1f, y: -0.06f)
            .AtCorners(Tub.X / 2 - 0.045f, Tub.Z / 2 - 0.045f);
        var (tyres, hubs) = Wheels();
        node.Model(
            new Parts
            {
                { Sides(), paint },
                { Joinery.Slab(Tub.X - 0.04f, 0.08f, Tub.Z - 0.04f, y: -0.08f), Finish.TreadPlate },
                { rim.At(y: Tub.Y - 0.02f) + posts + Bars() + hubs, Finish.Steel.Darkened(0.6f) },
                { tyres + Shape.Box(0.52f, 0.17f, 0.06f).Turned(x: ConsoleTilt).At(ConsolePlace), Finish.Rubber },
                { Shape.Box(Tub.X + 0.03f, 0.09f, Tub.Z + 0.03f).At(y: -0.05f), Finish.Hazard },
            }
        );

        // Set in by 0.005 but 0.02 thick, the strips stand 0.005 proud of the tub's outer faces.
        var strips =
            Shape.Box(0.02f, 0.025f, Tub.Z * 0.7f, 0).At(x: Tub.X / 2 - 0.005f).MirroredX()
            + Shape.Box(Tub.X * 0.6f, 0.025f, 0.02f, 0).At(z: Tub.Z / 2 - 0.005f).MirroredZ();
        node.Model(strips.At(y: Tub.Y - 0.075f), Lamp, "Cart Mesh");
    }

    /// <summary>
    /// The rib count is cut down to a whole number: Haul's long side is 1.27, and 1.27 / 0.24 =
    /// 5.29 gives 5 ribs.
    /// </summary>
    private Shape Sides()
    {
        Shape Side(float length) =>
            Joinery.Slab(length, Tub.Y, 0.045f)
            + Shape.Box(0.06f, Tub.Y * 0.62f, 0.08f, 0.015f).Row((int)(length / 0.24f), x: 0.2f).At(y: Tub.Y * 0.42f);

        return Side(Tub.X - Wall).At(z: (Tub.Z - Wall) / 2).MirroredZ()
            + Side(Tub.Z - Wall).Turned(y: 90).At(x: (Tub.X - Wall) / 2).MirroredX();
    }

    /// <summary>
    /// The upright and stay are built for one side and mirrored. The crossbar is already centred,
    /// so it is added after the mirroring.
    /// </summary>
    private Shape Bars()
    {
        var (x, back) = (Tub.X * 0.42f, -Tub.Z / 2 + 0.03f);
        var upright = Shape.Tube(
            [(x, 0, back - 0.04f), (x, Grip - 0.14f, back - 0.04f), (x, Grip, GripPlace.Z)],
            0.024f,
            curved: false
        );
        var stay = Shape.Rod(
            new(0.18f, Tub.Y, back),
            ConsolePlace + Vector3.Right * 0.18f + Vector3.Forward * 0.02f,
            0.016f
        );
        return (upright + stay).MirroredX() + Shape.Cylinder(0.024f, x * 2 + 0.05f, 8).Turned(z: 90).At(GripPlace);
    }

    private (Shape Tyres, Shape Hubs) Wheels()
    {
        // The centre is one radius above the ground, at -0.17 for Haul, the same height as the
        // sliding capsules.
        Shape Mounted(Shape wheel) => wheel.Turned(z: 90).At(y: WheelRadius - Ride).AtCorners(Tub.X / 2 - 0.09f, Axle);

        return (
            Mounted(Shape.Cylinder(WheelRadius, 0.12f, 12, bevel: 0.03f)),
            Mounted(Shape.Cylinder(WheelRadius * 0.5f, 0.14f, 6))
        );
    }

    private MeshRenderer[] AddHandleLights(Node node)
    {
        var rings = Shape.Cylinder(0.034f, 0.035f, 8).Row(7, y: Tub.X * 0.075f).Turned(z: 90).At(GripPlace);
        // The order counts: the sign is placed 0.033 out from the console's middle, 0.003 clear of
        // its face, before the tilt. Tilting first would push it off the face.
        var face = Shape.Quad(0.1f, 0.1f).Turned(y: 180).At(-0.18f, 0, -0.033f).Turned(x: ConsoleTilt).At(ConsolePlace);
        // The tiling of 0.5 fits half of the sheet on the sign, so the padlock and the arrows are
        // not shown together.
        var sign = node.Model(face, Lamp, "Sign");
        (sign.Material.EmissionTexture, sign.Material.Tiling) = (Signs, new Vector2(0.5f, 1f));
        return [node.Model(rings, Lamp, "Grip"), sign];
    }

    private Label AddDisplay(Node node)
    {
        // The child node carries the tilt, so the text's -0.036 is measured straight out from the
        // console and clears its face by 0.006.
        var console = node.Child("Display", ConsolePlace, Vector3.Right * ConsoleTilt);
        return console.Child("Text", new Vector3(0.06f, 0f, -0.036f)).WorldLabel("$0", metres: 0.075f, Palette.Beam);
    }
}
