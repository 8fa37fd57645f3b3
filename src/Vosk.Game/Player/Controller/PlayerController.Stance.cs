/*
 * Decides whether the player sprints, crouches, crawls or tumbles, and keeps the energy that
 * sprints and slides use up. Toggles, recharge and tumble requests are handled in frames, the rest
 * in physics steps. There UpdateSprint runs before UpdateCrouch, which can still cancel the
 * sprint, and the movement then reads both flags. ReportChangedState runs ahead of them and so
 * passes on the stance that the step before arrived at. While a tumble lasts, the body's collider
 * is off and the body is kinematic.
 */
namespace Vosk.Game;

// Sprinting and its energy, crouching, crawling and tumbling.
public sealed partial class PlayerController
{
    private const float SprintMinimumEnergy = 1f;
    private const float SprintMinimumSpeed = 0.01f;
    private const float SlideWindow = 0.5f;
    private const float DrainLinger = 0.2f;
    private const float ArenaRechargeDelayFactor = 0.5f;
    private const float ArenaRechargeFactor = 5f;
    private const float RestBeforeWalkingUp = 0.5f;

    public float CrouchTimeMin = 0.2f;
    public float EnergyStart = 100f;
    public float EnergySprintDrain = 1f;
    public float sprintRechargeTime = 1f;
    public float sprintRechargeAmount = 2f;

    public float EnergyCurrent;
    public float SprintSpeedUpgrades;
    public float CrouchInactiveTimer;
    public float tumbleInputDisableTimer;
    public bool sprinting;
    public bool Crouching;
    public bool Crawling;
    public bool CanInteract;
    public bool toggleSprint;
    public bool toggleCrouch;

    private float SprintedTimer;
    private float SprintDrainTimer;
    private float sprintRechargeTimer;
    private float CrouchActiveTimer;
    private (bool Crawling, bool Crouching, bool Sprinting, bool Sliding, bool Moving) previousState;

    /// <summary>
    /// A shorter request does not cut a longer one that is still running. A player who already
    /// crouches is not made to stand by it.
    /// </summary>
    public void CrouchDisable(float time) => CrouchInactiveTimer = MathF.Max(CrouchInactiveTimer, time);

    /// <summary>Drops into a crawl at once, with the collider and the camera already down.</summary>
    public void SetCrawl()
    {
        sprinting = moving = Sliding = false;
        Crouching = Crawling = true;
        // Keeps the player down for at least 0.2 s, even with no key held.
        CrouchActiveTimer = CrouchTimeMin;
        // UpdateCrouch works Crawling out anew from the stand check, so setting the flag alone
        // would not last.
        PlayerCollisionStand.instance.SetBlocked();

        var camera = CameraCrouchPosition.instance;
        camera.Lerp = 1f;
        camera.Active = true;
        ChangeState();
    }

    public void ChangeState() => playerAvatarScript.UpdateState(Crouching, sprinting, Crawling, Sliding, moving);

    private static void ReadToggle(InputKey key, ref bool latch, ref bool rival)
    {
        if (!InputManager.instance.InputToggleGet(key))
        {
            // With the toggle option off for this key, the latch must not keep acting beside the
            // held key.
            latch = false;
        }
        else if (KelmFunc.InputDown(key))
        {
            latch = !latch;
            // Switching one latch on releases the other. Switching it off leaves the other as it
            // is.
            rival &= !latch;
        }
    }

    private void ReadToggles()
    {
        if (CollisionController.Grounded)
        {
            ReadToggle(InputKey.Crouch, ref toggleCrouch, ref toggleSprint);
        }

        if (!IsTumbling)
        {
            ReadToggle(InputKey.Sprint, ref toggleSprint, ref toggleCrouch);
        }
    }

    private void ReportChangedState()
    {
        var state = (Crawling, Crouching, sprinting, Sliding, moving);
        if (state != previousState)
        {
            previousState = state;
            ChangeState();
        }
    }

    private void UpdateSprint()
    {
        var wanted = KelmFunc.InputHold(InputKey.Sprint) || toggleSprint;
        if (!wanted || IsTumbling || Crouching || EnergyCurrent < SprintMinimumEnergy)
        {
            // The right to slide outlives the sprint by 0.5 s, which leaves time to let go of
            // sprint and then crouch.
            if (Countdown.Elapsed(ref SprintedTimer))
            {
                SprintedTimer = 0f;
                CanSlide = false;
            }

            sprinting = false;
            SprintSpeedLerp = 0f;
        }
        else if (rb.Velocity.Length() > SprintMinimumSpeed)
        {
            CanSlide = sprinting = true;
            TutorialDirector.instance.playerSprinted = true;
            SprintedTimer = SlideWindow;
            SprintDrainTimer = DrainLinger;
        }
    }

