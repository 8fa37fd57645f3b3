/*
 * Hurts, pushes and sometimes stuns an enemy that this body strikes. HitEnemy asks whether the
 * body counts as a weapon and is fast enough, then whether the target can be hurt and IsHeadingFor
 * confirms it as the one struck. It answers true only after dealing the blow, which ends in Stun
 * and may cost the weapon itself.
 */
namespace Vosk.Game;

// Valuables, stunned enemies and loose doors are weapons against enemies.
public sealed partial class PhysGrabObjectImpactDetector
{
    private const float EnemyHitSpeed = 2f;
    private const float EnemyStunTime = 2f;
    private const float MassThatStunsHeavyEnemies = 2f;

    private bool HitEnemy(Node touched, int level)
    {
        // A loose door needs a level above 0. The others pass at level 0 too, where damage and
        // push both come to zero.
        var isWeapon = isValuable || isEnemy || (isBrokenHinge && level > 0);
        if (
            !isWeapon
            || !DoesDamage
            || enemyInteractionTimer > 0f
            || previousPreviousVelocityRaw.Length() <= EnemyHitSpeed
        )
        {
            return false;
        }

        if (touched.Tag != Tags.Enemy || !touched.TryGet<EnemyRigidbody>(out var target) || !target.enemy.HasHealth)
        {
            return false;
        }

        var health = target.enemy.Health;
        var direction = (target.physGrabObject.centerPoint - contactPoint).Normalized;
        if (!health.objectHurt || health.objectHurtDisableTimer > 0f || !IsHeadingFor(target, direction))
        {
            return false;
        }

        // Mass 2 at level 3 gives 2 * 0.5 * 10 * 3 = 30, and a multiplier of 0.5 makes that 15.
        health.Hurt(
            Calc.RoundToInt(MathF.Round(rb.Mass * 0.5f * 10f * level) * health.objectHurtMultiplier),
            -direction
        );
        if (health.onObjectHurt is { } onObjectHurt)
        {
            // The last holder is named only while grabbedTimer runs, and before the callback,
            // which can then read it.
            health.onObjectHurtPlayer = physGrabObject.grabbedTimer > 0f ? physGrabObject.lastPlayerGrabbing : null;
            onObjectHurt();
        }

        target.rb.AddForce(direction * 2f * level, ForceMode.Impulse);
        // This axis tips the enemy's top over in the direction of the blow.
        target.rb.AddTorque(Vector3.Cross(target.Node.Up, direction) * 2f * level, ForceMode.Impulse);
        Stun(target.enemy);
        return true;
    }

    private bool IsHeadingFor(EnemyRigidbody target, Vector3 direction)
    {
        EnemyRigidbody? met = null;
        foreach (var hit in rb.Sweep(Calc.Lerp(previousPreviousVelocityRaw.Normalized, direction, 0.5f), SweepDistance))
        {
            met = hit.Node.Get<EnemyRigidbody>();
            if (met == target)
            {
                return true;
            }
        }

        // met holds what the last sweep hit gave. Another enemy there rules the target out; if it
        // is null, the target may already be touching, so the space around the contact is
        // searched.
        if (met != null)
        {
            return false;
        }

        foreach (
            var collider in Physics.OverlapSphere(contactPoint, ContactReach, KelmFunc.LayerMaskGetPhysGrabObject())
        )
        {
            if (collider.FindAbove<EnemyRigidbody>() == target)
            {
                return true;
            }
        }

        return false;
    }

    private void Stun(Enemy enemy)
    {
        // Valuables stun anything below Heavy, and heavier enemies only from mass 2. Loose doors
        // stun up to Medium, and enemies used as weapons stun nothing.
        var heavyEnough = isValuable
            ? enemy.Type < EnemyType.Heavy || valuableObject.physAttributePreset.mass >= MassThatStunsHeavyEnemies
            : isBrokenHinge && enemy.Type <= EnemyType.Medium;
        if (!heavyEnough || !enemy.HasStateStunned || !enemy.Health.objectHurtStun)
        {
            return;
        }

        enemy.StateStunned.Set(EnemyStunTime);
        // Only a loose door gets this far without being a valuable, and it is used up by the stun.
        if (!isValuable)
        {
            DestroyObject();
        }
    }
}
