namespace Vosk.Content;

/// <summary>
/// The slow mouth: a floating, fleshy pair of jaws as big as a head, lined with crooked teeth round a wet dark
/// throat, two glowing eyes on short stalks above the upper lip and four limp tentacles trailing below. Its origin is
/// the middle of the mouth; it faces forward. The same pieces make the mouth that flies at a face.
/// </summary>
public sealed class SlowMouthModel
{
    public static readonly Finish Flesh = Finish.Skin.Tinted(0x9A6A70) with { Rim = Color.Hex(0x4A2030) };
    public static readonly Finish Gum = Finish.Skin.Tinted(0x7A2838) with { Gloss = 0.7f };
    public static readonly Finish Throat = Finish.Skin.Tinted(0x1E0408) with { Gloss = 0.8f };
    public static readonly Finish Tooth = Finish.Bone.Tinted(0xD8CFA8);
    public static readonly Finish EyeWhite = Finish.Glow(Color.Hex(0xE8F0B0), 0.8f);
    public static readonly Finish Pupil = Finish.Matte.Tinted(0x100808);

    public SlowMouthModel(Node root, bool tentacles = true)
    {
        Root = root;
        Paddle = root.Child("Paddle");
        Paddle.Model(Shape.Ellipsoid(0.42f, 0.3f, 0.3f, 16).At(z: -0.16f), Flesh, "Back");
        Paddle.Model(Shape.Ellipsoid(0.4f, 0.2f, 0.4f, 14).At(z: -0.02f), Throat, "Throat");

        // Each jaw is a shell of flesh hinged at the back, gums and teeth along its rim.
        UpperJaw = Paddle.Child("Upper Jaw", new(0f, 0.02f, -0.12f));
        UpperJaw.Model(Jaw().At(z: 0.12f), Flesh, "Lip");
        UpperJaw.Model(Shape.Torus(0.23f, 0.03f, 20).Scaled(1f, 1f, 1.1f).At(0f, -0.005f, 0.12f), Gum, "Gum");
        UpperJaw.Model(Teeth(flip: false).At(z: 0.12f), Tooth, "Teeth");
        LowerJaw = Paddle.Child("Lower Jaw", new(0f, -0.02f, -0.12f));
        LowerJaw.Model(Jaw().Scaled(1f, -0.85f, 1f).At(z: 0.12f), Flesh, "Chin");
        LowerJaw.Model(Shape.Torus(0.23f, 0.03f, 20).Scaled(1f, 1f, 1.1f).At(0f, 0.005f, 0.12f), Gum, "Gum");
        LowerJaw.Model(Teeth(flip: true).At(z: 0.12f), Tooth, "Teeth");
        Tongue = LowerJaw.Child("Tongue", new(0f, -0.04f, 0.1f));
        Tongue.Model(Shape.Ellipsoid(0.16f, 0.05f, 0.26f, 10), Gum, "Tongue");

        Eyes = [Eye(UpperJaw, "Left", -0.11f), Eye(UpperJaw, "Right", 0.11f)];
        Mouth = Paddle.Child("Mouth Point", new(0f, 0f, 0.24f));
        TentacleRoot = Paddle.Child("Tentacles", new(0f, -0.16f, -0.1f));
        if (tentacles)
        {
            for (var i = 0; i < 4; i++)
            {
                var angle = -60f + i * 40f;
                Tentacles.Add(Tentacle(TentacleRoot, i, angle));
            }
        }
    }

    public Node Root { get; }
    public Node Paddle { get; }
    public Node UpperJaw { get; }
    public Node LowerJaw { get; }
    public Node Tongue { get; }
    public List<Node> Eyes { get; }
    public Node Mouth { get; }
    public Node TentacleRoot { get; }

    /// <summary>Per tentacle its three segments and the target each turns after.</summary>
    public List<(Node Target, Node Segment)[]> Tentacles { get; } = [];

    // A half-dome, open to the front and below: the upper lip and the roof of the mouth.
    private static Shape Jaw() =>
        Shape.Dome(0.24f, 16).Scaled(1f, 0.62f, 1.1f) + Shape.Ellipsoid(0.3f, 0.08f, 0.16f, 12).At(0f, 0.06f, 0.14f);

    private static Shape Teeth(bool flip) => Shape.Many(9, i =>
        {
            var angle = -70f + i * 17.5f;
            var size = 0.024f + 0.01f * ((i * 7) % 3);
            return Shape
                .Cone(size, size * 2.6f, sides: 5)
                .Turned(z: flip ? 0f : 180f)
                .At(0f, flip ? 0.005f : -0.005f, 0.2f)
                .Turned(y: angle);
        });

    private static Node Eye(Node jaw, string side, float x)
    {
        jaw.Model(Shape.Rod(new(x * 0.6f, 0.1f, 0.1f), new(x, 0.2f, 0.16f), 0.03f, 0.022f), Flesh, $"Stalk {side}");
        var eye = jaw.Child($"Eye {side}", new(x, 0.21f, 0.17f));
        eye.Model(Shape.Sphere(0.055f, 12), EyeWhite, "Ball");
        eye.Model(Shape.Sphere(0.022f, 8).At(z: 0.045f), Pupil, "Pupil");
        return eye;
    }

    private static (Node Target, Node Segment)[] Tentacle(Node root, int index, float angle)
    {
        var hang = root.Child($"Tentacle {index}");
        hang.LocalRotation = Quaternion.Euler(0f, angle, 0f) * Quaternion.Euler(-20f, 0f, 0f);
        var segments = new (Node, Node)[3];
        var parent = hang;
        var length = 0.2f;
        var radius = 0.04f;
        for (var s = 0; s < 3; s++)
        {
            var target = parent.Child($"Target {s}");
            var segment = parent.Child($"Segment {s}");
            segment.Model(Shape.Rod(Vector3.Zero, new(0f, -length, -0.02f), radius, radius * 0.7f), Flesh, "Flesh");
            segments[s] = (target, segment);
            var next = segment.Child("Tip", new(0f, -length, -0.02f));
            parent = next;
            length *= 0.85f;
            radius *= 0.7f;
        }

        return segments;
    }
}
