/*
 * Builds the gnome's body out of simple shapes and exposes the nodes that animation, sound and the
 * pickaxe strike work with. The constructor nests three motion nodes above the rig, then hangs the
 * legs, arms and head from one body node at hip height, so bending the body carries everything
 * with it. The static helpers return either bare shapes, which the constructor places and
 * finishes, or whole limb nodes that pivot at the hip or shoulder. When the parts exist they are
 * gathered into the Biped that the clips pose.
 */
namespace Vosk.Content;

/// <summary>
/// The gnome: a knee-high garden figure come to life, its glazed paint chipped. A tall, crooked red cap, a long white
/// beard down to its belt, a bulbous nose, two small ember eyes under bushy brows and a wide, toothy grin; a blue
/// smock with a black belt, stubby legs in brown boots, and a miner's pickaxe in its right fist. Its origin is between
/// its feet.
/// </summary>
public sealed class GnomeModel
{
    public const float Height = 0.62f;
    public const float HipHeight = 0.14f;
    /// <summary>
    /// Measured from the floor like HipHeight, not from the body, so the constructor subtracts the
    /// hip: 0.36 - 0.14 puts the head 0.22 above the body node.
    /// </summary>
    public const float HeadHeight = 0.36f;

    private static readonly Finish Cap = Finish.Porcelain.Tinted(0xB0261C) with { Rim = Color.Hex(0x5A1410) };
    private static readonly Finish Smock = Finish.Porcelain.Tinted(0x2E4E86) with { Gloss = 0.45f };
    private static readonly Finish Beard = Finish.Porcelain.Tinted(0xE8E2D4) with { Gloss = 0.3f };
    private static readonly Finish Skin = Finish.Porcelain.Tinted(0xE2A78A) with { Rim = Color.Hex(0x7A3A2A) };
    private static readonly Finish Boot = Finish.Leather.Tinted(0x4A2E1A);
    private static readonly Finish Belt = Finish.Leather.Tinted(0x1A1614);
    private static readonly Finish Buckle = Finish.Brass;
    private static readonly Finish Handle = Finish.DarkWood;
    private static readonly Finish Pick = Finish.Iron.Tinted(0x5A5C60) with { Gloss = 0.5f };
    private static readonly Finish Eye = Finish.Glow(Color.Hex(0xFF5A24), 1.8f);
    private static readonly Finish Maw = Finish.Skin.Tinted(0x200606) with { Gloss = 0.6f };
    private static readonly Finish Tooth = Finish.Bone.Tinted(0xF0E8D0);
    private static readonly Finish Chip = Finish.Clay.Tinted(0x8A7A6A);

    public GnomeModel(Node root)
    {
        // The nesting order matters: Move Offset lies outside the turn and so is not affected by
        // the facing, while Back Away lies inside it and moves along whatever way the gnome faces.
        MoveOffset = root.Child("Move Offset");
        Rotation = MoveOffset.Child("Rotation");
        BackAway = Rotation.Child("Back Away");
        var rig = BackAway.Child("Rig");
        var body = rig.Child("Body", Vector3.Up * HipHeight);
        body.Model(Torso(), Smock, "Smock");
        body.Model(Shape.Torus(0.105f, 0.018f, 18).Scaled(1f, 1f, 0.92f).At(y: 0.05f), Belt, "Belt");
        body.Model(Shape.Box(0.05f, 0.04f, 0.015f, 0.004f).At(0f, 0.05f, 0.1f), Buckle, "Buckle");
        // Sunk into the smock so that only a sliver shows: its centre is about 0.106 from the axis
        // and its radius 0.02, against a smock about 0.12 wide there.
        body.Model(Shape.Sphere(0.02f, 6).At(0.07f, 0.02f, 0.08f), Chip, "Chip");

        var left = Leg(body, "Leg Left", -0.05f);
        var right = Leg(body, "Leg Right", 0.05f);
        var leftArm = Arm(body, "Arm Left", -1f);
        var rightArm = Arm(body, "Arm Right", 1f);
        // The same offset as the fist in Arm for side = 1, so the grip sits in the hand; move one
        // and the other must follow. As a child of the arm it swings with it.
        Pickaxe = rightArm.Child("Pickaxe", new(0.075f, -0.12f, 0.03f));
        // Tilts the handle up and forward: its 0.28 of length ends about 0.23 above the fist and
        // 0.16 in front of it.
        Pickaxe.LocalRotation = Quaternion.Euler(-55f, 0f, 0f);
        Pickaxe.Model(Shape.Rod(new(0f, -0.04f, 0f), new(0f, 0f, 0.28f), 0.012f), Handle, "Handle");
        Pickaxe.Model(PickHead().At(0f, 0f, 0.28f), Pick, "Head");
        // Level with the point of the longer spike, 0.1 from the handle, and turning with the
        // pickaxe.
        PickTip = Pickaxe.Child("Tip", new(0f, 0.1f, 0.28f));

        Head = body.Child("Head", Vector3.Up * (HeadHeight - HipHeight));
        Head.Model(Shape.Sphere(0.085f, 14).Scaled(1f, 0.95f, 0.95f), Skin, "Face");
        Head.Model(Shape.Sphere(0.03f, 10).Scaled(1f, 0.9f, 1.1f).At(0f, -0.005f, 0.085f), Skin, "Nose");
        Head.Model(Shape.Sphere(0.016f, 8).At(0.033f, 0.02f, 0.074f).MirroredX(), Eye, "Eyes");
        Head.Model(Brows(), Beard, "Brows");
        Head.Model(Shape.Ellipsoid(0.07f, 0.025f, 0.03f, 10).At(0f, -0.035f, 0.072f), Maw, "Mouth");
        Head.Model(Teeth(), Tooth, "Teeth");
        Head.Model(BeardShape(), Beard, "Beard");
        Head.Model(Shape.Ellipsoid(0.035f, 0.05f, 0.03f, 8).At(0.085f, 0f, 0f).MirroredX(), Skin, "Ears");
        Head.Model(CapShape(), Cap, "Cap");
        Head.Model(Shape.Torus(0.086f, 0.012f, 18).At(y: 0.062f), Cap, "Brim");
        Voice = Head.Child("Voice");
        // Built last, since it takes the finished nodes of every limb.
        Rig = new Biped(rig, body, Head, left, right, leftArm, rightArm);
    }

