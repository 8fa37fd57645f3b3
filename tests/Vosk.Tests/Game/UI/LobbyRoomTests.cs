/*
 * Plays a multiplayer lobby with several simulated peers and checks what each of them sees: the
 * player list, the notices, the start button and the way into the level. MeetInTheLobby gives a
 * test its filled room, and Knock sends one more player through the menus to join it. Static
 * instances such as MenuPageLobby.instance answer for the peer in focus, so a check about a
 * certain peer runs inside stage.On or after stage.Focus. Joining and starting take game time,
 * which is why steps are parted by Run or WaitUntil.
 */
namespace Vosk.Tests;

public sealed class LobbyRoomTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void Every_lobby_lists_everybody_once_in_their_colours_and_closes_up_when_a_guest_leaves(int peers)
    {
        using var stage = MeetInTheLobby(peers);
        Assert.All(stage.Peers, peer => stage.On(peer, () => AssertListsEverybody(peers)));

        // The guest at index 2 of four, or 3 of six, has players listed after him, so their rows
        // must move up to close the gap. A guest taken from the end would leave nothing to move.
        stage.RemovePeer(stage.Peers[peers / 2]);
        stage.Run(1.5f);
        Assert.All(stage.Peers, peer => stage.On(peer, () => AssertListsEverybody(peers - 1)));
    }

    [Fact]
    public void Only_the_guests_are_told_that_the_host_starts_the_game()
    {
        using var stage = MeetInTheLobby(3);

        // The host is the first peer, so the false stands for him and the two trues for the
        // guests.
        Assert.Equal(
            [false, true, true],
            stage.Peers.Select(peer => stage.On(peer, () => stage.Shows("The host starts the game")))
        );
    }

    [Fact]
    public void Only_a_host_with_company_is_told_that_leaving_the_lobby_sends_the_others_back()
    {
        using var stage = MeetInTheLobby(2);
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        // Opens the question about leaving, reads it and cancels, so the peer is still in the
        // lobby and can be asked again once the guest has gone.
        bool Warned(World peer) => stage.On(peer, () =>
            {
                var hands = new MenuHands(stage);
                hands.Press("Leave");
                var warned = stage.Shows("The others are sent back to it too.");
                hands.Press("Cancel");
                return warned;
            });
        Assert.True(Warned(host));
        Assert.False(Warned(guest));

        stage.RemovePeer(guest);
        stage.Run(1.5f);
        Assert.False(Warned(host));
    }

    [Fact]
    public void A_seventh_player_is_told_that_the_room_is_full_and_the_six_play_on_undisturbed()
    {
        using var stage = MeetInTheLobby(6);
        // Copied before Knock adds the seventh peer, so the checks at the end cover the six who
        // were in the room first.
        var six = stage.Peers.ToList();
        stage.AllowError("Failed to join room: The room is full");
        Knock(stage, "Seventh");
        // Knock leaves the newcomer in focus, so this wait and the ones after it read his screen
        // and not the host's.
        stage.WaitUntil(() => stage.Shows("Cause: The room is full"), "the reason", 20f);
        stage.WaitUntil(() => Stage.IsPlaying && KelmFunc.IsMainMenu(), "the main menu", 30f);
        stage.Run(1.5f);

        Assert.False(KelmFunc.IsMultiplayer());
        Assert.All(six, peer => stage.On(peer, () => AssertListsEverybody(6)));
        Assert.All(six, peer => Assert.Equal(6, stage.On(peer, () => Network.Peers.Count)));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void The_host_cannot_start_while_the_last_player_is_on_his_way_in_and_then_everybody_plays(int peers)
    {
        using var stage = MeetInTheLobby(peers - 1);
        var host = stage.World;
        Knock(stage, "Late");
        // Knock returns as soon as the join is asked for. Waiting for the newcomer's own client to
        // be in the room, and no longer, catches the time when he has joined but has no row in the
        // host's list yet.
        stage.WaitUntil(() => Network.State == ClientState.InRoom);
        stage.Focus(host);
        stage.Run(0.1f);

        Assert.True(stage.Shows("A player is joining"));
        MenuPageLobby.instance.ButtonStart();
        stage.Run(0.5f);
        // Still being in the lobby is not enough, since a level change may be under way;
        // restarting must be false as well to show that the press was ignored.
        Assert.True(KelmFunc.RunIsLobbyMenu() && !RunManager.instance.restarting);

        stage.WaitUntil(() => MenuPageLobby.instance.menuPlayerListedList.Count == peers, "the late player's row", 20f);
        stage.Run(1.1f);
        MenuPageLobby.instance.ButtonStart();
        stage.WaitUntil(() => stage.OnAll(() => Stage.IsPlaying && KelmFunc.RunIsLevel()), "a level for all", 60f);
        Assert.True(stage.OnAll(() => GameDirector.instance.PlayerList.Count == peers));
    }

    [Fact]
    public void A_player_who_gives_up_on_his_way_in_no_longer_holds_the_start_back()
    {
        using var stage = MeetInTheLobby(2);
        var host = stage.World;
        Knock(stage, "Late");
        var late = stage.World;
        // The host must have shown the notice first, or its absence after the removal would prove
        // nothing. The newcomer has the focus here, hence the On.
        stage.WaitUntil(() => stage.On(host, () => stage.Shows("A player is joining")), "the host to hear of him", 10f);

        stage.RemovePeer(late);
        stage.Run(0.5f);
        // The notice is hidden through its group's alpha, and a remainder of up to 0.05 counts as
        // gone.
        Assert.InRange(MenuPageLobby.instance.joiningPlayersCanvasGroup.Alpha, 0f, 0.05f);

        MenuPageLobby.instance.ButtonStart();
        stage.Run(0.5f);
        Assert.True(RunManager.instance.restarting);
    }

    // A start pressed in the instant that a join reaches the server gets past the lobby, which has not heard of it yet.
    [Theory]
    [InlineData(4, false)]
    [InlineData(6, true)]
    public void A_player_who_joins_as_the_host_starts_is_taken_along_into_the_level(int peers, bool startFirst)
    {
        using var stage = MeetInTheLobby(peers - 1);
        var host = stage.World;
        Knock(stage, "Late");
        // With startFirst the host starts one step after the click on Join room; otherwise he
        // starts only when his own peer count already includes the newcomer.
        if (startFirst)
        {
            stage.Step();
            stage.On(host, Start);
        }

        stage.WaitUntil(() => stage.On(host, () => Network.Peers.Count) == peers, "the server to let him in", 5f);
        if (!startFirst)
        {
            stage.On(host, Start);
        }

        stage.WaitUntil(() => stage.OnAll(() => Stage.IsPlaying && KelmFunc.RunIsLevel()), "a level for all", 60f);
        Assert.True(stage.OnAll(() => GameDirector.instance.PlayerList.Count == peers));

        // Changes the level directly, because the lobby's ButtonStart is held back while it knows
        // of a player who is joining.
        static void Start() =>
            RunManager.instance.ChangeLevel(
                completedLevel: true,
                levelFailed: false,
                RunManager.ChangeLevelType.RunLevel
            );
    }

    // His first scene is the lobby that the others are leaving: it stands only for his avatar to play its way out.
    [Fact]
    public void A_player_who_joins_as_the_host_starts_passes_through_the_lobby_behind_the_loading_screen()
    {
        using var stage = MeetInTheLobby(2);
        var host = stage.World;
        Knock(stage, "Late");
        var late = stage.World;
        stage.Step();
        stage.On(host, () => RunManager.instance.ChangeLevel(true, false, RunManager.ChangeLevelType.RunLevel));

        // One list for each scene built for the late player from here on, holding the states it
        // went through. Scenes he built earlier, such as his main menu, are not recorded because
        // the handler is added after them.
        var scenes = new List<List<GameDirector.gameState>>();
        late.Scene.Built += _ => scenes.Add([]);
        stage.WaitUntil(
            () => stage.OnAll(() => Stage.IsPlaying && KelmFunc.RunIsLevel()),
            "a level for all",
            60f,
            eachFrame: () =>
            {
                var state = stage.On(late, () => GameDirector.instance?.currentState);
                // A state is noted only when it differs from the last one noted. An empty list
                // counts as ending in Load, so the frames Load, Load, EndWait, EndWait leave just
                // EndWait. Frames without a director give null and are skipped.
                if (
                    scenes.Count > 0
                    && state is { } shown
                    && scenes[^1].LastOrDefault(GameDirector.gameState.Load) != shown
                )
                {
                    scenes[^1].Add(shown);
                }
            }
        );

        // A scene that never got past Load has an empty list and is passed over, so this is the
        // first one that went further.
        var lobby = scenes.First(states => states.Count > 0);
        Assert.DoesNotContain(GameDirector.gameState.Main, lobby);
        Assert.DoesNotContain(GameDirector.gameState.Outro, lobby);
        Assert.Equal(GameDirector.gameState.EndWait, lobby[^1]);
        Assert.True(stage.OnAll(() => GameDirector.instance.PlayerList.Count == 3));
    }

    [Fact]
    public void Four_players_of_one_name_are_told_apart_in_every_lobby()
    {
        using var stage = new Stage();
        var hands = new MenuHands(stage);
        hands.JoinNewRoom();
        for (var guest = 1; guest < 4; guest++)
        {
            // No nickname is given, so all four share the default one. The new peer takes the
            // focus, which lets the same hands work his menus next.
            stage.AddPeer();
            hands.JoinNewRoom();
        }

        stage.Run(1.5f);
        // The first of the name keeps it bare and the later ones are numbered from 2 in the order
        // they joined; each peer must show the same numbers.
        Assert.All(stage.Peers, peer =>
            Assert.Equal(
                ["Boss [HOST]", "Boss 2", "Boss 3", "Boss 4"],
                stage.On(peer, () =>
                    MenuPageLobby.instance.menuPlayerListedList.Select(row => row.playerName.PlainText)
                )
            )
        );
    }

    [Fact]
    public void When_two_talk_the_others_heads_and_the_first_talker_look_at_the_one_who_spoke_up_last()
    {
        using var stage = MeetInTheLobby(4);
        stage.Run(2f);
        // Seven words keep the first talker going when the other begins half a second later, so
        // there are two voices to choose between.
        stage.On(stage.Peers[1], () => PlayerAvatar.instance.ChatMessageSend("one two three four five six seven"));
        stage.Run(0.5f);
        stage.On(stage.Peers[3], () => PlayerAvatar.instance.ChatMessageSend("eight nine ten eleven twelve"));
        stage.Run(0.6f);

        Assert.All(stage.Peers, peer => stage.On(peer, () =>
            {
                var heads = MenuPageLobby
                    .instance.menuPlayerListedList.Select(row => (row.playerAvatar!.playerName, row.playerHead))
                    .ToList();
                var last = heads.Single(head => head.playerName == "Guest 3").playerHead;
                // The last speaker's own head is left out, as it cannot look at itself.
                Assert.All(heads.Where(head => head.playerHead != last), head =>
                    Assert.True(Looks(head.playerHead, last), $"{head.playerName} looks elsewhere")
                );
            }));

        // Each head's eyes rest off the middle of its drawing toward whom it watches, which is up or down the list.
        static bool Looks(MenuPlayerHead head, MenuPlayerHead at)
        {
            // A head is drawn facing left or right, and the eyes are read from the drawing that is
            // active.
            var eyes = (head.headLeft.Active ? head.headLeft : head.headRight).FindChild("Eyes")!;
            var below = at.Node.Position.Y < head.Node.Position.Y;
            // The eyes rest at 25, and a look must move them by more than 5: under 20 for a head
            // further down the list, over 30 for one further up. Eyes at 22 count for neither.
            return below ? eyes.LocalPosition.Y < 25f - 5f : eyes.LocalPosition.Y > 25f + 5f;
        }
    }

    /// <summary>Each player picks a colour of their own.</summary>
    /// <summary>One more player goes through the menus and asks to join the room.</summary>
    private static void Knock(Stage stage, string nickname)
    {
        // Adding the peer puts him in focus, so everything below acts on his menus. He keeps the
        // focus on return, with the join still under way; a caller who wants the host must use On
        // or Focus.
        stage.AddPeer(Stage.DefaultSettings with { Nickname = nickname });
        var hands = new MenuHands(stage);
        stage.Launch();
        hands.WaitFor(MenuPageIndex.Main);
        hands.Press("Multiplayer", "New game");
        stage.WaitUntil(() => stage.Shows("Join room"), "the server to answer");
        stage.Click("Join room");
    }

    /// <summary>
    /// Returns a running stage that the caller must dispose. Each peer sets his own colour, from 1
    /// upward in peer order, so no two are alike and AssertListsEverybody can count them. The time
    /// run afterwards lets the colours reach the others and the list settle.
    /// </summary>
    private static Stage MeetInTheLobby(int peers)
    {
        var stage = new Stage();
        stage.BeginRoom(peers, Levels.LobbyMenu);
        foreach (var (index, peer) in stage.Peers.Index())
        {
            stage.On(peer, () => PlayerAvatar.instance.PlayerAvatarSetColor(index + 1));
        }

        stage.Run(2.5f);
        return stage;
    }

    /// <summary>
    /// Checks the lobby of the peer in focus, so it has to be called inside stage.On. The row
    /// positions are compared exactly, which needs a list that has stopped moving; run the stage
    /// after anyone comes or goes.
    /// </summary>
    private static void AssertListsEverybody(int peers)
    {
        var rows = MenuPageLobby.instance.menuPlayerListedList;
        var players = GameDirector.instance.PlayerList;
        // Counting distinct names and colours fails both when a player is missing and when two
        // share one.
        Assert.Equal(peers, players.DistinctBy(player => player.playerName).Count());
        Assert.Equal(peers, players.DistinctBy(player => player.playerAvatarVisuals.color).Count());
        // Rows follow the network view's id and not the order of PlayerList, which gives every
        // peer the same order.
        Assert.Equal(
            players.OrderBy(player => player.View.Id).Select(player => player.playerName),
            rows.Select(row => row.playerAvatar!.playerName)
        );
        Assert.Equal(Enumerable.Range(0, peers), rows.Select(row => row.listSpot));
        // Rows hang 32 units apart from 0 downward, so the third of them lies at -64.
        Assert.Equal(
            Enumerable.Range(0, peers).Select(spot => -32f * spot),
            rows.Select(row => row.Node.LocalPosition.Y)
        );
        Assert.Single(rows, row => row.playerName.PlainText.EndsWith("[HOST]"));
        Assert.All(rows, row =>
            Assert.All(row.playerHead.FindAll<Picture>(), picture =>
                Assert.Equal(row.playerAvatar!.playerAvatarVisuals.color, picture.Color)
            )
        );
    }
}
