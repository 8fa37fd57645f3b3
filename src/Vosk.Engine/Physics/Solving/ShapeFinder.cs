/*
 * Answers box and path queries by walking the tree with an explicit stack, testing boxes only, so
 * callers still do the exact shape tests. Each public method wraps its question in a small test
 * struct and hands it to Walk, which filters by layer and trigger and sorts by id. All queries
 * refill and return one list, so a query made while looping over an earlier answer would change
 * that list underneath the loop.
 */
using Jitter2.Collision;

namespace Vosk.Engine;

/// <summary>Walks the solver's tree for the shapes that may lie in a box or along a path.</summary>
internal sealed class ShapeFinder(DynamicTree tree)
{
    private readonly List<ColliderShape> found = [];
    private readonly Stack<int> open = [];

    /// <summary>The answer holds until the next question.</summary>
    public List<ColliderShape> Around(Vector3 center, Vector3 extents, LayerMask mask, bool triggers) =>
        Walk(new BoxTest(center - extents, center + extents), mask, triggers);

    public List<ColliderShape> Around(ColliderShape shape, LayerMask mask, bool triggers) =>
        Walk(new BoxTest(shape.WorldBoundingBox.Min, shape.WorldBoundingBox.Max), mask, triggers);

    public List<ColliderShape> Along(Ray path, float length, Vector3 extents, LayerMask mask, bool triggers) =>
        Walk(new PathTest(new Slabs(path.Origin, path.Direction), length, extents), mask, triggers);

    /// <summary>
    /// The struct constraint lets each kind of test be compiled into its own walk, without boxing.
    /// </summary>
    private List<ColliderShape> Walk<TTest>(in TTest test, LayerMask mask, bool triggers)
        where TTest : struct, ITest
    {
        found.Clear();
        if (tree.Root == DynamicTree.NullNode || mask == LayerMask.None)
        {
            return found;
        }

        var nodes = tree.Nodes;
        open.Push(tree.Root);
        while (open.TryPop(out var index))
        {
            ref readonly var node = ref nodes[index];
            // A parent's box encloses its children's, so one failed test rules out the whole
            // branch.
            if (!test.Passes(node.ExpandedBox.Min, node.ExpandedBox.Max))
            {
                continue;
            }

            if (!node.IsLeaf)
            {
                open.Push(node.Left);
                open.Push(node.Right);
            }
            else if (
                node.Proxy is ColliderShape shape
                && mask.Contains(shape.Layer)
                && (triggers || !shape.IsTrigger)
                && test.Passes(shape.WorldBoundingBox.Min, shape.WorldBoundingBox.Max)
            )
            {
                // The node's box is looser than the shape's own, which is why the latter was
                // tested as well.
                found.Add(shape);
            }
        }

        // The tree's layout is no part of the game: the same world must give the same order.
        found.Sort(static (first, second) => first.ShapeId.CompareTo(second.ShapeId));
        return found;
    }

    private interface ITest
    {
        bool Passes(Vector3 min, Vector3 max);
    }

    private readonly struct BoxTest(Vector3 low, Vector3 high) : ITest
    {
        public bool Passes(Vector3 min, Vector3 max) =>
            Vector3.LessThanOrEqualAll(min, high) && Vector3.LessThanOrEqualAll(low, max);
    }

    private readonly struct PathTest(Slabs slabs, float length, Vector3 extents) : ITest
    {
        /// <summary>
        /// Growing the box by the extents lets a bare ray stand for a moving box: with extents of
        /// 0.5, a box from 2 to 3 is tested as 1.5 to 3.5.
        /// </summary>
        public bool Passes(Vector3 min, Vector3 max) => slabs.Crosses(min - extents, max + extents, length);
    }
}
