/*
 * Covers what guests go through when the host drops out of a room: in the arena, while dead, and
 * while a level is reloading or loading. The tests bring the room to the chosen moment, remove the
 * host's peer, and watch the remaining worlds until they reach the main menu. Messages are polled
 * during the wait, since they may be gone by its end.
 */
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
        // With the host gone the guest's world has the focus, so the static instances read from
        // here on are his.
        Assert.Same(guest, stage.World);

        // Left as the only player in the arena, the guest is not its winner: the room is over, and it goes.
        var tookOver = false;
        // Looks during the whole two seconds, so a crown won or announced for a moment is caught
        // as well.
        stage.Run(2f, () =>
            tookOver |= Arena.instance is { crownCageDestroyed: true } || stage.Shows("take the crown")
        );
        stage.WaitUntil(() => Stage.IsPlaying && KelmFunc.IsMainMenu(), "the main menu", 30f);

        Assert.False(tookOver);
    }

    public enum Moment
    {
        GuestDead,
        Reloading,
        Loading,
    }

    // Before the level stands no outro is going to end and do the leaving, so the guests must leave without one.
    [Theory]
    [InlineData(Moment.GuestDead)]
    [InlineData(Moment.Reloading)]
    [InlineData(Moment.Loading)]
    public void Every_guest_is_told_that_the_host_has_gone_and_is_back_in_the_main_menu(Moment moment)
    {
        using var room = TestRoom.Shared(peers: 3);
        var stage = room.Stage;
        var (host, guest) = (stage.World, stage.Peers[1]);
        if (moment == Moment.GuestDead)
        {
            stage.On(guest, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
            stage.WaitUntil(() => stage.On(guest, () => SpectateCamera.instance != null), "the guest to watch", 10f);
        }
        else
        {
            RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
            stage.WaitUntil(
                () =>
                    stage.On(guest, () => Scene.Name)
                        == (moment == Moment.Reloading ? SceneNames.Reload : SceneNames.Main)
                    && stage.On(guest, () => GameDirector.instance == null || !LevelGenerator.IsGenerated),
                "the guest on his way",
                20f
            );
        }

        stage.RemovePeer(host);
        // Sized after the removal: of three peers two guests remain, and both have to see the
        // message.
        var told = new bool[stage.Peers.Count];
        void Listen()
        {
            foreach (var (index, peer) in stage.Peers.Index())
            {
                told[index] |= stage.On(peer, () => stage.Shows("Cause: Host disconnected"));
            }
        }

        stage.RunUntil(() => stage.OnAll(() => Stage.IsPlaying && KelmFunc.IsMainMenu()), 30f, Listen);
        // Goes on listening for two seconds, because the message may appear after the menu does.
        stage.Run(2f, Listen);

        Assert.True(stage.OnAll(() => KelmFunc.IsMainMenu() && !KelmFunc.IsMultiplayer()));
        Assert.All(told, Assert.True);
    }
}
