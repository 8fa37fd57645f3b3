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
        var lifted = Array.Find(values, entry => entry.Node == body && entry.Pose == Pose.Move).Value;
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
    public static float LowestPoint(Node model)
    {
        var lowest = float.PositiveInfinity;
        foreach (var renderer in model.FindAll<MeshRenderer>())
        {
            if (!renderer.Enabled || renderer.Mesh is not { } mesh || renderer.Material.Blend == BlendMode.Additive)
            {
                continue;
            }

            if (!IsShownWithin(renderer.Node, model))
            {
                continue;
            }

            ref readonly var matrix = ref renderer.Node.WorldMatrix;
            foreach (var corner in Outermost.GetValue(mesh, Corners))
            {
                lowest = MathF.Min(lowest, Vector3.Transform(corner, matrix).Y);
            }
        }

        return lowest;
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
            var rest = rests[node];
            switch (pose)
            {
                case Pose.Move:
                    node.LocalPosition = rest.Position + value;
                    break;
                case Pose.Turn:
                    node.LocalRotation = rest.Rotation * Quaternion.Euler(value);
                    break;
                case Pose.Scale:
                    node.LocalScale = rest.Scale * value;
                    break;
            }
        }

        var lowest = feet.Min(LowestPoint);
        foreach (var (node, rest) in rests)
        {
            rest.Restore(node);
        }

        return lowest;
    }

    private readonly record struct Resting(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Resting Of(Node node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);

        public void Restore(Node node)
        {
            node.LocalPosition = Position;
            node.LocalRotation = Rotation;
            node.LocalScale = Scale;
        }
    }
}
