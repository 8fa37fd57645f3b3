/*
 * Starts a gramophone on the host of a two-peer room and compares the start point of its music
 * with that of the guest's copy, which is read inside Stage.On so that Scene.Find searches the
 * guest's scene.
 */
namespace Vosk.Tests;

public sealed class SharedTrapTests
{
    [Fact]
    public void Every_peer_plays_the_gramophone_from_the_masters_point_of_the_record()
    {
        using var room = TestRoom.Shared(peers: 2);
        var guest = room.Stage.Peers[1];
        var host = room.Put(Traps.Gramophone, TestRoom.Spot).Get<TrapGramophone>();
        room.Run(1f);

        host.TrapActivateSync();
        room.Run(1f);

        var (playing, start) = room.Stage.On(guest, () =>
        {
            var gramophone = Scene.Find<TrapGramophone>();
            return (gramophone.MusicPlaying, gramophone.GramophoneMusic.StartTimeOverride);
        });
        Assert.True(host.MusicPlaying && playing);
        // Two peers both left on the random marker would be equal too, yet each could start
        // elsewhere in the record.
        Assert.NotEqual(Sound.RandomStartTime, start);
        Assert.Equal(host.GramophoneMusic.StartTimeOverride, start);
    }
}
