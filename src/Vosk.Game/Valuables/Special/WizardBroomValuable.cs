/*
 * Drives a broom with a state machine that begins when TrapActivate swaps the closed box for the
 * broom. Each physics step on the master runs the handler of the current state, counts down the
 * stuck timer, and then lets a grab or a cart overrule what the handler chose. The handlers share
 * the body, the ray timer and the stuck timer, and change state through GoTo, which also raises
 * the flag that marks a state's first step. trapTriggered stays set once the box has burst, while
 * trapActive says whether the broom is awake and decides whether a grab counts.
 */
namespace Vosk.Game;

/// <summary>
/// A closed box that bursts when its trap goes off, and lets out a broom that flies about by itself: straight ahead
/// without gravity, away from walls, shaking itself free when stuck. It can be caught, and sleeps in a cart. The
/// broom flies along its own -x axis. Only the master steers it.
/// </summary>
public sealed class WizardBroomValuable : Trap
{
    /// <summary>
    /// Set again on each step by MoveForward, Turn and grabbed. Unstick and Sleep do not renew it.
    /// </summary>
    private const float ZeroGravityTime = 0.1f;
    private const float StillSpeed = 0.1f;
    private const float DiveLimit = 0.1f;
    private const float PushForce = 2000f;
    private const float TurnKick = 50f;
    private const float TurnTorque = 200f;
    private const float BackOff = 500f;
    private const float UnstickKick = 500f;
    private const float UnstickTorque = 5000f;
    private const float HeldDrag = 0.2f;
    private const float DragHold = 0.1f;

    public Body rb = null!;
    public LayerMask visionObstruct;
    /// <summary>
    /// In the broom's own space: the ray begins 1.92 ahead of its origin, as forward is -x.
    /// </summary>
    public Vector3 rayOffset = new(-1.92f, 0f, 0f);
    public float rayDistance = 1f;
    public float raycastCooldown = 0.2f;
    /// <summary>
    /// Time since the last cast. MoveForward and Turn advance it, so it stands still in the other
    /// states.
    /// </summary>
    public float raycastTimer;
    public PhysGrabObjectImpactDetector impactDetector = null!;
    public required Node box;
    public required Node broom;
    public required ParticleSystem plankParticles;
    public required ParticleSystem bitParticles;
    public Sound broomBoxBreakSound = new();
    public float stuckTimer = 2f;
    public float unStickTimer;
    public Vector3 randomDirection;
    public Vector3 randomTorque;
    public States currentState = States.Idle;
    /// <summary>
    /// Turn and Unstick read this to give their opening kick once; the other states merely clear
    /// it.
    /// </summary>
    public bool stateStart;

    public enum States
    {
        Idle,
        MoveForward,
        Turn,
        Unstick,
        grabbed,
        Sleep,
    }

    private Vector3 Forward => -broom.Right;

    protected override void OnStart()
    {
        base.OnStart();
        rb = Get<Body>();
        impactDetector = Get<PhysGrabObjectImpactDetector>();
        visionObstruct = KelmFunc.LayerMaskGetVisionObstruct();
    }

