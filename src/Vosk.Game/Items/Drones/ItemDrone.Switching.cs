/*
 * Switches the drone and its magnet on and off, clears the target state and keeps the peers in
 * step. The public methods such as ButtonToggleSet and MagnetActiveToggle send a call only from
 * the master or in single player; the matching RPC then runs the Logic method that changes the
 * state. Switching the drone goes through FullReset first, so an old target does not survive into
 * the next use. The ToggleOff checks turn the drone off when its enemy or player is gone.
 */
namespace Vosk.Game;

public sealed partial class ItemDrone
{
    private const float TeleportLeavePitch = 3f;
    private const float TeleportArrivePitch = 4f;

    public void ButtonToggle()
    {
        // The flag is flipped here, ahead of the networked call, so that it already agrees with
        // the toggle when FollowToggle next compares them.
        itemActivated = !itemActivated;
        ButtonToggleSet(itemActivated);
    }

    public void ButtonToggleSet(bool toggle)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, ButtonToggleRPC, toggle);
        }
    }

    public void ButtonToggleLogic(bool activated)
    {
        // The reset has to come before the magnet is set. It ends in DeactivateMagnet, which would
        // switch a freshly activated magnet off again.
        FullReset();
        MagnetActiveToggle(activated);
        droneOwner = KelmFunc.PlayerAvatarGetFromPhotonID(itemToggle.playerTogglePhotonID);
        lerpAnimationProgress = 0f;
        if (activated)
        {
            if (onSwitchTransform != null)
            {
                ColorPresets.Glow(onSwitchTransform, droneColor);
            }

            itemDroneSounds.DroneStart.Play(Node.Position);
        }
        else
        {
            if (magnetActive)
            {
                DeactivateMagnet();
            }

            itemDroneSounds.DroneEnd.Play(Node.Position);
        }

        itemActivated = activated;
    }

    /// <summary>Switches the drone, its switch and its battery off, and forgets that it ever had a target.</summary>
    public void ForceTurnOff()
    {
        // The toggle and itemActivated go off together because FollowToggle flips the drone
        // whenever the two differ. Clearing hadTarget stops OnFrame from calling this again for
        // the same loss.
        itemBattery?.BatteryToggle(false);
        ButtonToggleSet(false);
        itemToggle.SwitchOffByRule();
        (itemActivated, hadTarget) = (false, false);
    }

    public void MagnetActiveToggle(bool toggleBool)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, MagnetActiveToggleRPC, toggleBool);
        }
    }

    /// <summary>
    /// Restarts the open or close animation from 0. Switching off clears the beam's end but leaves
    /// the target fields alone; DeactivateMagnet is the one that drops them.
    /// </summary>
    public void MagnetActiveToggleLogic(bool activated)
    {
        lerpAnimationProgress = 0f;
        magnetActive = activated;
        if (activated)
        {
            itemDroneSounds.DroneDeploy.Play(Node.Position);
        }
        else
        {
            itemDroneSounds.DroneRetract.Play(Node.Position);
            rayHitPosition = Vector3.Zero;
        }
    }

    public void ActivateMagnet()
    {
        if (!magnetActive)
        {
            MagnetActiveToggle(true);
        }
    }

    /// <summary>
    /// Drops the target on this peer at once, while magnetActive itself changes only through the
    /// networked toggle. It does nothing if the magnet is already off, and it leaves magnetTarget
    /// set; FullReset clears that.
    /// </summary>
    public void DeactivateMagnet()
    {
        if (!magnetActive)
        {
            return;
        }

        (playerAvatarTarget, attachPointFound, targetIsPlayer, targetIsLocalPlayer) = (null, false, false, false);
        (playerTumbleTarget, targetIsEnemy, magnetTargetPhysGrabObject, magnetTargetRigidbody) = (
            null,
            false,
            null,
            null
        );
        MagnetActiveToggle(false);
    }

    public void FullReset()
    {
        // Cleared before the magnet goes off, since OnFrame reads an inactive magnet with
        // hadTarget still set as a lost target and turns the drone off.
        hadTarget = false;
        (magnetTarget, magnetTargetPhysGrabObject, magnetTargetRigidbody) = (null, null, null);
        DeactivateMagnet();
        // Repeated here because DeactivateMagnet returns early when the magnet was already off.
        playerTumbleTarget = null;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            (rb.Velocity, rb.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }

        (attachPoint, rayHitPosition, animatedRayHitPosition, attachPointFound) = (
            Vector3.Zero,
            Vector3.Zero,
            Vector3.Zero,
            false
        );
    }

    public void BatteryToggle(bool activated)
    {
        if (itemBattery != null)
        {
            itemBattery.batteryActive = activated;
        }
    }

    /// <summary>
    /// Together with ToggleOffFullReset this reacts once per change. Switching on sets
    /// togglePrevious, so further calls do nothing until the drone has gone off and the other
    /// method has cleared it.
    /// </summary>
    public void ToggleOnFullInit()
    {
        if (!fullInit && itemActivated && !togglePrevious)
        {
            (togglePrevious, fullReset, fullInit) = (true, false, true);
        }
    }

    public void ToggleOffFullReset()
    {
        if (!fullReset && !itemActivated && togglePrevious)
        {
            (togglePrevious, fullReset, fullInit) = (false, true, false);
        }
    }

    public void ToggleOffIfEnemyTargetIsDead()
    {
        // An enemy that no longer exists and one that has despawned are treated alike. The
        // toggleState test keeps the drone from being turned off again when its switch is already
        // off.
        if (
            magnetTarget != null
            && targetIsEnemy
            && (enemyTarget == null || !enemyTarget.Spawned)
            && itemToggle.toggleState
        )
        {
            ForceTurnOff();
            enemyTarget = null;
        }
    }

    public void ToggleOffIfPlayerTargetIsDead()
    {
        if (!KelmFunc.FPSImpulse5() || !targetIsPlayer)
        {
            return;
        }

        // A player can be held through his avatar, his tumble body or both, so the two are tested
        // separately.
        if (playerAvatarTarget != null && playerAvatarTarget.isDisabled && itemToggle.toggleState)
        {
            ButtonToggleSet(false);
            playerAvatarTarget = null;
        }

        if (playerTumbleTarget != null && playerTumbleTarget.playerAvatar.isDisabled && itemToggle.toggleState)
        {
            ButtonToggleSet(false);
            playerTumbleTarget = null;
        }
    }

    public void SetTumbleTarget(PlayerTumble tumble)
    {
        // Only the view id travels; each peer finds its own copy of the tumble from it.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, SetTumbleTargetRPC, tumble.View.Id);
        }
    }

    public void TeleportEffect(Vector3 startPosition, Vector3 endPosition)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, TeleportEffectRPC, startPosition, endPosition);
        }
    }

    [Remote(From.Master)]
    private void ButtonToggleRPC(bool activated) => ButtonToggleLogic(activated);

    [Remote(From.Master)]
    private void MagnetActiveToggleRPC(bool activated) => MagnetActiveToggleLogic(activated);

    [Remote(From.Master)]
    private void SetTumbleTargetRPC(int _photonViewID)
    {
        // If the id is not found on this peer, the previous tumble target stays.
        if (Network.Find<PlayerTumble>(_photonViewID) is { } tumble)
        {
            playerTumbleTarget = tumble;
        }
    }

    /// <summary>The shared retract sound, higher where the drone leaves and higher still where it arrives.</summary>
    [Remote(From.Master)]
    private void TeleportEffectRPC(Vector3 startPosition, Vector3 endPosition)
    {
        var retract = itemDroneSounds.DroneRetract;
        var pitch = retract.Pitch;
        retract.Pitch = TeleportLeavePitch;
        retract.Play(startPosition);
        retract.Pitch = TeleportArrivePitch;
        retract.Play(endPosition);

        // Every drone shares the preset, so its own pitch comes back for the next ordinary retract.
        retract.Pitch = pitch;
        if (teleportParticles != null)
        {
            teleportParticles.Spawn(startPosition);
            teleportParticles.Spawn(endPosition);
        }
    }
}
