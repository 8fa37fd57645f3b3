/*
 * Checks whom the dead can watch and what their list of the dead shows, in rooms of four and six.
 * Both tests take a shared room, kill players in their own worlds, and wait until the spectator
 * camera reaches its Normal state before they press a button or count the list. Mouse presses act
 * on the host, who is among the dead, and the camera's player is read after each press.
 */
namespace Vosk.Tests;

public sealed class SpectateRoomTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void The_mouse_buttons_take_the_dead_round_the_living_in_list_order_also_after_one_has_left(int peers)
    {
        using var room = TestRoom.Shared(peers);
        var stage = room.Stage;
        var players = GameDirector.instance.PlayerList;
        var host = PlayerAvatar.instance;
        // The second guest in list order has a living guest on either side, so going round the
        // living has to step over him.
        var deadGuest = players.Where(player => player != host).ElementAt(1);
        stage.On(PeerOf(deadGuest), () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        host.playerHealth.Hurt(1000, savingGrace: false);
        stage.WaitUntil(() =>
            SpectateCamera.instance != null && SpectateCamera.instance.CheckState(SpectateCamera.State.Normal)
        );
        stage.Run(1.1f);
        Assert.Equal(2, Scene.FindAll<MenuSpectateList>().Single().FindAll<MenuPlayerListed>().Count);

        var living = players.Where(player => !player.isDisabled).ToList();
        var first = living.IndexOf(Watched());
        // With two living and the second watched, first is 1 and the presses lead to 0 and then 1.
        // A full round ends where it began, so the round the other way can start from first as
        // well.
        Assert.Equal(
            [.. Enumerable.Range(1, living.Count).Select(turn => living[(first + turn) % living.Count].playerName)],
            Turns(KeyCode.MouseRight, living.Count)
        );
        // Twice the count is added because the remainder of a negative number is negative in C#.
        // With four living and first at 0, the fourth press gives (0 - 4 + 8) % 4 = 0.
        Assert.Equal(
            [
                .. Enumerable
                    .Range(1, living.Count)
                    .Select(turn => living[(first - turn + 2 * living.Count) % living.Count].playerName),
            ],
            Turns(KeyCode.MouseLeft, living.Count)
        );

        // One listed before the watched player leaves, which moves the watched player up the list.
        var leaver = living[0];
        // Puts the watched player second, so that the one who leaves stands just before him. At
        // least two are living, so the loop comes to an end.
        while (living.IndexOf(Watched()) != 1)
        {
            Turns(KeyCode.MouseRight, 1);
        }

        stage.RemovePeer(PeerOf(leaver));
        Assert.Same(stage.Peers[0], stage.World);
        stage.Run(1f);
        living.Remove(leaver);
        var watched = living.IndexOf(Watched());
        // The watched player has moved from 1 to 0. In a room of four he is now the last one
        // living, and (0 + 1) % 1 = 0 keeps the view on him; in a room of six it goes to the next
        // of three.
        Assert.Equal([living[(watched + 1) % living.Count].playerName], Turns(KeyCode.MouseRight, 1));

        PlayerAvatar Watched() => SpectateCamera.instance.player!;

        List<string> Turns(KeyCode button, int presses)
        {
            var seen = new List<string>();
            for (var press = 0; press < presses; press++)
            {
                stage.Tap(button);
                stage.Run(0.2f);
                seen.Add(Watched().playerName);
            }

            return seen;
        }

        // Matches by steamID because an avatar is a separate copy in each peer's world.
        World PeerOf(PlayerAvatar player) =>
            stage.Peers.Single(peer => stage.On(peer, () => PlayerAvatar.instance.steamID) == player.steamID);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void A_revived_guest_leaves_the_list_of_the_dead_for_every_one_of_them_and_is_watched_again(int peers)
    {
        using var room = TestRoom.Shared(peers);
        var stage = room.Stage;
        var (revived, stillDead) = (stage.Peers[1], stage.Peers[2]);
        var dead = (World[])[stage.Peers[0], revived, stillDead];
        foreach (var peer in dead)
        {
            stage.On(peer, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        }

        stage.WaitUntil(() =>
            dead.All(peer =>
                stage.On(peer, () =>
                    SpectateCamera.instance != null && SpectateCamera.instance.CheckState(SpectateCamera.State.Normal)
                )
            )
        );
        stage.Run(1.1f);
        Assert.Equal([3, 3, 3], DeadListed());

        var name = stage.On(revived, () => PlayerAvatar.instance.playerName);
        // The host revives his own copy of the guest, and the check below looks in the guest's
        // world to see that it reached him.
        KelmFunc.PlayerGetFromName(name)!.Revive();
        stage.Run(1.5f);

        Assert.True(stage.On(revived, () => SpectateCamera.instance == null && !PlayerAvatar.instance.isDisabled));
        // Peers without a spectator camera are left out of the count, so two entries also show
        // that the revived guest is no longer spectating.
        Assert.Equal([2, 2], DeadListed());
        var watched = new HashSet<string>();
        // There are two more presses than living players, enough for a full round, so the set of
        // names must hold every one of them.
        for (var press = 0; press < peers; press++)
        {
            stage.Tap(KeyCode.MouseRight);
            stage.Run(0.2f);
            watched.Add(SpectateCamera.instance.player!.playerName);
        }

        Assert.Equal(peers - 2, watched.Count);
        Assert.Contains(name, watched);

        List<int> DeadListed() =>
            [
                .. stage
                    .Peers.Where(peer => stage.On(peer, () => SpectateCamera.instance != null))
                    .Select(peer =>
                        stage.On(peer, () =>
                            Scene.FindAll<MenuSpectateList>().Single().FindAll<MenuPlayerListed>().Count
                        )
                    ),
            ];
    }
}