    private void DrainEnergy()
    {
        if (!DebugEnergy && Countdown.Run(ref SprintDrainTimer))
        {
            // Draining goes on for 0.2 s after the last sprinting step. Upgrades make the sprint
            // dearer: with a drain of 1, two of them cost 3 a second.
            SpendEnergy((EnergySprintDrain + SprintSpeedUpgrades) * Time.Delta);
            toggleSprint &= EnergyCurrent > 0f;
        }
    }

    private void SpendEnergy(float amount) => EnergyCurrent = MathF.Max(0f, EnergyCurrent - amount);

    private void RechargeEnergy()
    {
        var inArena = KelmFunc.RunIsArena();
        if (sprinting)
        {
            // Sprinting keeps winding the delay up, so the recharge starts one second after it
            // ends, or half a second in the arena.
            sprintRechargeTimer = sprintRechargeTime * (inArena ? ArenaRechargeDelayFactor : 1f);
        }
        else if (!Countdown.Run(ref sprintRechargeTimer) && EnergyCurrent < EnergyStart)
        {
            // By default 50 energy take 25 s to return, or 5 s in the arena.
            var rate = sprintRechargeAmount * (inArena ? ArenaRechargeFactor : 1f);
            EnergyCurrent = MathF.Min(EnergyStart, EnergyCurrent + rate * Time.Delta);
        }
    }

    private void UpdateCrouch()
    {
        // Reads Crouching from the step before. A player with no room to stand crawls, and a
        // crawling player cannot get up below.
        Crawling = (Crouching && PlayerCollisionStand.instance.CheckBlocked()) || IsTumbling;
        TutorialDirector.instance.playerCrawled |= Crawling;

        // Losing the ground withdraws the wish, so a crouch ends in the air once its minimum time
        // is over.
        var asked = CollisionController.Grounded && (KelmFunc.InputHold(InputKey.Crouch) || toggleCrouch);
        var wanted = IsTumbling || asked;
        if (wanted && CrouchInactiveTimer <= 0f)
        {
            if (!Crouching)
            {
                CrouchActiveTimer = CrouchTimeMin;
            }

            sprinting = false;
            Crouching = true;
            TutorialDirector.instance.playerCrouched = true;
        }
        else if (!wanted && Crouching && CrouchActiveTimer <= 0f && !Crawling)
        {
            // Crouching again has to wait 0.2 s, so hammering the key cannot flicker between the
            // stances.
            CrouchInactiveTimer = CrouchTimeMin;
            Crouching = false;
        }

        Countdown.Run(ref CrouchActiveTimer);
        Countdown.Run(ref CrouchInactiveTimer);
        CanInteract = !sprinting && !Crouching;
    }

    private void DecideTumble()
    {
        Countdown.Run(ref tumbleInputDisableTimer);
        // Set ahead of the early return, so that the body follows the tumble even while input is
        // blocked.
        col.Enabled = !IsTumbling;
        // Includes the timer, or this frame would undo a hold started by Kinematic.
        rb.IsKinematic = IsTumbling || kinematicTimer > 0f;

        var tumble = playerAvatarScript.tumble;
        if (tumble == null || tumbleInputDisableTimer > 0f || InputDisableTimer > 0f)
        {
            return;
        }

        if (IsTumbling)
        {
            var steers = KelmFunc.InputMovementX() != 0f || KelmFunc.InputMovementY() != 0f;
            var presses = KelmFunc.InputDown(InputKey.Jump) || KelmFunc.InputDown(InputKey.Tumble);
            // A key press gets the player up at once, but steering works only after the tumble has
            // lain still for half a second. An override on the tumble blocks both.
            if (!tumble.tumbleOverride && (presses || (steers && tumble.notMovingTimer > RestBeforeWalkingUp)))
            {
                tumble.TumbleRequest(false, true);
            }
        }
        else if (KelmFunc.InputDown(InputKey.Tumble))
        {
            TutorialDirector.instance.playerTumbled = true;
            tumble.TumbleRequest(true, true);
        }
    }
}
