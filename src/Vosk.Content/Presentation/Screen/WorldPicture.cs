namespace Vosk.Content;

/// <summary>The reduced picture of the world.</summary>
internal static class WorldPicture
{
    public static RenderTextureMain Build(Node canvas, params Node[] overlays)
    {
        // Stretched without smoothing, the reduced picture shows its pixels, most of all when death drops its size.
        var film = new RenderTexture(853, 480) { FillsWindow = true, Filter = TextureFilter.Point };
        var display = canvas.Picture(film).Named("Display").Cover();
        display.Opaque = true;
        return display.Node.Add(
            new RenderTextureMain
            {
                renderTexture = film,
                overlayRawImage = [.. overlays.Select(overlay => overlay.Get<Canvas>())],
                shakeCurve = Curve.EaseInOut,
            }
        );
    }
}
