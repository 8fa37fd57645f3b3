namespace Vosk.Content;

/// <summary>Loose sheets of paper on the floor, which the picker spears.</summary>
public static class Papers
{
    private const float Width = 0.21f;
    private const float Height = 0.29f;

    private static readonly Texture Scrawl = Bitmap.Picture(64, 96, (u, v) =>
    {
        var line = v * 14;
        var row = (int)line;
        var written = row is > 0 and < 13 && u > 0.1f && u < 0.9f - 0.3f * Grit.Hash(row, 7);
        var ink = written ? Grit.Step(0.22f, 0.05f, MathF.Abs(Grit.Wrap(line) - 0.5f - 0.12f * MathF.Sin(u * 70))) : 0;
        var stain = Grit.Step(0.16f, 0.12f, Vector2.Distance(new(u, v), new(0.7f, 0.25f)));
        var paper = Palette.Cream.Shaded(0.92f - 0.25f * stain + 0.06f * Grit.Clouds(u, v, 4, 3));
        return Calc.Lerp(paper, new Color(0.12f, 0.14f, 0.3f), ink * 0.8f);
    });

    /// <summary>The looks that a sheet rolls between.</summary>
    public static IReadOnlyList<Template> Looks { get; } =
    [
        new("Paper Notice", node => node.Model(Flat(Pictures.Notice))),
        new("Paper Letter", node => node.Model(Flat(Scrawl))),
        new("Paper Folded", node => node.Model(Folded(Scrawl))),
    ];

    public static Template Sheet { get; } = new("Loose Paper", Loose);

    /// <summary>A sheet lying where it fell, its look and turn rolled for everybody.</summary>
    public static void Loose(Node node)
    {
        node.Add(new NetworkView());
        var hang = node.Child("Paper");
        var gleam = node.Child("Clean Effect", Vector3.Up * 0.05f);
        var effect = gleam.Add(
            new CleanEffect
            {
                CleanSound = Foley.Sparkle(0.5f, 1980f).Loud(0.2f),
                GleamParticles = gleam.Glitter(size: 0.1f, radius: 0.12f).Burst(12),
            }
        );
        var paper = node.Add(
            new PaperInteraction
            {
                papers = [.. Looks],
                PaperTransform = hang,
                CleanEffect = effect,
            }
        );

        // What the tools' cast finds: wider than the sheet, so that a glance at it is enough.
        var pick = node.Child("Pick", Vector3.Up * 0.04f);
        pick.Layer = Layers.Interaction;
        pick.Box(new Vector3(0.36f, 0.08f, 0.36f)).IsTrigger = true;
        pick.Add(new Interaction { Type = Interaction.InteractionType.Picker });
        pick.Add(new PaperPick { PaperInteraction = paper });

        var preview = node.Child("Editor Paper");
        preview.Model(Flat(Pictures.Notice));
        preview.Add(new PaperEditorVisualRemoveSelf());
    }

    private static Parts Flat(Texture face) =>
        new()
        {
            { Shape.Quad(Width, Height).Turned(x: -90).At(y: 0.003f), Finish.Picture(face) },
            { Shape.Quad(Width, Height).Turned(x: 90).At(y: 0.002f), Finish.Paper },
        };

    // Folded across its middle, with one half standing a little off the floor.
    private static Parts Folded(Texture face)
    {
        var half = Shape.Quad(Width, Height / 2).Turned(x: -90);
        var lifted = half.At(z: Height / 4).Turned(x: -14).At(y: 0.003f);
        var lying = half.At(z: -Height / 4).At(y: 0.003f);
        var under = Shape.Quad(Width, Height / 2).Turned(x: 90);
        return new()
        {
            { lying + lifted, Finish.Picture(face) },
            {
                under.At(z: -Height / 4).At(y: 0.002f) + under.At(z: Height / 4).Turned(x: -14).At(y: 0.002f),
                Finish.Paper
            },
        };
    }
}
