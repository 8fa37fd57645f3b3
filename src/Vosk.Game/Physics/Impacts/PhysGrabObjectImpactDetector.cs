/*
 * Sets the body up and keeps the state that its impact, break and hit checks rely on. OnCreate
 * finds the components and notes what kind of body it is; OnStart needs those flags to choose the
 * presets, then measures the colliders and spawns the particles. OnFrame renews the spawn
 * protection on every peer, but only the master goes on to follow the cart, sliding, activity and
 * cooldowns. OnStep and OnContactStay read the results, above all collisionsActive and the timers.
 */
namespace Vosk.Game;

/// <summary>Turns a body's hard knocks into impacts, breaks and lost value. The master judges and tells the others.</summary>
public sealed partial class PhysGrabObjectImpactDetector : Script
{
    private const float ActiveAfterMoving = 0.5f;

    public bool particleDisable;
    public float particleMultiplier = 1f;
    public bool playerHurtDisable;
    public bool slidingDisable;
    public bool destroyDisable;
    public bool destroyDisableTeleport = true;
    public bool indestructibleBreakEffects = true;
    public bool canHurtLogic = true;
    public float fragility = 50f;
    public float durability = 100f;

    public PhysGrabObject physGrabObject = null!;
    public bool isValuable;
    public bool isEnemy;
    public bool isCart;
    public bool isHinge;
    public bool isBrokenHinge;
    public bool isIndestructible;
    public float indestructibleSpawnTimer = 5f;
    public float enemyInteractionTimer;
    public int destroyDisableLaunches;
    public float destroyDisableLaunchesTimer;

    private readonly List<Node> colliderTransforms = [];
    private Body rb = null!;
    private ValuableObject valuableObject = null!;
    private NotValuableObject? notValuableObject;
    private EnemyRigidbody enemyRigidbody = null!;
    private PhysGrabCart cart = null!;
    public PhysObjectParticles? particles;
    private PhysAudio? impactAudio;
    private float impactAudioPitch = 1f;
    private float colliderVolume;
    private bool breakLogic;
    private bool collisionsActive;
    private float collisionsActiveTimer;
    private Vector3 originalPosition;
    private Quaternion originalRotation;

    /// <summary>The size of an impact or a break.</summary>
    public enum ImpactState
    {
        None,
        Light,
        Medium,
        Heavy,
    }

    /// <summary>
    /// Cart, enemy and value are optional parts, so isCart, isEnemy and isValuable record which are
    /// there. Check the flag before using the matching field.
    /// </summary>
    protected override void OnCreate()
    {
        physGrabObject = Get<PhysGrabObject>();
        rb = Get<Body>();
        cart = Get<PhysGrabCart>();
        enemyRigidbody = Get<EnemyRigidbody>();
        valuableObject = Get<ValuableObject>();
        isHinge = Has<PhysGrabHinge>();
        (isCart, isEnemy, isValuable) = (Has<PhysGrabCart>(), Has<EnemyRigidbody>(), Has<ValuableObject>());
    }

    /// <summary>
    /// The valuable's presets come first, and NotValuableObject is looked up only without one. A
    /// body with neither keeps a null impactAudio and so has silent impacts, but it still gets
    /// particles in the template's colours.
    /// </summary>
    protected override void OnStart()
    {
        Gradient? colors = null;
        if (isValuable)
        {
            TakePresets(valuableObject.durabilityPreset, valuableObject.audioPreset, valuableObject.audioPresetPitch);
            colors = valuableObject.particleColors;
        }
        else if (TryGet(out notValuableObject))
        {
            TakePresets(
                notValuableObject.durabilityPreset,
                notValuableObject.audioPreset,
                notValuableObject.audioPresetPitch
            );
            colors = notValuableObject.particleColors;
        }

        ColliderGet();
        CreateParticles(colors);
        previousSlidingPosition = Node.Position;
        (originalPosition, originalRotation) = (rb.Position, rb.Rotation);
    }

