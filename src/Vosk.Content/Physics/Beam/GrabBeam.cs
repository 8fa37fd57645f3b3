/*
 * Puts together the nodes, materials and sounds of a grab beam and wires them into two components.
 * Build makes the grab point and the pull target first, because PhysGrabBeam on the line and
 * PhysGrabber on the given node must both hold the same two nodes. The glowing parts take their
 * look from Energy, and Solid supplies the plain materials for the green screen fields.
 */
namespace Vosk.Content;

/// <summary>Builds a player's grab beam: its line, the sphere and the ring at its end, and its sounds.</summary>
public static class GrabBeam
{
    /// <summary>
    /// Thins the base colour in Energy. The emission colour is passed without it, so the glow keeps
    /// its full strength.
    /// </summary>
    private const float Opacity = 0.15f;
    private const float Density = 5f;

    private static readonly Color Orange = new(1f, 0.1856f, 0f);

    /// <summary>Two strands that twist around a core.</summary>
    private static readonly Texture Strands = Bitmap.Tile(64, (u, v) =>
    {
        // One full sine per tile, so the strands meet themselves at the seam. At u = 0.25 they are
        // furthest apart, at v 0.77 and 0.23; at u = 0 and 0.5 they cross in the middle.
        var swing = 0.27f * MathF.Sin(u * MathF.Tau);
        var strands = MathF.Max(Streak(v - 0.5f - swing, 0.12f), Streak(v - 0.5f + swing, 0.12f));
        // Taking the larger value instead of a sum keeps alpha from passing 1 where strands and
        // core overlap. The core fades to nothing at v = 0 and 1, which leaves the beam soft
        // edges.
        return Color.White.WithAlpha(MathF.Max(strands, 0.7f * Streak(v - 0.5f, 0.5f)));
    });

    /// <summary>
    /// Alpha runs from 0.3 to 1, so the gaps between the clouds still glow faintly.
    /// </summary>
    private static readonly Texture Plasma = Bitmap.Tile(64, (u, v) =>
        Color.White.WithAlpha(0.3f + 0.7f * Grit.Step(0.4f, 0.6f, Grit.Clouds(u, v, 4)))
    );

    /// <summary>
    /// Shifting the wave by the distance from the middle bends straight bands into a V. The shift
    /// is 0.5 at both v = 0 and v = 1, so those edges match.
    /// </summary>
    private static readonly Texture Chevrons = Bitmap.Tile(64, (u, v) =>
        Color.White.WithAlpha(Grit.Step(0.4f, 0.55f, Grit.Wave(u * 8f + MathF.Abs(v - 0.5f))))
    );

    /// <param name="node">The avatar's root or a node below it. The cart is steered along its forward axis.</param>
    /// <param name="localOrigin">Where the beam starts in its owner's view.</param>
    /// <param name="remoteOrigin">Where the others see it start.</param>
    public static PhysGrabber Build(Node node, Node localOrigin, Node remoteOrigin)
    {
        var point = GrabPoint(node);
        // The pull target is a child of the plane and moves with it.
        var plane = node.Child("Hold Plane");
        var puller = plane.Child("Pull Target");
        var line = Line(node)
            .Add(
                new PhysGrabBeam
                {
                    PhysGrabPointOrigin = localOrigin,
                    PhysGrabPointOriginClient = remoteOrigin,
                    PhysGrabPoint = point,
                    PhysGrabPointPuller = puller,
                    greenScreenMaterial = Solid(Orange),
                }
            );
        var speaker = node.Speaker(range: 10f);
        // Energy makes a new material on each call, so physGrabBeamMaterial looks like the line's
        // first material but is a separate object.
        return node.Add(
            new PhysGrabber
            {
                physGrabBeamComponent = line,
                physGrabBeam = line.Node,
                physGrabPoint = point,
                physGrabPointPlane = plane,
                physGrabPointPuller = puller,
                physGrabBeamMaterial = Energy(Orange, Strands),
                physGrabBeamMaterialBatteryCharge = Energy(Palette.Warning, Strands),
                grabberAudioTransform = speaker.Node,
                startSound = Foley.PowerUp(seconds: 0.22f).Loud(0.25f),
                loopSound = Foley.BeamLoop().Loud(0.12f).On(speaker),
                stopSound = Foley.PowerDown(seconds: 0.25f).Loud(0.2f),
            }
        );
    }

    private static Node Line(Node node) =>
        node.Child("Beam")
            .Add(
                new LineRenderer
                {
                    StartWidth = 0.035f,
                    EndWidth = 0.07f,
                    TilePerMetre = true,
                    Material = Energy(Orange, Strands),
                }
            )
            .Node;

    private static Node GrabPoint(Node node)
    {
        var point = node.Child("Grab Point");
        var sphere = Shape.Sphere(0.5f).Wrapped();
        // Visual2 is nested in this sphere, so its scale multiplies: 0.26 * 0.6 makes the inner
        // one 0.156.
        var outer = Glowing(point, "Visual1", sphere, Energy(Orange, Plasma), scale: 0.26f);
        Glowing(outer, "Visual2", sphere, Energy(Orange, Plasma), scale: 0.6f);
        outer.Add(new PhysGrabBeamPoint { greenScreenMaterial = Solid(Orange) });

        // The band is an open strip with no thickness, bulging from 0.62 to 0.65, so it needs both
        // sides drawn or its far half would vanish.
        var band = Shape.Lathe([(0.62f, -0.07f), (0.65f, 0f), (0.62f, 0.07f)], sides: 24).Wrapped().TwoSided();
        Glowing(point, "Rotate", band, Energy(Color.Magenta, Chevrons))
            .Add(new PhysGrabPointRotate { greenScreenMaterial = Solid(Color.Magenta) });

        // One square frame set 0.5 out and repeated four times around makes the sides of a cube.
        var face = Shape.Frame(1.02f, 1.02f, 0.025f, 0.025f).At(z: 0.5f);
        Glowing(point.Child("Grid"), "Cube", face.Ring(4), Energy(Color.Magenta, null));
        return point;
    }

    /// <summary>
    /// Hands back the new node, so that a caller can nest another shape in it or add a script.
    /// </summary>
    private static Node Glowing(Node parent, string name, Shape shape, Material material, float scale = 1f)
    {
        var node = parent.Child(name);
        node.LocalScale = new Vector3(scale);
        node.Add(
            new MeshRenderer
            {
                Mesh = shape.Mesh,
                Material = material,
                CastsShadows = false,
            }
        );
        return node;
    }

    /// <summary>
    /// Additive blending brightens overlapping layers. A null pattern gives an even glow, as on the
    /// grid.
    /// </summary>
    private static Material Energy(Color color, Texture? pattern) =>
        new()
        {
            Texture = pattern,
            EmissionTexture = pattern,
            Color = color.WithAlpha(Opacity),
            Density = Density,
            Emission = color,
            Blend = BlendMode.Additive,
            Unlit = true,
        };

    private static Material Solid(Color color) => new() { Color = color, Unlit = true };

    /// <summary>
    /// Step's edges are given in reverse, so the result is 1 at the centre line and falls to 0 at
    /// width: for a width of 0.12, an offset of 0.12 or more gives 0.
    /// </summary>
    private static float Streak(float offset, float width) => Grit.Step(width, 0f, MathF.Abs(offset));
}
