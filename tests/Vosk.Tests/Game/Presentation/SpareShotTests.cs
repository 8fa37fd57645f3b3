namespace Vosk.Tests.Game.Presentation;

public sealed class SpareShotTests
{
    // A knock's source that has played out wakes again for the next knock, and the muffling takes the new shot's
    // volume instead of keeping the first one's.
    [Fact]
    public void A_played_out_knock_wakes_again_at_the_next_knocks_own_volume()
    {
        using var room = TestRoom.Empty();
        var knock = Foley.Knock(Stuff.Metal, Heft.Light, 0.3f);
        var first = knock.Play(TestRoom.Spot);
        Assert.NotNull(first);
        var loud = first.Volume;
        room.Run(3f);
        Assert.False(first.Node.Active);

        var second = knock.Play(TestRoom.Spot, volumeMultiplier: 0.25f);
        room.Run(0.05f);

        Assert.Same(first, second);
        Assert.True(second!.Node.Active);
        Assert.InRange(second.Volume, loud * 0.2f, loud * 0.3f);
    }
}
