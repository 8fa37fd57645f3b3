/*
 * Corrects contacts with fixed boxes before the solver uses them, so a sliding body isn't stopped
 * by the joints between neighbours. Filter picks the ownerless shape as the fixture for Mend,
 * which passes contacts well inside a face unchanged and otherwise strips from the normal each
 * axis whose face is covered. If nothing remains, it takes the nearest open face towards the
 * mover; if there is none, false drops the contact.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vosk.Engine;

/// <summary>Keeps bodies from catching where fixed boxes meet: a face that is buried in a neighbour pushes nothing.</summary>
internal sealed class SeamFilter(ShapeFinder finder, CollisionTable table) : INarrowPhaseFilter
{
    private const float EdgeWidth = 0.04f;
    private const float DeepestSeam = 0.5f;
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
        if (first.Owner is null)
        {
            return Mend(first, second, ref pointA, pointB, ref normal);
        }

        // Mend needs a normal that points out of the fixture, so it is turned round for a fixed
        // second shape and back afterwards. Two owned bodies keep theirs.
        var outward = -normal;
        var keeps = second.Owner is not null || Mend(second, first, ref pointB, pointA, ref outward);
        normal = -outward;
        return keeps;
    }

    private bool Mend(
        ColliderShape fixture,
        ColliderShape mover,
        ref JVector point,
        Vector3 moverPoint,
        ref JVector normal
    )
    {
        var box = fixture.Local;
        var local = box.ToLocalPoint(point);
        // With half sizes of 1, the point (0.98, 1, 0) leaves gaps of 0.02, 0 and 1: two are under
        // 0.04, so it is at an edge. (0.5, 1, 0) is not.
        var isAtEdge =
            Vector3.CountWhereAllBitsSet(Vector3.LessThan(box.Form.Half - Vector3.Abs(local), new Vector3(EdgeWidth)))
            >= 2;
        if (!box.Form.IsBox || !(isAtEdge || Vector3.Distance(point, moverPoint) > EdgeWidth / 2f))
        {
            return true;
        }

        var solids = table[mover.Layer];
        var direction = Exposed(box, local, box.ToLocalDirection(normal), solids);
        if (direction == Vector3.Zero)
        {
            // Caught in the seam itself: the way out is the open face on the mover's side.
            var inside = box.ToLocalPoint(moverPoint);
            var side = box.ToLocalPoint(mover.Placed.Position);
            direction = NearestOpenFace(box, inside, side, solids, out var depth);
            point = box.ToWorldPoint(inside + direction * depth);
        }

        normal = box.Rotation * direction;
        return direction != Vector3.Zero;
    }

    /// <summary>A local direction without what buried faces add to it.</summary>
    private Vector3 Exposed(in PlacedConvex box, Vector3 point, Vector3 direction, LayerMask solids)
    {
        // With the +x face covered, (0.6, 0.8, 0) becomes (0, 1, 0); with +y covered too, nothing
        // is left.
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < LeastShare || IsBuried(Beyond(box, point, axis, direction[axis]), solids))
            {
                direction[axis] = 0f;
            }
        }

        return direction.Normalized;
    }

    private Vector3 NearestOpenFace(in PlacedConvex box, Vector3 point, Vector3 side, LayerMask solids, out float depth)
    {
        var face = Vector3.Zero;
        depth = DeepestSeam;
        for (var axis = 0; axis < 3; axis++)
        {
            var sign = Calc.Sign(side[axis]);
            // With a half size of 1 and the point at 0.9, this is 0.1. The tree is asked last,
            // only for faces that pass the cheap tests.
            var below = box.Form.Half[axis] - point[axis] * sign;
            if (
                below < depth
                && MathF.Abs(side[axis]) > box.Form.Half[axis]
                && !IsBuried(Beyond(box, point, axis, sign), solids)
            )
            {
                (face, depth) = (Vector3.Zero.WithElement(axis, sign), below);
            }
        }

        return face;
    }

    /// <summary>A point in the world just outside one face of a box.</summary>
    private static Vector3 Beyond(in PlacedConvex box, Vector3 point, int axis, float sign)
    {
        // Pulling the other axes in keeps a probe from a rim in front of this face, not beside it.
        // The floor of zero keeps the clamp's bounds in order for very thin boxes.
        var inner = Vector3.Max(box.Form.Half - new Vector3(ProbeInset), Vector3.Zero);
        var reach = MathF.CopySign(box.Form.Half[axis] + ProbeDepth, sign);
        return box.ToWorldPoint(Vector3.Clamp(point, -inner, inner).WithElement(axis, reach));
    }

    private bool IsBuried(Vector3 point, LayerMask solids)
    {
        // Only ownerless shapes can bury a face, so a passing body never changes a seam.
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
