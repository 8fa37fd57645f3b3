/*
 * Plays a first level with a host and a guest, breaks the session off, resumes the saved run, and
 * checks what came back for whom. PlayTheFirstLevelTogether sets the upgrades, money, goods and
 * health that later checks expect; Leave, HostResumes, GuestJoins and Start then follow in that
 * order, with GuestJoins left out when nobody joins. The static game instances belong to whichever
 * world has the focus, so the helpers switch it before touching them. The fields carry the two
 * worlds, the guest's id and the run's name from one session to the next.
 */
namespace Vosk.Tests;

/// <summary>A run played by a host and a guest, left, and taken up again from the saves page another day.</summary>
public sealed class ResumeInARoomTests : IDisposable
{
    private const string Grenade = "Item Grenade Explosive";
    private const int GuestsColour = 5;

    private readonly Stage stage = new();
    /// <summary>
    /// Leaving by quitting starts both games anew, so Leave assigns both worlds again; a reference
    /// kept from before it would be stale.
    /// </summary>
    private World host = null!;
    private World guest = null!;
    /// <summary>
    /// Read once in the first session and kept, so that later sessions can be checked against the
    /// same id.
    /// </summary>
    private string guestsID = "";
    private string runName = "";

    /// <summary>The first guest's own folder, in which his game keeps the id that the run knows him by.</summary>
    private DataFolder? GuestsFiles { get; set; }

    /// <summary>
    /// Looked up at each use, because the instance changes with the focused world.
    /// </summary>
    private static StatsManager Stats => StatsManager.instance;

    private static GameSettings Hosts { get; } = Stage.DefaultSettings with { Nickname = "Anna" };

    public void Dispose() => stage.Dispose();

    public enum Leaving
    {
        ToTheMenu,
        Quitting,
    }

    [Theory]
    [InlineData(Leaving.ToTheMenu, false)]
    [InlineData(Leaving.Quitting, false)]
    [InlineData(Leaving.ToTheMenu, true)]
    public void The_same_guest_finds_his_upgrades_health_and_colour_and_the_run_its_money_level_and_goods(
        Leaving leaving,
        bool inTheTruck
    )
    {
        PlayTheFirstLevelTogether();
        stage.FinishLevel();
        if (inTheTruck)
        {
            // The first finish leads into the shop and the second into the truck, so the run is
            // left one stop further on.
            stage.FinishLevel();
        }

        Leave(leaving);
        HostResumes();
        GuestJoins("Guest");
        Start();

        // A run left in the shop resumes in the shop, but one left in the truck resumes in the
        // level that comes after it.
        Assert.True(stage.OnAll(() => inTheTruck ? KelmFunc.RunIsLevel() : KelmFunc.RunIsShop()));
        AssertTheRunCameBack();
        AssertTheGuestCameBack(health: 70);
        if (!inTheTruck)
        {
            // Brings the shop case on to the truck, where the bought grenade should be lying; the
            // truck case already has it in the level.
            stage.FinishLevel();
        }

        Assert.True(stage.OnAll(() => Scene.FindAll<ItemAttributes>().Exists(item => item.itemAssetName == Grenade)));

        // And once more, another day.
        Leave(leaving);
        HostResumes();
        GuestJoins("Guest");
        Start();

        // The shop case was left in the truck this time and the other in the level, and both come
        // back in the level.
        Assert.True(stage.OnAll(KelmFunc.RunIsLevel));
        AssertTheRunCameBack();
        AssertTheGuestCameBack(health: 70);
        var goal = RoundDirector.instance.haulGoal;
        // A goal above zero shows that it was set at all; comparing it across the peers shows that
        // the guest got the host's figure.
        Assert.True(goal > 0 && stage.OnAll(() => RoundDirector.instance.haulGoal == goal));
    }

