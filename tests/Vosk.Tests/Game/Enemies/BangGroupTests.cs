namespace Vosk.Tests;

/// <summary>
/// A group of Bangs in the bare hall, which nobody is seen in: where its director sends them, the heads they wear, and
/// what a blast and a death do to them.
/// </summary>
public sealed class BangGroupTests() : GroupInBareHall<EnemyBangDirector, EnemyBang>(Bangs.Group(), "Bang")
{
    // Three, so their spots stand a third of a turn apart.
    protected override int Size => 3;

    protected override Vector3 OpenFloor { get; } = new(3f, 0f, -2f);

    [Fact]
    public void Each_unit_wears_a_different_head_and_keeps_only_that_one()
    {
        var worn = Units.Select(unit => Array.FindIndex(unit.headObjects, head => !head.IsDestroyed && head.Active));
        Assert.Equal(Units.Count, worn.Distinct().Count());
        Assert.All(Units, unit => Assert.Single(unit.headObjects, head => !head.IsDestroyed));
    }

    // The unlit neighbour of a Bang that goes off is caught by the blast: it survives on, all but burnt down, and goes
    // off itself within the next 0.6 s.
    [Fact]
    public void A_blast_sets_off_an_unlit_neighbour()
    {
        var (first, second) = (Units[0], Units[1]);
        Park(first, new Vector3(0f, 0f, 5f));
        Park(second, new Vector3(0.9f, 0f, 5f));
        first.FuseSet(true, 0.99f);
        var caught = Stage.RunUntil(() => second.fuseActive, 1f);
        Assert.True(caught, $"the neighbour was not caught; it is in {second.currentState}");
        Assert.InRange(second.fuseLerp, 0.96f, 0.99f);
        Assert.Equal(999, second.enemy.Health.healthCurrent);
        Assert.True(Stage.RunUntil(() => !second.enemy.EnemyParent.Spawned, 0.7f), "the neighbour did not go off");
        Assert.NotNull(second.explosionScript);
    }

    // Killed before it is lit, a Bang leaves no blast; killed lit, it leaves the smaller one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_blasts_only_while_the_fuse_burns(bool lit)
    {
        var unit = Units[2];
        Park(unit, new Vector3(-4f, 0f, 4f));
        if (lit)
        {
            unit.FuseSet(true, 0.2f);
        }

        unit.enemy.Health.Hurt(1000, Vector3.Forward);
        Assert.True(Stage.RunUntil(() => !unit.enemy.EnemyParent.Spawned, 3f), "the Bang did not die");
        Assert.Equal(lit, unit.explosionScript != null);
        if (lit)
        {
            Assert.Equal(0.5f, unit.explosionScript!.explosionSize);
            Assert.Equal(15, unit.explosionScript.explosionDamage);
        }
    }

    // The shards and smoke of a fuse that burns down fly where the Bang stands, not back where it was made.
    [Fact]
    public void A_burnt_down_fuse_blows_its_pieces_out_where_the_bang_stands()
    {
        var unit = Units[1];
        var spot = new Vector3(-4f, 0f, -4f);
        Park(unit, spot);
        unit.FuseSet(true, 0.99f);
        Assert.True(Stage.RunUntil(() => !unit.enemy.EnemyParent.Spawned, 1f), "the Bang did not go off");
        Assert.All(unit.deathEffects, effect =>
            Assert.True(
                Vector3.Distance(effect.Node.Position.Flat, spot.Flat) < 1f,
                $"{effect.Node.Name} went off at {effect.Node.Position}"
            )
        );
    }

    private void Park(EnemyBang unit, Vector3 at)
    {
        unit.enemy.EnemyTeleported(at);
        Director.destinations[unit.directorIndex] = at;
        Stage.Run(1f);
    }
}
