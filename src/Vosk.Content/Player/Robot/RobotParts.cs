namespace Vosk.Content;

/// <summary>
/// The pieces of the salvage robot: a pot-bellied boiler on piston legs, with a lunch tin for a head, two odd
/// headlamps for eyes and a digger's bucket for a jaw. Each is modelled around its joint.
/// </summary>
public static partial class RobotParts
{
    public const float LegLength = 0.42f;
    public const float ArmLength = 0.42f;

    /// <summary>The enamel that takes the player's colour.</summary>
    private static readonly Finish Enamel = Finish.PaintedMetal.Tinted(Palette.Turquoise) with
    {
        Name = PlayerHealth.BodyMaterialName,
        Metres = 1.1f,
    };

    // All bare metal is one finish in several tints, so that each joint's trim is one draw.
    private static readonly Finish Steel = Finish.Steel.Tinted(0x8E969A);
    private static readonly Finish Brass = Steel.Tinted(0xA87C36);
    private static readonly Finish Iron = Steel.Tinted(0x43454A);
    private static readonly Finish Soot = Steel.Tinted(0x1E1D20);

    /// <summary>Draws a shell, sooty toward its bottom: the players' colours are too bright to stand in a flashlight.</summary>
    public static MeshRenderer Enamelled(this Node joint, Shape shell) =>
        joint.Model(shell.Graded(Palette.Grey(0.52f), Palette.Grey(0.74f)), Enamel, "Shell");

    public static Shape BellyShell =>
        Shape
            .Lathe(
                [
                    (0f, -0.04f),
                    .. Outline.Smooth(
                        [(0.15f, -0.04f), (0.27f, 0.07f), (0.3f, 0.24f), (0.27f, 0.42f), (0.235f, 0.5f)],
                        2
                    ),
                    (0f, 0.5f),
                ],
                16
            )
            .Roughened(0.008f, 0.16f);

    public static Parts BellyTrim =>
        new()
        {
            { Shape.Torus(0.262f, 0.018f).At(y: 0.06f) + Shape.Torus(0.268f, 0.016f).At(y: 0.43f), Brass },
            { Shape.Sphere(0.013f, 5).Ring(14, 0.284f).At(y: 0.375f), Steel },
            { Shape.Cylinder(0.06f, 0.4f, 8).Turned(z: 90), Iron },
            { Shape.RoundedBox(0.22f, 0.17f, 0.08f, 0.025f).At(0f, 0.21f, 0.27f), Iron },
            { Shape.Box(0.02f, 0.04f, 0.03f).At(0.118f, 0.21f, 0.29f), Brass },
            {
                Shape.Box(0.018f, 0.1f, 0.01f, 0f).Row(4, x: 0.042f).At(0f, 0.21f, 0.308f),
                Finish.Glow(Palette.Flame, 1.3f)
            },
        };

    public static Shape ChestShell =>
        Shape.Lathe(
            [
                (0f, -0.1f),
                (0.225f, -0.1f),
                .. Outline.Smooth([(0.23f, 0.06f), (0.2f, 0.16f), (0.11f, 0.22f)], 2),
                (0f, 0.22f),
            ],
            16
        );

    public static Parts ChestTrim =>
        new()
        {
            { Shape.Cylinder(0.115f, 0.03f, 12, 0.008f).At(y: 0.22f), Brass },
            { Shape.Cylinder(0.055f, 0.56f, 8).Turned(z: 90).At(y: 0.08f), Iron },
            { Shape.Cylinder(0.056f, 0.05f, 12, 0.008f).Turned(x: 90).At(-0.07f, 0.09f, 0.21f), Brass },
            { Shape.Disc(0.045f).At(-0.07f, 0.09f, 0.236f), Finish.Picture(Pictures.Gauge) },
            { Shape.Box(0.006f, 0.04f, 0.004f, 0f).At(y: 0.016f).Turned(z: 35).At(-0.07f, 0.09f, 0.239f), Soot },
            {
                Shape.Tube(
                    [(0.13f, 0.03f, -0.15f), (0.16f, 0.08f, -0.26f), (0.17f, 0.2f, -0.29f), (0.18f, 0.42f, -0.29f)],
                    0.036f,
                    sides: 8
                ),
                Iron
            },
            { Shape.Cone(0.065f, 0.05f, sides: 8).Turned(z: -12).At(0.183f, 0.47f, -0.29f), Brass },
        };

    public static Parts Neck => new() { { Shape.Torus(0.06f, 0.02f, 10).Row(4, y: 0.035f).At(y: -0.03f), Soot } };

    /// <summary>The sleeve that the rod of <see cref="Boot"/> slides into.</summary>
    public static Parts Thigh =>
        new()
        {
            { Shape.Sphere(0.078f, 8) + Shape.Cylinder(0.062f, 0.17f, 10).At(y: -0.1f), Iron },
            { Shape.Cylinder(0.072f, 0.03f, 10, 0.008f).At(y: -0.185f), Brass },
        };

