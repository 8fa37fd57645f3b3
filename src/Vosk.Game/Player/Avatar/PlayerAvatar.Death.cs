/*
 * Takes a player from the fatal blow to the death head and back. PlayerDeath and Revive only send
 * calls; the RPCs do the work on every peer, with extra steps for the player's own machine.
 * `deadSet` marks the start of dying, CountDownDeath then runs the timers, and PlayerDeathDone
 * sets `isDisabled` and hides the body. ReviveRPC reads the head's place, then Reappear and
 * ReturnToLife undo all this and rewind the timers for the next death.
 */
namespace Vosk.Game;

// Dying, spectating and coming back.
public sealed partial class PlayerAvatar
{
    public const int NoEnemy = -1;

    private const float HealingTipRange = 10f;
    private const int HealingTipHealth = 50;

    private static readonly Vector3 TutorialRevivalPoint = new(-5f, 2f, 0f);

    public required Template spectateCamera;
    public required Node spectatePoint;
    public required Sound deathBuildupSound;
    public required Sound deathSound;
    public float deadTime = 0.5f;
    public float deadVoiceTime = 0.1f;

    /// <summary>Out of play: dead, or past the level's end.</summary>
    public bool isDisabled;

    /// <summary>Dying or dead.</summary>
    public bool deadSet;
    public bool spectating;

    private float deadTimer;
    private float deadVoiceTimer;
    private Node? deadEnemyLookAtTransform;

    public void PlayerDeath(int enemyIndex = NoEnemy)
    {
        // A player who is already dying isn't announced a second time.
        if (!deadSet)
        {
            Network.Call(To.All, PlayerDeathRPC, enemyIndex);
        }
    }

    public void SetSpectate()
    {
        spectateCamera.Spawn().Get<SpectateCamera>().SetDeath(spectatePoint);
        spectating = true;
    }

    public void Revive(bool _revivedByTruck = false) => Network.Call(To.All, ReviveRPC, _revivedByTruck);

    /// <summary>
    /// Null means that the camera has nothing to turn to, and the death goes on without it. An
    /// enemy that lacks the look-at node is logged as an error, but is no obstacle either.
    /// </summary>
    private static Node? KillerFace(int enemyIndex)
    {
        var enemy = KelmFunc.EnemyGetFromIndex(enemyIndex);
        if (enemy == null)
        {
            return null;
        }

        if (enemy.KillLookAtTransform == null)
        {
            Log.Error($"Enemy has no kill look at transform...{enemy.Node.Name}");
        }

        return enemy.KillLookAtTransform;
    }

    private void ResetDeathTimers() => (deadTimer, deadVoiceTimer) = (deadTime, deadVoiceTime);

    [Remote(From.MasterOrOwner)]
    private void PlayerDeathRPC(int enemyIndex)
    {
        playerHealth.Death();
        deadSet = true;
        // Other peers only hear the build-up. What follows concerns the dying player's own view
        // and controls.
        if (!isLocal)
        {
            deathBuildupSound.Play(Node.Position);
            return;
        }

        deadEnemyLookAtTransform = KillerFace(enemyIndex);
        physGrabber.ReleaseObject(0.1f);
        // Switches off the local player's rig, which ReviveLocalPlayer switches on again.
        playerTransform.Parent!.Active = false;
        CameraGlitch.Instance.PlayLongHurt();
        GameDirector.instance.DeathStart();
    }

    /// <summary>
    /// Expects to be called every frame. With the default times the voice moves to the lobby after
    /// 0.1 seconds, and the death is completed after 0.5.
    /// </summary>
    private void CountDownDeath()
    {
        if (!deadSet)
        {
            return;
        }

        if (isLocal && deadEnemyLookAtTransform != null)
        {
            // Set anew on each call, so that the view follows a killer that moves.
            CameraAim.Instance.AimTargetSet(deadEnemyLookAtTransform.Position, 1f, 80f, deadEnemyLookAtTransform, 0);
        }

        if (Countdown.Ends(ref deadVoiceTimer) && voiceChat != null)
        {
            voiceChat.ToggleLobby(true);
        }

        if (Countdown.Elapsed(ref deadTimer))
        {
            PlayerDeathDone();
        }
    }

