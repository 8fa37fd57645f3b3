namespace Vosk.Tests;

/// <summary>What one launch of the tumbler does to the player it is flung at.</summary>
public sealed class TumblerLaunchTests
{
    private const int StrikeDamage = 25;

    // Its blade is out for the whole flight and the second it lies still after. A player knocked into a tumble
    // against a wall stayed in it, and was struck again every quarter of a second: one launch took all his health.
    // Wherever he stands, one launch strikes him once.
    [Theory]
    [InlineData("open floor")]
    [InlineData("back to a wall")]
    [InlineData("in a corner")]
    public void One_launch_strikes_the_player_once(string place)
    {
        using var stage = new Stage();
        var tumbler = new LoneMonster(stage, Tumblers.Tumbler, "tumbler").Enemy.Get<EnemyTumbler>();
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
        tumbler.enemy.EnemyTeleported(feet + toward * 3f);
        stage.Run(1f);
        var before = me.playerHealth.health;
        var strikes = 0;
        var last = before;
        tumbler.playerTarget = me;
        tumbler.UpdateState(EnemyTumbler.State.Tell);
        var flown = stage.RunUntil(
            () => tumbler.currentState == EnemyTumbler.State.BackToNavmesh,
            15f,
            () =>
            {
                strikes += me.playerHealth.health < last ? 1 : 0;
                last = me.playerHealth.health;
            }
        );

        Assert.True(flown, $"the tumbler did not come down from its launch: {tumbler.currentState}");
        Assert.Equal((1, before - StrikeDamage), (strikes, me.playerHealth.health));
    }
}
