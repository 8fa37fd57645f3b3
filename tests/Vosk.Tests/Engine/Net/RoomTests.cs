/*
 * Tests the networking that scripts see, through the Switchboard script, which records what it
 * hears. Most tests put several peers on one stage, where stage.On runs code as another peer and
 * code outside it acts for the current one. Forged messages are written field by field and sent
 * from the guest's client, to get past what its own calls would allow. The last tests build worlds
 * by hand to connect over real UDP or without a usable server.
 */
using System.Net;

namespace Vosk.Tests;

public sealed class RoomTests
{
    [Fact]
    public void Calls_reach_their_receivers_in_order_and_the_senders_copy_runs_at_once()
    {
        // The delay keeps anything from arriving before the first assertion, so "one" can only
        // have come from the sender's own copy.
        using var stage = Switchboard.Room(peers: 3, delay: 0.1f);

        Switchboard.Here.Say(To.All, "one");
        Assert.Equal(["one"], Switchboard.Here.Heard);
        Switchboard.Here.Say(To.Others, "two");
        Switchboard.Here.Say(To.Only(Network.Peers[2]), "three");
        stage.On(stage.Peers[1], () => Switchboard.Here.Say(To.Master, "four"));
        stage.Run(0.5f);

        // The master hears its own "one" and the guest's "four", but not "two", which went to the
        // others. Only the third peer gets "three".
        Assert.Equal(["one four", "one two", "one two three"], Switchboard.HeardByEach(stage));
    }

    /// <summary>
    /// Each case sends one float to the same script. The last two differ only in the value, so it
    /// is the NaN that gets the fourth dropped.
    /// </summary>
    [Theory]
    [InlineData("OrderRPC", 1f, false)]
    [InlineData("NoSuchRPC", 1f, false)]
    [InlineData("SayRPC", 1f, false)]
    [InlineData("MeasureRPC", float.NaN, false)]
    [InlineData("MeasureRPC", 1f, true)]
    public void A_forged_call_is_dropped(string method, float argument, bool runs)
    {
        using var stage = Switchboard.Room(peers: 2);
        var guest = stage.Peers[1].Network;

        var packet = guest.BeginMessage(To.Others, MessageKind.Call).Write(1).Write((byte)0).Write(method);
        ArgumentCodec.Write(packet, typeof(float), argument);
        guest.Send(packet);
        stage.Step(3);

        Assert.Equal(runs, Switchboard.Here.Heard.Count > 0);
        // A call either runs or is counted as dropped, never neither.
        Assert.Equal(runs ? 0 : 1, stage.World.Network.DroppedCount);
    }

    [Theory]
    [InlineData("Switchboard Pawn", 1, 1)]
    [InlineData("Switchboard Pawn", 3, 1)]
    [InlineData("No Such Thing", 1, 0)]
    [InlineData("Valuable Vase", 1, 0)]
    public void A_guest_spawns_only_what_players_may_and_one_of_each(string template, int tries, int spawned)
    {
        using var stage = Switchboard.Room(peers: 2);
        var guest = stage.Peers[1].Network;
        var number = stage.On(stage.Peers[1], () => Network.LocalPeer.Number);
        // Ids 100, 200 and 300 into the guest's own range, so a refusal can't be due to a foreign
        // or repeated id. The query is run again in the assertion and gives the same ids.
        var firstIds = Enumerable.Range(1, tries).Select(attempt => number * ViewTable.IdsPerPeer + attempt * 100);

        foreach (var firstId in firstIds)
        {
            var packet = guest.BeginMessage(To.OthersBuffered, MessageKind.Spawn).Write(template).Write(firstId);
            guest.Send(packet.Write(number).Write(Vector3.Zero).Write(Quaternion.Identity));
        }

        stage.Step(3);

        Assert.Equal(spawned, firstIds.Count(firstId => Network.Find(firstId) != null));
        // With three tries and one spawned, two must have been dropped.
        Assert.Equal(tries - spawned, stage.World.Network.DroppedCount);
    }

    [Fact]
    public void A_joiner_gets_the_buffer_once_its_scene_stands_but_not_that_of_an_old_scene()
    {
        using var stage = Switchboard.Room(peers: 1);
        // Buffered before the scene is loaded anew, so it must be gone from the buffer when the
        // joiner arrives.
        Switchboard.Here.Say(To.OthersBuffered, "old");
        Network.LoadSceneForAll(Switchboard.Scene.Name);
        stage.Step(3);
        Switchboard.Here.Say(To.OthersBuffered, "kept");
        // Sent without buffering, so a later joiner must not get it.
        Switchboard.Here.Say(To.Others, "plain");
        stage.Step(3);

        stage.AddPeer();
        Switchboard.Join(stage);

        Assert.Equal(["kept"], Switchboard.Here.Heard);
        Assert.Equal(["Boss", "Boss 2"], Network.Peers.Select(peer => peer.Nickname));
    }

