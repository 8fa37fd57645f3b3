namespace Vosk.Content;

/// <summary>
/// The runner: a tall, loose-jointed scarecrow in a ragged coat, straw bursting from its cuffs and collar, its head
/// a stitched sack with a crooked grin and two burning button eyes, and a rusty sickle for a right hand. Its origin
/// is between its feet.
/// </summary>
public sealed class RunnerModel
{
    public const float HeadHeight = 1.75f;

    private static readonly Finish Coat = Finish.Cloth.Tinted(0x4A4030) with { Rim = Color.Hex(0x201810) };
    private static readonly Finish Patch = Finish.Cloth.Tinted(0x6A3A28);
    private static readonly Finish Sack = Finish.Cloth.Tinted(0x9A8460);
    private static readonly Finish Straw = Finish.Wood.Tinted(0xC8A850);
    private static readonly Finish Stitch = Finish.Matte.Tinted(0x1A1008);
    private static readonly Finish Rust = Finish.Steel.Tinted(0x7A4A30);
    private static readonly Finish Pole = Finish.Wood.Tinted(0x5A4028);
    private static readonly Finish Eye = Finish.Glow(Color.Hex(0xFF9030), 0.9f);

    public RunnerModel(Node root)
    {
        var body = root.Child("Body", Vector3.Up * 0.01f);
        body.Model(Torso(), Coat, "Coat");
        body.Model(Shape.Box(0.14f, 0.16f, 0.02f).At(0.08f, 1.15f, 0.15f).Turned(z: 12f), Patch, "Patch");
        body.Model(Tufts(6, 0.16f).At(y: 1.5f), Straw, "Collar Straw");
        var left = body.Limb("Leg Left", new(-0.12f, 0.82f, 0f), Leg(), Pole);
        var right = body.Limb("Leg Right", new(0.12f, 0.82f, 0f), Leg(), Pole);
        var leftArm = body.Limb("Arm Left", new(-0.28f, 1.42f, 0f), Arm(), Coat);
        leftArm.Model(Tufts(4, 0.05f).At(-0.04f, -0.56f, 0f), Straw, "Cuff Straw");
        var rightArm = body.Limb("Arm Right", new(0.28f, 1.42f, 0f), Arm().Scaled(x: -1f), Coat);
        rightArm.Model(Tufts(4, 0.05f).At(0.04f, -0.56f, 0f), Straw, "Cuff Straw");

        // The sickle's blade curves forward from the right cuff, where its hand should be.
        Sickle = rightArm.Child("Sickle", new(0.04f, -0.58f, 0.02f));
        Sickle.Model(Shape.Cylinder(0.02f, 0.16f, 6).At(y: -0.06f), Pole, "Grip");
        Sickle.Model(
            Shape
                .Tube(
                    [new(0f, -0.14f, 0f), new(0f, -0.28f, 0.2f), new(0f, -0.18f, 0.44f), new(0f, 0.04f, 0.5f)],
                    0.035f,
                    0.008f
                )
                .Scaled(x: 0.5f),
            Rust,
            "Blade"
        );

        HeadTarget = body.Child("Head Target", Vector3.Up * 1.56f);
        Head = body.Child("Head", Vector3.Up * 1.56f);
        Head.Model(Shape.Ellipsoid(0.36f, 0.4f, 0.34f, 12).At(y: 0.17f).Roughened(0.02f), Sack, "Sack");
        Head.Model(Shape.Cone(0.12f, 0.1f, 0.05f, 10).At(y: 0.02f), Sack, "Neck Tie");
        Head.Model(
            Shape.Tube([new(-0.09f, 0.07f, 0.16f), new(0f, 0.04f, 0.175f), new(0.1f, 0.09f, 0.155f)], 0.012f),
            Stitch,
            "Grin"
        );
        Head.Model(Shape.Box(0.008f, 0.05f, 0.01f).Row(5, x: 0.04f).At(0f, 0.065f, 0.172f), Stitch, "Stitches");
        Head.Model(Shape.Cylinder(0.035f, 0.02f, 10).Turned(x: 90f).At(-0.07f, 0.2f, 0.165f), Eye, "Eye Left");
        Head.Model(Shape.Cylinder(0.03f, 0.02f, 10).Turned(x: 90f).At(0.08f, 0.22f, 0.16f), Eye, "Eye Right");
        Head.Model(Tufts(5, 0.1f).At(y: 0.34f), Straw, "Hair");
        Rig = new Biped(root, body, HeadTarget, left, right, leftArm, rightArm);
    }

    public Biped Rig { get; }
    public Node HeadTarget { get; }
    public Node Head { get; }
    public Node Sickle { get; }

    // A coat that hangs from bony shoulders and flares out ragged over the hips.
    private static Shape Torso() =>
        Shape
            .Lathe(
                [
                    (0f, 0.72f),
                    (0.22f, 0.74f),
                    (0.17f, 0.95f),
                    (0.15f, 1.2f),
                    (0.24f, 1.44f),
                    (0.1f, 1.52f),
                    (0f, 1.53f),
                ],
                10
            )
            .Scaled(z: 0.7f)
            .Pleated(8, 0.02f);

    private static Shape Leg() =>
        Shape.Rod(Vector3.Zero, new(0f, -0.78f, 0.02f), 0.035f, 0.03f)
        + Shape.RoundedBox(0.1f, 0.06f, 0.2f, 0.02f).At(0f, -0.8f, 0.05f);

    private static Shape Arm() => Shape.Rod(Vector3.Zero, new(-0.06f, -0.56f, 0.02f), 0.06f, 0.05f);

    // Stiff straws sticking out all round, each leaning outward.
    private static Shape Tufts(int count, float radius) =>
        Shape.Cylinder(0.008f, 0.16f, 4).Turned(x: 55f).Ring(count * 2, radius);
}
