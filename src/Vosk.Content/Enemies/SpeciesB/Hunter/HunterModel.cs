namespace Vosk.Content;

/// <summary>
/// The hunter: a gaunt, stooped marksman in a long oilskin coat and a wide, drooping hat, a dirty bandage wound over
/// where its eyes should be, a bandolier across its chest and a long rifle held in both hands. Its origin is between
/// its feet; it faces along +Z.
/// </summary>
public sealed class HunterModel
{
    public const float HeadHeight = 1.72f;
    public const float ShoulderHeight = 1.42f;

    private static readonly Finish Coat = Finish.Leather.Tinted(0x3A3A2A) with { Rim = Color.Hex(0x141410) };
    private static readonly Finish Trousers = Finish.Cloth.Tinted(0x2E2A24);
    private static readonly Finish Boot = Finish.Leather.Tinted(0x2A1E16);
    private static readonly Finish Skin = Finish.Matte.Tinted(0x9C8C78);
    private static readonly Finish Bandage = Finish.Cloth.Tinted(0xC2B494);
    private static readonly Finish Stain = Finish.Cloth.Tinted(0x6A2A22);
    private static readonly Finish Hat = Finish.Cloth.Tinted(0x4A3A2A);
    private static readonly Finish Belt = Finish.Leather.Tinted(0x5A3A22);
    private static readonly Finish Brass = Finish.Brass;
    private static readonly Finish Barrel = Finish.Steel.Tinted(0x4A4A50);
    private static readonly Finish Stock = Finish.DarkWood;

    public HunterModel(Node root)
    {
        var body = root.Child("Body", Vector3.Up * 0.05f);
        body.Model(Torso(), Coat, "Coat");
        body.Model(Shape.Box(0.05f, 0.62f, 0.04f).Turned(z: 35f).At(0f, 1.2f, 0.15f), Belt, "Bandolier");
        body.Model(
            Shape.Cylinder(0.014f, 0.05f, 6).Row(6, x: 0.055f).Turned(z: 35f).At(-0.02f, 1.2f, 0.175f),
            Brass,
            "Cartridges"
        );
        var left = Limb(body, "Leg Left", new(-0.11f, 0.84f, 0f), Leg(), Trousers);
        left.Model(Shoe(), Boot, "Boot");
        var right = Limb(body, "Leg Right", new(0.11f, 0.84f, 0f), Leg(), Trousers);
        right.Model(Shoe(), Boot, "Boot");

        Head = body.Child("Head", Vector3.Up * 1.52f);
        Head.Model(Shape.Cylinder(0.05f, 0.12f, 8).At(y: 0.04f), Skin, "Neck");
        Head.Model(Shape.Ellipsoid(0.2f, 0.26f, 0.22f, 12).At(0f, 0.2f, 0.01f), Skin, "Skull");
        Head.Model(Shape.Cylinder(0.112f, 0.07f, 14).At(0f, 0.22f, 0.012f), Bandage, "Blindfold");
        Head.Model(Shape.Ellipsoid(0.05f, 0.035f, 0.02f, 8).At(-0.045f, 0.225f, 0.118f), Stain, "Stain Left");
        Head.Model(Shape.Ellipsoid(0.045f, 0.03f, 0.02f, 8).At(0.05f, 0.215f, 0.117f), Stain, "Stain Right");
        Head.Model(Shape.Box(0.08f, 0.012f, 0.02f).At(0f, 0.12f, 0.1f), Stain, "Mouth");
        Head.Model(Shape.Cylinder(0.3f, 0.02f, 18).Bent(-14f).At(y: 0.31f), Hat, "Brim");
        Head.Model(Shape.Cone(0.13f, 0.14f, 0.1f, 12).At(y: 0.32f), Hat, "Crown");
        Head.Model(Shape.Cylinder(0.132f, 0.025f, 12).At(y: 0.335f), Belt, "Hat Band");

        var leftArm = Limb(body, "Arm Left", new(-0.24f, ShoulderHeight, 0f), Arm(), Coat);
        var rightArm = Limb(body, "Arm Right", new(0.24f, ShoulderHeight, 0f), Arm().Scaled(x: -1f), Coat);
        leftArm.Model(Shape.Sphere(0.045f, 8).At(-0.05f, -0.58f, 0.02f), Skin, "Hand");
        rightArm.Model(Shape.Sphere(0.045f, 8).At(0.05f, -0.58f, 0.02f), Skin, "Hand");

        // The gun swings up on a pivot at the right shoulder; the hold inside it lowers the gun when it walks.
        GunPivot = body.Child("Gun Pivot", new(0.1f, ShoulderHeight - 0.1f, 0.12f));
        GunAim = GunPivot.Child("Gun Aim", Vector3.Zero);
        GunHold = GunPivot.Child("Gun Hold");
        var gun = GunHold.Child("Rifle");
        gun.Model(Shape.Cylinder(0.018f, 0.95f, 8).Turned(x: 90f).At(0f, 0.02f, 0.55f), Barrel, "Barrel");
        gun.Model(Shape.Box(0.05f, 0.07f, 0.55f, 0.01f).At(0f, -0.005f, 0.22f), Stock, "Fore Stock");
        gun.Model(
            Shape
                .Extrude([(-0.28f, 0.03f), (0f, 0.03f), (0f, -0.03f), (-0.3f, -0.14f), (-0.36f, -0.12f)], 0.05f, 0.01f)
                .Turned(y: 90f),
            Stock,
            "Butt"
        );
        gun.Model(Shape.Box(0.04f, 0.05f, 0.1f).At(0f, 0.03f, 0f), Barrel, "Breech");
        gun.Model(Shape.Cylinder(0.008f, 0.06f, 6).Turned(z: 90f).At(0.04f, 0.05f, -0.02f), Barrel, "Bolt");
        GunTip = GunHold.Child("Gun Tip", new(0f, 0.02f, 1.03f));
        Rig = new Biped(root, body, Head, left, right, leftArm, rightArm);
    }

    public Biped Rig { get; }
    public Node Head { get; }
    public Node GunPivot { get; }
    public Node GunAim { get; }
    public Node GunHold { get; }
    public Node GunTip { get; }

    // A long coat from narrow shoulders to below the knee, split at the back and hanging stiff.
    private static Shape Torso() =>
        Shape
            .Lathe(
                [
                    (0f, 0.42f),
                    (0.25f, 0.44f),
                    (0.2f, 0.85f),
                    (0.17f, 1.15f),
                    (0.22f, 1.44f),
                    (0.08f, 1.53f),
                    (0f, 1.54f),
                ],
                12
            )
            .Scaled(z: 0.72f)
            .Pleated(6, 0.015f);

    private static Shape Leg() => Shape.Rod(Vector3.Zero, new(0f, -0.74f, 0.01f), 0.06f, 0.05f);

    private static Shape Shoe() => Shape.RoundedBox(0.11f, 0.09f, 0.24f, 0.03f).At(0f, -0.79f, 0.05f);

    private static Shape Arm() => Shape.Rod(Vector3.Zero, new(-0.05f, -0.54f, 0.02f), 0.055f, 0.045f);

    private static Node Limb(Node body, string name, Vector3 at, Shape shape, Finish finish)
    {
        var limb = body.Child(name, at);
        limb.Model(shape, finish);
        return limb;
    }
}
