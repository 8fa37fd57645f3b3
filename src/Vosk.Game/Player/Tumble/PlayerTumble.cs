/*
 * Pairs a tumble body with its avatar, starts and stops the tumble, and does the upkeep of each
 * frame. Once the level is generated, the master pairs the two and sends the player's name so that
 * other peers can do the same. A start or stop goes as a request to the master, which checks it,
 * changes its own state and broadcasts TumbleSetRPC; there each peer moves the body to the avatar
 * and swaps their colliders. Between tumbles the body is kinematic and follows the avatar. The
 * frame update also drives the damage volume, the rest timer and the struggle.
 */
namespace Vosk.Game;

/// <summary>The grabbable body that carries a player who has lost their feet. The master starts and stops it.</summary>
public sealed partial class PlayerTumble : Script
{
    private const float RideHeight = 0.3f;
    private const float SettleTime = 0.1f;
    private const float LaunchPerUpgrade = 3f;
    private const float RestRadius = 0.5f;

    public required Node followPosition;
    public required Collider[] colliders;
    public required Sound tumbleMoveSound;
    public required Sound tumbleLaunchSound;

    public PlayerAvatar playerAvatar = null!;
    public PhysGrabObject physGrabObject = null!;
    public Body rb = null!;
    public bool setup;
    public bool isTumbling;

    /// <summary>The player can't get up by their own input.</summary>
    public bool tumbleOverride;
    public float tumbleSetTimer;
    public float notMovingTimer;
    public int tumbleLaunch;

    private Vector3 notMovingPositionLast;
    private float tumbleOverrideTimer;
    private float tumbleMoveSoundTimer;
    private float tumbleMoveSoundSpeed;

    private bool IsHeld => physGrabObject.playerGrabbing.Count > 0;

    private Vector3 RidePosition => playerAvatar.Node.Position + Vector3.Up * RideHeight;

    protected override void OnCreate()
    {
        rb = Get<Body>();
        physGrabObject = Get<PhysGrabObject>();
    }

    protected override void OnStart()
    {
        if (!KelmFunc.RunIsLobbyMenu() && KelmFunc.IsMasterClientOrSingleplayer())
        {
            StartRoutine(LevelGenerator.WhenGenerated(Setup));
        }
    }

