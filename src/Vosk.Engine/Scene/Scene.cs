namespace Vosk.Engine;

/// <summary>Searches and replaces the current world's scene. Searches walk the whole tree: keep them out of frames.</summary>
public static class Scene
{
    public static string Name => Graph.Name;

    private static SceneGraph Graph => World.Current.Scene;

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void Load(string name) => Graph.Load(name);

    /// <summary>The first component of a type or interface, or null.</summary>
    public static T Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in Graph.Roots)
        {
            if ((includeInactive || root.Active) && root.Find<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null!;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Graph.Roots)
        {
            if (includeInactive || root.Active)
            {
                root.FindAll(found, includeInactive);
            }
        }

        return found;
    }

    /// <summary>The first live node with a name, or null.</summary>
    public static Node FindNamed(string name) => LiveNodes().FirstOrDefault(node => node.Name == name)!;

    public static List<Node> FindTagged(string tag) => [.. LiveNodes().Where(node => node.Tag == tag)];

    public static IEnumerable<Node> LiveNodes() =>
        Graph.Roots.SelectMany(root => root.Tree()).Where(node => node.IsLive);
}
