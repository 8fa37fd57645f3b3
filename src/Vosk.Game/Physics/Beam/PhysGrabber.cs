/*
 * Runs the beam's life cycle and sets the order in which the rest of the class works. Start-up
 * detaches the visuals from the avatar, and for the local player hangs the hold plane under the
 * camera's aim; upgrades are added later, once the player's stats are there. The step handler
 * expires overrides, and the frame handler moves the grab point and the pull target before the
 * owner decides on grabs and checks the current one. Switching the beam on or off is a remote call
 * to the peers, while pull target, plane, turning and color are streamed in between.
 */
namespace Vosk.Game;

/// <summary>A player's grab beam. Its owner turns input into grabs; the other peers follow by message and stream.</summary>
public sealed partial class PhysGrabber : Script, IStreamed
{
    private const float Brief = OverrideTimer.Brief;
    private const float StrengthPerUpgrade = 0.2f;
    private const float ThrowPerUpgrade = 0.3f;

    /// <summary>
    /// Also sets how far a held point may get from the eye before the hold ends: the larger of
    /// twice this and 10, so 4 gives 10 and 6 gives 12.
    /// </summary>
    public float grabRange = 4f;
    public float minDistanceFromPlayer = 1f;
    public float maxDistanceFromPlayer = 2.5f;
    public float springConstant = 0.9f;
    public float dampingConstant = 0.5f;
    public float forceConstant = 4f;
    /// <summary>
    /// Caps the pull and the damped spring force before the gains are applied, and also the lead
    /// that a throw works from.
    /// </summary>
    public float forceMax = 4f;
    public float grabStrength = 1f;
    /// <summary>
    /// Zero still throws, because Throw adds 0.5 to it.
    /// </summary>
    public float throwStrength;

    public required PhysGrabBeam physGrabBeamComponent;
    public required Node physGrabBeam;

    /// <summary>Where the beam meets what it holds.</summary>
    public required Node physGrabPoint;

    /// <summary>Where the grab point is pulled to. It is a child of the hold plane.</summary>
    public required Node physGrabPointPuller;

    /// <summary>The hold plane, which rides with its owner's aim.</summary>
    public required Node physGrabPointPlane;
    public required Node grabberAudioTransform;
    public required Sound startSound;
    public required Sound loopSound;
    public required Sound stopSound;

    public PlayerAvatar playerAvatar = null!;
    public bool isLocal;
    public bool physGrabBeamActive;
    /// <summary>
    /// While set, the body's step skips this holder's pull and torque. Switching the beam on or off
    /// clears it.
    /// </summary>
    public bool physGrabForcesDisabled;
    public float initialPressTimer;

    /// <summary>
    /// Set in OnStart for the local beam alone, so Eye may be read only where isLocal holds.
    /// </summary>
    private Camera playerCamera = null!;

    /// <summary>The local player's beam.</summary>
    public static PhysGrabber instance => Instances.Of<PhysGrabber>();

    private Node Eye => playerCamera.Node;

    /// <summary>The beam of the avatar with a view id, or null.</summary>
    public static PhysGrabber? WithId(int viewId) =>
        Network.Find(viewId) is { } view ? view.Find<PhysGrabber>(includeInactive: true) : null;

    /// <summary>Inside a remote call, the beam with a view id if it is the sender's own, or null.</summary>
    public static PhysGrabber? OfSender(int viewId) =>
        WithId(viewId) is { } beam && beam.View.Owner == Network.Sender ? beam : null;

    protected override void OnCreate()
    {
        playerAvatar = FindAbove<PlayerAvatar>();
        isLocal = View.IsMine;

        // A second local avatar is about to be destroyed.
        if (isLocal && instance == null)
        {
            Instances.Set(this);
        }

        FindVisuals();
    }

    protected override void OnStart()
    {
        StartRoutine(LateStart());
        mask = KelmFunc.LayerMaskGetVisionObstruct().Without(Layers.Player).With(Layers.PlayerHandle);
        // Without a parent the point can stay on the held body while the avatar moves.
        physGrabPoint.SetParent(null);
        PhysGrabPointDeactivate();
        physGrabPointPuller.Active = false;
        physGrabBeam.SetParent(null, keepWorldPose: false);
        // With no parent and an identity pose, the beam's local coordinates equal world
        // coordinates.
        physGrabBeam.SetPose(Vector3.Zero, Quaternion.Identity);
        physGrabBeam.Active = false;
        physGrabBeamAlphaOriginal = beamRenderers[0].Material.Color.A;
        SoundSetup(startSound);
        SoundSetup(loopSound);
        SoundSetup(stopSound);
        if (isLocal)
        {
            playerCamera = Camera.Main;
            PlayerController.instance.physGrabPoint = physGrabPoint;
            // The plane carries the pull target, so turning the view swings the target, and with
            // it whatever is held.
            physGrabPointPlane.SetParent(CameraAim.Instance.Node, keepWorldPose: false);
            physGrabPointPlane.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }
    }

