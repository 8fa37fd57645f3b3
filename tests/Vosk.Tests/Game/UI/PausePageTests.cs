/*
 * Opens the pause page, alone or in a shared room, and checks what self-destruction and leaving do
 * and what the player is told beforehand. Each test first sets up the health, the run or the
 * company that the warning depends on, then pauses and presses buttons by their labels. Most of
 * the presses stop at the question, so the wording is checked without the player leaving.
 */
namespace Vosk.Tests;

public sealed class PausePageTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(60f, 100)]
    public void Self_destruction_kills_or_leaves_the_health_whole(float invincibleFor, int healthLeft)
    {
        using var room = TestRoom.Empty();
        var hands = new MenuHands(room.Stage);
        var player = PlayerAvatar.instance;
        // Zero seconds leave him open to harm, while sixty outlast the test and keep all 100 of
        // his health.
        player.playerHealth.InvincibleSet(invincibleFor);

        hands.Pause();
        hands.Press("Self-destruct", "Do it");

        Assert.Equal(healthLeft, player.playerHealth.health);
        Assert.Equal(healthLeft == 0, player.deadSet);
    }

    [Theory]
    [InlineData(1, "ends the run")]
    [InlineData(2, "a way out")]
    public void Self_destruction_warns_alone_that_the_run_ends_with_it(int peers, string warning)
    {
        using var room = peers == 1 ? TestRoom.Empty() : TestRoom.Shared(peers);
        var hands = new MenuHands(room.Stage);

        hands.Pause();
        hands.Press("Self-destruct");

        Assert.True(room.Stage.Shows(warning));
        // The other case's warning must be absent, so a page that shows both fails.
        Assert.False(room.Stage.Shows(peers == 1 ? "a way out" : "ends the run"));
    }

    [Fact]
    public void A_player_who_leaves_while_the_page_is_open_takes_his_voice_slider_along()
    {
        using var room = TestRoom.Shared(peers: 4);
        var hands = new MenuHands(room.Stage);
        hands.Pause();
        Assert.True(room.Stage.Shows("Guest 2 VOICE"));

        // Guest 2 has the middle one of three sliders, so the ones left must close the gap and end
        // up 42 units apart, at 30 and 72.
        room.Stage.RemovePeer(room.Stage.Peers[2]);
        room.Run(0.5f);

        var sliders = MenuPageEsc.instance.FindAll<MenuSliderPlayerMicGain>();
        Assert.Equal(
            ["Guest 1 VOICE", "Guest 3 VOICE"],
            sliders.Select(slider => slider.Get<MenuSlider>().elementName)
        );
        Assert.Equal([30f, 72f], sliders.Select(slider => slider.Node.LocalPosition.Y));
        Assert.False(room.Stage.Shows("Guest 2 VOICE"));
    }

    public enum Place
    {
        Level,
        Shop,
        Truck,
    }

    [Theory]
    [InlineData(Place.Level, 0, "the whole run is lost")]
    [InlineData(Place.Truck, 0, "the whole run is lost")]
    [InlineData(Place.Level, 2, "this building's haul is lost")]
    [InlineData(Place.Shop, 1, "with the money you had then")]
    [InlineData(Place.Truck, 1, "go on at the next building")]
    public void Leaving_says_what_is_lost_since_the_run_was_last_saved(Place place, int levelsCompleted, string warning)
    {
        using var room = TestRoom.Empty();
        var hands = new MenuHands(room.Stage);
        var run = RunManager.instance;
        run.levelsCompleted = levelsCompleted;
        // Only the run's current level is swapped, with no change of scene, as the warning goes by
        // that; Place.Level keeps the one the room began with.
        run.levelCurrent = place switch
        {
            Place.Shop => run.levelShop,
            Place.Truck => run.levelLobby,
            _ => run.levelCurrent,
        };

        hands.Pause();
        hands.Press("Main menu");

        Assert.True(room.Stage.Shows(warning));
        // The whole run is at stake only until the first building is completed.
        Assert.Equal(levelsCompleted == 0, room.Stage.Shows("whole run"));
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(3, 1, false)]
    public void Leaving_warns_only_a_host_with_company_that_the_others_go_too(int peers, int leaver, bool warned)
    {
        using var room = peers == 1 ? TestRoom.Empty() : TestRoom.Shared(peers);
        // The focus must be set before the hands are used, so that the pause page is the leaver's.
        // Peer 0 is the host and a higher number a guest.
        room.Stage.Focus(room.Stage.Peers[leaver]);
        var hands = new MenuHands(room.Stage);

        hands.Pause();
        hands.Press("Quit game");

        Assert.Equal(warned, room.Stage.Shows("The others are sent back to the main menu."));
        // A lone player is told neither sentence: nobody goes with him and nobody plays on.
        Assert.Equal(leaver > 0, room.Stage.Shows("The others play on without you."));
    }

    [Fact]
    public void Leaving_while_every_player_is_down_says_that_the_run_is_lost()
    {
        using var stage = new Stage();
        stage.BeginLevel(levelsCompleted: 2);
        // The save has to exist first, or finding none at the end would not show that leaving
        // deleted it.
        KelmFunc.SaveFileCreate();
        var hands = new MenuHands(stage);
        PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false);
        stage.WaitUntil(() => RunManager.instance.allPlayersDead, "the player to be down");

        hands.Pause();
        hands.Press("Main menu");
        // Main menu only asks; the level changes after Leave is pressed.
        Assert.False(RunManager.instance.restarting);
        Assert.True(stage.Shows("the run is lost"));
        hands.Press("Leave");
        stage.WaitForPlay();

        Assert.True(KelmFunc.IsMainMenu());
        Assert.Empty(KelmFunc.SaveFileGetAll());
    }

    [Fact]
    public void Leaving_after_a_save_that_could_not_be_written_says_so_instead_of_promising_it()
    {
        using var stage = new Stage();
        stage.BeginLevel(levelsCompleted: 2);
        KelmFunc.SaveFileCreate();
        var hands = new MenuHands(stage);
        stage.AllowError("Could not save");
        // From here on every change under saves/ fails as on a full disk. The handler is added
        // after SaveFileCreate, which must still succeed. The conditional is there because a throw
        // expression needs one to stand in.
        stage.World.Data.Changing += path =>
            _ = path.StartsWith("saves/", StringComparison.Ordinal) ? throw new IOException("The disk is full.") : 0;

        KelmFunc.SaveFileSave();
        hands.Pause();
        hands.Press("Main menu");
        Assert.True(stage.Shows("could not be saved"));
        Assert.False(stage.Shows("The run was saved"));
    }
}
