namespace Vosk.Content;

/// <summary>
/// The ceiling eye: a swollen, veined blister of flesh that bulges out of the ceiling, its lips peeling back from one
/// huge bloodshot eye with a burning red iris. Its origin is on the ceiling, and it faces along +z, away from it.
/// </summary>
public sealed class CeilingEyeModel
{
    public const float EyeRadius = 0.2f;

    /// <summary>How far each lid is folded back from shut, at rest.</summary>
    public const float OpenLid = 70f;

    private static readonly Finish Flesh = Finish.Skin.Tinted(0x8A4A4E) with
    {
        Gloss = 0.55f,
        Rim = Color.Hex(0x2A0A0C),
    };
    private static readonly Finish Lid = Finish.Skin.Tinted(0x9E5C5C) with { Gloss = 0.6f };
    private static readonly Finish Vein = Finish.Skin.Tinted(0x4A1218) with { Gloss = 0.7f };
    private static readonly Finish White = Finish.Porcelain.Tinted(0xE8DCCC) with { Gloss = 0.9f };
    private static readonly Finish Iris = Finish.Glow(Color.Hex(0xE0281E), 1.2f);
    private static readonly Finish Pupil = Finish.Matte.Tinted(0x050203);

    public CeilingEyeModel(Node root)
    {
        Mound = root.Child("Mound");
        Mound.Model(Blister(), Flesh, "Blister");
        Mound.Model(Veins(), Vein, "Veins");
        var socket = Mound.Child("Socket", Vector3.Forward * 0.16f);

        // The eyeball is turned by its controller; clips only ever scale it.
        Eyeball = socket.Child("Eyeball");
        Eyeball.Model(Shape.Sphere(EyeRadius, 16), White, "White");
        Eyeball.Model(Shape.Disc(0.11f, 16).At(z: EyeRadius * 0.97f), Iris, "Iris");
        Eyeball.Model(Shape.Sphere(0.05f, 10).Scaled(1f, 1f, 0.4f).At(z: EyeRadius * 0.99f), Pupil, "Pupil");
        Eyeball.Model(Bloodshot(), Vein, "Bloodshot");
        Gaze = Eyeball.Child("Gaze", Vector3.Forward * (EyeRadius + 0.01f));

        // Two thick lips that close over the eye from above and below; open, they fold back into the blister.
        UpperLid = socket.Child("Upper Lid");
        UpperLid.Model(LidShape(), Lid, "Lid");
        UpperLid.LocalRotation = Quaternion.Euler(-OpenLid, 0f, 0f);
        LowerLid = socket.Child("Lower Lid");
        // A shade smaller than the upper one, so that the two folded back into the blister don't lie in one skin.
        LowerLid.Model(LidShape().Scaled(0.97f, -0.97f, 0.97f), Lid, "Lid");
        LowerLid.LocalRotation = Quaternion.Euler(OpenLid, 0f, 0f);
    }

    public Node Mound { get; }
    public Node Eyeball { get; }

    /// <summary>At the front of the pupil, where the beams start.</summary>
    public Node Gaze { get; }
    public Node UpperLid { get; }
    public Node LowerLid { get; }

    // A low, lumpy dome spread over the ceiling.
    private static Shape Blister() =>
        Shape
            .Lathe([(0f, 0f), (0.42f, 0f), (0.38f, 0.08f), (0.3f, 0.16f), (0.2f, 0.2f), (0f, 0.22f)], 16)
            .Roughened(0.025f, 0.12f)
            .Turned(x: 90);

    private static Shape Veins() =>
        Shape.Rod(new(0.14f, 0.17f, 0f), new(0.44f, 0.01f, 0f), 0.018f, 0.008f).Ring(7, 0f).Turned(x: 90);

    private static Shape Bloodshot() =>
        Shape.Rod(new(0.115f, 0.16f, 0f), new(0.195f, 0.04f, 0f), 0.006f, 0.003f).Ring(9, 0f).Turned(x: 90);

    // A half-shell that covers the upper half of the eye when it is turned shut.
    private static Shape LidShape() => Shape.Sphere(EyeRadius + 0.025f, 14).Cut(Vector3.Up).Scaled(1.05f, 1f, 1.05f);
}
