namespace Vosk.Content;

/// <summary>The reduced picture of the world, with the frayed lower edge of a tape recording.</summary>
internal static class WorldPicture
{
    public static RenderTextureMain Build(Node canvas)
    {
        var film = new RenderTexture(853, 480);
        var display = canvas.Picture(film).Named("Display").Cover();
        display.Opaque = true;

        // Only a strip, because a second layer over the whole window would cost as much as the first.
        var fray = canvas.Edge(Anchor.Bottom).Picture(TapeLook.Streaks, Color.White.WithAlpha(0.22f));
        fray.At(Anchor.Bottom).Sized(2f * Canvas.Width, 4f).Uv = new Rect(0f, 0f, 5f, 0.03f);
        fray.Node.Add(new RewindTexture { scrollSpeed = 1.7f });

        return display.Node.Add(
            new RenderTextureMain
            {
                renderTexture = film,
                overlayRawImage = fray,
                shakeCurve = Curve.EaseInOut,
            }
        );
    }
}
