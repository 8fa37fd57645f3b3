/*
 * Decides when players who hold the body also control it, and when it shakes them off. ControlGrab
 * runs in each physics step on the master: YieldsToPull measures the pull, ShakeFreeWhenDue limits
 * the hold, and RegainStrength ends the weakness that a grab may leave behind. A change of control
 * goes through GrabbedSet to the other peers. AnnounceHolder is separate and runs each frame on
 * every peer. While grabStrengthTimer runs, StrengthLeft cuts the impulses used for following.
 */
namespace Vosk.Game;

public sealed partial class EnemyRigidbody
{
    private const float WeakPullPatience = 3f;
    private const float StunNearlyOver = 0.25f;
    private const float StruggleSpeed = 2f;
    private const float ReleaseBlock = 0.1f;

    public required GrabForce grabForceNeeded;
    public float grabTimeNeeded = 0.5f;

    /// <summary>Whether a grab that takes keeps it weak for <see cref="grabStrengthTime"/>, held or not.</summary>
    public bool grabOverride;

    /// <summary>Whether it is stunned while it is weak.</summary>
    public bool grabStun;
    public float grabStrengthTime = 1f;

    // The shares of its follow impulses that are left while it is weak.
    public float grabPositionStrength;
    /// <summary>
    /// Clamped to 0 to 1 where it is used. At 0 the body doesn't turn after its target at all while
    /// weak.
    /// </summary>
    public float grabRotationStrength;

    /// <summary>The seconds, for each holder, after which it shakes free.</summary>
    public float grabTimeMax = 3f;

    /// <summary>Raised on every peer in every frame in which it is held.</summary>
    public Action? onGrabbed;
    /// <summary>
    /// Keeps the last holder after the grab ends, and is null before the first.
    /// </summary>
    public PlayerAvatar onGrabbedPlayerAvatar = null!;
    public Vector3 onGrabbedPosition;

    /// <summary>Whether players control the body, which takes more than holding it.</summary>
    public bool grabbed;

    /// <summary>
    /// The value last given to GrabbedSet, which ControlGrab compares with to send changes only.
    /// </summary>
    private bool grabbedPrevious;
    private float grabForceTimer;
    private float grabShakeReleaseTimer;
    private float grabStrengthTimer;
    private float grabTimeMaxRandom;
    private float grabTimeCurrent;

