namespace Vosk.Content;

/// <summary>
/// The Beamer: a hulking, barrel-bellied brute on short thick legs, in a tight waistcoat and a tall battered stovepipe
/// hat, with a long drooping nose in three fleshy segments whose tip glows red when it fires. Its origin is between
/// its feet.
/// </summary>
public sealed class BeamerModel
{
    public const float HeadHeight = 1.5f;

    private static readonly Finish Hide = Finish.Skin.Tinted(0x7C8C74) with { Rim = Color.Hex(0x2A3424) };
    private static readonly Finish Vest = Finish.Velvet.Tinted(0x4A2A30);
    private static readonly Finish Felt = Finish.Cloth.Tinted(0x1E1C22) with { Gloss = 0.2f };
    private static readonly Finish Band = Finish.Velvet.Tinted(0x8A1E24);
    private static readonly Finish Button = Finish.Brass;
    private static readonly Finish Eye = Finish.Glow(Color.Hex(0xFFE4A0), 0.9f);
    private static readonly Finish Pupil = Finish.Matte.Tinted(0x080404);

    public BeamerModel(Node root)
    {
        var body = root.Child("Body", Vector3.Up * 0.05f);
        body.Model(Belly(), Hide, "Belly");
        body.Model(Waistcoat(), Vest, "Waistcoat");
        body.Model(Shape.Sphere(0.035f, 6).Row(3, y: -0.16f).At(0f, 1.08f, 0.59f), Button, "Buttons");
        var left = body.Limb("Leg Left", new(-0.26f, 0.42f, 0f), Leg(), Hide);
        var right = body.Limb("Leg Right", new(0.26f, 0.42f, 0f), Leg(), Hide);
        var leftArm = body.Limb("Arm Left", new(-0.53f, 1.25f, 0f), Arm(-1f), Hide);
        var rightArm = body.Limb("Arm Right", new(0.53f, 1.25f, 0f), Arm(1f), Hide);

        // The controller pitches the aim; the clips move the head inside it.
        Aim = body.Child("Aim", Vector3.Up * (HeadHeight - 0.05f));
        Head = Aim.Child("Head");
        Head.Model(Skull(), Hide, "Skull");
        Head.Model(Shape.Sphere(0.06f, 10).At(-0.13f, 0.14f, 0.3f).MirroredX(), Eye, "Eyes");
        Head.Model(Shape.Sphere(0.028f, 8).At(-0.13f, 0.14f, 0.355f).MirroredX(), Pupil, "Pupils");
        Hat = Head.Child("Hat", Vector3.Up * 0.36f);
        Hat.Model(Shape.Cylinder(0.3f, 0.04f, 16).At(y: 0.02f), Felt, "Brim");
        Hat.Model(Shape.Cone(0.2f, 0.5f, 0.23f, 16).Turned(z: 4f).At(y: 0.04f), Felt, "Crown");
        Hat.Model(Shape.Cylinder(0.205f, 0.07f, 16).At(y: 0.1f), Band, "Band");

        // Three segments, each hanging from the one before on a spring.
        var hang = Head;
        var at = new Vector3(0f, 0.02f, 0.36f);
        var nose = new (Node Target, Node Source)[3];
        for (var i = 0; i < 3; i++)
        {
            var target = hang.Child($"Nose {i + 1} Target", at);
            var source = hang.Child($"Nose {i + 1}", at);
            var radius = 0.085f - i * 0.02f;
            source.Model(
                Shape.Rod(Vector3.Zero, Vector3.Forward * Segment, radius, radius - 0.015f, 10),
                Hide,
                "Segment"
            );
            source.Model(Shape.Sphere(radius, 10), Hide, "Joint");
            nose[i] = (target, source);
            (hang, at) = (source, Vector3.Forward * Segment);
        }

        Nose = nose;
        NoseTip = nose[2].Source.Child("Tip", Vector3.Forward * Segment);
        NoseTip.Model(Shape.Sphere(0.06f, 10), Hide, "Tip").Material.Emission = Color.Black;
        Muzzle = NoseTip.Child("Muzzle", Vector3.Forward * 0.06f);
        Rig = new Biped(root, body, Head, left, right, leftArm, rightArm);
        Pivot = body.Child("Beam Pivot", new(0f, HeadHeight + 0.02f, 0.2f));
    }

    public const float Segment = 0.22f;

    public Biped Rig { get; }

    /// <summary>Pitched by the controller toward whoever it fires at.</summary>
    public Node Aim { get; }
    public Node Head { get; }
    public Node Hat { get; }

    /// <summary>The nose's segments from the face out: the clips turn the targets, the springs the segments.</summary>
    public (Node Target, Node Source)[] Nose { get; }
    public Node NoseTip { get; }

    /// <summary>Just off the tip, where the drawn beam starts.</summary>
    public Node Muzzle { get; }

    /// <summary>Where the beam's ray starts, inside the head and unpitched by the clips.</summary>
    public Node Pivot { get; }

    public MeshRenderer TipRenderer => NoseTip.Find<MeshRenderer>(includeInactive: true);

    private static Shape Belly() =>
        Shape.Lathe(
            [
                (0f, 0.35f),
                (0.32f, 0.38f),
                (0.5f, 0.55f),
                (0.58f, 0.85f),
                (0.55f, 1.15f),
                (0.42f, 1.38f),
                (0.22f, 1.48f),
                (0f, 1.5f),
            ],
            18
        );

    // A tight waistcoat round the middle of the barrel, just proud of the belly, with its belt at the bottom.
    private static Shape Waistcoat() =>
        Shape.Lathe([(0.53f, 0.72f), (0.6f, 0.85f), (0.575f, 1.15f), (0.44f, 1.38f), (0.3f, 1.45f)], 18)
        + Shape.Torus(0.55f, 0.04f, 18).At(y: 0.72f);

    // The broad flat foot's sole is level with the origin when it stands.
    private static Shape Leg() =>
        Shape.Cylinder(0.15f, 0.35f, 10, 0.03f).At(y: -0.2f)
        + Shape.Ellipsoid(0.3f, 0.12f, 0.42f, 10).At(0f, -0.41f, 0.08f);

    // The stubby arms hang forward round the belt, their fists ahead of the barrel rather than out beside it, so that
    // it passes between the open leaves of a doorway.
    private static Shape Arm(float side) =>
        Shape.Rod(Vector3.Zero, new(side * 0.09f, -0.45f, 0.23f), 0.1f, 0.08f)
        + Shape.Sphere(0.11f, 8).At(side * 0.11f, -0.55f, 0.28f);

    private static Shape Skull() =>
        Shape.Ellipsoid(0.6f, 0.5f, 0.62f, 16).At(y: 0.12f)
        + Shape.Ellipsoid(0.5f, 0.2f, 0.4f, 12).At(0f, -0.08f, 0.1f);
}
