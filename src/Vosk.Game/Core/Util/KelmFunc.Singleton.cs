/*
 * Lets a component claim a static field as its single instance: the first node to call fills the
 * field and outlives scene changes, and a later call from another node destroys that node.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>Makes a node's script the instance for good, or destroys the node as a duplicate.</summary>
    public static T Singleton<T>(ref T? instance, Node node)
        where T : Component, new()
    {
        var type = typeof(T).Name;
        Log.Info($"Singleton called for type {type} on GameObject {node.Name}");
        if (instance == null)
        {
            Log.Info($"No existing instance found, setting up new instance of {type}");
            // Uses the script already on the node if there is one, so that it isn't added twice.
            instance = node.TryGet<T>(out var present) ? present : node.Add(new T());
            Log.Info($"DontDestroyOnLoad called for {node.Name}");
            node.KeepAcrossScenes();
        }
        else if (instance.Node != node)
        {
            Log.Info($"Instance already exists for type {type}, destroying game object {node.Name}");
            node.Destroy();
        }
        else
        {
            Log.Info($"Instance matches the current gameObject {node.Name}, no action needed");
        }

        Log.Info($"Singleton setup completed for type {type} on GameObject {node.Name}");
        // For a duplicate, this is the earlier instance on another node, not one on the node
        // passed in.
        return instance;
    }
}
