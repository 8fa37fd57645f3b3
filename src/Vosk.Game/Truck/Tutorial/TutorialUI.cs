/*
 * Shows the current task or tip and turns the director's tutorialProgress into a visible bar.
 * SetPage and SetTipPage put up the content, and OnFrame then either lets the panel go dark or
 * runs the example, the tip video's shrinking and the unfolding. Unfold eases the bar towards the
 * progress and publishes its fill in progressBarCurrent, which the director reads to turn pages
 * and closed doors read for their own bars.
 */
namespace Vosk.Game;

/// <summary>The panel for tasks and tips: a video, a text, a progress bar and, after a while, an example.</summary>
public sealed class TutorialUI : KelmUI
{
    private const float PraiseTime = 2f;
    private const float ExampleDelay = 30f;
    private const float HideGrace = 2f;
    private const float UnfoldSpeed = 3f;
    private const float EaseRate = 20f;

    public required Label Text;

    /// <summary>Its scale along X is the fill.</summary>
    public required Node progressBar;
    public required Curve scaleInCurve;
    public required VideoPlayer videoPlayer;
    public required VideoClip staticVideo;
    public required Node videoTransform;

    /// <summary>The elements that only the tutorial level shows.</summary>
    public required CanvasGroup VideoRenderer;
    public required Label dummyText;
    public required Node dummyTextTransform;

    /// <summary>
    /// The fill as drawn, not the progress aimed for. The director waits for both, so the player
    /// sees the bar fill before the page turns.
    /// </summary>
    public float progressBarCurrent;

    private VideoClip? nextVideo;
    private string nextText = "";
    private float animationCurveEval;
    private float bigVideoTimer = 5f;
    private float dummyTextAnimationEval;
    private float dummyTextTimer = ExampleDelay;
    private float hideAllTimer;

    public static TutorialUI instance => Instances.Of<TutorialUI>();

    public Graphic videoImage => videoPlayer;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart()
    {
        // Set before the base class starts, so that it finds its text in place.
        uiText = Text;
        base.OnStart();
        videoPlayer.Clip = staticVideo;
        SwitchOff();
        // Zero width keeps the panel unseen until Unfold sets the width to 1.
        Node.LocalScale = new Vector3(0f, 1f, 1f);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var inTutorial = RunManager.instance.levelCurrent.name == TutorialDirector.LevelName;
        VideoRenderer.Alpha = inTutorial ? 1f : 0f;
        // A running show timer wins over a hide timer.
        if (hideTimer > 0f && showTimer <= 0f)
        {
            // Video and example stay on for two more seconds, refilled in each shown frame, so a
            // brief hiding doesn't switch them off.
            if (!Countdown.Run(ref hideAllTimer))
            {
                SwitchOff();
            }

            // Bar, example timer and video size all stand still while the panel is hidden.
            return;
        }

        ShowVideo(true);
        hideAllTimer = HideGrace;
        RevealExample();
        if (!inTutorial)
        {
            ShrinkTipVideo();
        }

        Unfold();
    }

    /// <summary>With a transition, the player is praised for a moment first.</summary>
    public void SetPage(VideoClip video, string text, string dummyTextString, bool transition = true)
    {
        Nod();
        (nextVideo, nextText) = (video, text);
        // With a transition, the static clip and the praise stand in while the real page waits in
        // nextVideo and nextText. The example is set at once, as it stays hidden for 30 seconds.
        Present(transition ? staticVideo : video, transition ? "Good job!" : text, dummyTextString);
        bigVideoTimer = 7f;
        StartRoutine(SwitchPage());
    }

    public void SetTipPage(VideoClip video, string text)
    {
        // The video may have been switched off while the panel was hidden, so it is turned on
        // before it plays.
        ShowVideo(true);
        Present(video, text, example: "");
        videoPlayer.Seconds = 0f;
        bigVideoTimer = 6f;
    }

    /// <summary>Swaps each text that is shown, or is still to come, for the same with other key names.</summary>
    public void UpdateKeyNames((string Old, string New) text, (string Old, string New) example)
    {
        // Comparing with the old text protects the praise: while "Good job!" is showing, just the
        // waiting nextText changes.
        Text.Text = Text.Text == text.Old ? text.New : Text.Text;
        nextText = nextText == text.Old ? text.New : nextText;
        dummyText.Text = dummyText.Text == example.Old ? example.New : dummyText.Text;
    }

