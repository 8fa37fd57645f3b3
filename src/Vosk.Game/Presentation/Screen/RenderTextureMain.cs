/*
 * Draws the game into a texture sized as a share of the screen and runs the temporary effects on
 * the node that shows it. OnCreate notes the node's scale and measures the screen, and OnStart
 * hands the texture to the cameras. ChangeResolution, ChangeSize, Shake and OverlayDisable each
 * apply or arm a change and set a countdown. OnFrame runs those countdowns and puts back the
 * normal state when they are over, so callers never undo an effect themselves.
 */
namespace Vosk.Game;

/// <summary>The reduced picture of the world on the HUD canvas, which can be coarsened, enlarged and jittered.</summary>
public sealed class RenderTextureMain : Script
{
    private const float JitterReach = 5f;
    private const float JitterRate = 100f;

    public required RenderTexture renderTexture;
    public required Curve shakeCurve;

    /// <summary>The layers that lie over the picture during play, and that a film does without.</summary>
    public required Canvas[] overlayRawImage;

    /// <summary>The picture's size as a share of the screen's.</summary>
    public float scaleFactor = 0.6667f;

    public float textureWidthSmall;
    public float textureHeightSmall;
    public float textureWidthMedium;
    public float textureHeightMedium;
    public float textureWidthLarge;
    public float textureHeightLarge;
    public float textureWidthOriginal;
    public float textureHeightOriginal;
    public float textureWidth;
    public float textureHeight;
    public float textureResetTimer;
    public float sizeResetTimer;

    /// <summary>
    /// The size FollowScreen last acted on. It starts at zero, so the first call on a real screen
    /// fills in all the sizes.
    /// </summary>
    private Vector2 measured;
    private Vector3 originalSize;
    /// <summary>
    /// These fields must not become readonly: Advance changes the struct in place, and on a
    /// readonly field it would change a copy.
    /// </summary>
    private Jitter shakeX = new();
    private Jitter shakeY = new();
    private bool shakeActive;
    private float shakeTimer;
    private float overlayDisableTimer;

    public static RenderTextureMain instance => Instances.Of<RenderTextureMain>();

    public static Vector2 GetReducedResolution(float multiplier) =>
        new(Calc.RoundToInt(Graphics.ScreenWidth * multiplier), Calc.RoundToInt(Graphics.ScreenHeight * multiplier));

    protected override void OnCreate()
    {
        Instances.Set(this);
        originalSize = Node.LocalScale;
        // This has to precede ResetResolution, which reads the original width and height set here.
        FollowScreen();
        ResetResolution();
    }

    protected override void OnStart()
    {
        foreach (var camera in Camera.Main.FindAll<Camera>())
        {
            // A camera that already has a target of its own keeps it.
            camera.Target ??= renderTexture;
        }
    }

    protected override void OnFrame()
    {
        if (shakeActive)
        {
            var offset = new Vector2(shakeX.Advance(shakeCurve), shakeY.Advance(shakeCurve));
            shakeActive = !Countdown.Elapsed(ref shakeTimer);
            // The frame in which the countdown elapses puts the picture back at zero, so no offset
            // is left behind.
            CanvasRect.Of(Node).AnchoredPosition = shakeActive ? offset : Vector2.Zero;
        }

        if (!Countdown.Run(ref sizeResetTimer) && Node.LocalScale != originalSize)
        {
            Node.LocalScale = originalSize;
        }

        FollowScreen();
        // With no change running, the original size is applied every frame, which is how a resized
        // window reaches the texture.
        if (!Countdown.Run(ref textureResetTimer))
        {
            ResetResolution();
        }

        if (Countdown.Ends(ref overlayDisableTimer))
        {
            ShowOverlay(true);
        }
    }

    public void ChangeResolution(float width, float height, float time)
    {
        SetRenderTexture(width, height);
        textureResetTimer = time;
    }

    public void ResetResolution() => SetRenderTexture(textureWidthOriginal, textureHeightOriginal);

    public void ChangeSize(float width, float height, float time) =>
        (Node.LocalScale, sizeResetTimer) = (new Vector3(width, height, 1f), time);

    public void Shake(float time) => (shakeActive, shakeTimer) = (true, time);

    /// <summary>Repeat it every frame to keep the overlay away.</summary>
    public void OverlayDisable()
    {
        ShowOverlay(false);
        overlayDisableTimer = 0.5f;
    }

    private void ShowOverlay(bool shown)
    {
        foreach (var layer in overlayRawImage)
        {
            layer.Enabled = shown;
        }
    }

    // The window can be resized at any time, and a picture of the old shape would be stretched.
    private void FollowScreen()
    {
        var size = GetReducedResolution(scaleFactor);
        // Both sides hold rounded whole numbers, so exact comparison is reliable. A 1920 by 1080
        // screen at 0.6667 gives 1280 by 720.
        if (size != measured)
        {
            measured = size;
            textureWidthOriginal = textureWidthSmall = textureWidthMedium = textureWidthLarge = size.X;
            textureHeightOriginal = textureHeightSmall = textureHeightMedium = textureHeightLarge = size.Y;
        }
    }

    private void SetRenderTexture(float width, float height)
    {
        (textureWidth, textureHeight) = (width, height);
        renderTexture.Resize((int)width, (int)height);
    }

    private struct Jitter()
    {
        private float offset;
        private float from;
        private float to;
        /// <summary>
        /// Starting at 1 makes the first Advance choose a target, returning an offset of still
        /// zero.
        /// </summary>
        private float progress = 1f;

        public float Advance(Curve curve)
        {
            // A frame that picks a target does not move. At 60 frames a second a step adds about
            // 1.67, so picking and moving alternate; at 200 it adds 0.5, and a leg takes two
            // steps.
            if (progress >= 1f)
            {
                (from, to, progress) = (to, Random.Range(-JitterReach, JitterReach), 0f);
            }
            else
            {
                progress += JitterRate * Time.Delta;
                offset = Calc.Lerp(from, to, curve.Evaluate(progress));
            }

            return offset;
        }
    }
}
