/*
 * Runs the head from the start of a level through death to revival. On the master or in single
 * player, Setup waits for the level, ties the head to its player, passes the name on through
 * SetupRPC and parks the head 3000 units up. Trigger brings it to the dead player's neck,
 * HoldOutOfPlay lets it pop loose, and Reset parks it again. In between, that same deciding peer
 * watches the extraction point, the truck and a head lost outside the level, while smoke, eyes,
 * sight and tip run on every peer.
 */
namespace Vosk.Game;

/// <summary>What is left of a dead player. Carried to an extraction, or to the truck at the end, it revives them.</summary>
public sealed partial class PlayerDeathHead : Script
{
    private const float PopDelay = 0.1f;
    private const float LostTime = 5f;
    private const float TruckReviveTime = 2f;

    private static readonly Vector3 Parking = new(0f, 3000f, 0f);

    public required MeshRenderer headRenderer;
    public required MapCustom mapCustom;
    public required Node arenaCrown;

    public PlayerAvatar playerAvatar = null!;
    public PhysGrabObject physGrabObject = null!;

    /// <summary>The player is dead, and the head is in play.</summary>
    public bool triggered;
    public bool inExtractionPoint;

    private RoomVolumeCheck roomVolumeCheck = null!;
    private List<Collider> colliders = [];
    private bool setup;
    private float triggeredTimer;
    private bool inExtractionPointPrevious;
    private bool inTruck;
    private float inTruckReviveTimer = TruckReviveTime;
    private float outsideLevelTimer;

    protected override void OnCreate()
    {
        physGrabObject = Get<PhysGrabObject>();
        colliders = FindAll<Collider>();
        PrepareLooks();
    }

