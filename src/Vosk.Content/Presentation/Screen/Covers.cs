/*
 * Builds full-window pictures and attaches to each the component that animates it. Build makes the
 * black ones for scene changes, and BuildHurtVignette the red one. Nothing is animated here: the
 * code sets the starting state, and the components hold references to the pictures they change.
 */
namespace Vosk.Content;

/// <summary>The black covers over a change of scene, and the red one that closes in on a dying player.</summary>
internal static class Covers
{
    public static void Build(Node canvas, LoadingUI loading)
    {
        // The curve stays close to black for the first 0.15, drops from 0.9 to 0.2 by 0.6, then
        // eases out to clear.
        var fade = Black(canvas, "Fade");
        fade.Node.Add(
            new FadeOverlay
            {
                Image = fade,
                IntroCurve = Curve.Lines((0f, 1f), (0.15f, 0.9f), (0.6f, 0.2f), (1f, 0f)),
                IntroSpeed = 1.2f,
                loadingUI = loading,
            }
        );

        var edge = Black(canvas, "Edge Fade");
        edge.Node.Add(new FadeOverlayOver { Image = edge });

        var start = Black(canvas, "Start Fade");
        // Only the picture is switched off; its node stays active, and StartFade with it.
        start.Enabled = false;
        start.Node.Add(new StartFade());
    }

    public static void BuildHurtVignette(Node canvas)
    {
        // Used both for the node's first scale and for inactiveScale, so the vignette starts
        // exactly in its inactive state and does not jump when first animated. The colour likewise
        // starts as the same red at alpha 0, so only its opacity changes.
        const float OpenScale = 1.8f;
        var blood = Color.Hex(0x8C0606);
        var image = canvas.Picture(Icons.Vignette, blood.WithAlpha(0f)).Named("Hurt Vignette").Cover();
        image.Node.LocalScale = new Vector3(OpenScale);
        image.Node.Add(
            new HurtVignette
            {
                image = image,
                activeColor = blood.WithAlpha(0.65f),
                inactiveColor = image.Color,
                activeScale = 1f,
                inactiveScale = OpenScale,
                introCurve = Curve.EaseOut,
                outroCurve = Curve.EaseInOut,
            }
        );
    }

    private static Picture Black(Node canvas, string name) => canvas.Panel(Color.Black).Named(name).Cover();
}
