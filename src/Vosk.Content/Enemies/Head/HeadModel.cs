namespace Vosk.Content;

/// <summary>
/// The biting head: a bald, waxy dome a metre across, two bulging eyes, a grin too wide for it and a jaw that drops
/// to its chin. Lank strands hang from its crown. Its origin is the middle of the skull.
/// </summary>
public sealed class HeadModel
{
    public const float Radius = 0.42f;

    private static readonly Finish Wax = Finish.Skin.Tinted(0xC9C2A4) with { Rim = Color.Hex(0x7A2A22) };
    private static readonly Finish Gum = Finish.Skin.Tinted(0x5A1618) with { Gloss = 0.6f };
    private static readonly Finish Tooth = Finish.Bone.Tinted(0xE8DDB8) with { Gloss = 0.5f };
    private static readonly Finish EyeWhite = Finish.Glow(Color.Hex(0xF2E8C8), 0.55f);
    private static readonly Finish Iris = Finish.Glow(Palette.Danger, 1.4f);
    private static readonly Finish Throat = Finish.Matte.Tinted(0x140406);
    private static readonly Finish Hair = Finish.Matte.Tinted(0x1A1614) with { Gloss = 0.35f };

    public static readonly Vector3 JawHinge = new(0f, -0.08f, -0.12f);

    /// <summary>The dome's width, height and depth, about the skull's middle.</summary>
    public static readonly Vector3 DomeSize = new(Radius * 2f, Radius * 2.1f, Radius * 2f);

    /// <summary>Where the lower face hangs from the jaw's hinge, and its width, height and depth.</summary>
    public static readonly Vector3 ChinAt = new(0f, -0.17f, 0.23f);
    public static readonly Vector3 ChinSize = new(0.74f, 0.2f, 0.66f);

    /// <summary>Between the eyes of a skull at rest, just inside the dome, so that its sight never starts in a wall.</summary>
    public static readonly Vector3 Sight = new(0f, 0.13f, 0.34f);

    public HeadModel(Node skull)
    {
        Skull = skull;
        skull.Model(Dome(), Wax, "Dome");
        skull.Model(Lining(), Throat, "Lining");
        skull.Model(Palate(), Throat, "Palate");
        skull.Model(Grin(), Gum, "Mouth");
        skull.Model(Shape.Ellipsoid(0.42f, 0.13f, 0.12f, 12).At(0f, -0.17f, 0.36f), Throat, "Throat");
        skull.Model(UpperTeeth(), Tooth, "Upper Teeth");
        Jaw = skull.Child("Jaw", JawHinge);
        Jaw.Model(Chin(), Wax, "Chin");
        Jaw.Model(LowerTeeth(), Tooth, "Lower Teeth");
        Jaw.Model(Shape.Ellipsoid(0.66f, 0.1f, 0.52f, 12).At(0f, -0.09f, 0.2f), Throat, "Mouth Floor");
        Jaw.Model(Shape.Ellipsoid(0.44f, 0.07f, 0.4f, 12).At(0f, -0.07f, 0.24f), Gum, "Tongue");
        (EyeLeft, PupilLeft) = Eye(skull, "Left", new(-0.17f, 0.12f, 0.33f), 0.115f);
        (EyeRight, PupilRight) = Eye(skull, "Right", new(0.15f, 0.14f, 0.34f), 0.095f);
        (SocketLeft, SocketRight) = (EyeLeft.Parent!, EyeRight.Parent!);
        Mouth = skull.Child("Mouth Point", new(0f, -0.14f, Radius + 0.05f));
    }

    public Node Skull { get; }

    /// <summary>The drawn strands at the end of each chain, which no spring turns: clips flare and whip these.</summary>
    public List<Node> Locks { get; } = [];

    public Node Jaw { get; }

    /// <summary>What holds each eye and its lid; clips bulge these, since the eyes themselves follow their target.</summary>
    public Node SocketLeft { get; }
    public Node SocketRight { get; }
    public Node EyeLeft { get; }
    public Node EyeRight { get; }
    public Node PupilLeft { get; }
    public Node PupilRight { get; }
    public Node Mouth { get; }

