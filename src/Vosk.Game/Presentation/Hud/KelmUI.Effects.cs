/*
 * Adds the element's effects: a scale pulse, a shake on each of two axes, a colour flash and a
 * scoot to the side. The public methods only start an effect or renew its timer. Flash, Pulse,
 * Scoot and Shake advance them once per OnFrame, which then adds scootPositionCurrent and
 * springShake to the slide's position. RememberLook has to run in OnStart first, because the pulse
 * and the flash return to the look it stores.
 */
namespace Vosk.Game;

public partial class KelmUI
{
    private const float ScootHold = 0.2f;

    private Color originalTextColor;
    private Color originalFontColor;
    private Color originalGlowColor;
    private Vector3 originalScale;
    private Color flashColor;
    private float flashColorTime;

    private Wobble scalePulse;
    private Wobble shakeX;
    private Wobble shakeY;
    private Vector2 springShake;

    private Vector2 scootPosition;
    private Vector2 scootPositionCurrent;
    private float scootTimer;
    private float prevScootTimer;
    private float scootAnimationEvaluation;
    private float scootEval;

    /// <summary>
    /// Two frames have to agree, since prevScootTimer is the value from before the last ageing.
    /// </summary>
    private bool ScootReleased => scootTimer <= 0f && prevScootTimer <= 0f;

    /// <summary>An oscillation that slows toward both ends and dies away evenly.</summary>
    public static float CalculateSpringOffset(float currentTime, float amount, float frequency, float duration)
    {
        // The sine's phase grows until half time and then runs back to zero, while the height
        // falls in a straight line. With amount 5 and frequency 5, half way gives 0.5 * 5 *
        // sin(1.25 turns) = 2.5.
        var share = currentTime / duration;
        return (1f - share) * amount * MathF.Sin(MathF.Tau * frequency * share * (1f - share));
    }

    public void KelmUISpringScale(float amount, float frequency, float time) =>
        scalePulse = new Wobble(amount, frequency, time);

    public void KelmUISpringShakeX(float amount, float frequency, float time) =>
        shakeX = new Wobble(amount, frequency, time);

    public void KelmUISpringShakeY(float amount, float frequency, float time) =>
        shakeY = new Wobble(amount, frequency, time);

    /// <summary>The flash ends on the colours that the text had at its start, whatever was set since.</summary>
    public void KelmUITextFlashColor(Color color, float time) => (flashColor, flashColorTime) = (color, time);

    public void KelmUIResetAllShakeEffects()
    {
        // Shake writes springShake only while a wobble runs, so without this the last offset would
        // stay in the element's position.
        springShake = Vector2.Zero;
        shakeX = shakeY = default;
    }

    /// <summary>Moves the element aside for as long as it is repeated.</summary>
    public void KelmUIScoot(Vector2 position)
    {
        // A fresh request or a new target starts the move from its beginning, while repeating the
        // same one only renews the timer.
        if (ScootReleased || !Same(position, scootPosition))
        {
            scootAnimationEvaluation = scootEval = 0f;
        }

        scootPosition = position;
        scootTimer = ScootHold;
    }

    /// <summary>The shake, flash and pulse with which an element announces news.</summary>
    protected void Jolt(Color flash, float pulse)
    {
        KelmUISpringShakeY(20f, 10f, 0.3f);
        KelmUITextFlashColor(flash, 0.2f);
        KelmUISpringScale(pulse, 5f, 0.2f);
    }

    protected static void Tint(Label text, Color color) => text.Color = text.FaceColor = text.GlowColor = color;

    private void RememberLook()
    {
        originalScale = textRectTransform.LocalScale;
        if (uiText != null)
        {
            originalTextColor = uiText.Color;
            originalFontColor = uiText.FaceColor;
            originalGlowColor = uiText.GlowColor;
        }
    }

    private void Flash()
    {
        if (uiText == null || !Countdown.Run(ref flashColorTime))
        {
            return;
        }

        // Run can still report true in the frame that uses up the time. That frame skips the tint
        // and puts the remembered colours back.
        if (flashColorTime > 0f)
        {
            Tint(uiText, flashColor);
            return;
        }

        uiText.Color = originalTextColor;
        uiText.FaceColor = originalFontColor;
        uiText.GlowColor = originalGlowColor;
    }

    /// <summary>
    /// Abs keeps a strong wobble from mirroring the element: an offset of -1.2 gives a factor of
    /// -0.2, which becomes 0.2.
    /// </summary>
    private void Pulse() =>
        Target.LocalScale = scalePulse.IsRunning
            ? Vector3.Abs(originalScale * (1f + scalePulse.Advance()))
            : originalScale;

    private void Scoot()
    {
        // Both directions share one progress value, which Ease clears on landing. In a frame where
        // the two timers disagree, neither branch moves anything.
        if (ScootReleased)
        {
            Ease(
                ref scootPositionCurrent,
                scootPosition,
                Vector2.Zero,
                ref scootAnimationEvaluation,
                ref scootEval,
                animationCurveInOut
            );
        }
        else if (scootTimer > 0f && prevScootTimer > 0f)
        {
            Ease(
                ref scootPositionCurrent,
                Vector2.Zero,
                scootPosition,
                ref scootAnimationEvaluation,
                ref scootEval,
                animationCurveInOut
            );
        }
    }

    private void Shake()
    {
        var offset = Vector3.Zero;
        if (shakeX.IsRunning)
        {
            offset.X = springShake.X = shakeX.Advance();
        }

        if (shakeY.IsRunning)
        {
            offset.Y = springShake.Y = shakeY.Advance();
        }

        // Where Target is this same node, OnFrame overwrites this position right after, and the
        // shake arrives through springShake instead.
        Node.LocalPosition = initialPosition + offset;
    }

    private struct Wobble(float amount, float frequency, float duration)
    {
        private float elapsed;

        /// <summary>
        /// A default Wobble has no duration and so never runs, which keeps Advance from dividing by
        /// zero.
        /// </summary>
        public readonly bool IsRunning => elapsed < duration;

        public float Advance()
        {
            var offset = CalculateSpringOffset(elapsed, amount, frequency, duration);
            elapsed += Time.Delta;
            return offset;
        }
    }
}
