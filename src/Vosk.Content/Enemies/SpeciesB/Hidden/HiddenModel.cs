namespace Vosk.Content;

/// <summary>
/// The Hidden: a tall, stooped shape with a small head thrust forward and long arms that hang to its knees, made of
/// nothing but a faint shimmer. Where the light is poor it cannot be made out at all; where it is good, its outline
/// wavers against the wall behind. Its origin is between its feet.
/// </summary>
public sealed class HiddenModel
{
    public const float MouthHeight = 1.72f;

    // Light with no body, so that only its edges catch the eye; slightly colder on the head and hands.
    private static readonly Finish Shimmer = Finish.Haze(Color.Hex(0x9FB8C8), 0.06f);
    private static readonly Finish Edge = Finish.Haze(Color.Hex(0xC8E0F0), 0.08f);

    public HiddenModel(Node root)
    {
        var body = root.Child("Body");
        body.Model(Torso(), Shimmer, "Torso");
        body.Model(Leg().At(-0.16f, 0f, 0f), Shimmer, "Leg Left");
        body.Model(Leg().At(0.16f, 0f, 0f), Shimmer, "Leg Right");
        body.Model(Arm().At(-0.3f, 1.5f, 0.18f), Shimmer, "Arm Left");
        body.Model(Arm().Scaled(x: -1f).At(0.3f, 1.5f, 0.18f), Shimmer, "Arm Right");
        body.Model(Hand().At(-0.42f, 0.62f, 0.34f), Edge, "Hand Left");
        body.Model(Hand().Scaled(x: -1f).At(0.42f, 0.62f, 0.34f), Edge, "Hand Right");
        Head = body.Child("Head", new(0f, MouthHeight, 0.34f));
        Head.Model(Shape.Ellipsoid(0.24f, 0.3f, 0.28f, 12).At(0f, 0.06f, 0f), Edge, "Skull");
        Head.Model(Shape.Ellipsoid(0.16f, 0.08f, 0.14f, 10).At(0f, -0.08f, 0.08f), Edge, "Jaw");
        Mouth = Head.Child("Mouth", new(0f, -0.06f, 0.16f));
        Foot = root.Child("Foot", Vector3.Up * 0.3f);
    }

    public Node Head { get; }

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

    // Thin legs, bent backward at the knee, on long flat feet.
    private static Shape Leg() =>
        Shape.Rod(new(0f, 0.86f, 0f), new(0f, 0.45f, 0.12f), 0.07f, 0.05f)
        + Shape.Rod(new(0f, 0.45f, 0.12f), new(0f, 0.06f, -0.04f), 0.05f, 0.035f)
        + Shape.Ellipsoid(0.09f, 0.05f, 0.28f, 8).At(0f, 0.03f, 0.08f);

    // From the shoulder down past the hip, elbow a little out.
    private static Shape Arm() =>
        Shape.Rod(Vector3.Zero, new(-0.1f, -0.45f, 0.06f), 0.05f, 0.04f)
        + Shape.Rod(new(-0.1f, -0.45f, 0.06f), new(-0.12f, -0.86f, 0.16f), 0.04f, 0.03f);

    // Three long fingers that hang nearly to the knee.
    private static Shape Hand() =>
        Shape.Many(3, finger => Shape.Rod(Vector3.Zero, new((finger - 1) * 0.05f, -0.24f, 0.03f), 0.018f, 0.008f))
        + Shape.Ellipsoid(0.07f, 0.09f, 0.05f, 8);
}
