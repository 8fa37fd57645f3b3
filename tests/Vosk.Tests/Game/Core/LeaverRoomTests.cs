/*
 * Covers guests who leave at awkward moments: while holding an object with another player, while
 * the level is being made, and as the last one living. The tests set up the moment in a shared
 * room, remove the peer, and then ask the remaining worlds whether they agree on the players, the
 * objects and the level. Objects are looked up by view id in each world, because every peer has
 * its own copy.
 */
namespace Vosk.Tests;

public sealed class LeaverRoomTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void A_guest_who_leaves_mid_level_lets_go_of_what_he_shared_and_the_other_holder_keeps_it(int peers)
    {
        using var room = TestRoom.Shared(peers);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        room.Put(PackingRoom.Template, Vector3.Zero);
        var (leaver, stayer) = (stage.Peers[1], stage.Peers[2]);
        var holders = GameDirector.instance.PlayerList.Where(avatar => !avatar.isLocal).Take(2).ToList();
        foreach (var (side, holder) in holders.Index())
        {
            // The two guests stand 0.7 to either side and behind the spot where the vase will be
            // put.
            holder.Spawn(new(side == 0 ? -0.7f : 0.7f, 0f, -0.6f), Quaternion.Identity);
        }

        stage.Run(1f);
        var vase = PackingRoom.PutSettled(stage, AuctionValuables.Vase, new(0f, 0f, 1f));
        foreach (var peer in (World[])[leaver, stayer])
        {
            // Runs in the guest's own world, so he grabs his copy and the hold has to reach the
            // others through the room.
            stage.On(peer, () => pilot.Grab(Network.Find<PhysGrabObject>(vase.View.Id)!));
        }

        stage.Run(0.5f);
        // Confirms that both holds are known everywhere first; otherwise a single holder later on
        // would prove nothing.
        Assert.True(stage.OnAll(() => Network.Find<PhysGrabObject>(vase.View.Id)!.playerGrabbing.Count == 2));

        var stayersName = stage.On(stayer, () => PlayerAvatar.instance.playerName);
        stage.RemovePeer(leaver);
        stage.Run(1f);
        // With four peers the expected count is 3. Assert.Single fails if the leaver is still
        // listed as a holder or if the stayer was dropped along with him.
        Assert.All(stage.Peers, peer => Assert.Equal((peers - 1, true, stayersName), stage.On(peer, () =>
                {
                    var held = Network.Find<PhysGrabObject>(vase.View.Id)!;
                    return (
                        GameDirector.instance.PlayerList.Count,
                        held.grabbed,
                        Assert.Single(held.playerGrabbing).playerAvatar.playerName
                    );
                })));

        stage.On(stayer, () => pilot.Release());
        stage.Run(1f);
        // Had the leaver's hold lingered somewhere, the vase would still count as grabbed after
        // the stayer lets go.
        Assert.True(stage.OnAll(() => !Network.Find<PhysGrabObject>(vase.View.Id)!.grabbed));
    }

    // The master makes each player a head and a tumbling body before the level is done, and sets them up after.
    [Fact]
    public void A_guest_who_leaves_while_the_level_is_made_leaves_no_head_or_body_behind()
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var stage = room.Stage;
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
        stage.WaitUntil(() => Scene.Name == SceneNames.Reload);
        stage.WaitUntil(
            () =>
                LevelGenerator.Instance is { Generated: false }
                && GameDirector.instance.PlayerList is { Count: 3 } players
                && players.TrueForAll(player => player.playerDeathHead != null && player.tumble != null),
            "everybody's head and body",
            30f
        );

        stage.RemovePeer(stage.Peers[2]);
        stage.WaitForPlay();
        room.Run(1f);

        Assert.True(
            stage.OnAll(() =>
                Scene.FindAll<PlayerDeathHead>(includeInactive: true).Count == 2
                && Scene.FindAll<PlayerTumble>(includeInactive: true).Count == 2
            )
        );
    }

    // Those who stay are all dead: the level is lost, whether he quit from the pause page or his game just stopped.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_last_living_player_leaves_the_dead_go_on_to_the_arena(bool throughThePausePage)
    {
        using var room = TestRoom.Shared(peers: 3);
        var stage = room.Stage;
        var (dead, leaver) = (stage.Peers[1], stage.Peers[2]);
        stage.On(dead, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        // Host and first guest are now dead, which leaves the leaver as the one living player.
        PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false);
        stage.WaitUntil(
            () => SpectateCamera.instance != null && SpectateCamera.instance.CheckState(SpectateCamera.State.Normal),
            "the host to watch the living",
            10f
        );
        room.Run(2f);
        // While he lives the level must not be given up, so the change to the arena can be put
        // down to his leaving.
        Assert.False(RunManager.instance.restarting);

        if (throughThePausePage)
        {
            // Through the page his own game goes offline before the peer is removed; in the other
            // case the peer is removed while still connected.
            stage.On(leaver, MenuExit.LeaveToMainMenu);
            stage.WaitUntil(() => stage.On(leaver, () => Network.IsOffline), "him to leave", 10f);
        }

        stage.RemovePeer(leaver);
        stage.WaitUntil(() => stage.OnAll(() => KelmFunc.RunIsArena()), "the arena", 30f);
        stage.WaitForPlay();

        Assert.True(stage.OnAll(() => GameDirector.instance.PlayerList.Count == 2));
    }
}
