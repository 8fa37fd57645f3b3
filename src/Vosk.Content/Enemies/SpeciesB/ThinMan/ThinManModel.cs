namespace Vosk.Content;

/// <summary>
/// The thin man: far too tall and far too narrow, in a long black coat, with a small pale head that has no face but a
/// dark slit, and arms that hang past its knees. Six tentacles lie folded behind its shoulders until it is watched;
/// then they rise round its head like a crown, lit from behind. Its origin is between its feet.
/// </summary>
public sealed class ThinManModel
{
    public const float HeadHeight = 2.35f;

    private static readonly Finish Coat = Finish.Cloth.Tinted(0x16141C) with { Rim = Color.Hex(0x3A3448) };
    private static readonly Finish Pallor = Finish.Skin.Tinted(0xD8D4CC) with { Rim = Color.Hex(0x8A8090) };
    private static readonly Finish Slit = Finish.Matte.Tinted(0x080406);
    private static readonly Finish Tentacle = Finish.Skin.Tinted(Palette.Oxblood.Shaded(0.4f)) with
    {
        Gloss = 0.8f,
        Rim = Palette.Danger,
    };
    private static readonly Finish Tip = Finish.Glow(Palette.Danger);
    private static readonly Finish Gullet = Finish.Skin.Tinted(0x701820) with { Gloss = 0.9f };

    public ThinManModel(Node root)
    {
        var body = root.Child("Body", Vector3.Up * 1.2f);
        body.Model(CoatShape(), Coat, "Coat");
        var left = body.Limb("Leg Left", new(-0.09f, 0f, 0f), Leg(), Coat);
        var right = body.Limb("Leg Right", new(0.09f, 0f, 0f), Leg(), Coat);
        var leftArm = body.Limb("Arm Left", new(-0.2f, 0.95f, 0f), Arm(), Coat);
        var rightArm = body.Limb("Arm Right", new(0.2f, 0.95f, 0f), Arm().Scaled(x: -1f), Coat);
        leftArm.Model(Fingers().At(-0.03f, -1.12f, 0.02f), Pallor, "Hand");
        rightArm.Model(Fingers().Scaled(x: -1f).At(0.03f, -1.12f, 0.02f), Pallor, "Hand");
        Head = body.Child("Head", Vector3.Up * (HeadHeight - 1.2f));
        Head.Model(Shape.Ellipsoid(0.2f, 0.28f, 0.22f, 14).At(y: 0.08f), Pallor, "Skull");
        Head.Model(Shape.Ellipsoid(0.1f, 0.012f, 0.02f, 8).At(0f, 0.04f, 0.105f), Slit, "Slit");
        Head.Model(Shape.Rod(new(0f, -0.2f, 0f), new(0f, -0.02f, 0f), 0.04f, 0.035f), Pallor, "Neck");
        Gaze = Head.Child("Gaze", new(0f, 0.06f, 0.1f));
        Rig = new Biped(root, body, Head, left, right, leftArm, rightArm);

        // The crown grows out of its upper back; each tentacle is three segments that fidget on their own. A root
        // fans out on a node of its own, since the crown's rise turns the root itself; a tentacle is thick at the
        // root and its tip glows, so that the crown stands out round the head across a room.
        Tentacles = body.Child("Tentacles", new(0f, 0.95f, -0.1f));
        Crown =
        [
            .. Enumerable
                .Range(0, 6)
                .Select(index =>
                {
                    var side = index < 3 ? 1f : -1f;
                    var rank = index % 3;
                    var name = $"Tentacle {(side > 0 ? "R" : "L")}{rank + 1}";
                    var fan = Tentacles.Child(
                        $"{name} Fan",
                        new(side * (0.06f + rank * 0.04f), 0.05f + rank * 0.08f, 0f)
                    );
                    fan.LocalRotation = Quaternion.Euler(-10f - rank * 15f, 0f, -side * (25f + rank * 25f));
                    return fan.Child(name);
                }),
        ];
        foreach (var crownRoot in Crown)
        {
            var segment = crownRoot;
            for (var link = 0; link < 3; link++)
            {
                var length = 0.42f - link * 0.08f;
                var radius = 0.09f - link * 0.022f;
                segment = segment.Child(
                    $"Segment {link + 1}",
                    link == 0 ? Vector3.Zero : Vector3.Up * (length + 0.08f)
                );
                segment.Model(
                    Shape.Rod(Vector3.Zero, Vector3.Up * length, radius, radius * 0.7f, 8)
                        + Shape.Sphere(radius * 0.85f, 8).At(y: length),
                    Tentacle
                );
                Segments.Add(segment);
            }

            segment.Model(Shape.Cone(0.045f, 0.2f, 0f, 8).At(y: 0.26f), Tip, "Tip");
        }

        BackLight = Tentacles.PointLight(Color.Hex(0xD02040), range: 6f, intensity: 0f, at: new(0f, 0.3f, -0.4f));

        // The striking tentacle shoots out of a gullet that opens in its chest; it is one long limb along +z,
        // which the companion stretches to the player.
        Pouch = body.Child("Pouch", new(0f, 0.7f, 0.1f));
        Pouch.Model(Shape.Ellipsoid(0.22f, 0.3f, 0.12f, 12), Gullet, "Gullet");
        Pouch.Active = false;
        Extended = body.Child("Extended Tentacle", new(0f, 0.7f, 0.14f));
        Extended.Model(Shape.Rod(Vector3.Zero, Vector3.Forward, 0.07f, 0.035f, 8), Tentacle, "Lash");
        Extended.Model(Shape.Cone(0.07f, 0.12f, 0f, 8).Turned(x: 90f).At(z: 1f), Tentacle, "Barb");
        Extended.Active = false;
    }

    public Biped Rig { get; }

    public Node Head { get; }

    /// <summary>A point on its face, where a screamed-at player's view is pulled.</summary>
    public Node Gaze { get; }

    public Node Tentacles { get; }

    /// <summary>The six roots: three on its right, then three on its left, the lowest first.</summary>
    public Node[] Crown { get; }

    public List<Node> Segments { get; } = [];

    public Light BackLight { get; }

    public Node Pouch { get; }

    public Node Extended { get; }

    // Shoulders barely wider than its head; the coat hangs straight to below the knee.
    private static Shape CoatShape() =>
        Shape
            .Lathe([(0f, -0.55f), (0.17f, -0.5f), (0.15f, 0f), (0.14f, 0.5f), (0.2f, 0.95f), (0.06f, 1.0f)], 12)
            .Scaled(z: 0.7f);

    private static Shape Leg() =>
        Shape.Rod(Vector3.Zero, new(0f, -1.15f, 0f), 0.05f, 0.035f, 8)
        + Shape.Ellipsoid(0.08f, 0.05f, 0.22f, 8).At(0f, -1.17f, 0.06f);

    private static Shape Arm() =>
        Shape.Rod(Vector3.Zero, new(-0.03f, -0.55f, 0f), 0.04f, 0.035f, 8)
        + Shape.Rod(new(-0.03f, -0.55f, 0f), new(-0.03f, -1.1f, 0.02f), 0.035f, 0.03f, 8);

    private static Shape Fingers() =>
        Shape.Many(4, finger => Shape.Rod(Vector3.Zero, new((finger - 1.5f) * 0.02f, -0.22f, 0f), 0.01f, 0.006f, 5));
}
