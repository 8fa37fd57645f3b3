namespace Vosk.Content;

/// <summary>
/// The robe: a tall, stooped figure in a ragged oxblood gown that sweeps the floor, a deep hood with nothing in it but
/// two pale pin-prick eyes, long bare arms out of wide sleeves ending in bony, long-fingered hands, and a long tatter of
/// cloth that trails behind it. Its origin is between its hidden feet.
/// </summary>
public sealed class RobeModel
{
    public const float Height = 2.2f;
    public const float HeadHeight = 1.95f;

    private static readonly Finish Rag = Finish.Velvet.Tinted(0x4A1A1E) with { Rim = Color.Hex(0x8E3A2E) };
    private static readonly Finish Lining = Finish.Cloth.Tinted(0x1A0C0E);
    private static readonly Finish Void = Finish.Matte.Tinted(0x020102);
    private static readonly Finish Skin = Finish.Skin.Tinted(0xB8B0A0) with { Rim = Color.Hex(0x5C6670) };
    private static readonly Finish Nail = Finish.Bone.Tinted(0x3A3028);
    private static readonly Finish Eye = Finish.Glow(Color.Hex(0xE8F0FF), 1.6f);

    public RobeModel(Node root)
    {
        var rig = root.Child("Rig");
        // A little above its hem's own depth, so that the pleats and the sway of its breath sweep the boards.
        var body = rig.Child("Body", Vector3.Up * 1.05f);
        body.Model(Gown(), Rag, "Gown");
        body.Model(Shape.Cylinder(0.24f, 0.02f, 12).At(y: -0.99f), Lining, "Hem Shadow");
        // One hangs a little lower, so that their tops, which cross in the middle, never lie flush.
        var left = Skirt(body, "Skirt Left", new(-0.14f, -0.35f, 0f));
        var right = Skirt(body, "Skirt Right", new(0.14f, -0.356f, 0f));
        var leftArm = Arm(body, "Arm Left", -1f, out var leftHand);
        var rightArm = Arm(body, "Arm Right", 1f, out var rightHand);
        LeftHand = leftHand;
        RightHand = rightHand;
        HeadTarget = body.Child("Head", Vector3.Up * (HeadHeight - 1f - 0.1f));
        HeadTarget.Model(Hood(), Rag, "Hood");
        HeadTarget.Model(Shape.Ellipsoid(0.3f, 0.36f, 0.12f, 14).At(0f, 0f, 0.13f), Void, "Face");
        Eyes = HeadTarget.Child("Eyes", new(0f, 0.02f, 0.19f));
        Eyes.Model(Shape.Sphere(0.018f, 8).At(x: 0.055f).MirroredX(), Eye, "Eyes");
        Tail = body.Child("Tail Target", new(0f, 0.6f, -0.2f));
        EndPiece = body.Child("Tail", new(0f, 0.6f, -0.2f));
        EndPiece.Model(TailShape(), Rag, "Tail");
        Rig = new Biped(rig, body, HeadTarget, left, right, leftArm, rightArm);
    }

    public Biped Rig { get; }
    public Node HeadTarget { get; }
    public Node Eyes { get; }
    public Node LeftHand { get; }
    public Node RightHand { get; }

    /// <summary>The tatter trails behind it on a spring: the controller tilts the target, the tatter follows.</summary>
    public Node Tail { get; }
    public Node EndPiece { get; }

    // A bell of cloth from the shoulders to the floor, its hem ragged.
    private static Shape Gown() =>
        Shape
            .Lathe(
                [
                    (0f, 0.82f),
                    (0.16f, 0.8f),
                    (0.27f, 0.62f),
                    (0.26f, 0.2f),
                    (0.3f, -0.4f),
                    (0.38f, -0.9f),
                    (0.4f, -1f),
                    (0f, -1f),
                ],
                16
            )
            .Pleated(12, 0.3f)
            .Roughened(0.02f, 0.15f);

    private static Shape Hood() =>
        Shape.Ellipsoid(0.42f, 0.48f, 0.44f, 14).At(0f, 0.04f, 0f)
        + Shape.Cone(0.14f, 0.22f, 0f, 10).Turned(x: -120f).At(0f, 0.12f, -0.16f);

    private static Node Skirt(Node body, string name, Vector3 at)
    {
        var skirt = body.Child(name, at);
        skirt.Model(
            Shape.Cone(0.2f, 0.6f, 0.1f, 10).Turned(x: 180f).At(0f, -0.3f, 0.02f).Pleated(5, 0.4f),
            Rag,
            "Panel"
        );
        return skirt;
    }

    private static Node Arm(Node body, string name, float side, out Node hand)
    {
        var arm = body.Child(name, new(side * 0.27f, 0.68f, 0.02f));
        arm.Model(Shape.Cone(0.16f, 0.42f, 0.09f, 10).Turned(x: 180f).At(side * 0.03f, -0.2f, 0f), Rag, "Sleeve");
        arm.Model(
            Shape.Rod(new(side * 0.03f, -0.35f, 0f), new(side * 0.06f, -0.78f, 0.06f), 0.035f, 0.028f),
            Skin,
            "Arm"
        );
        hand = arm.Child("Hand", new(side * 0.06f, -0.8f, 0.06f));
        hand.Model(Shape.Ellipsoid(0.08f, 0.1f, 0.04f, 8), Skin, "Palm");
        hand.Model(Fingers(side), Skin, "Fingers");
        hand.Model(Nails(), Nail, "Nails");
        return arm;
    }

    private static Shape Fingers(float side) =>
        Shape.Many(4, i =>
            Shape.Rod(
                new((i - 1.5f) * 0.022f, -0.04f, 0f),
                new((i - 1.5f) * 0.03f, -0.22f, 0.04f + side * 0f),
                0.011f,
                0.008f
            )
        );

    private static Shape Nails() =>
        Shape.Many(4, i => Shape.Cone(0.009f, 0.04f, 0f, 6).Turned(x: 190f).At((i - 1.5f) * 0.03f, -0.22f, 0.045f));

    // A long, narrowing strip of rag that hangs from the back and drags behind.
    private static Shape TailShape() =>
        Shape
            .Box(0.28f, 0.9f, 0.03f)
            .Tapered(0.35f, 1f)
            .Turned(x: 180f)
            .At(0f, -0.45f, 0f)
            .Turned(x: 18f)
            .Roughened(0.015f);
}