    public static Shape BootShell => Shape.RoundedBox(0.17f, 0.11f, 0.27f, 0.05f).At(0f, 0.07f, 0.04f);

    public static Parts Boot =>
        new()
        {
            { Shape.Cylinder(0.032f, 0.22f, 8).At(y: 0.2f), Steel },
            { Shape.Box(0.185f, 0.035f, 0.29f).At(0f, 0.018f, 0.04f), Soot },
        };

    /// <summary>A ribbed hose along +z, ending in a cuff.</summary>
    public static Parts Arm =>
        new()
        {
            { Shape.Sphere(0.068f, 8), Brass },
            { Shape.Cylinder(0.034f, ArmLength - 0.1f, 8).Turned(x: 90).At(z: ArmLength / 2f - 0.03f), Soot },
            { Shape.Cylinder(0.044f, 0.02f, 8).Turned(x: 90).Row(5, z: 0.042f).At(z: 0.17f), Iron },
        };

    public static Shape Cuff => Shape.Cone(0.048f, 0.12f, 0.064f, 10).Turned(x: 90).At(z: -0.075f);

    /// <summary>Three fingers and a thumb, curled round something that lies along +z.</summary>
    public static Parts Fist =>
        new()
        {
            { Shape.RoundedBox(0.08f, 0.06f, 0.09f, 0.02f).At(0f, -0.015f, 0.02f), Iron },
            {
                Shape
                    .Torus(0.042f, 0.012f, 8, 200f)
                    .Turned(y: 110)
                    .Turned(x: 90)
                    .Row(3, z: 0.027f)
                    .At(0f, 0.03f, 0.03f),
                Steel
            },
        };

    /// <summary>The coil that makes the beam, in place of a right hand.</summary>
    public static Parts Emitter =>
        new()
        {
            { Shape.Cone(0.05f, 0.11f, 0.035f, 10).Turned(x: 90).At(z: 0.035f), Iron },
            { Shape.Helix(0.052f, 0.06f, 3f, 0.007f).Turned(x: 90), Brass },
            {
                Shape
                    .Tube([(0f, 0.04f, 0.05f), (0f, 0.075f, 0.11f), (0f, 0.05f, 0.17f)], 0.013f, 0.007f, 5)
                    .Turned(x: -90)
                    .Ring(3)
                    .Turned(x: 90),
                Steel
            },
        };

    /// <summary>One prong of the spinning claw. It stands along +y, and is tipped forward as it opens.</summary>
    public static Shape Prong =>
        Shape.Tube([(0f, 0f, 0f), (0f, 0.08f, -0.025f), (0f, 0.15f, 0.01f)], 0.012f, 0.004f, 5);

    public static Parts Torch =>
        new()
        {
            { Shape.Cylinder(0.025f, 0.17f, 10, 0.005f).Turned(x: 90), Iron },
            { Shape.Torus(0.026f, 0.004f, 10).Turned(x: 90).Row(2, z: 0.13f), Brass },
            {
                Shape
                    .Lathe(
                        [(0f, 0.07f), (0.027f, 0.07f), (0.048f, 0.12f), (0.05f, 0.145f), (0.042f, 0.145f), (0f, 0.13f)],
                        12
                    )
                    .Turned(x: 90),
                Brass
            },
            { Shape.Box(0.014f, 0.012f, 0.03f).At(0f, 0.027f, 0.045f), Steel.Tinted(Palette.Ruby) },
        };

    public static Parts Battery =>
        new()
        {
            { Shape.Box(0.2f, 0.2f, 0.1f), Iron },
            { Shape.Cylinder(0.016f, 0.04f, 6).At(0.06f, 0.11f).MirroredX(), Brass },
            {
                Shape
                    .Extrude(
                        [
                            (0.02f, 0.08f),
                            (-0.045f, -0.01f),
                            (-0.005f, -0.01f),
                            (-0.02f, -0.08f),
                            (0.045f, 0.02f),
                            (0.005f, 0.02f),
                        ],
                        0.01f
                    )
                    .At(z: -0.052f),
                Steel.Tinted(Palette.Warning)
            },
        };

    /// <summary>The stopcock by which others pour in their health. It faces backward.</summary>
    public static Parts Stopcock =>
        new()
        {
            { Shape.Cylinder(0.018f, 0.12f, 6).Turned(x: 90).At(z: 0.05f), Brass },
            {
                (
                    Shape.Torus(0.062f, 0.012f, 12)
                    + Shape.Box(0.125f, 0.014f, 0.03f)
                    + Shape.Box(0.03f, 0.014f, 0.125f)
                ).Turned(x: 90),
                Finish.Glow(Palette.Extraction, 0.8f)
            },
        };
}
