namespace Vosk.Content;

/// <summary>
/// The Hidden: a tall, stooped shape with a small head thrust forward and long arms that hang to its knees, made of
/// nothing but a faint shimmer. Where the light is poor it cannot be made out at all; where it is good, its outline
/// wavers against the wall behind. Its origin is between its feet.
/// </summary>
public sealed class HiddenModel
{
    public const float MouthHeight = 1.72f;

    // Light with no body, so that only its edges catch the eye; slightly colder on the head and hands. Both faces of
    // every part add their glow, so a little goes a long way: much more and it would be a plain ghost in a lit hall.
    private static readonly Finish Shimmer = Finish.Haze(Color.Hex(0x9FB8C8), 0.025f);
    private static readonly Finish Edge = Finish.Haze(Color.Hex(0xC8E0F0), 0.035f);

    public HiddenModel(Node root)
    {
        var body = Body = root.Child("Body");
        body.Model(Torso(), Shimmer, "Torso");
        (LeftHip, LeftKnee, LeftSole) = Leg(body, "Left", -1f);
        (RightHip, RightKnee, RightSole) = Leg(body, "Right", 1f);
        LeftShoulder = Arm(body, "Left", -1f);
        RightShoulder = Arm(body, "Right", 1f);
        Head = body.Child("Head", new(0f, MouthHeight, 0.34f));
        Head.Model(Shape.Ellipsoid(0.24f, 0.3f, 0.28f, 12).At(0f, 0.06f, 0f), Edge, "Skull");
        Head.Model(Shape.Ellipsoid(0.16f, 0.08f, 0.14f, 10).At(0f, -0.08f, 0.08f), Edge, "Jaw");
        Mouth = Head.Child("Mouth", new(0f, -0.06f, 0.16f));
        Foot = root.Child("Foot", Vector3.Up * 0.3f);
    }

    public Node Body { get; }

    public Node Head { get; }

    /// <summary>Each leg turns at the hip, its shin at the knee; the sole lies under the middle of the foot.</summary>
    public Node LeftHip { get; }
    public Node LeftKnee { get; }
    public Node LeftSole { get; }
    public Node RightHip { get; }
    public Node RightKnee { get; }
    public Node RightSole { get; }

    public Node LeftShoulder { get; }
    public Node RightShoulder { get; }

    /// <summary>Where its breath comes from, facing the way it faces.</summary>
    public Node Mouth { get; }

    /// <summary>Between its feet and a little above the floor, from where its prints are cast.</summary>
    public Node Foot { get; }

    // A narrow chest that bends forward at the waist, and a neck that carries the head out ahead of it.
    private static Shape Torso() =>
        Shape
            .Lathe([(0f, 0.82f), (0.14f, 0.86f), (0.17f, 1.05f), (0.21f, 1.3f), (0.19f, 1.5f), (0f, 1.58f)], 12)
            .Scaled(z: 0.7f)
            .Turned(x: 16f) + Shape.Rod(new(0f, 1.5f, 0.2f), new(0f, 1.68f, 0.32f), 0.06f, 0.05f);

    // Thin legs, the knee a little forward, on long flat feet; side is -1 for the left and 1 for the right.
    private static (Node Hip, Node Knee, Node Sole) Leg(Node body, string name, float side)
    {
        var hip = body.Child($"Hip {name}", new(0.16f * side, HipHeight, 0f));
        hip.Model(Shape.Rod(Vector3.Zero, Knee, 0.07f, 0.05f), Shimmer, "Thigh");
        var knee = hip.Child("Knee", Knee);
        knee.Model(
            Shape.Rod(Vector3.Zero, new(0f, 0.06f - HipHeight - Knee.Y, -0.04f - Knee.Z), 0.05f, 0.035f)
                + Shape.Ellipsoid(0.09f, 0.05f, 0.28f, 8).At(0f, 0.03f - HipHeight - Knee.Y, 0.08f - Knee.Z),
            Shimmer,
            "Shin"
        );
        var sole = knee.Child("Sole", new(0f, -HipHeight - Knee.Y, 0.06f - Knee.Z));
        return (hip, knee, sole);
    }

    public const float HipHeight = 0.86f;

    private static readonly Vector3 Knee = new(0f, -0.41f, 0.12f);

    // From the shoulder down past the hip, elbow a little out, and three long fingers that hang nearly to the knee.
    private static Node Arm(Node body, string name, float side)
    {
        var shoulder = body.Child($"Shoulder {name}", new(0.3f * side, 1.5f, 0.18f));
        var arm =
            Shape.Rod(Vector3.Zero, new(-0.1f, -0.45f, 0.06f), 0.05f, 0.04f)
            + Shape.Rod(new(-0.1f, -0.45f, 0.06f), new(-0.12f, -0.86f, 0.16f), 0.04f, 0.03f);
        var hand =
            Shape.Many(3, finger => Shape.Rod(Vector3.Zero, new((finger - 1) * 0.05f, -0.24f, 0.03f), 0.018f, 0.008f))
            + Shape.Ellipsoid(0.07f, 0.09f, 0.05f, 8);
        shoulder.Model(arm.Scaled(x: -side), Shimmer, "Arm");
        shoulder.Model(hand.Scaled(x: -side).At(0.12f * side, -0.88f, 0.16f), Edge, "Hand");
        return shoulder;
    }
}