    [Fact]
    public void A_guests_object_streams_to_the_others_and_goes_with_it()
    {
        using var stage = Switchboard.Room(peers: 2);
        var id = stage.On(stage.Peers[1], () =>
        {
            var pawn = Network.Spawn(Switchboard.Pawn, Vector3.Zero, Quaternion.Identity).Get<Switchboard>();
            pawn.Reading = 7f;
            return pawn.View.Id;
        });
        stage.Run(0.2f);
        var copy = Network.Find<Switchboard>(id)!;
        // The reading set on the guest has streamed over, and the copy still belongs to the guest.
        Assert.Equal((7f, false), (copy.Reading, copy.View.IsMine));

        stage.RemovePeer(stage.Peers[1]);
        stage.Run(0.2f);

        // The variable still holds the reference. Comparing with == treats a destroyed object as
        // null, which Assert.Null would not.
        Assert.True(copy == null);
    }

    [Fact]
    public void A_stopping_host_is_reported_as_a_master_switch()
    {
        using var stage = Switchboard.Room(peers: 2, delay: 0.1f);

        stage.RemovePeer(stage.Peers[0]);
        stage.Run(0.5f);

        // The order matters: scripts hear of the master switch first, and only then of the
        // disconnect.
        Assert.Equal(["master switched", "ByServerLogic"], Switchboard.Here.Heard);
    }

    /// <summary>
    /// Six peers fill the room while it is open; one peer leaves space, so only the closing can
    /// refuse the joiner.
    /// </summary>
    [Theory]
    [InlineData(6, true, DisconnectCause.RoomFull)]
    [InlineData(1, false, DisconnectCause.RoomClosed)]
    public void A_joiner_is_refused_with_the_cause(int peers, bool open, DisconnectCause cause)
    {
        using var stage = Switchboard.Room(peers);
        Network.SetRoomOpen(open);

        stage.AddPeer();
        Switchboard.Connect();
        stage.Run(0.5f);

        Assert.Equal([cause.ToString()], Switchboard.Here.Heard);
    }

    [Theory]
    [InlineData("right", "over the wire")]
    [InlineData("wrong", "WrongKey")]
    public void Over_udp_only_the_right_key_gets_in(string key, string heard)
    {
        // Port 0 lets the system pick a free port, which the guest below reads from service.Port.
        var service = new RoomHost("right", new IPEndPoint(IPAddress.Loopback, 0));
        using var host = new World(new WorldOptions { Catalog = Stage.Catalog, Rooms = service });
        Switchboard.Connect();
        StepUntil(() => Network.Peers.Count == 1 && host.Network.IsSharing, host);
        // Buffered, because the guest doesn't exist yet and must get the line on joining.
        Switchboard.Here.Say(To.OthersBuffered, "over the wire");

        using var guest = new World(
            new WorldOptions { Catalog = Stage.Catalog, Rooms = new UdpGuest("127.0.0.1", service.Port, key) }
        );
        Switchboard.Connect();
        // Both worlds have to step, as the guest gets no answer unless the host runs too.
        StepUntil(() => Switchboard.Here.Heard.Count > 0, host, guest);

        Assert.Equal([heard], Switchboard.Here.Heard);
    }

    [Theory]
    [InlineData(false, DisconnectCause.NoServerSet, "--server HOST:PORT")]
    [InlineData(true, DisconnectCause.NoKeySet, "--key KEY")]
    public void Without_a_server_or_a_key_connecting_fails_at_once_saying_what_to_set(
        bool hasServer,
        DisconnectCause cause,
        string advice
    )
    {
        using var world = new World(
            new WorldOptions { Catalog = Stage.Catalog, Rooms = hasServer ? new RoomHost("") : null }
        );
        Switchboard.Connect();
        // One step is enough, since the failure doesn't wait for any network.
        world.Step(0.02f);

        Assert.Equal([cause.ToString()], Switchboard.Here.Heard);
        Assert.Contains(advice, cause.Text);
    }

    private static void StepUntil(Func<bool> condition, params World[] worlds)
    {
        // The first frame runs before the condition is asked. After 5,000 frames the loop gives up
        // without an error, leaving the caller's assertion to fail.
        for (var frame = 0; frame < 5000 && (frame == 0 || !condition()); frame++)
        {
            Array.ForEach(worlds, world => world.Step(0.002f));
            // Real sockets need real time, so each 2 ms step is matched by a 2 ms sleep.
            Thread.Sleep(2);
        }
    }
}
