namespace Vosk.Content;

/// <summary>
/// The valuable thrower: a pot-bellied imp in a tattered waistcoat, with a broad grinning head, bat ears, two glowing
/// eyes, and arms so long that its big three-fingered hands drag near the floor, made for picking things up and
/// flinging them. Its origin is between its feet.
/// </summary>
public sealed class ValuableThrowerModel
{
    public const float HeadHeight = 1.2f;

    private static readonly Finish Hide = Finish.Skin.Tinted(0x5A4E6E) with { Rim = Color.Hex(0x2A2030) };
    private static readonly Finish Belly = Finish.Skin.Tinted(0x8C7A70);
    private static readonly Finish Waistcoat = Finish.Cloth.Tinted(Palette.Oxblood);
    private static readonly Finish Button = Finish.Brass;
    private static readonly Finish Maw = Finish.Skin.Tinted(0x240808) with { Gloss = 0.7f };
    private static readonly Finish Tooth = Finish.Bone.Tinted(0xE0D4A8);
    private static readonly Finish Eye = Finish.Glow(Color.Hex(0xFFD040), 1.2f);
    private static readonly Finish Claw = Finish.Bone.Tinted(0x3A3028);

    public ValuableThrowerModel(Node root)
    {
        var body = root.Child("Body", Vector3.Up * 0.05f);
        body.Model(Torso(), Hide, "Torso");
        body.Model(Shape.Ellipsoid(0.5f, 0.5f, 0.36f, 14).At(0f, 0.55f, 0.1f), Belly, "Belly");
        body.Model(Vest(), Waistcoat, "Waistcoat");
        body.Model(Shape.Sphere(0.03f, 6).Row(3, y: -0.12f).At(0f, 0.95f, 0.3f), Button, "Buttons");
        var left = body.Limb("Leg Left", new(-0.17f, 0.32f, 0f), Leg(), Hide);
        var right = body.Limb("Leg Right", new(0.17f, 0.32f, 0f), Leg(), Hide);
        var leftArm = body.Limb("Arm Left", new(-0.36f, 1.02f, 0.02f), Arm(), Hide);
        var rightArm = body.Limb("Arm Right", new(0.36f, 1.02f, 0.02f), Arm().Scaled(x: -1f), Hide);
        leftArm.Model(Hand().At(-0.1f, -0.86f, 0.06f), Hide, "Hand");
        leftArm.Model(Claws().At(-0.1f, -0.86f, 0.06f), Claw, "Claws");
        rightArm.Model(Hand().Scaled(x: -1f).At(0.1f, -0.86f, 0.06f), Hide, "Hand");
        rightArm.Model(Claws().Scaled(x: -1f).At(0.1f, -0.86f, 0.06f), Claw, "Claws");
        Head = body.Child("Head", Vector3.Up * (HeadHeight - 0.05f));
        Head.Model(Shape.Ellipsoid(0.62f, 0.38f, 0.48f, 16).At(y: 0.12f), Hide, "Skull");
        Head.Model(Ear().At(-0.3f, 0.22f, -0.02f), Hide, "Ear Left");
        Head.Model(Ear().Scaled(x: -1f).At(0.3f, 0.22f, -0.02f), Hide, "Ear Right");
        Head.Model(Shape.Ellipsoid(0.44f, 0.09f, 0.1f, 12).At(0f, 0.02f, 0.2f), Maw, "Grin");
        Head.Model(Teeth(), Tooth, "Teeth");
        Head.Model(Shape.Sphere(0.06f, 10).At(-0.13f, 0.2f, 0.2f), Eye, "Eye Left");
        Head.Model(Shape.Sphere(0.06f, 10).At(0.13f, 0.2f, 0.2f), Eye, "Eye Right");
        Rig = new Biped(root, body, Head, left, right, leftArm, rightArm);
    }

    public Biped Rig { get; }

    public Node Head { get; }

    private static Shape Torso() =>
        Shape.Lathe(
            [(0f, 0.22f), (0.18f, 0.26f), (0.3f, 0.45f), (0.32f, 0.7f), (0.34f, 0.95f), (0.24f, 1.1f), (0f, 1.16f)],
            14
        );

    // The waistcoat covers the back and the sides and hangs open over the belly, in two ragged flaps.
    private static Shape Vest() =>
        Shape.Lathe([(0.33f, 0.6f), (0.35f, 0.8f), (0.36f, 0.96f), (0.26f, 1.1f)], 14).Cut(Vector3.Back)
        + Shape.Box(0.14f, 0.42f, 0.04f, 0.01f).Turned(z: 8f).At(-0.2f, 0.84f, 0.27f)
        + Shape.Box(0.14f, 0.42f, 0.04f, 0.01f).Turned(z: -8f).At(0.2f, 0.84f, 0.27f);

    // The flat foot's sole is level with the origin when it stands.
    private static Shape Leg() =>
        Shape.Cylinder(0.1f, 0.28f, 10, 0.02f).At(y: -0.14f)
        + Shape.Ellipsoid(0.2f, 0.09f, 0.3f, 10).At(0f, -0.275f, 0.05f);

    // Long and thin, elbow a little out, hanging to just above the knee.
    private static Shape Arm() =>
        Shape.Rod(Vector3.Zero, new(-0.06f, -0.42f, 0.04f), 0.07f, 0.055f)
        + Shape.Sphere(0.06f, 8).At(-0.06f, -0.42f, 0.04f)
        + Shape.Rod(new(-0.06f, -0.42f, 0.04f), new(-0.1f, -0.8f, 0.06f), 0.055f, 0.045f);

    private static Shape Hand() => Shape.Ellipsoid(0.16f, 0.12f, 0.14f, 10);

    private static Shape Claws() =>
        Shape.Many(3, finger =>
            Shape.Cone(0.025f, 0.16f, 0f, 6).Turned(x: 180f).At((finger - 1) * 0.05f, -0.08f, 0.04f)
        );

    private static Shape Ear() => Shape.Cone(0.1f, 0.3f, 0f, 8).Scaled(z: 0.35f).Turned(z: 55f);

    private static Shape Teeth() =>
        Shape.Box(0.04f, 0.05f, 0.03f).Tapered(0.3f).Turned(x: 180).Row(8, x: 0.05f).At(0f, 0.05f, 0.25f);
}