    protected override void OnFrame()
    {
        // Runs before the master check, so every peer protects the body while the timer lasts.
        // BreakLevel reads the same timer and finds no break until it has run out.
        if (Countdown.Run(ref indestructibleSpawnTimer))
        {
            physGrabObject.OverrideIndestructible();
        }

        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        UpdateInCart();
        // Until the value is set, neither activity nor cooldowns move on. As collisionsActive
        // starts out false, OnContactStay ignores contacts in the meantime.
        if (isValuable && !valuableObject.dollarValueSet)
        {
            return;
        }

        UpdateSliding();
        UpdateActivity();
        RunTimers();
    }

    /// <summary>Lets enemies hear the body, unless one of them made the noise or it rides in a cart.</summary>
    public void EnemyInvestigate(float radius)
    {
        // A cart's own noise is left out as well, not just that of its load.
        if (physGrabObject.enemyInteractTimer <= 0f && !inCart && !isCart)
        {
            EnemyDirector.instance.SetInvestigate(Node.Position, radius);
        }
    }

    private void TakePresets(Durability? toughness, PhysAudio? audio, float pitch)
    {
        // A valuable has breakLogic even without a durability preset, and then keeps the fragility
        // and durability that it already holds.
        breakLogic = isValuable || toughness is not null;
        if (toughness is not null)
        {
            (fragility, durability) = (toughness.fragility, toughness.durability);
        }

        (impactAudio, impactAudioPitch) = (audio, pitch);
        audio?.Validate();
    }

    /// <summary>
    /// Must run once only: a second run would list the nodes twice and add raw volumes to a sum
    /// already divided.
    /// </summary>
    private void ColliderGet()
    {
        foreach (var node in Node.Tree())
        {
            if (node.Tag == Tags.PhysGrabObject && node.TryGet<Collider>(out var collider))
            {
                colliderTransforms.Add(node);
                // Volumes are summed box by box, so overlapping colliders count twice, and a
                // sphere counts for 0.55 of its box. A box of 1 by 0.5 by 0.4 has 100 * 50 * 40 =
                // 200,000, which the division below turns into 1. Smoke passes the result on as
                // its size.
                var centimetres = collider.Bounds.Size * 100f;
                colliderVolume +=
                    centimetres.X * centimetres.Y * centimetres.Z * (collider is SphereCollider ? 0.55f : 1f);
            }
        }

        colliderVolume /= 200_000f;
    }

    /// <summary>
    /// Without the template particles stays null, which Smoke checks for.
    /// </summary>
    private void CreateParticles(Gradient? colors)
    {
        if (World.Catalog.FindTemplate("Phys Object Particles") is { } template)
        {
            particles = template.Spawn(Node).Get<PhysObjectParticles>();
            particles.multiplier = particleMultiplier;
            particles.gradient = colors ?? particles.gradient;
            // The particles share this very list, so a later change to it shows in their
            // destruction burst too.
            particles.colliderTransforms = colliderTransforms;
        }
    }

    /// <summary>
    /// A held body stays active even when still. Once it is let go and at rest, contacts count for
    /// another half second and are then ignored.
    /// </summary>
    private void UpdateActivity()
    {
        if (physGrabObject.grabbed || rb.Velocity.Length() > 0.01f || rb.AngularVelocity.Length() > 0.1f)
        {
            collisionsActiveTimer = ActiveAfterMoving;
        }

        collisionsActive = Countdown.Run(ref collisionsActiveTimer);
    }

    private void RunTimers()
    {
        Countdown.Run(ref breakLevel1Cooldown);
        Countdown.Run(ref breakLevel2Cooldown);
        Countdown.Run(ref breakLevel3Cooldown);
        Countdown.Run(ref impactLightCooldown);
        Countdown.Run(ref impactMediumCooldown);
        Countdown.Run(ref impactHeavyCooldown);
        Countdown.Run(ref impulseTimerDeactivateImpacts);
        Countdown.Run(ref enemyInteractionTimer);
        // The multiplier is put back only as its timer runs out, so whoever changes it must also
        // give it a time.
        if (Countdown.Ends(ref playerHurtMultiplierTimer))
        {
            playerHurtMultiplier = 1f;
        }

        // The count lasts only as long as its timer, so launches spaced further apart than that do
        // not add up.
        if (Countdown.Ends(ref destroyDisableLaunchesTimer))
        {
            destroyDisableLaunches = 0;
        }
    }
}
