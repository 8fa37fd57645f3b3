/*
 * Sets the drone up and drives it frame by frame. OnStart collects the components, applies colours
 * and battery settings and finds the model's parts. OnFrame then syncs the battery with the
 * magnet, turns the drone off if its target was lost, and plays the sound, animation and beam on
 * each peer. After that only the master or a single player goes on: it follows the item's toggle,
 * then either searches for a target or looks after the attach point of the one it holds. The
 * effect scripts read the target fields and magnetActive, which are the link between them and the
 * drone.
 */
namespace Vosk.Game;

/// <summary>
/// A small flying item that, once switched on, latches on to one thing within a metre of it and stays with it: it
/// flies to it, holds on by a spring, draws a pulsing beam to it and turns itself off when it loses it. What it does
/// to the thing is up to the one effect script beside it; the drone only finds, follows and lets go.
/// </summary>
public sealed partial class ItemDrone : Script
{
    /// <summary>
    /// Seconds between searches, between failed attach rays, and of movement before a new attach
    /// point is sought.
    /// </summary>
    private const float SearchInterval = 0.5f;
    private const float SearchRadius = 1f;
    private const float EmptyBatteryGrace = 1.5f;
    private const float LoopFade = 2f;

    /// <summary>
    /// The three flags for bodies select what SphereCheck accepts. Players are looked for
    /// separately and come first.
    /// </summary>
    public bool targetValuables;
    public bool targetPlayers;
    public bool targetEnemies;
    public bool targetNonValuables;
    public Texture? droneIcon;
    public required BatteryDrainPresets batteryDrainPreset;
    public required ItemDroneSounds itemDroneSounds;
    public required PhysicsMaterial physicMaterialSlippery;
    public required Node lineStartPoint;

    /// <summary>Sparkles left where a drone vanishes and where it reappears.</summary>
    public Template? teleportParticles;

    /// <summary>
    /// On the master this and the damping are overwritten with 40 and 10 in each frame that the
    /// drone is on in a play scene, so other values do not last.
    /// </summary>
    public float springConstant = 50f;
    public float dampingCoefficient = 5f;
    /// <summary>
    /// Replaced in OnStart by the rate from batteryDrainPreset.
    /// </summary>
    public float batteryDrainRate = 0.1f;
    public bool hasBattery = true;

    public bool itemActivated;
    public bool magnetActive;
    public bool magnetActivePrev;
    /// <summary>
    /// Set once a search succeeds, so that an inactive magnet can be told apart as "lost its
    /// target" rather than "has not found one yet".
    /// </summary>
    public bool hadTarget;
    /// <summary>
    /// The node the beam ends on: one collider of a body, or for a player usually the point he sees
    /// from. Local points such as rayHitPosition and attachPoint are measured from it.
    /// </summary>
    public Node? magnetTarget;
    public PhysGrabObject? magnetTargetPhysGrabObject;
    public Body? magnetTargetRigidbody;
    public PlayerAvatar? playerAvatarTarget;
    public PlayerTumble? playerTumbleTarget;
    public bool targetIsPlayer;
    public bool targetIsLocalPlayer;
    public bool targetIsEnemy;
    public EnemyParent? enemyTarget;
    public Vector3 rayHitPosition;
    public Vector3 animatedRayHitPosition;
    public bool attachPointFound;
    public Vector3 attachPoint;
    public float lerpAnimationProgress;
    public bool animationOpen;
    public PlayerAvatar? droneOwner;
    public Color droneColor;
    public Color batteryColor;
    public Color beamColor;

    private bool togglePrevious;
    private bool fullReset;
    private bool fullInit;
    private float checkTimer;
    private float rayTimer;
    private float newAttachPointTimer;
    private float randomNudgeTimer;
    private float teleportSpotTimer;
    private float onNoBatteryTimer;
    private Node? onSwitchTransform;
    private Node? droneTransform;
    private readonly List<Node> dronePyramidTransforms = [];
    private readonly List<Node> droneTriangleTransforms = [];
    private Sound soundDroneLoop = null!;
    private ITargetingCondition? customTargetingCondition;
    private ItemEquippable itemEquippable = null!;
    private ItemToggle itemToggle = null!;
    private ItemBattery? itemBattery;
    private PhysGrabObject physGrabObject = null!;
    private Body rb = null!;
    private LineBetweenTwoPoints lineBetweenTwoPoints = null!;

    /// <summary>The drone's own battery, which its effect scripts drain; none on a drone that has no battery.</summary>
    public ItemBattery? Battery => itemBattery;

    private static bool InPlayScene =>
        KelmFunc.RunIsLevel()
        || KelmFunc.RunIsLobby()
        || KelmFunc.RunIsShop()
        || KelmFunc.RunIsArena()
        || KelmFunc.RunIsTutorial();

    /// <summary>
    /// A drone without a battery reads as fully charged, so the searches do not turn it away as
    /// empty.
    /// </summary>
    private float BatteryLife => itemBattery?.batteryLife ?? ItemBattery.FullLife;

