namespace Vosk.Engine;

/// <summary>Finds views by id. A scene numbers its views from 1; each peer numbers its spawns in a range of its own.</summary>
internal sealed class ViewTable
{
    public const int IdsPerPeer = 1_000_000;

    private readonly OrderedDictionary<int, NetworkView> views = [];
    private int lastLocalId;

    public OrderedDictionary<int, NetworkView>.ValueCollection All => views.Values;

    public static bool IsSpawned(NetworkView view) => view.Id >= IdsPerPeer;

    /// <summary>The next scene uses the same ids again, so what was meant for an old one finds only spawned views.</summary>
    public NetworkView? Find(int id, bool forOldScene = false) =>
        views.TryGetValue(id, out var view) && !view.IsDestroyed && (!forOldScene || IsSpawned(view)) ? view : null;

    public int AddLocal(NetworkView view)
    {
        views[--lastLocalId] = view;
        return lastLocalId;
    }

    /// <summary>Numbers the views of a tree that has not woken yet, binds its scripts to them, and counts them.</summary>
    public int AddTree(Node root, int firstId, int owner)
    {
        foreach (var script in root.FindAll<Script>(includeInactive: true))
        {
            var isNetworked = script is IStreamed || RemoteMethod.Of(script.GetType()).Count > 0;
            var view = script.FindAbove<NetworkView>() ?? (isNetworked ? script.Node.Add(new NetworkView()) : null);
            script.View = view!;
            if (isNetworked)
            {
                view!.Scripts.Add(script);
            }
        }

        var id = firstId;
        foreach (var view in root.FindAll<NetworkView>(includeInactive: true))
        {
            (view.Id, view.OwnerNumber) = (id, owner);
            views[id++] = view;
        }

        return id - firstId;
    }

    /// <summary>Forgets what the old scene took with it. A scene's view that lives on is this peer's alone from now.</summary>
    public void ForgetScene()
    {
        var survivors = views.Values.Where(view => !view.IsDestroyed).ToList();
        views.Clear();
        foreach (var view in survivors)
        {
            view.Id = view.Id < 0 || IsSpawned(view) ? view.Id : AddLocal(view);
            views[view.Id] = view;
        }
    }
}
