/*
 * Supplies the layer masks, surface materials and steering maths behind physics queries and moving
 * bodies. The masks build on one another: the grabbable layers go into the vision mask, which goes
 * into the mask of things that should be hit, so a layer added to the first reaches all three. The
 * follow methods return an impulse or velocity change and leave it to the caller to apply, while
 * PhysLookAtPositionWithForce applies its torque itself. The ground and range queries climb from a
 * collider to the PhysGrabObject above it to tell one body from another.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    public static LayerMask LayerMaskGetPhysGrabObject() =>
        LayerMask.Of(
            Layers.PhysGrabObject,
            Layers.PhysGrabObjectCart,
            Layers.PhysGrabObjectHinge,
            Layers.StaticGrabObject
        );

    public static LayerMask LayerMaskGetVisionObstruct() =>
        LayerMaskGetPhysGrabObject().With(Layers.Default, Layers.Player);

    public static LayerMask LayerMaskGetShouldHits() => LayerMaskGetVisionObstruct().With(Layers.Enemy);

    public static LayerMask LayerMaskGetPlayersAndPhysObjects() => LayerMask.Of(Layers.Player, Layers.PhysGrabObject);

    public static PhysicsMaterial PhysicMaterialSticky() => AssetManager.instance.physicMaterialStickyExtreme;

    public static PhysicsMaterial PhysicMaterialSlippery() => AssetManager.instance.physicMaterialSlipperyExtreme;

    public static PhysicsMaterial PhysicMaterialSlipperyPlus() => AssetManager.instance.physicMaterialSlipperyPlus;

    public static PhysicsMaterial PhysicMaterialDefault() => AssetManager.instance.physicMaterialDefault;

    public static PhysicsMaterial PhysicMaterialPhysGrabObject() => AssetManager.instance.physicMaterialPhysGrabObject;

    /// <summary>The change of velocity that would reach the target in one step.</summary>
    public static Vector3 PhysFollowPosition(
        Vector3 _currentPosition,
        Vector3 _targetPosition,
        Vector3 _currentVelocity,
        float _maxSpeed
    ) => ((_targetPosition - _currentPosition) / Time.Step).ClampLength(_maxSpeed) - _currentVelocity;

    /// <summary>The angular impulse that would reach the target in one step. It may go the long way round.</summary>
    public static Vector3 PhysFollowRotation(
        Node _transform,
        Quaternion _targetRotation,
        Body _rigidbody,
        float _maxSpeed
    )
    {
        var rotation = _transform.Rotation;
        (_targetRotation * rotation.Inverted).ToAngleAxis(out var degrees, out var axis);
        // The turn still to go, in radians per step, less the spin the body already has. With 90
        // degrees to go and a step of 0.02 seconds, that asks for about 78.5 radians a second.
        var spin = axis.Normalized * (degrees * Calc.DegreesToRadians / Time.Step) - _rigidbody.AngularVelocity;
        // Inertia is applied per axis in the body's own frame, so the spin is turned into that
        // frame, scaled, and turned back. The limit cuts the length of the finished impulse, not
        // the speed of turning.
        return (rotation * (rotation.Inverted * spin * _rigidbody.Inertia)).ClampLength(_maxSpeed);
    }

    /// <summary>The angular impulse that tips a body over toward a direction.</summary>
    public static Vector3 PhysFollowDirection(
        Node _transform,
        Vector3 _targetDirection,
        Body _rigidbody,
        float _maxSpeed
    )
    {
        // The cross product gives a level axis at right angles to the direction, and its unit
        // length is stretched to 100 to serve as Euler degrees. As the tip is put on top of the
        // current rotation, the goal stays ahead of the body on each call.
        var tip = Quaternion.Euler(Vector3.Cross(Vector3.Up, _targetDirection).Normalized * 100f);
        return PhysFollowRotation(_transform, tip * _transform.Rotation, _rigidbody, _maxSpeed);
    }

    public static void PhysLookAtPositionWithForce(Body rb, Node transform, Vector3 position, float forceMultiplier)
    {
        // The length of the cross product is the sine of the angle between the two directions, so
        // the torque is half of forceMultiplier at 30 degrees and full at 90.
        var turn = Vector3.Cross(transform.Forward, (position - transform.Position).Normalized);
        rb.AddTorque(turn.IsNearZero ? Vector3.Zero : turn * forceMultiplier);
    }

    /// <summary>
    /// Takes all hits below the position, not just the first, because the first may be the asking
    /// body's own collider.
    /// </summary>
    public static bool OnGroundCheck(Vector3 _position, float _distance, PhysGrabObject? _notMe = null)
    {
        foreach (
            var hit in Physics.RaycastAll(
                _position,
                Vector3.Down,
                _distance,
                LayerMaskGetShouldHits().Without(Layers.StaticGrabObject)
            )
        )
        {
            // Ground without a PhysGrabObject above it gives null, which differs from a given
            // _notMe and so counts.
            if (_notMe == null || hit.Collider.FindAbove<PhysGrabObject>() != _notMe)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A thing is listed once for each of its colliders in range.</summary>
    public static List<PhysGrabObject> PhysGrabObjectGetAllWithinRange(
        float range,
        Vector3 position,
        bool doRaycastCheck = false,
        LayerMask layerMask = default,
        PhysGrabObject? _thisPhysGrabObject = null
    )
    {
        var found = new List<PhysGrabObject>();
        foreach (var collider in Physics.OverlapSphere(position, range, LayerMask.Of(Layers.PhysGrabObject)))
        {
            // The cover ray is cast only when asked for, and layerMask applies to that ray alone;
            // the sphere looks at the PhysGrabObject layer whatever the mask.
            if (collider.FindAbove<PhysGrabObject>() is { } thing && !(doRaycastCheck && IsCovered(thing)))
            {
                found.Add(thing);
            }
        }

        return found;

        bool IsCovered(PhysGrabObject thing)
        {
            foreach (var hit in Physics.RaycastAll(position, thing.midPoint - position, range, layerMask))
            {
                var cover = hit.Collider.FindAbove<PhysGrabObject>();
                // A plain wall gives null here. It covers the thing when _thisPhysGrabObject is
                // given, but equals a null one and is then passed over.
                if (cover != _thisPhysGrabObject && cover != thing)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Limits the turn about each axis, in degrees either way.</summary>
    public static Quaternion ClampRotation(Quaternion _quaternion, Vector3 _bounds)
    {
        // For a unit quaternion, each part over W is the tangent of half the turn about that axis.
        // Flipping all four signs leaves the ratios, and so the result, the same.
        var tangents = new Vector3(_quaternion.X, _quaternion.Y, _quaternion.Z) / _quaternion.W;
        for (var axis = 0; axis < 3; axis++)
        {
            // An exact half turn divides zero by zero on the axes that it leaves alone.
            var angle = float.IsNaN(tangents[axis]) ? 0f : 2f * Calc.RadiansToDegrees * MathF.Atan(tangents[axis]);
            // A 90 degree turn about X has a ratio of 1; with a bound of 30 it becomes tan 15,
            // about 0.268, which normalizes back to a 30 degree turn.
            tangents[axis] = MathF.Tan(Calc.Clamp(angle, -_bounds[axis], _bounds[axis]) * 0.5f * Calc.DegreesToRadians);
        }

        return new Quaternion(tangents, 1f).Normalized;
    }

    /// <summary>
    /// Swings _forward toward _direction by the largest angle allowed: at 90 degrees apart with a
    /// limit of 30, the result lies 30 degrees from _forward. A limited result has the length of
    /// _forward, an unlimited one keeps that of _direction.
    /// </summary>
    public static Vector3 ClampDirection(Vector3 _direction, Vector3 _forward, float _maxAngle) =>
        Vector3.Angle(_direction, _forward) > _maxAngle
            ? Quaternion.AngleAxis(_maxAngle, Vector3.Cross(_forward, _direction)) * _forward
            : _direction;

    /// <summary>
    /// Finds how far the value lies between the first pair and takes the same share of the second:
    /// 5 in 0 to 10 becomes 150 in 100 to 200.
    /// </summary>
    public static float Remap(float origFrom, float origTo, float targetFrom, float targetTo, float value) =>
        Calc.Lerp(targetFrom, targetTo, Calc.InverseLerp(origFrom, origTo, value));
}
