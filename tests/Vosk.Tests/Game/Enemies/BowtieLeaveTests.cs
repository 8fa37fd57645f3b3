namespace Vosk.Tests;

/// <summary>What one leave of the Bowtie does to the player who stands in its way.</summary>
public sealed class BowtieLeaveTests
{
    private const int StrikeDamage = 20;

    // Its barge is on for the whole of a leave. A player knocked into a tumble ahead of it was carried along, or
    // pinned to a wall, and struck again every quarter of a second: one leave took most of his health, or all.
    // Wherever he stands, one leave strikes him once. (Flung against the Bowtie, his own tumbling body may still
    // bump it, which costs him a little: that is not the barge.) Knocked against a step or a low wall behind him, he
    // held it up until it jumped, and its barge, off in the air, struck him again as it landed, after each jump.
    [Theory]
    [InlineData("open floor", 0f, 0f)]
    [InlineData("back to a wall", 0f, 0f)]
    [InlineData("in a corner", 0f, 0f)]
    [InlineData("before a step", 0.6f, 0.5f)]
    [InlineData("before a low wall", 1.2f, 0.7f)]
    public void One_leave_strikes_the_player_in_its_way_once(string place, float stepBehind, float stepHeight)
    {
        using var stage = new Stage();
        var bowtie = new LoneMonster(stage, Bowties.Bowtie, "Bowtie").Enemy.Get<EnemyBowtie>();
        EnemyDirector.instance.debugNoVision = true;
        var me = PlayerAvatar.instance;
        var edge = BareLevel.Size / 2f - 0.5f;
        var feet = place switch
        {
            "open floor" => new Vector3(-6f, 0f, -6f),
            "back to a wall" => new Vector3(-6f, 0f, edge),
            "in a corner" => new Vector3(edge, 0f, edge),
            _ => new Vector3(-6f, 0f, -6f),
        };
        var toward = (new Vector3(-6f, 0f, -6f) - feet).Normalized;
        if (toward.IsNearZero)
        {
            toward = Vector3.Forward;
        }

        if (stepHeight > 0f)
        {
            var step = Node.Create("Step");
            step.Position = feet - toward * stepBehind + Vector3.Up * stepHeight / 2f;
            step.Rotation = Quaternion.Look(toward);
            step.Add(new BoxCollider { Size = new(3f, stepHeight, 0.6f) });
        }

        me.Spawn(feet + Vector3.Up * 0.1f, Quaternion.Look(toward));
        bowtie.enemy.EnemyTeleported(feet + toward * 6f);
        stage.Run(1f);
        var before = me.playerHealth.health;
        var strikes = 0;
        bowtie.hurtColliderLeave.Get<HurtCollider>().onImpactPlayer += () => strikes++;

        // Its way out runs through where he stands, and on: past the wall, where it can't follow.
        var (left, jumps) = LeaveThrough(stage, bowtie, feet - toward * 6f);

        Assert.True(left, "the Bowtie was still leaving after 30 s");
        Assert.True(before - me.playerHealth.health >= StrikeDamage, $"it never reached him: {me.playerHealth.health}");
        Assert.True(stepHeight == 0f || jumps > 0, "it never jumped the step");
        Assert.Equal(1, strikes);
    }

    // It keeps the players it struck out of its barge only until that leave is over.
    [Fact]
    public void The_next_leave_strikes_him_afresh()
    {
        using var stage = new Stage();
        var bowtie = new LoneMonster(stage, Bowties.Bowtie, "Bowtie").Enemy.Get<EnemyBowtie>();
        EnemyDirector.instance.debugNoVision = true;
        var me = PlayerAvatar.instance;
        var strikes = 0;
        bowtie.hurtColliderLeave.Get<HurtCollider>().onImpactPlayer += () => strikes++;
        var feet = new Vector3(-6f, 0f, -6f);
        foreach (var leave in (int[])[1, 2])
        {
            me.Spawn(feet + Vector3.Up * 0.1f, Quaternion.Identity);
            bowtie.enemy.EnemyTeleported(feet + Vector3.Forward * 6f);
            stage.Run(1f);
            Assert.True(LeaveThrough(stage, bowtie, feet - Vector3.Forward * 6f).Left, $"leave {leave}");
            Assert.Equal(leave, strikes);
            stage.Run(2.5f);
        }
    }

    /// <summary>
    /// Sends the Bowtie off through a spot (set once its first frame has chosen its own) and waits out the leave:
    /// whether it ended within 30 s, and how often it jumped on its way.
    /// </summary>
    internal static (bool Left, int Jumps) LeaveThrough(Stage stage, EnemyBowtie bowtie, Vector3 destination)
    {
        bowtie.UpdateState(EnemyBowtie.State.Leave);
        stage.Step();
        bowtie.agentDestination = destination;
        var (jumps, wasJumping) = (0, false);
        var left = stage.RunUntil(
            () => bowtie.currentState != EnemyBowtie.State.Leave,
            30f,
            () =>
            {
                jumps += bowtie.enemy.IsJumping && !wasJumping ? 1 : 0;
                wasJumping = bowtie.enemy.IsJumping;
            }
        );
        return (left, jumps);
    }
}
