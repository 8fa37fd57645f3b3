namespace Vosk.Tests;

/// <summary>
/// A monster group alone in the bare hall, which nobody is seen in, once its director is set up and every unit is out
/// and stays out; and where its director sends the units, which every group shares.
/// </summary>
public abstract class GroupInBareHall<TDirector, TUnit> : IDisposable
    where TDirector : EnemyGroupDirector<TUnit>
    where TUnit : Script
{
    private const float Wall = BareLevel.Size / 2f;

    protected GroupInBareHall(EnemySetup group, string unitName)
    {
        Stage.BeginLevelWithOnly(group, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        Stage.WaitUntil(() => Scene.Find<TDirector>() is { setup: true }, "the director to set up", 30f);
        Director = Scene.Find<TDirector>();
        Stage.WaitUntil(
            () => Director.units.All(unit => Parent(unit).Spawned && Parent(unit).EnableObject.Active),
            $"every {unitName} to spawn",
            60f
        );
        foreach (var unit in Director.units)
        {
            Parent(unit).SpawnedTimerSet(900f);
        }
    }

    protected Stage Stage { get; } = new();

    protected TDirector Director { get; }

    protected List<TUnit> Units => Director.units;

    /// <summary>How many units the group has.</summary>
    protected abstract int Size { get; }

    /// <summary>A spot on open floor for the group's centre.</summary>
    protected abstract Vector3 OpenFloor { get; }

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    // On open floor each spot lies on its own ray from the centre, the first along +z and each next one turned by the
    // same share of a turn, in list order, on a 0.1 m step, no nearer than the 0.5 m probe that comes before the first
    // chance stop and never beyond 1.8 m.
    [Fact]
    public void On_open_floor_the_spots_lie_on_rays_an_even_share_of_a_turn_apart()
    {
        Assert.Equal(Size, Units.Count);
        for (var round = 0; round < 20; round++)
        {
            Assert.True(Director.SetPosition(OpenFloor));
            var middle = Director.Node.Position;
            Assert.True(Vector3.Distance(middle.Flat, OpenFloor.Flat) < 0.05f, $"the centre went to {middle}");
            for (var i = 0; i < Units.Count; i++)
            {
                var spoke = (Director.destinations[i] - middle).Flat;
                var length = spoke.Length();
                var bearing = MathF.Atan2(spoke.X, spoke.Z) * 180f / MathF.PI;
                Assert.InRange(length, 0.49f, 1.81f);
                Assert.True(MathF.Abs(length * 10f - MathF.Round(length * 10f)) < 0.01f, $"a spot {length} m out");
                Assert.True(
                    MathF.Abs(Calc.DeltaAngle(bearing, 360f / Size * i)) < 0.5f,
                    $"spot {i} lies at {bearing}°"
                );
            }
        }
    }

    // A wall 1.5 m ahead cuts the spot along +z short, more than a metre before it: its last probe that passed had a
    // clear metre in front of it.
    [Fact]
    public void A_wall_cuts_a_spot_short()
    {
        var center = new Vector3(0f, 0f, Wall - 1.5f);
        for (var round = 0; round < 10; round++)
        {
            Assert.True(Director.SetPosition(center));
            Assert.InRange(Director.destinations[0].Z - Director.Node.Position.Z, -0.01f, 0.41f);
        }
    }

    private static EnemyParent Parent(TUnit unit) => unit.Get<Enemy>().EnemyParent;
}
