namespace Vosk.Tests;

/// <summary>
/// A group of Bangs in the bare hall, which nobody is seen in: where its director sends them, the heads they wear, and
/// what a blast and a death do to them.
/// </summary>
public sealed class BangGroupTests : IDisposable
{
    private const float Wall = BareLevel.Size / 2f;

    private readonly GroupInBareHall<EnemyBangDirector, EnemyBang> hall = new(Bangs.Group(), "Bang");

    private readonly Stage stage;
    private readonly EnemyBangDirector director;

    public BangGroupTests() => (stage, director) = (hall.Stage, hall.Director);

    public void Dispose() => hall.Dispose();

    private List<EnemyBang> Units => director.units;

    // On open floor each spot lies on its own ray from the centre, the first along +z and each next one turned by a
    // third of a turn, on a 0.1 m step, no nearer than the last probe before a chance stop can first fire.
    [Fact]
    public void On_open_floor_the_spots_form_a_star_round_the_centre()
    {
        var center = new Vector3(3f, 0f, -2f);
        for (var round = 0; round < 20; round++)
        {
            Assert.True(director.SetPosition(center));
            var middle = director.Node.Position;
            Assert.True(Vector3.Distance(middle.Flat, center.Flat) < 0.05f, $"the centre went to {middle}");
            for (var i = 0; i < Units.Count; i++)
            {
                var spoke = (director.destinations[i] - middle).Flat;
                var length = spoke.Length();
                var bearing = MathF.Atan2(spoke.X, spoke.Z) * 180f / MathF.PI;
                Assert.InRange(length, 0.49f, 1.81f);
                Assert.True(MathF.Abs(length * 10f - MathF.Round(length * 10f)) < 0.01f, $"a spot {length} m out");
                Assert.True(MathF.Abs(Calc.DeltaAngle(bearing, 120f * i)) < 0.5f, $"spot {i} lies at {bearing}°");
            }
        }
    }

    // A wall ahead cuts the spot along +z short: its last probe that passed had a clear metre in front of it.
    [Fact]
    public void A_wall_cuts_a_spot_short()
    {
        var center = new Vector3(0f, 0f, Wall - 1.5f);
        for (var round = 0; round < 10; round++)
        {
            Assert.True(director.SetPosition(center));
            var reach = director.destinations[0].Z - director.Node.Position.Z;
            Assert.InRange(reach, -0.01f, 0.41f);
        }
    }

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
        var caught = stage.RunUntil(() => second.fuseActive, 1f);
        Assert.True(caught, $"the neighbour was not caught; it is in {second.currentState}");
        Assert.InRange(second.fuseLerp, 0.96f, 0.99f);
        Assert.Equal(999, second.enemy.Health.healthCurrent);
        Assert.True(stage.RunUntil(() => !second.enemy.EnemyParent.Spawned, 0.7f), "the neighbour did not go off");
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
        Assert.True(stage.RunUntil(() => !unit.enemy.EnemyParent.Spawned, 3f), "the Bang did not die");
        Assert.Equal(lit, unit.explosionScript != null);
        if (lit)
        {
            Assert.Equal(0.5f, unit.explosionScript!.explosionSize);
            Assert.Equal(15, unit.explosionScript.explosionDamage);
        }
    }

    private void Park(EnemyBang unit, Vector3 at)
    {
        unit.enemy.EnemyTeleported(at);
        director.destinations[unit.directorIndex] = at;
        stage.Run(1f);
    }
}
