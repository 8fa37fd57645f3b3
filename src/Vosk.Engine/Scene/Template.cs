namespace Vosk.Engine;

/// <summary>A named function that builds a node tree.</summary>
public class Template(string name, Action<Node> build)
{
    public string Name => name;

    /// <summary>Spawns at the origin.</summary>
    public Node Spawn() => Spawn(Vector3.Zero);

    public Node Spawn(Vector3 position) => Spawn(position, Quaternion.Identity);

    /// <summary>Spawns at the parent's origin.</summary>
    public Node Spawn(Node parent) => parent.Add(this);

    /// <summary>
    /// Builds the whole tree at a world pose, then creates and enables its components.
    /// <paramref name="prepare"/> sees the tree just before it wakes.
    /// </summary>
    public Node Spawn(Vector3 position, Quaternion rotation, Node? parent = null, Action<Node>? prepare = null)
    {
        var node = BuildPreview();
        node.Place(parent == null ? null : parent);
        node.SetPose(position, rotation);
        prepare?.Invoke(node);
        node.World.Scene.RefreshLife([node]);
        return node;
    }

    /// <summary>Builds the tree outside the scene, where nothing of it wakes: to read, or to take apart for a picture.</summary>
    public Node BuildPreview() => BuildPreview(World.Current);

    /// <summary>Builds the tree outside a world's scene, from a thread that need not be the world's own.</summary>
    public Node BuildPreview(World world)
    {
        var node = new Node(world, name);
        build(node);
        return node;
    }

    /// <summary>Spawns the tree with its scripts taken out, so that it only stands there.</summary>
    public Node SpawnWithoutScripts(Vector3 position, Quaternion rotation) =>
        Spawn(position, rotation, prepare: node =>
            node.FindAll<Script>(includeInactive: true).ForEach(script => script.DestroyNow())
        );

    public override string ToString() => name;
}
