/*
 * Runs a melee weapon's swing each frame and keeps it in step between peers. OnFrame is a chain of
 * gates: an unfinished level, the spawn grace, the inventory and a broken weapon each end the
 * frame early, and only past them is the swing handled. There swingTimer says how long the swing
 * lasts, hitBoxTimer how long the damage volume outlives it, and hitTimer holds off new
 * activations. On the master RunSwing derives isSwinging from swingTimer; the other peers get
 * isSwinging through OnStream and derive their timer from it. OnStart must come first, since it
 * finds the nodes the rest uses.
 */
namespace Vosk.Game;

/// <summary>
/// Every melee weapon. A swing is no button: it begins when the weapon's swing point moves fast enough, and while it
/// lasts the damage volume is on and the trail shows. Hits wear down the battery, which is its durability; an empty
/// one breaks the weapon and a recharge mends it. The master decides swings and streams them.
/// </summary>
public sealed partial class ItemMelee : Script, IStreamed
{
    /// <summary>
    /// In seconds, counted only once the level is generated, so a weapon that spawns during
    /// generation still gets the full grace.
    /// </summary>
    private const float SpawnGrace = 3f;
    private const float SwingLoopFade = 10f;
    private const float SwingLoopPitch = 3f;
    private const float HeadingStep = 0.1f;
    /// <summary>
    /// Cosine limits for EndSwingGoingBack: at 0.85 a held weapon must move within about 32 degrees
    /// of straight back, while at 0.1 a loose one's swing ends within about 84.
    /// </summary>
    private const float HeldSwingEnd = 0.85f;
    private const float FreeSwingEnd = 0.1f;
    private const float SwingLife = 0.4f;
    private const float HitBoxLife = 0.2f;
    private const float ClientSwingHold = 0.5f;

    public float durabilityDrain = 2.5f;
    public float durabilityDrainOnEnemiesAndPVP = 5f;
    public float hitFreeze = 0.2f;
    public float swingDetectSpeedMultiplier = 1f;
    public bool turnWeapon = true;
    public float torqueStrength = 1f;
    public float turnWeaponStrength = 40f;
    public Quaternion customRotation = Quaternion.Identity;
    public Action? onHit;

    public required Sound soundSwingLoop;
    public required Sound soundSwing;
    public required Sound soundHit;

    public float swingTimer = 0.1f;
    public float hitBoxTimer = 0.1f;
    public float hitTimer;
    public float hitCooldown;
    public float groundHitCooldown;
    public float groundHitSoundTimer;
    public float hitSoundDelayTimer;
    public float durabilityLossCooldown;
    public float enemyOrPVPDurabilityLossCooldown;
    public float hitFreezeDelay;
    public float grabbedTimer;
    public float spawnTimer = SpawnGrace;
    public bool isSwinging;
    public bool newSwing;
    public bool isBroken;

    private Vector3 prevPosition;
    private float prevPosUpdateTimer;
    private Quaternion swingDirection = Quaternion.Identity;
    private Vector3 swingStartDirection;
    private Quaternion targetYRotation = Quaternion.Identity;
    private Quaternion currentYRotation = Quaternion.Identity;
    private PlayerAvatar? playerAvatar;

    private Node hurtColliderRotation = null!;
    private Node swingPoint = null!;
    private ParticleSystem particles = null!;
    private ParticleSystem particlesGroundHit = null!;
    private Node forceGrabPoint = null!;
    private Node meshHealthy = null!;
    private Node meshBroken = null!;
    private HurtCollider hurtCollider = null!;
    private TrailRenderer trail = null!;
    private PhysGrabObject physGrabObject = null!;
    private ItemBattery itemBattery = null!;
    private ItemEquippable itemEquippable = null!;

    /// <summary>
    /// True for the whole stay in the inventory too, not just on the way in or out.
    /// </summary>
    private bool Equipping => itemEquippable.isEquipping || itemEquippable.isUnequipping || itemEquippable.isEquipped;

