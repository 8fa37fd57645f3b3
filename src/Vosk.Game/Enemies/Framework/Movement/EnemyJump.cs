/*
 * OnStep turns three kinds of request, for a gap, for being stuck and for a marked surface, into
 * leaps, on the master or in single player only. Triggers merely raise a flag; a step tries the
 * gap jump first, then the stuck jump, then the surface jump, and at most one of them leaps.
 * TakeOff and Land move the jumping flags along, and CoolDown drops requests for a moment after a
 * landing. The other peers receive the flags through the remote calls.
 */
namespace Vosk.Game;

/// <summary>Makes an enemy's body leap: over gaps, off marked surfaces, and when it is stuck. It sits on the body.</summary>
public sealed partial class EnemyJump : EnemyRoutine
{
    private const float LandingCooldown = 0.25f;
    private const float CartJumpInterval = 2f;

    public required Enemy enemy;
    public bool warpAgentOnLand;
    public bool surfaceJump = true;
    public float surfaceJumpForceUp = 5f;
    public float surfaceJumpForceSide = 2f;
    public bool stuckJump;
    public int stuckJumpCount = 5;
    public float stuckJumpForceUp = 5f;
    public float stuckJumpForceSide = 2f;

    public bool jumping;

    /// <summary>Seconds since the body was last in the air; zero while it is.</summary>
    public float timeSinceJumped;

    /// <summary>Whether it winds up for a gap jump.</summary>
    public bool jumpingDelay;

    /// <summary>Set when a landing pause begins, and kept until the next take-off.</summary>
    public bool landDelay;
    public float jumpCooldown;
    public float cartJumpTimer;

    private bool surfaceJumpImpulse;
    private Vector3 surfaceJumpDirection;
    private float surfaceJumpDisableTimer;
    private bool stuckJumpImpulse;
    private Vector3 stuckJumpImpulseDirection;
    private float stuckJumpDisableTimer;
    private float cartJumpCooldown;

    private EnemyRigidbody Body => enemy.Rigidbody;

    private bool IsReady => !jumping && jumpCooldown <= 0f;

    protected override void OnCreate() => enemy.Jump = this;

    protected override void OnStart()
    {
        if (!enemy.HasRigidbody)
        {
            Log.Error($"EnemyJump: No Rigidbody found on {enemy.Node.Name}");
            stuckJump = false;
        }
    }

