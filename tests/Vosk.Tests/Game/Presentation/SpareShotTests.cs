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

    // Every kind of shot but the lasting ones is woken again rather than made anew; one that its caller keeps is its
    // own to the end, and goes once played, so that a kept line never sounds a stranger's shot.
    [Theory]
    [InlineData(AudioManager.AudioType.Default, false)]
    [InlineData(AudioManager.AudioType.HighFalloff, false)]
    [InlineData(AudioManager.AudioType.Attack, false)]
    [InlineData(AudioManager.AudioType.Default, true)]
    [InlineData(AudioManager.AudioType.Footstep, true)]
    public void A_played_out_shot_sounds_the_next_unless_its_caller_kept_it(AudioManager.AudioType type, bool kept)
    {
        using var room = TestRoom.Empty();
        var shot = Foley.Knock(Stuff.Wood, Heft.Light, 0.3f);
        shot.Type = type;
        var first = kept ? shot.PlayOwn(TestRoom.Spot) : shot.Play(TestRoom.Spot);
        Assert.NotNull(first);
        room.Run(3f);

        var second = shot.Play(TestRoom.Spot);
        room.Run(0.05f);

        Assert.NotNull(second);
        Assert.True(second.Node.Active);
        Assert.Equal(!kept, ReferenceEquals(first, second));
        Assert.Equal(kept, first.Node.IsDestroyed);
    }
}