    protected override void OnStart()
    {
        customTargetingCondition = TryGet<ITargetingCondition>(out var condition) ? condition : null;
        itemEquippable = Get<ItemEquippable>();
        itemToggle = Get<ItemToggle>();
        rb = Get<Body>();
        lineBetweenTwoPoints = Get<LineBetweenTwoPoints>();
        itemBattery = TryGet<ItemBattery>(out var battery) ? battery : null;
        hasBattery = itemBattery != null;
        physGrabObject = Get<PhysGrabObject>();
        if (Get<ItemAttributes>().colorPreset is { } colorPreset)
        {
            (droneColor, batteryColor, beamColor) = (
                colorPreset.colorMain,
                colorPreset.colorLight,
                colorPreset.colorDark
            );
        }

        batteryDrainRate = batteryDrainPreset.batteryDrainRate;
        if (itemBattery != null)
        {
            (itemBattery.batteryDrainRate, itemBattery.batteryColor) = (batteryDrainRate, batteryColor);
        }

        // The loop gets its own copy because the preset is shared between drones, and the next
        // lines tie the sound to this drone's audio source.
        soundDroneLoop = new Sound();
        Sound.CopySound(itemDroneSounds.DroneLoop, soundDroneLoop);
        soundDroneLoop.Source = Get<AudioSource>();
        if (Find<ItemLight>() is { } light)
        {
            light.itemLight.Color = droneColor;
        }

        // Comes after the colour preset has been read, since the parts are lit with droneColor.
        FindParts();
    }

    /// <summary>
    /// Parts are found by name: "Drone Icon" and "Drone" must match exactly, while the groups below
    /// need only contain their name. Renaming a node in the model leaves its list or field empty.
    /// </summary>
    private void FindParts()
    {
        foreach (var child in Node.Children)
        {
            if (child.Name == "Drone Icon")
            {
                onSwitchTransform = child;
                var icon = child.Find<Renderer>(includeInactive: true).Material;
                (icon.EmissionTexture, icon.Emission) = (droneIcon ?? icon.EmissionTexture, droneColor);
            }
            else if (child.Name == "Drone")
            {
                droneTransform = child;
                foreach (var group in child.Children)
                {
                    if (group.Name.Contains("Drone Triangle"))
                    {
                        droneTriangleTransforms.AddRange(group.Children);
                    }
                    else if (group.Name.Contains("Drone Pyramid"))
                    {
                        foreach (var petal in group.Children)
                        {
                            dronePyramidTransforms.Add(petal);
                            ColorPresets.Glow(petal, droneColor);
                        }
                    }
                }
            }
        }

        if (droneTransform != null)
        {
            ColorPresets.Glow(droneTransform, droneColor);
        }
    }

    protected override void OnFrame()
    {
        if (itemEquippable.isEquipped)
        {
            return;
        }

        // Runs only when the magnet changes, so a battery switched on for another reason, as the
        // empty-battery step below does, is not reset in each frame.
        if (magnetActive != magnetActivePrev)
        {
            if (itemBattery != null)
            {
                itemBattery.batteryActive = magnetActive;
            }

            magnetActivePrev = magnetActive;
        }

        // Once the drone has had a target, losing the magnet ends the whole run; it does not go
        // back to searching.
        if (hadTarget && !magnetActive)
        {
            ForceTurnOff();
            return;
        }

        if (!InPlayScene)
        {
            return;
        }

        soundDroneLoop.PlayLoop(itemActivated, LoopFade, LoopFade);
        AnimateDrone();
        if (!itemActivated)
        {
            onNoBatteryTimer = 0f;
        }

        physGrabObject.impactDetector.canHurtLogic = !itemActivated;
        if (itemActivated && magnetActive && magnetTarget != null)
        {
            DrawBeam();
        }

        GetPlayerTumbleTarget();
        // Guests stop here. Switching, searching and battery timing belong to the master or a
        // single player.
        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        // Has to run before the test below, because it can change itemActivated within this frame.
        FollowToggle();
        if (!itemActivated)
        {
            return;
        }

        (springConstant, dampingCoefficient) = (40f, 10f);
        if (magnetActive)
        {
            KeepAttachPoint();
        }
        else
        {
            Search();
        }

        // An empty battery leaves the drone on for a further 1.5 seconds, about 90 frames at 60 a
        // second. The timer starts from 0 again when the drone is off.
        if (itemBattery != null && itemBattery.batteryLife <= 0f)
        {
            if (!itemBattery.batteryActive)
            {
                itemBattery.BatteryToggle(true);
            }

            onNoBatteryTimer += Time.Delta;
            if (onNoBatteryTimer >= EmptyBatteryGrace)
            {
                ForceTurnOff();
                onNoBatteryTimer = 0f;
            }
        }
    }

    private void FollowToggle()
    {
        if (InPlayScene && itemActivated != itemToggle.toggleState)
        {
            ButtonToggle();
        }
    }

    private void KeepAttachPoint()
    {
        // Only time spent moving faster than 0.2 counts. After more than half a second of it the
        // point is dropped, and the zeroed rayTimer makes the next frame cast for a new one at
        // once.
        if (attachPointFound)
        {
            if (rb.Velocity.Length() > 0.2f)
            {
                newAttachPointTimer += Time.Delta;
            }

            if (newAttachPointTimer > SearchInterval)
            {
                (rayTimer, newAttachPointTimer, attachPointFound) = (0f, 0f, false);
            }
        }
        else if (!targetIsPlayer)
        {
            rayTimer -= Time.Delta;
            if (rayTimer <= 0f)
            {
                FindBeamAttachPosition();
                rayTimer = SearchInterval;
            }
        }
    }

    private void Search()
    {
        checkTimer += Time.Delta;
        if (checkTimer <= SearchInterval)
        {
            return;
        }

        // A player wins over any body, however near: SphereCheck runs only if no player was found,
        // and it clears the player fields when it starts.
        var found = targetPlayers && TargetFindPlayer();
        if (!found && (targetValuables || targetNonValuables || targetEnemies))
        {
            found = SphereCheck();
        }

        if (found)
        {
            hadTarget = true;
            // TargetFindPlayer has already asked for the magnet, but SphereCheck has not.
            if (!magnetActive)
            {
                MagnetActiveToggle(true);
            }
        }

        checkTimer = 0f;
    }
}
