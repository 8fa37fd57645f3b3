namespace Vosk.Content;

/// <summary>
/// The Bowtie: a pear-shaped brute in a grubby dinner shirt, a huge crimson bow tie at its throat, a wide flat head
/// that is mostly mouth, and two small eyes that never quite agree. Its origin is between its feet.
/// </summary>
public sealed class BowtieModel
{
    public const float HeadHeight = 1.32f;

    private static readonly Finish Hide = Finish.Skin.Tinted(0x8A8F78) with { Rim = Color.Hex(0x3B2A20) };
    private static readonly Finish Shirt = Finish.Cloth.Tinted(0xD8D0B8);
    private static readonly Finish Silk = Finish.Velvet.Tinted(0xC0142A) with { Gloss = 0.5f, Rim = Palette.Danger };
    private static readonly Finish Maw = Finish.Skin.Tinted(0x2A0608) with { Gloss = 0.7f };
    private static readonly Finish Flesh = Finish.Skin.Tinted(0xC8505A) with { Gloss = 0.8f };
    private static readonly Finish Tooth = Finish.Bone.Tinted(0xD8CCA0);
    private static readonly Finish Eye = Finish.Glow(Color.Hex(0xFFF2B0), 0.8f);
    private static readonly Finish Starlight = Finish.Glow(Color.Hex(0xFFC83C), 1f);
    private static readonly Finish Pupil = Finish.Matte.Tinted(0x080404);

    public BowtieModel(Node root)
    {
        var body = root.Child("Body", Vector3.Up * 0.05f);
        body.Model(Belly(), Hide, "Belly");
        body.Model(ShirtFront(), Shirt, "Shirt");
        body.Model(Bow(), Silk, "Bow Tie");
        var left = body.Limb("Leg Left", new(-0.2f, 0.3f, 0f), Leg(), Hide);
        var right = body.Limb("Leg Right", new(0.2f, 0.3f, 0f), Leg(), Hide);
        var leftArm = body.Limb("Arm Left", new(-0.43f, 0.95f, 0.02f), Arm(), Hide);
        var rightArm = body.Limb("Arm Right", new(0.43f, 0.95f, 0.02f), Arm().Scaled(x: -1f), Hide);
        Tilt = body.Child("Tilt", Vector3.Up * (HeadHeight - 0.05f));
        HeadTarget = Tilt.Child("Head Target");
        Head = Tilt.Child("Head");
        Head.Model(Skull(), Hide, "Skull");
        Head.Model(Shape.Ellipsoid(0.52f, 0.2f, 0.1f, 14).At(0f, -0.02f, 0.27f), Maw, "Maw");
        Head.Model(Throat(), Maw, "Throat");
        Head.Model(UpperTeeth(), Tooth, "Teeth");

        // The lower jaw hinges at the back of the head, so that a bellow drops it open on the dark throat.
        Jaw = Head.Child("Jaw", JawHinge);
        Jaw.Model(Chin().At(-JawHinge), Hide, "Chin");
        Jaw.Model(LowerTeeth().At(-JawHinge), Tooth, "Teeth");

        // The tongue lies inside the throat, out of sight, until a daze lets it loll out over the chin.
        Tongue = Jaw.Child("Tongue", TongueRoot - JawHinge);
        Tongue.Model(TongueShape(), Flesh, "Tongue");

        (EyeLeft, EyeLeftTarget) = EyeOn(Head, "Left", new(-0.16f, 0.2f, 0.2f), 0.075f);
        (EyeRight, EyeRightTarget) = EyeOn(Head, "Right", new(0.17f, 0.22f, 0.19f), 0.06f);
        // The head follows its target on a spring, so the shared clips turn the target, never the head itself.
        Rig = new Biped(root, body, HeadTarget, left, right, leftArm, rightArm);
        Mouth = Head.Child("Mouth", new(0f, -0.02f, 0.35f));

        // Stars that circle its head while it is dazed, wide of the skull and big enough to read from across a room;
        // they are out of sight the rest of the time.
        Stars = Head.Child("Stars", Vector3.Up * 0.5f);
        Stars.Model(
            Shape.Extrude(Outline.Star(5, 0.1f, 0.045f), 0.05f).Turned(y: 45).Ring(5, 0.4f),
            Starlight,
            "Stars"
        );
        Stars.Active = false;
    }

    public Biped Rig { get; }

    /// <summary>Tilts the head toward the player it yells at.</summary>
    public Node Tilt { get; }
    public Node Head { get; }

