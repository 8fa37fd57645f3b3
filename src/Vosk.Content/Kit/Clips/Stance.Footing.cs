using System.Runtime.CompilerServices;

namespace Vosk.Content;

// Keeping a pose on the floor. Limbs here are rigid, with no knees to take up a crouch, so a stance that lowers a body
// or splays its legs would push the feet through the boards or lift them off; the body is raised or lowered instead
// until the lowest point of the model is where it is at rest.
public sealed partial class Stance
{
    /// <summary>
    /// This stance, with <paramref name="body" /> raised or lowered along its parent's up so that the lowest point of
    /// what stands on the floor (its feet, or the whole model) is as low as at rest. Whatever height the stance gave
    /// the body is replaced.
    /// </summary>
    public Stance Grounded(Node body, params Node[] feet)
    {
        var rest = feet.Min(LowestPoint);
        var lifted = Array.Find(values, entry => entry.Node == body && entry.Pose == Drive.Move).Value;
        var flat = Move(body, lifted.X, 0f, lifted.Z);
        var lowest = flat.Measure(feet);
        var up = body.Parent is { } parent ? parent.WorldScale.Y : 1f;
        return flat.Move(body, lifted.X, (rest - lowest) / up, lifted.Z);
    }

    /// <summary>
    /// The height of the lowest corner of a model's visible, solid meshes, in the world. Only the corners that stand
    /// out of each mesh in one of twenty-six directions are asked, which finds the lowest of any turn of it to within
    /// about a centimetre.
    /// </summary>
    public static float LowestPoint(Node model) => new Sole(model).Lowest();

    /// <summary>
    /// What of a model can touch the floor: its visible, solid meshes, each by its outermost corners and a ball
    /// around them, so that a part whose ball stays clear of the lowest point found so far is passed over.
    /// </summary>
    public sealed class Sole
    {
        private readonly Node model;
        private readonly (MeshRenderer Renderer, Vector3[] Corners, Vector3 Middle, float Reach)[] parts;

        public Sole(Node model)
        {
            this.model = model;
            parts =
            [
                .. model
                    .FindAll<MeshRenderer>()
                    .Where(renderer =>
                        renderer.Enabled && renderer.Mesh is not null && renderer.Material.Blend != BlendMode.Additive
                    )
                    .Select(renderer =>
                    {
                        var corners = Outermost.GetValue(renderer.Mesh!, Corners);
                        var middle = corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / corners.Length;
                        return (renderer, corners, middle, corners.Max(corner => Vector3.Distance(corner, middle)));
                    }),
            ];
        }

        public float Lowest()
        {
            var lowest = float.PositiveInfinity;
            foreach (var (renderer, corners, middle, reach) in parts)
            {
                if (!IsShownWithin(renderer.Node, model))
                {
                    continue;
                }

                ref readonly var matrix = ref renderer.Node.WorldMatrix;
                var scale = MathF.Max(
                    new Vector3(matrix.M11, matrix.M12, matrix.M13).Length(),
                    MathF.Max(
                        new Vector3(matrix.M21, matrix.M22, matrix.M23).Length(),
                        new Vector3(matrix.M31, matrix.M32, matrix.M33).Length()
                    )
                );
                if (Vector3.Transform(middle, matrix).Y - reach * scale >= lowest)
                {
                    continue;
                }

                foreach (var corner in corners)
                {
                    lowest = MathF.Min(lowest, Vector3.Transform(corner, matrix).Y);
                }
            }

            return lowest;
        }
    }

    private static readonly ConditionalWeakTable<Mesh, Vector3[]> Outermost = [];

    private static readonly Vector3[] Directions =
    [
        .. from x in new[] { -1f, 0f, 1f }
        from y in new[] { -1f, 0f, 1f }
        from z in new[] { -1f, 0f, 1f }
        where x != 0f || y != 0f || z != 0f
        select new Vector3(x, y, z).Normalized,
    ];

    private static Vector3[] Corners(Mesh mesh) =>
        mesh.Vertices.Length <= Directions.Length * 2
            ? [.. mesh.Vertices.Select(vertex => vertex.Position)]
            :
            [
                .. Directions
                    .Select(direction =>
                        mesh.Vertices.MaxBy(vertex => Vector3.Dot(vertex.Position, direction)).Position
                    )
                    .Distinct(),
            ];

    private static bool IsShownWithin(Node node, Node model)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (!at.Active)
            {
                return false;
            }

            if (at == model)
            {
                return true;
            }
        }

        return true;
    }

    // Puts the stance on its nodes for a moment, from their rest as a clip would, and takes it off again.
    private float Measure(Node[] feet)
    {
        var rests = values.Select(entry => entry.Node).Distinct().ToDictionary(node => node, Resting.Of);
        foreach (var (_, node, pose, value) in values)
        {
            rests[node].Put(node, pose, value);
        }

        var lowest = feet.Min(LowestPoint);
        foreach (var (node, rest) in rests)
        {
            rest.Restore(node);
        }

        return lowest;
    }
}
