namespace Vosk.Tests;

public sealed class FloaterTests
{
    // Sent away while it hunts or attacks, it carries on to the end of what it is doing and leaves only once it is idle
    // again: a chase, a charge, a hold and a smash are never cut short by the time it has been about.
    [Fact]
    public void A_despawn_waits_until_it_is_idle_again()
    {
        using var room = TestRoom.Empty();
        var node = room.Put(Floaters.Floater, TestRoom.Spot + Vector3.Up);
        var parent = node.Get<EnemyParent>();
        var floater = parent.Enemy.Get<EnemyFloater>();
        room.Run(0.5f);
        floater.UpdateState(EnemyFloater.State.ChargeAttack);
        room.Run(0.1f);

        parent.SpawnedTimerSet(0f);
        var states = new List<EnemyFloater.State>();
        room.Run(30f, () =>
        {
            if (states.Count == 0 || states[^1] != floater.currentState)
            {
                states.Add(floater.currentState);
            }
        });

        var leaving = states.IndexOf(EnemyFloater.State.Despawn);
        Assert.True(leaving > 0, $"it went {string.Join(", ", states)}");
        Assert.Equal(
            [EnemyFloater.State.ChargeAttack, EnemyFloater.State.DelayAttack, EnemyFloater.State.Attack],
            states.Take(3)
        );
        Assert.Equal(EnemyFloater.State.Idle, states[leaving - 1]);
    }
}