    /// <summary>
    /// The way in for callers that may run on any peer: on a client it does nothing. Code that has
    /// already tested for the master calls GoTo directly.
    /// </summary>
    public void SetState(States state)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            GoTo(state);
        }
    }

    /// <summary>Bursts the box and lets the broom fly. It happens once a level.</summary>
    public void TrapActivate()
    {
        // The flag is set further down and not cleared here, so a second call neither replays the
        // burst nor throws the broom out of its present state.
        if (trapTriggered)
        {
            return;
        }

        broomBoxBreakSound.Play(physGrabObject.centerPoint);
        plankParticles.Play();
        bitParticles.Play();
        box.Active = false;
        broom.Active = true;
        trapTriggered = true;
        trapActive = true;
        // Sound, particles and the swap of nodes happen on whichever peer runs this; the flight is
        // started by the master alone.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            GoTo(States.MoveForward);
        }
    }

    public void TrapStop()
    {
        trapActive = false;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            GoTo(States.Sleep);
        }
    }

    /// <summary>Casts the forward ray, at most once a cooldown.</summary>
    public bool CheckForwardRaycast(out Hit hit)
    {
        // False can mean that the cooldown is still running as well as that nothing is ahead, and
        // the hit is then empty. Read the hit only after true.
        if (raycastTimer < raycastCooldown)
        {
            hit = default;
            return false;
        }

        raycastTimer = 0f;
        return Physics.Raycast(broom.ToWorldPoint(rayOffset), Forward, out hit, rayDistance, visionObstruct);
    }

    protected override void OnStep()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        switch (currentState)
        {
            case States.Idle:
                stateStart = false;
                break;
            case States.MoveForward:
                StateMoveForward();
                break;
            case States.Turn:
                StateTurn();
                break;
            case States.Unstick:
                StateUnstick();
                break;
            case States.grabbed:
                StateGrabbed();
                break;
            case States.Sleep:
                StateSleep();
                break;
        }

        // Runs in whatever state the broom is, so the time may already be spent when it returns to
        // MoveForward.
        Countdown.Run(ref stuckTimer);

        // Stands after the switch so that a grab beats the handler's choice. A broom lifted out of
        // a cart by hand goes from Sleep through MoveForward to grabbed within one step, because
        // StateSleep has just set trapActive again.
        if (physGrabObject.grabbed && trapActive)
        {
            GoTo(States.grabbed);
        }

        // Tested last, so the cart wins even over a hand that still holds the broom. Clearing
        // trapActive keeps later grabs from waking it while it lies there.
        if (impactDetector.inCart && trapTriggered)
        {
            trapActive = false;
            GoTo(States.Sleep);
        }
    }

    private void GoTo(States state)
    {
        currentState = state;
        stateStart = true;
    }

    private void StateMoveForward()
    {
        stateStart = false;
        raycastTimer += Time.Delta;
        physGrabObject.timerZeroGravity = ZeroGravityTime;
        if (stuckTimer <= 0f)
        {
            // The speed is looked at only when the timer has run out. A broom that moves gets a
            // new time of 0.1 to 2 s, so a short stop between two looks does not count as being
            // stuck.
            if (rb.Velocity.Length() > StillSpeed)
            {
                stuckTimer = Random.Range(0.1f, 2f);
                return;
            }

            GoTo(States.Unstick);
        }

        // The broom's right points backwards, so a rise in it means that the nose is down; 0.1 is
        // about 6 degrees below level.
        var diving = Vector3.Dot(broom.Right, Vector3.Up) > DiveLimit;
        // The cast stands first so that it is made, and restarts its cooldown, even when the broom
        // is diving.
        if (!CheckForwardRaycast(out _) && !diving)
        {
            rb.AddForce(Forward * PushForce * Time.Delta);
            return;
        }

        GoTo(States.Turn);
    }

    private void StateTurn()
    {
        if (stateStart)
        {
            stateStart = false;
            rb.AddForce(Vector3.Up * TurnKick * Time.Delta, ForceMode.Impulse);
        }

        raycastTimer += Time.Delta;
        physGrabObject.timerZeroGravity = ZeroGravityTime;
        if (CheckForwardRaycast(out var hit))
        {
            // The cross product gives the axis that turns the broom's tail away from the wall's
            // normal, and so its nose away from the wall. The force below pushes it backwards
            // meanwhile.
            rb.AddTorque(Vector3.Cross(hit.Normal, broom.Right) * TurnTorque * Time.Delta);
            rb.AddForce(broom.Right * BackOff * Time.Delta);
            return;
        }

        GoTo(States.MoveForward);
    }

    private void StateUnstick()
    {
        if (stateStart)
        {
            stateStart = false;
            unStickTimer = Random.Range(1f, 2f);
            randomDirection = RandomDirection();
            rb.AddForce(randomDirection * UnstickKick * Time.Delta, ForceMode.Impulse);
            // Drawn once and kept, so the broom is twisted about one axis for the whole 1 to 2 s;
            // a new draw each step would largely cancel itself out.
            randomTorque = RandomDirection();
        }

        if (unStickTimer > 0f)
        {
            rb.AddTorque(randomTorque * UnstickTorque * Time.Delta);
            unStickTimer -= Time.Delta;
            return;
        }

        // The old time was spent on the way in. Without a new one, MoveForward would judge the
        // speed on its first step, before its push could act.
        stuckTimer = Random.Range(0.1f, 2f);
        GoTo(States.MoveForward);
    }

    private void StateGrabbed()
    {
        stateStart = false;
        physGrabObject.timerZeroGravity = ZeroGravityTime;
        physGrabObject.OverrideDrag(HeldDrag, DragHold);
        physGrabObject.OverrideAngularDrag(HeldDrag, DragHold);
        if (!physGrabObject.grabbed)
        {
            GoTo(States.MoveForward);
        }
    }

    private void StateSleep()
    {
        stateStart = false;
        // The test of trapTriggered keeps a box that is still closed from being sent flying.
        if (!impactDetector.inCart && trapTriggered)
        {
            trapActive = true;
            GoTo(States.MoveForward);
        }
    }

    /// <summary>Three draws in -1..1, made of unit length; zero when they nearly cancel out.</summary>
    private static Vector3 RandomDirection()
    {
        var x = Random.Range(-1f, 1f);
        var y = Random.Range(-1f, 1f);
        var z = Random.Range(-1f, 1f);
        return new Vector3(x, y, z).Normalized;
    }
}
