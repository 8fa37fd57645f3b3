namespace Vosk.Content;

/// <summary>The card at the upper edge for the tutorial's tasks and for tips: a small film beside a text.</summary>
internal static class TipPanel
{
    private const float Width = 296f;
    private const float Height = 66f;
    private const float Padding = 6f;
    private const float FilmWidth = 96f;
    private const float FilmHeight = 54f;

    public static void Build(Node edge)
    {
        var panel = edge.Area("Tip Panel").At(Anchor.Top, y: -12f).Sized(Width, Height).Node;
        var tutorialOnly = panel.Area("Tutorial Only").Fill().Node;
        var example = Example(tutorialOnly);
        panel.Panel(HudStyle.Backing.WithAlpha(0.78f), round: 6f);

        var screen = panel.Area("Film").At(Anchor.Left, Padding).Sized(FilmWidth, FilmHeight).Node;
        screen.Add(new CanvasGroup());
        var film = screen.Video(Videos.Static);

        var text = panel.Label("", 12f, HudStyle.Plain).At(Anchor.Right, -Padding - 2f);
        text.Sized(Width - FilmWidth - 4f * Padding, FilmHeight).Aligned(Anchor.Left).Wrapped().Fitted();

        panel.Add(
            new TutorialUI
            {
                Text = text,
                progressBar = ProgressBar(tutorialOnly),
                scaleInCurve = Curve.Overshoot,
                videoPlayer = film,
                staticVideo = Videos.Static,
                videoTransform = film.Node,
                VideoRenderer = tutorialOnly.Add(new CanvasGroup()),
                dummyText = example,
                dummyTextTransform = example.Node,
                animateTheEntireObject = true,
                hidePosition = new Vector2(0f, 120f),
            }
        );
    }

    private static Node ProgressBar(Node parent)
    {
        const float Length = Width - 2f * Padding;
        var track = parent.Panel(HudStyle.Backing, round: 2.5f).At(Anchor.Bottom, y: -8f).Sized(Length + 2f, 6f).Node;
        var bar = track.Panel(HudStyle.Health).At(Anchor.Left, 1f).Sized(Length, 3f).Node;
        bar.LocalScale = new Vector3(0f, 1f, 1f);
        return bar;
    }

    // It rises by 40 units as it appears, and comes to rest 20 above its holder.
    private static Label Example(Node parent)
    {
        var example = parent
            .Area("Example")
            .At(Anchor.Bottom, y: -38f)
            .Node.Heading("", 10f, HudStyle.Energy)
            .Sized(Width + 80f, 14f)
            .Fitted();

        // It hangs over the world below the card, where the yellow stripes of a bulkhead swallowed the yellow line.
        example.Shadow = 1f;
        return example;
    }
}
