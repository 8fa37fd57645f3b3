namespace Vosk.Content;

/// <summary>A heap of grey fluff and grit on a dark stain of dust, for the vacuum cleaner. It gleams faintly.</summary>
public static class DustPiles
{
    private static readonly Texture Stain = Bitmap.Picture(64, 64, (u, v) =>
    {
        var distance = Vector2.Distance(new(u, v), new(0.5f, 0.5f)) * 2f;
        var edge = 1f - Grit.Step(0.55f, 1f, distance + 0.25f * (Grit.Clouds(u, v, 4, 9) - 0.5f));
        return new Color(0.3f, 0.28f, 0.25f, 0.75f * edge);
    });

    public static void Build(Node node)
    {
        node.Add(new NetworkView());
        var decal = node.Child("Decal");
        var decalRenderer = decal.Draw(
            Shape.Quad(0.9f, 0.9f).Turned(x: -90).At(y: 0.004f),
            Finish.Picture(Stain) with
            {
                Blend = BlendMode.Alpha,
                Gloss = 0f,
            }
        );
        var pile = node.Child("Pile");
        var heap =
            Shape.Dome(0.16f, 10).Scaled(1.3f, 0.55f, 1f).Roughened(0.02f, 0.08f)
            + Shape.Dome(0.09f, 8).Scaled(1f, 0.6f, 1.2f).Roughened(0.015f, 0.06f).At(0.16f, 0f, 0.08f)
            + Shape.Dome(0.07f, 8).Scaled(1.2f, 0.5f, 1f).Roughened(0.01f, 0.05f).At(-0.12f, 0f, -0.13f);
        var pileRenderer = pile.Draw(
            heap,
            Finish.Fur.Tinted(new Color(0.52f, 0.5f, 0.47f)) with
            {
                Blend = BlendMode.Alpha,
            }
        );
        var light = node.Child("Glow", Vector3.Up * 0.3f)
            .PointLight(new Color(0.8f, 0.78f, 0.7f), range: 1.2f, intensity: 0.35f);
        var gleam = node.Child("Clean Effect", Vector3.Up * 0.08f);
        var effect = gleam.Add(
            new CleanEffect
            {
                CleanSound = Foley.Sparkle(0.6f, 1320f).Loud(0.25f),
                GleamParticles = gleam.Glitter(size: 0.14f, radius: 0.3f).Burst(18),
            }
        );
        gleam.Active = false;
        var spot = node.Add(
            new VacuumSpot
            {
                DecreaseSpeed = 0.35f,
                PileMesh = pile,
                PileRenderer = pileRenderer,
                DecalMesh = decal,
                DecalRenderer = decalRenderer,
                ScaleCurve = Curve.Lines((0f, 0f), (1f, 1f)),
                AlphaCurve = Curve.Lines((0f, 0f), (0.3f, 1f), (1f, 1f)),
                Light = light,
                CleanEffect = effect,
            }
        );
        var marker = node.Child("Vacuum Here", Vector3.Up * 0.1f);
        marker.Layer = Layers.Interaction;
        marker.Box(new Vector3(0.6f, 0.25f, 0.6f)).IsTrigger = true;
        marker.Add(new Interaction { Type = Interaction.InteractionType.VacuumCleaner });
        marker.Add(new VacuumSpotInteraction { VacuumSpot = spot });
        node.Add(new CleanSpotIdentifier { InteractionType = Interaction.InteractionType.VacuumCleaner });
    }
}
