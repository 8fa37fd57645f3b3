/*
 * Writes the haul, tube and emoji screens and moves the haul bar. Setters such as
 * TubeScreenTextChange, TextBlink and EmojiScreenGlitch store what is wanted and start a timer;
 * the matching Animate methods run that timer down, show the disturbance and then settle on the
 * stored look. ThirtyFPS has to run along with them, because its flag thirtyFPSUpdate sets the
 * pace of the scrambling. HaulChecker drives FlashHaulChange and UpdateEmojiText while the point
 * is active.
 */
using System.Text;

namespace Vosk.Game;

public sealed partial class ExtractionPoint
{
    private const string Dollar = "<color=#bd4300>$</color>";
    private const string ThiefEmoji = "<sprite name=thief>";
    private const float GlitchSeconds = 0.2f;
    private const float HaulFlashSeconds = 0.3f;
    private static readonly Color GlitchYellow = Color.Bytes(255, 235, 4);
    private static readonly string[] MoodEmojis =
    [
        "<sprite name=:'(>",
        "<sprite name=:(>",
        "<sprite name=mellow>",
        "<sprite name=:)>",
        "<sprite name=:D>",
        "<sprite name=cryinglaughing>",
    ];

    /// <summary>Scaled along X, from 0 to 1.</summary>
    public required Node haulBar;

    public required Label emojiScreen;
    public required Label haulGoalScreen;
    public required Label tubeScreenText;
    public required Light tubeScreenLight;

    /// <summary>Shown in place of the emoji screen while that changes. It has a renderer of its own.</summary>
    public required Node emojiScreenGlitch;

    private bool thirtyFPSUpdate;
    private float thirtyFPSUpdateTimer;
    /// <summary>
    /// The share of the goal that the bar moves towards; it may lie above 1, as AnimateHaulBar
    /// limits what is drawn.
    /// </summary>
    private float haulBarTargetScale;
    private Color originalHaulColor;
    private float haulUpdateEffectTimer;
    private bool deductedFromHaul;
    private bool resetHaulText;
    private float textBlinkTime;
    private Color textBlinkColor = Color.White;
    private Color textBlinkColorOriginal = Color.White;
    private float tubeScreenChangeTimer;
    private string tubeScreenTextString = "";
    private Color tubeScreenTextColor = Color.White;
    private float emojiScreenGlitchTimer;

    // Matches no emoji, so that the first one glitches in too.
    private string prevEmoji = "Tolvar farts on the moon!";

    private Material GlitchMaterial => emojiScreenGlitch.Get<MeshRenderer>().Material;

    private static string GlitchyText()
    {
        var text = new StringBuilder();
        while (text.Length < 9)
        {
            // "TAX" is added only up to length 5, which makes 8 at most, and the rest grows by one
            // character at a time. The text is therefore always exactly 9 long.
            if (Random.Range(0, 4) == 0 && text.Length < 6)
            {
                text.Append("TAX");
            }
            else
            {
                text.Append(Random.Range(0, 3) == 0 ? '$' : (char)('0' + Random.Range(0, 10)));
            }
        }

        return text.ToString();
    }

    private void SetUpScreens()
    {
        emojiScreen.Enabled = haulGoalScreen.Enabled = false;
        // Has to be recorded before a state recolours the screen, since later resets return to it.
        originalHaulColor = haulGoalScreen.Color;
    }

    private void ThirtyFPS()
    {
        // True only on a frame that finds the timer empty, which then fills it again. This limits
        // the scrambling to about thirty changes a second, however high the frame rate.
        thirtyFPSUpdate = !Countdown.Run(ref thirtyFPSUpdateTimer);
        if (thirtyFPSUpdate)
        {
            thirtyFPSUpdateTimer = 1f / 30f;
        }
    }

    private void Scramble(Label screen)
    {
        if (thirtyFPSUpdate)
        {
            screen.Text = GlitchyText();
        }
    }

    private void GlitchHaulScreen() => Scramble(haulGoalScreen);

    private void SetHaulText()
    {
        if (!isShop)
        {
            haulGoalScreen.Text = Dollar + KelmFunc.DollarGetString(Math.Max(haulCurrent, 0));
            // A haul of 5,000 with a goal of 20,000 gives 0.25. The cast keeps the division from
            // being cut to whole numbers, and lets 0 / 0 give NaN instead of throwing.
            haulBarTargetScale = haulCurrent / (float)haulGoal;
            return;
        }

        // The shop shows what is left to spend: 20,000 with a cart of 5,000 leaves 15,000. An
        // overdrawn cart loses the dollar sign and turns red, and the callers reset that colour
        // before they write again.
        var moneyLeft = haulGoal - haulCurrent;
        haulGoalScreen.Text = (moneyLeft < 0 ? "" : Dollar) + KelmFunc.DollarGetString(moneyLeft);
        if (moneyLeft < 0)
        {
            haulGoalScreen.Color = Color.Red;
        }
    }

    private void AnimateHaulBar()
    {
        var fill = Ease.Toward(haulBar.LocalScale.X, haulBarTargetScale, 10f);
        // NaN comes from a goal and haul that are both 0. Stored in the scale it would never go
        // away, since the next step starts from there.
        haulBar.LocalScale = new(float.IsNaN(fill) ? 0f : Calc.Clamp01(fill), 1f, 1f);
    }