    [Fact]
    public void A_guest_too_late_for_the_start_is_told_so_and_the_run_goes_on()
    {
        PlayTheFirstLevelTogether();
        stage.FinishLevel();
        Leave(Leaving.Quitting);
        HostResumes();
        Start();
        stage.AllowError("Failed to join room");

        // The joining steps are written out because Host would go on to wait for play, and this
        // guest is sent back to the menu instead.
        stage.Focus(guest);
        KelmFunc.MenuActionHostGame();
        stage.WaitUntil(() => NetworkConnect.instance.CanJoin);
        NetworkConnect.instance.TryJoiningRoom();
        var told = false;
        stage.RunUntil(
            () => Stage.IsPlaying && KelmFunc.IsMainMenu(),
            30f,
            () => told |= stage.Shows("room is closed")
        );
        // Allows five more seconds for the message, which may come up after the menu is reached.
        stage.RunUntil(() => told, 5f, () => told |= stage.Shows("room is closed"));

        Assert.True(told && KelmFunc.IsMainMenu());
        // The focus is still on the guest, whose refused attempt must not leave a save behind.
        Assert.Empty(KelmFunc.SaveFileGetAll());
        Assert.True(stage.On(host, () => KelmFunc.RunIsShop() && GameDirector.instance.PlayerList.Count == 1));
    }

    [Fact]
    public void Another_guest_starts_afresh_and_the_first_keeps_his_upgrades_for_another_day()
    {
        PlayTheFirstLevelTogether();
        stage.FinishLevel();
        Leave(Leaving.Quitting);
        stage.RemovePeer(guest);
        // Without a guest, GuestJoins adds a new peer with no earlier folder, and so with a
        // different id.
        guest = null!;
        HostResumes();
        GuestJoins("Boris");
        Start();

        stage.Focus(guest);
        var stranger = PlayerAvatar.instance;
        Assert.NotEqual(guestsID, stranger.steamID);
        Assert.Equal((100, 100), (stranger.playerHealth.health, stranger.playerHealth.maxHealth));
        // The host never got a stamina upgrade, so equal energy means the stranger did not inherit
        // the first guest's.
        Assert.Equal(
            stage.On(host, () => PlayerController.instance.EnergyStart),
            PlayerController.instance.EnergyStart
        );
        stage.Focus(host);
        // The absent guest's figures stay under his id in the host's statistics: one stamina, one
        // health upgrade, and 70 health.
        Assert.Equal(
            (1, 1, 70),
            (Stats.playerUpgradeStamina[guestsID], Stats.playerUpgradeHealth[guestsID], Stats.playerHealth[guestsID])
        );
        Assert.Equal(["Anna", "Guest", "Boris"], Stats.SaveFileGetPlayerNames(runName));
    }

    [Fact]
    public void A_host_whom_nobody_joins_plays_on_alone_with_his_own_upgrades()
    {
        PlayTheFirstLevelTogether();
        stage.FinishLevel();
        Leave(Leaving.Quitting);
        // Leave has just brought the guest's game back up, so he is removed again to let the host
        // start by himself.
        stage.RemovePeer(guest);
        HostResumes();
        Start();

        Assert.True(KelmFunc.RunIsShop() && GameDirector.instance.PlayerList.Count == 1);
        Assert.Equal(1, PlayerController.instance.SprintSpeedUpgrades);
        Assert.Equal(1, Stats.playerUpgradeStamina[guestsID]);
    }

    [Fact]
    public void A_run_played_together_and_resumed_alone_keeps_the_hosts_upgrades_and_the_guests_for_later()
    {
        PlayTheFirstLevelTogether();
        stage.FinishLevel();
        Leave(Leaving.Quitting);
        stage.RemovePeer(guest);

        // Resumes the same save as a single-player game, without opening a room.
        KelmFunc.MenuActionSingleplayerGame(runName);
        stage.WaitForPlay();
        stage.Run(2f);

        Assert.True(KelmFunc.RunIsShop() && !KelmFunc.IsMultiplayer());
        Assert.Equal((1, 41), (PlayerController.instance.SprintSpeedUpgrades, KelmFunc.StatGetRunCurrency()));
        // Plays past another level change, to see that going on alone does not drop the guest's
        // entries.
        stage.FinishLevel();
        Assert.Equal(1, Stats.playerUpgradeStamina[guestsID]);
        Assert.Contains("Guest", Stats.SaveFileGetPlayerNames(runName)!);
    }

