namespace Vosk.Content;

/// <summary>
/// The Animal: a long-legged, hunch-backed beast like a starved hound grown to the size of a pony, its hide grey and
/// bald in patches, a ridge of dark bristles down its spine, and a head too big for it that is mostly jaw. Its origin
/// is on the floor under its middle; it faces +z.
/// </summary>
public sealed class AnimalModel
{
    public const float ShoulderHeight = 0.95f;

    // A slate-grey hide, dark enough to lurk yet grey enough to be made out in a torch beam across a room, whose bald
    // patches show raw; the eyes are the only bright thing about it.
    private static readonly Finish Hide = Finish.Fur.Tinted(Palette.Slate) with
    {
        Gloss = 0.15f,
        Rim = Palette.Umber.Shaded(0.6f),
    };
    private static readonly Finish Bald = Finish.Skin.Tinted(Palette.Ash.Shaded(0.55f)) with { Gloss = 0.4f };
    private static readonly Finish Bristles = Finish.Fur.Tinted(Palette.Soot);
    private static readonly Finish Sore = Finish.Skin.Tinted(Palette.Oxblood) with { Gloss = 0.6f };
    private static readonly Finish Maw = Finish.Skin.Tinted(Palette.Oxblood.Shaded(0.45f)) with { Gloss = 0.8f };
    private static readonly Finish Tooth = Finish.Bone.Tinted(Palette.Cream);
    private static readonly Finish Claw = Finish.Bone.Tinted(Palette.Soot) with { Gloss = 0.5f };
    private static readonly Finish Eye = Finish.Glow(Palette.Danger, 0.9f);

    public AnimalModel(Node root)
    {
        Body = root.Child("Body", Vector3.Up * ShoulderHeight * 0.8f);
        Body.Model(Torso(), Hide, "Torso");
        Body.Model(Ribs(), Bald, "Ribs");
        Body.Model(Shape.Ellipsoid(0.16f, 0.12f, 0.2f, 8).At(-0.17f, 0.02f, -0.38f), Bald, "Bald Patch");
        Body.Model(Mane(), Bristles, "Mane");
        Body.Model(Shape.Ellipsoid(0.14f, 0.1f, 0.2f, 8).At(0.2f, 0.05f, -0.1f), Sore, "Sore");
        Tail = Body.Child("Tail", new(0f, 0.08f, -0.62f));
        Tail.Model(Shape.Rod(Vector3.Zero, new(0f, -0.25f, -0.35f), 0.05f, 0.015f), Hide, "Tail");

        FrontLeft = Leg(Body, "Front Left", new(-0.17f, -0.05f, 0.42f), front: true);
        FrontRight = Leg(Body, "Front Right", new(0.17f, -0.05f, 0.42f), front: true);
        BackLeft = Leg(Body, "Back Left", new(-0.17f, -0.02f, -0.45f), front: false);
        BackRight = Leg(Body, "Back Right", new(0.17f, -0.02f, -0.45f), front: false);

        var neck = Neck = Body.Child("Neck", new(0f, 0.12f, 0.55f));
        neck.Model(Shape.Rod(Vector3.Zero, new(0f, 0.1f, 0.25f), 0.16f, 0.13f, 8), Hide, "Neck");
        Head = neck.Child("Head", new(0f, 0.12f, 0.3f));
        Head.Model(Skull(), Hide, "Skull");
        Head.Model(Shape.Ellipsoid(0.32f, 0.12f, 0.3f, 10).At(0f, -0.02f, 0.2f), Maw, "Throat");
        Head.Model(Teeth(0.05f), Tooth, "Teeth");
        Head.Model(Ears(), Hide, "Ears");
        Head.Model(Shape.Sphere(0.05f, 8).MirroredX().At(0.12f, 0.08f, 0.17f), Eye, "Eyes");
        Jaw = Head.Child("Jaw", new(0f, -0.06f, -0.02f));
        Jaw.Model(Shape.Ellipsoid(0.3f, 0.1f, 0.46f, 10).At(0f, -0.04f, 0.2f), Hide, "Chin");
        Jaw.Model(Teeth(-0.01f).Turned(z: 180).At(y: -0.02f), Tooth, "Teeth");
        Mouth = Head.Child("Mouth", new(0f, -0.05f, 0.42f));
    }