    /// <summary>Where the strands grow: a ring over the crown, thinner at the brow.</summary>
    public static IEnumerable<(Vector3 Root, float Yaw, float Length)> HairRoots =>
        Enumerable
            .Range(0, 11)
            .Select(i =>
            {
                var yaw = 75f + i * 21f;
                var direction = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
                var root = direction * (Radius * 0.9f) + Vector3.Up * (Radius * 0.45f);
                return (root, yaw, 0.45f + (i * 37 % 5) * 0.09f);
            });

    /// <summary>A strand that hangs from its top, bending as it falls.</summary>
    public static Shape Strand(float length) =>
        Shape.Tube(
            [(0f, 0f, 0f), (0f, -length * 0.3f, 0.04f), (0.02f, -length * 0.7f, 0.02f), (0f, -length, -0.03f)],
            0.018f
        );

    public static Finish HairFinish => Hair;

    private static Shape Dome() =>
        Shape.Ellipsoid(DomeSize.X, DomeSize.Y, DomeSize.Z, 18).Roughened(0.02f, 0.12f, seed: 4)
        + Shape.Ellipsoid(0.2f, 0.12f, 0.16f, 8).At(-0.17f, 0.25f, 0.28f)
        + Shape.Ellipsoid(0.18f, 0.1f, 0.15f, 8).At(0.15f, 0.27f, 0.29f)
        + Shape.Ellipsoid(0.12f, 0.16f, 0.12f, 8).At(0f, 0.02f, Radius + 0.02f)
        + Shape.Ellipsoid(0.12f, 0.2f, 0.08f, 8).At(Radius + 0.01f, 0f, 0f).MirroredX();

    // The skull is hollow and black inside: a bite that lunges over the victim's eyes shows him its gullet, and not
    // the room through the backs of its teeth. Its faces look inward, so that from outside it is never seen.
    private static Shape Lining() => Shape.Ellipsoid(Radius * 1.88f, Radius * 1.97f, Radius * 1.88f, 18).InsideOut();

    // The roof of the mouth, dark behind the upper teeth, where the dome would show pale: the chin covers it until the
    // jaw drops.
    private static Shape Palate() => Shape.Ellipsoid(0.5f, 0.16f, 0.1f, 12).At(0f, -0.22f, 0.35f);

    // The gums of a grin from cheek to cheek, standing out of the face so that the teeth show on them.
    private static Shape Grin() => Shape.Ellipsoid(0.62f, 0.2f, 0.16f, 16).At(0f, -0.16f, 0.34f);

    private static Shape UpperTeeth() =>
        Shape.Cone(0.042f, 0.11f, sides: 4).Turned(x: 180).Ring(11, 0.43f, arc: 84).Turned(y: -42).At(y: -0.11f);

    // The lower face: it hangs out below the dome, so that the mouth gapes when it drops.
    private static Shape Chin() =>
        Shape.Ellipsoid(ChinSize.X, ChinSize.Y, ChinSize.Z, 14).At(ChinAt)
        + Shape.Ellipsoid(0.22f, 0.12f, 0.16f, 8).At(0f, -0.22f, 0.5f);

    private static Shape LowerTeeth() =>
        Shape.Cone(0.036f, 0.09f, sides: 4).Ring(9, 0.42f, arc: 76).Turned(y: -38).At(0f, -0.11f, 0.12f);

    private static (Node Eye, Node Pupil) Eye(Node skull, string side, Vector3 at, float radius)
    {
        var socket = skull.Child($"Eye Socket {side}", at);
        socket.Model(Shape.Torus(radius * 1.02f, 0.018f, 14).Turned(x: 90).At(z: radius * 0.4f), Gum, "Lid");
        var eye = socket.Child($"Eye {side}");
        eye.Model(Shape.Sphere(radius, 14), EyeWhite, "Ball");
        var pupil = eye.Child($"Pupil {side}", Vector3.Forward * radius * 0.93f, new(90f, 0f, 0f));
        pupil.Model(Shape.Cylinder(radius * 0.42f, 0.02f, 14), Iris, "Iris");
        pupil.Model(Shape.Cylinder(radius * 0.2f, 0.024f, 10), Finish.Matte.Tinted(0x050203), "Pupil");
        return (eye, pupil);
    }
}
