/*
 * Runs particle systems on a stage for set times and checks counts, lifetimes, positions and
 * collisions. The numbers are chosen so that the exact result can be worked out by hand.
 */
namespace Vosk.Tests;

public sealed class ParticleTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(144)]
    public void A_run_emits_its_rate_and_bursts_at_any_frame_rate(int fps)
    {
        using var stage = new Stage(new StageOptions { Fps = fps });
        // One second at 20.5 gives 20 whole particles, and the bursts add 5 and 7, making 32. The
        // 3 s lifetime keeps them all alive until they are counted.
        var smoke = Node.Create("fire").Smoke().Stream(20.5f, seconds: 1f).Burst(5).Burst(7, at: 0.5f).Lasting(3f);
        smoke.Delay = 0.25f;

        smoke.Play();
        stage.Run(0.2f);
        Assert.Equal(0, smoke.Count);
        stage.Run(2f);
        Assert.Equal(32, smoke.Count);
        Assert.True(smoke.IsPlaying);

        // At 4.7 s all is over: emission ended at 0.25 + 1 = 1.25 s, and the last particle died by
        // 4.25 s.
        stage.Run(2.5f);
        Assert.False(smoke.IsPlaying || smoke.IsAlive);
    }

    [Fact]
    public void A_released_effect_outlives_its_owner_until_the_last_particle_below_it_is_gone()
    {
        using var stage = new Stage();
        var owner = Node.Create("bag");
        var sparks = owner.Sparks().Stream(50f).Lasting(0.2f);
        // The smoke sits on a node below the sparks. Its particles live 2 s, so at 1.5 s they
        // alone keep the effect alive, and at 2.5 s nothing does.
        sparks.Node.Smoke().Burst(3).Lasting(2f);
        sparks.Play();
        stage.Run(0.5f);

        sparks.Stop();
        sparks.Release();
        owner.Destroy();
        stage.Run(1f);
        Assert.True(sparks != null && sparks.IsAlive && !sparks.IsPlaying);

        stage.Run(1f);
        Assert.True(sparks == null);
    }

    /// <summary>
    /// The particle flies 1 m along Z. In world space it stays at (0, 0, 1); in local space the
    /// node's quarter turn makes that 1 m along X, added to the node's 5.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 6f, 0f)]
    public void Only_local_particles_follow_their_node(bool local, float x, float z)
    {
        using var stage = new Stage();
        var system = Node.Create("jet")
            .Add(
                new ParticleSystem
                {
                    Shape = EmitterShape.Cone(0f),
                    LocalSpace = local,
                    StartLifetime = 5f,
                }
            );
        system.Emit(1);

        system.Node.SetPose(new Vector3(5f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        stage.Run(1f);

        Assert.InRange(Vector3.Distance(new Vector3(x, 0f, z), system.Particles[0].Position), 0f, 0.01f);
        Assert.True(system.Bounds.Contains(system.Particles[0].Position));
    }

    [Fact]
    public void A_trail_is_laid_by_the_metre_but_not_across_a_teleport()
    {
        using var stage = new Stage();
        var smoke = Node.Create("head").Smoke().Trail(10f).Lasting(9f).Playing();
        stage.Step();

        // Covers 2.05 m in the second, which at 10 per metre lays 20 particles. The jump
        // afterwards must add none.
        stage.Run(1f, () => smoke.Node.Position += Vector3.Right * 2.05f * stage.FrameSeconds);
        smoke.Node.Position = new Vector3(50f);
        stage.Step();

        Assert.Equal(20, smoke.Count);
    }

    [Fact]
    public void A_fast_particle_reports_a_thin_wall_and_its_listener_may_emit()
    {
        using var stage = new Stage();
        // The near face is at 3 - 0.01 = 2.99. At 60 m/s a particle is through the 2 cm in a third
        // of a millisecond, so checking positions once a frame would miss the wall.
        var wall = Node.Create("wall").Add(new BoxCollider { Center = new(0f, 0f, 3f), Size = new(9f, 9f, 0.02f) });
        var jet = Node.Create("mouth").Sparks().Toward(EmitterShape.Cone(0f), speed: 60f).Bouncing(LayerMask.All);
        var splash = Node.Create("splash").Smoke();
        var hits = new List<ParticleHit>();
        // One hit costs the whole lifetime, so the jet is empty afterwards.
        jet.LifetimeLoss = 1f;
        jet.Collided += hits.Add;
        jet.Collided += hit => splash.EmitAt(hit.Point, 2);

        jet.Emit(3);
        stage.Run(0.2f);

        Assert.Equal((3, 0, 6), (hits.Count, jet.Count, splash.Count));
        // Z is still positive, so the hit reports the velocity before the bounce.
        Assert.All(hits, hit => Assert.True(hit.Collider == wall && hit.Velocity.Z > 40f));
        Assert.Equal(2.99f, hits[0].Point.Z, 0.001f);
    }
}
