/*
 * Sets roaches running on a simulated stage and checks their paths and how far peers agree on
 * them. The circling kind is a `Roach`, which runs from target to target around its origin, so its
 * tests read those targets. The roaming kind is a `RoachOrbit`, whose place follows from its start
 * and the game's clock; the tests with two peers build on that and compare places at equal times,
 * or the clocks themselves.
 */
namespace Vosk.Tests;

public sealed class RoachTests
{
    private static Template Circling => Roaches.Circler;

    private static Template Roaming => Roaches.Roamer;

    [Fact]
    public void A_new_roach_runs_first_for_a_point_beyond_its_orbit()
    {
        using var stage = new Stage();
        stage.BeginLevel();
        var roach = stage.Put(Circling, new(1f, 0f, 3f)).Find<Roach>()!;
        stage.Step();
        var beyond = Vector3.Distance(roach.targetPosition, roach.origin);
        // From the origin the first run goes straight outwards, so the overshoot simply adds to
        // the orbit distance: 1.5 and 0.5 would give 2.
        Assert.Equal(roach.currentOrbitDistance + roach.overshootMultiplier, beyond, 0.01f);
    }

    [Fact]
    public void A_roach_with_one_orbit_radius_runs_past_each_point_of_that_circle_and_back()
    {
        using var stage = new Stage();
        stage.BeginLevel();
        var roach = stage.Put(Circling, new(0f, 0f, 4f)).Find<Roach>()!;
        (roach.minOrbitDistance, roach.maxOrbitDistance) = (1f, 1f);
        stage.Step();
        var (target, furthest) = (roach.targetPosition, 0f);
        var passed = new List<float>();
        stage.Run(12f, () =>
        {
            furthest = MathF.Max(furthest, Vector3.Distance(roach.Node.Position, roach.origin));
            // A new target means that the roach has finished with the last one, so each change
            // counts as one point passed.
            if (roach.targetPosition != target)
            {
                // The point it overshot lies that far back along the way from the old target to the new.
                var way = Vector3.Normalize(roach.targetPosition - target);
                passed.Add(Vector3.Distance(roach.targetPosition - way * roach.overshootMultiplier, roach.origin));
                target = roach.targetPosition;
            }
        });
        Assert.True(passed.Count >= 2, $"the roach reached only {passed.Count} of its targets");
        Assert.All(passed, radius => Assert.Equal(1f, radius, 0.01f));
        // A target lies at most one overshoot beyond the circle, so the second is leeway. The
        // lower bound shows that the roach really left the circle of one metre.
        Assert.InRange(furthest, 1.2f, 1f + 2f * roach.overshootMultiplier);
    }

    [Fact]
    public void Roaming_roaches_from_one_place_take_one_path_and_keep_to_their_radius()
    {
        using var stage = new Stage();
        stage.BeginLevel();
        var start = new Vector3(4.3f, 0f, 6.1f);
        var one = stage.Put(Roaming, start).Find<RoachOrbit>()!;
        // The second roach is put down a second later, so the two stay together only if the path
        // hangs on the clock and not on a roach's age.
        stage.Run(1f);
        var other = stage.Put(Roaming, start).Find<RoachOrbit>()!;
        stage.Step();
        var (apart, travelled, furthest) = (0f, 0f, 0f);
        var last = one.Node.Position;
        stage.Run(4f, () =>
        {
            apart = MathF.Max(apart, Vector3.Distance(one.Node.Position, other.Node.Position));
            travelled += Vector3.Distance(one.Node.Position, last);
            furthest = MathF.Max(furthest, Vector3.Distance(one.Node.Position, start));
            last = one.Node.Position;
        });
        Assert.True(apart < 0.001f, $"the two roaches were {apart:0.000} m apart");
        // Two roaches standing still would pass the other two checks, so the distance run is
        // measured as well.
        Assert.True(travelled > 0.5f, $"the roach ran only {travelled:0.00} m");
        Assert.True(furthest <= one.radius, $"the roach strayed {furthest:0.00} m");
    }

    [Fact]
    public void A_roach_squashed_by_a_guest_is_gone_for_the_host_with_one_smear_in_its_place()
    {
        using var stage = new Stage();
        stage.BeginRoom(2);
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        stage.Put(Roaming, new(4f, 0f, 7f));
        stage.Run(2f);
        var guestsRoach = stage.On(guest, () => Scene.Find<RoachOrbit>());
        var hostsRoach = stage.On(host, () => Scene.Find<RoachOrbit>());
        // Time and place are read in one call so that they belong together. The guest's clock may
        // differ from the host's, so the host's roach is asked for its place at the guest's time,
        // not for where it is now.
        var (guestsTime, seen) = stage.On(guest, () => (NetworkManager.instance.gameTime, guestsRoach.Node.Position));
        var where = stage.On(host, () => hostsRoach.PositionAt(guestsTime));
        Assert.True(
            Vector3.Distance(where, seen) < 0.001f,
            "the guest's roach to be where the host's was at that time"
        );

        stage.On(guest, () => guestsRoach.Squash());
        // Squashed a second time on purpose: each peer must still end up with a single smear.
        stage.On(guest, () => guestsRoach.Squash());
        stage.Run(0.5f);
        foreach (var peer in stage.Peers)
        {
            Assert.Null(stage.On(peer, () => Scene.Find<RoachOrbit>()));
            var smears = stage.On(peer, () => Scene.FindAll<RoachSmashCleanEffect>());
            Assert.Single(smears);
            Assert.True(Vector3.Distance(stage.On(peer, () => smears[0].Node.Position), where) < 0.1f);
        }
    }

    [Fact]
    public void A_guests_roach_runs_as_smoothly_as_the_hosts_and_keeps_to_the_hosts_clock()
    {
        using var stage = new Stage();
        stage.BeginRoom(2);
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        stage.Put(Roaming, new(4f, 0f, 7f));
        stage.Run(2f);
        var guestsRoach = stage.On(guest, () => Scene.Find<RoachOrbit>()!);
        var last = stage.On(guest, () => guestsRoach.Node.Position);
        var (frames, still, longest, drift) = (0, 0, 0f, 0f);
        stage.Run(3f, () =>
        {
            var now = stage.On(guest, () => guestsRoach.Node.Position);
            var step = Vector3.Distance(now, last);
            (frames, still, longest, last) = (
                frames + 1,
                still + (step < 1e-6f ? 1 : 0),
                MathF.Max(longest, step),
                now
            );
            var clocks =
                stage.On(host, () => NetworkManager.instance.gameTime)
                - stage.On(guest, () => NetworkManager.instance.gameTime);
            drift = MathF.Max(drift, MathF.Abs(clocks));
        });

        // Whole-number division allows one still frame in twenty, so 9 of 180. A roach moved only
        // when word from the host arrives would stand still far more often.
        Assert.True(still <= frames / 20, $"the guest's roach stood still on {still} of {frames} frames");

        // A roach covers well under a metre a second: a frame's step stays a few centimetres, never a jump.
        Assert.True(longest < 0.05f, $"the guest's roach jumped {longest:0.000} m in one frame");
        Assert.True(drift < 0.2f, $"the guest's clock was {drift:0.00} s off the host's");
    }
}
