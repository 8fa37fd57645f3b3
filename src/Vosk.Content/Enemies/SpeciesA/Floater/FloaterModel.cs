namespace Vosk.Content;

/// <summary>
/// The Floater: a withered little figure that hangs in the air, its toes well clear of the floor. An oversized bald
/// head with a heavy brow and two deep sockets that glow violet, a shrunken ribbed chest under a tattered shawl, and
/// stick-thin arms and legs that dangle and trail behind it on springs. Its origin is on the floor below it.
/// </summary>
public sealed class FloaterModel
{
    public const float ChestHeight = 0.95f;
    public const float EyeHeight = ChestHeight + NeckHeight + 0.27f;
    private const float NeckHeight = 0.22f;

    private static readonly Finish Hide = Finish.Skin.Tinted(0x8A8498) with { Rim = Palette.Violet };
    private static readonly Finish Shawl = Finish.Burlap.Tinted(0x2E2438) with { Rim = Color.Hex(0x1A1024) };
    private static readonly Finish Socket = Finish.Matte.Tinted(0x120A1C);
    private static readonly Finish Eye = Finish.Glow(Palette.Arcane, 2.2f);

    public FloaterModel(Node root)
    {
        Chest = root.Child("Chest", Vector3.Up * ChestHeight);
        Chest.Model(Torso(), Hide, "Torso");
        Chest.Model(Wrap(), Shawl, "Shawl");
        (HeadTarget, Head) = Limb("Head", new(0f, NeckHeight, 0f));
        Head.Model(Skull(), Hide, "Skull");
        Head.Model(Sockets(), Socket, "Sockets");
        Head.Model(Shape.Sphere(0.034f, 8).At(0.085f, 0.27f, 0.185f).MirroredX(), Eye, "Eyes");
        Head.Model(Shape.Ellipsoid(0.08f, 0.11f, 0.05f, 10).At(0f, 0.12f, 0.2f), Socket, "Mouth");
        (ArmLeftTarget, ArmLeft) = Limb("Arm Left", new(-0.17f, 0.14f, 0f));
        ArmLeft.Model(Arm(-1f), Hide, "Arm");
        (ArmRightTarget, ArmRight) = Limb("Arm Right", new(0.17f, 0.14f, 0f));
        ArmRight.Model(Arm(1f), Hide, "Arm");
        (LegLeftTarget, LegLeft) = Limb("Leg Left", new(-0.075f, -0.2f, 0f));
        LegLeft.Model(Leg(), Hide, "Leg");
        (LegRightTarget, LegRight) = Limb("Leg Right", new(0.075f, -0.2f, 0f));
        LegRight.Model(Leg(), Hide, "Leg");
        Eyes = Head.Child("Eye Glow", new(0f, 0.27f, 0.2f));
    }

    /// <summary>Bobs and leans in the clips; the limbs hang from it.</summary>
    public Node Chest { get; }

    // Each limb follows its target on a spring, so the clips turn the targets and never the limbs.
    public Node Head { get; }
    public Node HeadTarget { get; }
    public Node ArmLeft { get; }
    public Node ArmLeftTarget { get; }
    public Node ArmRight { get; }
    public Node ArmRightTarget { get; }
    public Node LegLeft { get; }
    public Node LegLeftTarget { get; }
    public Node LegRight { get; }
    public Node LegRightTarget { get; }

    /// <summary>Between the eyes, a little in front.</summary>
    public Node Eyes { get; }

    private (Node Target, Node Limb) Limb(string name, Vector3 at) =>
        (Chest.Child($"{name} Target", at), Chest.Child(name, at));

    // A narrow, caved-in chest with its ribs showing, pinched to a tiny waist.
    private static Shape Torso() =>
        Shape.Lathe([(0f, -0.24f), (0.07f, -0.22f), (0.1f, -0.1f), (0.14f, 0.06f), (0.16f, 0.16f), (0.06f, 0.24f)], 12)
        + Shape.Torus(0.14f, 0.012f, 12).Row(3, y: 0.06f).At(0f, -0.04f, 0.01f).Scaled(1f, 1f, 0.8f)
        + Shape.Cylinder(0.04f, 0.12f, 8).At(y: 0.2f);

    // The shawl hangs from the shoulders in ragged folds to below the waist.
    private static Shape Wrap() =>
        Shape.Cone(0.26f, 0.36f, 0.13f, 14).Pleated(9, 0.35f).At(y: -0.2f) + Shape.Torus(0.13f, 0.03f, 12).At(y: 0.16f);

    private static Shape Skull() =>
        Shape.Ellipsoid(0.44f, 0.54f, 0.46f, 16).At(0f, 0.3f, -0.02f)
        + Shape.Ellipsoid(0.38f, 0.09f, 0.18f, 12).At(0f, 0.33f, 0.13f)
        + Shape.Ellipsoid(0.2f, 0.16f, 0.2f, 10).At(0f, 0.1f, 0.08f);

    private static Shape Sockets() => Shape.Ellipsoid(0.1f, 0.08f, 0.06f, 10).At(0.085f, 0.27f, 0.17f).MirroredX();

    // Long thin arms that hang to its knees, ending in long fingers.
    private static Shape Arm(float side) =>
        Shape.Rod(Vector3.Zero, new(side * 0.04f, -0.3f, 0.02f), 0.032f, 0.026f)
        + Shape.Sphere(0.03f, 6).At(side * 0.04f, -0.3f, 0.02f)
        + Shape.Rod(new(side * 0.04f, -0.3f, 0.02f), new(side * 0.05f, -0.56f, 0.06f), 0.026f, 0.02f)
        + Shape.Ellipsoid(0.05f, 0.08f, 0.035f, 8).At(side * 0.05f, -0.6f, 0.06f)
        + Shape.Many(3, i =>
            Shape
                .Rod(Vector3.Zero, new(0f, -0.1f, 0.02f), 0.009f, 0.005f)
                .At(side * 0.05f + (i - 1) * 0.015f, -0.63f, 0.065f)
        );

    // Dangling legs, the feet pointed down like a diver's.
    private static Shape Leg() =>
        Shape.Rod(Vector3.Zero, new(0f, -0.27f, 0.05f), 0.038f, 0.03f)
        + Shape.Sphere(0.032f, 6).At(0f, -0.27f, 0.05f)
        + Shape.Rod(new(0f, -0.27f, 0.05f), new(0f, -0.5f, -0.02f), 0.03f, 0.022f)
        + Shape.Ellipsoid(0.05f, 0.13f, 0.06f, 8).Turned(x: 20f).At(0f, -0.56f, 0f);
}
