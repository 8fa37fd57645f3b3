namespace Vosk.Tests;

public sealed class HiddenOldTests
{
    private static EnemyHiddenOld PutWalker(TestRoom room) =>
        room.Put(HiddenOlds.HiddenOld, TestRoom.Spot).Find<EnemyHiddenOld>()!;

    [Fact]
    public void A_second_state_asked_for_before_the_first_is_applied_is_ignored()
    {
        using var room = TestRoom.Empty();
        var walker = PutWalker(room);
        room.Run(0.1f);
        walker.StateSet((int)EnemyHiddenOld.State.GetPlayer);
        walker.StateSet((int)EnemyHiddenOld.State.Despawn);
        Assert.True(walker.StateIs((int)EnemyHiddenOld.State.Roam));
        room.Run(0.05f);
        Assert.True(walker.StateIs((int)EnemyHiddenOld.State.GetPlayer));
        walker.StateSet((int)EnemyHiddenOld.State.Despawn);
        room.Run(0.05f);
        Assert.True(walker.StateIs((int)EnemyHiddenOld.State.Despawn));
    }

    // A running timer ends on exactly one frame; it is then marked ended, and doesn't end again.
    [Fact]
    public void A_state_timer_running_out_marks_the_end_for_one_frame()
    {
        using var room = TestRoom.Empty();
        var walker = PutWalker(room);
        room.Run(0.1f);
        walker.stateTimer = 0.3f;
        var ends = 0;
        room.Run(1f, () => ends += walker.stateEnd ? 1 : 0);
        Assert.Equal(1, ends);
        Assert.Equal(-123f, walker.stateTimer);
    }
}
