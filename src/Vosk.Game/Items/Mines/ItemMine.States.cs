/*
 * Runs the mine's state machine, one step a frame, called last in OnFrame. StepState hands each
 * state's method a flag that is true on the first frame after a change, and that frame sets up the
 * sound, light and beep clock. Sounds and lights run on every peer, while a change of state goes
 * through StateSet, which acts on the master alone and reaches the peers as StateSetRPC. That call
 * zeroes stateTimer and beepTimer, so each state starts its clocks afresh.
 */
namespace Vosk.Game;

public sealed partial class ItemMine
{
    private const float BeepSpeed = 4f;
    private const float DisarmedFade = 0.1f;
    private const float DisarmingTime = 0.1f;

    private void StepState()
    {
        // The flag is taken and cleared before the state's method runs, because that method may
        // call StateSet; clearing it afterwards could wipe out the start of the next state.
        var first = stateStart;
        stateStart = false;
        switch (state)
        {
            case States.Disarmed:
                Disarmed(first);
                break;
            case States.Arming:
                Arming(first);
                break;
            case States.Armed:
                Armed(first);
                break;
            case States.Disarming:
                Disarming(first);
                break;
            case States.Triggering:
                Triggering(first);
                break;
            case States.Triggered:
                Triggered(first);
                break;
        }
    }

    private void Disarmed(bool first)
    {
        if (first)
        {
            soundDisarmedBeep.Play(Node.Position);
            lightArmed.Intensity = 3f * initialLightIntensity;
            lightArmed.Color = Green;
            meshRenderer.Material.Emission = Green;
            beepTimer = 1f;
        }

        // On its very first frame the mine glows in emissionColor, over the green just set above,
        // and on the next frame it turns green. Neither flag is set back, so this happens once in
        // a mine's life.
        if (firstLight)
        {
            Glow(emissionColor);
            firstLight = false;
        }
        else if (!firstLightDone)
        {
            Glow(Green);
            firstLightDone = true;
        }

        AnimateLight();
        beepTimer -= DisarmedFade * Time.Delta;

        // A mine put away with its switch on is disarmed before the switch goes off, and must not arm in the pocket.
        if (IsMaster && itemToggle.toggleState && !itemEquippable.isEquipped)
        {
            StateSet(States.Arming);
        }
    }

    private void Arming(bool first)
    {
        if (first)
        {
            beepTimer = 1f;
            lightArmed.Color = emissionColor;
            soundArmingBeep.Play(Node.Position);
            ColorSet(Orange);
        }

        if (Beep())
        {
            soundArmingBeep.Play(Node.Position);
            ColorSet(Orange);
        }

        if (!IsMaster)
        {
            return;
        }

        // It arms only once it has been put down and lies still.
        stateTimer = physGrabObject.grabbed || Speed > ArmingSpeed ? 0f : stateTimer + Time.Delta;
        // The timer falls back to zero in any frame where the mine is held or moves faster than 1,
        // so armingTime has to pass unbroken. Arming is tested before the switch, so if both hold
        // in one frame the mine arms first.
        if (stateTimer >= armingTime)
        {
            StateSet(States.Armed);
        }
        else if (!itemToggle.toggleState)
        {
            StateSet(States.Disarming);
        }
    }

    private void Armed(bool first)
    {
        if (first)
        {
            soundArmedBeep.Play(Node.Position);
            ColorSet(emissionColor);
            // This must follow ColorSet, which puts the intensity back to its initial value. The
            // light flares to eight times that and then eases down.
            lightArmed.Intensity = 8f * initialLightIntensity;
            secondArmedTimer = KnockGuard;
        }

        lightArmed.Intensity = Calc.Lerp(lightArmed.Intensity, initialLightIntensity, Calc.Clamp01(4f * Time.Delta));
        Countdown.Run(ref secondArmedTimer);
        if (!IsMaster)
        {
            return;
        }

        // The guard holds back knocks only; a target in the trigger volume can set the mine off
        // while it still runs.
        if (secondArmedTimer <= 0f && triggeredByForces && Speed > KnockSpeed)
        {
            StateSet(States.Triggering);
        }
        else if (!itemToggle.toggleState)
        {
            StateSet(States.Disarming);
        }
    }

    private void Disarming(bool first)
    {
        if (first)
        {
            beepTimer = 1f;
            soundDisarmingBeep.Play(Node.Position);
            ColorSet(emissionColor);
        }

        if (Beep())
        {
            soundDisarmingBeep.Play(Node.Position);
            ColorSet(Green);
        }

        stateTimer += Time.Delta;
        // Every peer counts, but StateSet returns at once on a guest, so the master's clock is the
        // one that ends the state.
        if (stateTimer > DisarmingTime)
        {
            StateSet(States.Disarmed);
        }
    }

    private void Triggering(bool first)
    {
        if (first)
        {
            beepTimer = 1f;
        }

        beepTimer -= BeepSpeed * Time.Delta;
        if (beepTimer < 0f)
        {
            soundTriggereringBeep.Play(Node.Position);
            ColorSet(emissionColor);
            beepTimer = 1f;
        }

        stateTimer += Time.Delta;
        if (stateTimer > triggeringTime)
        {
            StateSet(States.Triggered);
        }
        else if (IsMaster && !itemToggle.toggleState)
        {
            // Switching the mine off during the countdown still calls it off, as long as
            // triggeringTime has not passed.
            StateSet(States.Disarming);
        }
    }

    private void Triggered(bool first)
    {
        if (first)
        {
            beepTimer = 1f;
            if (!destroyAfterTimer)
            {
                DestroyMine();
            }

            ColorSet(PaleBlue);
        }

        stateTimer += Time.Delta;
        // This stays true on later frames; DestroyMine then returns early through mineDestroyed,
        // or, for a shop item, has the master leave the state through ResetMine.
        if (destroyAfterTimer && stateTimer > destroyTimer)
        {
            DestroyMine();
        }
    }

    /// <summary>Counts the beep's clock down; true when it has run out and starts again.</summary>
    private bool Beep()
    {
        // At a speed of 4 the clock runs from 1 to 0 in a quarter of a second, which gives four
        // beeps a second.
        beepTimer -= BeepSpeed * Time.Delta;
        if (beepTimer > 0f)
        {
            return false;
        }

        beepTimer = 1f;
        return true;
    }

    private void Glow(Color color)
    {
        lightArmed.Color = color;
        meshRenderer.Material.Emission = color;
    }
}
