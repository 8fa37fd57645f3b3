/*
 * Runs the door through Closed, Success, Unlock, Opening and Open, in that order. While closed it
 * waits for TutorialDirector's currentPage to pass its own page. OnFrame calls the method of the
 * current state and tells it whether this is its first frame; that method calls StateSet to move
 * on, and the next state starts a frame later. Advance drives the animations and reports the
 * moment of impact, on which the effects are timed.
 */
namespace Vosk.Game;

/// <summary>A door between two lessons, which unlocks and slides up once the tutorial has passed its page.</summary>
public sealed partial class TutorialDoor : Script
{
    private const float OpenHeight = 7.42f;

    /// <summary>The share of a movement at which it hits its stop.</summary>
    private const float ImpactShare = 0.53f;

    /// <summary>
    /// An index into tutorialPages. RaisePageEvents also reads the page after it, so it can't be
    /// the last.
    /// </summary>
    public required int tutorialPage;
    public required Curve animationCurve;
    public required Curve animationCurveDoor;
    public required Node animationTransform;
    public required Node screenTransform;
    public required Node latchTransform;

    public State currentState;

    private bool stateStart;
    private float stateTimer;
    private float animationProgress;
    private bool animationImpactDone;
    /// <summary>
    /// StateSet doesn't reset this one, so the move sound and opening particles start once per
    /// door.
    /// </summary>
    private bool moveDone;

    public enum State
    {
        Closed,
        Success,
        Unlock,
        Opening,
        Open,
    }

    protected override void OnStart() => doorLight.Intensity = 0f;

    protected override void OnFrame()
    {
        var entering = stateStart;
        // Cleared before the state runs, because the state may call StateSet; clearing it
        // afterwards would lose the next state's first frame.
        stateStart = false;
        switch (currentState)
        {
            case State.Closed:
                StayClosed();
                break;
            case State.Success:
                TurnScreen(entering);
                break;
            case State.Unlock:
                DrawLatch(entering);
                break;
            case State.Opening:
                SlideOpen(entering);
                break;
        }

        GlitchScreen();
        stateTimer += Time.Delta;
        SoundBars();
    }

    /// <summary>
    /// Clears the timers and the impact flag, so each state's animation starts at 0 and has an
    /// impact of its own.
    /// </summary>
    public void StateSet(State state)
    {
        (currentState, stateStart, animationImpactDone) = (state, true, false);
        stateTimer = animationProgress = 0f;
    }

    /// <summary>Moves the state's animation on, and answers whether it hit its stop in this frame.</summary>
    private bool Advance(float speed)
    {
        animationProgress += speed * Time.Delta;
        // True in a single frame per state. At speed 2 the impact comes after about 0.27 seconds,
        // at 1.5 after 0.35 and at 1 after 0.53.
        var impact = !animationImpactDone && animationProgress > ImpactShare;
        animationImpactDone |= impact;
        return impact;
    }

    private void StayClosed()
    {
        // A door for page 3 unlocks when page 4 begins.
        if (TutorialDirector.instance != null && tutorialPage < TutorialDirector.instance.currentPage)
        {
            StateSet(State.Success);
        }

        // Rounds down to whole steps: a bar at 0.5 gives 5.9, so step 5 and a fill of 5/11. Step
        // 11 is reached at about 0.93, before the page is passed at 0.98.
        fillBarProgress = MathF.Floor(TutorialUI.instance.progressBarCurrent * 130f / BarSteps);
        FillBars(fillBarProgress / BarSteps);
    }

    private void TurnScreen(bool entering)
    {
        if (entering)
        {
            EmojiSet("<sprite name=creepycrying>");
            // Turning the page empties the panel's bar, which StayClosed has just copied, so the
            // door's bars are filled again here.
            FillBars(1f);
            PlaySuccess();
            Jolt(3f, soundUnlock);
        }

        if (Advance(2f))
        {
            PlayScreenStop();
        }

        screenTransform.LocalRotation = Quaternion.Euler(animationCurve.Evaluate(animationProgress) * 45f, 0f, 0f);
        // The animation passes 1 after half a second, and the screen then rests for the other
        // half.
        if (stateTimer > 1f)
        {
            StateSet(State.Unlock);
        }
    }

    private void DrawLatch(bool entering)
    {
        if (entering)
        {
            PlayLatchStart();
        }

        if (Advance(1.5f))
        {
            PlayLatchStop();
        }

        // The latch shrinks to 0.8 of its length along Z where the curve reaches 1.
        latchTransform.LocalScale = latchTransform.LocalScale.WithZ(
            1f - 0.2f * animationCurve.Evaluate(animationProgress)
        );
        if (animationProgress >= 1f)
        {
            StateSet(State.Opening);
        }
    }

    private void SlideOpen(bool entering)
    {
        if (entering)
        {
            // Ends the old lesson and starts the next while the door is still down, before the
            // player can walk through.
            RaisePageEvents();
            Jolt(8f, soundDoorOpen);
            particlesDoorSmoke.Play();
        }

        // Checked before Advance sets the flag, so these effects begin one frame after the slam.
        if (animationImpactDone && !moveDone)
        {
            moveDone = particlesOpen.Active = true;
            soundDoorMove.Play(animationTransform.Position);
        }

        if (Advance(1f))
        {
            PlayCeilingSlam();
        }

        // This is an absolute height, not an offset from where the door stood: a curve value of 1
        // puts it at 7.42.
        var height = animationCurveDoor.Evaluate(animationProgress) * OpenHeight;
        animationTransform.Position = animationTransform.Position.WithY(height);
        if (animationProgress >= 1f)
        {
            // Open has no case in OnFrame, so the door stays up and just its screen keeps
            // updating.
            StateSet(State.Open);
        }
    }

    private void RaisePageEvents()
    {
        if (TutorialDirector.instance is { tutorialPages: var pages })
        {
            pages[tutorialPage].EndEvent?.Invoke();
            pages[tutorialPage + 1].StartEvent?.Invoke();
        }
    }
}
