/*
 * Turns input, slides, outside impulses and forced moves into the body's horizontal velocity. In
 * each physics step MovementTarget picks one source for the wanted velocity, MatchVelocity smooths
 * it and pushes the body towards it, and UpdateMoving derives the moving flag from the result.
 * Velocities are kept in the body's local frame, so they turn with the player. Height is left to
 * gravity and jumps. Sprinting records the velocity that a later slide starts from.
 */
namespace Vosk.Game;

// Walking and sliding: a target velocity in the body's own frame, smoothed twice and matched by impulses.
public sealed partial class PlayerController
{
    private const float IdleSpeed = 0.1f;
    private const float MovingLinger = 0.1f;
    private const float SlideEnergyCost = 5f;

    public float MoveSpeed = 0.5f;
    public float MoveFriction = 5f;
    public float SprintSpeed = 1f;
    public float SprintAcceleration = 1f;
    public float CrouchSpeed = 1f;
    public float SlideTime = 1f;
    public float SlideDecay = 0.1f;

    public Vector3 InputDirection;
    public Vector3 VelocityRelative;
    public float SprintSpeedCurrent = 1f;
    public float SprintSpeedLerp;
    public float InputDisableTimer;
    public bool moving;
    public bool CanSlide;
    public bool Sliding;

    private Vector3 VelocityRelativeNew;
    private Vector3 VelocityImpulse;
    private bool VelocityIdle;
    private float movingResetTimer;
    private float SlideTimer;
    private Vector3 SlideDirection;
    private Vector3 SlideDirectionCurrent;
    private Vector3 MoveForceDirection;
    private float MoveForceAmount;
    private float MoveForceTimer;
    private float MoveMultiplier = 1f;
    private float MoveMultiplierTimer;

    /// <summary>Moves the body at a set velocity, whatever the player asks for.</summary>
    public void MoveForce(Vector3 direction, float amount, float time) =>
        (MoveForceDirection, MoveForceAmount, MoveForceTimer) = (direction.Normalized, amount, time);

    public void InputDisable(float time) => InputDisableTimer = time;

    public void MoveMult(float multiplier, float time) => (MoveMultiplier, MoveMultiplierTimer) = (multiplier, time);

    /// <summary>
    /// Impulses add up in the local frame until MatchVelocity uses them, or until a kinematic hold
    /// throws them away.
    /// </summary>
    public void ForceImpulse(Vector3 force) => VelocityImpulse += Node.ToLocalDirection(force);

    private Vector3 MovementTarget()
    {
        // A forced move comes before disabled input, and both come before the player's own wishes.
        if (Countdown.Run(ref MoveForceTimer))
        {
            InputDirection = MoveForceDirection;
            rb.Velocity = MoveForceDirection * MoveForceAmount;
            return Vector3.Zero;
        }

        if (InputDisableTimer > 0f)
        {
            InputDirection = Vector3.Zero;
            return Vector3.Zero;
        }

        ReadDirection();
        if (Crouching)
        {
            return SlideVelocity() + InputDirection * CrouchSpeed;
        }

        Sliding = false;
        return sprinting ? SprintVelocity() : InputDirection * MoveSpeed;
    }

    private void ReadDirection()
    {
        InputDirection =
            GameDirector.instance.DisableInput || IsTumbling
                ? Vector3.Zero
                : new Vector3(KelmFunc.InputMovementX(), 0f, KelmFunc.InputMovementY()).Normalized;
        if (InputDirection == Vector3.Zero)
        {
            // Standing still loses the run-up, and the next sprint builds up again from walking
            // speed.
            SprintSpeedLerp = 0f;
        }

        if (MoveMultiplierTimer > 0f)
        {
            // Applied after normalizing, which would otherwise cancel it.
            InputDirection *= MoveMultiplier;
        }
    }

    private Vector3 SprintVelocity()
    {
        // Blends from walking to sprinting speed: with 0.5, 1 and an acceleration of 1, half a
        // second of sprinting gives 0.75.
        SprintSpeedCurrent = Calc.Lerp(MoveSpeed, SprintSpeed, SprintSpeedLerp);
        SprintSpeedLerp = Calc.Clamp01(SprintSpeedLerp + SprintAcceleration * Time.Delta);
        // One copy stays whole as the measure of the decay, and the other shrinks while sliding.
        SlideDirection = SlideDirectionCurrent = InputDirection * SprintSpeedCurrent;
        return SlideDirection;
    }

    private Vector3 SlideVelocity()
    {
        // Sprinting grants the slide, and the first crouched step uses it up, so the energy is
        // paid once.
        if (CanSlide)
        {
            playerAvatarScript.Slide();
            SpendEnergy(DebugEnergy ? 0f : SlideEnergyCost);
            CanSlide = false;
            Sliding = true;
            SlideTimer = SlideTime;
        }

        if (!Countdown.Run(ref SlideTimer))
        {
            return Vector3.Zero;
        }

        var velocity = SlideDirectionCurrent;
        // The loss is a share of the starting velocity, hence linear: at 0.1 a slide of one second
        // keeps 0.9 of its speed.
        SlideDirectionCurrent -= SlideDirection * SlideDecay * Time.Delta;
        Sliding &= SlideTimer > 0f;
        return velocity;
    }

    private void MatchVelocity(Vector3 target)
    {
        // Added to both the smoothed value and the target, so that the first smoothing does not
        // swallow the impulse. From the next step on it eases away.
        VelocityRelativeNew += VelocityImpulse;
        target += VelocityImpulse;
        VelocityImpulse = Vector3.Zero;
        // From rest the target is taken over at once, which leaves the second smoothing alone to
        // soften the start.
        VelocityRelativeNew = VelocityIdle ? target : Ease.Toward(VelocityRelativeNew, target, MoveFriction);
        if (VelocityRelativeNew.Length() <= IdleSpeed)
        {
            SetIdle();
            return;
        }

        var local = Node.ToLocalDirection(rb.Velocity);
        VelocityIdle = false;
        col.Material = PhysicMaterialMove;
        // Takes the body's own vertical speed, so that the smoothing does not touch jumps and
        // falls.
        VelocityRelative = Ease.Toward(VelocityRelative, VelocityRelativeNew, MoveFriction).WithY(local.Y);

        // Slowed time makes the body so light that the whole impulse would overshoot further with every step.
        rb.AddLocalForce((VelocityRelative - local).Flat * MathF.Min(1f, rb.Mass), ForceMode.Impulse);
    }

    private void SetIdle()
    {
        // Makes the next MatchVelocity start from its target, so whatever VelocityRelativeNew
        // still holds is dropped.
        VelocityIdle = true;
        col.Material = PhysicMaterialIdle;
        VelocityRelative = Vector3.Zero;
    }

    private void UpdateMoving()
    {
        if (VelocityRelativeNew.Length() > IdleSpeed)
        {
            moving = true;
            // The flag outlives the motion by 0.1 s, so a short dip in speed does not end the
            // sprint.
            movingResetTimer = MovingLinger;
        }
        else if (Countdown.Ends(ref movingResetTimer))
        {
            moving = sprinting = false;
        }
    }
}
