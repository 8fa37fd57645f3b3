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

    // A weathered oilskin the green of a bottle, worn leather and a stained felt hat; gloves, so that no pale hand
    // shows against the coat.
    private static readonly Finish Coat = Finish.Leather.Tinted(Palette.BottleGreen.Shaded(0.6f)) with
    {
        Gloss = 0.35f,
        Rim = Palette.Soot,
    };
    private static readonly Finish Trousers = Finish.Cloth.Tinted(Palette.Slate.Shaded(0.45f));
    private static readonly Finish Boot = Finish.Leather.Tinted(Palette.Umber.Shaded(0.55f));
    private static readonly Finish Glove = Finish.Leather.Tinted(Palette.Umber.Shaded(0.75f)) with { Gloss = 0.3f };
    private static readonly Finish Skin = Finish.Skin.Tinted(Palette.Ash.Shaded(0.75f)) with { Gloss = 0.2f };
    private static readonly Finish Bandage = Finish.Cloth.Tinted(Palette.Cream.Shaded(0.85f));
    private static readonly Finish Stain = Finish.Cloth.Tinted(Palette.Oxblood);
    private static readonly Finish Hat = Finish.Cloth.Tinted(Palette.Umber.Shaded(0.85f)) with { Gloss = 0.05f };
    private static readonly Finish Belt = Finish.Leather.Tinted(Palette.Tan.Shaded(0.6f));
    private static readonly Finish Brass = Finish.Brass;
    private static readonly Finish Barrel = Finish.Steel.Tinted(Palette.Slate.Shaded(0.7f));
    private static readonly Finish Stock = Finish.DarkWood;

    public HunterModel(Node root)
    {
        var body = root.Child("Body", Vector3.Up * 0.015f);
        body.Model(Torso(), Coat, "Coat");
        body.Model(Shape.Box(0.05f, 0.62f, 0.04f).Turned(z: 35f).At(0f, 1.2f, 0.15f), Belt, "Bandolier");
        body.Model(
            Shape.Cylinder(0.014f, 0.05f, 6).Row(6, x: 0.055f).Turned(z: 35f).At(-0.02f, 1.2f, 0.175f),
            Brass,
            "Cartridges"
        );
        var left = body.Limb("Leg Left", new(-0.11f, 0.84f, 0f), Leg(), Trousers);
        left.Model(Shoe(), Boot, "Boot");
        var right = body.Limb("Leg Right", new(0.11f, 0.84f, 0f), Leg(), Trousers);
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

        var leftArm = body.Limb("Arm Left", new(-0.24f, ShoulderHeight, 0f), UpperArm(), Coat);
        var rightArm = body.Limb("Arm Right", new(0.24f, ShoulderHeight, 0f), UpperArm().Scaled(x: -1f), Coat);
        LeftElbow = Forearm(leftArm, "Elbow Left", 1f);
        RightElbow = Forearm(rightArm, "Elbow Right", -1f);

        // The gun swings up on a pivot at the right shoulder; the hold inside it lowers the gun when it walks.
        GunPivot = body.Child("Gun Pivot", new(0.1f, ShoulderHeight - 0.1f, 0.12f));
        GunAim = GunPivot.Child("Gun Aim", Vector3.Zero);
        GunHold = GunPivot.Child("Gun Hold");
        var gun = GunHold.Child("Rifle");
        gun.Model(Shape.Cylinder(0.018f, 0.95f, 8).Turned(x: 90f).At(0f, 0.02f, 0.55f), Barrel, "Barrel");
        gun.Model(Shape.Box(0.05f, 0.07f, 0.55f, 0.01f).At(0f, -0.005f, 0.22f), Stock, "Fore Stock");
        gun.Model(
            Shape
                .Extrude(
                    [(-0.28f, 0.027f), (0f, 0.027f), (0f, -0.03f), (-0.3f, -0.14f), (-0.36f, -0.12f)],
                    0.046f,
                    0.01f
                )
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

    /// <summary>The forearms, which bend at the elbow to hold the rifle.</summary>
    public Node LeftElbow { get; }
    public Node RightElbow { get; }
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

    // The sleeve from the shoulder to the elbow; the forearm hangs on below it.
    private static Shape UpperArm() => Shape.Rod(Vector3.Zero, new(-0.025f, -ElbowDrop, 0.01f), 0.06f, 0.05f);

    private const float ElbowDrop = 0.28f;

    private static Node Forearm(Node arm, string name, float side)
    {
        var elbow = arm.Child(name, new(-0.025f * side, -ElbowDrop, 0.01f));
        var wrist = new Vector3(-0.02f * side, -0.25f, 0.02f);
        elbow.Model(
            new Parts
            {
                { Shape.Sphere(0.05f, 8) + Shape.Rod(Vector3.Zero, wrist, 0.05f, 0.046f), Coat },
                { Shape.Cylinder(0.054f, 0.05f, 10).At(wrist + Vector3.Up * 0.02f), Coat.Darkened(0.7f) },
                {
                    Shape.RoundedBox(0.05f, 0.1f, 0.08f, 0.02f).At(wrist + new Vector3(0f, -0.06f, 0.01f))
                        + Shape
                            .Capsule(0.014f, 0.06f)
                            .Turned(z: 30f * side)
                            .At(wrist + new Vector3(0.03f * side, -0.04f, 0.03f)),
                    Glove
                },
            }
        );
        return elbow;
    }
}
