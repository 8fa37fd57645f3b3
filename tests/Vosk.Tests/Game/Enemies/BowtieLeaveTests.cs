namespace Vosk.Tests;

/// <summary>What one leave of the Bowtie does to the player who stands in its way.</summary>
public sealed class BowtieLeaveTests
{
    private const int StrikeDamage = 20;

    // Its barge is on for the whole of a leave. A player knocked into a tumble ahead of it was carried along, or
    // pinned to a wall, and struck again every quarter of a second: one leave took most of his health, or all.
    // Wherever he stands, one leave strikes him once. (Flung against the Bowtie, his own tumbling body may still
    // bump it, which costs him a little: that is not the barge.)
    [Theory]
    [InlineData("open floor")]
    [InlineData("back to a wall")]
    [InlineData("in a corner")]
    public void One_leave_strikes_the_player_in_its_way_once(string place)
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
            _ => new Vector3(edge, 0f, edge),
        };
        var toward = (new Vector3(-6f, 0f, -6f) - feet).Normalized;
        if (toward.IsNearZero)
        {
            toward = Vector3.Forward;
        }

        me.Spawn(feet + Vector3.Up * 0.1f, Quaternion.Look(toward));
        bowtie.enemy.EnemyTeleported(feet + toward * 6f);
        stage.Run(1f);
        var before = me.playerHealth.health;
        var strikes = 0;
        bowtie.hurtColliderLeave.Get<HurtCollider>().onImpactPlayer += () => strikes++;
        bowtie.UpdateState(EnemyBowtie.State.Leave);
        stage.Step();

        // Its way out runs through where he stands, and on: past the wall, where it can't follow.
        bowtie.agentDestination = feet - toward * 6f;
        var left = stage.RunUntil(() => bowtie.currentState != EnemyBowtie.State.Leave, 30f);

        Assert.True(left, "the Bowtie was still leaving after 30 s");
        Assert.True(before - me.playerHealth.health >= StrikeDamage, $"it never reached him: {me.playerHealth.health}");
        Assert.Equal(1, strikes);
    }
}
