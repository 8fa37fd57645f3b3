/*
 * Builds the splash screen in layers: black, the title group, then scanlines over both. One tween
 * drives the opacity and scale of the title alone, so the black and the scanlines stay while the
 * name flickers in and fades. A layered sting starts by itself.
 */
namespace Vosk.Content;

/// <summary>The first three seconds: the name comes out of the dark while sounds and letters are being made.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private const float LogoWidth = 430f;

    public static SceneTemplate Template { get; } = new(Name, Build);

    private static void Build(Node root)
    {
        var canvas = root.Canvas("Splash");
        canvas.Add(new Splash { delay = 0f });
        canvas.Panel(Color.Black).Cover();

        var title = canvas.Area("Title").Fill().Node;
        title.Picture(Icons.Glow, Palette.Oxblood.WithAlpha(0.35f)).At(Anchor.Center).Sized(700f, 360f);
        // The height follows from the width, 430 / 2.5 = 172, so the logo is not stretched.
        title.Picture(Logo.Picture).At(Anchor.Center, y: 14f).Sized(LogoWidth, LogoWidth / Logo.Aspect);
        title.Heading("HANDLE WITH CARE", 13f, Palette.Ash).At(Anchor.Center, y: -88f);
        canvas.Picture(Icons.Scanlines, Color.Black.WithAlpha(0.22f)).Cover().Uv = new Rect(0f, 0f, 1f, 180f);
        FadeInAndOut(title);

        // Comes before the sting is made, so that it sounds at the stored volumes.
        SoundServices.ApplyStoredVolumes();
        var sting = canvas.Child("Sting").FlatSource(Mixers.Persistent, volume: 0.35f);
        sting.Clip = Foley.Layered((Foley.TapeDeck(), 0f), (Foley.Boom(), 0.25f)).Clip();
        sting.PlayOnEnable = true;
    }

    private static void FadeInAndOut(Node title)
    {
        var group = title.Add(new CanvasGroup { Alpha = 0f });
        // Pairs of seconds and opacity: at 0.32 the title is halfway from 0.9 to 0.3, so at 0.6.
        var flicker = Curve.Lines((0.2f, 0f), (0.28f, 0.9f), (0.36f, 0.3f), (0.5f, 1f), (2.55f, 1f), (2.95f, 0f));
        // Running evenly from 0 to 3 in 3 seconds makes the value equal the time passed, which
        // Show relies on. Another easing would distort the flicker's timing.
        var play = new Tween(0f, 3f, 3f, Show) { Easing = Easing.Linear };
        title.Add(new TweenAnimation { Tween = play });

        void Show(float seconds)
        {
            group.Alpha = flicker.Evaluate(seconds);
            title.LocalScale = new Vector3(1f + seconds * 0.015f);
        }
    }
}
