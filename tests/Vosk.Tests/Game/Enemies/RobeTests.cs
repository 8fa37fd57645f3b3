/*
 * Drops a lone robe into a bare level, forces it into a chosen state and calls its handlers by
 * hand, then checks the state, timers and positions that result. xUnit builds a new instance for
 * each test, so the constructor gives every case its own stage and spawned robe, and Dispose ends
 * it. Checks made straight after a handler see its effect alone, while those on the idle break run
 * the stage to let timers count down.
 */
namespace Vosk.Tests;

/// <summary>What a sighting, a noise and a spent idle break do to the robe, whatever it is doing.</summary>
public sealed class RobeTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly EnemyRobe robe;
    private readonly PlayerAvatar player;

    public RobeTests()
    {
        stage.BeginLevelWithOnly(Robes.Robe, BareLevel.Preset);
        // Set before the wait below, so that the robe's own sight does not start a hunt while the
        // stage runs.
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the robe to spawn", 60f);
        parent.SpawnedTimerSet(900f);
        robe = parent.Enemy.Get<EnemyRobe>();
        player = PlayerAvatar.instance;
        stage.Run(3.5f);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The state is entered first, then target, posture and sighted player are put in place,
    /// because OnVision takes no arguments and must find them already set.
    /// </summary>
    private void Sees(EnemyRobe.State state, bool crawling = false)
    {
        robe.UpdateState(state);
        robe.targetPlayer = player;
        player.isCrawling = crawling;
        robe.enemy.Vision.onVisionTriggeredPlayer = player;
        robe.OnVision();
    }

    /// <summary>
    /// Posture decides only the looking-under rows: from LookUnder a standing target gives
    /// LookUnderStop, a crawling one leaves the state alone.
    /// </summary>
    [Theory]
    [InlineData(EnemyRobe.State.Idle, false, EnemyRobe.State.TargetPlayer)]
    [InlineData(EnemyRobe.State.SeekPlayer, false, EnemyRobe.State.TargetPlayer)]
    [InlineData(EnemyRobe.State.LookUnderStart, false, EnemyRobe.State.TargetPlayer)]
    [InlineData(EnemyRobe.State.LookUnderStart, true, EnemyRobe.State.LookUnderStart)]
    [InlineData(EnemyRobe.State.LookUnder, false, EnemyRobe.State.LookUnderStop)]
    [InlineData(EnemyRobe.State.LookUnder, true, EnemyRobe.State.LookUnder)]
    [InlineData(EnemyRobe.State.Attack, false, EnemyRobe.State.Attack)]
    [InlineData(EnemyRobe.State.Leave, false, EnemyRobe.State.Leave)]
    public void A_sighting_of_its_target_leads_where_its_state_says(
        EnemyRobe.State state,
        bool crawling,
        EnemyRobe.State then
    )
    {
        Sees(state, crawling);
        Assert.Equal(then, robe.currentState);
    }

    // A crawling target seen while it looks under moves the spot it turns to.
    [Fact]
    public void A_target_crawling_on_moves_the_spot_it_looks_under()
    {
        robe.UpdateState(EnemyRobe.State.LookUnder);
        robe.lookUnderPosition = Vector3.Zero;
        Sees(EnemyRobe.State.LookUnder, crawling: true);
        Assert.Equal(player.Node.Position, robe.lookUnderPosition);
    }

    // Every sighting of the target while it hunts keeps the hunt alive for at least another second.
    [Fact]
    public void A_sighting_keeps_the_hunt_alive_for_a_second()
    {
        Sees(EnemyRobe.State.TargetPlayer);
        robe.stateTimer = 0.2f;
        Sees(EnemyRobe.State.TargetPlayer);
        // The timer is raised to one second but never cut: 0.2 becomes 1, while 1.7 below stays.
        // Exact equality holds because no frame runs in between.
        Assert.Equal(1f, robe.stateTimer);
        robe.stateTimer = 1.7f;
        Sees(EnemyRobe.State.TargetPlayer);
        Assert.Equal(1.7f, robe.stateTimer);
    }

    [Fact]
    public void A_noise_while_it_seeks_redirects_the_seek_without_restarting_it()
    {
        robe.UpdateState(EnemyRobe.State.SeekPlayer);
        stage.Run(1f);
        // Taken a second into the seek, so a restarted timer would differ from it.
        var left = robe.stateTimer;
        var noise = new Vector3(4f, 0f, 7f);
        robe.enemy.StateInvestigate.onInvestigateTriggeredPosition = noise;
        robe.OnInvestigate();
        Assert.Equal(EnemyRobe.State.SeekPlayer, robe.currentState);
        Assert.Equal(noise, robe.targetPosition);
        Assert.Equal(left, robe.stateTimer);
    }

    // An idle break that comes due while it is busy is never made, and no later one comes.
    [Fact]
    public void An_idle_break_due_while_it_is_busy_is_its_last()
    {
        robe.targetPlayer = player;
        robe.UpdateState(EnemyRobe.State.LookUnderStop);
        robe.idleBreakTimer = 0.05f;
        stage.Run(0.3f);
        Assert.True(robe.idleBreakTimer < 0f);
        var broke = false;
        robe.UpdateState(EnemyRobe.State.Idle);
        // Gathered over the whole run, since a trigger raised only briefly would be missed by one
        // look at the end.
        stage.Run(3f, () => broke |= robe.idleBreakTrigger);
        Assert.False(broke);
        Assert.True(robe.idleBreakTimer < 0f);
    }
}
