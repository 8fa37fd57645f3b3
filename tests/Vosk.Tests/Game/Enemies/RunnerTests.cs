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

    // A runner that creeps up behind a player notices him once it is close and charges 0.9 s later: that notice is all
    // the warning he gets, so it must stand out from the creeping steps and the swelling tension that came before it.
    [Theory]
    [InlineData(5f)]
    [InlineData(8f)]
    public void Its_notice_stands_out_from_its_creeping_to_a_player_with_his_back_to_it(float distance)
    {
        using var stage = new Stage();
        stage.BeginLevelWithOnly(Runners.Runner, BareLevel.Preset);
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the runner to come out", 60f);
        parent.SpawnedTimerSet(900f);
        EnemyDirector.instance.debugNoVision = true;
        var runner = parent.Enemy.Get<EnemyRunner>();
        stage.Run(3f);

        var player = PlayerAvatar.instance;
        var behind = Vector3.Normalize(Camera.Main.Node.Forward.WithY(0f)) * -distance;
        parent.Enemy.EnemyTeleported(player.Node.Position + behind);
        runner.UpdateState(EnemyRunner.State.Idle);
        stage.Run(0.5f);
        var recorder = new AudioRecorder();
        stage.World.Audio.Sink = recorder;
        EnemyDirector.instance.debugNoVision = false;
        var (crept, sneaked) = (0f, false);
        stage.RunUntil(
            () => runner.currentState == EnemyRunner.State.Notice,
            15f,
            () =>
            {
                crept += Time.Delta;
                sneaked |= runner.currentState == EnemyRunner.State.Sneak;
            }
        );
        stage.Run(0.85f);

        float Loudest(float from, float to) =>
            Enumerable
                .Range(0, (int)((to - from) * 10f))
                .Max(i => recorder.Loudness(from + (i * 0.1f), from + ((i + 1) * 0.1f)));
        var over = 20f * MathF.Log10(Loudest(crept, crept + 0.8f) / Loudest(MathF.Max(0f, crept - 2f), crept));
        Assert.True(sneaked && crept > 1f, $"it noticed him after creeping only {crept:0.0} s");
        Assert.True(over > 3f, $"from {distance} m its notice rose only {over:0.0} dB over its creeping");
    }
}
