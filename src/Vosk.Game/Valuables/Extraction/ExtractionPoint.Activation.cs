/*
 * Takes the point from idle to active and runs the active state. A click only asks Round for the
 * activation; the grant comes back through ButtonPress, which sets the state. EnterActive then
 * resets the screens and lamps and either resumes a cancelled extraction at once or loads a chain
 * of delays in ActivateAfresh. StateActive runs those delays down, the button's first and then
 * those of the lamps and the emoji, and hands over to HaulChecker, which decides when the goal is
 * met.
 */
namespace Vosk.Game;

public sealed partial class ExtractionPoint
{
    private const float PingInterval = 4f;

    private float soundPingTimer;
    /// <summary>
    /// Holds back the other three delays and the tube until it has run out.
    /// </summary>
    private float buttonDelay;
    private float spotlight1Delay;
    private float spotlight2Delay;
    private float emojiDelay;

    /// <summary>Lets the next Active resume without its intro, and with the goal that it had.</summary>
    private bool cancelExtraction;

    public void OnClick()
    {
        if (!isLocked && StateIs(State.Idle))
        {
            Round.RequestExtractionPointActivation(View.Id);
        }
    }

    public void ActivateTheFirstExtractionPointAutomaticallyWhenAPlayerLeaveTruck() => OnClick();

    /// <summary>The round director has granted the activation.</summary>
    public void ButtonPress()
    {
        // A grant that arrives in another state is ignored, so that it can't restart the intro.
        if (StateIs(State.Idle))
        {
            StateSet(State.Active);
        }
    }

    private void StateIdle()
    {
        var (word, color) = isLocked ? ("LOCKED", Color.Red) : ("READY", Orange);
        // TubeScreenTextChange restarts the scramble whenever it is called, so an unconditional
        // call here would keep the word from settling.
        if (word != tubeScreenTextString)
        {
            TubeScreenTextChange(word, color);
        }

        ButtonToggle(!isLocked);
        // A locked point doesn't run the timer down. The timer starts at 0, so the first ping
        // comes at once after unlocking, and the next ones four seconds apart.
        if (!isLocked && !Countdown.Run(ref soundPingTimer) && !KelmFunc.RunIsTutorial() && !KelmFunc.RunIsRecording())
        {
            soundPing.Play(soundPingTransform.Position);
            soundPingTimer = PingInterval;
        }
    }

    private void EnterActive()
    {
        taxReturn = false;
        successDelay = 0f;
        platform.Active = roomVolume.Active = true;
        ShowOnMap(mapInactive, false);
        ShowOnMap(mapActive, true);

        TubeScreenTextChange("ACTIVE", Color.Green);
        emojiLight.Enabled = emojiScreen.Enabled = spotlight1.Enabled = spotlight2.Enabled = false;
        haulGoalScreen.Enabled = true;
        emojiLight.Color = originalEmojiLightColor;
        ButtonToggle(false);
        ResetLights();
        StartTubeMove();

        // Has to be read before the flag is cleared below. It stays false on a resume, which keeps
        // the press animation, the announcement and the clunks out.
        buttonPressed = !cancelExtraction;
        if (cancelExtraction)
        {
            cancelExtraction = false;
            tubeSlamDownEval = 1f;
            spotlight1Delay = spotlight2Delay = emojiDelay = 0f;
        }
        else
        {
            ActivateAfresh();
        }

        // The colour comes before SetHaulText, which may turn it red in the shop, and the count
        // before both the text and the first comparison in HaulChecker.
        haulGoalScreen.Color = originalHaulColor;
        HaulInternalStatsUpdate();
        SetHaulText();
    }

    /// <summary>
    /// The lamp and emoji delays start only after the button's 0.5 s, so the lamps come on about
    /// 1.5 s and 2 s after the activation and the emoji after about 2.5 s.
    /// </summary>
    private void ActivateAfresh()
    {
        (buttonDelay, spotlight1Delay, spotlight2Delay, emojiDelay) = (0.5f, 1f, 1.5f, 2f);
        if (!isShop)
        {
            PlayHere(jingleLocal, jingleGlobal);
            if (!inStartRoom)
            {
                KelmFunc.EnemyInvestigate(Node.Position, AlertRange);
            }
        }

        Shake(3f, button.Node);
        soundButton.Play(button.Node.Position);
        // Whole dollars, with the remainder dropped: 10,000 over three points makes 3,333 each.
        // HaulGoalSet does nothing on a guest, which gets the goal from the master.
        HaulGoalSet(isShop ? SpendingMoney : Round.haulGoal / Round.extractionPoints);
    }

    private void StateActive()
    {
        if (buttonPressed)
        {
            HitCeilingOnArrival();
            AnimateButtonPress();
            Announce();
        }

        Countdown.Run(ref buttonDelay);
        SwitchOnWhenDue(spotlight1, ref spotlight1Delay, soundActivate1);
        SwitchOnWhenDue(spotlight2, ref spotlight2Delay, soundActivate2);
        SwitchOnEmojiWhenDue();
        if (buttonDelay <= 0f)
        {
            RaiseTubeFromFloor();
        }

        if (!isCompletedRightAway)
        {
            HaulChecker();
        }
    }

    private void Announce()
    {
        if (emojiDelay > 0f && !isShop)
        {
            KelmFunc.UIBigMessage("EXTRACTION POINT ACTIVATED", "{!}", 25f, Color.White, Color.White);
            KelmFunc.UIFocusText(
                "Fill the extraction point with valuables",
                Color.White,
                AssetManager.instance.colorYellow
            );
        }
    }

    private void SwitchOnWhenDue(Light spotlight, ref float delay, Sound sound)
    {
        // Tested before the delay is run down, and only while the lamp is off, so that it switches
        // on and clunks once.
        if (delay <= 0f && !spotlight.Enabled)
        {
            Clunk(sound, spotlight.Node);
            spotlight.Enabled = true;
            SetSpotlightColor(spotLightColor);
        }

        if (buttonDelay <= 0f)
        {
            Countdown.Run(ref delay);
        }
    }

    private void SwitchOnEmojiWhenDue()
    {
        if (emojiDelay > 0f)
        {
            // May end slightly below 0, which counts as due just as 0 does.
            emojiDelay -= buttonDelay <= 0f ? Time.Delta : 0f;
            GlitchHaulScreen();
        }
        else if (!emojiLight.Enabled)
        {
            Clunk(soundActivate3, emojiScreen.Node);
            emojiLight.Enabled = emojiScreen.Enabled = true;
            SetHaulText();
        }
    }

    private void Clunk(Sound sound, Node at)
    {
        if (buttonPressed)
        {
            sound.Play(at.Position);
            Shake(3f, at);
        }
    }
}