    protected override void OnStart()
    {
        hurtColliderRotation = Node.FindChild("Hurt Collider Rotation");
        swingPoint = Node.FindChild("Swing Point");
        particles = Node.FindChild("Particles").Find<ParticleSystem>(includeInactive: true);
        particlesGroundHit = Node.FindChild("Particles Ground Hit").Find<ParticleSystem>(includeInactive: true);
        forceGrabPoint = Node.FindChild("Force Grab Point");
        meshHealthy = Node.FindChild("Mesh Healthy");
        meshBroken = Node.FindChild("Mesh Broken");
        hurtCollider = Find<HurtCollider>(includeInactive: true);
        hurtCollider.Node.Active = false;
        trail = Find<TrailRenderer>(includeInactive: true);
        trail.Emitting = false;
        physGrabObject = Get<PhysGrabObject>();

        // The volume sits inside the weapon's own body, which it must not count as a hit.
        hurtCollider.ignoreObjects.Add(physGrabObject);
        itemBattery = Get<ItemBattery>();
        itemEquippable = Get<ItemEquippable>();
        // Starting from the present position keeps the first measured movement from being the
        // whole way from the origin.
        prevPosition = swingPoint.Position;

        // In the arena every player is fair game.
        if (KelmFunc.RunIsArena())
        {
            hurtCollider.playerDamage = hurtCollider.enemyDamage;
        }
    }

    protected override void OnFrame()
    {
        // Holds at 1 while grabbed and then falls to 0 within a second, so a weapon just let go
        // still gets its push in ActivateHitBox.
        grabbedTimer = physGrabObject.grabbed ? 1f : MathF.Max(grabbedTimer - Time.Delta, 0f);
        if (hitFreezeDelay > 0f)
        {
            // The freeze comes once, on the frame the delay crosses zero, since the outer check
            // fails from then on. It runs ahead of the gates below, so a pending freeze also comes
            // due on a broken or stowed weapon.
            hitFreezeDelay -= Time.Delta;
            if (hitFreezeDelay <= 0f)
            {
                physGrabObject.FreezeForces(hitFreeze, Vector3.Zero, Vector3.Zero);
            }
        }

        if (LevelGenerator.Instance == null || !LevelGenerator.Instance.Generated)
        {
            return;
        }

        if (spawnTimer > 0f)
        {
            spawnTimer -= Time.Delta;
            // Following the swing point here keeps the movement made during the grace from
            // counting as one big step when it ends.
            prevPosition = swingPoint.Position;
            swingTimer = 0f;
            return;
        }

        Countdown.Run(ref hitCooldown);
        Countdown.Run(ref enemyOrPVPDurabilityLossCooldown);
        Countdown.Run(ref groundHitCooldown);
        Countdown.Run(ref groundHitSoundTimer);
        if (EquippingGuard())
        {
            return;
        }

        soundSwingLoop.PlayLoop(hurtCollider.Node.Active, SwingLoopFade, SwingLoopFade, SwingLoopPitch);
        // Topping up the timer keeps a swing from running out by time while the master still
        // reports it. Once isSwinging turns false, at most 0.5 seconds are left.
        if (KelmFunc.IsNotMasterClient() && isSwinging)
        {
            swingTimer = ClientSwingHold;
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            if (itemBattery.batteryLife <= 0f)
            {
                MeleeBreak();
            }
            else
            {
                MeleeFix();
            }

            Countdown.Run(ref durabilityLossCooldown);
        }

        if (isBroken)
        {
            return;
        }

        Countdown.Run(ref hitSoundDelayTimer);
        TurnDamageVolume();
        // A swing ended here is closed by RunSwing in the same frame. RunSwing has to stay last,
        // because ActivateHitBox switches the trail on again in between.
        EndSwingGoingBack();
        if (isSwinging)
        {
            ActivateHitBox();
        }

        Countdown.Run(ref hitTimer);
        RunSwing();
    }

