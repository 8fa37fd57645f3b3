namespace Vosk.Content;

// Keeping a pose on the floor. Limbs here are rigid, with no knees to take up a crouch, so a stance that lowers a body
// or splays its legs would push the feet through the boards or lift them off; the body is raised or lowered instead
// until the lowest point of the model is where it is at rest.
public sealed partial class Stance
{
    /// <summary>
    /// This stance, with <paramref name="body" /> raised or lowered along its parent's up so that the lowest point of
    /// <paramref name="model" /> is as low as at rest. Whatever height the stance gave the body is replaced.
    /// </summary>
    public Stance Grounded(Node body, Node model)
    {
        var rest = LowestPoint(model);
        var lifted = Array.Find(values, entry => entry.Node == body && entry.Pose == Pose.Move).Value;
        var flat = Move(body, lifted.X, 0f, lifted.Z);
        var lowest = flat.Measure(model);
        var up = body.Parent is { } parent ? parent.WorldScale.Y : 1f;
        return flat.Move(body, lifted.X, (rest - lowest) / up, lifted.Z);
    }

    /// <summary>The height of the lowest corner of a model's visible, solid meshes, in the world.</summary>
    public static float LowestPoint(Node model)
    {
        var lowest = float.PositiveInfinity;
        foreach (var renderer in model.FindAll<MeshRenderer>())
        {
            if (!renderer.Enabled || renderer.Mesh is null || renderer.Material.Blend == BlendMode.Additive)
            {
                continue;
            }

            foreach (var vertex in renderer.Mesh.Vertices)
            {
                lowest = MathF.Min(lowest, Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix).Y);
            }
        }

        return lowest;
    }

    // Puts the stance on its nodes for a moment, from their rest as a clip would, and takes it off again.
    private float Measure(Node model)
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

        var lowest = LowestPoint(model);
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
