namespace Vosk.Content;

/// <summary>
/// A little upright piano for the auction house. A beam that starts to press its keys plays the one under it, from
/// the lowest at the left to the highest at the right, and stretching the beam bends the note up.
/// </summary>
public static class MusicalValuable
{
    private const int Samples = 18;
    private const float Lowest = 55f;

    /// <summary>Each sample spans six keys five percent apart, so the next starts where they leave off.</summary>
    private const float SampleStep = 1.3f;

    private const float KeyboardWidth = 1.32f;
    private const float KeyHeight = 0.74f;
    private const float KeyFront = 0.36f;

    public static Template Pianino { get; } =
        Valuable.Wide(
            "Valuable Pianino",
            new(Stuff.Wood, 9000, 13000, Palette.Oxblood, Palette.Ivory, Palette.Soot)
            {
                Mass = 5f,
                Pitch = 0.7f,
                Durability = Durabilities.Fragile,
            },
            Build
        );

    private static void Build(Node node)
    {
        var wood = Finish.Mahogany.Tinted(0x8A2E22);
        var cabinet = Shape.Box(1.5f, 1.1f, 0.34f, 0.02f).On(y: 0.1f).At(z: -0.1f);
        var keybed = Shape.Box(1.46f, 0.07f, 0.26f, 0.01f).At(y: KeyHeight - 0.06f, z: 0.22f);
        var cheeks = Shape.Box(0.07f, 0.14f, 0.28f, 0.01f).At(x: 0.7f, y: KeyHeight, z: 0.21f).MirroredX();
        var legs = Shape
            .Lathe([(0, 0), (0.03f, 0), (0.04f, 0.3f), (0.03f, 0.62f), (0, 0.64f)], 8)
            .At(x: 0.68f, z: 0.3f)
            .MirroredX();
        var lid = Shape.Box(1.52f, 0.03f, 0.38f, 0.01f).At(y: 1.21f, z: -0.1f);
        var desk = Shape.Box(0.7f, 0.26f, 0.02f).Turned(x: -12).At(y: 0.98f, z: 0.09f);
        var plinth = Shape.Box(1.5f, 0.1f, 0.4f, 0.01f).On().At(z: -0.07f);

        var white = Shape.Many(36, key =>
            Shape
                .Box(KeyboardWidth / 36f - 0.003f, 0.022f, 0.15f, 0.002f)
                .At(x: -KeyboardWidth / 2f + (key + 0.5f) * KeyboardWidth / 36f, y: KeyHeight, z: 0.28f)
        );
        var black = Shape.Many(36, key =>
            key % 7 is 2 or 6
                ? Shape.Empty
                : Shape
                    .Box(0.018f, 0.022f, 0.09f)
                    .At(x: -KeyboardWidth / 2f + (key + 1f) * KeyboardWidth / 36f, y: KeyHeight + 0.018f, z: 0.25f)
        );
        var pedals = Shape.Box(0.03f, 0.015f, 0.09f).Row(2, x: 0.1f).At(x: -0.05f, y: 0.05f, z: 0.17f);

        node.GrabModel(
            new Parts
            {
                { cabinet + keybed + cheeks + lid + plinth, wood },
                { legs + desk, wood.Darkened(0.8f) },
                { white, Finish.Porcelain.Tinted(Palette.Ivory) },
                { black, Finish.Plastic.Tinted(Palette.Soot) },
                { pedals + Shape.Box(0.12f, 0.05f, 0.01f).At(y: 0.85f, z: 0.07f), Finish.Brass },
            }
        );
        node.BalanceAt(new(0, 0.55f, -0.05f));

        // The lowest key is at the player's left as he faces the keys, which is the piano's +x.
        var start = node.Child("Keys Start", new(KeyboardWidth / 2f, KeyHeight, KeyFront));
        var end = node.Child("Keys End", new(-KeyboardWidth / 2f, KeyHeight, KeyFront));
        var keys = node.Child("Keys Area", new(0, KeyHeight + 0.01f, 0.28f));
        (keys.LocalScale, keys.Layer, keys.Tag) = (
            new(KeyboardWidth + 0.1f, 0.2f, 0.3f),
            Layers.Triggers,
            Tags.GrabArea
        );
        keys.Box(Vector3.One).IsTrigger = true;
        var area = new PhysGrabObjectGrabArea.GrabArea { grabAreaTransform = keys };
        node.Add(new PhysGrabObjectGrabArea { grabAreas = [area] });

        var piano = node.Add(
            new MusicalValuableLogic
            {
                musicKeysStart = start,
                musicKeysEnd = end,
                lowKeyAmpAmount = 0.6f,
                hasPitchShift = true,
                musicKeys = [.. Enumerable.Range(0, Samples).Select(Note)],
            }
        );
        area.grabAreaEventOnStart += piano.MusicKeyPressed;
    }

    /// <summary>A struck string, lowest first. Each key sets the volume and pitch itself.</summary>
    private static Sound Note(int sample)
    {
        var hertz = Lowest * MathF.Pow(SampleStep, sample);
        var seconds = Instrument.FeltPiano.Duration(0.8f);
        return Foley
            .Shot($"pianino {hertz:0.0}", seconds, w => w.Add(w.Note(Instrument.FeltPiano, hertz, 0.8f)), variants: 1)
            .Steady()
            .Reach(1.5f);
    }
}
