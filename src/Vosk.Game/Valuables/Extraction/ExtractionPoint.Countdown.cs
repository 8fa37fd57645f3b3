/*
 * Runs the states Success, Surplus, Warning and Cancel. Success leads to Warning when the goal is
 * met exactly, and in the shop in any case, otherwise to Surplus first; Warning leads to
 * Extracting. The Enter methods set stateTimer and the look of the state, and the State methods
 * act on the timer and on stateEnd. The three states before the extraction keep recounting through
 * CancelIfShort, which can divert to Cancel, and Cancel leads back to Active.
 */
namespace Vosk.Game;

// From a met goal to the moment at which the tube falls, or to a cancel.
public sealed partial class ExtractionPoint
{
    private const float SurplusIntro = 1.5f;
    private const float SurplusOutro = 2f;
    private const int WarningSeconds = 3;

    private int haulSurplus;
    private int haulSurplusAnimated;
    private bool haulSurplusAnimatedDone;
    private bool surplusIntroText;
    private int surplusLevel;
    /// <summary>
    /// The last number sounded, so that the alarm rings once for each second and not on each frame.
    /// </summary>
    private int warningShown;

    /// <summary>
    /// Positive for a shortfall too, so it is a surplus only once the goal is met. It leaves out
    /// Round.extractionPointSurplus, which CountHaul adds.
    /// </summary>
    private int DistanceFromGoal => Math.Abs(Round.currentHaul - haulGoal);

    private void EnterSuccess()
    {
        stateTimer = isShop ? 1f : 2f;
        ShopButtonPushVisualsStart();
        Celebrate("<sprite name=check>", "!!!!!!!!!", soundSuccess);
    }

    private void StateSuccess()
    {
        CancelIfShort();
        if (stateEnd)
        {
            haulSurplus = isShop ? 0 : DistanceFromGoal;
            // A haul of 12,000 against a goal of 10,000 leaves 2,000 and goes to Surplus.
            StateSet(haulSurplus == 0 ? State.Warning : State.Surplus);
        }
    }

    private void Celebrate(string emoji, string text, Sound sound)
    {
        Signal(Color.Green, emoji);
        EmojiScreenGlitch(Color.Green);
        // AnimateEmojiGlitch stands still while emojiDelay is above 0, so a rest of the intro
        // would hold up the new face.
        emojiDelay = tubeSlamDownEval = 0f;
        tubeHitParticles.Active = false;
        PlayHere(sound, soundGreenLights);
        haulGoalScreen.Text = text;
        Shake(5f, haulGoalScreen.Node);
    }

    /// <summary>
    /// A larger surplus gets a longer count: 7,500 takes 6 seconds at level 3. The level stops at 4
    /// from 10,000 on, while the time still grows to 9 seconds.
    /// </summary>
    private void EnterSurplus()
    {
        // At the last point the surplus is paid out with the goal in Slam instead of coming back
        // as a bag.
        taxReturn = !IsLastPoint;
        surplusIntroText = true;
        haulSurplusAnimatedDone = false;
        haulSurplusAnimated = 0;
        (stateTimer, surplusLevel) = haulSurplus switch
        {
            < 1_000 => (4f, 1),
            < 5_000 => (5f, 2),
            < 10_000 => (6f, 3),
            < 20_000 => (7f, 4),
            < 50_000 => (8f, 4),
            _ => (9f, 4),
        };
        Celebrate("<sprite name=surplus>", "TAX RETURN", surplusStateStart);
    }

    private void StateSurplus()
    {
        CancelIfShort();
        if (!haulSurplusAnimatedDone)
        {
            // Follows the haul while the count runs; once that is done, the figure stays fixed.
            haulSurplus = DistanceFromGoal;
        }

        var afterIntro = initialStateTime - SurplusIntro;
        if (stateTimer < afterIntro)
        {
            surplusIntroText = false;
            if (initialStateTime != 0f)
            {
                // With a state of 6 seconds the count starts at 4.5 left and is full at 2 left; at
                // 3.25 left, progress is (4.5 - 3.25) / 2.5 = 0.5.
                CountUpSurplus(Calc.Clamp01((afterIntro - stateTimer) / (afterIntro - SurplusOutro)));
            }
        }

        if (stateEnd && !isCompletedRightAway)
        {
            StateSet(State.Warning);
        }
    }

    private void CountUpSurplus(float progress)
    {
        if (haulSurplusAnimated < haulSurplus)
        {
            // The fraction is cut off, so the full sum appears only at progress 1. The call after
            // that takes the other branch, which closes the count once.
            haulSurplusAnimated = (int)(progress * haulSurplus);
            surplusStateIncreaseLoop.LoopPitch = 1f + progress;
            haulGoalScreen.Write($"+${KelmFunc.DollarGetString(haulSurplusAnimated)}");
        }
        else if (!haulSurplusAnimatedDone)
        {
            // The closing figure comes from haulCurrent, which CancelExtraction recounts with the
            // carried surplus included.
            haulSurplus = Math.Abs(haulCurrent - haulGoal);
            haulSurplusAnimatedDone = true;
            SetEmojiScreen("<sprite name=moneyeyes>");
            Shake(5f, haulGoalScreen.Node);
            TextBlink(Color.Green, Color.White, 0.5f);
            PlayHere(SurplusDoneSound);
        }
    }

    private void EnterWarning()
    {
        stateTimer = WarningSeconds;
        KelmFunc.EnemyInvestigate(Node.Position, AlertRange);
        Signal(Color.Red, "<sprite name=!>");
        EmojiScreenGlitch(Color.Red);
        // Has to follow Signal, which sets the lamps back to their normal strength and range.
        SetSpotlights(spotlightIntensity * 2f, spotLightRange * 2f);
        SoundWarning(WarningSeconds);
    }

    private void StateWarning()
    {
        CancelIfShort();
        if (stateTimer <= 0f)
        {
            GlitchHaulScreen();
        }
        else if (Calc.CeilToInt(stateTimer) != warningShown)
        {
            // Rounded up: 2.4 seconds left still shows 3, and 2 appears at exactly 2.0.
            // EnterWarning has already sounded the first number.
            SoundWarning(Calc.CeilToInt(stateTimer));
        }

        SpinSpotlights();
        if (stateEnd)
        {
            StateSet(State.Extracting);
        }
    }

    private void SoundWarning(int secondsLeft)
    {
        warningShown = secondsLeft;
        haulGoalScreen.Write($"{secondsLeft}");
        PlayAt(emojiScreen.Node, soundAlarm, soundAlarmGlobal);
    }

    private void EnterCancel()
    {
        taxReturn = false;
        // Tells EnterActive to resume with the old goal and without the intro.
        cancelExtraction = true;
        // cancelTube is set when the extraction begins; the longer time leaves room for the tube
        // to go back up.
        stateTimer = cancelTube ? 2f : 1f;
        ShopButtonPushVisualsStart();
        Signal(Color.Red, "<sprite name=X>");
        StartSpotlightReturn();
        suckParticles.Stop();
        PlayHere(soundCancel);
        Shake(8f, emojiScreen.Node);
        if (cancelTube)
        {
            StartTubeMove();
            PlayHere(soundTubeRetract);
        }
    }

    private void StateCancel()
    {
        GlitchHaulScreen();
        RetractTube();
        ReturnSpotlights();
        if (stateEnd)
        {
            StateSet(State.Active);
        }
    }
}
