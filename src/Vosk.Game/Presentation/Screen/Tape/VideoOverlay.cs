/*
 * Sets the alpha of the white noise picture each frame according to the game state. Loading and
 * ending hold a fixed faint level, while the outro and the finished level intro ease to a stronger
 * one. In other states Play first runs the opening curve, then follows an Override request while
 * its countdown lasts, and otherwise flickers idly.
 */
namespace Vosk.Game;

/// <summary>The faint white video noise over the picture, which swells now and then and on request.</summary>
public sealed class VideoOverlay : Script
{
    private const float LoadingAlpha = 5f;
    private const float TransitionAlpha = 50f;
    private const float IntroRate = 0.5f;

    public required Picture RawImage;
    public required Curve IntroCurve;
    public required float IdleAlpha;
    public required float IdleCooldownMin;
    public required float IdleCooldownMax;
    public required float IdleTimeMin;
    public required float IdleTimeMax;

    private float IntroLerp;
    private float IdleCooldown;
    private float IdleTimer = 0.1f;
    private float OverrideTimer;
    private float OverrideAmount;
    private float OverrideSpeed;

    public static VideoOverlay Instance => Instances.Of<VideoOverlay>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        switch (GameDirector.instance.currentState)
        {
            case GameDirector.gameState.Load or GameDirector.gameState.End or GameDirector.gameState.EndWait:
                RawImage.Color = Veil(LoadingAlpha);
                break;
            // The condition belongs to Start alone. Until the level animation is done, Start falls
            // through to Play.
            case GameDirector.gameState.Start when LoadingUI.instance.levelAnimationCompleted:
            case GameDirector.gameState.Outro:
                EaseTo(TransitionAlpha, 20f);
                break;
            default:
                Play();
                break;
        }
    }

    /// <summary>The last call of a frame wins.</summary>
    public void Override(float time, float amount, float speed) =>
        (OverrideTimer, OverrideAmount, OverrideSpeed) = (time, amount, speed);

    private static Color Veil(float steps) => Color.White.WithAlpha(ByteAlpha.Of(steps));

    private void EaseTo(float steps, float rate) => RawImage.Color = Ease.Toward(RawImage.Color, Veil(steps), rate);

    private void Play()
    {
        // At a rate of 0.5 the opening takes two seconds. Override requests wait meanwhile, as
        // their countdown runs only in the next branch.
        if (IntroLerp < 1f)
        {
            IntroLerp += IntroRate * Time.Delta;
            RawImage.Color = Veil(IntroCurve.Evaluate(IntroLerp) * LoadingAlpha);
        }
        else if (Countdown.Run(ref OverrideTimer))
        {
            // An amount of 1 asks for 255, a fully opaque veil.
            EaseTo(OverrideAmount * 255f, OverrideSpeed);
        }
        else
        {
            EaseTo(IdleFlicker() * 100f, 1f);
        }
    }

    private float IdleFlicker()
    {
        // Flicker and pause take turns: when one countdown finishes, it draws a random length for
        // the other. Both stand still during an override, because this method is not called then.
        if (IdleTimer > 0f)
        {
            if (Countdown.Elapsed(ref IdleTimer))
            {
                IdleCooldown = Random.Range(IdleCooldownMin, IdleCooldownMax);
            }

            // The countdowns go on even when the noise is held at zero, so only its visibility
            // depends on these conditions.
            return GraphicsManager.instance.glitchLoop && VideoGreenScreen.instance == null ? IdleAlpha : 0f;
        }

        if (!Countdown.Run(ref IdleCooldown))
        {
            IdleTimer = Random.Range(IdleTimeMin, IdleTimeMax);
        }

        return 0f;
    }
}
