/*
 * Checks the tracker's two readouts directly through its methods: the rounded distance and the
 * beep's interval and pitch.
 */
namespace Vosk.Tests;

public sealed class TrackerTests
{
    /// <summary>
    /// A tie goes to the even neighbour, so 2.5 gives 2 and 3.5 gives 4, while 12.51 is past the
    /// half and gives 13.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0.4f, 0)]
    [InlineData(12.51f, 13)]
    public void The_display_shows_whole_metres_with_halves_to_the_even_number(float distance, int shown) =>
        Assert.Equal(shown, ItemTracker.Metres(distance));

    [Fact]
    public void Beeps_quicken_and_rise_as_the_target_nears_and_hold_still_beyond_five_metres()
    {
        using var room = TestRoom.Empty();
        var tracker = room.Drop(Trackers.Valuable).Get<ItemTracker>();

        var close = tracker.BeepAt(0f);
        var middle = tracker.BeepAt(2.5f);
        var far = tracker.BeepAt(5f);

        Assert.Equal(0.2f, close.Interval, 0.01f);
        Assert.True(close.Interval < middle.Interval && middle.Interval < far.Interval);
        Assert.True(close.Pitch > middle.Pitch && middle.Pitch > far.Pitch);
        Assert.Equal(1.5f, far.Interval, 0.01f);
        // Exact equality means the distance is capped at five metres for interval and pitch alike.
        Assert.Equal(far, tracker.BeepAt(40f));
    }
}
