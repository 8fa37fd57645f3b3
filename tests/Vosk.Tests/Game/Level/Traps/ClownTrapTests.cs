/*
 * Follows a clown trap from its warnings to its explosion. TouchNose is the way in: each squeeze
 * uses up a warning until none is left, and the next one starts the countdown. A squeeze keeps
 * trapTriggered raised while the clown is busy, so the tests wait for it to drop before squeezing
 * again. WarningCount is set before the room first runs, which lets each test choose how many
 * squeezes it needs.
 */
namespace Vosk.Tests;

public sealed class ClownTrapTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void The_clown_counts_down_on_the_squeeze_after_its_last_warning(int warnings, int squeezes)
    {
        using var room = TestRoom.Empty();
        var clown = room.Drop(Traps.Clown).Get<ClownTrap>();
        clown.WarningCount = warnings;
        room.Run(0.5f);

        // With one warning, squeeze 1 must not start the countdown and the three seconds after it
        // let the clown finish; squeeze 2 then starts it. The last squeeze skips the wait, since
        // the countdown has to be seen while it is active.
        for (var squeeze = 1; squeeze <= squeezes; squeeze++)
        {
            Assert.False(clown.CountDownActive, $"counting down before squeeze {squeeze}");
            clown.TouchNose();
            room.Run(0.1f);
            if (squeeze < squeezes)
            {
                room.Run(3f);
                Assert.False(clown.trapTriggered, $"still busy after squeeze {squeeze}");
            }
        }

        Assert.True(clown.CountDownActive);
    }

    [Fact]
    public void Start_requests_of_the_base_leave_the_clown_untouched()
    {
        using var room = TestRoom.Empty();
        var clown = room.Drop(Traps.Clown).Get<ClownTrap>();
        room.Run(0.5f);

        clown.TrapActivateSync();
        room.Run(1f);
        Assert.False(clown.trapActive || clown.trapTriggered || clown.NoseSqueezeActive);
    }

    [Fact]
    public void The_clown_blows_up_once_and_is_done_for()
    {
        using var room = TestRoom.Empty();
        var clown = room.Drop(Traps.Clown).Get<ClownTrap>();
        clown.WarningCount = 0;
        room.Run(0.5f);

        clown.TouchNose();
        room.Run(4.5f);

        // The clown may be gone or just marked dead by now. IsLive is tested first, so the body is
        // not asked about once the node has gone.
        Assert.True(!clown.Node.IsLive || clown.physGrabObject.dead);
        // Inactive objects are included so that an explosion which has already switched itself off
        // is still counted, as would be a second one.
        Assert.Single(Scene.FindAll<ParticlePrefabExplosion>(includeInactive: true));
    }

    [Fact]
    public void The_last_warning_is_cut_off_when_the_count_down_starts_over_it()
    {
        using var room = TestRoom.Empty();
        var clown = room.Drop(Traps.Clown).Get<ClownTrap>();
        clown.WarningCount = 1;
        room.Run(0.5f);

        clown.TouchNose();
        // Waiting for the flag instead of a fixed time brings the second squeeze in as early as
        // possible, while the warning line is still being spoken.
        room.Stage.WaitUntil(() => !clown.trapTriggered);
        room.Run(0.1f);
        Assert.True(Saying(clown.WarningVO2), "the last warning is not being said");

        clown.TouchNose();
        room.Run(0.1f);
        Assert.True(clown.CountDownActive);
        Assert.False(Saying(clown.WarningVO2), "the last warning goes on under the last line");
        Assert.True(Saying(clown.GonnaBlowVO));
    }

    /// <summary>
    /// Looks for the line's clips on the playing sources of the scene, so it does not matter which
    /// source speaks it.
    /// </summary>
    private static bool Saying(Sound line) =>
        Scene.FindAll<AudioSource>().Exists(source => source.IsPlaying && Array.IndexOf(line.Sounds, source.Clip) >= 0);
}