    /// <summary>Clips turn the targets; springs make the head and the eyes follow.</summary>
    public Node HeadTarget { get; }
    public Node EyeLeft { get; }
    public Node EyeLeftTarget { get; }
    public Node EyeRight { get; }
    public Node EyeRightTarget { get; }
    public Node Mouth { get; }

    /// <summary>Off until a daze shows it.</summary>
    public Node Stars { get; }

    /// <summary>Clips drop it open; nothing else moves it.</summary>
    public Node Jaw { get; }

    /// <summary>Hangs from the jaw; its root is at the back of the mouth, and it points forward.</summary>
    public Node Tongue { get; }

    private static readonly Vector3 TongueRoot = new(0f, -0.08f, -0.1f);

    private static readonly Vector3 JawHinge = new(0f, -0.04f, -0.12f);

    private static Shape Belly() =>
        Shape.Lathe(
            [
                (0f, 0.17f),
                (0.12f, 0.2f),
                (0.36f, 0.3f),
                (0.47f, 0.55f),
                (0.44f, 0.85f),
                (0.33f, 1.1f),
                (0.2f, 1.26f),
                (0f, 1.3f),
            ],
            16
        );

    private static Shape ShirtFront() =>
        Shape.Ellipsoid(0.5f, 0.7f, 0.3f, 12).Cut(Vector3.Forward).At(0f, 0.88f, 0.26f)
        + Shape.Sphere(0.025f, 6).Row(3, y: -0.14f).At(0f, 0.95f, 0.41f);

    // Two wings that flare from a pinched knot, their outer ends notched, so that from ahead it reads as a bow and not
    // as two slabs.
    private static Shape Bow() =>
        Shape
            .Extrude(
                [
                    (0f, 0.04f),
                    (0.28f, 0.13f),
                    (0.24f, 0f),
                    (0.28f, -0.13f),
                    (0f, -0.04f),
                    (-0.28f, -0.13f),
                    (-0.24f, 0f),
                    (-0.28f, 0.13f),
                ],
                0.07f,
                0.015f
            )
            .At(0f, 1.16f, 0.34f) + Shape.RoundedBox(0.09f, 0.1f, 0.09f, 0.03f).At(0f, 1.16f, 0.37f);

    private static Shape Leg() =>
        Shape.Cylinder(0.11f, 0.3f, 10, 0.02f).At(y: -0.15f)
        + Shape.Ellipsoid(0.24f, 0.1f, 0.34f, 10).At(0f, -0.3f, 0.06f);

    private static Shape Arm() =>
        Shape.Rod(Vector3.Zero, new(-0.1f, -0.35f, 0.05f), 0.07f, 0.05f)
        + Shape.Sphere(0.08f, 8).At(-0.12f, -0.42f, 0.06f);

    private static Shape Skull() => Shape.Ellipsoid(0.72f, 0.42f, 0.6f, 16).At(y: 0.08f);

    private static Shape Chin() => Shape.Ellipsoid(0.6f, 0.18f, 0.5f, 12).At(0f, -0.1f, 0.03f);

    // Hidden behind the chin until the jaw drops.
    private static Shape Throat() => Shape.Ellipsoid(0.5f, 0.3f, 0.42f, 12).At(0f, -0.1f, 0.06f);

    // A flat, fat tongue from its root forward, its tip rounded.
    private static Shape TongueShape() =>
        Shape.Ellipsoid(0.2f, 0.06f, 0.4f, 12).At(z: 0.18f)
        + Shape.Ellipsoid(0.08f, 0.03f, 0.08f, 8).At(0f, 0.03f, 0.12f);

    private static Shape UpperTeeth() =>
        Shape.Box(0.05f, 0.06f, 0.03f).Tapered(0.4f).Turned(x: 180).Row(7, x: 0.07f).At(0f, 0.04f, 0.3f);

    private static Shape LowerTeeth() =>
        Shape.Box(0.04f, 0.05f, 0.03f).Tapered(0.4f).Row(6, x: 0.075f).At(0f, -0.08f, 0.29f);

    private static (Node Eye, Node Target) EyeOn(Node head, string side, Vector3 at, float radius)
    {
        var target = head.Child($"Eye {side} Target", at);
        var eye = head.Child($"Eye {side}", at);
        eye.Model(Shape.Sphere(radius, 12), Eye, "Ball");
        eye.Model(Shape.Sphere(radius * 0.45f, 8).At(z: radius * 0.75f), Pupil, "Pupil");
        return (eye, target);
    }
}