    protected override void OnStep()
    {
        // When the requests stop, the pin is dropped and FollowHeldObject returns to the point
        // stored on the held body.
        if (!Countdown.Run(ref overrideGrabPointTimer))
        {
            overrideGrabPointTransform = null;
        }

        UpdateTurningFlag();
        if (!Countdown.Run(ref colorStateOverrideTimer))
        {
            colorState = (int)ColorState.Orange;
        }
    }

    protected override void OnFrame()
    {
        Countdown.Run(ref isRotatingTimer);
        PushingPullingChecker();
        ColorStates();
        ObjectTurning();
        ShowHealingColor();
        // Zero ends the forced distance in KeepHoldDistance, which then measures the real one
        // again. This must precede that call.
        if (OverrideTimer.Lapses(ref overrideGrabDistanceTimer))
        {
            overrideGrabDistance = 0f;
        }

        TickerBeamAlphaChange();
        Countdown.Run(ref initialPressTimer);
        Countdown.Run(ref physRotatingTimer);
        // The grab point must be up to date before PhysGrabLogic measures its distance from the
        // eye and perhaps releases the hold.
        FollowHeldObject();
        KeepHoldDistance();
        grabberAudioTransform.Position = physGrabBeamComponent.PhysGrabPointOrigin.Position;
        loopSound.PlayLoop(physGrabBeam.Active, 10f, 10f);
        if (isLocal)
        {
            ShowValue();
            // Deciding comes first, so a hold that starts here is checked and announced by
            // PhysGrabLogic in the same frame.
            DecideGrab();
            PhysGrabLogic();
            Countdown.Run(ref grabDisableTimer);
        }
    }

    protected override void OnDestroy()
    {
        // These have left the avatar's tree, and would outlive it.
        foreach (
            var node in (ReadOnlySpan<Node>)[physGrabBeam, physGrabPoint, physGrabPointPlane, physGrabPointVisualGrid]
        )
        {
            if (node != null)
            {
                node.Destroy();
            }
        }
    }

    public void OnStream(StateStream stream)
    {
        // Reading and writing share this code, so the order of these calls is the message layout.
        // A change affects both directions.
        stream.Sync(ref physGrabPointPullerPosition);
        var planePosition = stream.Pass(physGrabPointPlane.Position);
        stream.Sync(ref mouseTurningVelocity);
        stream.Sync(ref isRotating);
        stream.Sync(ref colorState);
        if (stream.IsReading)
        {
            // The plane goes first, because it carries the pull target along.
            physGrabPointPlane.Position = planePosition;
            physGrabPointPuller.Position = physGrabPointPullerPosition;
        }
    }

    private void SoundSetup(Sound sound) => sound.SetUpFor(isLocal);

    private IEnumerator<Wait> LateStart()
    {
        var stats = StatsManager.instance;
        // Waits at least once, then until the id is known and has an entry in the strength table.
        // The other two tables may lack the player, which counts as level zero.
        do
        {
            yield return Wait.Seconds(0.2f);
        } while (playerAvatar.steamID is null || !stats.playerUpgradeStrength.ContainsKey(playerAvatar.steamID));

        if (!KelmFunc.MenuLevel())
        {
            var id = playerAvatar.steamID;
            // With the default values, level 2 in each upgrade gives a strength of 1.4, a throw
            // strength of 0.6 and a range of 6.
            grabStrength += StrengthPerUpgrade * stats.playerUpgradeStrength[id];
            throwStrength += ThrowPerUpgrade * stats.playerUpgradeThrow.GetValueOrDefault(id);
            grabRange += stats.playerUpgradeRange.GetValueOrDefault(id);
        }
    }

    private void PhysGrabBeamActivate()
    {
        // PhysGrabLogic calls this in each frame of a hold. The flag, set by the remote call,
        // keeps the message from being sent again each time.
        if (!physGrabBeamActive)
        {
            Network.Call(To.All, PhysGrabBeamActivateRPC);
        }
    }

    private void PhysGrabBeamDeactivate() => Network.Call(To.All, PhysGrabBeamDeactivateRPC);

    [Remote(From.Owner)]
    private void PhysGrabBeamActivateRPC()
    {
        SwitchBeam(true);
        initialPressTimer = Brief;
        // Starting the smoothed target at the grab point keeps a position from the last hold out
        // of the new one.
        physGrabBeamComponent.physGrabPointPullerSmoothPosition = physGrabPoint.Position;
        PhysGrabPointActivate();
    }

    [Remote(From.Owner)]
    private void PhysGrabBeamDeactivateRPC()
    {
        ResetBeam();
        SwitchBeam(false);
        PhysGrabPointDeactivate();
        physRotation = Quaternion.Identity;
    }

    private void SwitchBeam(bool on)
    {
        physGrabForcesDisabled = false;
        physGrabBeam.Active = physGrabBeamActive = on;
        (on ? startSound : stopSound).Play(grabberAudioTransform.Position);
        if (isLocal)
        {
            GameDirector.instance.CameraImpact.Shake(0.5f, 0.1f);
        }
    }
}
