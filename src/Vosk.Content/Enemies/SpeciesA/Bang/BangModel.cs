namespace Vosk.Content;

/// <summary>
/// The Bang: a round, riveted iron bomb with a brass band, waddling on two stubby legs and waving two mitten hands,
/// with a small grinning head on top whose crown lifts and whose jaw drops as it talks. One or two wicks stick out of
/// the crown; which face and wicks it wears is one of three. Its origin is between its feet.
/// </summary>
public sealed class BangModel
{
    public const float BombHeight = 0.45f;
    public const float BombRadius = 0.3f;
    public const float HeadHeight = 0.82f;

    private static readonly Finish Cast = Finish.Iron.Tinted(0x3A3C40) with
    {
        Gloss = 0.55f,
        Rim = Color.Hex(0x7A5030),
    };
    private static readonly Finish Band = Finish.Brass;
    private static readonly Finish Rubber = Finish.Rubber.Tinted(0x2A2624);
    private static readonly Finish Mitten = Finish.Leather.Tinted(0x8A3A22);
    private static readonly Finish Face = Finish.Porcelain.Tinted(0xE8DCC0) with { Rim = Color.Hex(0x6E2E2E) };
    private static readonly Finish Maw = Finish.Skin.Tinted(0x240606) with { Gloss = 0.7f };
    private static readonly Finish Tooth = Finish.Bone.Tinted(0xF0E6C8);
    private static readonly Finish Eye = Finish.Glow(Color.Hex(0xFFD27A), 1.1f);
    private static readonly Finish Pupil = Finish.Matte.Tinted(0x080404);
    private static readonly Finish Cloth = Finish.Cloth.Tinted(0xB0281E);
    private static readonly Finish Lens = Finish.Glass.Tinted(0x5C8A7A);
    private static readonly Finish Twine = Finish.Rope.Tinted(0xC8A870);
    private static readonly Finish Ember = Finish.Glow(Color.Hex(0xFF7A24), 2.2f);

    public BangModel(Node root)
    {
        MoveOffset = root.Child("Move Offset");
        Rotation = MoveOffset.Child("Rotation");
        var rig = Rotation.Child("Rig");
        var body = rig.Child("Body", Vector3.Up * BombHeight);
        BombTarget = body.Child("Bomb Target");
        Bomb = body.Child("Bomb");
        Bomb.Model(Casing(), Cast, "Casing");
        Bomb.Model(Girdle(), Band, "Band");
        Bomb.Model(Rivets(), Band, "Rivets");

        var left = Leg(body, "Leg Left", -0.13f);
        var right = Leg(body, "Leg Right", 0.13f);
        var leftArm = Arm(Bomb, "Arm Left", -1f);
        var rightArm = Arm(Bomb, "Arm Right", 1f);

        HeadTarget = Bomb.Child("Head Target", Vector3.Up * (HeadHeight - BombHeight));
        Head = Bomb.Child("Head", Vector3.Up * (HeadHeight - BombHeight));
        Head.Model(Shape.Cylinder(0.09f, 0.1f, 12, 0.02f).At(y: -0.08f), Band, "Neck");

        // The crown hinges at the back of the head and lifts; the jaw hinges there too and drops.
        var hinge = new Vector3(0f, 0f, -0.1f);
        JawTopTarget = Head.Child("Jaw Top Target", hinge);
        JawTop = Head.Child("Jaw Top", hinge);
        JawBottomTarget = Head.Child("Jaw Bottom Target", hinge);
        JawBottom = Head.Child("Jaw Bottom", hinge);
        JawTop.Model(Shape.Ellipsoid(0.36f, 0.26f, 0.32f, 14).Cut(Vector3.Up).At(0f, 0.01f, 0.1f), Face, "Crown");
        JawTop.Model(UpperTeeth(), Tooth, "Teeth");
        JawBottom.Model(Chin(), Face, "Chin");
        JawBottom.Model(Shape.Ellipsoid(0.28f, 0.1f, 0.24f, 12).At(0f, -0.005f, 0.1f), Maw, "Mouth");
        JawBottom.Model(LowerTeeth(), Tooth, "Teeth");

        Heads = [Grinner(), Patch(), Goggles()];
        Mouth = Head.Child("Mouth", new(0f, 0f, 0.2f));
        Voice = Head.Child("Voice");
        Rig = new Biped(rig, body, HeadTarget, left, right, leftArm, rightArm);
    }

