namespace Vosk.Content;

/// <summary>
/// The duck: a squat, grubby rubber duck the height of a knee, with a fat orange bill, beady eyes and flat webbed
/// feet. Its bill hides a second mouth: when it turns, the bill splits and a fleshy throat ringed with teeth shoves
/// out of it. Its origin is between its feet.
/// </summary>
public sealed class DuckModel
{
    public const float HeadHeight = 0.74f;

    private static readonly Finish Hide = Finish.Rubber.Tinted(0xB0903E) with
    {
        Gloss = 0.45f,
        Rim = Color.Hex(0x4A3A1A),
    };
    private static readonly Finish Belly = Finish.Rubber.Tinted(0xC4AE6E) with { Gloss = 0.4f };
    private static readonly Finish Bill = Finish.Rubber.Tinted(0xD9702A) with { Gloss = 0.55f };
    private static readonly Finish Webs = Finish.Rubber.Tinted(0xC0602A) with { Gloss = 0.3f };
    private static readonly Finish Grime = Finish.Rubber.Tinted(0x6E5A2E);
    private static readonly Finish Eye = Finish.Porcelain.Tinted(0xF2ECD8);
    private static readonly Finish Pupil = Finish.Matte.Tinted(0x060404);
    private static readonly Finish Throat = Finish.Skin.Tinted(0x8A1C24) with { Gloss = 0.8f, Rim = Palette.Danger };
    private static readonly Finish Gullet = Finish.Skin.Tinted(0x1E0406) with { Gloss = 0.7f };
    private static readonly Finish Tooth = Finish.Bone.Tinted(0xE0D6B0);

    public DuckModel(Node root)
    {
        BodyTarget = root.Child("Lean Target");
        Lean = root.Child("Lean");
        var body = Lean.Child("Body", Vector3.Up * 0.02f);
        body.Model(Torso(), Hide, "Torso");
        body.Model(Shape.Ellipsoid(0.4f, 0.26f, 0.44f, 14).At(0f, 0.26f, 0.06f), Belly, "Belly");
        body.Model(Tail(), Hide, "Tail");
        body.Model(Shape.Ellipsoid(0.12f, 0.05f, 0.1f, 8).At(-0.14f, 0.5f, -0.12f), Grime, "Smudge");
        var leftWing = body.Limb("Wing Left", new(-0.25f, 0.4f, 0f), Wing(), Hide);
        var rightWing = body.Limb("Wing Right", new(0.25f, 0.4f, 0f), Wing().Scaled(x: -1f), Hide);
        var leftLeg = body.Limb("Leg Left", new(-0.1f, 0.13f, 0.02f), Leg(), Webs);
        var rightLeg = body.Limb("Leg Right", new(0.1f, 0.13f, 0.02f), Leg(), Webs);

        var neck = body.Child("Neck", new(0f, HeadHeight - 0.02f, 0.16f));
        HeadTarget = neck.Child("Head Target");
        Head = neck.Child("Head");
        Head.Model(Shape.Ellipsoid(0.32f, 0.3f, 0.32f, 14), Hide, "Skull");
        Head.Model(Shape.Ellipsoid(0.2f, 0.1f, 0.14f, 10).At(0f, 0.13f, -0.04f), Hide, "Crest");

        // The bill is two halves hinged at the cheeks, so that the turn can split it wide open.
        UpperBill = Head.Child("Upper Bill", BillHinge);
        UpperBill.Model(UpperBillShape(), Bill, "Bill");
        LowerBill = Head.Child("Lower Bill", BillHinge);
        LowerBill.Model(LowerBillShape(), Bill, "Bill");

        // The second mouth lives inside the head, out of sight, until the turn pushes it out through the bill.
        Maw = Head.Child("Maw", BillHinge + Vector3.Forward * 0.02f);
        MawTip = Maw.Child("Tip", Vector3.Forward * 0.2f);
        Maw.Model(Shape.Cylinder(0.1f, 0.24f, 12).Turned(x: 90).At(z: 0.08f), Throat, "Throat");
        MawTip.Model(Shape.Torus(0.1f, 0.035f, 14).Turned(x: 90), Throat, "Lips");
        MawTip.Model(Shape.Disc(0.09f, 14).At(z: -0.01f), Gullet, "Gullet");
        MawTip.Model(Teeth(), Tooth, "Teeth");
        Maw.Active = false;

        (EyeLeft, _) = EyeOn(Head, "Left", new(-0.12f, 0.05f, 0.1f));
        (EyeRight, _) = EyeOn(Head, "Right", new(0.12f, 0.05f, 0.1f));
        Rig = new Biped(root, body, HeadTarget, leftLeg, rightLeg, leftWing, rightWing);
    }

