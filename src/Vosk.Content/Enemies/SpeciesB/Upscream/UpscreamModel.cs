namespace Vosk.Content;

/// <summary>
/// The Upscream: a gaunt, hunched thing on long bony legs, its arms hanging to its knees, and on a crooked neck a
/// bulb of a head that is one round mouth, lined with needle teeth, under two staring eyes. Its origin is between its
/// feet.
/// </summary>
public sealed class UpscreamModel
{
    public const float HeadHeight = 1.55f;

    private static readonly Finish Hide = Finish.Skin.Tinted(0x7A6E80) with { Rim = Color.Hex(0x40303C) };
    private static readonly Finish Bone = Finish.Bone.Tinted(0xC8BCA8);
    private static readonly Finish Maw = Finish.Skin.Tinted(0x300408) with { Gloss = 0.8f };
    private static readonly Finish Lip = Finish.Skin.Tinted(0x9A4858) with { Gloss = 0.6f };
    private static readonly Finish Tooth = Finish.Bone.Tinted(0xE8E0C8);
    private static readonly Finish Eye = Finish.Glow(Color.Hex(0xF0F4E0), 0.7f);
    private static readonly Finish Pupil = Finish.Glow(Palette.Danger, 0.9f);

    public UpscreamModel(Node root)
    {
        var body = root.Child("Body", Vector3.Down * 0.015f);
        body.Model(Torso(), Hide, "Torso");
        body.Model(Spine(), Bone, "Spine");
        var left = body.Limb("Leg Left", new(-0.13f, 0.72f, 0f), Leg(), Hide);
        var right = body.Limb("Leg Right", new(0.13f, 0.72f, 0f), Leg().Scaled(x: -1f), Hide);
        var leftArm = body.Limb("Arm Left", new(-0.24f, 1.22f, 0.06f), Arm(), Hide);
        var rightArm = body.Limb("Arm Right", new(0.24f, 1.22f, 0.06f), Arm().Scaled(x: -1f), Hide);

        // The neck juts forward from the hunched shoulders; the head rides on its end.
        var neck = body.Child("Neck", new(0f, 1.3f, 0.08f));
        neck.Model(Shape.Rod(Vector3.Zero, NeckEnd, 0.06f, 0.045f), Hide, "Neck");
        HeadIdle = neck.Child("Head Idle", NeckEnd);
        Head = neck.Child("Head", NeckEnd);
        Head.Model(Skull(), Hide, "Skull");

        // The mouth is most of the face: a wet ring of lip round a dark pit, teeth all the way round.
        Mouth = Head.Child("Mouth", new(0f, -0.02f, 0.2f));
        Mouth.Model(Shape.Ellipsoid(0.22f, 0.22f, 0.1f, 14), Maw, "Throat");
        Mouth.Model(Shape.Torus(0.13f, 0.035f, 16).Turned(x: 90), Lip, "Lips");
        Mouth.Model(Teeth(), Tooth, "Teeth");

        (EyeLeft, EyeLeftIdle, EyeLeftTarget) = EyeOn(Head, "Left", new(-0.1f, 0.14f, 0.14f), -12f);
        (EyeRight, EyeRightIdle, EyeRightTarget) = EyeOn(Head, "Right", new(0.1f, 0.14f, 0.14f), 12f);
        Rig = new Biped(root, body, HeadIdle, left, right, leftArm, rightArm);
    }

    public Biped Rig { get; }

    /// <summary>The head's rest pose, which clips turn; the head follows it on a spring unless it stares at someone.</summary>
    public Node HeadIdle { get; }
    public Node Head { get; }

    /// <summary>Opens wider as it screams; its victim's view is pulled into it.</summary>
    public Node Mouth { get; }
    public Node EyeLeft { get; }
    public Node EyeLeftIdle { get; }
    public Node EyeLeftTarget { get; }
    public Node EyeRight { get; }
    public Node EyeRightIdle { get; }
    public Node EyeRightTarget { get; }

    private static readonly Vector3 NeckEnd = new(0f, 0.14f, 0.12f);

    // Narrow at the waist, wide and bony at the shoulders, and hunched forward over its belly.
    private static Shape Torso() =>
        Shape
            .Lathe(
                [
                    (0f, 0f),
                    (0.12f, 0.02f),
                    (0.15f, 0.12f),
                    (0.1f, 0.27f),
                    (0.16f, 0.44f),
                    (0.22f, 0.56f),
                    (0.12f, 0.66f),
                    (0f, 0.68f),
                ],
                12
            )
            .Scaled(z: 0.75f)
            .Bent(18f)
            .At(y: 0.68f);

    // Knobs down its hunched back.
    private static Shape Spine() => Shape.Sphere(0.035f, 6).Row(5, y: 0.1f).At(0f, 0.86f, -0.13f);

    // A thin thigh, a knobbly knee, a thinner shin and a long splayed foot.
    private static Shape Leg() =>
        Shape.Rod(Vector3.Zero, new(0f, -0.34f, 0.06f), 0.055f, 0.04f)
        + Shape.Sphere(0.05f, 8).At(0f, -0.34f, 0.06f)
        + Shape.Rod(new(0f, -0.34f, 0.06f), new(0f, -0.66f, -0.02f), 0.04f, 0.03f)
        + Shape.Ellipsoid(0.1f, 0.05f, 0.24f, 8).At(0f, -0.68f, 0.06f);

    // Long enough to hang to its knees, ending in three hooked fingers.
    private static Shape Arm() =>
        Shape.Rod(Vector3.Zero, new(-0.05f, -0.3f, 0.02f), 0.04f, 0.035f)
        + Shape.Sphere(0.04f, 6).At(-0.05f, -0.3f, 0.02f)
        + Shape.Rod(new(-0.05f, -0.3f, 0.02f), new(-0.06f, -0.6f, 0.06f), 0.035f, 0.028f)
        + Finger(-0.03f)
        + Finger(0f)
        + Finger(0.03f);

    private static Shape Finger(float across) =>
        Shape.Tube(
            [
                new(-0.06f, -0.6f, 0.06f + across),
                new(-0.07f, -0.72f, 0.08f + across),
                new(-0.04f, -0.78f, 0.1f + across),
            ],
            0.012f
        );

    private static Shape Skull() =>
        Shape.Ellipsoid(0.42f, 0.4f, 0.42f, 16).At(0f, 0.03f, 0.02f)
        + Shape.Ellipsoid(0.2f, 0.1f, 0.16f, 10).At(0f, 0.2f, 0.06f);

    private static Shape Teeth() =>
        Shape.Many(12, i =>
            Shape.Cone(0.016f, 0.06f, sides: 6).Turned(z: 180f).At(0f, 0.13f, 0.02f).Turned(z: i * 30f)
        );

    // Each eye rests turned a little outward, and stares straight ahead at whoever it hunts.
    private static (Node Eye, Node Idle, Node Target) EyeOn(Node head, string side, Vector3 at, float outward)
    {
        var idle = head.Child($"Eye {side} Idle", at);
        idle.LocalRotation = Quaternion.Euler(0f, outward, 0f);
        var target = head.Child($"Eye {side} Target", at);
        var eye = head.Child($"Eye {side}", at);
        eye.Model(Shape.Sphere(0.065f, 12), Eye, "Ball");
        eye.Model(Shape.Sphere(0.022f, 8).At(z: 0.055f), Pupil, "Pupil");
        return (eye, idle, target);
    }
}
