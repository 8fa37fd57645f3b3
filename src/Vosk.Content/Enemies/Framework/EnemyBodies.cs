/*
 * Turns a node into an enemy's physical body and returns its EnemyRigidbody. Build first makes the
 * node grabbable and gives it a capsule, then hangs a ground probe below it, because EnemyGrounded
 * needs the probe's collider. The materials and the curve are static, so all enemies built here
 * share them.
 */
namespace Vosk.Content;

/// <summary>The grabbable body that chases an enemy's follow target, with its five frictions and a ground probe.</summary>
public static class EnemyBodies
{
    private static readonly PhysicsMaterial Walking = new(Friction: 0.3f, FrictionCombine: CombineMode.Minimum);
    private static readonly PhysicsMaterial Limp = new(Friction: 0.6f, Bounce: 0.1f);
    private static readonly PhysicsMaterial Tumbling = new(Friction: 0.8f, Bounce: 0.2f);
    private static readonly PhysicsMaterial Held = new(Friction: 0.2f);

    // Once the beam lets go, the body takes back its full speed along this.
    private static readonly Curve EaseBack = Curve.Smooth((0f, 0f), (0.6f, 0.7f), (1f, 1f));

    public static EnemyRigidbody Build(Node body, Enemy hub, Node followTarget, EnemyShape shape)
    {
        // A shape lighter than LeastMass is raised to it.
        body.Grabbable(MathF.Max(EnemyFrame.LeastMass, shape.Mass));
        body.Tag = Tags.Enemy;
        // The narrower side sets the radius, so the capsule never bulges past it: 0.8 by 0.6 gives
        // 0.3.
        body.GrabCapsule(MathF.Min(shape.BodySize.X, shape.BodySize.Z) / 2f, shape.BodySize.Y);
        body.FitRoomCheck();
        var ground = body.Child("Grounded", -Vector3.Up * shape.BodyHeight).Child("Probe");
        ground.Layer = Layers.CollisionCheck;
        // A trigger, so it senses the floor without resting on it. At 80% of the body's width and
        // depth it stays clear of walls that the sides touch.
        var probe = ground.Add(
            new BoxCollider { Size = new(shape.BodySize.X * 0.8f, 0.2f, shape.BodySize.Z * 0.8f), IsTrigger = true }
        );
        body.Add(new EnemyGrounded { enemy = hub, boxCollider = probe });
        // The grab force compares enemy types by their order, so reordering EnemyType would change
        // it: Medium and above need 6, those below need 3. A floating shape gets no gravity.
        return body.Add(
            new EnemyRigidbody
            {
                enemy = hub,
                followTarget = followTarget,
                gravity = !shape.Floats,
                ColliderMaterialDefault = Walking,
                ColliderMaterialDisabled = Limp,
                ColliderMaterialStunned = Tumbling,
                ColliderMaterialGrabbed = Held,
                ColliderMaterialJumping = PhysicsMaterial.Frictionless,
                speedResetCurve = EaseBack,
                grabForceNeeded = new GrabForce { amount = shape.Type >= EnemyType.Medium ? 6f : 3f },
                grabStun = true,
                grabPositionStrength = 0.2f,
                grabRotationStrength = 0.2f,
            }
        );
    }
}
