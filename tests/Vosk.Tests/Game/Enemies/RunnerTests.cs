namespace Vosk.Tests;

public sealed class RunnerTests
{
    // The run to where a crawler slipped in under something is the charge's sprint, but its sickle must not reach in
    // under there before the runner has looked: hiding would only earn him an extra cut.
    [Fact]
    public void On_its_way_to_where_a_crawler_went_under_its_sickle_strikes_nothing()
    {
        using var room = TestRoom.Empty();
        EnemyDirector.instance.debugNoVision = true;
        var node = room.Put(Runners.Runner, TestRoom.Spot + Vector3.Up);
        var runner = node.Get<EnemyParent>().Enemy.Get<EnemyRunner>();
        room.Run(1.5f);

        var player = PlayerAvatar.instance;
        runner.playerTarget = player;
        runner.UpdateState(EnemyRunner.State.LookUnderStart);
        var (frames, struck, nearest) = (0, false, float.MaxValue);
        room.Run(2f, () =>
        {
            if (runner.currentState == EnemyRunner.State.LookUnderStart)
            {
                frames++;
                struck |= runner.hurtCollider.Node.Active;
                nearest = MathF.Min(nearest, Vector3.Distance(runner.Node.Position, player.Node.Position));
            }
        });

        Assert.True(frames > 30, $"it went its way for only {frames} frames");
        Assert.True(nearest < 1.5f, $"it came no nearer than {nearest:0.0} m");
        Assert.False(struck);
    }
}