    public Biped Rig { get; }

    /// <summary>Carries its waddle.</summary>
    public Node MoveOffset { get; }

    /// <summary>Carries its facing.</summary>
    public Node Rotation { get; }

    /// <summary>The round body sways after the legs: clips move the target, a spring turns the bomb.</summary>
    public Node BombTarget { get; }
    public Node Bomb { get; }
    public Node HeadTarget { get; }
    public Node Head { get; }
    public Node JawTopTarget { get; }
    public Node JawTop { get; }
    public Node JawBottomTarget { get; }
    public Node JawBottom { get; }
    public Node Mouth { get; }
    public Node Voice { get; }

    /// <summary>The faces it may wear, each with its own wicks.</summary>
    public IReadOnlyList<HeadStyle> Heads { get; }

    /// <summary>One face, and the wicks that stick out of it.</summary>
    public sealed record HeadStyle(Node Root, IReadOnlyList<Wick> Wicks);

    /// <summary>A wick in two sprung segments, and the tip that burns at its end.</summary>
    public sealed record Wick(
        Node Root,
        Node BottomTarget,
        Node Bottom,
        Node TopTarget,
        Node Top,
        Node Tip,
        Node Glow,
        Node Particles
    );

    private static Shape Casing() =>
        Shape.Sphere(BombRadius, 18).Scaled(1f, 0.94f, 1f)
        + Shape.Cylinder(0.07f, 0.06f, 12, 0.01f).At(y: BombRadius * 0.92f);

    private static Shape Girdle() => Shape.Torus(BombRadius * 0.99f, 0.025f, 24);

    private static Shape Rivets() => Shape.Sphere(0.018f, 6).At(x: BombRadius + 0.01f).Ring(12);

    private static Node Leg(Node body, string name, float x)
    {
        var leg = body.Child(name, new(x, -0.2f, 0f));
        leg.Model(Shape.Cylinder(0.055f, 0.18f, 10, 0.02f).At(y: -0.09f), Rubber, "Shin");
        leg.Model(Shape.Ellipsoid(0.16f, 0.08f, 0.22f, 10).At(0f, -0.2f, 0.04f), Rubber, "Boot");
        return leg;
    }

    private static Node Arm(Node bomb, string name, float side)
    {
        var arm = bomb.Child(name, new(side * (BombRadius - 0.02f), 0f, 0.03f));
        arm.Model(Shape.Rod(Vector3.Zero, new(side * 0.12f, -0.12f, 0.03f), 0.03f, 0.025f), Rubber, "Arm");
        arm.Model(Shape.Sphere(0.055f, 8).Scaled(1f, 0.8f, 1.1f).At(side * 0.14f, -0.15f, 0.04f), Mitten, "Mitten");
        return arm;
    }

    private static Shape Chin() => Shape.Ellipsoid(0.34f, 0.16f, 0.3f, 12).Cut(Vector3.Down).At(0f, 0f, 0.1f);

    private static Shape UpperTeeth() =>
        Shape.Box(0.03f, 0.035f, 0.02f).Tapered(0.4f).Turned(x: 180).Row(6, x: 0.04f).At(0f, -0.012f, 0.245f);

    private static Shape LowerTeeth() =>
        Shape.Box(0.028f, 0.03f, 0.02f).Tapered(0.4f).Row(5, x: 0.042f).At(0f, 0.012f, 0.24f);

    // Two round eyes over a wide grin, and one wick straight up from the crown.
    private HeadStyle Grinner()
    {
        var face = JawTop.Child("Grinner");
        Eyes(face, 0.035f, 0.035f);
        face.Model(Brows(), Pupil, "Brows");
        return new(face, [WickOn(face, "Wick", new(0f, 0.13f, 0.08f), 0f, 0f)]);
    }