    public Biped Rig { get; }

    /// <summary>Carries the waddle of its walk.</summary>
    public Node MoveOffset { get; }

    /// <summary>Carries its facing.</summary>
    public Node Rotation { get; }

    /// <summary>Carries its step back after a strike.</summary>
    public Node BackAway { get; }
    public Node Head { get; }
    public Node Pickaxe { get; }
    public Node PickTip { get; }
    public Node Voice { get; }

    /// <summary>
    /// Pairs of radius and height from hem to neck. The top at 0.23 reaches past the head's centre
    /// at 0.22, so the face hides the join and no neck is needed.
    /// </summary>
    private static Shape Torso() =>
        Shape.Lathe([(0.11f, -0.02f), (0.125f, 0.04f), (0.115f, 0.12f), (0.085f, 0.2f), (0.05f, 0.23f)], 16);

    private static Shape CapShape() => Shape.Cone(0.088f, 0.3f, 0.006f, 14).Bent(-28f).At(y: 0.058f);

    /// <summary>
    /// The cone is turned over to hang point down, its tip 0.275 below the head's centre, or 0.085
    /// above the floor. The flat ellipsoid covers its blunt upper end like a moustache.
    /// </summary>
    private static Shape BeardShape() =>
        Shape.Cone(0.09f, 0.22f, 0.01f, 12).Turned(x: 180f).Scaled(1.1f, 1f, 0.6f).At(0f, -0.055f, 0.055f)
        + Shape.Ellipsoid(0.1f, 0.04f, 0.05f, 10).At(0f, -0.06f, 0.06f);

    /// <summary>
    /// Tilted while still at the origin, then moved and mirrored, so the second brow slants the
    /// opposite way. Turning it after the move would swing it around the head.
    /// </summary>
    private static Shape Brows() =>
        Shape.Box(0.036f, 0.01f, 0.016f, 0.003f).Turned(z: 18f).At(0.033f, 0.042f, 0.074f).MirroredX();

    /// <summary>
    /// The taper comes before the half turn, so the narrow ends point down. Five teeth 0.012 wide
    /// at a spacing of 0.012 touch one another and fill 0.06 of the 0.07 wide mouth.
    /// </summary>
    private static Shape Teeth() =>
        Shape.Box(0.012f, 0.015f, 0.01f).Tapered(0.3f).Turned(x: 180f).Row(5, x: 0.012f).At(0f, -0.027f, 0.086f);

    /// <summary>
    /// Modelled around the point where the spikes meet, so the caller only has to move it to the
    /// end of the handle.
    /// </summary>
    private static Shape PickHead() =>
        Shape.Rod(Vector3.Zero, new(0f, 0.1f, -0.02f), 0.016f, 0.003f)
        + Shape.Rod(Vector3.Zero, new(0f, -0.08f, -0.02f), 0.016f, 0.004f)
        + Shape.Box(0.03f, 0.04f, 0.03f, 0.004f);

    /// <summary>
    /// The node sits at the hip, so turning it swings the whole leg. The boot's centre is 0.12
    /// below, which leaves it 0.02 above the floor.
    /// </summary>
    private static Node Leg(Node body, string name, float x)
    {
        var leg = body.Child(name, new(x, 0f, 0f));
        leg.Model(Shape.Cylinder(0.032f, 0.09f, 10, 0.01f).At(y: -0.06f), Smock, "Trouser");
        leg.Model(Shape.Ellipsoid(0.07f, 0.05f, 0.1f, 10).At(0f, -0.12f, 0.02f), Boot, "Boot");
        return leg;
    }

    /// <summary>
    /// Side is -1 for left and 1 for right and flips only the x offsets. The node is the shoulder,
    /// and the fist overlaps the sleeve's end so no gap shows.
    /// </summary>
    private static Node Arm(Node body, string name, float side)
    {
        var arm = body.Child(name, new(side * 0.1f, 0.17f, 0f));
        arm.Model(Shape.Rod(Vector3.Zero, new(side * 0.06f, -0.1f, 0.02f), 0.025f, 0.02f), Smock, "Sleeve");
        arm.Model(Shape.Sphere(0.026f, 8).At(side * 0.075f, -0.12f, 0.03f), Skin, "Fist");
        return arm;
    }
}
