namespace Vosk.Content;

/// <summary>
/// The slow walker: a huge, hunched, grey-skinned brute in a filthy sackcloth apron, on short thick legs, its long
/// arms hanging to its knees, a great spiked iron mace dragging from one fist. From between its hunched shoulders a
/// long neck cranes forward in three sagging folds to a small bald head that is nearly all one bulging, lidded eye.
/// Its origin is between its feet.
/// </summary>
public sealed class SlowWalkerModel
{
    public const float HeadHeight = 1.95f;
    public const float HipHeight = 0.95f;

    private static readonly Finish Hide = Finish.Skin.Tinted(0x5C6656) with { Rim = Color.Hex(0x2A3028) };
    private static readonly Finish Sack = Finish.Burlap.Tinted(0x5A4632);
    private static readonly Finish Strap = Finish.Leather.Tinted(0x2E2018);
    private static readonly Finish Iron = Finish.Iron.Tinted(0x3A3A3E);
    private static readonly Finish Haft = Finish.DarkWood;
    private static readonly Finish Nail = Finish.Bone.Tinted(0x5C5040);
    private static readonly Finish Lid = Finish.Skin.Tinted(0x9A7A78) with { Rim = Color.Hex(0x4A2A2A) };
    private static readonly Finish White = Finish.Porcelain.Tinted(0xE8E0C8);
    private static readonly Finish Iris = Finish.Glow(Color.Hex(0xFF5A30), 1.4f);
    private static readonly Finish Pupil = Finish.Matte.Tinted(0x060303);

    public SlowWalkerModel(Node root)
    {
        var rig = root.Child("Rig");
        var body = rig.Child("Body", Vector3.Up * HipHeight);
        body.Model(Torso(), Hide, "Torso");
        body.Model(Apron(), Sack, "Apron");
        body.Model(Shape.Torus(0.5f, 0.04f, 18).Scaled(1f, 1f, 0.82f).At(0f, 0.05f, 0.06f), Strap, "Belt");
        var left = Leg(body, "Leg Left", -1f);
        var right = Leg(body, "Leg Right", 1f);
        var leftArm = Arm(body, "Arm Left", -1f, out var leftHand);
        var rightArm = Arm(body, "Arm Right", 1f, out var rightHand);
        RightHand = rightHand;

        // The mace hangs from the right fist, its head resting on the floor ahead of the foot.
        Mace = rightHand.Child("Mace");
        Mace.Model(Shape.Rod(Vector3.Zero, MaceHeadAt, 0.045f, 0.05f, 10), Haft, "Haft");
        Mace.Model(Shape.Cylinder(0.06f, 0.12f, 10).At(y: -0.02f), Strap, "Grip");
        MaceHead = Mace.Child("Mace Head", MaceHeadAt);
        MaceHead.Model(Shape.Sphere(0.2f, 14).Roughened(0.015f, 0.3f), Iron, "Ball");
        MaceHead.Model(Spikes(), Iron, "Spikes");

        // The neck cranes out of the shoulders; the look pivot turns it, the clips bend its folds.
        LookAt = body.Child("Look At", new(0f, 0.82f, 0.32f));
        var hang = LookAt;
        var at = Vector3.Zero;
        var neck = new (Node Target, Node Source)[3];
        for (var i = 0; i < 3; i++)
        {
            var target = hang.Child($"Neck {i + 1} Target", at, new(i == 0 ? -35f : 15f, 0f, 0f));
            var source = hang.Child($"Neck {i + 1}", at, new(i == 0 ? -35f : 15f, 0f, 0f));
            var radius = 0.17f - i * 0.025f;
            source.Model(Shape.Rod(Vector3.Zero, Vector3.Forward * NeckSegment, radius, radius - 0.02f, 10), Hide);
            source.Model(Shape.Torus(radius * 0.95f, 0.025f, 12).Turned(x: 90f).At(z: NeckSegment * 0.5f), Hide);
            neck[i] = (target, source);
            (hang, at) = (source, Vector3.Forward * NeckSegment);
        }

        Neck = neck;
        Head = hang.Child("Head", at, new(25f, 0f, 0f));
        Head.Model(Shape.Ellipsoid(0.36f, 0.34f, 0.38f, 14).At(0f, 0.04f, 0.06f), Hide, "Skull");
        Head.Model(Shape.Ellipsoid(0.2f, 0.08f, 0.14f, 10).At(0f, -0.12f, 0.16f), Hide, "Jaw");
        Head.Model(Shape.Cone(0.018f, 0.05f, 0f, 5).Row(5, x: 0.035f).At(-0.07f, -0.1f, 0.22f), Nail, "Teeth");
        EyeFlesh = (Head.Child("Eye Lid Target", new(0f, 0.06f, 0.2f)), Head.Child("Eye Lid", new(0f, 0.06f, 0.2f)));
        EyeFlesh.Source.Model(Shape.Torus(0.11f, 0.045f, 14).Turned(x: 90f), Lid, "Lid");
        EyeFlesh.Source.Model(Shape.Ellipsoid(0.26f, 0.09f, 0.14f, 10).At(0f, 0.1f, -0.02f), Lid, "Brow");
        EyeBall = (
            EyeFlesh.Source.Child("Eye Ball Target", Vector3.Back * 0.02f),
            EyeFlesh.Source.Child("Eye Ball", Vector3.Back * 0.02f)
        );
        EyeBall.Source.Model(Shape.Sphere(0.1f, 14), White, "Eye");
        EyeBall.Source.Model(Shape.Ellipsoid(0.11f, 0.11f, 0.03f, 12).At(z: 0.088f), Iris, "Iris");
        EyeBall.Source.Model(Shape.Ellipsoid(0.045f, 0.045f, 0.02f, 8).At(z: 0.1f), Pupil, "Pupil");
        Rig = new Biped(rig, body, Head, left, right, leftArm, rightArm);
    }

