/*
 * Hands out the one instance of a script type for the current world. The first use of Instance
 * searches the scene, creates a node if it finds none, and keeps the result in the world's State.
 * OnDestroy marks that State, and from then on Instance logs a warning and returns null.
 */
namespace Vosk.Game;

/// <summary>A script of which a world has one, made on first use and never made again once destroyed.</summary>
public abstract class Singleton<T> : Script
    where T : Singleton<T>, new()
{
    public static T Instance
    {
        get
        {
            // Tested before the cached field, which still refers to the destroyed script.
            if (Lifetime.applicationIsQuitting)
            {
                Log.Warning(
                    $"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. "
                        + "Won't create again - returning null."
                );
                return null!;
            }

            return Lifetime._instance ??= FindOrCreate();
        }
    }

    /// <summary>
    /// State is nested in the generic class, so each T has a state of its own.
    /// </summary>
    private static State Lifetime => World.Current.Owned<State>();

    /// <summary>
    /// An override must call this one, or Instance would go on handing out the destroyed script.
    /// Destroying a spare copy sets the mark too.
    /// </summary>
    protected override void OnDestroy() => Lifetime.applicationIsQuitting = true;

    private static T FindOrCreate()
    {
        var found = Scene.FindAll<T>();
        // Duplicates are just reported: the first one found is used all the same.
        if (found.Count > 1)
        {
            Log.Error(
                "[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                    + "Reopenning the scene might fix it."
            );
        }
        else if (found.Count == 1)
        {
            Log.Info($"[Singleton] Using instance already created: {found[0].Node.Name}");
        }

        return found.Count > 0 ? found[0] : Create();
    }

    private static T Create()
    {
        var node = Node.Create($"~{typeof(T).Name}");
        node.KeepAcrossScenes();
        Log.Info(
            $"[Singleton] An instance of {typeof(T).Name} is needed in the scene, "
                + $"so '{node}' was created with DontDestroyOnLoad."
        );
        return node.Add(new T());
    }

    private sealed class State
    {
        public T? _instance;
        public bool applicationIsQuitting;
    }
}
