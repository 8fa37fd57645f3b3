/*
 * Checks how a run moves between levels, arena, main menu and save files. Each test opens its own
 * stage or empty room, acts through the game's static instances, and asserts on the state they are
 * left in. The stage has to be opened before an instance is touched, and the using declaration
 * closes it even when an assertion fails.
 */
namespace Vosk.Tests;

public sealed class RunTests
{
    private static RunManager Run => RunManager.instance;

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    public void A_revived_player_sees_and_hears_again_and_keeps_the_save(float deadSeconds)
    {
        using var room = TestRoom.Empty();
        KelmFunc.SaveFileCreate();
        PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false);
        room.Run(deadSeconds);

        PlayerAvatar.instance.Revive();
        room.Run(1f);

        Assert.False(HUD.instance.hidden);
        Assert.True(Mixers.Effects.TotalGain > 0.5f && Camera.Main.Enabled);
        // Moving on to the next level after the revival must still leave exactly the one save made
        // before the death.
        Run.ChangeLevel(completedLevel: true, levelFailed: false);
        Assert.Single(KelmFunc.SaveFileGetAll());
    }

    [Fact]
    public void A_level_is_not_drawn_twice_running_unless_it_is_the_only_one()
    {
        using var stage = new Stage();
        stage.BeginBackstage();
        // The previous level is set once, before the loop, and all thirty draws are compared with
        // it, so a draw that merely tends to avoid it would very likely be caught.
        var last = Run.previousRunLevel = Run.levels[0];
        for (var draw = 0; draw < 30; draw++)
        {
            Run.SetRunLevel();
            Assert.NotSame(last, Run.levelCurrent);
        }

        // With the previous level as the only entry, the draw has to accept a repeat instead of
        // searching on for another.
        Run.levels = [last];
        Run.SetRunLevel();

        Assert.Same(last, Run.levelCurrent);
    }

    [Fact]
    public void A_scene_can_be_left_once_the_tutorial_director_is_gone()
    {
        using var room = TestRoom.Empty();
        TutorialDirector.instance.Node.Destroy();
        room.Stage.Step();

        NetworkManager.instance.LeavePhotonRoom();
        room.Stage.WaitUntil(KelmFunc.IsMainMenu);

        Assert.True(TutorialDirector.instance != null);
    }

    [Fact]
    public void A_sprinter_outlasts_the_emptying_of_the_tables()
    {
        using var room = TestRoom.Empty();
        room.Stage.Hands.Press(KeyCode.W);
        room.Stage.Hands.Press(KeyCode.LeftShift);
        room.Run(1f);

        Run.ResetProgress();
        room.Run(0.5f);

        Assert.True(Camera.Main.FieldOfView > CameraRig.FieldOfView + 2f);
    }

    [Fact]
    public void The_run_after_a_lost_arena_is_saved_under_a_name_of_its_own()
    {
        using var stage = new Stage();
        stage.BeginLevel(levelsCompleted: 2);
        KelmFunc.SaveFileCreate();
        // The name is taken before the death, because saveFileCurrent holds another by the time
        // the new run is saved.
        var lost = StatsManager.instance.saveFileCurrent;
        stage.Run(1.2f);

        PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false);
        stage.WaitUntil(KelmFunc.RunIsArena, "the arena", 30f);
        // Alone, the arena is lost as soon as the player drops into it, and a new run begins at a building.
        stage.WaitUntil(() => KelmFunc.RunIsLevel() && Stage.IsPlaying, "a new run", 60f);
        // Checked before the level is finished, since finishing it writes a save: the lost run's
        // file is gone by now, and merely starting again has not written one.
        Assert.Empty(KelmFunc.SaveFileGetAll());
        stage.FinishLevel();

        Assert.Equal(1, Run.levelsCompleted);
        var saves = KelmFunc.SaveFileGetAll();
        Assert.Equal([StatsManager.instance.saveFileCurrent], saves);
        Assert.NotEqual(lost, saves[0]);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void Leaving_keeps_only_a_run_that_has_completed_a_level(int levelsCompleted, int savesLeft)
    {
        using var stage = new Stage();
        stage.BeginLevel(levelsCompleted: levelsCompleted);
        // A save exists in both cases, so a count of 0 afterwards means that leaving removed it,
        // not that it was never written.
        KelmFunc.SaveFileCreate();

        NetworkManager.instance.leavePhotonRoom = true;
        PlayerAvatar.instance.OutroStart();
        stage.WaitForPlay();

        Assert.True(KelmFunc.IsMainMenu());
        Assert.Equal(savesLeft, KelmFunc.SaveFileGetAll().Count);
        Assert.Empty(StatsManager.instance.saveFileCurrent);
    }
}
