/*
 * Draws one spoken word as a tag that rises over a player, follows followTransform and fades with
 * distance. OnFrame updates the opacity first, then the position, and last decides whether the
 * node is destroyed. Whoever creates the tag must fill in the public fields, and wordTime must
 * equal the voice's currentWordTime, or the tag is destroyed in its first frame.
 */
namespace Vosk.Game;

/// <summary>The word that another player is saying, over their head. Each word has a tag of its own.</summary>
public sealed class WorldSpaceUITTS : WorldSpaceUIChild
{
    private const float ClearDistance = 5f;
    private const float FadedDistance = 20f;
    private const float CheckTime = 0.1f;
    private const float Rise = 0.025f;

    public required Label text;
    public required Curve curveIntro;

    public float wordTime;
    public TTSVoice ttsVoice = null!;
    public PlayerAvatar playerAvatar = null!;
    public Node followTransform = null!;
    public Vector3 followPosition;

    private Color textColor = ChatUI.TypingColor;
    private float flashTimer = 0.1f;
    private float curveLerp;
    private float alphaCheckTimer;
    private float textAlphaTarget;
    private float textAlpha;

    private bool IsSpoken =>
        followTransform != null
        && ttsVoice != null
        && ttsVoice.isSpeaking
        && playerAvatar != null
        && !playerAvatar.isDisabled;

    protected override void OnCreate() => text.Color = textColor.WithAlpha(0f);

    protected override void OnFrame()
    {
        base.OnFrame();
        Fade();
        if (followTransform != null)
        {
            followPosition = Ease.Toward(followPosition, followTransform.Position, 10f);
        }

        worldPosition = followPosition + Vector3.Up * curveIntro.Evaluate(curveLerp) * Rise;
        // The intro curve is run through in a quarter of a second.
        curveLerp = Calc.Clamp01(curveLerp + 4f * Time.Delta);
        // A silent voice lets the tag fade out first, while a new word removes it at once. A tag
        // too far off to be seen stays as long as its word is spoken.
        if ((!IsSpoken && textAlpha < 0.01f) || (ttsVoice != null && ttsVoice.currentWordTime != wordTime))
        {
            Node.Destroy();
        }
    }

    private void Fade()
    {
        if (!IsSpoken)
        {
            textAlphaTarget = 0f;
        }
        else if (!Countdown.Run(ref alphaCheckTimer))
        {
            alphaCheckTimer = CheckTime;
            textAlphaTarget = Visibility();
        }

        if (!Countdown.Run(ref flashTimer))
        {
            textColor = Ease.Toward(textColor, Color.White, 20f);
        }

        textAlpha = Ease.Toward(textAlpha, textAlphaTarget, 30f);
        text.Color = textColor.WithAlpha(textAlpha);
    }

    /// <summary>
    /// Called only while IsSpoken holds, so ttsVoice is not null. At a distance of 12.5, halfway
    /// from 5 to 20, the opacity is 0.5, or 0.25 if the voice is muffled.
    /// </summary>
    private float Visibility()
    {
        if (SpectateCamera.instance != null && !SpectateCamera.instance.CheckState(SpectateCamera.State.Normal))
        {
            return 1f;
        }

        var distance = Vector3.Distance(KelmFunc.MainCamera().Node.Position, worldPosition);
        var muffled = ttsVoice.TryGet<AudioLowPassLogic>(out var filter) && filter.LowPass;
        return (1f - Calc.InverseLerp(ClearDistance, FadedDistance, distance)) * (muffled ? 0.5f : 1f);
    }
}