    // A red bandana with a patch over one eye, and a wick out of the knot at the back.
    private HeadStyle Patch()
    {
        var face = JawTop.Child("Patch");
        face.Model(Shape.Sphere(0.032f, 10).At(0.055f, 0.075f, 0.25f), Eye, "Eye");
        face.Model(Shape.Sphere(0.015f, 6).At(0.055f, 0.078f, 0.28f), Pupil, "Pupil");
        face.Model(Shape.Ellipsoid(0.075f, 0.065f, 0.02f, 10).At(-0.06f, 0.08f, 0.255f), Pupil, "Patch");
        face.Model(Shape.Torus(0.175f, 0.02f, 18).At(0f, 0.09f, 0.1f), Cloth, "Bandana");
        face.Model(Shape.Sphere(0.04f, 8).At(0f, 0.1f, -0.08f), Cloth, "Knot");
        return new(face, [WickOn(face, "Wick", new(0f, 0.12f, -0.08f), -40f, 0f)]);
    }

    // Welder's goggles pushed down over its eyes, and two wicks like feelers.
    private HeadStyle Goggles()
    {
        var face = JawTop.Child("Goggles");
        Eyes(face, 0.03f, 0.03f);
        face.Model(
            Shape.Cylinder(0.045f, 0.03f, 12).Turned(x: 90f).At(0.06f, 0.075f, 0.255f).MirroredX(),
            Band,
            "Rims"
        );
        face.Model(Shape.Disc(0.038f, 12).Turned(x: 90f).At(0.06f, 0.075f, 0.272f).MirroredX(), Lens, "Lenses");
        face.Model(Shape.Torus(0.17f, 0.012f, 18).At(0f, 0.075f, 0.1f), Rubber, "Strap");
        return new(
            face,
            [
                WickOn(face, "Wick Left", new(-0.06f, 0.12f, 0.04f), 0f, 25f),
                WickOn(face, "Wick Right", new(0.06f, 0.12f, 0.04f), 0f, -25f),
            ]
        );
    }

    private static void Eyes(Node face, float radius, float pupil)
    {
        var eye = Shape.Sphere(radius, 10).At(0.06f, 0.075f, 0.245f).MirroredX();
        face.Model(eye, Eye, "Eyes");
        face.Model(
            Shape.Sphere(pupil * 0.45f, 6).At(0.06f, 0.075f, 0.245f + radius * 0.8f).MirroredX(),
            Pupil,
            "Pupils"
        );
    }

    private static Shape Brows() =>
        Shape.Box(0.06f, 0.012f, 0.02f).Turned(z: -14f).At(0.06f, 0.125f, 0.25f).MirroredX();

    /// <summary>A wick whose forward points out of the crown: tilted back by the first angle and aside by the second.</summary>
    private static Wick WickOn(Node face, string name, Vector3 at, float back, float aside)
    {
        var root = face.Child(name, at);
        root.LocalRotation = Quaternion.Euler(-90f - back, 0f, aside);
        root.Model(Shape.Cylinder(0.03f, 0.03f, 10).Turned(x: 90f), Band, "Socket");
        const float Segment = 0.11f;
        var bottomTarget = root.Child("Bottom Target");
        var bottom = root.Child("Bottom");
        bottom.Model(Shape.Rod(Vector3.Zero, Vector3.Forward * Segment, 0.012f), Twine, "Cord");
        var topTarget = bottom.Child("Top Target", Vector3.Forward * Segment);
        var top = bottom.Child("Top", Vector3.Forward * Segment);
        top.Model(Shape.Rod(Vector3.Zero, Vector3.Forward * Segment, 0.012f, 0.01f), Twine, "Cord");
        var tip = top.Child("Tip", Vector3.Forward * Segment);
        var glow = tip.Child("Glow");
        glow.Model(Shape.Sphere(0.022f, 8), Ember, "Ember");
        var particles = root.Child("Particles");
        return new(root, bottomTarget, bottom, topTarget, top, tip, glow, particles);
    }
}
