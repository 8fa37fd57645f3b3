/*
 * Builds the whole loading screen and the animator that plays it. The Idle state loops the driving
 * truck until the Level trigger starts the second state, in which the truck brakes, the waiting
 * text gives way to the intro, and number, photographs and name are stamped on one after another.
 * The end of that clip calls back into LoadingUI. The order in which nodes are created matters,
 * since later ones lie over earlier ones.
 */
namespace Vosk.Content;

/// <summary>The truck on the night road, and the three photographs with which a level is announced.</summary>
internal static class LoadingScreen
{
    private const float IntroSeconds = 3.2f;

    /// <summary>
    /// The border is laid out from this size. Its 196 by 154 units are the photo plus 5 for the
    /// print and 9 beyond it on each side; changing the size means reworking the texture's numbers
    /// as well.
    /// </summary>
    private static readonly Vector2 PhotoSize = new(168f, 126f);

    // Painted rather than built of panels, whose edges would be jagged when they are tilted.
    private static readonly Texture Border = Painter.Texture(392, 308, unitsWide: 196f, painter =>
    {
        painter.Box(98, 77, PhotoSize.X + 10f, PhotoSize.Y + 10f, Palette.Bone, round: 2f);
        painter.Erasing = true;
        // Erasing cuts the window for the photo, 165 by 123 units. That is 1.5 less than the photo
        // on each side, so the frame overlaps its edges and no gap shows.
        painter.Box(98, 77, PhotoSize.X - 3f, PhotoSize.Y - 3f, Color.White);
        painter.Erasing = false;
        painter.Box(98, 145, 40, 12, Palette.Warning.WithAlpha(0.75f));
    });

    public static LoadingUI Build(Node canvas)
    {
        var screen = canvas.Area("Loading Screen").Fill().Node;
        var behind = screen.Panel(Color.Black).Cover();
        var panel = screen.Area("Loading Panel").Fill().Node;
        var road = new NightRoad(panel);

        var waiting = Waiting(panel);
        var intro = panel.Area("Intro").Fill().Node;
        intro.Active = false;
        // The array runs left, right, middle, while the graphics and the stamps below run left,
        // middle, right. That is why index 2 comes before index 1 there.
        Picture[] photos = [Photo(intro, -188f, 52f, 6f), Photo(intro, 188f, 48f, -5f), Photo(intro, 0f, 58f, 1.5f)];
        var number = intro.Heading("", 19f, HudStyle.Accent).At(Anchor.Center, y: 162f);
        var name = intro.Heading("", 34f, HudStyle.Plain).At(Anchor.Center, y: -46f).Sized(620f, 46f).Fitted();

        var animator = screen.Add(new Animator());
        var loading = screen.Add(
            new LoadingUI
            {
                fadeImage = screen.Panel(Color.Black).Cover(),
                fadeBehindImage = behind,
                levelNumberText = number,
                levelNameText = name,
                loadingGraphic01 = photos[0],
                loadingGraphic02 = photos[2],
                loadingGraphic03 = photos[1],
                LoadingPanel = panel,
            }
        );

        var arrival = road.Arrive(Clip.Once(IntroSeconds)).Hide(waiting).Show(intro);
        Stamp(arrival, number.Node, at: 0.15f);
        // The parent is the tilted print, so photo and border appear and shrink together.
        Stamp(arrival, photos[0].Node.Parent!, at: 0.4f);
        Stamp(arrival, photos[2].Node.Parent!, at: 0.65f);
        Stamp(arrival, photos[1].Node.Parent!, at: 0.9f);
        Stamp(arrival, name.Node, at: 1.25f);
        animator.State("Idle", road.Drive(), fade: 0f).On("Level", "Level");
        // The callback needs the LoadingUI, so that has to be created before this state.
        animator.State("Level", arrival.AtEnd(loading.LevelAnimationComplete), fade: 0f);
        return loading;
    }

    private static Node Waiting(Node panel)
    {
        var waiting = panel.Area("Waiting").At(Anchor.Center, y: 70f).Node;
        var word = waiting.Heading("LOADING", 34f);
        word.LetterSpacing = 0.2f;
        word.Node.Add(new AnimateText());
        waiting
            .Heading("On the road", 11f, HudStyle.Accent)
            .At(Anchor.Left, -40f, -30f)
            .Node.Add(new AnimateTextPeriods());
        return waiting;
    }

    private static Picture Photo(Node intro, float x, float y, float tilt)
    {
        var print = intro.Area("Print").At(Anchor.Center, x, y).Sized(PhotoSize.X + 10f, PhotoSize.Y + 10f).Node;
        print.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        var photo = print.Picture(null, Color.White).Fill(5f);
        print.Picture(Border).Fill(-9f);
        return photo;
    }

    /// <summary>
    /// The node appears at the given time at one and a half times its size and settles within 0.22
    /// seconds. The name, stamped at 1.25, is at rest by 1.47, well before the clip ends at 3.2.
    /// </summary>
    private static void Stamp(Clip clip, Node node, float at) =>
        clip.Show(node, from: at).Scale(node, (0f, 1.5f), (at, 1.5f), (at + 0.22f, 1f, Easing.Overshoot));
}