    public Biped Rig { get; }

    /// <summary>Everything that leans on a spring; clips tilt the target instead.</summary>
    public Node Lean { get; }
    public Node BodyTarget { get; }

    /// <summary>Clips turn the target; a spring makes the head follow it and look at the player.</summary>
    public Node HeadTarget { get; }
    public Node Head { get; }
    public Node UpperBill { get; }
    public Node LowerBill { get; }

    /// <summary>Off until the turn shows it; it slides forward to bite.</summary>
    public Node Maw { get; }
    public Node MawTip { get; }
    public Node EyeLeft { get; }
    public Node EyeRight { get; }

    private static readonly Vector3 BillHinge = new(0f, -0.03f, 0.12f);

    // An egg lying on its side, fuller at the breast and tipped up at the back into a tail.
    private static Shape Torso() =>
        Shape
            .Lathe(
                [
                    (0f, -0.3f),
                    (0.14f, -0.27f),
                    (0.22f, -0.14f),
                    (0.25f, 0.02f),
                    (0.22f, 0.18f),
                    (0.12f, 0.29f),
                    (0f, 0.32f),
                ],
                16
            )
            .Turned(x: 90)
            .Scaled(1f, 0.82f, 1f)
            .At(0f, 0.36f, 0f);

    private static Shape Tail() => Shape.Cone(0.09f, 0.2f, 0.01f, 8).Turned(x: -125).At(0f, 0.46f, -0.27f);

    private static Shape Wing() => Shape.Ellipsoid(0.07f, 0.2f, 0.34f, 10).Turned(x: 10, z: 8).At(0f, -0.02f, -0.04f);

    // A stubby shank on a splayed, three-toed web.
    private static Shape Leg() =>
        Shape.Cylinder(0.025f, 0.14f, 8).At(y: -0.07f)
        + Shape
            .Extrude([(-0.07f, 0f), (-0.05f, 0.14f), (0f, 0.11f), (0.05f, 0.14f), (0.07f, 0f)], 0.02f, 0.006f)
            .Turned(x: 90)
            .At(0f, -0.14f, -0.02f);

    // Wide and flat, with a rounded tip that overhangs the lower half.
    private static Shape UpperBillShape() =>
        Shape.Ellipsoid(0.22f, 0.06f, 0.24f, 12).At(0f, 0.015f, 0.1f)
        + Shape.Ellipsoid(0.05f, 0.02f, 0.03f, 6).MirroredX().At(0.03f, 0.04f, 0.08f);

    private static Shape LowerBillShape() => Shape.Ellipsoid(0.19f, 0.045f, 0.2f, 12).At(0f, -0.025f, 0.09f);

    private static Shape Teeth() =>
        Shape.Cone(0.018f, 0.07f, 0f, 6).Turned(x: -100).Ring(12, 0.085f).Turned(x: 90).At(z: 0.02f);

    private static (Node Eye, Node Pupil) EyeOn(Node head, string side, Vector3 at)
    {
        var eye = head.Child($"Eye {side}", at);
        eye.Model(Shape.Sphere(0.045f, 10), Eye, "Ball");
        var pupil = eye.Child("Pupil", Vector3.Forward * 0.03f + Vector3.Right * (at.X > 0 ? 0.01f : -0.01f));
        pupil.Model(Shape.Sphere(0.024f, 8), Pupil, "Pupil");
        return (eye, pupil);
    }
}