    protected override void OnFrame()
    {
        if (KelmFunc.RunIsLobbyMenu() || !physGrabObject.spawned)
        {
            return;
        }

        // Each peer sets this again every frame from isTumbling, so a change made elsewhere lasts
        // only until the next frame.
        rb.IsKinematic = !isTumbling;
        if (playerAvatar == null)
        {
            return;
        }

        if (!isTumbling)
        {
            // Following the avatar between tumbles means that the body is already in place when
            // one starts.
            rb.MovePosition(RidePosition);
            rb.MoveRotation(playerAvatar.Node.Rotation);
        }
        else if (playerAvatar.isLocal)
        {
            CameraZoom.Instance.OverrideZoomSet(55f, 0.1f, 1f, 1f, Node, 150);
            PostProcessing.Instance.VignetteOverride(Color.Black, 0.6f, 0.2f, 2f, 2f, 0.1f, Node);
        }

        Countdown.Run(ref tumbleSetTimer);
        // Countdown.Run is true while time is left, so the loop ends about 0.1 s after the last
        // TumbleMoveSoundSet.
        tumbleMoveSound.PlayLoop(Countdown.Run(ref tumbleMoveSoundTimer), 1f, 1f, tumbleMoveSoundSpeed);
        SwitchHurtCollider();
        MeasureRest();
        Struggle();
        Countdown.Run(ref impactHurtTimer);
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Supervise();
        }
    }

    /// <summary>Asks the master for a start or a stop.</summary>
    public void TumbleRequest(bool _isTumbling, bool _playerInput)
    {
        var isSpared = !_playerInput && PlayerController.instance.DebugNoTumble;
        // Asking here first saves a network call when the state is already right. The master asks
        // again when the request arrives.
        if (!isSpared && WouldChange(_isTumbling))
        {
            Network.Call(To.Master, TumbleRequestRPC, _isTumbling, _playerInput);
        }
    }

    /// <summary>Keeps the player down for a time from now.</summary>
    public void TumbleOverrideTime(float _time) => Network.Call(To.Master, TumbleOverrideTimeRPC, _time);

    /// <summary>
    /// Keeps the rolling sound going, higher the slower the roll. Repeat it every frame; the flag changes nothing.
    /// </summary>
    public void TumbleMoveSoundSet(bool _active, float _speed)
    {
        tumbleMoveSoundTimer = 0.1f;
        // A speed of 0 gives 1.25, 0.5 gives 1.125 and 1 gives 1.
        tumbleMoveSoundSpeed = 1f + (1f - _speed) * 0.25f;
    }

    public void SetColliders(bool enabled)
    {
        foreach (var collider in colliders)
        {
            collider.Enabled = enabled;
        }
    }

    private bool WouldChange(bool tumbling) => tumbling != isTumbling && !KelmFunc.MenuLevel();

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
            Network.Call(To.OthersBuffered, SetupRPC, playerAvatar.playerName);
            SetupDone();
        }
    }

    [Remote(From.Master)]
    private void SetupRPC(string _playerName)
    {
        // If no player has this name here, the body stays unpaired, and the null checks in OnFrame
        // and TumbleSetRPC make them pass over it.
        if (KelmFunc.PlayerGetFromName(_playerName) is { } player)
        {
            playerAvatar = player;
            player.tumble = this;
            SetupDone();
        }
    }

    private void SetupDone()
    {
        SetColliders(false);
        playerAvatar.SoundSetup(tumbleLaunchSound);
        Node.SetParent(playerAvatar.Node.Parent);
        setup = true;
        // A player without an entry keeps the tumbleLaunch that is already set.
        tumbleLaunch = StatsManager.instance.playerUpgradeLaunch.GetValueOrDefault(playerAvatar.steamID, tumbleLaunch);
    }

    private void MeasureRest()
    {
        // The reference point moves only when the timer resets, so slow creeping adds up: at 0.2
        // units a second the body counts as still for about 2.5 s, and then starts again from 0.
        // In a cart it counts as still however far the cart carries it.
        var staysPut =
            Vector3.Distance(Node.Position, notMovingPositionLast) <= RestRadius
            || physGrabObject.impactDetector.inCart;
        if (isTumbling && staysPut && !IsHeld)
        {
            notMovingTimer += Time.Delta;
        }
        else
        {
            notMovingTimer = 0f;
            notMovingPositionLast = Node.Position;
        }
    }

    private void Supervise()
    {
        if (IsHeld)
        {
            // Set again each frame while someone holds the body, so the player stays down for a
            // second after the last holder lets go.
            tumbleOverrideTimer = 1f;
        }

        // A call goes out only while the flag disagrees with the timer, and not on every frame.
        if (Countdown.Run(ref tumbleOverrideTimer) != tumbleOverride)
        {
            Network.Call(To.All, TumbleOverrideRPC, !tumbleOverride);
        }

        if (isTumbling && playerAvatar.isDisabled)
        {
            TumbleRequest(false, false);
        }

        // True on the first pass after a start. The avatar's motion is handed over here and not in
        // TumbleSet, because TumbleSetRPC clears the body's speeds. As isTumblingPrevious begins
        // as true, a body that is already tumbling on the first pass gets no such push.
        if (isTumbling && !isTumblingPrevious)
        {
            InheritMotion();
        }

        isTumblingPrevious = isTumbling;
    }

    [Remote(From.Anyone)]
    private void TumbleOverrideTimeRPC(float _time) => tumbleOverrideTimer = _time;

    [Remote(From.Master)]
    private void TumbleOverrideRPC(bool _active) => tumbleOverride = _active;

    [Remote(From.Anyone)]
    private void TumbleRequestRPC(bool _isTumbling, bool _playerInput)
    {
        // Two requests for the same start can be under way together. The first changes the state,
        // and the second then finds nothing to change.
        if (KelmFunc.IsMasterClientOrSingleplayer() && playerAvatar != null && WouldChange(_isTumbling))
        {
            TumbleSet(_isTumbling, _playerInput);
        }
    }

    private void TumbleSet(bool _isTumbling, bool _playerInput)
    {
        // Changed before the broadcast, so that the master judges further requests by the new
        // state.
        isTumbling = _isTumbling;
        SetPosition();
        if (!isTumbling)
        {
            // SetPosition has just made the body dynamic to clear its speeds, so a stop must make
            // it kinematic again afterwards. Only the waiting push is dropped; a waiting spin is
            // kept for the next tumble.
            rb.IsKinematic = true;
            tumbleForce = Vector3.Zero;
        }
        else if (_playerInput)
        {
            // Joins the waiting pushes, and so acts after the settle time. A tumbleLaunch of 2
            // adds an impulse of 6 along the view, and 0 adds nothing.
            tumbleForce += playerAvatar.localCameraTransform.Forward * tumbleLaunch * LaunchPerUpgrade;
        }

        Network.Call(To.All, TumbleSetRPC, _isTumbling, _playerInput);
    }

    [Remote(From.Master)]
    private void TumbleSetRPC(bool _isTumbling, bool _playerInput)
    {
        if (playerAvatar == null)
        {
            return;
        }

        if (playerAvatar.isLocal && _isTumbling && !_playerInput)
        {
            ChatManager.instance.TumbleInterruption();
        }

        isTumbling = playerAvatar.isTumbling = _isTumbling;
        playerAvatar.EnemyVisionFreezeTimerSet(0.5f);
        // The move comes before SetColliders below, so that the body's colliders come on at the
        // avatar's place and not where the body was.
        JumpToAvatar();
        if (playerAvatar.isLocal)
        {
            JoltLocalPlayer();
        }

        if (isTumbling)
        {
            // The same two conditions give the push in TumbleSet, so a player who is knocked over
            // gets no launch sound or effect.
            ShowStart(launched: tumbleLaunch > 0 && _playerInput);
        }
        else
        {
            playerAvatar.TumbleStop();
        }

        // The avatar's solid collider and the body's colliders take turns. With both on in the
        // same place, they could push each other away.
        playerAvatar.SolidCollider.Enabled = !isTumbling;
        SetColliders(isTumbling);
    }

    private void JumpToAvatar()
    {
        // Speeds are written only to a dynamic body, as a kinematic one is moved by its pose.
        if (!rb.IsKinematic)
        {
            rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        }

        if (KelmFunc.IsMultiplayer())
        {
            Get<PoseSynchronizer>().Teleport(RidePosition, playerAvatar.Node.Rotation);
        }
        else
        {
            rb.Position = RidePosition;
            rb.Rotation = playerAvatar.Node.Rotation;
        }
    }

    private void JoltLocalPlayer()
    {
        playerAvatar.physGrabber.ReleaseObject();
        PlayerController.instance.tumbleInputDisableTimer = 1f;
        KelmFunc.CameraShakeImpact(1f, 0.1f);
        KelmFunc.CameraShake(2f, 0.5f);
        CameraPosition.instance.TumbleSet();
    }

    private void ShowStart(bool launched)
    {
        if (launched)
        {
            tumbleLaunchSound.Play(Node.Position);
            playerAvatar.playerAvatarVisuals.PowerupJumpEffect();
        }

        playerAvatar.TumbleStart();
        tumbleSetTimer = SettleTime;
    }
}
