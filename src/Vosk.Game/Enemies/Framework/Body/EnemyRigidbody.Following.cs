/*
 * Drives the body toward its follow target by impulses. ChooseSpeeds picks the caps and the lerp
 * rate once a frame, and FollowRotation and FollowPosition use the latest choice in each physics
 * step. Two EnemyFollow objects keep the overrides, pauses and recovery, so position and rotation
 * can be capped or stopped apart from each other. A grab that has made the enemy weak scales both
 * impulses down.
 */
namespace Vosk.Game;

public sealed partial class EnemyRigidbody
{
    /// <summary>The lerp rate with which an override leaves the usual one in place.</summary>
    public const float KeepLerp = -1f;

    /// <summary>
    /// Idle values need a running idleTimer. Once it is at 0 the chase values apply, whatever state
    /// the enemy is in.
    /// </summary>
    public float positionSpeedIdle = 1f;
    public float positionSpeedLerpIdle = 10f;
    public float positionSpeedChase = 2f;
    public float positionSpeedLerpChase = 50f;
    public float rotationSpeedIdle = 1f;
    public float rotationSpeedChase = 2f;

    /// <summary>Where the blend toward each step's follow impulse starts.</summary>
    public Vector3 positionForce;

    /// <summary>The share of the speed caps while following recovers.</summary>
    public required Curve speedResetCurve;
    public float stunResetSpeed = 10f;

    /// <summary>While it runs, the idle speeds apply.</summary>
    public float idleTimer;

    /// <summary>The seconds for which it has followed without a break.</summary>
    public float timeSinceStun;

    private readonly EnemyFollow positionFollow = new();
    private readonly EnemyFollow rotationFollow = new();
    /// <summary>
    /// Holds until the first ChooseSpeeds, which replaces it.
    /// </summary>
    private float positionSpeedLerpCurrent = 1f;
    private float overrideFollowPositionLerp;

    /// <summary>
    /// A new call replaces the running override, even one with more time left.
    /// </summary>
    public void OverrideFollowPosition(float time, float speed, float lerp = KeepLerp)
    {
        positionFollow.Override(time, speed);
        overrideFollowPositionLerp = lerp;
    }

    public void DisableFollowPosition(float time, float resetSpeed) => positionFollow.Disable(time, resetSpeed);

    public void OverrideFollowRotation(float time, float speed) => rotationFollow.Override(time, speed);

    public void DisableFollowRotation(float time, float resetSpeed) => rotationFollow.Disable(time, resetSpeed);

    /// <summary>Stops following in both position and rotation.</summary>
    public void DisableFollow(float time, float resetSpeed)
    {
        DisableFollowPosition(time, resetSpeed);
        DisableFollowRotation(time, resetSpeed);
    }

    public void IdleSet(float time) => idleTimer = time;

    private void ChooseSpeeds()
    {
        // Counted down once and kept, since all the choices below must agree within a frame.
        var idle = Countdown.Run(ref idleTimer);
        distanceWarp = idle ? distanceWarpIdle : distanceWarpChase;
        positionSpeedLerpCurrent = idle ? positionSpeedLerpIdle : positionSpeedLerpChase;
        rotationFollow.Choose(idle ? rotationSpeedIdle : rotationSpeedChase);
        // Choose has to stand first: it sets the cap and runs the override's timer, which a failed
        // lerp test before it would skip. While idle, an override with speed 4 and lerp 20 gives 4
        // and 20; with KeepLerp it gives 4 and the idle 10. Once the override ends, Choose returns
        // false and the old lerp is ignored.
        if (
            positionFollow.Choose(idle ? positionSpeedIdle : positionSpeedChase)
            && overrideFollowPositionLerp != KeepLerp
        )
        {
            positionSpeedLerpCurrent = overrideFollowPositionLerp;
        }
    }

    private void FollowRotation()
    {
        // Step must run even when nothing follows, as it also counts the pause down and sets the
        // recovery back to 0.
        if (rotationFollow.Step(enemy.Stunned, speedResetCurve, out var cap))
        {
            var torque = KelmFunc.PhysFollowRotation(Node, followTarget.Rotation, rb, cap);
            rb.AddTorque(torque * StrengthLeft(grabRotationStrength), ForceMode.Impulse);
        }
    }

    private void FollowPosition()
    {
        if (!positionFollow.Step(enemy.Stunned, speedResetCurve, out var cap))
        {
            // A pause from DisableFollowPosition ends the unbroken time just as a stun does.
            timeSinceStun = 0f;
            return;
        }

        timeSinceStun += Time.Delta;
        var change = KelmFunc.PhysFollowPosition(Node.Position, followTarget.Position, rb.Velocity, cap);
        change *= StrengthLeft(grabPositionStrength);
        // Under gravity, height is left to falling and to the floor, so just the level part is
        // corrected. A held body keeps the vertical part, and so does a floating one unless its
        // floating is switched off for now.
        if ((gravity || disableNoGravityTimer > 0f) && !IsHeld)
        {
            change = change.Flat;
        }

        rb.AddForce(Ease.Toward(positionForce, change, positionSpeedLerpCurrent), ForceMode.Impulse);
    }
}
