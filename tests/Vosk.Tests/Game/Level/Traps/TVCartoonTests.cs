/*
 * Drives the television cartoon's state machine directly, with no room or stage. The Tick helper
 * calls the cartoon once per update interval until the wanted time has passed, and the tests then
 * read its state, its talk counters and the texture offsets of its two materials. The cycle is
 * running, cat talk and pause twice, mouse talk and pause twice, then running again.
 */
namespace Vosk.Tests;

public sealed class TVCartoonTests
{
    private static readonly Vector3 Here = Vector3.Zero;

    /// <summary>The state after so many seconds of ticks, with the stock times: 10 s running, two talks of each.</summary>
    [Theory]
    [InlineData(5f, TVCartoon.stateRunning)]
    [InlineData(15f, TVCartoon.stateCatTalk)]
    [InlineData(21f, TVCartoon.stateCatTalkPause)]
    [InlineData(27f, TVCartoon.stateCatTalk)]
    [InlineData(33f, TVCartoon.stateCatTalkPause)]
    [InlineData(39f, TVCartoon.stateMouseTalk)]
    [InlineData(45f, TVCartoon.stateMouseTalkPause)]
    [InlineData(51f, TVCartoon.stateMouseTalk)]
    [InlineData(57f, TVCartoon.stateMouseTalkPause)]
    [InlineData(62f, TVCartoon.stateRunning)]
    public void A_cycle_runs_then_lets_the_cat_talk_twice_and_then_the_mouse(float seconds, int state)
    {
        var cartoon = new TVCartoon();
        Tick(cartoon, seconds);
        Assert.Equal(state, cartoon.state);
    }

    [Fact]
    public void Twice_the_speed_takes_half_the_time()
    {
        var cartoon = new TVCartoon { speedMulti = 2f };
        // At double speed, 5.2 seconds cover 10.4 seconds of the cycle, just past the 10 seconds
        // of running.
        Tick(cartoon, 5.2f);
        Assert.Equal(TVCartoon.stateCatTalk, cartoon.state);
    }

    [Fact]
    public void A_cycle_ends_with_both_counts_back_at_zero()
    {
        var cartoon = new TVCartoon();
        // The state is back to running by 62 seconds, so 65 lies in the next cycle before anyone
        // talks again.
        Tick(cartoon, 65f);
        Assert.Equal((0, 0), (cartoon.catTalkCounter, cartoon.mouseTalkCounter));
    }

    /// <summary>Each sprite steps through its frames and wraps; only the one that talks shows its talking row.</summary>
    [Fact]
    public void Frames_step_across_and_only_the_talker_shows_its_talking_row()
    {
        var (cat, mouse) = (new Material(), new Material());
        var cartoon = new TVCartoon
        {
            CatMaterial = cat,
            MouseMaterial = mouse,
            state = TVCartoon.stateCatTalk,
        };
        var across = new List<float>();
        // Five ticks are needed to see the wrap: the offset grows by 0.33 up to 0.99, returns to 0
        // on the fourth tick and starts again on the fifth.
        for (var tick = 0; tick < 5; tick++)
        {
            cartoon.Tick(Here);
            across.Add(cat.Offset.X);
        }

        Assert.Equal([0.33f, 0.66f, 0.99f, 0f, 0.33f], across, new Close());
        // Row 0 is the talking one and 0.5 the silent one; the cat talks here, so the mouse must
        // stay at 0.5.
        Assert.Equal((0f, 0.5f), (cat.Offset.Y, mouse.Offset.Y));
    }

    private static void Tick(TVCartoon cartoon, float seconds)
    {
        for (var time = 0f; time < seconds; time += cartoon.updateInterval)
        {
            cartoon.Tick(Here);
        }
    }

    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.001f;

        /// <summary>
        /// Values that Equals accepts as equal must share a hash, and with a tolerance only a
        /// constant can promise that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
