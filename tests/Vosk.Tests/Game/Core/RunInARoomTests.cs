/*
 * Follows a run shared by several peers: level changes, statistics, lost runs, leavers, timers,
 * and what a guest may not do. Most tests take a ready room from TestRoom, act in the focused
 * host's world, let some time run, and compare the other worlds through OnAll or On. Statistics
 * turns the statistics tables into a set of strings, so two peers can be compared with set
 * operations. Join serves the tests that build their room by hand.
 */
namespace Vosk.Tests;

public sealed class RunInARoomTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void Three_peers_change_level_together_and_agree_on_every_statistic(float delay)
    {
        using var room = TestRoom.Shared(peers: 3, delay);
        var stage = room.Stage;
        var guest = GameDirector.instance.PlayerList.Find(player => !player.isLocal)!;
        KelmFunc.StatSetRunCurrency(41);
        PunManager.instance.UpgradePlayerSprintSpeed(guest.steamID);
        StatsManager.instance.ItemPurchase("Item Cart Medium");
        guest.playerHealth.HurtOther(30, Vector3.Zero, savingGrace: false);
        room.Run(1f);
        // The assignment is chained: it crowns the guest as well as keeping his id for the
        // expected entries below.
        var hurt = SessionManager.instance.crownedPlayerSteamID = guest.steamID;

        // One finished level leads to the shop, the next finish to the truck's lobby, and the
        // third to a new level.
        foreach (var isThere in new[] { KelmFunc.RunIsShop, KelmFunc.RunIsLobby, KelmFunc.RunIsLevel })
        {
            stage.FinishLevel();
            room.Run(1f);

            var level = LevelGenerator.Instance.Level.name;
            Assert.True(stage.OnAll(() => isThere() && LevelGenerator.Instance.Level.name == level));
            Assert.True(
                stage.OnAll(() =>
                    GameDirector.instance.PlayerList.Count == 3 && RunManager.instance.levelsCompleted == 1
                )
            );
            // Lists the host's entries that a peer lacks or has with another value; extra entries
            // on the peer's side are let through.
            Assert.All(stage.Peers, peer => Assert.Empty(Statistics().Except(stage.On(peer, Statistics))));
        }

        // The first set must be contained in the second. Health is 70 because the guest took 30
        // from 100, and currency is the 41 set at the start.
        Assert.Superset(
            new HashSet<string>
            {
                "runStats/currency=41",
                $"playerUpgradeSpeed/{hurt}=1",
                $"playerHealth/{hurt}=70",
                $"playerHasCrown/{hurt}=1",
            },
            Statistics()
        );
    }

    [Fact]
    public void A_lost_run_leaves_the_guest_nothing_of_it_that_the_host_has_not()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var guest = GameDirector.instance.PlayerList.Find(player => !player.isLocal)!;
        KelmFunc.StatSetRunCurrency(41);
        PunManager.instance.UpdateStat("runStats", RunStat.Currency, 41);
        PunManager.instance.UpgradePlayerSprintSpeed(guest.steamID);
        StatsManager.instance.ItemPurchase("Item Grenade Explosive");
        room.Run(1f);
        // Shows that the guest had the upgrade before the loss; without it the comparison at the
        // end could pass on empty tables.
        Assert.Contains($"playerUpgradeSpeed/{guest.steamID}=1", stage.On(stage.Peers[1], Statistics));

        // Lost twice: into the arena, and out of it into the next run's lobby.
        foreach (var isThere in new[] { KelmFunc.RunIsArena, KelmFunc.RunIsLobbyMenu })
        {
            RunManager.instance.ChangeLevel(completedLevel: false, levelFailed: true);
            stage.WaitForPlay();
            room.Run(1f);
            Assert.True(stage.OnAll(isThere));
        }

        var hosts = Statistics();
        Assert.DoesNotContain("itemsPurchased/Item Grenade Explosive=1", hosts);
        var guests = stage.On(stage.Peers[1], Statistics);
        // Checked in both directions, so the two sets must be equal and a leftover on the guest's
        // side fails too.
        Assert.Empty(guests.Except(hosts));
        Assert.Empty(hosts.Except(guests));
    }

    [Fact]
    public void Nobody_wears_the_crown_before_it_is_won()
    {
        using var room = TestRoom.Shared(peers: 2);
        var guest = GameDirector.instance.PlayerList.Find(player => !player.isLocal)!;
        SessionManager.instance.ResetCrown();

        // How the host sees a guest whose id has not come yet.
        guest.steamID = "";

        Assert.Null(SessionManager.instance.CrownedPlayerGet());
    }

    [Theory]
    [InlineData(SceneNames.Reload)]
    [InlineData(SceneNames.Main)]
    public void A_player_who_leaves_between_levels_holds_nobody_up(string scene)
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var stage = room.Stage;
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
        // The room may already be in the main scene, so the reload has to be seen first; otherwise
        // the second wait could end before the change has begun.
        stage.WaitUntil(() => Scene.Name == SceneNames.Reload);
        stage.WaitUntil(() => Scene.Name == scene);

        stage.RemovePeer(stage.Peers[2]);
        stage.WaitForPlay();

        Assert.True(stage.OnAll(() => KelmFunc.RunIsShop() && GameDirector.instance.PlayerList.Count == 2));
    }

    [Fact]
    public void The_master_times_and_rolls_for_everybody()
    {
        using var room = TestRoom.Shared(peers: 2);
        var egg = room.Drop(EggTimer.Template);

        egg.Get<SyncedEventTimer>().StartTimer();
        room.Run(3.9f);
        // After 3.9 seconds the timer must still be running, and after 5.2 in total the roll must
        // have been made.
        Assert.True(room.Stage.OnAll(() => Scene.Find<SyncedEventTimer>().timerActive));

        room.Run(1.3f);
        var rolled = egg.Get<SyncedEventRandom>().resultRandomRangeInt;
        Assert.True(
            rolled > 0 && room.Stage.OnAll(() => Scene.Find<SyncedEventRandom>().resultRandomRangeInt == rolled)
        );
    }

    [Fact]
    public void A_guest_cannot_speak_for_the_master()
    {
        using var room = TestRoom.Shared(peers: 2);
        room.Stage.AllowError("UpdateLevelRPC");

        room.Stage.On(room.Stage.Peers[1], () =>
        {
            // The guest tries three ways: changing his own copy, sending the statistic, and
            // calling the level change in the master's place.
            KelmFunc.StatSetRunCurrency(999);
            PunManager.instance.UpdateStat("runStats", RunStat.Currency, 999);
            Network.Call(To.Others, RunManager.instance.runManagerPUN.UpdateLevelRPC, "Level - Arena", 9, false);
        });
        room.Run(0.5f);

        // Read in the host's world, where neither the 999 nor the level count of 9 may have
        // arrived.
        Assert.Equal((0, 0), (KelmFunc.StatGetRunCurrency(), RunManager.instance.levelsCompleted));
    }

    [Fact]
    public void A_guests_own_run_is_out_of_the_rooms_reach()
    {
        using var stage = new Stage();
        stage.Launch();
        Join(stage, saveName: null);
        var host = stage.World;
        stage.AddPeer();
        stage.Launch();
        KelmFunc.SaveFileCreate();
        // The guest's own save exists before he joins, and he joins with its name, so the room has
        // a chance to touch it.
        var own = StatsManager.instance.saveFileCurrent;
        Join(stage, own);
        // Takes the guest through a change of level in the host's room, after which the save could
        // have been overwritten or joined by a second.
        stage.On(host, () => RunManager.instance.ChangeLevel(true, false, RunManager.ChangeLevelType.Shop));
        stage.WaitForPlay();

        stage.RemovePeer(host);
        stage.WaitUntil(() => Stage.IsPlaying && KelmFunc.IsMainMenu(), seconds: 30f);

        // With the host gone this reads the guest's files, which must hold his own run and nothing
        // from the room.
        Assert.Equal([own], KelmFunc.SaveFileGetAll());
    }

    [Fact]
    public void The_developers_short_way_leads_two_peers_into_one_lobby()
    {
        using var stage = new Stage();
        TakeTheShortWay();
        stage.AddPeer();
        TakeTheShortWay();

        Assert.True(stage.OnAll(() => KelmFunc.RunIsLobbyMenu() && GameDirector.instance.PlayerList.Count == 2));

        void TakeTheShortWay()
        {
            stage.Launch();
            // Set between the launch and the wait, and again for the second peer, as his game has
            // its own RunManager.
            RunManager.instance.localMultiplayerTest = true;
            stage.WaitUntil(() => Scene.Name == SceneNames.LobbyJoin);
            stage.WaitForPlay();
        }
    }

    private static void Join(Stage stage, string? saveName)
    {
        KelmFunc.MenuActionHostGame(saveName);
        stage.WaitUntil(() => NetworkConnect.instance.CanJoin);
        NetworkConnect.instance.TryJoiningRoom();
        stage.WaitForPlay();
    }

    /// <summary>
    /// Writes an entry as "table/key=value", for example "runStats/currency=41", so a differing
    /// value shows up as a missing string.
    /// </summary>
    private static HashSet<string> Statistics() =>
        [
            .. StatsManager.instance.dictionaryOfDictionaries.SelectMany(table =>
                table.Value.Select(entry => $"{table.Key}/{entry.Key}={entry.Value}")
            ),
        ];
}
