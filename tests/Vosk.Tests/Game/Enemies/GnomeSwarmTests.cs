namespace Vosk.Tests;

/// <summary>
/// A swarm of gnomes in the bare hall, which nobody is seen in: where its director sends them, when a unit may strike,
/// what a noise does, and how one gnome's spawn hurries the others back.
/// </summary>
public sealed class GnomeSwarmTests : IDisposable
{
    private const float Wall = BareLevel.Size / 2f;

    private readonly GroupInBareHall<EnemyGnomeDirector, EnemyGnome> hall = new(Gnomes.Group(), "gnome");

    private readonly Stage stage;
    private readonly EnemyGnomeDirector director;

    public GnomeSwarmTests() => (stage, director) = (hall.Stage, hall.Director);

    public void Dispose() => hall.Dispose();

    private List<EnemyGnome> Units => director.gnomes;

    // Four units on open floor go out along a quarter turn each from +z, in list order, on 0.1 m steps, never nearer
    // than the 0.5 m probe that comes before the first chance stop and never beyond 1.8 m.
    [Fact]
    public void On_open_floor_the_spots_form_a_ring_of_quarter_turns()
    {
        Assert.Equal(4, Units.Count);
        var center = new Vector3(-3f, 0f, 2f);
        for (var round = 0; round < 20; round++)
        {
            Assert.True(director.SetPosition(center));
            var middle = director.Node.Position;
            for (var i = 0; i < Units.Count; i++)
            {
                var spoke = (director.destinations[i] - middle).Flat;
                var length = spoke.Length();
                var bearing = MathF.Atan2(spoke.X, spoke.Z) * 180f / MathF.PI;
                Assert.InRange(length, 0.49f, 1.81f);
                Assert.True(MathF.Abs(length * 10f - MathF.Round(length * 10f)) < 0.01f, $"a spot {length} m out");
                Assert.True(MathF.Abs(Calc.DeltaAngle(bearing, 90f * i)) < 0.5f, $"spot {i} lies at {bearing}°");
            }
        }
    }

    // A wall 1.5 m ahead keeps the spot along +z more than a metre short of it.
    [Fact]
    public void A_wall_cuts_a_spot_short()
    {
        var center = new Vector3(0f, 0f, Wall - 1.5f);
        for (var round = 0; round < 10; round++)
        {
            Assert.True(director.SetPosition(center));
            Assert.InRange(director.destinations[0].Z - director.Node.Position.Z, -0.01f, 0.41f);
        }
    }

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
        director.currentState = EnemyGroupDirector<EnemyGnome>.State.AttackPlayer;
        director.attackPosition = unit.BodyPosition + new Vector3(distance, 0f, 0f);
        unit.attackCooldown = cooldown;
        Assert.Equal(strikes, director.CanAttack(unit));
    }

    // With no valuable to go for, a valuable attack lets no unit strike.
    [Fact]
    public void Without_a_target_valuable_no_unit_strikes()
    {
        var unit = Units[0];
        director.currentState = EnemyGroupDirector<EnemyGnome>.State.AttackValuable;
        director.valuableTarget = null;
        director.attackPosition = unit.BodyPosition;
        unit.attackCooldown = 0f;
        Assert.False(director.CanAttack(unit));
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
        Assert.True(director.SetPosition(new Vector3(-4f, 0f, -4f)));
        director.currentState = state;
        var noise = new Vector3(5f, 0f, 5f);
        director.Investigate(noise);
        Assert.Equal(heard, Vector3.Distance(director.Node.Position.Flat, noise.Flat) < 0.5f);
        Assert.Equal(heard ? EnemyGroupDirector<EnemyGnome>.State.Investigate : state, director.currentState);
    }

    // One gnome's spawn takes 30 s off the wait of every gnome still away: 25 s and 40 s left become -5 s and 10 s.
    [Fact]
    public void A_spawn_hurries_every_absent_gnome_back_by_thirty_seconds()
    {
        var (first, second) = (Units[1], Units[2]);
        first.enemy.EnemyParent.Despawn();
        second.enemy.EnemyParent.Despawn();
        stage.WaitUntil(
            () => !first.enemy.EnemyParent.Spawned && !second.enemy.EnemyParent.Spawned,
            "the two gnomes to leave",
            5f
        );
        first.enemy.EnemyParent.DespawnedTimer = 25f;
        second.enemy.EnemyParent.DespawnedTimer = 40f;
        var present = Units[0].enemy.EnemyParent.DespawnedTimer;
        director.OnSpawn();
        Assert.Equal(-5f, first.enemy.EnemyParent.DespawnedTimer, 3);
        Assert.Equal(10f, second.enemy.EnemyParent.DespawnedTimer, 3);
        Assert.Equal(present, Units[0].enemy.EnemyParent.DespawnedTimer);
    }
}