    private void PlayerDeathDone()
    {
        // The `|=` only ever raises the flag, so a death outside the tutorial leaves it as it was.
        TutorialDirector.instance.deadPlayer |= KelmFunc.RunIsTutorial();
        // Whatever follows happens once per death, since only ReturnToLife clears `isDisabled`
        // here.
        if (isDisabled)
        {
            return;
        }

        isDisabled = true;
        // A lone player matches neither branch: nothing is dropped, and no spectator camera is
        // told.
        if (isLocal && KelmFunc.IsMultiplayer())
        {
            DropEverything();
        }
        else if (!isLocal && SpectateCamera.instance != null)
        {
            SpectateCamera.instance.UpdatePlayer(this);
        }

        deathSound.Play(Node.Position);
        playerDeathHead.Trigger();
        playerDeathEffects.Trigger();
        Node.Active = false;
    }

    private void DropEverything()
    {
        physGrabber.ReleaseObject(0.1f);
        // The inventory is a single shared instance, so it is emptied of its item only if it
        // belongs to this avatar's grabber. In the arena it is left alone.
        if (!KelmFunc.RunIsArena() && Inventory.instance.physGrabber == physGrabber)
        {
            Inventory.instance.ForceUnequip();
        }
    }

    [Remote(From.MasterOrOwner)]
    private void ReviveRPC(bool _revivedByTruck)
    {
        // The head supplies the place and the angles of the revival, so without it the method
        // leaves before it changes anything.
        if (playerDeathHead == null)
        {
            Log.Error("Tried to revive without death head...");
            return;
        }

        TutorialDirector.instance.playerRevived = true;
        if (_revivedByTruck)
        {
            DrawHealingBeam();
        }

        // Read first, because ReturnToLife resets the head.
        var head = playerDeathHead.physGrabObject;
        var angles = head.Node.EulerAngles;
        var position = head.centerPoint + Vector3.Down * 0.25f;
        if (KelmFunc.RunIsTutorial())
        {
            // The tutorial revives at a fixed point, and moves the head there too.
            playerDeathHead.Node.Position = position = TutorialRevivalPoint;
        }

        // This has to come before ReviveLocalPlayer, which copies the node's new position to the
        // player's rig.
        Reappear(position);
        ReturnToLife();
        if (isLocal)
        {
            ReviveLocalPlayer(angles);
        }
        else if (!_revivedByTruck && KelmFunc.RunIsLevel())
        {
            OfferHealingTip();
        }

        RoomVolumeCheck.CheckSet();
    }

    private void Reappear(Vector3 position)
    {
        // Only the master, or a lone player, moves the physical tumbling body; the rest below runs
        // on every peer.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            tumble.physGrabObject.Teleport(position, Node.Rotation);
        }

        // All three positions change together, so that none still holds the place of death.
        Node.Position = clientPosition = clientPositionCurrent = position;
        clientPhysRiding = false;
        Node.Active = true;
        playerAvatarVisuals.Node.Active = true;
        playerAvatarVisuals.Node.Position = playerAvatarVisuals.visualPosition = position;
        playerAvatarVisuals.Revive();
    }

    private void ReturnToLife()
    {
        isDisabled = false;
        playerDeathHead.Reset();
        playerDeathEffects.Reset();
        playerReviveEffects.Trigger();
        deadSet = false;
        ResetDeathTimers();
        if (voiceChat != null)
        {
            // Takes back the switch to the lobby voice that CountDownDeath made.
            voiceChat.ToggleLobby(false);
        }

        playerAvatarCollision.SetCrouch();
        playerHealth.SetMaterialGreen();
    }

    private void ReviveLocalPlayer(Vector3 angles)
    {
        playerHealth.HealOther(1, true);
        // The rig is moved while its parent is still off, so it comes back already in place.
        playerTransform.Position = Node.Position;
        playerTransform.Parent!.Active = true;
        // Only the head's turn about the vertical axis is used, so the view doesn't start tilted.
        CameraAim.Instance.CameraAimSpawn(angles.Y);
        GameDirector.instance.Revive();
        if (SpectateCamera.instance != null)
        {
            SpectateCamera.instance.StopSpectate();
        }

        PlayerController.instance.Revive(angles);
        CameraGlitch.Instance.PlayLongHeal();
    }

    private void OfferHealingTip()
    {
        var tutorial = TutorialDirector.instance;
        // `instance` is the possible helper and this avatar the one revived. The helper must be in
        // play, nearer than 10 metres and at 50 health or more: 9 metres and 50 health will do,
        // but exactly 10 metres or 49 health won't.
        var canHelp =
            !instance.isDisabled
            && Vector3.Distance(instance.Node.Position, Node.Position) < HealingTipRange
            && instance.playerHealth.health >= HealingTipHealth;
        if (canHelp && !tutorial.playerHealed && tutorial.TutorialSettingCheck(DataDirector.Setting.TutorialHealing, 1))
        {
            tutorial.ActivateTip("Healing", 0.5f, false);
        }
    }
}
