namespace Vosk.Tests;

/// <summary>The slow mouth's answers to sightings, stuns and repeated requests, and its tentacles.</summary>
public sealed class SlowMouthTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly EnemySlowMouth mouth;

    public SlowMouthTests()
    {
        stage.BeginLevelWithOnly(SlowMouths.SlowMouth, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the slow mouth to spawn", 60f);
        parent.SpawnedTimerSet(900f);
        mouth = parent.Enemy.Get<EnemySlowMouth>();
        stage.Run(3.5f);
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(EnemySlowMouth.State.Idle, EnemySlowMouth.State.Notice)]
    [InlineData(EnemySlowMouth.State.Roam, EnemySlowMouth.State.Notice)]
    [InlineData(EnemySlowMouth.State.Investigate, EnemySlowMouth.State.Notice)]
    [InlineData(EnemySlowMouth.State.Notice, EnemySlowMouth.State.Notice)]
    [InlineData(EnemySlowMouth.State.GoToPlayer, EnemySlowMouth.State.GoToPlayer)]
    [InlineData(EnemySlowMouth.State.Leave, EnemySlowMouth.State.Leave)]
    [InlineData(EnemySlowMouth.State.IdlePuke, EnemySlowMouth.State.IdlePuke)]
    public void Only_a_drifting_mouth_notices_a_sighting(EnemySlowMouth.State state, EnemySlowMouth.State then)
    {
        mouth.UpdateState(state);
        mouth.enemy.Vision.onVisionTriggeredPlayer = PlayerAvatar.instance;
        mouth.OnVision();
        Assert.Equal(then, mouth.currentState);
    }

    // Asking for the state it is in repeats no entry work, and its timer runs on.
    [Fact]
    public void Requesting_its_own_state_again_changes_nothing()
    {
        mouth.UpdateState(EnemySlowMouth.State.Leave);
        stage.Run(0.5f);
        var timer = mouth.stateTimer;
        var destination = mouth.agentDestination;

        mouth.UpdateState(EnemySlowMouth.State.Leave);
        stage.Run(0.2f);

        Assert.Equal(EnemySlowMouth.State.Leave, mouth.currentState);
        Assert.InRange(mouth.stateTimer, timer - 0.3f, timer - 0.1f);
        Assert.Equal(destination, mouth.agentDestination);
    }

    // An idle puke that was never given a state to return to ends in a fresh spawn: the body drops to nothing and
    // grows in again.
    [Fact]
    public void An_idle_puke_with_nothing_recorded_returns_to_its_spawn()
    {
        mouth.idlePukePreviousState = EnemySlowMouth.State.Spawn;
        mouth.UpdateState(EnemySlowMouth.State.IdlePuke);
        var seen = new List<EnemySlowMouth.State>();
        var smallest = 1f;
        stage.Run(4.5f, () =>
        {
            if (seen.Count == 0 || seen[^1] != mouth.currentState)
            {
                seen.Add(mouth.currentState);
            }

            smallest = MathF.Min(smallest, mouth.enemyVisuals.LocalScale.X);
        });

        Assert.Equal([EnemySlowMouth.State.IdlePuke, EnemySlowMouth.State.Spawn], seen.Take(2));
        Assert.True(smallest < 0.2f, $"the body shrank only to {smallest}");
    }

    // While its body is hidden on a face it cannot be stunned; once it shows again the stun takes.
    [Fact]
    public void A_hidden_body_is_not_stunned()
    {
        mouth.UpdateState(EnemySlowMouth.State.Idle);
        mouth.enemy.StateStunned.Set(3f);
        stage.Run(0.5f, () => mouth.enemyHiddenTimer = 0.2f);
        Assert.NotEqual(EnemySlowMouth.State.Stun, mouth.currentState);

        stage.Run(0.5f);
        Assert.Equal(EnemySlowMouth.State.Stun, mouth.currentState);
    }

    // Its tentacles, all made at once, sway out of step; a kick to their springs dies away on its own.
    [Fact]
    public void Its_tentacles_sway_out_of_step_and_settle_after_a_kick()
    {
        var tentacles = mouth.springTentacles;
        Assert.Equal(4, tentacles.Count);
        var sways = tentacles.Select(t => t.springStartTarget.LocalRotation).ToList();
        Assert.Equal(sways.Count, sways.Distinct().Count());

        float Lag() =>
            tentacles.Max(t =>
                2f
                * MathF.Acos(
                    MathF.Min(1f, MathF.Abs(Quaternion.Dot(t.springEndSource.Rotation, t.springEndTarget.Rotation)))
                )
            );
        var calm = Lag();
        foreach (var tentacle in tentacles)
        {
            tentacle.Kick(25f);
        }

        stage.Run(0.15f);
        var kicked = Lag();
        stage.Run(3f);
        var settled = Lag();
        Assert.True(kicked > calm + 0.2f, $"the kick only swung the tips {kicked} rad, against {calm} before it");
        Assert.True(settled < calm + 0.1f, $"the tips still lagged {settled} rad 3 s after the kick, against {calm}");
    }
}
