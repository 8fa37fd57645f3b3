using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vosk.Engine;

/// <summary>Keeps bodies from catching where fixed boxes meet: a face that is buried in a neighbour pushes nothing.</summary>
internal sealed class SeamFilter(ShapeFinder finder, CollisionTable table) : INarrowPhaseFilter
{
    private const float EdgeWidth = 0.04f;
    private const float ProbeDepth = 0.01f;
    private const float ProbeInset = 0.002f;
    private const float LeastShare = 0.005f;

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        var (first, second) = ((ColliderShape)shapeA, (ColliderShape)shapeB);
        var (fixture, mover, point, sign) = first.Owner is null
            ? (first, second, pointA, 1f)
            : (second, first, pointB, -1f);
        if (fixture.Owner is not null || !fixture.Local.Form.IsBox)
        {
            return true;
        }

        var outward = Exposed(fixture, point, (Vector3)normal * sign, table[mover.Layer]);
        normal = outward * sign;
        return outward != Vector3.Zero;
    }

    /// <summary>The normal without what buried faces add to it.</summary>
    private Vector3 Exposed(ColliderShape fixture, Vector3 point, Vector3 normal, LayerMask solids)
    {
        var box = fixture.Local;
        var local = box.ToLocalPoint(point);
        var half = box.Form.Half;
        if (Vector3.CountWhereAllBitsSet(Vector3.LessThan(half - Vector3.Abs(local), new Vector3(EdgeWidth))) < 2)
        {
            return normal;
        }

        var inner = Vector3.Max(half - new Vector3(ProbeInset), Vector3.Zero);
        var direction = box.ToLocalDirection(normal);
        for (var axis = 0; axis < 3; axis++)
        {
            var probe = Vector3.Clamp(local, -inner, inner);
            probe[axis] = MathF.CopySign(half[axis] + ProbeDepth, direction[axis]);
            if (MathF.Abs(direction[axis]) < LeastShare || IsBuried(box.ToWorldPoint(probe), solids))
            {
                direction[axis] = 0f;
            }
        }

        return box.Rotation * direction.Normalized;
    }

    private bool IsBuried(Vector3 point, LayerMask solids)
    {
        foreach (var shape in finder.Around(point, Vector3.Zero, solids, triggers: false))
        {
            if (shape.Owner is null && (shape.Local.ClosestPoint(point) - point).IsNearZero)
            {
                return true;
            }
        }

        return false;
    }
}
