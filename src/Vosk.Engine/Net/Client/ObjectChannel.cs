/*
 * Keeps spawned objects alike on the peers of a room. Spawn numbers a new object's views from this
 * peer's own range and announces it before it wakes; ReceiveSpawn checks such news and builds the
 * same object under the same ids. Destroying and giving up ownership are announced by view id and
 * handled in Receive, which goes by the sender's role. Register serves both directions: it enters
 * the views in the client's table and remembers the object for DestroySpawned.
 */
namespace Vosk.Engine;

/// <summary>Spawns and destroys objects on every peer.</summary>
internal sealed class ObjectChannel(NetworkClient client, World world)
{
    /// <summary>
    /// Holds the root view of each object. Views destroyed by other means stay listed until the
    /// next DestroySpawned sweeps them out.
    /// </summary>
    private readonly List<NetworkView> spawnedInRoom = [];

    // A player has one of each thing that players spawn, such as an avatar and a voice, and one a scene at most.
    private readonly Dictionary<(int Owner, string Template), (NetworkView View, int Scene)> playersThings = [];
    /// <summary>
    /// Only grows, so the id of a destroyed object is not handed out again.
    /// </summary>
    private int idsUsed;

    public Node Spawn(Template template, Vector3 position, Quaternion rotation, int owner) =>
        template.Spawn(position, rotation, prepare: node =>
        {
            // If peer 3 has used 5 ids, the object starts at 3,000,005. With two views it also
            // takes 3,000,006, and the next object starts at 3,000,007.
            var firstId = client.Room.Local.Number * ViewTable.IdsPerPeer + idsUsed;
            idsUsed += Register(node, firstId, owner);

            // The others must hear of the object before the calls that it makes as it wakes.
            if (client.IsSharing)
            {
                var packet = client.BeginMessage(To.OthersBuffered, MessageKind.Spawn);
                packet.Write(template.Name).Write(firstId).Write(owner).Write(position).Write(rotation);
                client.Send(packet);
            }
        });

    public void Destroy(Node node)
    {
        // A node without a view, or one that this peer has no right to, is destroyed here without
        // word to the others.
        if (node.TryGet<NetworkView>(out var view) && view.Admits(From.MasterOrOwner, client.Room.Local))
        {
            Announce(MessageKind.Destroy, view.Id);
        }

        node.Destroy();
    }

    public void DestroyAll()
    {
        // The 0 only fills the place of a view id, which Receive reads for each kind but Spawn. It
        // must not be negative, or Announce would send nothing.
        Announce(MessageKind.DestroyAll, 0);
        DestroySpawned();
    }

    public void TakeOwnership(NetworkView view)
    {
        if (view.OwnerNumber != NetworkView.RoomOwned && client.Room.Local == client.Room.Master)
        {
            view.OwnerNumber = NetworkView.RoomOwned;
            Announce(MessageKind.TakeOwnership, view.Id);
        }
    }

    /// <summary>Destroys what was spawned in the room: everything, or what one peer owns.</summary>
    public void DestroySpawned(int? owner = null)
    {
        spawnedInRoom.RemoveAll(view => view.IsDestroyed);
        foreach (var view in spawnedInRoom.Where(view => owner is null || view.OwnerNumber == owner))
        {
            view.Node.Destroy();
        }
    }

    public void Receive(MessageKind kind, Message message)
    {
        // Handled first because its content starts with a template name, not with a view id.
        if (kind == MessageKind.Spawn)
        {
            ReceiveSpawn(message);
            return;
        }

        var view = client.Views.Find(message.Reader.Int(), message.IsFromOldScene);
        var fromMaster = message.Sender == client.Room.Master;
        switch (kind)
        {
            // A missing view is no error: the object may already be gone here, or its scene may be
            // over.
            case MessageKind.Destroy when view is null || view.Admits(From.MasterOrOwner, message.Sender):
                view?.Node.Destroy();
                break;
            case MessageKind.DestroyAll when fromMaster:
                DestroySpawned();
                break;
            case MessageKind.TakeOwnership when fromMaster:
                view?.OwnerNumber = NetworkView.RoomOwned;
                break;
            default:
                throw new BadPacketException();
        }
    }

    private void ReceiveSpawn(Message message)
    {
        var (sender, reader) = (message.Sender, message.Reader);
        var template = world.Catalog.FindTemplate(reader.Text()) ?? throw new BadPacketException();
        var (firstId, owner, position, rotation) = (reader.Int(), reader.Int(), reader.Vector(), reader.Rotation());
        var isMasters = sender == client.Room.Master;
        var ids = isMasters ? 1 : ViewsOfPlayersThing(template);
        // The master may spawn for any owner. Another peer may spawn only for itself, only a
        // template meant for players, and only if HasOne finds none that counts against it.
        var isAllowed = isMasters || (owner == sender.Number && ids > 0 && !HasOne(owner, template));

        // Every view of the tree takes the next id: all of them must be the sender's own, and free.
        var isOwnRange =
            firstId / ViewTable.IdsPerPeer == sender.Number
            && firstId % ViewTable.IdsPerPeer <= ViewTable.IdsPerPeer - ids;
        // For peer 3 and a thing with two views, the last start allowed is 3,999,998. From
        // 3,999,999 the second view would get 4,000,000, which is in peer 4's range.
        if (!isAllowed || !isOwnRange || Enumerable.Range(firstId, ids).Any(id => client.Views.Find(id) is not null))
        {
            throw new BadPacketException();
        }

        // A spawn from an old scene is checked like any other but not built, as it belongs to a
        // scene that has ended here.
        if (!message.IsFromOldScene)
        {
            var node = template.Spawn(position, rotation, prepare: node => Register(node, firstId, owner));
            if (!isMasters && node.Get<NetworkView>() is { } view)
            {
                playersThings[(owner, template.Name)] = (view, client.SceneCount);
            }
        }
    }

    /// <summary>
    /// A living thing counts in any scene, a destroyed one only in the scene it was spawned in. An
    /// avatar spawned and destroyed in scene 2 can be spawned again from scene 3 on.
    /// </summary>
    private bool HasOne(int owner, Template template) =>
        playersThings.TryGetValue((owner, template.Name), out var had)
        && (!had.View.IsDestroyed || had.Scene == client.SceneCount);

    /// <summary>How many views a thing that players may spawn has once registered, and 0 for anything else.</summary>
    private static int ViewsOfPlayersThing(Template template)
    {
        var preview = template.BuildPreview();
        var views = preview.FindAll<NetworkView>(includeInactive: true);
        // The first view found decides whether players may spawn the thing. Register gives a root
        // without a view one of its own, so two views below such a root make 3.
        return views is [{ SpawnedByPlayers: true }, ..] ? views.Count + (preview.Has<NetworkView>() ? 0 : 1) : 0;
    }

    private int Register(Node node, int firstId, int owner)
    {
        // The root needs a view, since its id is what stands for the object in later messages. It
        // is added before AddTree so that it gets a number too.
        var view = node.Get<NetworkView>() ?? node.Add(new NetworkView());
        var count = client.Views.AddTree(node, firstId, owner);
        if (client.IsSharing)
        {
            spawnedInRoom.Add(view);
        }

        return count;
    }

    private void Announce(MessageKind kind, int viewId)
    {
        // Negative ids belong to views that only this peer knows, so there is nothing to tell the
        // others.
        if (client.IsSharing && viewId >= 0)
        {
            client.Send(client.BeginMessage(To.OthersBuffered, kind).Write(viewId));
        }
    }
}
