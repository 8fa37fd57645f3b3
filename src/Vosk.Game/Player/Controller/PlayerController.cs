/*
 * Sets the player's body up and fixes the order in which its jumping, moving, stance and overrides
 * run. OnFrame reads key presses and leaves decisions in fields, and OnStep applies them to the
 * rigid body. Both do nothing until the avatar's script is there. LateStart waits for the level
 * and the avatar before it adds the player's upgrades and fills the energy. The order of calls in
 * OnStep matters, since later calls read or overwrite what earlier ones set.
 */
namespace Vosk.Game;

/// <summary>The local player's body. Frames take the decisions, and physics steps carry them out.</summary>
public sealed partial class PlayerController : Script
{
    private const float LateStartDelay = 0.2f;
    private const float EnergyPerUpgrade = 10f;
    private const float TumbleBodyHeight = 0.3f;

    public required Template playerAvatarPrefab;
    public required PlayerCollision PlayerCollision;
    public required PlayerCollisionController CollisionController;
    public required PlayerCollisionGrounded CollisionGrounded;
    public required Collider col;
    public required PhysicsMaterial PhysicMaterialMove;
    public required PhysicsMaterial PhysicMaterialIdle;

    /// <summary>The node that the aim turns. Its local yaw is the body's.</summary>
    public required Node cameraGameObject;

    /// <summary>The eye itself, at the end of the camera rig.</summary>
    public required Node cameraGameObjectLocal;

    public Body rb = null!;
    public CameraAim cameraAim = null!;
    public Node playerAvatar = null!;
    public PlayerAvatar playerAvatarScript = null!;
    public string playerName = "";
    public string playerSteamID = "";

    public Node? physGrabObject;
    public Node? physGrabPoint;
    public bool physGrabActive;
    public float deathSeenTimer;
    public bool DebugNoTumble;
    public bool DebugEnergy;

    public static PlayerController instance => Instances.Of<PlayerController>();

    /// <summary>
    /// Needs the avatar's script, so callers check that for null first.
    /// </summary>
    private bool IsTumbling => playerAvatarScript.isTumbling;

    protected override void OnCreate()
    {
        Instances.Set(this);
        rb = Get<Body>();
    }

    protected override void OnStart()
    {
        cameraAim = CameraAim.Instance;
        // Has to come before the upgrades and overrides, which build on these values.
        StoreBaseValues();
        if (KelmFunc.RunIsArena() && Inventory.instance != null)
        {
            Inventory.instance.Enabled = false;
        }

        if (!KelmFunc.IsMultiplayer())
        {
            playerAvatarPrefab.Spawn(Node.Position);
        }

        StartRoutine(LateStart());
    }

    protected override void OnStep()
    {
        // Outside the main state the override timers stand still too.
        if (GameDirector.instance.currentState != GameDirector.gameState.Main || playerAvatarScript == null)
        {
            return;
        }

        // Counted ahead of the kinematic hold, so overrides run out during it as well.
        OverrideSpeedTick();
        OverrideTimeScaleTick();
        OverrideLookSpeedTick();
        if (HoldKinematic())
        {
            return;
        }

        if (IsTumbling)
        {
            // The tumble moves by itself and the player's node follows, 0.3 below it.
            Node.Position = playerAvatarScript.tumble.Node.Position + Vector3.Down * TumbleBodyHeight;
        }

        ReportChangedState();
        // Takes the yaw alone, so that looking up or down does not tilt the body. It is set before
        // the movement, which turns local velocities into world ones.
        Node.Rotation = cameraGameObject.LocalRotation.Heading;
        UpdateSprint();
        DrainEnergy();
        UpdateCrouch();

        var target = MovementTarget();
        // Counted after the target is chosen, so even a very short block covers one step.
        Countdown.Run(ref InputDisableTimer);
        Countdown.Run(ref MoveMultiplierTimer);
        UpdateAntiGravity();
        MatchVelocity(target);
        // Runs before ApplyJump and skips the pull while a jump is pending, which would otherwise
        // weaken the jump.
        ApplyGravity();
        ApplyJump();
        UpdateMoving();
        UpdateFeather();

        // These come last, so that the slowed pace acts on the velocity this step produced. The
        // speed override follows the time scale and replaces its three speeds when both are held.
        OverrideTimeScaleLogic();
        OverrideSpeedLogic();
        OverrideLookSpeedLogic();
    }

    protected override void OnContactEnter(Contact contact)
    {
        // The tag may sit on the body's node or on that of the collider that was hit.
        var isLoose = contact.Node.Tag == Tags.PhysGrabObject || contact.Collider.Node.Tag == Tags.PhysGrabObject;
        if (isLoose && KelmFunc.IsNotMasterClient() && playerAvatarScript != null)
        {
            Network.Call(To.Master, playerAvatarScript.ResetPhysPusher);
        }
    }

    protected override void OnFrame()
    {
        if (!LevelGenerator.Instance.Generated || KelmFunc.MenuLevel() || playerAvatarScript == null)
        {
            return;
        }

        Countdown.Run(ref deathSeenTimer);
        ReadToggles();
        RechargeEnergy();
        // Comes before DecideTumble, so the press that gets a tumbling player up is not taken for
        // a jump as well.
        DecideJump();
        DetectLanding();
        DecideTumble();
    }

    public void PlayerSetName(string name, string steamID) => (playerName, playerSteamID) = (name, steamID);

    /// <summary>Restores the body after a revival: crawling, rested, and facing the yaw of the given angles.</summary>
    public void Revive(Vector3 rotation)
    {
        Node.Rotation = Quaternion.Euler(0f, rotation.Y, 0f);
        // This timer stands still during the kinematic hold below, so input returns after about
        // 0.7 s.
        InputDisable(0.5f);
        Kinematic(0.2f);
        SetCrawl();
        CollisionController.ResetFalling();
        SetIdle();
        EnergyCurrent = EnergyStart;
    }

    /// <summary>Raises the base value too, or the end of a speed override would take the upgrade away.</summary>
    public void UpgradeSprintSpeed(int count = 1)
    {
        SprintSpeed += count;
        // Also raises the sprint's energy drain.
        SprintSpeedUpgrades += count;
        playerOriginalSprintSpeed += count;
    }

    private IEnumerator<Wait> LateStart()
    {
        while (!LevelGenerator.Instance.Generated || playerAvatarScript == null)
        {
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(LateStartDelay);

        var stats = StatsManager.instance;
        if (stats.playerUpgradeStamina.TryGetValue(playerSteamID, out var stamina))
        {
            // Three stamina upgrades raise a maximum of 100 to 130.
            EnergyStart += EnergyPerUpgrade * stamina;
            // A player without an entry gets a count of 0, which changes nothing.
            UpgradeSprintSpeed(stats.playerUpgradeSpeed.GetValueOrDefault(playerSteamID));
            JumpExtra = stats.playerUpgradeExtraJump.GetValueOrDefault(playerSteamID);
        }

        // Filled after the upgrades, so that the player starts with the raised maximum.
        EnergyCurrent = EnergyStart;
        if (KelmFunc.MenuLevel())
        {
            rb.IsKinematic = true;
            Node.Active = false;
        }
    }
}
