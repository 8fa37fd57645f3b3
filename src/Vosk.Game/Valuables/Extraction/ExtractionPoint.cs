/*
 * Runs the extraction point as a state machine that the master steers and each peer plays out.
 * StateSet sends a request to all, StateSetRPC stores it in stateSetTo, and ApplyStateChange makes
 * it current at the end of a frame. In the next frame EnterState runs once, and RunState then runs
 * in each frame until another change. A state sets stateTimer to be told of its end: CountDown
 * runs it down and raises stateEnd for one pass of RunState. OnStart registers the point with the
 * round and sets up its parts.
 */
namespace Vosk.Game;

/// <summary>
/// The station that turns valuables into money, and in the shop the checkout. Every peer runs its states; only the
/// master changes them.
/// </summary>
public sealed partial class ExtractionPoint : Script
{
    /// <summary>
    /// Marks a timer at rest. A countdown stops at 0, so it cannot reach this value by itself.
    /// </summary>
    private const float NoCountdown = -123f;
    private const float AlertRange = 20f;
    private static readonly Color Orange = new(1f, 0.5f, 0f);

    /// <summary>Where a death head that got lost is put back while this point is active.</summary>
    public required Node safetySpawn;

    public required Node platform;
    public required Node roomVolume;
    public required DirtFinderMapFloor[] mapActive;
    public required DirtFinderMapFloor[] mapUsed;
    public required DirtFinderMapFloor[] mapInactive;

    /// <summary>Skips every check of the haul.</summary>
    public bool isCompletedRightAway;

    public State currentState = State.Idle;
    public bool isLocked;

    /// <summary>
    /// The state that waits for the end of the frame; None means that nothing is asked for.
    /// </summary>
    private State stateSetTo;
    /// <summary>
    /// True from the outset, so that the first state is entered too.
    /// </summary>
    private bool stateStart = true;
    private bool stateEnd;
    private float stateTimer;
    /// <summary>
    /// The full length of the running countdown, or 0 when none runs.
    /// </summary>
    private float initialStateTime;
    private bool inStartRoom;

    public enum State
    {
        None,
        Idle,
        Active,
        Success,
        Warning,
        Cancel,
        Extracting,
        Complete,
        Surplus,
        TaxReturn,
    }

    private static RoundDirector Round => RoundDirector.instance;
    /// <summary>
    /// The point being extracted is not counted yet: with 3 points, this is true once 2 are
    /// completed.
    /// </summary>
    private static bool IsLastPoint => Round.extractionPoints == Round.extractionPointsCompleted + 1;

    protected override void OnStart()
    {
        StateSet(State.Idle);
        // Points count themselves as they start, so IsLastPoint and the low quota per point are
        // right only after all have started.
        Round.extractionPoints++;
        Round.extractionPointList.Add(Node);
        inStartRoom = FindAbove<StartRoom>() != null;
        platform.Active = false;
        StartRoutine(SetUpMap());
        SetUpButton();
        SetUpLights();
        SetUpScreens();
        SetUpTube();
        SetUpTubeDamage();
        SetUpShop();
    }

    protected override void OnFrame()
    {
        AnimateShopButton();
        PlayLoops();
        ThirtyFPS();
        AnimateHaulBar();

        // Cleared before the call, and entered before RunState, so a state finds its timer and
        // effects set up on its first pass.
        if (stateStart)
        {
            stateStart = false;
            EnterState();
        }

        RunState();

        AnimateEmojiGlitch();
        AnimateTextBlink();
        AnimateSurplusLight();
        AnimateTubeScreen();

        // Must come before ApplyStateChange. The other way round, the timer that StateSetRPC put
        // to 0 would raise stateEnd for the new state, which would then end on its first pass.
        CountDown();
        ApplyStateChange();
        RefuseLockedButton();
    }

    public bool StateIs(State state) => currentState == state;

    /// <summary>On the master, asks for a change at the end of the point's frame. The first request wins.</summary>
    public void StateSet(State newState)
    {
        if (stateSetTo == State.None && KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, StateSetRPC, newState);
        }
    }

    private static void ShowOnMap(DirtFinderMapFloor[] markers, bool shown)
    {
        // Markers without a map object are passed over.
        foreach (var piece in markers.Select(marker => marker.MapObject).OfType<MapObject>())
        {
            if (shown)
            {
                piece.Show();
            }
            else
            {
                piece.Hide();
            }
        }
    }

    private static void Shake(float strength, Node at, float time = 0.1f)
    {
        KelmFunc.CameraShakeImpactDistance(at.Position, strength, time, 3f, 8f);
        KelmFunc.CameraShakeDistance(at.Position, strength, time, 3f, 8f);
    }

    /// <summary>
    /// Waits for the level and a second more, since ShowOnMap cannot hide a marker that has no map
    /// object yet. The inactive markers are left as they are.
    /// </summary>
    private IEnumerator<Wait> SetUpMap()
    {
        while (!LevelGenerator.IsGenerated)
        {
            yield return Wait.Seconds(0.1f);
        }

        yield return Wait.Seconds(1f);
        ShowOnMap(mapActive, false);
        ShowOnMap(mapUsed, false);
    }

    private void EnterState()
    {
        // Idle and None need no entry step.
        Action? enter = currentState switch
        {
            State.Active => EnterActive,
            State.Success => EnterSuccess,
            State.Surplus => EnterSurplus,
            State.Warning => EnterWarning,
            State.Cancel => EnterCancel,
            State.Extracting => EnterExtracting,
            State.TaxReturn => EnterTaxReturn,
            State.Complete => EnterComplete,
            _ => null,
        };
        enter?.Invoke();
    }

    private void RunState()
    {
        switch (currentState)
        {
            case State.Idle:
                StateIdle();
                break;
            case State.Active:
                StateActive();
                break;
            case State.Success:
                StateSuccess();
                break;
            case State.Surplus:
                StateSurplus();
                break;
            case State.Warning:
                StateWarning();
                break;
            case State.Cancel:
                StateCancel();
                break;
            case State.Extracting:
                StateExtracting();
                break;
            case State.TaxReturn:
                StateTaxReturn();
                break;
            case State.Complete:
                StateComplete();
                break;
        }
    }

    private void CountDown()
    {
        // RunState has seen the flag by now, so it lasts for one pass only.
        stateEnd = false;
        if (stateTimer > 0f)
        {
            if (initialStateTime == 0f)
            {
                initialStateTime = stateTimer;
            }

            // Reaching 0 does not raise the end yet; the next call does. A timer of 1 second at
            // 0.4 a frame goes to 0.6, 0.2 and 0, the fourth call sets stateEnd, and RunState sees
            // it in the fifth frame.
            stateTimer = MathF.Max(stateTimer - Time.Delta, 0f);
        }
        else if (stateTimer != NoCountdown)
        {
            // A countdown that StateSetRPC cuts short comes through here too, so the next one
            // records its own length.
            initialStateTime = 0f;
            stateTimer = NoCountdown;
            stateEnd = true;
        }
    }

    private void ApplyStateChange()
    {
        if (stateSetTo != State.None)
        {
            (currentState, stateSetTo) = (stateSetTo, State.None);
            (stateStart, stateEnd) = (true, false);
        }
    }

    // The old state gets one more pass, so that a guest too runs its end. It may have done so already.
    [Remote(From.Master)]
    private void StateSetRPC(State state)
    {
        // A second message before the frame's end replaces the first.
        stateSetTo = state;
        stateEnd = true;
        stateTimer = 0f;
    }
}
