/*
 * Runs a gun from its switch to its shot. Each frame every peer animates the trigger and, where
 * its own player holds the gun, sets the beam's distance; past the role check in OnFrame, the
 * master alone aims the gun, reads the switch in PullTrigger and counts the cooldown. PullTrigger
 * and Misfire both go through Shoot, which calls ShootRPC on all peers. The switch, the battery
 * and the grab state live in sibling scripts, which OnCreate looks up before the rest of the class
 * uses them.
 */
namespace Vosk.Game;

/// <summary>
/// Every gun. Each flip of its switch pulls the trigger once; the master fires, casts the bullets' rays and spends the
/// battery, and every peer sees the shot and each bullet.
/// </summary>
public sealed partial class ItemGun : Script
{
    private const float TriggerSpeed = 4f;
    private const float TriggerDegrees = 45f;
    private const float CrouchLift = 0.5f;
    private const float TurningDrag = 40f;
    private const float TurningTorque = 6f;
    private const float EmptyTorque = 0.1f;
    /// <summary>
    /// About one pull in 10,000 still fires on an empty battery, when the draw in Shoot is exactly
    /// 0.
    /// </summary>
    private const int EmptyOdds = 10000;

    public int numberOfBullets = 1;
    public float gunRandomSpread;
    public float gunRange = 50f;
    public float distanceKeep = 0.8f;
    public float gunRecoilForce = 1f;
    public float cameraShakeMultiplier = 1f;
    public float torqueMultiplier = 1f;
    public float grabStrengthMultiplier = 1f;
    public float shootCooldown = 1f;
    public float batteryDrain = 0.1f;
    public bool batteryDrainFullBar;
    public int batteryDrainFullBars = 1;
    public float misfirePercentageChange = 50f;
    public float grabVerticalOffset = -0.2f;
    public float aimVerticalOffset = -10f;
    public float investigateRadius = 20f;

    public required Curve shootLineWidthCurve;
    public required Node gunMuzzle;
    public required Node gunTrigger;
    public required Template bulletPrefab;
    public required Template muzzleFlashPrefab;
    public required Sound soundShoot;
    public required Sound soundShootGlobal;
    public required Sound soundNoAmmoClick;
    public required Sound soundHit;

    /// <summary>
    /// Seconds until a pull can fire again, set and counted down on the master alone.
    /// </summary>
    public float shootCooldownTimer;
    /// <summary>
    /// The switch as PullTrigger last saw it. A difference from itemToggle is a pull, whether the
    /// switch went on or off.
    /// </summary>
    public bool prevToggleState;

    private Curve triggerAnimationCurve = null!;
    /// <summary>
    /// Progress through the animation curve from 0 to 1, where 1 is at rest.
    /// </summary>
    private float triggerAnimationEval = 1f;
    private bool triggerAnimationActive;
    private bool heldOnce;
    private PhysGrabObject physGrabObject = null!;
    private ItemToggle itemToggle = null!;
    private ItemBattery itemBattery = null!;
    private ItemEquippable itemEquippable = null!;

    private bool BatteryEmpty => itemBattery.batteryLife <= 0f;

    protected override void OnCreate()
    {
        physGrabObject = Get<PhysGrabObject>();
        itemToggle = Get<ItemToggle>();
        itemBattery = Get<ItemBattery>();
        itemEquippable = Get<ItemEquippable>();
    }

    protected override void OnStart() => triggerAnimationCurve = AssetManager.instance.animationCurveClickInOut;

    protected override void OnFrame()
    {
        // Latches at the first grab and stays set after the gun is dropped, which is when Misfire
        // needs it.
        heldOnce |= physGrabObject.grabbed;
        if (physGrabObject.grabbed && physGrabObject.heldByLocalPlayer)
        {
            PhysGrabber.instance.OverrideGrabDistance(distanceKeep);
        }

        AnimateTrigger();
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        // The held flag can outlast the last holder by a frame.
        if (physGrabObject.grabbed && physGrabObject.playerGrabbing.Count > 0)
        {
            Aim();
        }

        PullTrigger();
        Countdown.Run(ref shootCooldownTimer);
    }

    /// <summary>
    /// Checks the battery, but neither the cooldown nor who is calling. Both callers here reach it
    /// on the master alone, as ShootRPC is marked for calls from the master.
    /// </summary>
    public void Shoot()
    {
        if (BatteryEmpty && Random.Range(0, EmptyOdds) != 0)
        {
            return;
        }

        Network.Call(To.All, ShootRPC);
    }

