/*
 * Builds small worlds of colliders, bakes them into a navigation mesh and checks point sampling,
 * path status and the way agents move. Geometry has to be in place before a bake, since paths and
 * agents work on the baked result, so a test that adds blocks later bakes again. Agents are then
 * driven by stepping the stage, mostly until they no longer have a path. The expected heights and
 * distances follow from the block sizes given here or from the fixed layouts of the walking
 * ground.
 */
namespace Vosk.Tests;

public sealed class NavigationTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// In the second row the point at 2.6 is 0.4 below the upper floor and 2.6 above the ground,
    /// both within the radius of 3, so the nearer floor at 3 wins. At height 1 the ground is
    /// nearer. A null floor means that nothing may be found.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f, 1f, 0f)]
    [InlineData(0f, 2.6f, 6f, 3f, 3f)]
    [InlineData(0f, 1f, 6f, 3f, 0f)]
    [InlineData(-4f, 0.85f, -4f, 1f, null)]
    [InlineData(0f, 6.3f, 6f, 1f, null)]
    public void Sampling_finds_the_nearest_storey_and_no_table_top_or_roof(
        float x,
        float y,
        float z,
        float radius,
        float? floor
    )
    {
        Bake(WalkingGround.House());

        Assert.Equal(floor is not null, NavMesh.Sample(new Vector3(x, y, z), out var point, radius));
        // The subtraction binds tighter than the ?? operator, so a null floor turns the whole
        // value into 0.01, which passes. Otherwise the point must lie 1 mm to 10 cm above the
        // floor.
        Assert.InRange(point.Y - floor ?? 0.01f, 0.001f, 0.1f);
    }

    [Theory]
    [InlineData(1.2f, NavPathStatus.Complete)]
    [InlineData(0.8f, NavPathStatus.Partial)]
    public void A_doorway_must_be_wide_enough_wherever_it_lies_on_the_grid(float width, NavPathStatus status)
    {
        var path = new NavPath();
        // Eight shifts from 0 to 0.14 move the doorway across the grid, so that a width cannot
        // pass or fail by lucky alignment.
        for (var shift = 0f; shift < 0.15f; shift += 0.02f)
        {
            var ground = new WalkingGround();
            ground.Block(new(0f, -1f, 0f), new(10f, 1f, 10f));
            // The walls are 6 wide, so their inner ends lie half a width either side of the shift:
            // for 1.2 and no shift the gap runs from -0.6 to 0.6.
            ground.Block(new(shift + 3f + width / 2f, 0f, 0f), new(6f, 3f, 0.3f));
            ground.Block(new(shift - 3f - width / 2f, 0f, 0f), new(6f, 3f, 0.3f));
            Bake(ground);

            // A partial path also counts as a success here, so the status has to be checked
            // separately.
            Assert.True(NavMesh.CalculatePath(new(3f, 0f, -3f), new(3f, 0f, 3f), path));
            Assert.Equal(status, path.Status);
            // The next round builds new ground in the same stage; this one must be switched off or
            // its walls would narrow the next doorway.
            ground.Root.Active = false;
        }
    }

    [Theory]
    [InlineData(false, NavPathStatus.Partial)]
    [InlineData(true, NavPathStatus.Complete)]
    public void A_passage_is_baked_as_a_way_yet_stays_solid(bool passage, NavPathStatus status)
    {
        var ground = new WalkingGround();
        ground.Block(new(0f, -1f, 0f), new(10f, 1f, 10f));
        var wall = ground.Block(new(0f, 0f, 0f), new(10f, 3f, 0.3f));
        if (passage)
        {
            wall.Add(new NavMeshPassage());
        }

        var path = new NavPath();
        Bake(ground);

        NavMesh.CalculatePath(new(0f, 0f, -3f), new(0f, 0f, 3f), path);
        Assert.Equal(status, path.Status);
        // The ray runs 6 along Z at height 1, from one side of the wall to the other, and must hit
        // it with or without the passage.
        Assert.True(Physics.Raycast(new(0f, 1f, -3f), new(0f, 0f, 1f), 6f, LayerMask.All));
    }

    [Theory]
    [InlineData(35f, NavPathStatus.Complete)]
    [InlineData(55f, NavPathStatus.Partial)]
    public void A_ramp_is_climbed_unless_it_is_too_steep(float degrees, NavPathStatus status)
    {
        var ground = new WalkingGround();
        ground.Block(new(0f, -1f, 0f), new(20f, 1f, 20f));
        ground.Block(new(0f, -0.1f, 0f), new(3f, 0.2f, 10f), new(-degrees, 0f, 0f));
        var path = new NavPath();
        Bake(ground);

        // The goal lies on the ramp's upper face, half its thickness above the middle and 3.5
        // along the slope. At 35° that is about (0, 2.09, 2.81).
        NavMesh.CalculatePath(new(0f, 0f, -5f), Quaternion.Euler(-degrees, 0f, 0f) * new Vector3(0f, 0.1f, 3.5f), path);

        Assert.Equal(status, path.Status);
    }

    [Theory]
    [InlineData(10, 10f, 999f)]
    [InlineData(60, 3f, 5f)]
    [InlineData(60, 8f, 10f)]
    [InlineData(240, 2f, 15f)]
    public void Agents_cross_furnished_rooms_on_the_mesh_and_arrive(int fps, float speed, float acceleration)
    {
        using var paced = new Stage(new StageOptions { Fps = fps });
        var ground = Bake(WalkingGround.Warehouse(paced.World.Random));
        // The list is built at once, because a lazy query would create new agents each time it was
        // walked through. Starts and goals are sampled from the mesh, so it must be baked first.
        var walks = Enumerable.Range(0, 60).Select(_ => (Agent: ground.Agent(Anywhere()), Goal: Anywhere())).ToList();
        foreach (var (agent, goal) in walks)
        {
            (agent.Speed, agent.Acceleration) = (speed, acceleration);
            Assert.True(agent.SetDestination(goal) && agent.Path.Status == NavPathStatus.Complete);
        }

        // Taken before the first step, while the distances are still whole. The limit is twice the
        // time the longest path needs at full speed: 60 at speed 3 gives 40 seconds, which leaves
        // room for speeding up and braking.
        var allowed = walks.Max(walk => walk.Agent.RemainingDistance) / speed * 2f;
        paced.WaitUntil(
            () => walks.TrueForAll(walk => !walk.Agent.HasPath),
            seconds: allowed,
            eachFrame: () => Assert.True(walks.TrueForAll(walk => NavMesh.IsNear(walk.Agent.Node.Position, 0.01f)))
        );

        Assert.All(walks, walk => Assert.InRange(Vector3.Distance(walk.Agent.Node.Position, walk.Goal), 0f, 0.1f));

        static Vector3 Anywhere()
        {
            NavMesh.Sample(new(Random.Range(-4f, 54f), 0f, Random.Range(-4f, 54f)), out var point, 5f);
            return point;
        }
    }

    [Fact]
    public void A_moved_agent_walks_on_from_there_and_a_stopped_one_keeps_its_path()
    {
        var agent = Bake(WalkingGround.House()).Agent(Vector3.Zero);
        agent.SetDestination(WalkingGround.Upstairs);
        agent.IsStopped = true;

        // This is 0.4 above the upper floor. Even a stopped agent must settle onto the mesh, and
        // its remaining distance must be measured from the new place.
        agent.Node.Position = new Vector3(3f, 3.4f, 6f);
        stage.Run(1f);
        Assert.InRange(Vector3.Distance(agent.Node.Position, new Vector3(3f, 3f, 6f)), 0f, 0.1f);
        Assert.Equal(8f, agent.RemainingDistance, 0.1f);

        agent.IsStopped = false;
        stage.WaitUntil(() => !agent.HasPath, seconds: 3f);
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.1f, -0.1f)]
    public void An_agent_arrives_where_two_patches_meet_at_a_step(float standing, float rise)
    {
        var ground = new WalkingGround();
        ground.Block(new(0f, -1f, 0f), new(10f, 1f, 10f));
        Bake(ground);
        // The first bake is there to learn where a patch ends. The slab, 5 wide and centred 2.5
        // further on, then begins exactly at that edge, and the second bake puts the step on it.
        var edge = stage.World.Navigation.Finder!.Graph.Patches[0].Max.X;
        ground.Block(new(edge + 2.5f, 0f, 0f), new(5f, 0.1f, 10f));
        var agent = Bake(ground).Agent(new(edge, standing, 0f));
        var start = agent.Node.Position;

        Assert.True(agent.SetDestination(start + Vector3.Up * rise));
        // Start and goal differ in height alone, so the agent has no ground to cover and must
        // still finish its path.
        Assert.Equal(start.Flat, agent.Destination.Flat);
        Assert.Equal(0.1f, MathF.Abs(agent.Destination.Y - start.Y), 0.01f);
        stage.WaitUntil(() => !agent.HasPath, seconds: 1f);
    }

    [Fact]
    public void A_disabled_agent_moves_freely_and_snaps_back()
    {
        var agent = Bake(WalkingGround.House()).Agent(Vector3.Zero);
        agent.Enabled = false;
        agent.Node.Position = WalkingGround.UnderTable;
        stage.Step();
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.Equal(WalkingGround.UnderTable, agent.Node.Position);

        agent.Enabled = true;

        // No step is taken after enabling, so the snap must happen at once. The mesh keeps clear
        // of the table, which puts its nearest point 1 to 1.5 away.
        Assert.InRange(Vector3.Distance(agent.Node.Position, WalkingGround.UnderTable), 1f, 1.5f);
    }

    [Fact]
    public void Triggers_and_loose_bodies_leave_no_hole_and_the_mesh_ends_with_its_surface()
    {
        var house = WalkingGround.House();
        house.Block(Vector3.Zero, new(2f)).Get<BoxCollider>().IsTrigger = true;
        house.Block(Vector3.Zero, new(2f)).Add(new Body());
        var agent = Bake(house).Agent(Vector3.Zero);
        Assert.True(NavMesh.IsNear(Vector3.Zero, 0.1f));
        agent.SetDestination(WalkingGround.Upstairs);

        house.Surface.Remove();
        stage.Step(2);

        // Both must be false: no mesh within 50 of the origin, and no path left from the one set
        // before the surface went.
        Assert.False(NavMesh.IsNear(Vector3.Zero, 50f) || agent.HasPath);
    }

    [Fact]
    public void A_hull_makes_a_ramp_and_a_capsule_a_pillar()
    {
        var house = WalkingGround.House();
        // The six points form a wedge that rises 3 over a length of 4, a slope of about 37°. Two
        // corners, just start and end, show that the path runs straight up it.
        house.Root.Add(
            new HullCollider
            {
                Points = [new(-1, 0, 0), new(1, 0, 0), new(-1, 0, 4), new(1, 0, 4), new(-1, 3, 4), new(1, 3, 4)],
            }
        );
        house.Root.Add(new CapsuleCollider { Center = new(0f, 1f, -4f), Height = 4f });
        var path = new NavPath();
        Bake(house);

        NavMesh.CalculatePath(new(0f, 0f, -1f), new(0f, 3f, 6f), path);

        Assert.Equal((NavPathStatus.Complete, 2), (path.Status, path.Corners.Length));
        Assert.False(NavMesh.IsNear(new(0f, 0f, -4f), 0.9f));
    }

    /// <summary>
    /// Returns the ground so that agents can be placed in the same expression. Blocks added
    /// afterwards need another bake.
    /// </summary>
    private static WalkingGround Bake(WalkingGround ground)
    {
        ground.Surface.Bake();
        return ground;
    }
}