    public const float NeckSegment = 0.16f;

    // Low enough to scrape the floor as it trudges bent forward, without its spikes sinking in.
    private static readonly Vector3 MaceHeadAt = new(0f, -0.44f, 0.42f);

    public Biped Rig { get; }
    public Node RightHand { get; }
    public Node Mace { get; }

    /// <summary>Where the mace meets the floor: the strike lands here, and the sparks fly from it.</summary>
    public Node MaceHead { get; }

    /// <summary>The head's look pivot at the root of the neck, turned by the controller.</summary>
    public Node LookAt { get; }
    public Node Head { get; }

    /// <summary>The neck's folds from the shoulders out: the clips turn the targets, the springs the folds.</summary>
    public (Node Target, Node Source)[] Neck { get; }
    public (Node Target, Node Source) EyeFlesh { get; }
    public (Node Target, Node Source) EyeBall { get; }

    // A barrel of a torso, its shoulders humped high and thrown forward over the belly.
    private static Shape Torso() =>
        Shape
            .Lathe(
                [
                    (0f, -0.1f),
                    (0.42f, -0.05f),
                    (0.52f, 0.25f),
                    (0.56f, 0.55f),
                    (0.5f, 0.8f),
                    (0.3f, 0.95f),
                    (0f, 0.98f),
                ],
                18
            )
            .Scaled(1.15f, 1f, 0.85f)
            .Turned(x: 18f)
            .Roughened(0.015f, 0.3f) + Shape.Ellipsoid(0.9f, 0.4f, 0.55f, 12).At(0f, 0.82f, 0.02f);

    // Sackcloth from the belt to the knees, ragged at the hem.
    private static Shape Apron() =>
        Shape
            .Lathe([(0.5f, 0.08f), (0.54f, -0.2f), (0.58f, -0.5f), (0.6f, -0.56f)], 16)
            .Scaled(1f, 1f, 0.85f)
            .Pleated(10, 0.3f)
            .Roughened(0.02f, 0.2f);

    private static Node Leg(Node body, string name, float side)
    {
        var leg = body.Child(name, new(side * 0.28f, -0.05f, 0f));
        leg.Model(Shape.Rod(Vector3.Zero, new(side * 0.04f, -0.72f, 0.02f), 0.19f, 0.15f, 10), Hide, "Leg");
        leg.Model(Shape.Ellipsoid(0.3f, 0.14f, 0.42f, 10).At(side * 0.04f, -0.84f, 0.09f), Hide, "Foot");
        leg.Model(
            Shape.Cone(0.03f, 0.06f, 0f, 5).Row(3, x: 0.08f).Turned(x: 90f).At(side * 0.04f - 0.08f, -0.86f, 0.31f),
            Nail,
            "Toenails"
        );
        return leg;
    }

    // The arms hang plumb from shoulders humped in over the barrel, so that for all its bulk it passes between the
    // open leaves of a doorway without its fists or its mace scraping them.
    private static Node Arm(Node body, string name, float side, out Node hand)
    {
        var arm = body.Child(name, new(side * 0.48f, 0.72f, 0.12f));
        arm.Model(Shape.Sphere(0.2f, 10), Hide, "Shoulder");
        arm.Model(Shape.Rod(Vector3.Zero, new(side * 0.02f, -0.42f, 0.04f), 0.17f, 0.14f, 10), Hide, "Upper Arm");
        arm.Model(
            Shape.Rod(new(side * 0.02f, -0.42f, 0.04f), new(side * 0.02f, -0.86f, 0.1f), 0.15f, 0.12f, 10),
            Hide,
            "Forearm"
        );
        hand = arm.Child("Hand", new(side * 0.02f, -0.94f, 0.1f));
        hand.Model(Shape.Ellipsoid(0.22f, 0.2f, 0.2f, 10), Hide, "Fist");
        hand.Model(Shape.Sphere(0.035f, 6).Row(4, x: 0.05f).At(-0.075f, -0.05f, 0.1f), Nail, "Knuckles");
        return arm;
    }

    private static Shape Spikes() => Shape.Many(10, i =>
        {
            var yaw = i * 72f + (i >= 5 ? 36f : 0f);
            var pitch = i >= 5 ? 35f : -25f;
            return Shape.Cone(0.05f, 0.14f, 0f, 6).At(y: 0.18f).Turned(x: 90f + pitch).Turned(y: yaw);
        }) + Shape.Cone(0.05f, 0.14f, 0f, 6).At(y: 0.18f) + Shape.Cone(0.05f, 0.14f, 0f, 6).At(y: 0.18f).Turned(x: 180f);
}
