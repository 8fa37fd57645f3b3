namespace Vosk.Tests;

/// <summary>
/// A swarm of gnomes in the bare hall, which nobody is seen in: where its director sends them, when a unit may strike,
/// what a noise does, and how one gnome's spawn hurries the others back.
/// </summary>
public sealed class GnomeSwarmTests() : GroupInBareHall<EnemyGnomeDirector, EnemyGnome>(Gnomes.Group(), "gnome")
{
    // Four, so their spots stand a quarter turn apart.
    protected override int Size => 4;

    protected override Vector3 OpenFloor { get; } = new(-3f, 0f, 2f);

    // Against a player, a unit strikes from within 0.7 m of the attack position, and not while its last strike's
    // cooldown runs.
    [Theory]
    [InlineData(0.69f, 0f, true)]
    [InlineData(0.7f, 0f, true)]
    [InlineData(0.71f, 0f, false)]
    [InlineData(0.3f, 0.5f, false)]
    public void A_unit_strikes_a_player_only_within_reach_and_after_its_cooldown(
        float distance,
        float cooldown,
        bool strikes
    )
    {
        var unit = Units[0];
        Director.currentState = EnemyGroupDirector<EnemyGnome>.State.AttackPlayer;
        Director.attackPosition = unit.BodyPosition + new Vector3(distance, 0f, 0f);
        unit.attackCooldown = cooldown;
        Assert.Equal(strikes, Director.CanAttack(unit));
    }

    // With no valuable to go for, a valuable attack lets no unit strike.
    [Fact]
    public void Without_a_target_valuable_no_unit_strikes()
    {
        var unit = Units[0];
        Director.currentState = EnemyGroupDirector<EnemyGnome>.State.AttackValuable;
        Director.valuableTarget = null;
        Director.attackPosition = unit.BodyPosition;
        unit.attackCooldown = 0f;
        Assert.False(Director.CanAttack(unit));
    }

    // A noise moves a calm swarm's ring to it; during an attack it is not heard.
    [Theory]
    [InlineData(EnemyGroupDirector<EnemyGnome>.State.Idle, true)]
    [InlineData(EnemyGroupDirector<EnemyGnome>.State.Leave, true)]
    [InlineData(EnemyGroupDirector<EnemyGnome>.State.AttackPlayer, false)]
    [InlineData(EnemyGroupDirector<EnemyGnome>.State.AttackValuable, false)]
    [InlineData(EnemyGroupDirector<EnemyGnome>.State.AttackSet, false)]
    public void A_noise_draws_the_swarm_only_while_it_is_calm(EnemyGroupDirector<EnemyGnome>.State state, bool heard)
    {
        Assert.True(Director.SetPosition(new Vector3(-4f, 0f, -4f)));
        Director.currentState = state;
        var noise = new Vector3(5f, 0f, 5f);
        Director.Investigate(noise);
        Assert.Equal(heard, Vector3.Distance(Director.Node.Position.Flat, noise.Flat) < 0.5f);
        Assert.Equal(heard ? EnemyGroupDirector<EnemyGnome>.State.Investigate : state, Director.currentState);
    }

    // One gnome's spawn takes 30 s off the wait of every gnome still away: 25 s and 40 s left become -5 s and 10 s.
    [Fact]
    public void A_spawn_hurries_every_absent_gnome_back_by_thirty_seconds()
    {
        var (first, second) = (Units[1], Units[2]);
        first.enemy.EnemyParent.Despawn();
        second.enemy.EnemyParent.Despawn();
        Stage.WaitUntil(
            () => !first.enemy.EnemyParent.Spawned && !second.enemy.EnemyParent.Spawned,
            "the two gnomes to leave",
            5f
        );
        first.enemy.EnemyParent.DespawnedTimer = 25f;
        second.enemy.EnemyParent.DespawnedTimer = 40f;
        var present = Units[0].enemy.EnemyParent.DespawnedTimer;
        Director.OnSpawn();
        Assert.Equal(-5f, first.enemy.EnemyParent.DespawnedTimer, 3);
        Assert.Equal(10f, second.enemy.EnemyParent.DespawnedTimer, 3);
        Assert.Equal(present, Units[0].enemy.EnemyParent.DespawnedTimer);
    }
}