    protected override void OnStep()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || !enemy.HasRigidbody)
        {
            return;
        }

        timeSinceJumped = jumping ? 0f : timeSinceJumped + Time.Delta;
        // While the body is held, stunned or just teleported it can't leap, and landing and the
        // timers below wait as well.
        if (Body.grabbed || enemy.Stunned || Body.teleportedTimer > 0f)
        {
            gapJumpImpulse = false;
            stuckJumpImpulse = false;
            return;
        }

        var tookOff = TryGapJump();
        // The plain |= still calls the method after a take-off, so that its timers and obstacle
        // checks keep running.
        tookOff |= TryStuckJump(tookOff);
        Countdown.Run(ref cartJumpTimer);
        tookOff |= TrySurfaceJump(tookOff);
        if (jumping && enemy.IsGrounded)
        {
            Land();
        }
        else if (tookOff)
        {
            TakeOff();
        }

        CoolDown();
        // Brace lasts only 0.1 seconds, so it is renewed each step until the pause is over.
        if (Countdown.Run(ref gapLandDelayTimer))
        {
            Brace();
        }
    }

    /// <summary>Asks for a jump in a direction; zero means toward the hub.</summary>
    public void StuckTrigger(Vector3 _direction)
    {
        // Ignored in the air, and a request made during the cooldown after a landing is lost as
        // well.
        if (!jumping)
        {
            stuckJumpImpulse = true;
            stuckJumpImpulseDirection = _direction;
        }
    }

    public void StuckReset() => stuckJumpImpulse = false;

    public void StuckDisable(float _time) => stuckJumpDisableTimer = _time;

    public void SurfaceJumpTrigger(Vector3 _direction)
    {
        if (!jumping)
        {
            surfaceJumpImpulse = true;
            surfaceJumpDirection = _direction;
        }
    }

    public void SurfaceJumpDisable(float _time)
    {
        surfaceJumpDisableTimer = _time;
        surfaceJumpImpulse = false;
    }

    /// <summary>For a time, touching a cart makes it jump.</summary>
    public void CartJump(float _time) => cartJumpTimer = _time;

    public void JumpingSet(bool _jumping)
    {
        if (!Changes(ref jumping, _jumping))
        {
            return;
        }

        // Otherwise the ground that it has just left could count as a landing in the next step.
        if (jumping && enemy.HasGrounded)
        {
            enemy.Grounded.grounded = false;
        }

        Share(JumpingSetRPC, jumping);
    }

    public void JumpingDelaySet(bool _jumpingDelay)
    {
        if (Changes(ref jumpingDelay, _jumpingDelay))
        {
            Share(JumpingDelaySetRPC, jumpingDelay);
        }
    }

    public void LandDelaySet(bool _landDelay)
    {
        if (Changes(ref landDelay, _landDelay))
        {
            Share(LandDelaySetRPC, landDelay);
        }
    }

    /// <summary>
    /// Stores the value and answers whether it was new, so that the setters send only real changes.
    /// </summary>
    private static bool Changes(ref bool flag, bool value)
    {
        var changes = flag != value;
        flag = value;
        return changes;
    }

    private static void Share(Action<bool> handler, bool value)
    {
        if (KelmFunc.IsMasterClient())
        {
            Network.Call(To.Others, handler, value);
        }
    }

    private bool TryStuckJump(bool tookOff)
    {
        // Renewed throughout a teleport, so stuck jumps stay off until half a second after it.
        if (enemy.TeleportedTimer > 0f)
        {
            StuckDisable(0.5f);
        }

        if (Countdown.Run(ref stuckJumpDisableTimer))
        {
            stuckJumpImpulse = false;
            return false;
        }

        if (!stuckJump)
        {
            return false;
        }

        // Comes before the readiness test, so that a cart or a full stuck count is noticed even
        // when no leap is possible yet.
        NoticeObstacles();
        if (tookOff || !stuckJumpImpulse || !enemy.IsGrounded || !IsReady)
        {
            return false;
        }

        var direction = stuckJumpImpulseDirection.IsNearZero
            ? enemy.Node.Position - Body.Node.Position
            : stuckJumpImpulseDirection;
        Leap(direction.Normalized, stuckJumpForceSide, stuckJumpForceUp);
        stuckJumpImpulseDirection = Vector3.Zero;
        stuckJumpImpulse = false;
        return true;
    }

    private void NoticeObstacles()
    {
        // The cooldown is tested last and so runs only while a cart is touched: the first touch
        // asks at once, and the next request follows after two seconds of contact.
        if (cartJumpTimer > 0f && Body.touchingCartTimer > 0f && !Countdown.Run(ref cartJumpCooldown))
        {
            cartJumpCooldown = CartJumpInterval;
            stuckJumpImpulse = true;
        }

        if (enemy.StuckCount >= stuckJumpCount)
        {
            stuckJumpImpulse = true;
            enemy.StuckCount = 0;
        }
    }

    private bool TrySurfaceJump(bool tookOff)
    {
        var allowed = surfaceJump && !Countdown.Run(ref surfaceJumpDisableTimer);
        if (!allowed || tookOff || !surfaceJumpImpulse || !enemy.IsGrounded || !IsReady)
        {
            return false;
        }

        Body.DisableFollowPosition(0.2f, 20f);
        enemy.NavMeshAgent.Stop(0.3f);
        Leap(surfaceJumpDirection, surfaceJumpForceSide, surfaceJumpForceUp);
        surfaceJumpImpulse = false;
        return true;
    }

    /// <summary>
    /// The vertical part of the direction is replaced: (0.6, 0.3, 0.8) with 2 along and 5 up gives
    /// (1.2, 5, 1.6). The direction's length counts, so only a level unit vector gives exactly the
    /// force named by along.
    /// </summary>
    private void Leap(Vector3 direction, float along, float up)
    {
        Body.JumpImpulse();
        Body.rb.AddForce((direction * along).WithY(up), ForceMode.Impulse);
    }

    private void TakeOff()
    {
        JumpingDelaySet(false);
        JumpingSet(true);
        LandDelaySet(false);
        // Gives the body time to leave the floor before a landing can be noticed.
        enemy.Grounded.GroundedDisable(0.1f);
    }

    private void Land()
    {
        // The agent may have ended up apart from the body in the jump; Warp itself ignores
        // distances under a metre.
        if (warpAgentOnLand && !enemy.NavMeshAgent.IsDisabled())
        {
            enemy.NavMeshAgent.Warp(Body.Node.Position);
        }

        JumpingDelaySet(false);
        JumpingSet(false);
        if (gapLandDelay > 0f)
        {
            LandDelaySet(true);
            gapLandDelayTimer = gapLandDelay;
        }

        jumpCooldown = LandingCooldown;
    }

    private void CoolDown()
    {
        // Land sets the timer just before this in the same step, so requests left over from the
        // jump are dropped at once, and new ones for the next quarter of a second.
        if (Countdown.Run(ref jumpCooldown))
        {
            (gapJumpImpulse, stuckJumpImpulse, surfaceJumpImpulse) = (false, false, false);
            enemy.StuckCount = 0;
        }
    }

    /// <summary>
    /// Sets the field alone, without clearing the grounded flag as JumpingSet does.
    /// </summary>
    [Remote(From.Master)]
    private void JumpingSetRPC(bool _jumping) => jumping = _jumping;

    [Remote(From.Master)]
    private void JumpingDelaySetRPC(bool _jumpingDelay) => jumpingDelay = _jumpingDelay;

    [Remote(From.Master)]
    private void LandDelaySetRPC(bool _landDelay) => landDelay = _landDelay;
}
