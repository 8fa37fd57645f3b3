/*
 * Turns the avatar's movement state into animator flags, triggers and speed, once per animated
 * frame through DriveAnimator. Flags are written every frame, while triggers fire only when a
 * state begins, which the anim fields remember from frame to frame. Jumps and falls share one
 * airborne state: LeaveGround enters it and DriveJump ends it on landing. JumpImpulse and Revive
 * change the same fields from outside that path.
 */
namespace Vosk.Game;

public sealed partial class PlayerAvatarVisuals
{
    private const float LeastJumpTime = 0.2f;
    private const float PauseAfterLanding = 0.5f;
    private const float FallDelay = 0.25f;

    private bool animSprinting;
    private bool animSliding;
    private bool animSlidingImpulse;
    private bool animJumping;
    private bool animJumpingImpulse;
    private bool animTumbling;
    private float animJumpTimer;
    private float animJumpedTimer;
    private float animFallingTimer;

    public bool animInCrawl { get; private set; }

    public void JumpImpulse()
    {
        // Only notes the jump; DriveJump fires the trigger when it next runs. A crawling or
        // tumbling body ignores the request.
        if (!playerAvatar.isCrawling && !animTumbling)
        {
            animJumping = animJumpingImpulse = true;
        }
    }

    /// <summary>Puts the body into a crawl at once.</summary>
    public void Revive()
    {
        // The spring, its target and the remembered yaw move together, so the body neither swings
        // round from its old rotation nor measures a false turn.
        bodySpring.lastRotation = bodySpringTarget = playerAvatar.clientRotationCurrent;
        turnPrevious = bodySpringTarget.EulerAngles.Y;
        playerAvatar.isCrawling = playerAvatar.isCrouching = true;
        playerAvatar.isTumbling = playerAvatar.isMoving = playerAvatar.isSprinting = false;
        // Follows at the full rate from the start, skipping the half-second ramp in
        // FollowPosition.
        visualFollowLerp = 1f;

        animator.Play("Crawl");
        animInCrawl = true;
        SetFlags(true, "Crouching", "Crawling");
        SetFlags(false, "Moving", "Sprinting", "Sliding", "Jumping", "Falling", "Turning", "Tumbling");
    }