    private void FlashHaulChange()
    {
        if (haulCurrent != haulPrevious)
        {
            // A further change during the flash starts it over.
            haulUpdateEffectTimer = HaulFlashSeconds;
            deductedFromHaul = haulCurrent < haulPrevious;
            PlayAt(emojiScreen.Node, deductedFromHaul ? soundHaulDecrease : soundHaulIncrease);
        }

        // After the flash, resetHaulText lets the settled text be written once and not on each
        // frame.
        if (Countdown.Run(ref haulUpdateEffectTimer))
        {
            // In the shop, less is the good news.
            haulGoalScreen.Color = deductedFromHaul == isShop ? Color.White : Color.Red;
            GlitchHaulScreen();
            resetHaulText = false;
        }
        else if (!resetHaulText)
        {
            // Before SetHaulText, which may turn the colour red in the shop.
            haulGoalScreen.Color = originalHaulColor;
            SetHaulText();
            resetHaulText = true;
        }
    }

    private void TextBlink(Color textColorOriginal, Color textColor, float time) =>
        (textBlinkColorOriginal, textBlinkColor, textBlinkTime) = (textColorOriginal, textColor, time);

    private void AnimateTextBlink()
    {
        if (Countdown.Run(ref textBlinkTime))
        {
            // The countdown still answers true on the step that empties it, and that step puts the
            // lasting colour back.
            haulGoalScreen.Color = textBlinkTime > 0f ? textBlinkColor : textBlinkColorOriginal;
        }
    }

    /// <summary>
    /// The word is stored at once, so StateIdle can compare with it while the screen is still
    /// scrambled. The same word again restarts the scramble, but without the sound.
    /// </summary>
    private void TubeScreenTextChange(string text, Color color)
    {
        if (text != tubeScreenTextString)
        {
            PlayHere(soundActivate2);
        }

        (tubeScreenTextString, tubeScreenTextColor) = (text, color);
        tubeScreenChangeTimer = GlitchSeconds;
        tubeScreenText.Color = tubeScreenLight.Color = Color.White;
    }

    private void AnimateTubeScreen()
    {
        // Text and colour settle once, when the timer runs out; until then the screen stays white
        // and scrambled.
        if (Countdown.Ends(ref tubeScreenChangeTimer))
        {
            tubeScreenText.Text = tubeScreenTextString;
            tubeScreenText.Color = tubeScreenLight.Color = tubeScreenTextColor;
        }
        else if (tubeScreenChangeTimer > 0f)
        {
            Scramble(tubeScreenText);
        }
    }

    private void UpdateEmojiText()
    {
        if (isShop)
        {
            SetEmojiScreen(isThief ? ThiefEmoji : "<sprite name=shoppingcart>");
            return;
        }

        var best = MoodEmojis.Length - 1;
        // Six faces give steps of a fifth: half the goal is 0.5 * 5 = 2.5, so index 2, and the
        // last face needs the whole goal. Without a goal the first face is shown, which avoids a
        // division by 0; the clamp below catches a surplus.
        var mood = haulGoal == 0 ? 0 : Calc.FloorToInt(haulCurrent / (float)haulGoal * best);
        SetEmojiScreen(MoodEmojis[Calc.Clamp(mood, 0, best)]);
    }

    // The two unseen bars give the line the same height whatever it shows.
    private void SetEmojiScreen(string emoji)
    {
        emojiScreen.Write($"<size=100>|</size>{emoji}<size=100>|</size>");
        emojiScreen.FaceColor = Color.White.WithAlpha(0f);
    }

    private void EmojiScreenGlitch(Color color)
    {
        // A glitch that is still running is prolonged without a second sound.
        if (emojiScreenGlitchTimer <= 0f)
        {
            PlayAt(emojiScreen.Node, soundEmojiGlitch);
        }

        emojiScreenGlitchTimer = GlitchSeconds;
        emojiScreenGlitch.Active = true;
        // AnimateEmojiGlitch switches the screen back on when the timer is empty.
        emojiScreen.Enabled = false;
        GlitchMaterial.Emission = color;
    }

    private void AnimateEmojiGlitch()
    {
        // During the intro of an activation the emoji screen is still dark. A face set in that
        // time is noticed afterwards, as prevEmoji stays unchanged.
        if (emojiDelay > 0f)
        {
            return;
        }

        // Compares the written text, so any new face sets off the glitch without its setter asking
        // for one.
        if (emojiScreen.Text != prevEmoji)
        {
            prevEmoji = emojiScreen.Text;
            EmojiScreenGlitch(GlitchYellow);
        }

        if (!Countdown.Run(ref emojiScreenGlitchTimer))
        {
            return;
        }

        // The pattern scrolls on every frame, but changes its scale only at the slower pace.
        GlitchMaterial.Offset += new Vector2(0f, 15f * Time.Delta);
        if (thirtyFPSUpdate)
        {
            GlitchMaterial.Tiling = new(Random.Range(0.1f, 1f));
        }

        // Reached on the step that empties the timer; later calls return above, so the screens are
        // swapped back once.
        if (emojiScreenGlitchTimer <= 0f)
        {
            emojiScreenGlitch.Active = false;
            emojiScreen.Enabled = true;
        }
    }
}