    /// <summary>A dropped gun may go off when it lands hard, but never one in a hand or one nobody has held.</summary>
    public void Misfire()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || physGrabObject.grabbed || !heldOnce)
        {
            return;
        }

        // A value of 50 beats the draws 0 to 49, and 0 beats none. A misfire neither waits for the
        // cooldown nor starts it.
        if (misfirePercentageChange > Random.Range(0, 100))
        {
            Shoot();
        }
    }

    /// <summary>
    /// Rewinds to 0 even in mid-swing, so a quick second pull shows the whole motion again.
    /// </summary>
    public void StartTriggerAnimation()
    {
        triggerAnimationActive = true;
        triggerAnimationEval = 0f;
    }

    /// <summary>
    /// Does nothing on a guest; the master's one call draws the bullet on every peer.
    /// </summary>
    public void ShootBullet(Vector3 endPosition, bool hit)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, ShootBulletRPC, endPosition, hit);
        }
    }

    public void MuzzleFlash() => muzzleFlashPrefab.Spawn(gunMuzzle.Position, gunMuzzle.Rotation, gunMuzzle);

    private void AnimateTrigger()
    {
        if (!triggerAnimationActive)
        {
            return;
        }

        // At a speed of 4 the swing takes a quarter of a second. The cap keeps the curve from
        // being read past 1.
        triggerAnimationEval = MathF.Min(triggerAnimationEval + TriggerSpeed * Time.Delta, 1f);
        var angle = triggerAnimationCurve.Evaluate(triggerAnimationEval) * TriggerDegrees;
        gunTrigger.LocalRotation = Quaternion.Euler(angle, 0f, 0f);
        // Sets the trigger back to rest exactly, whatever value the curve ends on.
        if (triggerAnimationEval >= 1f)
        {
            gunTrigger.LocalRotation = Quaternion.Identity;
            triggerAnimationActive = false;
        }
    }

    /// <summary>Holds the gun level in the hand, a little lower while its holder crouches, unless someone turns it.</summary>
    private void Aim()
    {
        // The first holder alone decides the height. Index 0 exists because OnFrame checks the
        // count before it calls Aim.
        var first = physGrabObject.playerGrabbing[0].playerAvatar;
        var crouching = first != null && (first.isCrouching || first.isCrawling);
        var turning = physGrabObject.playerGrabbing.Exists(static holder => holder.isRotating);
        if (!turning)
        {
            physGrabObject.TurnXYZ(
                Quaternion.Euler(aimVerticalOffset, 0f, 0f),
                Quaternion.Identity,
                Quaternion.Identity
            );
        }

        // With the default offset, a holder who crouches or crawls moves the value from -0.2 to
        // 0.3.
        physGrabObject.OverrideGrabVerticalPosition(grabVerticalOffset + (crouching ? CrouchLift : 0f));
        // While someone turns the gun, drag and torque come from these constants, and the return
        // skips the gun's own multipliers and the torque for an empty battery.
        if (turning)
        {
            physGrabObject.OverrideAngularDrag(TurningDrag);
            physGrabObject.OverrideTorqueStrength(TurningTorque);
            return;
        }

        if (grabStrengthMultiplier != 1f)
        {
            physGrabObject.OverrideGrabStrength(grabStrengthMultiplier);
        }

        if (torqueMultiplier != 1f)
        {
            physGrabObject.OverrideTorqueStrength(torqueMultiplier);
        }

        // Comes after torqueMultiplier, so an empty gun's last request is for a torque of 0.1.
        if (BatteryEmpty)
        {
            physGrabObject.OverrideTorqueStrength(EmptyTorque);
        }
    }

    /// <summary>Each change of the switch is one pull. A pull during the cooldown is spent without a shot.</summary>
    private void PullTrigger()
    {
        if (itemToggle.toggleState == prevToggleState)
        {
            return;
        }

        // Putting the gun away switches it off, which is no pull: it would fire from the holder's pocket.
        if (itemEquippable.isEquipped)
        {
            // Noting the new state keeps this change from counting as a pull later, when the gun
            // is taken out again.
            prevToggleState = itemToggle.toggleState;
            return;
        }

        if (shootCooldownTimer <= 0f)
        {
            Shoot();
            // Starts even when Shoot returned without firing because the battery was empty.
            shootCooldownTimer = shootCooldown;
        }

        // Stands outside the cooldown check, so an empty gun clicks and kicks even on a pull made
        // too soon to fire.
        if (BatteryEmpty)
        {
            soundNoAmmoClick.Play(Node.Position);
            StartTriggerAnimation();
            KelmFunc.CameraShakeImpact(1f, 0.1f);
            physGrabObject.rb.AddForceAt(-gunMuzzle.Forward, gunMuzzle.Position, ForceMode.Impulse);
        }

        prevToggleState = itemToggle.toggleState;
    }
}