    /// <summary>Empties the bar and unfolds the panel anew.</summary>
    public void RestartProgress()
    {
        animationCurveEval = progressBarCurrent = 0f;
        // Unfold reads the fill back from this scale, so clearing progressBarCurrent alone would
        // be undone in the next frame.
        progressBar.LocalScale = new Vector3(0f, 1f, 1f);
    }

    private void Nod() => KelmUISpringShakeY(10f, 8f, 0.5f);

    private void Play(VideoClip? video, string text)
    {
        (videoPlayer.Clip, Text.Text) = (video, text);
        videoPlayer.Play();
    }

    private void Present(VideoClip video, string text, string example)
    {
        Play(video, text);
        // Undoes the smaller size and lower alpha that ShrinkTipVideo may have left from an
        // earlier tip.
        videoTransform.LocalScale = Vector3.One;
        videoImage.Color = Color.White;
        dummyText.Text = example;
        PutExampleAway();
    }

    /// <summary>
    /// Reads the fields after the wait, not when it starts, so key names changed in those two
    /// seconds are taken up.
    /// </summary>
    private IEnumerator<Wait> SwitchPage()
    {
        yield return Wait.Seconds(PraiseTime);
        // Without a transition the same clip is already up, and the panel isn't shaken a second
        // time.
        if (videoPlayer.Clip != nextVideo)
        {
            Nod();
        }

        Play(nextVideo, nextText);
    }

    private void ShowVideo(bool shown) => videoTransform.Active = videoPlayer.Enabled = shown;

    private void SwitchOff()
    {
        ShowVideo(false);
        PutExampleAway();
    }

    private void PutExampleAway() =>
        (dummyTextTransform.Active, dummyTextAnimationEval, dummyTextTimer) = (false, 0f, ExampleDelay);

    private void RevealExample()
    {
        // The timer runs down even when there is no example; an empty text then keeps the node
        // off.
        dummyTextTransform.Active = !Countdown.Run(ref dummyTextTimer) && dummyText.Text != "";
        if (!dummyTextTransform.Active || dummyTextAnimationEval >= 1f)
        {
            return;
        }

        if (dummyTextAnimationEval == 0f)
        {
            bigVideoTimer = 1f;
        }

        dummyTextAnimationEval = Calc.Clamp01(dummyTextAnimationEval + UnfoldSpeed * Time.Delta);
        // Slides the example from -20 to 20 as the curve goes from 0 to 1, over a third of a
        // second.
        var height = scaleInCurve.Evaluate(dummyTextAnimationEval) * 40f - 20f;
        dummyTextTransform.LocalPosition = dummyTextTransform.LocalPosition.WithY(height);
    }

    private void ShrinkTipVideo()
    {
        // A tip's video is full size for 6 seconds, then eases to 0.7 of its size at half alpha.
        var (scale, alpha) = Countdown.Run(ref bigVideoTimer) ? (1f, 1f) : (0.7f, 0.5f);
        videoTransform.LocalScale = Ease.Toward(videoTransform.LocalScale, new Vector3(scale), EaseRate);
        videoImage.Alpha = Ease.Toward(videoImage.Alpha, alpha, EaseRate);
    }

    private void Unfold()
    {
        animationCurveEval = Calc.Clamp01(animationCurveEval + UnfoldSpeed * Time.Delta);
        Node.LocalScale = new Vector3(1f, scaleInCurve.Evaluate(animationCurveEval), 1f);
        // Taken before the easing below, so it is the fill that was drawn in the last frame.
        progressBarCurrent = progressBar.LocalScale.X;
        // EndTutorial destroys the director, and without one the bar eases back to empty.
        var target = TutorialDirector.instance != null ? TutorialDirector.instance.tutorialProgress : 0f;
        progressBar.LocalScale = new Vector3(Ease.Toward(progressBarCurrent, target, EaseRate), 1f, 1f);
    }
}