    public void OnStream(StateStream stream)
    {
        var was = isSwinging;
        stream.Sync(ref isSwinging);
        // Only the change from false to true starts a swing, so repeated values don't replay the
        // sound. If hitTimer blocks ActivateHitBox, newSwing stays set and OnFrame tries again.
        if (stream.IsReading && !was && isSwinging)
        {
            newSwing = true;
            ActivateHitBox();
        }
    }

    /// <summary>While it goes into or comes out of the inventory it can't hurt anybody.</summary>
    private bool EquippingGuard()
    {
        if (!Equipping)
        {
            return false;
        }

        hurtCollider.Node.Active = false;
        swingTimer = 0f;
        trail.Emitting = false;
        return true;
    }

    /// <summary>The damage volume faces the way the weapon moves, to the nearest quarter turn.</summary>
    private void TurnDamageVolume()
    {
        var moved = swingPoint.Position - prevPosition;
        if (moved.Length() <= HeadingStep)
        {
            return;
        }

        // The world heading is set first so that the yaw can be read relative to the parent; that
        // yaw is then snapped and the tilt dropped. A local yaw of 130 becomes 90, and 140 becomes
        // 180.
        hurtColliderRotation.Rotation = Quaternion.Look(moved, Vector3.Up);
        var yaw = hurtColliderRotation.LocalRotation.EulerAngles.Y;
        hurtColliderRotation.LocalRotation = Quaternion.Euler(0f, QuarterTurns(yaw), 0f);
    }

    /// <summary>A weapon drawn back against the way its swing began has finished that swing.</summary>
    private void EndSwingGoingBack()
    {
        // The second vector points from the present position to the previous one, so the product
        // nears 1 when the weapon moves straight against its first direction.
        var back = Vector3.Dot(swingStartDirection.Normalized, (prevPosition - swingPoint.Position).Normalized);
        if (back > (physGrabObject.grabbed ? HeldSwingEnd : FreeSwingEnd))
        {
            swingTimer = 0f;
        }
    }

    private void ActivateHitBox()
    {
        if (hitTimer > 0f)
        {
            return;
        }

        if (newSwing)
        {
            soundSwing.Play(Node.Position);
            swingStartDirection = swingPoint.Position - prevPosition;
            swingTimer = hitBoxTimer = SwingLife;
            if (grabbedTimer > 0f && KelmFunc.IsMasterClientOrSingleplayer())
            {
                // Scaling by mass gives light and heavy weapons the same acceleration: at mass 2 a
                // held weapon gets 300 and a loose one 150. Applied at the swing point, the force
                // can also turn the weapon.
                var push = (physGrabObject.grabbed ? 150f : 75f) * physGrabObject.rb.Mass;
                physGrabObject.rb.AddForceAt(swingDirection * Vector3.Forward * push, swingPoint.Position);
            }

            newSwing = false;
        }

        hurtCollider.Node.Active = true;
        trail.Emitting = true;
    }

    private void RunSwing()
    {
        if (swingTimer <= 0f)
        {
            // The trail stops with the swing, but the volume stays on until hitBoxTimer, refreshed
            // to 0.2 seconds during the swing, has run down.
            if (hitBoxTimer <= 0f)
            {
                hurtCollider.Node.Active = false;
            }
            else
            {
                hitBoxTimer -= Time.Delta;
            }

            trail.Emitting = false;
            if (KelmFunc.IsMasterClientOrSingleplayer())
            {
                isSwinging = false;
            }

            return;
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            isSwinging = true;
        }

        if (hitTimer <= 0f)
        {
            hitBoxTimer = HitBoxLife;
        }

        swingTimer -= Time.Delta;
    }

    /// <summary>An angle in degrees to the nearest multiple of 90, halves going to the even quarter.</summary>
    public static float QuarterTurns(float degrees) => MathF.Round(degrees / 90f, MidpointRounding.ToEven) * 90f;
}
