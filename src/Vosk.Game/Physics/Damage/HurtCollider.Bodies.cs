/*
 * Applies a hit to a body: takes off or breaks its hinge, destroys it, or damages and pushes it.
 * TouchBody asks CanHit first, lets HitBody choose the outcome and raises the events if that
 * counts as a hit. PhysObjectHurt does the damage and the push; the enemy code shares it and reads
 * applyForce and applyTorque afterwards.
 */
namespace Vosk.Game;

public sealed partial class HurtCollider
{
    private const float DisarmingForce = 5f;
    private const float LaunchMemory = 10f;

    public bool physLogic = true;
    public bool physDestroy = true;
    public bool physHingeDestroy = true;
    public bool physHingeBreak;
    public BreakImpact physImpact = BreakImpact.Medium;
    public float physDamageCooldown = 0.25f;
    public float physHitForce;
    public float physHitTorque;
    public bool physRayCast;

    public Action? onImpactPhysObject;

    // The latest push, which lasts from one hit to the next.
    private Vector3 applyForce;
    private Vector3 applyTorque;

    private void TouchBody(PhysGrabObject body)
    {
        // CanHit comes first and starts the cooldown, so a body without an impact detector takes
        // one as well.
        if (
            CanHit(body.Node, physDamageCooldown, physRayCast, body.centerPoint)
            && body.hasImpactDetector
            && HitBody(body)
        )
        {
            onImpactAny?.Invoke();
            onImpactPhysObject?.Invoke();
        }
    }

    private bool HitBody(PhysGrabObject body)
    {
        // The order ranks the outcomes. A hinge goes before the body, so with the defaults this
        // hit takes the hinge off and does not reach DestroyObject.
        if (body.hasHinge && physHingeDestroy)
        {
            body.hinge.DestroyHinge();
        }
        else if (body.hasHinge && physHingeBreak && body.hinge.joint != null)
        {
            body.hinge.joint.BreakForce = body.hinge.joint.BreakTorque = 0f;
        }
        else if (!physDestroy)
        {
            // This is the one branch that can answer false: with no impact and no force nothing
            // happened, so no event is raised.
            return PhysObjectHurt(body, physImpact, physHitForce, physHitTorque);
        }
        else if (body.impactDetector.destroyDisable)
        {
            PhysObjectHurt(body, BreakImpact.Heavy, 50f, 30f, destroyLaunch: true);
        }
        else if (body.hasHinge)
        {
            body.hinge.DestroyHinge();
        }
        else
        {
            body.impactDetector.DestroyObject();
        }

        return true;
    }

    private bool PhysObjectHurt(
        PhysGrabObject body,
        BreakImpact impact,
        float hitForce,
        float hitTorque,
        bool destroyLaunch = false
    )
    {
        // The flags are or-ed in, so a break that was asked for earlier is kept.
        body.lightBreakImpulse |= impact == BreakImpact.Light;
        body.mediumBreakImpulse |= impact == BreakImpact.Medium;
        body.heavyBreakImpulse |= impact == BreakImpact.Heavy;

        // What an enemy knocks away must not hurt that enemy in turn.
        var breaks = impact != BreakImpact.None;
        if (breaks && enemyHost != null && body.playerGrabbing.Count == 0 && !body.impactDetector.isEnemy)
        {
            body.impactDetector.enemyInteractionTimer = 2f;
        }

        // Without force the torque is skipped too, and applyForce and applyTorque keep their
        // former values.
        if (hitForce <= 0f)
        {
            return breaks;
        }

        if (hitForce >= DisarmingForce)
        {
            var alone = !KelmFunc.IsMultiplayer();
            body.ReleaseHolders(alone ? 2f : 1f, physGrabEnded: alone);
        }

        var direction = DirectionTo(body.centerPoint);
        applyForce = WithinSpread(direction) * hitForce;
        // The cross product lies across the push, so the torque tips the body's top the way it is
        // pushed. A push along its up axis gives none.
        applyTorque = Vector3.Cross(body.Node.Up, direction) * hitTorque;
        // AimLaunch replaces the push just worked out, so it must run before AddForce.
        if (destroyLaunch && !body.rb.IsKinematic)
        {
            AimLaunch(body.rb, body.impactDetector);
        }

        body.rb.AddForce(applyForce, ForceMode.Impulse);
        body.rb.AddTorque(applyTorque, ForceMode.Impulse);
        return true;
    }

    /// <summary>Throws out what can't be destroyed; every third time far to the side, in case it keeps falling back.</summary>
    private void AimLaunch(Body rb, PhysGrabObjectImpactDetector detector)
    {
        rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        detector.destroyDisableLaunchesTimer = LaunchMemory;
        var sideways = Random.OnUnitSphere.Flat * 4f;
        // The counter runs 1, 2, 3: the third launch gets up to 80 sideways instead of 4, and
        // counting starts again from 0.
        if (++detector.destroyDisableLaunches > 2)
        {
            sideways *= 20f;
            detector.destroyDisableLaunches = 0;
        }

        // Multiplied by mass, the impulse gives light and heavy bodies the same upward speed of
        // 20.
        applyForce = (sideways + Vector3.Up * 20f) * rb.Mass;
        applyTorque = Random.OnUnitSphere * 0.25f * rb.Mass;
    }
}
