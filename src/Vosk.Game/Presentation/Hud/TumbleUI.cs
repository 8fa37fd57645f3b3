/*
 * Draws the tumble frame by polling the local player each frame once the level is generated.
 * SetActive and SetCanExit react only to changes: the first starts the intro or outro, the second
 * repaints the parts and, on release, plays a sound and replays half the animation. Both go
 * through AnimateFrom, and Animate then moves the scale in steps until the progress reaches 1.
 * Separately from that, Hide fades the whole frame through the canvas group.
 */
namespace Vosk.Game;

/// <summary>The frame around the screen while the player tumbles. Its colours say whether they can get up.</summary>
public sealed class TumbleUI : Script
{
    private const float AwayScale = 1.25f;

    public required Color canNotExitColor1;
    public required Color canNotExitColor2;
    public required Color canExitColor1;
    public required Color canExitColor2;
    public required Curve introCurve;
    public required Curve outroCurve;
    public required float introSpeed;
    public required float outroSpeed;

    /// <summary>The pause between the animation's steps, which makes it jerky.</summary>
    public required float updateTime;
    public required Node[] parts1;
    public required Node[] parts2;
    public required Sound canExitSound;

    private CanvasGroup canvasGroup = null!;
    private Picture[] images1 = [];
    private Picture[] images2 = [];
    /// <summary>
    /// Starts true so that a first frame without a tumble counts as a change and plays the outro,
    /// whose end switches the parts off.
    /// </summary>
    private bool active = true;
    private bool canExit;
    private bool animating;
    private float animationLerp;
    private float updateTimer;
    private float hideTimer;
    private float hideAlpha;

    public static TumbleUI instance => Instances.Of<TumbleUI>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        canvasGroup = Get<CanvasGroup>();
    }

    protected override void OnStart()
    {
        images1 = Array.ConvertAll(parts1, part => part.Get<Picture>());
        images2 = Array.ConvertAll(parts2, part => part.Get<Picture>());
    }

    protected override void OnFrame()
    {
        if (!LevelGenerator.Instance.Generated)
        {
            return;
        }

        var player = PlayerController.instance;
        var avatar = player.playerAvatarScript;
        SetActive(avatar.isTumbling && !avatar.isDisabled);
        var forced = avatar.tumble != null && avatar.tumble.tumbleOverride;
        // Not tumbling counts as free. While tumbling, either an override on the tumble or the
        // player's running input timer blocks the exit.
        SetCanExit(!active || !(forced || player.tumbleInputDisableTimer > 0f));
        if (animating)
        {
            Animate();
        }

        hideAlpha = Ease.Toward(hideAlpha, Countdown.Run(ref hideTimer) ? 0f : 1f, 20f);
        canvasGroup.Alpha = hideAlpha;
    }

    /// <summary>
    /// The request lasts only 0.1 seconds, so it has to be repeated to keep the frame transparent.
    /// </summary>
    public void Hide() => hideTimer = 0.1f;

    private static void Paint(Picture[] images, Color color)
    {
        foreach (var image in images)
        {
            image.Color = color;
        }
    }

    private void SetActive(bool tumbling)
    {
        if (active != tumbling)
        {
            active = tumbling;
            AnimateFrom(0f);
        }
    }

    private void SetCanExit(bool free)
    {
        if (canExit == free)
        {
            return;
        }

        canExit = free;
        Paint(images1, free ? canExitColor1 : canNotExitColor2);
        Paint(images2, free ? canExitColor2 : canNotExitColor1);
        if (free)
        {
            canExitSound.Play(Node.Position);
            AnimateFrom(0.5f);
        }
    }

    /// <summary>
    /// Clearing updateTimer lets the first step follow without a pause.
    /// </summary>
    private void AnimateFrom(float progress) => (animating, animationLerp, updateTimer) = (true, progress, 0f);

    private void Animate()
    {
        if (!Countdown.Run(ref updateTimer))
        {
            updateTimer = updateTime;
            // Progress is exactly 0 only at the start of an intro, so the replay from 0.5 doesn't
            // come through here.
            if (active && animationLerp == 0f)
            {
                ShowParts(true);
            }

            // A step adds one frame's time and not the pause before it, so a longer updateTime
            // slows the animation down. At 60 frames a second and a speed of 6, a step adds 0.1
            // and about ten steps finish it.
            animationLerp += Time.Delta * (active ? introSpeed : outroSpeed);
            if (!active && animationLerp >= 1f)
            {
                ShowParts(false);
            }
        }

        // The intro shrinks the frame from 1.25 to 1 and the outro does the reverse; a curve value
        // of 0.5 gives 1.125 either way.
        var scale = active
            ? Calc.LerpUnclamped(AwayScale, 1f, introCurve.Evaluate(animationLerp))
            : Calc.LerpUnclamped(1f, AwayScale, outroCurve.Evaluate(animationLerp));
        Node.LocalScale = Vector3.One * scale;
        animating = animationLerp < 1f;
    }

    private void ShowParts(bool shown)
    {
        foreach (var part in parts1.Concat(parts2))
        {
            part.Active = shown;
        }
    }
}