    /// <summary>On the master, makes every holder let go.</summary>
    public void GrabRelease()
    {
        // Clips ask for this on every peer.
        if (!IsHeld || !KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        // Walks a copy, because letting go may take the holder out of the list.
        foreach (var holder in physGrabObject.playerGrabbing.ToArray())
        {
            holder.ForceRelease(ReleaseBlock);
        }

        Network.Call(To.All, GrabReleaseRPC);
    }

    /// <summary>Ends all holding and control, as the enemy leaves.</summary>
    public void GrabReset()
    {
        // Leaves grabbedPrevious as it was, so if control was on, the next ControlGrab still sees
        // a change and tells the other peers.
        grabbed = false;
        grabStrengthTimer = 0f;
        GrabRelease();
    }

    public void GrabbedSet(bool _grabbed)
    {
        // Kept in step with grabbed, or ControlGrab would send the same change again.
        grabbedPrevious = _grabbed;
        grabbed = _grabbed;
        if (KelmFunc.IsMasterClient())
        {
            Network.Call(To.Others, GrabbedSetRPC, _grabbed);
        }
    }

    /// <summary>
    /// A share of 0.3 leaves 30% of the impulse while weak, and all of it otherwise.
    /// </summary>
    private float StrengthLeft(float whileWeak) => grabStrengthTimer > 0f ? Calc.Clamp01(whileWeak) : 1f;

    private void AnnounceHolder()
    {
        if (!IsHeld)
        {
            return;
        }

        if (physGrabObject.grabbedLocal)
        {
            ItemInfoUI.instance.ItemInfoText(null, enemyParent.enemyName, true);
        }

        var holder = physGrabObject.playerGrabbing[0];
        onGrabbedPlayerAvatar = holder.playerAvatar;
        onGrabbedPosition = holder.physGrabPoint.Position;
        onGrabbed?.Invoke();
    }

    private void ControlGrab()
    {
        var controlled = false;
        if (IsHeld)
        {
            enemy.SetChaseTarget(physGrabObject.playerGrabbing[0].playerAvatar);
            // Runs before ShakeFreeWhenDue, which reads the weak-pull timer that this call
            // updates.
            controlled = YieldsToPull();
            ShakeFreeWhenDue();
        }
        else
        {
            (grabTimeCurrent, grabForceTimer, grabShakeReleaseTimer) = (0f, 0f, 0f);
            // Drawn anew while nobody holds it, so the limit is fixed once a grab begins. A
            // grabTimeMax of 3 gives between 2.7 and 3.3 seconds.
            grabTimeMaxRandom = grabTimeMax * Random.Range(0.9f, 1.1f);
        }

        if (grabStrengthTimer > 0f)
        {
            // Weakness counts as control even after everyone has let go.
            controlled = true;
            RegainStrength();
        }

        if (controlled)
        {
            // A body dragged about by players isn't stuck, and it shouldn't jump out of their
            // hands.
            enemy.StuckCount = 0;
            if (enemy.HasJump)
            {
                enemy.Jump.jumpCooldown = 1f;
            }
        }

        if (controlled != grabbedPrevious)
        {
            GrabbedSet(controlled);
        }
    }

    private bool YieldsToPull()
    {
        if (
            physGrabObject.grabDisplacementCurrent.Length() < grabForceNeeded.amount
            && !EnemyDirector.instance.debugEasyGrab
        )
        {
            // A weak pull doesn't clear grabForceTimer. With 0.5 needed, 0.4 seconds of strong
            // pull, a lull and 0.2 more are enough within one hold.
            grabShakeReleaseTimer += Time.Delta;
            return false;
        }

        grabShakeReleaseTimer = 0f;
        grabForceTimer += Time.Delta;
        var yields = grabForceTimer >= grabTimeNeeded;
        if (yields && grabOverride)
        {
            // Set back to full in each step of strong pull, so the weakness starts to run out when
            // the pull slackens.
            grabStrengthTimer = grabStrengthTime;
        }

        return yields;
    }

    private void ShakeFreeWhenDue()
    {
        grabTimeCurrent += Time.Delta;
        var awake = !enemy.HasStateStunned || enemy.StateStunned.stunTimer <= StunNearlyOver;
        var pulledWeakly = grabShakeReleaseTimer > WeakPullPatience && !grabbed;
        // The limit grows with the holders: a draw of 3.1 gives one player 3.1 seconds and two
        // players 6.2. If one of them lets go, it drops at once.
        var heldTooLong =
            !EnemyDirector.instance.debugNoGrabMaxTime
            && grabTimeCurrent >= grabTimeMaxRandom * physGrabObject.playerGrabbing.Count;
        if (awake && (pulledWeakly || heldTooLong))
        {
            GrabReleaseShake();
        }
    }

    private void RegainStrength()
    {
        if (grabStun && enemy.HasStateStunned)
        {
            // Short, but renewed in each step, so the stun ends soon after the weakness does.
            enemy.StateStunned.Set(0.1f);
        }

        // The speed test comes first, so the timer stands still while the body moves at 2 or
        // faster. An enemy that is being swung or thrown stays weak.
        if (rb.Velocity.Length() < StruggleSpeed && Countdown.Ends(ref grabStrengthTimer))
        {
            GrabReleaseShake();
        }
    }

    private void GrabReleaseShake()
    {
        grabStrengthTimer = 0f;
        GrabbedSet(false);
        // Scaled by mass, so that heavy bodies jerk visibly too. Rotation following pauses below,
        // or it would work against this spin at once.
        rb.AddTorque(Node.Up * rb.Mass, ForceMode.Impulse);
        GrabRelease();
        DisableFollowRotation(0.5f, 50f);
    }

    [Remote(From.Master)]
    private void GrabbedSetRPC(bool _grabbed) => grabbed = _grabbed;

    [Remote(From.Master)]
    private void GrabReleaseRPC()
    {
        EnemyEffects.Shake(Node.Position, 5f, 5f);
        physGrabObject.grabDisableTimer = 1f;
    }
}
