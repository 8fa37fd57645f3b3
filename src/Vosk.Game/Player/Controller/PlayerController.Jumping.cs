/*
 * Turns presses of the jump key into upward impulses, pulls the body down with a gravity of its
 * own and reports landings. DecideJump and DetectLanding run in frames, while ApplyJump,
 * ApplyGravity and the timed effects run in physics steps, and JumpImpulse carries the decision
 * from the one to the other. Two short buffers forgive a press that comes a little early or late.
 * UpdateAntiGravity has to come before ApplyGravity, which reads the gravity flag, and before
 * UpdateFeather, which may switch that flag off again.
 */
namespace Vosk.Game;

// Jumping, falling and landing.
public sealed partial class PlayerController
{
    private const float JumpBufferTime = 0.25f;
    private const float JumpCooldownTime = 0.1f;
    private const float LandingVelocity = -4f;
    private const float LandCooldownTime = 1f;
    private const float WeakGravityFactor = 0.1f;
    private const float AntiGravityDrag = 2f;
    private const float FeatherForce = 15f;

    public float JumpForce = 20f;
    public float CustomGravity = 20f;

    public readonly List<PhysGrabObject> JumpGroundedObjects = [];
    public int JumpExtra;
    public float antiGravityTimer;
    public float featherTimer;

    private int JumpExtraCurrent;
    private bool JumpFirst;
    private bool JumpImpulse;
    private float JumpCooldown;
    private float JumpGroundedBuffer;
    private float JumpInputBuffer;
    private bool GroundedPrevious;
    private bool CanLand;
    private float landCooldown;

    /// <summary>
    /// Replaces the time that is left, even with a shorter one.
    /// </summary>
    public void AntiGravity(float time) => antiGravityTimer = time;

    public void Feather(float time) => featherTimer = time;

    private void DecideJump()
    {
        // A decided jump waits for ApplyJump. Were the ground read again meanwhile, JumpFirst
        // would turn true once more and the extra jumps would be refilled.
        if (JumpImpulse)
        {
            return;
        }

        if (KelmFunc.InputDown(InputKey.Jump) && !IsTumbling && InputDisableTimer <= 0f)
        {
            // The press stays good for 0.25 s, so one made 0.2 s before touchdown still jumps.
            JumpInputBuffer = JumpBufferTime;
        }

        if (CollisionGrounded.Grounded)
        {
            JumpFirst = true;
            JumpGroundedBuffer = JumpBufferTime;
            JumpExtraCurrent = JumpExtra;
        }
        else if (Countdown.Ends(ref JumpGroundedBuffer))
        {
            // The first jump lapses 0.25 s after the ground is lost. Whoever walked off a ledge
            // then has just the extra jumps left.
            JumpFirst = false;
        }

        Countdown.Run(ref JumpInputBuffer);
        Countdown.Run(ref JumpCooldown);
        var canJump = JumpGroundedBuffer > 0f || (!JumpFirst && JumpExtraCurrent > 0);
        if (JumpInputBuffer > 0f && canJump && JumpCooldown <= 0f)
        {
            StartJump();
        }

        if (JumpGroundedBuffer <= 0f)
        {
            JumpGroundedObjects.Clear();
        }
    }

    private void StartJump()
    {
        var isExtra = !JumpFirst;
        JumpFirst = false;
        if (isExtra)
        {
            JumpExtraCurrent--;
        }

        playerAvatarScript.Jump(isExtra);
        CameraJump.instance.Jump();
        JumpInputBuffer = 0f;
        JumpImpulse = true;
        TutorialDirector.instance.playerJumped = true;
    }

    private void ApplyJump()
    {
        if (!JumpImpulse)
        {
            return;
        }

        var force = DropWhatIsUnderfoot() ? JumpForce / 2f : JumpForce;
        // Subtracting the vertical speed cancels a fall or a rise. With force 20 and a fall of 5
        // the impulse is 25, which leaves a body of mass 1 rising at 20.
        rb.AddForce(Vector3.Up * (force - rb.Velocity.Y), ForceMode.Impulse);
        JumpImpulse = false;
        JumpCooldown = JumpCooldownTime;
        // Buffer and ground flag are cleared by hand, or the next frame could take the player for
        // grounded and refill the jumps.
        JumpGroundedBuffer = 0f;
        CollisionGrounded.Grounded = false;
        CollisionController.GroundedDisableTimer = JumpCooldownTime;
        CollisionController.fallDistance = 0f;
    }

    // Or the player could fly by lifting the thing that they jump from.
    private bool DropWhatIsUnderfoot()
    {
        var beam = playerAvatarScript.physGrabber;
        foreach (var ground in JumpGroundedObjects)
        {
            if (ground != null && ground.playerGrabbing.Contains(beam))
            {
                beam.ReleaseObject(0.1f);
                beam.grabDisableTimer = 1f;
                return true;
            }
        }

        return false;
    }

    private void DetectLanding()
    {
        Countdown.Run(ref landCooldown);
        var tumble = playerAvatarScript.tumble;
        // Latches during the fall, because the speed may be gone by the frame that finds the
        // ground.
        CanLand |=
            rb.Velocity.Y < LandingVelocity || (tumble != null && tumble.physGrabObject.rbVelocity.Y < LandingVelocity);

        var touchesDown = CollisionController.Grounded && !GroundedPrevious;
        // Stored before the early return, so that one touchdown counts once.
        GroundedPrevious = CollisionController.Grounded;
        if (!touchesDown || !CanLand)
        {
            return;
        }

        // Spent even within the cooldown, so a landing that comes too soon is dropped and not
        // played late.
        CanLand = false;
        if (landCooldown <= 0f)
        {
            landCooldown = LandCooldownTime;
            CameraJump.instance.Land();
            playerAvatarScript.Land();
        }
    }

    private void UpdateAntiGravity()
    {
        var floats = Countdown.Run(ref antiGravityTimer);
        // Equal values mean that the flag disagrees with the timer, so drag and gravity are
        // written at a change alone.
        if (rb.UseGravity == floats)
        {
            rb.Drag = floats ? AntiGravityDrag : 0f;
            rb.UseGravity = !floats;
        }
    }

    private void ApplyGravity()
    {
        if (!CollisionController.Grounded && !JumpImpulse && featherTimer <= 0f)
        {
            // While the gravity flag is off, a pull of 20 shrinks to 2.
            var gravity = CustomGravity * (rb.UseGravity ? 1f : WeakGravityFactor);
            rb.AddForce(Vector3.Down * gravity * Time.Delta, ForceMode.Impulse);
        }
    }

    private void UpdateFeather()
    {
        if (!Countdown.Run(ref featherTimer))
        {
            return;
        }

        // Gravity comes back on the step that uses up the timer.
        rb.UseGravity = featherTimer <= 0f;
        if (antiGravityTimer <= 0f)
        {
            rb.AddForce(Vector3.Down * FeatherForce);
        }
    }
}
