namespace Vosk.Game;

/// <summary>
/// Every mine. Switched on and set down, it arms once it has lain still; armed, it shows a beam and watches its trigger
/// volume, and a target it can see or a knock sets it off after a short countdown. The master changes its state;
/// every peer shows it. In the shop a mine that goes off comes back where it lay, to be tried again.
/// </summary>
public sealed partial class ItemMine : Script
{
    private const float HeldDistance = 1f;
    private const float ReleaseSpeedKept = 0.15f;
    private const float ArmingSpeed = 1f;
    private const float KnockSpeed = 0.5f;
    private const float KnockGuard = 2f;

    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Orange = new(1f, 0.5f, 0f, 1f);
    public static readonly Color PaleBlue = new(0.5f, 0.9f, 1f, 1f);

    /// <summary>What the mine does when it goes off. It runs on every peer.</summary>
    public Action? onTriggered;

    public required Color emissionColor;
    public required float armingTime;
    public required float triggeringTime;
    public required Node triggerTransform;
    public required LineRenderer triggerLine;
    public required ParticleSystem lineParticles;
    public required Renderer meshRenderer;
    public required Light lightArmed;
    public required Sound soundArmingBeep;
    public required Sound soundArmedBeep;
    public required Sound soundDisarmingBeep;
    public required Sound soundDisarmedBeep;
    public required Sound soundTriggereringBeep;
    public MineType mineType;
    public bool triggeredByRigidBodies = true;
    public bool triggeredByEnemies = true;
    public bool triggeredByPlayers = true;
    public bool triggeredByForces = true;
    public bool destroyAfterTimer;
    public float destroyTimer = 10f;

    public States state = States.Disarmed;
    public bool stateStart = true;
    public float stateTimer;
    public float beepTimer;
    public float secondArmedTimer;
    public bool hasBeenGrabbed;

    // The target that set it off, known on the master only.
    public Node? triggeredTransform;
    public PlayerAvatar? triggeredPlayerAvatar;
    public PlayerTumble? triggeredPlayerTumble;
    public PhysGrabObject? triggeredPhysGrabObject;
    public bool wasTriggeredByEnemy;
    public bool wasTriggeredByPlayer;
    public bool wasTriggeredByRigidBody;

    private float initialLightIntensity;
    private bool firstLight = true;
    private bool firstLightDone;
    private bool wasGrabbed;
    private bool mineDestroyed;
    private Vector3 startPosition;
    private Quaternion startRotation;
    private ItemAttributes itemAttributes = null!;
    private ItemToggle itemToggle = null!;
    private ItemEquippable itemEquippable = null!;
    private PhysGrabObject physGrabObject = null!;
    private PhysGrabObjectImpactDetector impactDetector = null!;

    public enum States
    {
        Disarmed,
        Arming,
        Armed,
        Disarming,
        Triggering,
        Triggered,
    }

    public enum MineType
    {
        None,
        Explosive,
        Shockwave,
        Stun,
    }

    private static bool IsMaster => KelmFunc.IsMasterClientOrSingleplayer();

    private float Speed => physGrabObject.rb.Velocity.Length();

    protected override void OnCreate()
    {
        triggerSpringQuaternion = new SpringQuaternion { damping = 0.2f, speed = 10f };
        lightArmed.Color = emissionColor;
        meshRenderer.Material.Emission = emissionColor;
        initialLightIntensity = lightArmed.Intensity;
        itemAttributes = Get<ItemAttributes>();
        itemToggle = Get<ItemToggle>();
        itemEquippable = Get<ItemEquippable>();
        physGrabObject = Get<PhysGrabObject>();
        impactDetector = Get<PhysGrabObjectImpactDetector>();
    }

    protected override void OnStart() => (startPosition, startRotation) = (Node.Position, Node.Rotation);

    protected override void OnFrame()
    {
        TurnTrigger();
        ShowBeam();
        if (state == States.Armed)
        {
            MeasureBeam();
        }

        AnimateLight();
        var shop = KelmFunc.RunIsShop();
        if (physGrabObject.heldByLocalPlayer && !shop)
        {
            PhysGrabber.instance.OverrideGrabDistance(HeldDistance);
        }

        hasBeenGrabbed |= physGrabObject.grabbed;
        if (itemEquippable.isEquipped && hasBeenGrabbed && IsMaster)
        {
            StateSet(States.Disarmed);
        }

        // A mine let go of settles where it was put down rather than flying on.
        if (!shop && IsMaster && wasGrabbed && !physGrabObject.grabbed && !physGrabObject.rb.IsKinematic)
        {
            physGrabObject.rb.Velocity *= ReleaseSpeedKept;
        }

        wasGrabbed = physGrabObject.grabbed;
        StepState();
    }

    public void StateSet(States newState)
    {
        if (!IsMaster || newState == state)
        {
            return;
        }

        if (newState == States.Triggered)
        {
            Network.Call(To.All, TriggeredRPC);
        }

        Network.Call(To.All, StateSetRPC, (int)newState);
    }

    /// <summary>For a template's event: an armed mine starts its countdown.</summary>
    public void SetTriggered()
    {
        if (state == States.Armed)
        {
            StateSet(States.Triggering);
        }
    }

    public void DestroyMine()
    {
        // As a grenade's: goods of the shop by where they were made, whatever level the truck is leaving for.
        if (itemAttributes.shopItem)
        {
            ResetMine();
            physGrabObject.Teleport(startPosition, startRotation);
            return;
        }

        if (mineDestroyed)
        {
            return;
        }

        mineDestroyed = true;
        if (itemAttributes.instanceName != null)
        {
            StatsManager.instance.ItemRemove(itemAttributes.instanceName);
        }

        impactDetector.DestroyObject(true);
    }

    public void ResetMine()
    {
        hasBeenGrabbed = false;
        StateSet(States.Disarmed);
        itemToggle.ToggleItem(false, -1);
        if (IsMaster)
        {
            stateTimer = 0f;
            if (!physGrabObject.rb.IsKinematic)
            {
                physGrabObject.rb.Velocity = physGrabObject.rb.AngularVelocity = Vector3.Zero;
            }
        }
    }

    public void ColorSet(Color color)
    {
        lightArmed.Intensity = initialLightIntensity;
        lightArmed.Color = color;
        meshRenderer.Material.Emission = color;
    }

    [Remote(From.Master)]
    private void TriggeredRPC() => onTriggered?.Invoke();

    [Remote(From.Master)]
    private void StateSetRPC(int newState)
    {
        if (newState is < (int)States.Disarmed or > (int)States.Triggered)
        {
            return;
        }

        stateTimer = 0f;
        stateStart = true;
        state = (States)newState;
        beepTimer = 0f;
    }

    /// <summary>After a beep the light and the glow fade toward dark as the beep's clock runs down.</summary>
    private void AnimateLight()
    {
        if (lightArmed.Intensity <= 0f || beepTimer <= 0f)
        {
            return;
        }

        var share = Calc.Clamp01(1f - beepTimer);
        lightArmed.Intensity = Calc.Lerp(lightArmed.Intensity, 0f, share);
        meshRenderer.Material.Emission = Calc.Lerp(meshRenderer.Material.Emission, Color.Black, share);
    }
}
