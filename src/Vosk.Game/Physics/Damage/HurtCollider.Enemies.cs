/*
 * Finds the enemy behind a touched collider and kills, stuns, freezes, pushes or damages it. Hits
 * enter on the master through TouchEnemy and EnemyHurtRigidbody and meet in HitEnemy, which checks
 * cooldown and walls, lets EnemyHurt apply the effects and raises the events. Stagger pushes the
 * enemy's body with PhysObjectHurt, whose stored push then gives the damage its direction.
 */
namespace Vosk.Game;

public sealed partial class HurtCollider
{
    public bool enemyLogic = true;

    /// <summary>The enemy whose attack this is. It is never hurt by it, and is blamed for the players it kills.</summary>
    public Enemy? enemyHost;
    public bool enemyKill = true;
    public bool enemyStun = true;
    public float enemyStunTime = 2f;

    /// <summary>The heaviest class that it stuns.</summary>
    public EnemyType enemyStunType = EnemyType.Medium;
    public float enemyFreezeTime = 0.1f;
    public BreakImpact enemyImpact = BreakImpact.Medium;
    public int enemyDamage;
    public float enemyDamageCooldown = 0.25f;
    public float enemyHitForce;
    public float enemyHitTorque;
    public bool enemyRayCast;

    /// <summary>Whether any collider that belongs to an enemy counts as its body.</summary>
    public bool enemyHitTriggers = true;

    public Action? onImpactEnemy;
    public Enemy onImpactEnemyEnemy = null!;

    private void TouchEnemy(Node node)
    {
        if (node.FindAbove<Enemy>() is { HasRigidbody: false } enemy)
        {
            HitEnemy(enemy, enemy.Node, enemy.Node.Position);
        }

        if (
            enemyHitTriggers
            && node.FindAbove<EnemyParent>() is { } parent
            && parent.Find<EnemyRigidbody>() is { } enemyBody
        )
        {
            EnemyHurtRigidbody(enemyBody, enemyBody.physGrabObject);
        }
    }

    private void EnemyHurtRigidbody(EnemyRigidbody enemyBody, PhysGrabObject body)
    {
        if (enemyDamageCooldown > 0f)
        {
            // The cooldown is kept under the body's node, so touches that come through TouchEnemy
            // and through TouchGrabbable share it, however many colliders the enemy has.
            HitEnemy(enemyBody.enemy, body.Node, body.centerPoint);
        }
    }

    private void HitEnemy(Enemy enemy, Node target, Vector3 position)
    {
        // CanHit runs before EnemyHurt, so the host gets a cooldown entry too, though nothing
        // happens to it.
        if (CanHit(target, enemyDamageCooldown, enemyRayCast, position) && EnemyHurt(enemy))
        {
            onImpactAny?.Invoke();
            // This is set before onImpactEnemy is raised, so that its handlers can read which
            // enemy was hit.
            onImpactEnemyEnemy = enemy;
            onImpactEnemy?.Invoke();
        }
    }

    private bool EnemyHurt(Enemy enemy)
    {
        if (enemy == enemyHost || !enemyLogic)
        {
            return false;
        }

        if (enemyKill && enemy.HasHealth)
        {
            // Taking the whole current health does not end the method: stun, push and enemyDamage
            // still follow. The despawn branch, for enemies without health, returns at once.
            enemy.Health.Hurt(enemy.Health.healthCurrent, Node.Forward);
        }
        else if (enemyKill && enemy.HasStateDespawn)
        {
            enemy.EnemyParent.SpawnedTimerSet(0f);
            enemy.CurrentState = EnemyState.Despawn;
            return true;
        }

        // The comparison relies on EnemyType running from light to heavy.
        if (enemyStun && enemy.HasStateStunned && enemy.Type <= enemyStunType)
        {
            enemy.StateStunned.Set(enemyStunTime);
        }

        // Stagger goes first, because the push it leaves in applyForce gives the damage below its
        // direction.
        Stagger(enemy);
        if (enemyDamage > 0 && enemy.HasHealth)
        {
            enemy.Health.Hurt(enemyDamage, applyForce.Normalized);
        }

        return true;
    }

    private void Stagger(Enemy enemy)
    {
        var freezes = enemyFreezeTime > 0f;
        if (freezes)
        {
            enemy.Freeze(enemyFreezeTime);
        }

        if (!enemy.HasRigidbody)
        {
            return;
        }

        PhysObjectHurt(enemy.Rigidbody.physGrabObject, enemyImpact, enemyHitForce, enemyHitTorque);
        if (freezes)
        {
            // PhysObjectHurt has to come before this, since it fills the two values handed over
            // here.
            enemy.Rigidbody.FreezeForces(applyForce, applyTorque);
        }
    }
}
