using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vosk.Engine;

/// <summary>A collider as the solver sees it: a shape on its body, or on a fixed body of its own.</summary>
internal sealed class ColliderShape(Collider collider) : RigidBodyShape
{
    /// <summary>The solver lets shapes sink a centimetre into each other. With a skin on each, they seem to touch.</summary>
    private const float Skin = 0.004f;

    private readonly PhysicsSystem system = collider.World.Physics;
    private RigidBody? carrier;
    private Convex skinned;
    private Vector3 offset;
    private bool turned;

    public Collider Collider => collider;
    public Body? Owner { get; private set; }
    public int Layer { get; private set; }
    public bool IsTrigger { get; private set; }
    public bool IsPresent => carrier is not null;

    /// <summary>Along the axes and from the origin of its owner's node, or of the world if it has no owner.</summary>
    public PlacedConvex Local { get; private set; }

    /// <summary>In the world, as of the last solve.</summary>
    public PlacedConvex Placed
    {
        get
        {
            if (Owner is null)
            {
                return Local;
            }

            ref var data = ref carrier!.Data;
            Quaternion rotation = data.Orientation;
            return new(Local.Form, (Vector3)data.Position + rotation * offset, rotation * Local.Rotation);
        }
    }

    /// <summary>Catches up with whatever has happened to the collider and its node.</summary>
    public void Refresh()
    {
        var owner = collider.Body is { Solid: not null } body ? body : null;
        var local = owner is null ? collider.Place(collider.Node.WorldMatrix, collider.Node.Rotation) : PlaceOn(owner);
        var sameRole = ReferenceEquals(owner, Owner) && Layer == collider.Node.Layer && IsTrigger == collider.IsTrigger;
        if (!local.Extents.IsValid || !local.Position.IsValid)
        {
            collider.World.Log.ErrorOnce($"Refused a size that is not finite for {collider}.");
            Leave();
        }
        else if (!IsPresent || !sameRole)
        {
            Leave();
            (Owner, Layer, IsTrigger) = (owner, collider.Node.Layer, collider.IsTrigger);
            Shape(local);
            Join();
        }
        else if (!local.Matches(Local))
        {
            Shape(local);
            Move();
        }
    }

    public void Leave()
    {
        if (carrier is not null)
        {
            WakeNeighbours();
            system.Unregister(this);
            carrier.RemoveShape(this, MassInertiaUpdateMode.Preserve);
            if (Owner is null)
            {
                system.Solver.Remove(carrier);
            }

            carrier = null;
        }

        Owner?.Release(this);
        Owner = null;
    }

    /// <summary>Follows its owner's centre of mass, which is the origin of the solver's body.</summary>
    public void Recentre() => offset = Owner is null ? Vector3.Zero : Local.Position - Owner.SolverCenter;

    public void WakeNeighbours()
    {
        if (IsPresent && !IsTrigger)
        {
            system.WakeAround(this);
        }
    }

    public override void SupportMap(in JVector direction, out JVector result) =>
        result =
            offset
            + (
                turned
                    ? Local.Rotation * skinned.Farthest(Local.ToLocalDirection(direction))
                    : skinned.Farthest(direction)
            );

    public override void GetCenter(out JVector point) => point = offset;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion rotation = orientation;
        var center = (Vector3)position + rotation * offset;
        var extents = new PlacedConvex(skinned, center, turned ? rotation * Local.Rotation : rotation).Extents;
        box = new JBoundingBox(center - extents, center + extents);
    }

    // Walks the local poses, so that the answer doesn't waver with where in the world the body is.
    private PlacedConvex PlaceOn(Body body)
    {
        var (matrix, rotation) = (Matrix4x4.Identity, Quaternion.Identity);
        for (var node = collider.Node; !ReferenceEquals(node, body.Node); node = node.Parent!)
        {
            matrix *= Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation);
            matrix.Translation += node.LocalPosition;
            rotation = node.LocalRotation * rotation;
        }

        return collider.Place(matrix * Matrix4x4.CreateScale(body.Node.WorldScale), rotation);
    }

    private void Shape(in PlacedConvex local)
    {
        Local = local;
        skinned = local.Form.Grown(Skin);
        turned = Owner is not null && !local.Rotation.IsIdentity;
        Recentre();
    }

    private void Join()
    {
        Owner?.Adopt(this);
        if (Owner is { DetectCollisions: false })
        {
            return;
        }

        carrier = Owner?.Solid ?? system.Solver.CreateRigidBody();
        if (Owner is null)
        {
            carrier.MotionType = MotionType.Static;
            (carrier.Position, carrier.Orientation) = (Local.Position, Local.Rotation);
        }

        carrier.AddShape(this, MassInertiaUpdateMode.Preserve);
        system.Register(this);
        WakeNeighbours();
    }

    private void Move()
    {
        WakeNeighbours();
        if (Owner is null)
        {
            (carrier!.Position, carrier.Orientation) = (Local.Position, Local.Rotation);
        }
        else if (!IsTrigger)
        {
            Owner.MarkReshaped();
        }

        system.Solver.DynamicTree.Update(this);
        WakeNeighbours();
    }
}
