/*
 * Places mirrored pairs of pictures to the left and right of the view's centre and hands them to
 * TumbleUI in two groups. Pair makes the two sides through Part, which leaves each piece inactive.
 */
namespace Vosk.Content;

/// <summary>The arcs and chevrons that close in on the view of a tumbling player.</summary>
internal static class TumbleFrame
{
    public static void Build(Node hud)
    {
        var frame = hud.Area("Tumble").Node;
        frame.Add(new CanvasGroup());
        frame.Add(
            new TumbleUI
            {
                parts1 = Pair(frame, HudIcons.Arc, x: 176f, new Vector2(35f, 140f)),
                parts2 =
                [
                    .. Pair(frame, HudIcons.Chevron, x: 202f, new(20f)),
                    .. Pair(frame, HudIcons.Chevron, x: 214f, new(14f)),
                ],
                canNotExitColor1 = HudStyle.Loss.WithAlpha(0.9f),
                canNotExitColor2 = HudStyle.Loss.WithAlpha(0.55f),
                canExitColor1 = HudStyle.Energy.WithAlpha(0.55f),
                canExitColor2 = HudStyle.Energy.WithAlpha(0.9f),
                introCurve = Curve.Overshoot,
                outroCurve = Curve.EaseIn,
                introSpeed = 10f,
                outroSpeed = 16f,
                updateTime = 0.015f,
                canExitSound = Foley.Chirp((500, 900), 0.08f).Loud(0.12f).Flat(),
            }
        );
    }

    private static Node[] Pair(Node frame, Texture shape, float x, Vector2 size) =>
        [Part(frame, shape, x, size), Part(frame, shape, -x, size)];

    private static Node Part(Node frame, Texture shape, float x, Vector2 size)
    {
        var part = frame.Picture(shape).At(Anchor.Center, x).Sized(size.X, size.Y).Node;
        // The left piece is turned by half a circle rather than mirrored, which also swaps top and
        // bottom, so the shapes should be symmetrical about their horizontal middle.
        part.LocalEulerAngles = new Vector3(0f, 0f, x < 0f ? 180f : 0f);
        part.Active = false;
        return part;
    }
}
