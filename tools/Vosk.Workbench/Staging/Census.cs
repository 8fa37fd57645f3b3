namespace Vosk.Workbench;

/// <summary>How much a world holds: what a scene should give back when it ends.</summary>
public readonly record struct Census(int Nodes, int Bodies, int Voices, int Loops, long Bytes)
{
    public double Megabytes => Bytes / (1024.0 * 1024.0);

    /// <summary>Counts the peer in focus, after a full collection so that the memory is what is still held.</summary>
    public static Census Take(World world) =>
        new(
            Everything(world).Count(),
            world.Physics.Bodies.Count,
            world.Audio.Playing.Count(),
            world.Audio.PlayingSources.Count(IsLeftOver),
            GC.GetTotalMemory(forceFullCollection: true)
        );

    /// <summary>The first node or body whose pose is not a number, if any.</summary>
    public static string? BrokenPose(World world)
    {
        var node = Everything(world).FirstOrDefault(node => !node.Position.IsValid || !node.Rotation.IsValid);
        if (node != null)
        {
            return $"{node.Path} at {node.Position}";
        }

        foreach (var body in world.Physics.Bodies)
        {
            if (!body.Position.IsValid || !body.Rotation.IsValid || !body.Velocity.IsValid)
            {
                return $"the body of {body.Node.Path} at {body.Position}, moving {body.Velocity}";
            }
        }

        return null;
    }

    public override string ToString() =>
        $"{Nodes} nodes, {Bodies} bodies, {Voices} voices ({Loops} loops besides monsters'), {Megabytes:0.0} MB";

    /// <summary>
    /// A loop that no monster plays: what a scene that fails to stop its sounds leaves behind. One-shots end by
    /// themselves, and a level's monsters, drawn anew each time, play as many as they please.
    /// </summary>
    private static bool IsLeftOver(AudioSource source) => source.Loop && source.Node.FindAbove<EnemyParent>() == null;

    private static IEnumerable<Node> Everything(World world)
    {
        var pending = new Stack<Node>();
        foreach (var root in world.Scene.Roots)
        {
            pending.Push(root);
        }

        while (pending.TryPop(out var node))
        {
            yield return node;
            foreach (var child in node.Children)
            {
                pending.Push(child);
            }
        }
    }
}
