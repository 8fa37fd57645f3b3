/*
 * Has a guest send hand-written spawn messages with first ids near the edge of its range, and
 * checks on the master that they spawn or are dropped.
 */
namespace Vosk.Tests;

public sealed class SpawnIdTests
{
    /// <summary>
    /// The pawn takes two ids. From IdsPerPeer - 2 both still fit; from IdsPerPeer - 1 the second
    /// would be the next peer's first.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(ViewTable.IdsPerPeer - 2, true)]
    [InlineData(ViewTable.IdsPerPeer - 1, false)]
    public void A_guests_spawn_takes_ids_of_its_own_range_only(int offset, bool spawns)
    {
        using var stage = Switchboard.Room(peers: 3);
        var guest = stage.Peers[1].Network;
        var number = stage.On(stage.Peers[1], () => Network.LocalPeer.Number);
        var firstId = number * ViewTable.IdsPerPeer + offset;

        var packet = guest.BeginMessage(To.OthersBuffered, MessageKind.Spawn).Write(Switchboard.Pawn.Name);
        guest.Send(packet.Write(firstId).Write(number).Write(Vector3.Zero).Write(Quaternion.Identity));
        stage.Step(3);

        Assert.Equal(spawns, Network.Find(firstId) != null);
        Assert.Equal(spawns, Network.Find(firstId + 1) != null);
        Assert.Equal(spawns ? 0 : 1, stage.World.Network.DroppedCount);
    }
}
