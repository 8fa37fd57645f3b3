/*
 * Carries a peer into a network room and notes what reaches it there. Room joins its peers one
 * after another through Join; Connect loads the scene first, so that a Switchboard is there when
 * OnConnected asks for the room, and OnRoomJoined then loads the scene again. Calls and connection
 * events alike end in the Heard list of the instance that received them.
 */
namespace Vosk.Workbench;

/// <summary>The least that joins a room and talks in it, to try the network layer without the game.</summary>
public sealed class Switchboard : Script, IRoomListener, IStreamed
{
    public static SceneTemplate Scene { get; } =
        new("Switchboard", root => root.Child("Switchboard").Add(new Switchboard()));

    public static Template Pawn { get; } = new("Switchboard Pawn", node =>
        {
            node.Add(new NetworkView { SpawnedByPlayers = true });
            node.Add(new Switchboard());

            // A second view, as an avatar has for its parts, takes the next id.
            node.Child("Part").Add(new NetworkView());
        });

    /// <summary>
    /// Looked up anew each time, since the answer depends on which peer's world is current and
    /// loading the scene brings another instance.
    /// </summary>
    public static Switchboard Here => Engine.Scene.Find<Switchboard>();

    public List<string> Heard { get; } = [];
    public float Reading { get; set; }

    /// <summary>A stage whose peers have all joined, with the master in focus.</summary>
    public static Stage Room(int peers, float delay = 0f)
    {
        var stage = new Stage { RoomDelay = delay };
        Join(stage);
        // The stage starts with one peer, already joined above, so six peers take five rounds.
        // OnConnected caps the room at 6, which is the most to ask for.
        while (stage.Peers.Count < peers)
        {
            stage.AddPeer();
            Join(stage);
        }

        stage.Focus(stage.Peers[0]);
        return stage;
    }

    public static void Connect()
    {
        Engine.Scene.Load(Scene.Name);
        Network.Connect("Boss");
    }

    public static void Join(Stage stage)
    {
        Connect();
        stage.WaitUntil(() => Network.InRoom);
        stage.Run(0.5f);
    }

    /// <summary>
    /// Runs in each peer's world in turn, so Here is that peer's own instance; the order of its
    /// words is kept.
    /// </summary>
    public static List<string> HeardByEach(Stage stage) =>
        [.. stage.Peers.Select(peer => stage.On(peer, () => string.Join(' ', Here.Heard)))];

    public void Say(To to, string word) => Network.Call(to, SayRPC, word);

    public void OnConnected() => Network.JoinOrCreateRoom("Switchboard", maxPeers: 6);

    public void OnRoomJoined() => Engine.Scene.Load(Scene.Name);

    public void OnJoinFailed(DisconnectCause cause) => Heard.Add(cause.ToString());

    public void OnMasterSwitched(Peer master) => Heard.Add("master switched");

    public void OnDisconnected(DisconnectCause cause) => Heard.Add(cause.ToString());

    public void OnStream(StateStream stream) => Reading = stream.Pass(Reading);

    [Remote(From.Anyone)]
    private void SayRPC(string word) => Heard.Add(word);

    [Remote(From.Anyone)]
    private void MeasureRPC(float reading) => Heard.Add($"measured {reading}");

    /// <summary>
    /// Declared for the master's calls alone, unlike the two above.
    /// </summary>
    [Remote(From.Master)]
    private void OrderRPC(float reading) => Heard.Add($"ordered {reading}");
}
