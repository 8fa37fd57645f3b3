namespace Vosk.Content;

/// <summary>
/// A painting left to the grime, hung from a nail: a film of dirt, a second blotchier one and a fur of dust along the
/// frame's top, all of which a duster lifts. Its picture comes from the pool of the game's paintings.
/// </summary>
public static class DirtyPaintings
{
    private const float Width = 0.9f;
    private const float Height = 0.7f;

    // The nail it hangs from, above the frame's middle: the picture swings about it.
    private const float Nail = 0.05f;

    public static IReadOnlyList<CanvasPicture> Pool { get; } =
    [.. Pictures.Portraits.Concat(Pictures.Landscapes).Select(picture => new CanvasPicture(picture))];

    private static readonly Texture Film = Bitmap.Picture(64, 64, (u, v) =>
        new Color(0.22f, 0.18f, 0.12f, 0.55f + 0.3f * Grit.Clouds(u, v, 3, 5))
    );

    private static readonly Texture Blotches = Bitmap.Picture(64, 64, (u, v) =>
    {
        var blot = Grit.Step(0.45f, 0.7f, Grit.Clouds(u, v, 5, 11));
        var runs = 0.4f * Grit.Streaks(u, v, 24, 2, 3) * (1f - v);
        return new Color(0.3f, 0.26f, 0.17f, Calc.Clamp01(blot * 0.8f + runs));
    });

    private static readonly Texture Fur = Bitmap.Picture(64, 16, (u, v) =>
        new Color(0.62f, 0.58f, 0.52f, Calc.Clamp01((1f - v) * (0.6f + 0.5f * Grit.Speckle(u, v, 2))))
    );

    /// <summary>Hangs with its back to the wall; its face looks along +z.</summary>
    public static void Build(Node node)
    {
        node.Add(new NetworkView());
        var painting = node.Child("Painting", Vector3.Up * (Height / 2 + Nail));
        var frame = painting.Child("Frame", Vector3.Down * (Height / 2 + Nail));
        frame.Model(
            new Parts
            {
                {
                    Shape.Frame(Width, Height, 0.05f, 0.07f).At(z: 0.035f)
                        + Shape.Frame(Width - 0.07f, Height - 0.07f, 0.05f, 0.04f).At(z: 0.02f).Darkened(0.7f),
                    Finish.DarkWood
                },
            }
        );
        var canvas = frame.Child("Canvas", new(0f, 0f, 0.021f));
        canvas.Draw(Shape.Quad(Width - 0.15f, Height - 0.15f), Finish.Picture(Pictures.Landscapes[0]));
        canvas.Add(new CanvasAssigner());
        var dirt1 = frame.Child("Dirt1", new(0f, 0f, 0.024f));
        dirt1.Draw(Shape.Quad(Width - 0.15f, Height - 0.15f), Grime(Film));
        var dirt2 = frame.Child("Dirt2", new(0f, 0f, 0.027f));
        dirt2.Draw(Shape.Quad(Width - 0.15f, Height - 0.15f), Grime(Blotches));
        var dirtHang = frame.Child("DirtHang", new(0f, Height / 2 - 0.02f, 0.07f));
        dirtHang.Draw(Shape.Quad(Width, 0.08f).Turned(x: -70f), Grime(Fur));
        painting.Model(Shape.Cylinder(0.006f, 0.04f, 6).Turned(x: 90).At(z: 0.01f), Finish.Iron);

        // Shaken off the fur along the frame's top, the dust drifts out and sinks down the face of the picture.
        var dust = frame.Child("Dust", new(0f, Height / 2 - 0.02f, 0.1f));
        var particles = dust.Dust(new Color(0.74f, 0.7f, 0.62f, 0.55f), size: 0.3f).Stream(22);
        particles.Shape = EmitterShape.Box(new Vector3(Width - 0.1f, 0.04f, 0.04f));
        particles.StartSpeed = (0.05f, 0.25f);
        particles.Gravity = 0.25f;

        var gleam = node.Child("Clean Effect", new(0f, Height / 2, 0.15f));
        var effect = gleam.Add(
            new CleanEffect
            {
                CleanSound = Foley.Sparkle(0.8f, 1560f).Loud(0.3f),
                GleamParticles = gleam.Glitter(size: 0.2f, radius: 0.4f).Burst(24),
            }
        );
        var area = node.Child("Dust Here", new(0f, Height / 2, 0.12f));
        area.Layer = Layers.Interaction;
        area.Box(new Vector3(Width, Height, 0.2f)).IsTrigger = true;
        area.Add(new Interaction { Type = Interaction.InteractionType.Duster });
        var glow = node.Child("Glow", new(0f, Height / 2, 0.5f))
            .PointLight(Palette.Candle, range: 1.6f, intensity: 0.5f);
        var fade = glow.Node.Add(new LightInteractableFadeRemove());

        var handler = node.Add(
            new CanvasHandler
            {
                Dirt1 = dirt1,
                Dirt2 = dirt2,
                DirtHang = dirtHang,
                Painting = painting,
                DustParticles = particles,
                cleanEffect = effect,
                InteractionArea = area,
                InteractableLight = fade,
                PaintingSwingLoop = Foley.CreakLoop(0.4f).Loud(0.15f).On(node, range: 8f),
                PaintingSwingEnd = Foley
                    .Layered((Foley.Knock(Stuff.Wood, Heft.Light), 0f), (Foley.Rattle(Stuff.Wood, 0.2f), 0.03f))
                    .Loud(0.3f),
            }
        );
        node.Add(new DirtyPainting { CanvasHandler = handler });
        node.Add(new CleanSpotIdentifier { InteractionType = Interaction.InteractionType.Duster });
    }

    private static Finish Grime(Texture texture) =>
        Finish.Picture(texture) with
        {
            Blend = BlendMode.Alpha,
            Gloss = 0f,
        };
}
