/*
 * Builds the bob from two cycles, a rise that becomes the node's position and a sway that becomes
 * its rotation. Gait gives both a pace and an amount for sprinting, crouching or walking, and Rise
 * also triggers a footstep when its cycle ends on the ground. Each cycle has an active share that
 * fades in with walking and out with standing, and which also slows the cycle itself. Outside the
 * Main state, or with the player disabled, Rest eases the results back to neutral instead.
 */
namespace Vosk.Game;

/// <summary>The rise and sway of the head with each step. It also times the local player's footsteps.</summary>
public sealed class CameraBob : Script
{
    private const float EaseRate = 5f;
    private const float PacePerSpeedUpgrade = 0.1f;
    private const float FullStride = 0.75f;

    public required CameraTarget camController;

    public required Curve bobUpCurve;
    public required Curve bobUpActiveCurve;

    /// <summary>Steps per second.</summary>
    public required float bobUpLerpSpeed;
    public required float bobUpLerpStrength;
    public float bobUpActiveLerpSpeedIn = 1f;
    public float bobUpActiveLerpSpeedOut = 1f;

    public required Curve bobSideCurve;
    public required Curve bobSideActiveCurve;
    public required float bobSideLerpSpeed;
    public required float bobSideLerpStrength;
    public float bobSideActiveLerpSpeedIn = 1f;
    public float bobSideActiveLerpSpeedOut = 1f;

    public float SprintSpeedMultiplier = 1f;
    public float CrouchSpeedMultiplier = 1f;
    public float CrouchAmountMultiplier = 1f;

    /// <summary>The bob before the player's animation setting is applied.</summary>
    public Vector3 positionResult;
    public Quaternion rotationResult = Quaternion.Identity;

    private float bobUpLerpStrengthCurrent;
    private float bobUpLerpAmount;
    private float bobUpActiveLerp;
    private float bobSideLerpStrengthCurrent;
    private float bobSideLerpAmount;
    private float bobSideActiveLerp;
    private bool bobSideRev;
    /// <summary>
    /// Starts at 0 and eases to its target, so the bob grows in over the first moments.
    /// </summary>
    private float Multiplier;
    private float MultiplierTarget;
    private float MultiplierTimer;

    public static CameraBob Instance => Instances.Of<CameraBob>();

    private static PlayerController playerController => PlayerController.instance;

    /// <summary>The frame's length for a player who may be slowed.</summary>
    private float Delta => Time.Delta * playerController.overrideSpeedMultiplier;

    /// <summary>
    /// An active camera target counts as standing, which fades the bob and with it stops the
    /// footsteps.
    /// </summary>
    private bool Walking => playerController.moving && !camController.targetActive;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() =>
        (bobUpLerpStrengthCurrent, bobSideLerpStrengthCurrent) = (bobUpLerpStrength, bobSideLerpStrength);

    protected override void OnFrame()
    {
        EaseMultiplier();
        if (
            GameDirector.instance.currentState != GameDirector.gameState.Main
            || playerController.playerAvatarScript.isDisabled
        )
        {
            Rest();
        }
        else
        {
            var (pace, amount) = Gait();
            Rise(pace, amount);
            Sway(pace, amount);
        }

        var animation = GameplayManager.instance.cameraAnimation;
        // The animation setting scales only the output, so the footsteps keep their timing when it
        // is 0.
        Node.LocalPosition = positionResult * Calc.Clamp01(animation);
        Node.LocalRotation = Calc.Slerp(Quaternion.Identity, rotationResult, animation);
    }

    /// <summary>
    /// The target returns to 1 when the time has run out; with a time of 0 that happens in the next
    /// frame, before the multiplier is used.
    /// </summary>
    public void SetMultiplier(float multiplier, float time) => (MultiplierTarget, MultiplierTimer) = (multiplier, time);

    private void EaseMultiplier()
    {
        if (MultiplierTimer > 0f)
        {
            MultiplierTimer -= Delta;
        }
        else
        {
            MultiplierTarget = 1f;
        }

        // With a Delta of 0.02 this covers a tenth of the remaining way per frame: 0, 0.1, 0.19
        // and so on toward a target of 1.
        Multiplier = Calc.Lerp(Multiplier, MultiplierTarget, EaseRate * Delta);
    }