    [Fact]
    public void A_guest_who_died_comes_back_to_the_resumed_run_standing_on_the_least_health()
    {
        PlayTheFirstLevelTogether();
        // A hit of 1000 is far beyond his limit of 120, so he is dead when the level ends.
        stage.On(guest, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        stage.Run(2f);
        stage.FinishLevel();
        Leave(Leaving.ToTheMenu);
        HostResumes();
        GuestJoins("Guest");
        Start();

        stage.Focus(guest);
        Assert.False(PlayerAvatar.instance.isDisabled);
        Assert.Equal(1, PlayerAvatar.instance.playerHealth.health);
    }

    [Fact]
    public void The_saves_page_names_both_players_and_the_level_they_reached()
    {
        PlayTheFirstLevelTogether();
        stage.FinishLevel();
        Leave(Leaving.ToTheMenu);

        var summary = SaveSummary.Read(runName)!;
        // The page counts the level to be played next: one completed level gives 2.
        Assert.Equal((2, "2000-01-01", "V.O.S.K."), (summary.Level, summary.Date, summary.TeamName));
        Assert.Equal(
            "Anna<color=#444444>   and   </color>Guest",
            SaveSummary.PlayersText(Stats.SaveFileGetPlayerNames(runName)!)
        );
        // The run is saved with the host alone; the guest has no file of it.
        Assert.Empty(stage.On(guest, KelmFunc.SaveFileGetAll));
    }

    [Fact]
    public void A_run_saved_on_the_way_into_the_shop_still_resumes_there_after_the_host_gave_up_waiting_in_the_lobby()
    {
        PlayTheFirstLevelTogether();
        stage.FinishLevel();
        Leave(Leaving.ToTheMenu);
        HostResumes();
        stage.WaitUntil(() => MenuPageLobby.instance != null, "the lobby", 20f);
        // Leaving from the lobby must neither delete the resumed run nor save the lobby as the
        // place to come back to.
        MenuPageLobby.instance.ButtonLeave();
        stage.WaitUntil(() => Stage.IsPlaying && KelmFunc.IsMainMenu(), "the menu", 30f);

        Assert.Equal(["Anna", "Guest"], Stats.SaveFileGetPlayerNames(runName));

        HostResumes();
        GuestJoins("Guest");
        Start();

        Assert.True(stage.OnAll(KelmFunc.RunIsShop));
    }

    [Fact]
    public void A_new_run_whose_host_gave_up_waiting_for_friends_is_not_left_on_the_saves_page()
    {
        stage.Launch();
        Host(null);
        stage.WaitUntil(() => MenuPageLobby.instance != null, "the lobby", 20f);
        MenuPageLobby.instance.ButtonLeave();
        stage.WaitUntil(() => Stage.IsPlaying && KelmFunc.IsMainMenu(), "the menu", 30f);

        // Unlike a resumed run, one abandoned before its first start must disappear.
        Assert.Empty(KelmFunc.SaveFileGetAll());
    }

    private void PlayTheFirstLevelTogether()
    {
        // Starts the stage's first game again under the host's settings, so that the nickname Anna
        // is in place before a run is made.
        stage.Relaunch(Hosts);
        stage.Launch();
        Host(null);
        host = stage.World;
        // Can be read only after hosting, which is what creates the run.
        runName = StatsManager.instance.saveFileCurrent;
        GuestJoins("Guest");
        guestsID = stage.On(guest, () => PlayerAvatar.instance.steamID);
        Start();

        stage.Focus(host);
        var pun = PunManager.instance;
        // The guest gets stamina, strength and health, the host sprint speed, so a mix-up between
        // the two would show.
        pun.UpgradePlayerEnergy(guestsID);
        pun.UpgradePlayerGrabStrength(guestsID);
        pun.UpgradePlayerHealth(guestsID);
        pun.UpgradePlayerSprintSpeed(PlayerAvatar.HostID);
        KelmFunc.StatSetRunCurrency(41);
        StatsManager.instance.ItemPurchase(Grenade);
        // The upgrade lifted the guest's health from 100 to 120, so a hit of 50 leaves the 70 that
        // later checks expect.
        stage.On(guest, () => PlayerAvatar.instance.playerHealth.Hurt(50, savingGrace: false));
        stage.Run(1f);
    }

    /// <summary>
    /// Ends the session in one of two ways and leaves the focus on the host. Going to the menu
    /// keeps both worlds; the guest is taken along when the host leaves.
    /// </summary>
    private void Leave(Leaving leaving)
    {
        stage.Focus(host);
        if (leaving == Leaving.ToTheMenu)
        {
            MenuExit.LeaveToMainMenu();
            stage.WaitUntil(() => stage.OnAll(() => Stage.IsPlaying && KelmFunc.IsMainMenu()), "both in the menu", 30f);
            return;
        }

        // A day later both start the game again, each on his own files.
        stage.RemovePeer(guest);
        stage.Focus(host);
        stage.Relaunch(Hosts);
        // Relaunch puts a new world in place of the old one, so the field has to follow.
        host = stage.World;
        stage.Launch();
        // Handing over the old folder is what gives the guest the same id again.
        guest = stage.AddPeer(Stage.DefaultSettings with { Nickname = "Guest" }, GuestsFiles);
        stage.Launch();
        stage.Focus(host);
    }

    private void HostResumes()
    {
        stage.Focus(host);
        // Makes sure the save still exists, so that a lost file is not mistaken for a failed
        // resume.
        Assert.Contains(runName, KelmFunc.SaveFileGetAll());
        Host(runName);
    }

    /// <summary>
    /// Brings the guest into the host's room. The name and colour are applied only if a new peer
    /// has to be added; a guest still on the stage joins as he is. The focus goes back to the host
    /// at the end.
    /// </summary>
    private void GuestJoins(string name)
    {
        if (guest == null || !stage.Peers.Contains(guest))
        {
            guest = stage.AddPeer(Stage.DefaultSettings with { Nickname = name });
            GuestsFiles = guest.Data;
            stage.Launch();
            DataDirector.instance.ColorSetBody(GuestsColour);
        }

        stage.Focus(guest);
        Host(null);
        stage.Focus(host);
    }

    /// <summary>
    /// Takes the focused world through the join. The same steps serve both sides: the first to take
    /// them opens the room, and a guest taking them afterwards ends up in it.
    /// </summary>
    private void Host(string? run)
    {
        KelmFunc.MenuActionHostGame(run);
        stage.WaitUntil(() => NetworkConnect.instance.CanJoin);
        NetworkConnect.instance.TryJoiningRoom();
        stage.WaitForPlay();
    }

    private void Start()
    {
        stage.Focus(host);
        // The lobby's button stays disabled for a while, and pressing it too early would not be a
        // fair start.
        stage.WaitUntil(() => MenuPageLobby.instance is { startButton.disabled: false }, "the start", 20f);
        MenuPageLobby.instance.ButtonStart();
        stage.WaitForPlay();
        stage.Run(2f);
    }

    private void AssertTheRunCameBack()
    {
        foreach (var peer in stage.Peers)
        {
            stage.On(peer, () =>
            {
                Assert.Equal((1, 41), (RunManager.instance.levelsCompleted, KelmFunc.StatGetRunCurrency()));
                Assert.Equal(1, KelmFunc.StatGetItemsPurchased(Grenade));
            });
        }
    }

    private void AssertTheGuestCameBack(int health)
    {
        stage.Focus(guest);
        var player = PlayerAvatar.instance;
        Assert.Equal(guestsID, player.steamID);
        Assert.Equal((health, 120), (player.playerHealth.health, player.playerHealth.maxHealth));
        var hosts = stage.On(host, () =>
            (PlayerController.instance.EnergyStart, PlayerAvatar.instance.physGrabber.grabStrength)
        );
        // The host has neither upgrade, so his values are the base: one stamina upgrade adds 10
        // energy, and one of strength 0.2.
        Assert.Equal(hosts.EnergyStart + 10f, PlayerController.instance.EnergyStart);
        Assert.Equal(hosts.grabStrength + 0.2f, player.physGrabber.grabStrength, 0.001f);
        // The colour and the health limit are checked once more as the host sees them, since the
        // guest's own game could be right while the host's is wrong.
        stage.Focus(host);
        var seen = GameDirector.instance.PlayerList.Single(avatar => avatar.steamID == guestsID);
        Assert.Equal(AssetManager.instance.playerColors[GuestsColour], seen.playerAvatarVisuals.color);
        Assert.Equal(120, seen.playerHealth.maxHealth);
    }
}
