/*
 * Models the head, its jaw, eyes and crown, in metres about the joints that Robot hangs them from.
 * The shapes are properties that build new geometry at each read, while the hinge, lamp positions
 * and finishes are fixed values shared between pieces. The lamp tuples place the visor, the bezel
 * and the eye node alike, so a lamp is moved or resized in one place.
 */
namespace Vosk.Content;

// The head's origin is the top of the neck.
public static partial class RobotParts
{
    /// <summary>
    /// Places both the jaw's node and the brass pin in HeadTrim, so the bucket turns about the pin
    /// that is drawn.
    /// </summary>
    public static readonly Vector3 JawHinge = new(0f, 0.075f, -0.07f);

    /// <summary>
    /// The lens and pupil finishes take their names from constants in PlayerHealth, so the names
    /// must stay in step with it.
    /// </summary>
    public static readonly Finish Lens = Finish.Glow(Color.Hex(0xFFEBB0), 0.95f) with
    {
        Name = PlayerHealth.EyeMaterialName,
    };

    public static readonly Finish Pupil = Finish.Matte.Tinted(0x14121A) with { Name = PlayerHealth.PupilMaterialName };

    /// <summary>The headlamps come from different wrecks, and the left is the larger.</summary>
    public static readonly (Vector3 Center, float Radius) LeftEye = (new(-0.095f, 0.225f, 0.125f), 0.082f);

    public static readonly (Vector3 Center, float Radius) RightEye = (new(0.105f, 0.21f, 0.135f), 0.06f);

    public static Shape HeadShell =>
        Shape.RoundedBox(0.42f, 0.22f, 0.3f, 0.045f).At(y: 0.19f)
        + Visor(LeftEye, tilt: 8f)
        + Visor(RightEye, tilt: -12f);

    /// <summary>
    /// The steel band is 0.008 wider and deeper than the shell, so it stands 0.004 proud on each
    /// side instead of sharing its faces. The hinge pin, at 0.47, pokes out past the 0.42 wide head
    /// to meet the bucket's sides.
    /// </summary>
    public static Parts HeadTrim =>
        new()
        {
            { Shape.Box(0.33f, 0.09f, 0.22f).At(0f, 0.05f, -0.01f), Soot },
            { Shape.Box(0.428f, 0.014f, 0.308f).At(y: 0.255f), Steel },
            { Bezel(LeftEye) + Bezel(RightEye), Brass },
            { Shape.Cylinder(0.04f, 0.47f, 8, 0.008f).Turned(z: 90).At(JawHinge), Brass },
            {
                Shape.Tube(
                    [(-0.08f, 0.29f, -0.03f), (-0.07f, 0.35f, -0.03f), (0.07f, 0.35f, -0.03f), (0.08f, 0.29f, -0.03f)],
                    0.012f
                ),
                Iron
            },
            { Shape.Box(0.04f, 0.05f, 0.012f).At(0.1f, 0.245f, -0.155f).MirroredX(), Brass },
        };

    /// <summary>The bucket, around its hinge.</summary>
    public static Parts Jaw =>
        new()
        {
            { Shape.Box(0.42f, 0.025f, 0.26f).At(0f, -0.075f, 0.12f), Iron },
            { Shape.Box(0.44f, 0.085f, 0.03f).Turned(x: 14).At(0f, -0.04f, 0.255f), Iron },
            {
                Shape
                    .Extrude([(-0.02f, -0.085f), (0.25f, -0.085f), (0.27f, 0f), (-0.02f, 0.02f)], 0.018f)
                    .Turned(y: -90)
                    .At(x: 0.214f)
                    .MirroredX(),
                Iron
            },
            {
                Shape.Box(0.045f, 0.045f, 0.02f).Tapered(0.55f).Row(5, x: 0.085f).At(0f, 0.018f, 0.266f),
                Steel.Tinted(Palette.Ivory)
            },
        };

    /// <summary>
    /// The band's outline returns to its first point, which gives it thickness and leaves the
    /// middle open. Points and stones both ring in sixes, so a stone sits below each point.
    /// </summary>
    public static Parts Crown =>
        new()
        {
            { Shape.Lathe([(0.1f, 0f), (0.115f, 0.06f), (0.105f, 0.06f), (0.09f, 0f), (0.1f, 0f)], 12), Finish.Gold },
            {
                (Shape.Cone(0.032f, 0.08f, sides: 4).At(y: 0.09f) + Shape.Sphere(0.014f, 5).At(y: 0.135f)).Ring(
                    6,
                    0.105f
                ),
                Finish.Gold
            },
            { Shape.Sphere(0.016f, 5).Ring(6, 0.108f).At(y: 0.03f), Finish.Glow(Palette.Ruby, 1f) },
        };

    /// <summary>
    /// Slightly under the lamp's radius, so it fits inside the bezel: 0.078 against 0.080 for the
    /// left eye.
    /// </summary>
    public static Shape Eyeball(float radius) => Shape.Sphere(radius * 0.95f);

    public static Shape PupilDot(float radius) => Shape.Ellipsoid(radius * 0.8f, radius * 0.8f, radius * 0.3f, 10);

    /// <summary>The crown, askew and switched off, for a head to wear.</summary>
    public static Node WearCrown(Node head)
    {
        // The shell's top is at 0.19 + 0.11 = 0.30, so the crown sits just above it. Resizing the
        // head means moving this too.
        var crown = head.Child("Crown", new(0.02f, 0.305f, -0.02f), new(0f, 0f, -8f));
        crown.Model(Crown);
        crown.Active = false;
        return crown;
    }

    private static Shape Bezel((Vector3 Center, float Radius) eye) =>
        Shape.Torus(eye.Radius * 0.98f, 0.013f, 14).Turned(x: 90).At(eye.Center + Vector3.Forward * 0.03f);

    /// <summary>
    /// A cup turned to face forward, from 0.09 behind the lamp's centre to 0.025 before it. Its
    /// front is closed, and the eyeball pushes out through it. Bezel sits at 0.03, just ahead of
    /// that face.
    /// </summary>
    private static Shape Visor((Vector3 Center, float Radius) eye, float tilt) =>
        Shape
            .Lathe(
                [
                    (eye.Radius + 0.004f, -0.09f),
                    (eye.Radius + 0.016f, -0.03f),
                    (eye.Radius + 0.016f, 0.025f),
                    (0f, 0.025f),
                ],
                12
            )
            .Turned(x: 90)
            .Turned(z: tilt)
            .At(eye.Center);
}
