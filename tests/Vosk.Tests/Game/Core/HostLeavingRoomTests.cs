using Arena = Vosk.Game.Arena;

namespace Vosk.Tests;

public sealed class HostLeavingRoomTests
{
    [Fact]
    public void A_guest_left_alone_by_the_host_leaves_without_taking_over_the_hosts_world()
    {
        using var stage = new Stage();
        stage.BeginRoom(peers: 2, level: Levels.Arena);
        stage.WaitUntil(() => Arena.instance.currentState == Arena.States.Level1, "the first stage", 20f);
        var host = stage.World;
        var guest = stage.Peers[1];

        stage.RemovePeer(host);
        Assert.Same(guest, stage.World);

        // Left as the only player in the arena, the guest is not its winner: the room is over, and it goes.
        var tookOver = false;
        stage.Run(2f, () =>
            tookOver |= Arena.instance is { crownCageDestroyed: true } || stage.Shows("take the crown")
        );
        stage.WaitUntil(() => Stage.IsPlaying && KelmFunc.IsMainMenu(), "the main menu", 30f);

        Assert.False(tookOver);
    }
}
