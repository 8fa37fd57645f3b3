/*
 * Builds the camcorder look from one streak texture and small labels. BuildNoise adds the sliding
 * noise and the build name; BuildReadout adds the rewind layers, the counter, clock and date, and
 * the PLAY, STOP and REWIND signs. Both only create nodes and wire them to components, which
 * change them later. RewindEffect is the link: it receives the counter, the rewind layers and the
 * sounds, and OverlayState receives it in turn.
 */
namespace Vosk.Content;

/// <summary>What makes the picture a worn tape: the camcorder's readout, its noise and its rewind.</summary>
internal static class TapeLook
{
    private const float ReadoutHeight = 20f;
    private const float ReadoutSize = 9f;

    private static readonly Color Readout = HudStyle.Plain.WithAlpha(0.6f);

    /// <summary>White dropouts along the lines of the picture, in a few bands.</summary>
    public static Texture Streaks { get; } = Bitmap.Tile(256, (u, v) =>
        {
            var band = Grit.Step(0.35f, 0.8f, Grit.Streaks(u, v, 1, 7, seed: 4));
            // The threshold falls from 0.72 to 0.47 where a band is full, so dropouts crowd into
            // the bands and are rare between them.
            var dropout = Grit.Step(0.72f - 0.25f * band, 0.95f, Grit.Streaks(u, v, 14, 256, seed: 9));
            return Color.White.WithAlpha(0.75f * dropout + 0.12f * Grit.Speckle(u, v));
        });

    public static void BuildNoise(Node canvas)
    {
        // Alpha 0 keeps the noise invisible until VideoOverlay, which holds the picture, raises
        // it.
        var noise = Sliding(canvas, "Video Noise", alpha: 0f, speed: 7.3f);
        noise.Node.Add(
            new VideoOverlay
            {
                RawImage = noise,
                IntroCurve = Curve.Lines((0f, 10f), (0.4f, 3f), (1f, 0f)),
                IdleAlpha = 0.35f,
                IdleCooldownMin = 20f,
                IdleCooldownMax = 50f,
                IdleTimeMin = 0.4f,
                IdleTimeMax = 1.2f,
            }
        );

        var build = canvas.Edge(Anchor.BottomRight).Label("", 6f, Readout.WithAlpha(0.3f)).Named("Build Name");
        // Sits at half the height of the clock and date, which share this corner.
        build.At(Anchor.Right, -HudStyle.Margin, 10f).Node.Add(new BuildName());
    }

    /// <summary>
    /// The picture is added before the lines so that the lines run over it. The effect has to exist
    /// before OverlayState, which refers to it.
    /// </summary>
    public static void BuildReadout(Node canvas, RenderTextureMain display, Node player)
    {
        var frames = canvas.Picture(null).Named("Rewind Picture").Cover().Node;
        var lines = Sliding(canvas, "Rewind Lines", alpha: 0.8f, speed: 2.2f).Node;
        // Hidden until a rewind; RewindEffect gets both nodes. The frayed edge is separate and
        // stays visible.
        frames.Active = lines.Active = false;
        FrayLowerEdge(canvas);

        var left = canvas
            .Edge(Anchor.BottomLeft)
            .Area("Tape State")
            .At(Anchor.Left, HudStyle.Margin, ReadoutHeight)
            .Node;
        // Kept in a variable because the loop sound is placed on the same node as the effect.
        var rewind = canvas.Child("Rewind");
        var effect = rewind.Add(
            new RewindEffect
            {
                Timecode = Counter(left, canvas.Edge(Anchor.BottomRight)),
                PlayerTransfrom = player,
                RewindEffectUI = frames,
                RewindLines = lines,
                RenderTextureMain = display,
                RewindStartSound = Foley.TapeDeck().Flat(),
                RewindEndSound = Foley.TapeDeck(starting: false).Flat(),
                RewindLoopSound = Foley.RewindLoop().Flat().On(rewind),
            }
        );
        // The three indicators are given no place of their own and overlap in the left corner, so
        // only one can be read at a time.
        left.Add(
            new OverlayState
            {
                Play = Indicator(left, "PLAY", Icons.Triangle),
                Stop = Indicator(left, "STOP", null),
                Rewind = Indicator(left, "REWIND", Icons.Triangle, turn: 180f),
                RewindEffect = effect,
            }
        );
    }