    protected override void OnStart()
    {
        roomVolumeCheck = Get<RoomVolumeCheck>();
        Get<PhysGrabObjectImpactDetector>().destroyDisableTeleport = false;
        RewindTimers();
        // A head triggered before this point gets its colliders; otherwise they stay off until
        // Trigger.
        SetColliders(triggered);
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            StartRoutine(LevelGenerator.WhenGenerated(Setup));
        }
    }

    protected override void OnFrame()
    {
        if (!serverSeen)
        {
            mapCustom.Hide();
        }

        var decides = KelmFunc.IsMasterClientOrSingleplayer();
        if (decides)
        {
            HoldOutOfPlay();
            WatchExtractionPoint();
        }

        ThinSmoke();
        FadeEyeFlash();
        WatchForFirstSight();
        Scare();
        OfferTip();
        if (decides)
        {
            ReturnIfLost();
            WatchTruck();
        }
    }

    /// <summary>On every peer, when the player has died.</summary>
    public void Trigger()
    {
        seenCooldownTimer = seenCooldownTime;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            // The body's colliders go off before the head is put at its neck, where the two would
            // otherwise overlap and push at each other.
            playerAvatar.SolidCollider.Enabled = false;
            if (playerAvatar.tumble != null)
            {
                playerAvatar.tumble.SetColliders(false);
            }

            var neck = playerAvatar.playerAvatarCollision.deathHeadPosition;
            physGrabObject.Teleport(neck, playerAvatar.localCameraTransform.Rotation);
            // Starts the hold in HoldOutOfPlay. At 0 the head would count as already popped, and
            // would get neither its deactivation lifted nor its push.
            triggeredTimer = PopDelay;
        }

        UpdateColor();
        triggered = true;
        SetColliders(true);
        StartSmoke();
    }

    /// <summary>On every peer, when the player has been revived.</summary>
    public void Reset()
    {
        // The last scare has used up its timer; without the rewind, one after the next death would
        // end at once.
        RewindTimers();
        triggered = localSeen = localSeenEffect = false;
        SetColliders(false);
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            physGrabObject.Teleport(Parking, Quaternion.Identity);
            // Takes the sight back on every peer, so the head leaves the map and can be found anew
            // after another death.
            Network.Call(To.All, SeenSetRPC, false);
            return;
        }

        // The master stops streaming a parked head in the frame that it parks it, often before the jump has gone
        // out, and this copy would go on lying where the player came back to life.
        physGrabObject.SetPositionLogic(Parking, Quaternion.Identity);
    }

    /// <summary>Revives the player if the head lies in an extraction point.</summary>
    public void Revive()
    {
        // WatchExtractionPoint keeps inExtractionPoint up to date on the deciding peer alone, so
        // this has to be called there to have its effect.
        if (triggered && inExtractionPoint)
        {
            playerAvatar.Revive();
        }
    }

    public void SetColliders(bool _enabled)
    {
        foreach (var collider in colliders)
        {
            // The list was gathered in OnCreate, and a collider may have been destroyed since.
            if (collider != null)
            {
                collider.Enabled = _enabled;
            }
        }
    }

    private void RewindTimers()
    {
        smokeParticleTimer = smokeParticleTime;
        localSeenEffectTimer = localSeenEffectTime;
    }

    private void Setup()
    {
        // Its player left while the level was being made: it goes as the rest of him went.
        if (playerAvatar is { IsDestroyed: true })
        {
            Network.Destroy(Node);
            return;
        }

        if (playerAvatar != null)
        {
            // Buffered, so that a peer who joins later gets the call too.
            Network.Call(To.OthersBuffered, SetupRPC, playerAvatar.playerName);
        }

        SetupDone();
        physGrabObject.Teleport(Parking, Quaternion.Identity);
        if (KelmFunc.RunIsArena())
        {
            physGrabObject.impactDetector.destroyDisable = false;
        }

        // Set last: until now HoldOutOfPlay has left the head alone, and from here on it
        // deactivates an untriggered head every frame.
        setup = true;
    }

    [Remote(From.Master)]
    private void SetupRPC(string _playerName)
    {
        // An unknown name leaves playerAvatar as it was. SetupClient still runs, and SetupDone
        // logs an error if there is no player by then.
        if (KelmFunc.PlayerGetFromName(_playerName) is { } player)
        {
            playerAvatar = player;
            player.playerDeathHead = this;
        }

        StartRoutine(SetupClient());
    }

    private IEnumerator<Wait> SetupClient()
    {
        // The call can arrive before this peer's impact detector and its particles exist, so
        // SetupDone is put off until both do.
        while (physGrabObject.impactDetector == null || physGrabObject.impactDetector.particles == null)
        {
            yield return LevelGenerator.Poll;
        }

        SetupDone();
    }

    private void SetupDone()
    {
        if (playerAvatar == null)
        {
            Log.Error("PlayerDeathHead: PlayerAvatar not found");
            return;
        }

        tutorialPossible = KelmFunc.RunIsLevel() && NeedsTip && !playerAvatar.isLocal;
        Node.SetParent(playerAvatar.Node.Parent);
        if (KelmFunc.IsMultiplayer() && SessionManager.instance.CrownedPlayerGet() == playerAvatar)
        {
            arenaCrown.Active = true;
        }
    }

    /// <summary>
    /// A parked head is deactivated anew each frame, and so is a triggered one until its 0.1
    /// seconds are over. In the frame in which they end, the deactivation is lifted first and the
    /// push given after it. From then on the guard returns at once, so there is one push per death.
    /// </summary>
    private void HoldOutOfPlay()
    {
        if (!setup || (triggered && triggeredTimer <= 0f))
        {
            return;
        }

        physGrabObject.OverrideDeactivate();
        if (triggered && Countdown.Ends(ref triggeredTimer))
        {
            physGrabObject.OverrideDeactivateReset();
            // For a player who died with a level camera, this is 2 straight up and 0.5 along the
            // head's own forward.
            var push = playerAvatar.localCameraTransform.Up * 2f + Node.Forward * 0.5f;
            physGrabObject.rb.AddForce(push, ForceMode.Impulse);
            physGrabObject.rb.AddTorque(Node.Right * 0.2f, ForceMode.Impulse);
        }
    }

    private void WatchExtractionPoint()
    {
        inExtractionPoint = triggered && roomVolumeCheck.inExtractionPoint;
        // Only a change is sent: going from false to true flashes the eyes once, and the equal
        // frames after it send nothing. A Reset brings no flash, because triggered is false by
        // then.
        if (triggered && inExtractionPoint != inExtractionPointPrevious)
        {
            Network.Call(To.All, FlashEyeRPC, inExtractionPoint);
        }

        inExtractionPointPrevious = inExtractionPoint;
    }

    /// <summary>
    /// Adds up the time in which the head is in no room; one frame inside a room starts it again
    /// from 0. After 5 seconds the head goes to the active extraction point's safety spawn, or else
    /// to the truck's. The timer isn't cleared by the jump, so with no spawn to go to, or with the
    /// rooms still empty, the next frame tries again.
    /// </summary>
    private void ReturnIfLost()
    {
        var isOutside = triggered && roomVolumeCheck.CurrentRooms.Count == 0;
        outsideLevelTimer = isOutside ? outsideLevelTimer + Time.Delta : 0f;
        if (outsideLevelTimer < LostTime)
        {
            return;
        }

        var round = RoundDirector.instance;
        var safety =
            round.extractionPointActive && round.extractionPointCurrent != null
                ? round.extractionPointCurrent.safetySpawn
            : TruckSafetySpawnPoint.instance != null ? TruckSafetySpawnPoint.instance.Node
            : null;
        if (safety != null)
        {
            physGrabObject.Teleport(safety.Position, safety.Rotation);
            // At rest, not still falling as it was when it was lost.
            physGrabObject.rb.Velocity = physGrabObject.rb.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>
    /// The truck counts once all extraction points are completed, and not for a player with
    /// finalHeal set. The 2 seconds must be unbroken: a head taken out after 1.5 starts again from
    /// 2. If the conditions themselves lapse, inTruck drops without a flash.
    /// </summary>
    private void WatchTruck()
    {
        var counts = RoundDirector.instance.allExtractionPointsCompleted && triggered && !playerAvatar.finalHeal;
        var wasInTruck = inTruck;
        inTruck = counts && roomVolumeCheck.inTruck;
        if (counts && inTruck != wasInTruck)
        {
            Network.Call(To.All, FlashEyeRPC, inTruck);
        }

        if (!inTruck)
        {
            inTruckReviveTimer = TruckReviveTime;
        }
        else if (Countdown.Elapsed(ref inTruckReviveTimer))
        {
            playerAvatar.Revive(_revivedByTruck: true);
        }
    }
}
