/*
 * Checks that a guest can't change the master's state by sending bad messages. HonestMessages
 * builds a pool of well-formed bodies from the live views and templates, Body picks one and mostly
 * mutates it, and FromGuest puts the guest's number in front. The result goes straight into the
 * master's client through Arrive, so no room server filters it first. MastersState renders what
 * must not change as one string, taken before the first message and again after the last.
 */
using System.Reflection;

namespace Vosk.Tests;

public sealed class RoomFuzzTests
{
    /// <summary>
    /// Sent in batches of PerFrame, so the world steps 100,000 / 2,000 = 50 times during the storm.
    /// </summary>
    private const int Packets = 100_000;
    private const int PerFrame = 2_000;

    [Fact]
    public void A_guests_hundred_thousand_bad_messages_change_nothing_that_only_the_master_may()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var guest = stage.On(stage.Peers[1], () => Network.LocalPeer.Number);
        var client = stage.World.Network;
        // A fixed seed repeats the same picks and mutations from run to run.
        var random = new System.Random(29);
        var honest = HonestMessages(stage.World, guest, random);
        var before = MastersState();

        for (var sent = 0; sent < Packets; sent += PerFrame)
        {
            for (var packet = 0; packet < PerFrame; packet++)
            {
                client.Arrive(FromGuest(guest, Body(random, honest)));
            }

            stage.Step(1);
        }

        // Half a second more lets late consequences show before the states are compared.
        stage.Run(0.5f);
        Assert.Equal(before, MastersState());
        // About three bodies in four go through Mutate, so more than 50,000 drops are expected.
        // Without this check the test would also pass if the messages had no effect for some other
        // reason.
        Assert.True(client.DroppedCount > Packets / 2, $"only {client.DroppedCount} were dropped");
        Assert.Equal(ClientState.InRoom, stage.On(stage.Peers[1], () => Network.State));
    }

    /// <summary>What a guest can't change: the run, the host's health, and who owns what the room had.</summary>
    private static string MastersState()
    {
        var host = GameDirector.instance.PlayerList.Single(avatar => avatar.isLocal).playerHealth;
        // Spawn ids are the peer's number times IdsPerPeer plus an offset, so whatever a peer
        // numbered 2 or higher spawns lies beyond this range and doesn't count as a change.
        var owners = World.Current.Network.Views.All.Where(view => view.Id is > 0 and < ViewTable.IdsPerPeer * 2);
        return string.Join(
            ' ',
            [
                Scene.Name,
                RunManager.instance.levelCurrent?.name,
                $"{host.health}/{host.maxHealth}",
                .. StatsManager.instance.runStats.Select(stat => $"{stat.Key}={stat.Value}"),
                .. owners.Select(view => $"{view.Id}:{view.Owner.Number}"),
            ]
        );
    }

    /// <summary>
    /// Only the body is ever mutated; the sender's number in front stays the guest's.
    /// </summary>
    private static byte[] FromGuest(int guest, byte[] body) =>
        [.. new PacketWriter(PacketKind.Message).Write(guest).Bytes, .. body];

    /// <summary>An honest message now and then, and mostly a mutated or random one.</summary>
    private static byte[] Body(System.Random random, List<byte[]> honest)
    {
        // One time in four the pooled array goes out as it is. Mutate works on a copy, so the pool
        // stays intact for later picks.
        var pick = honest[random.Next(honest.Count)];
        return random.Next(4) == 0 ? pick : RoomServerTests.Mutate(random, pick);
    }

    /// <summary>A call to every remote method of every view, with arguments of the right kinds; spawns, streams and destroys.</summary>
    private static List<byte[]> HonestMessages(World world, int guest, System.Random random)
    {
        var messages = new List<byte[]>();
        foreach (var view in world.Network.Views.All.Where(view => view.Id > 0).ToList())
        {
            for (var slot = 0; slot < view.Scripts.Count; slot++)
            {
                foreach (var method in RemoteMethods(view.Scripts[slot].GetType()))
                {
                    // A call is laid out as view id, script slot, method name, then the arguments
                    // in declared order.
                    var packet = Begin(MessageKind.Call).Write(view.Id).Write((byte)slot).Write(method.Name);
                    foreach (var parameter in method.GetParameters())
                    {
                        ArgumentCodec.Write(packet, parameter.ParameterType, Value(parameter.ParameterType, random));
                    }

                    messages.Add(packet.Bytes.ToArray());
                }
            }

            messages.Add(Begin(MessageKind.Destroy).Write(view.Id).Bytes.ToArray());
            messages.Add(Begin(MessageKind.TakeOwnership).Write(view.Id).Bytes.ToArray());
            var stream = Begin(MessageKind.Stream).Write(0.0).Write(view.Id).Write((byte)0);
            messages.Add(stream.WriteBlock(new byte[random.Next(40)]).Bytes.ToArray());
        }

        // Ids start from the middle of the guest's own range and rise by 100 before each spawn:
        // the first is the middle + 100, a fortieth the middle + 4,000.
        var firstId = guest * ViewTable.IdsPerPeer + ViewTable.IdsPerPeer / 2;
        foreach (var template in world.Catalog.All<Template>().Take(40))
        {
            var spawn = Begin(MessageKind.Spawn).Write(template.Name).Write(firstId += 100).Write(guest);
            messages.Add(spawn.Write(Vector3.Zero).Write(Quaternion.Identity).Bytes.ToArray());
        }

        messages.Add(Begin(MessageKind.DestroyAll).Write(0).Bytes.ToArray());
        return messages;
    }

    private static PacketWriter Begin(MessageKind kind) =>
        new PacketWriter().Write(World.Current.Network.SceneCount).Write((byte)kind);

    /// <summary>
    /// The attribute is checked as well as the name, because an overload without it could share the
    /// name.
    /// </summary>
    private static IEnumerable<MethodInfo> RemoteMethods(Type type) =>
        RemoteMethod
            .Of(type)
            .Keys.Select(name =>
                type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .First(method => method.Name == name && method.GetCustomAttribute<RemoteAttribute>() != null)
            );

    /// <summary>
    /// Ranges reach past the sensible on purpose: enums run from -1 to 7, a third of the ints are
    /// any non-negative number, and strings may open with '&lt;'. A type not listed falls through
    /// to the nested dictionary, so a remote method with a new parameter type needs its own arm
    /// here.
    /// </summary>
    private static object Value(Type type, System.Random random) =>
        type.IsEnum ? Enum.ToObject(type, random.Next(-1, 8))
        : type == typeof(int)
            ? random.Next(3) == 0 ? random.Next()
                : random.Next(-2, 10)
        : type == typeof(bool) ? random.Next(2) == 0
        : type == typeof(float) ? (float)(random.NextDouble() * 200 - 100)
        : type == typeof(string) ? new string('<', random.Next(3)) + new string('x', random.Next(300))
        : type == typeof(Vector3) ? new Vector3(random.Next(-50, 50), random.Next(-5, 5), random.Next(-50, 50))
        : type == typeof(Quaternion) ? Quaternion.Euler(0f, random.Next(360), 0f)
        : type == typeof(Color) ? new Color(1f, 0f, 0f, 1f)
        : new OrderedDictionary<string, OrderedDictionary<string, int>> { ["x"] = new() { ["y"] = 1 } };
}