    private void SetFlags(bool value, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            animator.SetBool(name, value);
        }
    }

    private void DriveAnimator()
    {
        if (isMenuAvatar)
        {
            animator.SetBool("Turning", IsSpinning);
            return;
        }

        // Must run first: the sprint, slide and fall steps below read the animTumbling that it
        // sets.
        var isRolling = DriveTumble();
        animator.SetBool("Crouching", playerAvatar.isCrouching || playerAvatar.isTumbling);
        animator.SetBool("Crawling", playerAvatar.isCrawling || playerAvatar.isTumbling);
        // Follows the state that the animator is in, which can differ from the flag just set.
        animInCrawl = animator.CurrentState is "Crouch to Crawl" or "Crawl" or "Crawl Move" or "Slide";
        animator.SetBool("Moving", playerAvatar.isMoving && !animJumping);
        animator.SetBool("Turning", !playerAvatar.isMoving && !animJumping && turnDifference > 0.25f);
        DriveSprintAndSlide();
        DriveJump();
        DriveFall();
        animator.Speed = animationSpeedMultiplier * (isRolling ? Roll() : Pace());
    }

    /// <summary>Answers whether the body is being thrown about, rather than lying still.</summary>
    private bool DriveTumble()
    {
        if (!IsTumbling)
        {
            SetFlags(false, "Tumbling", "TumblingMove");
            animTumbling = false;
            return false;
        }

        // A tumble that begins in a sprint gets its trigger only after DriveSprintAndSlide has
        // cleared animSprinting.
        if (!animSprinting && !animTumbling)
        {
            animator.SetTrigger("TumblingImpulse");
            animTumbling = true;
        }

        var body = playerAvatar.tumble.physGrabObject;
        // In a cart, the body's speed does not count as rolling, but spinning faster than 1 still
        // does.
        var isRolling =
            (body.rbVelocity.Length() > 1f && !body.impactDetector.inCart) || body.rbAngularVelocity.Length() > 1f;
        animator.SetBool("TumblingMove", isRolling);
        animator.SetBool("Tumbling", true);
        return isRolling;
    }

    private void DriveSprintAndSlide()
    {
        var isOnFoot = !animJumping && !animTumbling;
        var sprints = playerAvatar.isSprinting && isOnFoot;
        if (!sprints)
        {
            animSprinting = false;
        }
        else if (!animSprinting && !animSliding)
        {
            animator.SetTrigger("SprintingImpulse");
            animSprinting = true;
        }

        animator.SetBool("Sprinting", sprints);

        var slides = playerAvatar.isSliding && isOnFoot;
        // True for one frame only. FollowRotation reads it in the next frame to pick the direction
        // of the slide.
        animSlidingImpulse = slides && !animSliding;
        if (animSlidingImpulse)
        {
            animator.SetTrigger("SlidingImpulse");
        }

        animator.SetBool("Sliding", slides);
        animSliding = slides;
    }

    private void DriveJump()
    {
        if (!animJumping)
        {
            SetFlags(false, "Jumping", "Falling");
            return;
        }

        if (animJumpingImpulse)
        {
            LeaveGround("JumpingImpulse", falling: false);
        }
        else if (playerAvatar.rbVelocityRaw.Y < -0.5f && animJumpTimer <= 0f)
        {
            animator.SetBool("Falling", true);
        }

        // The avatar may still count as grounded just after takeoff, so landing is ignored until
        // the timer runs out: at 0.05 seconds a frame, for about four frames.
        if (playerAvatar.isGrounded && animJumpTimer <= 0f)
        {
            animJumping = false;
            animJumpedTimer = PauseAfterLanding;
        }

        animJumpTimer -= deltaTime;
    }

    private void DriveFall()
    {
        animJumpedTimer = MathF.Max(0f, animJumpedTimer - deltaTime);
        // Time off the ground adds up, and any grounded frame resets it. A drop of up to 0.25
        // seconds therefore plays no fall, nor does one within half a second of landing.
        animFallingTimer = playerAvatar.isGrounded ? 0f : animFallingTimer + deltaTime;
        var isBusy = playerAvatar.isCrawling || animJumping || animSliding || animTumbling;
        if (!isBusy && animFallingTimer > FallDelay && animJumpedTimer <= 0f)
        {
            LeaveGround("FallingImpulse", falling: true);
        }
    }

    /// <summary>
    /// A fall sets animJumping too, so DriveJump handles its landing and DriveFall does not start
    /// it again.
    /// </summary>
    private void LeaveGround(string trigger, bool falling)
    {
        animJumping = true;
        animJumpingImpulse = false;
        animJumpTimer = LeastJumpTime;
        animator.SetTrigger(trigger);
        animator.SetBool("Jumping", true);
        animator.SetBool("Falling", falling);
    }

    /// <summary>Keeps the rolling sound going, and answers the pace of the flailing.</summary>
    private float Roll()
    {
        var body = playerAvatar.tumble.physGrabObject;
        // Half the greater of the two speeds: 2 gives a pace of 1, while anything under 1 gives
        // 0.5 and anything over 2.5 gives 1.25.
        var pace = Calc.Clamp(0.5f * MathF.Max(body.rbVelocity.Length(), body.rbAngularVelocity.Length()), 0.5f, 1.25f);
        playerAvatar.tumble.TumbleMoveSoundSet(true, pace);
        return pace;
    }

    private float Pace()
    {
        if (animator.IsIn("Sprint"))
        {
            // Each upgrade adds a tenth, so three give 1.3; a player without an entry keeps 1.
            return 1f + 0.1f * StatsManager.instance.playerUpgradeSpeed.GetValueOrDefault(playerAvatar.steamID);
        }

        return playerAvatar.isMoving && playerAvatar.mapToolController.Active ? 0.5f : 1f;
    }
}
