/*
 * Moves a tumbling body by force: its extra gravity, saved-up pushes and spins, a slow turn toward
 * the player's view, and the jump-key struggle against holders. Pushes and spins travel to the
 * master and add up in two fields, which OnStep empties together once the settle timer is out.
 * OnStep acts only during a tumble, on the master or in singleplayer. Struggle instead runs from
 * the frame update and takes input on the tumbling player's own peer.
 */
namespace Vosk.Game;

public sealed partial class PlayerTumble
{
    private const float RestBeforeTurning = 2f;
    private const float BreakFreeInterval = 0.5f;

    public float customGravity = 10f;

    private bool isTumblingPrevious = true;
    private float customGravityOverrideTimer;
    private Vector3 tumbleForce;
    private Vector3 tumbleTorque;
    private float tumbleForceTimer;
    private float lookAtLerp;
    private float breakFreeCooldown;

    protected override void OnStep()
    {
        if (!isTumbling || playerAvatar == null || !KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        var isFrozen = playerAvatar.playerHealth.hurtFreeze;
        if (isFrozen && playerAvatar.deadSet)
        {
            // The return skips both countdowns below, so neither the gravity pause nor the settle
            // time runs down meanwhile.
            physGrabObject.FreezeForces(0.1f, Vector3.Zero, Vector3.Zero);
            return;
        }

        Countdown.Run(ref customGravityOverrideTimer);
        if (rb.UseGravity && !IsHeld && customGravityOverrideTimer <= 0f)
        {
            rb.AddForce(Vector3.Down * customGravity);
        }

        Countdown.Run(ref tumbleForceTimer);
        // Both sums are used once and then cleared. Pushes of (0, 5, 0) and (0, 3, 0) that arrive
        // during the settle time act as one of (0, 8, 0).
        if (tumbleForceTimer <= 0f && !isFrozen && (tumbleForce != Vector3.Zero || tumbleTorque != Vector3.Zero))
        {
            rb.AddForce(tumbleForce, ForceMode.Impulse);
            rb.AddTorque(tumbleTorque, ForceMode.Impulse);
            tumbleForce = tumbleTorque = Vector3.Zero;
        }

        TurnTowardView();
    }

    /// <summary>Adds to an impulse that waits until the player tumbles.</summary>
    public void TumbleForce(Vector3 _force) => Network.Call(To.Master, TumbleForceRPC, _force);

    /// <summary>Adds to a spin that waits until the player tumbles, even if that is the tumble after this one.</summary>
    public void TumbleTorque(Vector3 _torque) => Network.Call(To.Master, TumbleTorqueRPC, _torque);

    /// <summary>
    /// Sets this peer's timer only, and OnStep reads it on the master. A new time replaces the old
    /// one, even a longer one.
    /// </summary>
    public void DisableCustomGravity(float _time) => customGravityOverrideTimer = _time;

    /// <summary>Frees the body at a standstill, and holds waiting pushes back for a moment.</summary>
    public void SetPosition()
    {
        rb.IsKinematic = false;
        rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        tumbleForceTimer = SettleTime;
    }

    [Remote(From.Anyone)]
    private void TumbleForceRPC(Vector3 _force) => tumbleForce += _force;

    [Remote(From.Anyone)]
    private void TumbleTorqueRPC(Vector3 _torque) => tumbleTorque += _torque;

    /// <summary>
    /// The body rolls the way the avatar was moving: a velocity of (4, 0, 0) gives a spin of (0, 0,
    /// -8). Standing still or moving straight up gives a zero cross product, so a random axis
    /// stands in.
    /// </summary>
    private void InheritMotion()
    {
        SetPosition();
        var spin = Vector3.Cross(Vector3.Up, playerAvatar.rbVelocityRaw);
        rb.AddForce(playerAvatar.rbVelocityRaw, ForceMode.VelocityChange);
        rb.AddTorque(2f * (spin == Vector3.Zero ? Random.OnUnitSphere : spin), ForceMode.VelocityChange);
    }

    private void TurnTowardView()
    {
        if (notMovingTimer <= RestBeforeTurning)
        {
            lookAtLerp = 0f;
            return;
        }

        // The blend grows by 0.5 a second, so the torque reaches full strength two seconds after
        // turning begins.
        lookAtLerp = Calc.Clamp01(lookAtLerp + 0.5f * Time.Step);
        var torque = KelmFunc.PhysFollowRotation(Node, playerAvatar.localCameraRotation, rb, 5f);
        rb.AddTorque(torque * 3f * Time.Step * lookAtLerp, ForceMode.Impulse);
    }

    private void Struggle()
    {
        // The countdown stands first so that it also runs while nobody holds the body.
        if (Countdown.Run(ref breakFreeCooldown) || !IsHeld || !playerAvatar.isLocal)
        {
            return;
        }

        if (KelmFunc.InputDown(InputKey.Jump))
        {
            var direction = playerAvatar.localCameraTransform.Forward;
            breakFreeCooldown = BreakFreeInterval;
            TumbleForce(direction * 15f);
            TumbleTorque(Node.Right * 10f);
            BreakFree(direction);
        }
    }

    private void BreakFree(Vector3 _direction)
    {
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, BreakFreeRPC, _direction);
        }
    }

    [Remote(From.Anyone)]
    private void BreakFreeRPC(Vector3 _direction)
    {
        if (playerAvatar == null || Network.Sender != playerAvatar.View.Owner)
        {
            return;
        }

        KelmFunc.CameraShakeImpactDistance(Node.Position, 2f, 0.1f, 2f, 5f);
        KelmFunc.CameraShakeDistance(Node.Position, 2f, 0.25f, 2f, 5f);
        playerAvatar.TumbleBreakFree();
        foreach (var holder in physGrabObject.playerGrabbing)
        {
            var toHolder = holder.playerAvatar.PlayerVisionTarget.VisionTransform.Position - Node.Position;
            // Each peer loosens only its own player's hold. A dot product above 0.5 means that the
            // holder is within 60 degrees of the struggle's direction.
            if (holder.isLocal && Vector3.Dot(toHolder.Normalized, _direction) > 0.5f)
            {
                holder.OverridePullDistanceIncrement(-1f);
            }
        }
    }
}
