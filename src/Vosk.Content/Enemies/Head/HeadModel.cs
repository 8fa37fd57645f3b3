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
    private static readonly Finish Hair = Finish.Matte.Tinted(0x1A1614) with { Gloss = 0.35f };

    public static readonly Vector3 JawHinge = new(0f, -0.08f, -0.12f);

    public HeadModel(Node skull)
    {
        Skull = skull;
        skull.Model(Dome(), Wax, "Dome");
        skull.Model(Grin(), Gum, "Mouth");
        skull.Model(UpperTeeth(), Tooth, "Upper Teeth");
        Jaw = skull.Child("Jaw", JawHinge);
        Jaw.Model(Chin(), Wax, "Chin");
        Jaw.Model(LowerTeeth(), Tooth, "Lower Teeth");
        Jaw.Model(Shape.Ellipsoid(0.5f, 0.06f, 0.34f, 12).At(0f, -0.02f, 0.18f), Gum, "Tongue");
        (EyeLeft, PupilLeft) = Eye(skull, "Left", new(-0.17f, 0.12f, 0.33f), 0.115f);
        (EyeRight, PupilRight) = Eye(skull, "Right", new(0.15f, 0.14f, 0.34f), 0.095f);
        Mouth = skull.Child("Mouth Point", new(0f, -0.14f, Radius + 0.05f));
    }

    public Node Skull { get; }
    public Node Jaw { get; }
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
        Shape.Ellipsoid(Radius * 2f, Radius * 2.1f, Radius * 2f, 18).Roughened(0.02f, 0.12f, seed: 4)
        + Shape.Ellipsoid(0.2f, 0.12f, 0.16f, 8).At(-0.17f, 0.25f, 0.28f)
        + Shape.Ellipsoid(0.18f, 0.1f, 0.15f, 8).At(0.15f, 0.27f, 0.29f)
        + Shape.Ellipsoid(0.12f, 0.16f, 0.12f, 8).At(0f, 0.02f, Radius + 0.02f)
        + Shape.Ellipsoid(0.12f, 0.2f, 0.08f, 8).At(Radius + 0.01f, 0f, 0f).MirroredX();

    private static Shape Grin() =>
        Shape.Torus(0.3f, 0.05f, 18, arc: 160).Turned(x: 90, z: 190).Scaled(1.25f, 0.55f, 1f).At(0f, -0.11f, 0.34f);

    private static Shape UpperTeeth() =>
        Shape.Cone(0.035f, 0.1f, sides: 4).Turned(x: 180).Ring(13, 0.33f, arc: 150).Turned(y: -75).At(y: -0.1f);

    private static Shape Chin() =>
        Shape.Ellipsoid(0.7f, 0.14f, 0.5f, 14).At(0f, -0.05f, 0.16f)
        + Shape.Ellipsoid(0.2f, 0.1f, 0.14f, 8).At(0f, -0.1f, 0.4f);

    private static Shape LowerTeeth() =>
        Shape.Cone(0.03f, 0.085f, sides: 4).Ring(11, 0.3f, arc: 140).Turned(y: -70).At(0f, 0.02f, 0.11f);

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