    // Only a strip, because a second layer over the whole window would cost as much as the picture itself.
    private static void FrayLowerEdge(Node canvas)
    {
        var fray = canvas.Edge(Anchor.Bottom).Picture(Streaks, Color.White.WithAlpha(0.3f));
        // Twice the canvas width, so that wider windows are covered too. The texture repeats five
        // times across, and 0.03 of its 256 rows, about 8, fill the 4 units of height.
        fray.At(Anchor.Bottom).Sized(2f * Canvas.Width, 4f).Uv = new Rect(0f, 0f, 5f, 0.03f);
        fray.Node.Add(new RewindTexture { scrollSpeed = 1.7f });
    }

    /// <summary>
    /// Splits the readout over two corners: the tape counter goes beside the state sign on the
    /// left, the clock and date on the right. Timecode is the one component that refers to all
    /// three.
    /// </summary>
    private static Timecode Counter(Node left, Node right)
    {
        // Ends 66 units left of the date's right edge; a date wider than that would run into it.
        var clock = Text(right, "").At(Anchor.Right, -HudStyle.Margin - 66f, ReadoutHeight);
        var date = Text(right, "").At(Anchor.Right, -HudStyle.Margin, ReadoutHeight);
        // Starts at 54 to clear the state word, which begins at 11.
        var counter = Text(left, "").At(Anchor.Left, 54f);
        // Months and Days run in parallel and must keep the same order. MAY has a trailing space
        // so that every month takes four characters, and February has 28 days, which is valid in
        // any year.
        return counter.Node.Add(
            new Timecode
            {
                textMesh = counter,
                time = clock.Node.Add(new CurrentTime { textMesh = clock }),
                date = date.Node.Add(
                    new Date
                    {
                        textMesh = date,
                        yearMin = 2081,
                        yearMax = 2099,
                        Months =
                        [
                            "JAN.",
                            "FEB.",
                            "MAR.",
                            "APR.",
                            "MAY ",
                            "JUN.",
                            "JUL.",
                            "AUG.",
                            "SEP.",
                            "OCT.",
                            "NOV.",
                            "DEC.",
                        ],
                        Days = [31, 28, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31],
                    }
                ),
            }
        );
    }

    /// <summary>
    /// A null symbol leaves an untextured square, which serves as the stop sign. The sign is
    /// centred at 3.5 and 7 wide, so it ends at 7 and leaves 4 units before the word.
    /// </summary>
    private static Node Indicator(Node parent, string word, Texture? symbol, float turn = 0f)
    {
        var node = parent.Area(word).Node;
        var sign = node.Picture(symbol, Readout).At(Anchor.Center, 3.5f).Sized(7f, 7f);
        // Turns the sign alone: the word hangs on the parent node and stays upright, while 180
        // degrees makes the play triangle point backward.
        sign.Node.LocalEulerAngles = new Vector3(0f, 0f, turn);
        // Blinks only the sign; the word stays steady.
        sign.Node.Add(new Blink { targetImage = sign, blinkTime = 0.9f });
        Text(node, word).At(Anchor.Left, 11f);
        return node;
    }

    private static Label Text(Node parent, string text)
    {
        var label = parent.Label(text, ReadoutSize, Readout, bold: true);
        (label.LetterSpacing, label.Shadow) = (0.06f, 0.8f);
        return label;
    }

    /// <summary>
    /// Each picture gets its own RewindTexture, so layers that share the streak texture can slide
    /// at different speeds.
    /// </summary>
    private static Picture Sliding(Node canvas, string name, float alpha, float speed)
    {
        var picture = canvas.Picture(Streaks, Color.White.WithAlpha(alpha)).Named(name).Cover();
        picture.Node.Add(new RewindTexture { scrollSpeed = speed });
        return picture;
    }
}