    public Node Body { get; }
    public Node Neck { get; }
    public Node Head { get; }
    public Node Jaw { get; }
    public Node Tail { get; }
    public Node Mouth { get; }

    /// <summary>Each leg turns at the hip; its lower half turns at the knee.</summary>
    public (Node Hip, Node Knee) FrontLeft { get; }
    public (Node Hip, Node Knee) FrontRight { get; }
    public (Node Hip, Node Knee) BackLeft { get; }
    public (Node Hip, Node Knee) BackRight { get; }

    // A deep chest tapering into a narrow, sunken waist and bony haunches.
    private static Shape Torso() =>
        Shape
            .Lathe(
                [
                    (0f, -0.62f),
                    (0.14f, -0.58f),
                    (0.2f, -0.42f),
                    (0.17f, -0.15f),
                    (0.22f, 0.15f),
                    (0.27f, 0.42f),
                    (0.2f, 0.6f),
                    (0f, 0.66f),
                ],
                14
            )
            .Turned(x: 90)
            .Scaled(1.15f, 1.2f, 1f)
            .Bent(8f);

    private static Shape Ribs() =>
        Shape.Torus(0.22f, 0.018f, 12, 160).Turned(z: 90, y: 90).Row(4, z: 0.09f).At(0f, -0.02f, 0.22f);

    // A crest of bristles, thickest over the shoulders.
    private static Shape Mane() =>
        Shape.Cone(0.06f, 0.2f, 0f, 5).Turned(x: -25).Row(9, z: 0.1f).At(0f, 0.22f, 0.05f).Roughened(0.02f);

    private static Shape Skull() =>
        Shape.Ellipsoid(0.38f, 0.28f, 0.5f, 12).At(0f, 0.04f, 0.1f)
        + Shape.Ellipsoid(0.2f, 0.12f, 0.14f, 8).At(0f, 0.02f, 0.38f);

    private static Shape Teeth(float y) =>
        Shape.Cone(0.022f, 0.07f, 0f, 5).Turned(x: 180).Ring(9, 0.13f, 150).At(0f, y, 0.2f);

    private static Shape Ears() =>
        Shape.Cone(0.06f, 0.16f, 0f, 6).Turned(x: -40, z: 25).At(0.12f, 0.18f, -0.05f).MirroredX();

    private static (Node Hip, Node Knee) Leg(Node body, string name, Vector3 at, bool front)
    {
        var hip = body.Child($"Hip {name}", at);
        var thigh = front ? 0.34f : 0.38f;
        hip.Model(Shape.Rod(Vector3.Zero, new(0f, -thigh, front ? 0.02f : -0.06f), 0.11f, 0.065f, 8), Hide, "Thigh");
        var knee = hip.Child("Knee", new(0f, -thigh, front ? 0.02f : -0.06f));
        var shin = ShoulderHeight * 0.8f + at.Y - thigh;
        knee.Model(
            Shape.Rod(Vector3.Zero, new(0f, -shin + 0.04f, front ? -0.02f : 0.06f), 0.06f, 0.045f, 8),
            Hide,
            "Shin"
        );
        knee.Model(Paw().At(0f, -shin + 0.03f, front ? 0.02f : 0.1f), Claw, "Paw");
        return (hip, knee);
    }

    private static Shape Paw() =>
        Shape.Ellipsoid(0.1f, 0.05f, 0.14f, 8)
        + Shape.Cone(0.012f, 0.05f, 0f, 4).Turned(x: 100).Row(3, x: 0.03f).At(0f, -0.01f, 0.08f);
}
