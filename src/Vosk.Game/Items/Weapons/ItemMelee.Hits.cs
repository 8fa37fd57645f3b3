/*
 * Spreads the weapon's strikes, its breaking and its mending to every peer. SwingHit and GroundHit
 * both lead to SwingHitRPC, told apart by its flag, while strikes on monsters and players have a
 * call of their own. Every peer that takes a call starts its own timers, but only the master takes
 * wear off itemBattery. MeleeBreak and MeleeFix send from the master alone, and their calls move
 * isBroken and physGrabObject.isMelee in opposite directions.
 */
namespace Vosk.Game;

public sealed partial class ItemMelee
{
    private const float HitCooldown = 0.3f;
    private const float HitSoundDelay = 0.1f;
    private const float HitBoxAfterHit = 0.05f;
    private const float NoHitBoxAfterHit = 0.5f;
    private const float DurabilityCooldown = 0.1f;
    private const float FreezeDelay = 0.06f;

    /// <summary>The damage volume struck something.</summary>
    public void SwingHit() => Network.Call(To.All, SwingHitRPC, true);

    /// <summary>The damage volume struck a monster or a player, which wears the weapon down anywhere.</summary>
    public void EnemyOrPVPSwingHit()
    {
        // The sender tests its own copy of the cooldown, which EnemyOrPVPSwingHitRPC starts on
        // every peer.
        if (enemyOrPVPDurabilityLossCooldown <= 0f)
        {
            Network.Call(To.All, EnemyOrPVPSwingHitRPC);
        }
    }

    /// <summary>The weapon struck the world while its hit box was up.</summary>
    public void GroundHit()
    {
        // SwingHitRPC sets hitTimer to 0.5 at each hit it accepts, which holds off a strike on the
        // world straight after one.
        if (hitTimer <= 0f && hitBoxTimer > 0f)
        {
            Network.Call(To.All, SwingHitRPC, false);
        }
    }

    private void MeleeBreak()
    {
        // MeleeBreakRPC sets isBroken, so later calls stop here until the weapon is mended.
        if (!isBroken && KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, MeleeBreakRPC);
        }
    }

    private void MeleeFix()
    {
        if (isBroken && KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, MeleeFixRPC);
        }
    }

    /// <summary>
    /// Each peer drops repeats by its own timers. Hits that cost durability and hits on the world
    /// have separate pairs, so a scrape along the ground does not use up the cooldown of a real
    /// hit.
    /// </summary>
    [Remote(From.Anyone)]
    private void SwingHitRPC(bool durabilityLoss)
    {
        if (durabilityLoss)
        {
            if (hitCooldown > 0f || hitSoundDelayTimer > 0f)
            {
                return;
            }

            (hitCooldown, hitSoundDelayTimer) = (HitCooldown, HitSoundDelay);
        }
        else
        {
            if (groundHitCooldown > 0f || groundHitSoundTimer > 0f)
            {
                return;
            }

            (groundHitCooldown, groundHitSoundTimer) = (HitCooldown, HitSoundDelay);
        }

        soundHit.Pitch = durabilityLoss ? 1f : 2f;
        soundHit.Play(Node.Position, durabilityLoss ? 1f : 0.5f);
        (durabilityLoss ? particles : particlesGroundHit).Play();
        // A held weapon is stopped dead by the blow. A kinematic body is left out, as velocity
        // does not drive it.
        if (physGrabObject.grabbed && !physGrabObject.rb.IsKinematic)
        {
            physGrabObject.rb.Velocity = physGrabObject.rb.AngularVelocity = Vector3.Zero;
        }

        // Only shortens the time left to the hit box: 0.2 seconds becomes 0.05, but 0.03 stays
        // 0.03.
        hitBoxTimer = MathF.Min(hitBoxTimer, HitBoxAfterHit);
        hitTimer = NoHitBoxAfterHit;
        if (durabilityLoss && KelmFunc.IsMasterClientOrSingleplayer())
        {
            // This wear counts only in a level and is held to one loss per DurabilityCooldown; the
            // loss in EnemyOrPVPSwingHitRPC has no level check.
            if (KelmFunc.RunIsLevel() && durabilityLossCooldown <= 0f)
            {
                durabilityLossCooldown = DurabilityCooldown;
                itemBattery.batteryLife -= durabilityDrain;
            }

            if (hitFreeze > 0f)
            {
                hitFreezeDelay = FreezeDelay;
            }
        }

        // Reached on every peer that accepted the hit, for strikes on the world too.
        onHit?.Invoke();
        KelmFunc.CameraShakeImpactDistance(Node.Position, 5f, 0.1f, 3f, 10f);
    }

    [Remote(From.Anyone)]
    private void EnemyOrPVPSwingHitRPC()
    {
        enemyOrPVPDurabilityLossCooldown = DurabilityCooldown;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            itemBattery.batteryLife -= durabilityDrainOnEnemiesAndPVP;
        }
    }

    [Remote(From.Master)]
    private void MeleeBreakRPC()
    {
        // isMelee is cleared below, so a repeated call changes nothing and plays no second burst.
        if (!physGrabObject.isMelee)
        {
            return;
        }

        particles.Play();
        physGrabObject.isMelee = false;
        physGrabObject.forceGrabPoint = null;
        itemBattery.BatteryToggle(false);
        isBroken = true;
        hurtCollider.Node.Active = false;
        trail.Emitting = false;
        meshHealthy.Active = false;
        meshBroken.Active = true;
    }

    [Remote(From.Master)]
    private void MeleeFixRPC()
    {
        if (physGrabObject.isMelee)
        {
            return;
        }

        particles.Play();
        physGrabObject.isMelee = true;
        // Gives back the grab point that MeleeBreakRPC cleared.
        physGrabObject.forceGrabPoint = forceGrabPoint;
        itemBattery.BatteryToggle(true);
        isBroken = false;
        meshHealthy.Active = true;
        meshBroken.Active = false;
    }
}
