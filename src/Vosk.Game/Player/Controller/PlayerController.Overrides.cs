/*
 * Holds timed changes to speed, pace, look smoothing and physics, and takes them back when their
 * timers run out. The public methods store a value and a time. In OnStep the Tick methods count
 * down first and restore the base values at the end of a timer, and the Logic methods write the
 * changed values last, after the movement. StoreBaseValues must have run before any of this, since
 * changes are worked out from the stored values and not from the current ones.
 */
namespace Vosk.Game;

// Effects that items, enemies and valuables hold by asking for them every frame.
public sealed partial class PlayerController
{
    private const float FrozenMass = 0.01f;
    private const float FrozenSpeed = 0.1f;

    public float overrideSpeedMultiplier = 1f;

    private float overrideSpeedTimer;
    private float overrideTimeScaleMultiplier = 1f;
    private float overrideTimeScaleTimer;
    private float overrideLookSpeedTarget = 1f;
    private float overrideLookSpeedTimeIn = 15f;
    private float overrideLookSpeedTimeOut = 0.3f;
    private float overrideLookSpeedTimer;
    private float overrideLookSpeedProgress;
    private float kinematicTimer;

    private float rbOriginalMass;
    private float rbOriginalDrag;
    private float playerOriginalMoveSpeed;
    private float playerOriginalSprintSpeed;
    private float playerOriginalCrouchSpeed;
    private float playerOriginalCustomGravity;

    /// <summary>
    /// The default of 0.1 s outlasts a usual frame, so a caller who asks again in every frame
    /// leaves no gap.
    /// </summary>
    public void OverrideSpeed(float multiplier, float time = 0.1f) =>
        (overrideSpeedMultiplier, overrideSpeedTimer) = (multiplier, time);

    public void OverrideTimeScale(float multiplier, float time = 0.1f) =>
        (overrideTimeScaleMultiplier, overrideTimeScaleTimer) = (multiplier, time);

    public void OverrideLookSpeed(float target, float timeIn, float timeOut, float time = 0.1f)
    {
        overrideLookSpeedTarget = target;
        overrideLookSpeedTimeIn = timeIn;
        overrideLookSpeedTimeOut = timeOut;
        overrideLookSpeedTimer = time;
    }

    public void OverrideAnimationSpeed(float multiplier, float timeIn, float timeOut, float time = 0.1f) =>
        playerAvatarScript.OverrideAnimationSpeed(multiplier, timeIn, timeOut, time);

    public void OverrideVoicePitch(float multiplier, float timeIn, float timeOut, float time = 0.1f)
    {
        // Without a voice the request is dropped and not kept for later.
        if (playerAvatarScript.voiceChat != null)
        {
            playerAvatarScript.voiceChat.OverridePitch(multiplier, timeIn, timeOut, time);
        }
    }

    public void Kinematic(float time)
    {
        kinematicTimer = time;
        rb.IsKinematic = true;
    }

    /// <summary>
    /// Returns true while the hold lasts, and OnStep then skips the movement.
    /// </summary>
    private bool HoldKinematic()
    {
        if (!Countdown.Run(ref kinematicTimer))
        {
            return false;
        }

        // Impulses that arrive during the hold are thrown away, or they would all break loose at
        // its end.
        VelocityImpulse = Vector3.Zero;
        // The step that uses up the timer already frees the body.
        rb.IsKinematic = kinematicTimer > 0f;
        return true;
    }

    private void StoreBaseValues()
    {
        rbOriginalMass = rb.Mass;
        rbOriginalDrag = rb.Drag;
        playerOriginalMoveSpeed = MoveSpeed;
        playerOriginalSprintSpeed = SprintSpeed;
        playerOriginalCrouchSpeed = CrouchSpeed;
        playerOriginalCustomGravity = CustomGravity;
    }

    /// <summary>
    /// Works from the base values, so repeated calls do not pile up: 0.5 applied twice is still
    /// half speed.
    /// </summary>
    private void ScaleSpeeds(float multiplier)
    {
        MoveSpeed = playerOriginalMoveSpeed * multiplier;
        SprintSpeed = playerOriginalSprintSpeed * multiplier;
        CrouchSpeed = playerOriginalCrouchSpeed * multiplier;
    }

    private void OverrideSpeedTick()
    {
        if (Countdown.Ends(ref overrideSpeedTimer))
        {
            overrideSpeedMultiplier = 1f;
            ScaleSpeeds(1f);
        }
    }

    private void OverrideSpeedLogic()
    {
        if (overrideSpeedTimer > 0f)
        {
            ScaleSpeeds(overrideSpeedMultiplier);
        }
    }

    private void OverrideTimeScaleTick()
    {
        if (Countdown.Ends(ref overrideTimeScaleTimer))
        {
            overrideTimeScaleMultiplier = 1f;
            rb.Mass = rbOriginalMass;
            rb.Drag = rbOriginalDrag;
            rb.UseGravity = true;
            CustomGravity = playerOriginalCustomGravity;
            ScaleSpeeds(1f);
        }
    }

    private void OverrideTimeScaleLogic()
    {
        if (overrideTimeScaleTimer <= 0f)
        {
            return;
        }

        var pace = Calc.Clamp01(overrideTimeScaleMultiplier);
        // Repeats in each step and so compounds: at a pace of 0.5, three steps leave an eighth of
        // the sideways speed, apart from what the movement adds. The vertical speed is spared.
        rb.Velocity *= new Vector3(pace, 1f, pace);
        rb.AngularVelocity *= pace;
        // The lower bound keeps the mass above zero even at a pace of 0.
        rb.Mass = Calc.Lerp(FrozenMass, rbOriginalMass, pace);
        // Slower means more drag: at 0.5 the blend starts from 15 and ends halfway to the base
        // drag.
        rb.Drag = Calc.Lerp((overrideTimeScaleMultiplier + 1f) * 10f, rbOriginalDrag, pace);
        // Has to be repeated, because UpdateAntiGravity turns gravity on and clears the drag
        // earlier in the step while its own timer is idle.
        rb.UseGravity = false;
        CustomGravity = Calc.Lerp(FrozenSpeed, playerOriginalCustomGravity, pace);
        MoveSpeed = Calc.Lerp(FrozenSpeed, playerOriginalMoveSpeed, pace);
        SprintSpeed = Calc.Lerp(FrozenSpeed, playerOriginalSprintSpeed, pace);
        CrouchSpeed = Calc.Lerp(FrozenSpeed, playerOriginalCrouchSpeed, pace);
    }

    private void OverrideLookSpeedTick() => Countdown.Run(ref overrideLookSpeedTimer);

    private void OverrideLookSpeedLogic()
    {
        var held = overrideLookSpeedTimer > 0f;
        // Once the blend is back at 0 nothing more is asked for, and the aim's own smoothing
        // returns.
        if (!held && overrideLookSpeedProgress <= 0f)
        {
            return;
        }

        // The times are those of a full blend. With 15 in and 0.3 out, three seconds of holding
        // reach 0.2, which takes 0.06 s to fade.
        var change = held ? Time.Delta / overrideLookSpeedTimeIn : -Time.Delta / overrideLookSpeedTimeOut;
        overrideLookSpeedProgress = Calc.Clamp01(overrideLookSpeedProgress + change);
        var smoothing = Calc.SmoothStep(
            cameraAim.aimSmoothOriginal,
            overrideLookSpeedTarget,
            overrideLookSpeedProgress
        );
        cameraAim.OverrideAimSmooth(smoothing, 0.1f);
    }
}