    private void Rest()
    {
        // With the active shares at 0, the bob has to fade in again when play resumes.
        bobUpActiveLerp = bobSideActiveLerp = 0f;
        positionResult = Calc.Lerp(positionResult, Vector3.Zero, EaseRate * Delta);
        rotationResult = Calc.Slerp(rotationResult, Quaternion.Identity, EaseRate * Delta);
    }

    private (float Pace, float Amount) Gait()
    {
        if (playerController.sprinting)
        {
            var upgrades = StatsManager.instance.playerUpgradeSpeed.GetValueOrDefault(playerController.playerSteamID);
            // A multiplier of 1.5 with two upgrades gives a full pace of 1.7, and halfway into the
            // sprint the pace is 1.35.
            var fullPace = SprintSpeedMultiplier + PacePerSpeedUpgrade * upgrades;
            return (Calc.Lerp(1f, fullPace, playerController.SprintSpeedLerp), 1f);
        }

        return playerController.Crouching ? (CrouchSpeedMultiplier, CrouchAmountMultiplier) : (1f, 1f);
    }

    private void Rise(float pace, float amount)
    {
        bobUpLerpStrengthCurrent = Calc.Lerp(bobUpLerpStrengthCurrent, amount * bobUpLerpStrength, EaseRate * Delta);
        var height = bobUpCurve.Evaluate(bobUpLerpAmount) * bobUpLerpStrengthCurrent;
        var grounded = playerController.CollisionController.Grounded;
        // At a speed of 2, a pace of 1 and a full active share, the cycle ends every half second.
        // With the share at 0 it stands still, so a resting player makes no footsteps.
        bobUpLerpAmount += Delta * pace * bobUpLerpSpeed * bobUpActiveLerp;
        if (bobUpLerpAmount > 1f)
        {
            // In the air or during a jump the cycle still starts over, but silently.
            if (grounded && !CameraJump.instance.jumpActive)
            {
                playerController.playerAvatarScript.Footstep(StepWeight());
            }

            bobUpLerpAmount = 0f;
        }

        var fade = Walking && grounded ? bobUpActiveLerpSpeedIn : -bobUpActiveLerpSpeedOut;
        bobUpActiveLerp = Calc.Clamp01(bobUpActiveLerp + fade * Delta);
        positionResult = Vector3.Up * (Multiplier * height * bobUpActiveCurve.Evaluate(bobUpActiveLerp));
    }

    private Materials.SoundType StepWeight()
    {
        if (playerController.sprinting)
        {
            return Materials.SoundType.Heavy;
        }

        // The active share needs time to pass 0.75, so the first steps after standing can be light
        // even at a normal walk.
        return bobUpActiveLerp > FullStride && !playerController.Crouching
            ? Materials.SoundType.Medium
            : Materials.SoundType.Light;
    }

    private void Sway(float pace, float amount)
    {
        var reach = Calc.Lerp(bobSideLerpStrengthCurrent, amount * bobSideLerpStrength, EaseRate * Delta);
        bobSideLerpStrengthCurrent = reach;
        // The reach is the largest swing to either side: the curve's 0 gives the negative reach,
        // 0.5 the middle and 1 the positive one.
        var side = Calc.LerpUnclamped(-reach, reach, bobSideCurve.Evaluate(bobSideLerpAmount));

        var sweep = Delta * pace * bobSideLerpSpeed * bobSideActiveLerp;
        bobSideLerpAmount += bobSideRev ? sweep : -sweep;
        // The flag is true while the amount climbs, and turns only after an end is passed: a climb
        // to 1.02 clears it, and the next sweep goes down from there. The amount is not clamped,
        // so it can lie slightly outside 0 to 1.
        bobSideRev = bobSideRev ? bobSideLerpAmount <= 1f : bobSideLerpAmount < 0f;

        // Unlike the rise, the sway does not ask for ground, so it goes on in the air while the
        // player moves.
        var fade = Walking ? bobSideActiveLerpSpeedIn : -bobSideActiveLerpSpeedOut;
        bobSideActiveLerp = Calc.Clamp01(bobSideActiveLerp + fade * Delta);
        side *= Multiplier * bobSideActiveCurve.Evaluate(bobSideActiveLerp);
        // A side of 0.1 turns the view by 1 degree of yaw and half a degree of roll.
        rotationResult = Quaternion.Euler(0f, side * 10f, side * 5f);
    }
}
