/*
 * Places enemies in the level, finds things near them and passes requests on to them. EnemySpawn
 * asks the enemy for a level point and tests it with one of the two overlap checks; a failure
 * despawns the enemy with a short timer. The list of spawned enemies in EnemyDirector is shared
 * state: EnemyGetNearest searches it, and the two index methods translate between an enemy and its
 * place in it. An index therefore names the same enemy only while the list keeps its order.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>Puts an enemy on a free point away from the players, or despawns it to try again soon.</summary>
    public static bool EnemySpawn(Enemy enemy)
    {
        // The debug switch widens the range asked for from 18 to 35 to anything up to FarAway, so
        // that a close point can be taken.
        var point = EnemyDirector.instance.debugSpawnClose
            ? enemy.TeleportToPoint(0f, FarAway)
            : enemy.TeleportToPoint(18f, 35f);
        if (point != null)
        {
            // Set as soon as a point is found, even if the check below then rejects it and the
            // enemy despawns.
            enemy.EnemyParent.firstSpawnPointUsed = true;
            // Without a rigidbody there are no colliders to measure, so a sphere of radius 1
            // around the point is tested instead.
            var blocked = enemy.HasRigidbody
                ? EnemyPhysObjectBoundingBoxCheck(enemy.Node.Position, point.Node.Position, enemy.Rigidbody.rb)
                : EnemyPhysObjectSphereCheck(point.Node.Position, 1f);
            if (!blocked)
            {
                return true;
            }
        }

        enemy.EnemyParent.Despawn();
        enemy.EnemyParent.DespawnedTimerSet(Random.Range(2f, 3f), true);
        return false;
    }

    /// <summary>Whether a body, moved from one position to the other, would crowd a grabbable thing.</summary>
    public static bool EnemyPhysObjectBoundingBoxCheck(
        Vector3 _currentPosition,
        Vector3 _checkPosition,
        Body _rigidbody
    )
    {
        const float Clearance = 1.2f;
        // An empty box marks that no collider has been seen yet. The loop replaces it with the
        // first collider's bounds rather than growing it, or else the node's position would always
        // be counted in.
        var bounds = new Bounds(_rigidbody.Node.Position, Vector3.Zero);
        foreach (var collider in _rigidbody.FindAll<Collider>())
        {
            bounds = bounds.Size == Vector3.Zero ? collider.Bounds : bounds.Including(collider.Bounds);
        }

        // Moving the box by the step between the two positions keeps its offset from the node. A
        // centre at (1, 2, 0), moved from (1, 0, 0) to (10, 0, 0), lands on (10, 2, 0).
        var center = bounds.Center + _checkPosition - _currentPosition;
        foreach (
            var collider in Physics.OverlapBox(
                center,
                bounds.Extents * Clearance,
                Quaternion.Identity,
                LayerMaskGetPhysGrabObject()
            )
        )
        {
            // The body's own colliders can lie within the tested box, and must not count as an
            // obstacle.
            if (collider.Body != _rigidbody)
            {
                return true;
            }
        }

        return false;
    }

    public static bool EnemyPhysObjectSphereCheck(Vector3 _position, float _radius) =>
        Physics.OverlapSphere(_position, _radius, LayerMaskGetPhysGrabObject()).Count > 0;

    /// <summary>The centre of the nearest loose thing within 3 m, or zero.</summary>
    public static Vector3 EnemyGetNearestPhysObject(Enemy enemy)
    {
        var center = enemy.CenterTransform.Position;
        // Starting from infinity lets the first loose thing win. Distance is measured to a thing's
        // centre while the search touches colliders, so the answer can lie a little beyond 3 m.
        var (nearest, least) = (Vector3.Zero, float.PositiveInfinity);
        foreach (var collider in Physics.OverlapSphere(center, 3f, LayerMask.Of(Layers.PhysGrabObject)))
        {
            var thing = collider.FindAbove<PhysGrabObject>();
            if (
                thing != null
                && !thing.Has<EnemyRigidbody>()
                && Vector3.Distance(center, thing.centerPoint) is var distance
                && distance < least
            )
            {
                (nearest, least) = (thing.centerPoint, distance);
            }
        }

        return nearest;
    }

    public static Enemy? EnemyGetNearest(Vector3 _position, float _maxDistance, bool _raycast)
    {
        Enemy? nearest = null;
        foreach (var parent in EnemyDirector.instance.enemiesSpawned)
        {
            // An enemy stays in the list while its despawn timer runs, so it has to be skipped
            // here.
            if (parent.DespawnedTimer > 0f)
            {
                continue;
            }

            var center = parent.Enemy.CenterTransform.Position;
            var distance = Vector3.Distance(_position, center);
            // Each hit lowers _maxDistance to its own distance, so a later enemy must be strictly
            // nearer. The wall test comes last and runs only for enemies that would win.
            if (distance < _maxDistance && !(_raycast && WallBetween(_position, center, LayerMaskGetVisionObstruct())))
            {
                (nearest, _maxDistance) = (parent.Enemy, distance);
            }
        }

        return nearest;
    }

    /// <summary>How remote calls name an enemy; -1 is none.</summary>
    public static int EnemyGetIndex(Enemy? _enemy) =>
        _enemy == null ? -1 : EnemyDirector.instance.enemiesSpawned.IndexOf(_enemy.EnemyParent);

    /// <summary>
    /// The range check turns the -1 for none into null, and likewise an index that the list no
    /// longer reaches.
    /// </summary>
    public static Enemy? EnemyGetFromIndex(int _enemyIndex) =>
        _enemyIndex >= 0 && _enemyIndex < EnemyDirector.instance.enemiesSpawned.Count
            ? EnemyDirector.instance.enemiesSpawned[_enemyIndex].Enemy
            : null;

    public static bool EnemySpawnIdlePause() => EnemyDirector.instance.spawnIdlePauseTimer > 0f;

    /// <summary>Answers true once for each request to leave.</summary>
    public static bool EnemyForceLeave(Enemy enemy)
    {
        // Reading clears the flag, so two callers that ask about the same enemy would take
        // requests from each other.
        var requested = enemy.EnemyParent.forceLeave;
        enemy.EnemyParent.forceLeave = false;
        return requested;
    }

    public static void EnemyCartJump(Enemy enemy) => AllowCartJump(enemy, 0.1f);

    public static void EnemyCartJumpReset(Enemy enemy) => AllowCartJump(enemy, 0f);

    public static void EnemyInvestigate(Vector3 position, float range) =>
        EnemyDirector.instance.SetInvestigate(position, range);

    /// <summary>Drains the battery of an item that holds an enemy, and stuns the enemy after a while.</summary>
    public static void ItemAffectEnemyBatteryDrain(
        EnemyParent? _enemyParent,
        ItemBattery? _itemBattery,
        float tumbleEnemyTimer,
        float _deltaTime,
        float _multiplier = 1f
    )
    {
        if (
            _enemyParent == null
            || _itemBattery == null
            || _enemyParent.Find<Body>() is not { } body
            || _enemyParent.Find<Enemy>() is not { } enemy
        )
        {
            return;
        }

        // The drain per second follows the body's mass within narrow limits: at Difficulty1 a mass
        // of 7 gives 3.5, while a mass of 10 would give 5 and is held at 4. Other difficulties
        // drain nothing and never stun, since no timer exceeds infinity.
        var (drain, stunAfter) = _enemyParent.difficulty switch
        {
            EnemyParent.Difficulty.Difficulty1 => (Calc.Clamp(body.Mass * 0.5f, 3f, 4f), 1.5f),
            EnemyParent.Difficulty.Difficulty2 => (Calc.Clamp(body.Mass * 0.85f, 5f, 6f), 3f),
            EnemyParent.Difficulty.Difficulty3 => (Calc.Clamp(body.Mass, 7f, 8f), 4f),
            _ => (0f, float.PositiveInfinity),
        };
        _itemBattery.batteryLife -= _multiplier * drain * _deltaTime;
        // The timer is the caller's and is not reset here, so each call past the limit sets the
        // stun again.
        if (tumbleEnemyTimer > stunAfter && enemy.HasStateStunned)
        {
            enemy.StateStunned.Set(1f);
        }
    }

    /// <summary>
    /// Overwrites the timer, so a new call replaces the time left instead of adding to it, and zero
    /// ends the permission. Enemies that cannot jump are left alone.
    /// </summary>
    private static void AllowCartJump(Enemy enemy, float seconds)
    {
        if (enemy.HasJump)
        {
            enemy.Jump.cartJumpTimer = seconds;
        }
    }
}
