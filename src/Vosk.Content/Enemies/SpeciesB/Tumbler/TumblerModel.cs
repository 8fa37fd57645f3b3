namespace Vosk.Content;

/// <summary>
/// The Tumbler: a round little butcher no higher than a knee, all belly under a stained apron, with stubby feet, a
/// wide grinning face, a bowler hat a size too small and a cleaver in its fist. Its origin is between its feet, on
/// the floor under their soles.
/// </summary>
public sealed class TumblerModel
{
    public const float HeadHeight = 0.78f;

    private static readonly Finish Hide = Finish.Skin.Tinted(0xB87A68) with { Rim = Color.Hex(0x402018) };
    private static readonly Finish Apron = Finish.Cloth.Tinted(0xC8C0A8);
    private static readonly Finish Stain = Finish.Cloth.Tinted(0x701018);
    private static readonly Finish Felt = Finish.Velvet.Tinted(0x2A2624);
    private static readonly Finish Band = Finish.Velvet.Tinted(0x6A1A20);
    private static readonly Finish Steel = Finish.Steel;
    private static readonly Finish Handle = Finish.Wood.Tinted(0x4A3020);
    private static readonly Finish Maw = Finish.Skin.Tinted(0x2A0608) with { Gloss = 0.7f };
    private static readonly Finish Tooth = Finish.Bone.Tinted(0xE0D4B0);
    private static readonly Finish Eye = Finish.Glow(Color.Hex(0xFFE8A0), 0.8f);
    private static readonly Finish Pupil = Finish.Matte.Tinted(0x080404);

    public TumblerModel(Node root)
    {
        var body = root.Child("Body", Vector3.Up * 0.12f);
        body.Model(Belly(), Hide, "Belly");
        body.Model(ApronFront(), Apron, "Apron");
        body.Model(Stains(), Stain, "Stains");
        var left = body.Limb("Foot Left", new(-0.12f, 0.06f, 0f), Foot(), Hide);
        var right = body.Limb("Foot Right", new(0.12f, 0.06f, 0f), Foot(), Hide);
        var leftArm = body.Limb("Arm Left", new(-0.27f, 0.36f, 0.02f), Arm(), Hide);
        var rightArm = body.Limb("Arm Right", new(0.27f, 0.36f, 0.02f), Arm().Scaled(x: -1f), Hide);

        // The cleaver sits in the right fist, its blade up and forward, ready to come down.
        Cleaver = rightArm.Child("Cleaver", new(0.08f, -0.2f, 0.06f));
        Cleaver.Model(Shape.Cylinder(0.018f, 0.14f, 8).At(y: 0.03f), Handle, "Handle");
        Cleaver.Model(Shape.Box(0.025f, 0.22f, 0.26f).At(0f, 0.2f, 0.08f), Steel, "Blade");

        // The code tilts one node with its rise and fall; the clips move the target hung under it.
        HeadTargetCode = body.Child("Head Target Code", Vector3.Up * 0.5f);
        HeadTarget = HeadTargetCode.Child("Head Target");
        Head = body.Child("Head", Vector3.Up * 0.5f);
        Head.Model(Shape.Ellipsoid(0.46f, 0.36f, 0.4f, 14).At(y: 0.1f), Hide, "Skull");
        Head.Model(Shape.Ellipsoid(0.3f, 0.08f, 0.12f, 10).At(0f, 0.02f, 0.16f), Maw, "Grin");
        Head.Model(Shape.Box(0.03f, 0.035f, 0.02f).Row(6, x: 0.04f).At(0f, 0.045f, 0.205f), Tooth, "Teeth");
        Head.Model(Shape.Sphere(0.05f, 8).At(0f, 0.1f, 0.21f), Hide, "Nose");
        EyeOn(Head, new(-0.09f, 0.17f, 0.17f));
        EyeOn(Head, new(0.09f, 0.17f, 0.17f));

        // The hat follows its target on a loose spring, so it wobbles on every hop.
        HatTarget = Head.Child("Hat Target", Vector3.Up * 0.27f);
        Hat = Head.Child("Hat", Vector3.Up * 0.27f);
        Hat.Model(Shape.Cylinder(0.2f, 0.015f, 16).At(y: 0.008f), Felt, "Brim");
        Hat.Model(Shape.Dome(0.13f, 16).Scaled(y: 1.1f).At(y: 0.008f), Felt, "Crown");
        Hat.Model(Shape.Cylinder(0.133f, 0.03f, 16).At(y: 0.025f), Band, "Band");
        Rig = new Biped(root, body, HeadTarget, left, right, leftArm, rightArm);
    }

    public Biped Rig { get; }
    public Node HeadTargetCode { get; }
    public Node HeadTarget { get; }
    public Node Head { get; }
    public Node HatTarget { get; }
    public Node Hat { get; }
    public Node Cleaver { get; }

    private static Shape Belly() =>
        Shape.Lathe([(0f, 0f), (0.2f, 0.04f), (0.3f, 0.2f), (0.29f, 0.36f), (0.2f, 0.5f), (0f, 0.54f)], 16);

    private static Shape ApronFront() =>
        Shape.Ellipsoid(0.48f, 0.4f, 0.3f, 12).Cut(Vector3.Forward).At(0f, 0.22f, 0.15f)
        + Shape.Box(0.22f, 0.12f, 0.02f).At(0f, 0.42f, 0.25f).Turned(x: -20f);

    private static Shape Stains() =>
        Shape.Disc(0.05f, 10).At(-0.07f, 0.2f, 0.306f) + Shape.Disc(0.035f, 10).At(0.09f, 0.12f, 0.29f);

    private static Shape Foot() => Shape.Ellipsoid(0.14f, 0.1f, 0.2f, 10).At(0f, -0.13f, 0.04f);

    private static Shape Arm() =>
        Shape.Rod(Vector3.Zero, new(0.06f, -0.18f, 0.04f), 0.05f, 0.045f)
        + Shape.Sphere(0.06f, 8).At(0.08f, -0.2f, 0.06f);

    private static void EyeOn(Node head, Vector3 at)
    {
        head.Model(Shape.Sphere(0.05f, 10).At(at), Eye, "Eye");
        head.Model(Shape.Sphere(0.022f, 8).At(at + Vector3.Forward * 0.038f), Pupil, "Pupil");
    }
}
