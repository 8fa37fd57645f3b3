/*
 * Checks at intervals what lies in a box under an enemy, to set grounded and to start jumps off
 * marked surfaces. Logic runs Probe in an endless loop, and readers of grounded see the last
 * probe's answer until the next one. GroundedDisable holds grounded at false for a time, but jump
 * surfaces are still looked for meanwhile.
 */
namespace Vosk.Game;

/// <summary>A box under an enemy's body that tells whether it stands on something, and finds jump surfaces.</summary>
public sealed class EnemyGrounded : EnemyRoutine
{
    private const float LeastLead = 0.5f;

    private static readonly LayerMask Ground = LayerMask.Of(
        Layers.Default,
        Layers.PhysGrabObject,
        Layers.PhysGrabObjectHinge,
        Layers.PhysGrabObjectCart
    );

    public required Enemy enemy;

    /// <summary>A trigger whose node has scale 1 and position 0.</summary>
    public required BoxCollider boxCollider;

    public bool grounded;

    /// <summary>
    /// Lowered after each probe by the whole interval. With a jump, 0.1 blocks the next two probes,
    /// at 0.1 and 0.05, and the third may ground it again.
    /// </summary>
    private float groundedDisableTimer;

    protected override void OnCreate()
    {
        enemy.Grounded = this;
        // A failed demand is only logged, and the enemy runs on with the wrong setup.
        Demand(boxCollider.IsTrigger, "EnemyGrounded: Collider is not a trigger on ");
        Demand(boxCollider.Node.LocalScale == Vector3.One, "EnemyGrounded: Scale is not 1 on ");
        Demand(boxCollider.Node.LocalPosition == Vector3.Zero, "EnemyGrounded: Position is not 0 on ");
    }

    public void GroundedDisable(float _time) => groundedDisableTimer = _time;

    protected override IEnumerator<Wait> Logic()
    {
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            Probe();
            // An enemy that can jump needs to notice take-off and landing sooner.
            var interval = enemy.HasJump ? 0.05f : 0.25f;
            groundedDisableTimer -= interval;
            yield return Wait.Seconds(interval);
        }
    }

    private void Demand(bool holds, string complaint)
    {
        if (!holds)
        {
            Log.Error(complaint + FindAbove<EnemyParent>().Node.Name);
        }
    }

    private void Probe()
    {
        grounded = false;
        var box = boxCollider.Node;
        var halfExtents = Vector3.Abs(box.Rotation * (boxCollider.Size * box.WorldScale * 0.5f));
        foreach (
            var collider in Physics.OverlapBox(
                boxCollider.Bounds.Center,
                halfExtents,
                box.Rotation,
                Ground,
                triggers: false
            )
        )
        {
            // The ground layers include grabbable objects, so its own body could turn up here.
            // Other enemies' bodies don't count as ground either.
            if (collider.FindAbove<EnemyRigidbody>() != null)
            {
                continue;
            }

            if (enemy.HasJump && enemy.Jump.surfaceJump && collider.TryGet<EnemyJumpSurface>(out var surface))
            {
                JumpIfLedAlong(surface.Node.ToWorldDirection(surface.jumpDirection));
            }

            // One collider is enough, and later ones can't undo it.
            grounded |= groundedDisableTimer <= 0f;
        }
    }

    private void JumpIfLedAlong(Vector3 direction)
    {
        // With a body, the lead is how far the hub has got ahead of it. For a direction of length
        // 1, a hub 0.8 ahead along it triggers the jump, while one 0.8 to the side gives 0 and
        // doesn't.
        var lead = enemy.HasRigidbody ? enemy.Node.Position - enemy.Rigidbody.Node.Position : enemy.Node.Forward;
        if (Vector3.Dot(lead, direction) > LeastLead)
        {
            enemy.Jump.SurfaceJumpTrigger(direction);
        }
    }
}
