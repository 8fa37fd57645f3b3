/*
 * Runs the door's screen: its fill bars, its text and the glitch that covers a change of text.
 * StayClosed sets fillBarProgress in whole steps, and SoundBars bleeps when the step differs from
 * the last one. GlitchScreen compares the text with the one it last saw. Both run after the
 * state's own work in OnFrame, so they react in the same frame.
 */
namespace Vosk.Game;

public sealed partial class TutorialDoor
{
    private const float BarSteps = 11f;
    private const float GlitchTime = 0.2f;
    private const float GlitchScrollSpeed = 15f;

    private static readonly Color GlitchColor = new(1f, 0.92156863f, 0.015686275f);

    public required List<Node> fillBars;
    public required Label doorText;
    public required Renderer emojiScreenGlitch;
    public required ParticleSystem particlesBleep1;
    public required ParticleSystem particlesBleep2;
    public required Sound soundGoUp;
    public required Sound soundGoDown;
    public required Sound soundEmojiGlitch;

    /// <summary>Anything above zero keeps the screen from ever glitching.</summary>
    public float emojiDelay;

    private float fillBarProgress;
    /// <summary>
    /// Lies below the lowest step, so an empty bar on the first frame counts as a rise.
    /// </summary>
    private float fillBarProgressPrev = -1f;
    private float emojiScreenGlitchTimer;
    private string? prevEmoji;

    public void EmojiSet(string emoji) => doorText.Text = $"<size=100>|</size>{emoji}<size=100>|</size>";

    private void FillBars(float share)
    {
        foreach (var bar in fillBars)
        {
            // The clamp matters because tutorial progress can pass 1, as with four items in the
            // cart.
            bar.LocalScale = new Vector3(1f, 1f, Calc.Clamp01(share));
        }
    }

    private void SoundBars()
    {
        // Exact comparison works here, since the steps come from Floor and are whole numbers.
        if (fillBarProgress == fillBarProgressPrev)
        {
            return;
        }

        var rising = fillBarProgress > fillBarProgressPrev;
        fillBarProgressPrev = fillBarProgress;
        var bleep = rising ? soundGoUp : soundGoDown;
        // The pitch climbs with the bar: 1 when empty, about 1.45 at step 5 and 2 at step 11.
        bleep.Pitch = fillBarProgress / BarSteps + 1f;
        bleep.Play(Node.Position);
        if (rising)
        {
            particlesBleep1.Play();
            particlesBleep2.Play();
        }
    }

    private void GlitchScreen()
    {
        if (emojiDelay > 0f)
        {
            return;
        }

        var material = emojiScreenGlitch.Material;
        // The previous text starts as null, so the first text shown glitches in as well.
        if (doorText.Text != prevEmoji)
        {
            // A change during a running glitch restarts its time but doesn't play the sound again.
            if (emojiScreenGlitchTimer <= 0f)
            {
                soundEmojiGlitch.Play(doorText.Node.Position);
            }

            (prevEmoji, emojiScreenGlitchTimer, material.Emission) = (doorText.Text, GlitchTime, GlitchColor);
        }

        // Text and glitch image take turns; the text returns in the frame where the time runs out.
        var glitching = Countdown.Run(ref emojiScreenGlitchTimer);
        (emojiScreenGlitch.Node.Active, doorText.Enabled) = (glitching, !glitching);
        if (!glitching)
        {
            return;
        }

        material.Offset += new Vector2(0f, GlitchScrollSpeed * Time.Delta);
        if (KelmFunc.FPSImpulse30())
        {
            material.Tiling = new Vector2(Random.Range(0.1f, 1f));
        }
    }
}
