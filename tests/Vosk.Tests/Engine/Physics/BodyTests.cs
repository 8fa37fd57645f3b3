/*
 * Tests rigid bodies by stepping a stage and comparing velocities and positions with values worked
 * out by hand. Yard supplies floors, crates and loose bodies, Floating a crate without gravity,
 * and Near the comparison within a tolerance. xUnit makes a new instance for each case, so each
 * gets its own stage, disposed afterwards. At 50 frames a second a frame lasts 0.02 s, which the
 * expected numbers rely on.
 */
namespace Vosk.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions { Fps = 50 });

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The pushes add up to 10 on a mass of 4: Force gives 10 / 4 × 0.02 = 0.05, Impulse 10 / 4 =
    /// 2.5, Acceleration 10 × 0.02 = 0.2, and VelocityChange the full 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.05f)]
    [InlineData(ForceMode.Impulse, 2.5f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Forces_add_up_unseen_survive_a_written_velocity_and_act_once(ForceMode mode, float gain)
    {
        var body = Floating();
        body.Mass = 4f;
        body.AddForce(Vector3.Right * 4f, mode);
        body.AddForce(Vector3.Right * 6f, mode);
        Assert.Equal(Vector3.Zero, body.Velocity);
        // Writing the velocity must not discard the pushes still waiting for the step.
        body.Velocity = Vector3.Up;

        stage.Step();
        Near(new(gain, 1f, 0f), body.Velocity);
        // A second step adds nothing, so the pushes were used up by the first.
        stage.Step();
        Near(new(gain, 1f, 0f), body.Velocity);
    }

    [Fact]
    public void A_push_off_the_centre_of_mass_turns_by_inertia_about_that_centre()
    {
        var body = Yard.Loose(Vector3.Zero, new BoxCollider { Center = Vector3.Right * 2f });
        (body.UseGravity, body.AngularDrag, body.Mass) = (false, 0f, 6f);

        // The push lands 0.5 m from the centre at x = 2. A 6 kg unit cube has an inertia of 1, so
        // it turns at 0.5 rad/s, while the centre moves 1/6 m in the 50 steps, which make one
        // second.
        body.AddForceAt(Vector3.Forward, new(1.5f, 0f, 0f), ForceMode.Impulse);
        stage.Step(50);

        Near(Vector3.Up * 0.5f, body.AngularVelocity);
        Near(new(2f, 0f, 1f / 6f), body.Position + body.Rotation * (Vector3.Right * 2f));
    }

    /// <summary>
    /// Over 2 s a drag of 0.5 leaves about 0.25 / e, or 0.092. Without drag the full speed must
    /// remain: falling asleep may not stop a slow body.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(0.5f, 0.0917f)]
    [InlineData(40f, 0f)]
    public void A_slow_drift_is_stopped_by_drag_alone(float drag, float speedLeft)
    {
        var body = Floating();
        (body.Drag, body.Velocity) = (drag, Vector3.Right * 0.25f);
        stage.Step(100);
        Near(Vector3.Right * speedLeft, body.Velocity);
    }

    [Fact]
    public void A_resting_body_sleeps_through_rewritten_settings_and_falls_when_its_support_goes()
    {
        var floor = Yard.Floor();
        var body = Yard.Crate(Vector3.Up);
        // Writes the same settings each frame, which must not keep the body awake.
        stage.Run(3f, () => (body.Mass, body.Drag, body.UseGravity, body.IsKinematic) = (2f, 0.1f, true, false));
        Assert.True(body.IsSleeping);
        Assert.InRange(body.Position.Y, 0.195f, 0.21f);

        // Taking the floor away has to wake the sleeper, or it would hang in the air.
        floor.Node.Active = false;
        stage.Run(0.5f);
        Assert.True(body.Position.Y < -0.5f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 30f)]
    [InlineData(false, 0f)]
    [InlineData(false, 30f)]
    public void A_frictionless_body_glides_over_the_seams_of_a_rough_floor(bool capsule, float heading)
    {
        for (var tile = 0; tile < 400; tile++)
        {
            // Lays a 20 by 20 grid of one-metre tiles with their tops at height 0. Each tile edge
            // is a seam the body could catch on.
            Yard.Slab(new(tile % 20, -0.25f, tile / 20), new(1f, 0.5f, 1f)).Material = new(Friction: 2f);
        }

        Collider shape = capsule ? new CapsuleCollider { Radius = 0.3f, Height = 1f } : new BoxCollider();
        shape.Material = PhysicsMaterial.Frictionless;
        var body = Yard.Loose(new(1f, 1f, 1f), shape);
        // The capsule would tip over if it could turn. The box is left free, so that a caught edge
        // would show.
        body.Frozen = capsule ? FrozenAxes.Rotation : FrozenAxes.None;
        stage.Run(1f);

        // 15 m in 3 s from (1, 1) stays on the grid at either heading.
        var velocity = body.Velocity = Quaternion.Euler(0f, heading, 0f) * Vector3.Forward * 5f;
        stage.Run(3f, () =>
        {
            // The extra weight presses the body into the seams, and the velocity is checked on
            // each frame, not just at the end.
            body.AddForce(Vector3.Down * 30f);
            Near(velocity, body.Velocity, 0.1f);
        });
    }

    [Fact]
    public void A_thin_plate_cannot_be_pressed_through_a_wall()
    {
        Yard.Cell(2f);
        for (var round = 0; round < 40; round++)
        {
            var plate = Yard.Loose(Vector3.Zero, new BoxCollider { Size = new(0.3f, 0.02f, 0.2f) });
            var push = Random.OnUnitSphere * 300f;
            plate.Rotation = Random.Rotation;

            // Pushing 3 cm above the middle turns the plate as well as pressing it, so it meets
            // the walls at changing angles.
            stage.Run(2f, () => plate.AddForceAt(push, plate.Position + Vector3.Up * 0.03f));

            Assert.True(new Bounds(Vector3.Zero, new(2f)).Contains(plate.Position));
            plate.Node.Destroy();
        }
    }

    [Fact]
    public void A_bouncy_ball_rebounds_and_its_knock_is_still_reported()
    {
        Yard.Floor();
        var rubber = new PhysicsMaterial(Bounce: 0.8f, BounceCombine: CombineMode.Maximum);
        var ball = Yard.Loose(Vector3.Up * 1.5f, new SphereCollider { Radius = 0.1f, Material = rubber });
        var meter = ball.Node.Add(new KnockMeter());

        stage.Run(1f);

        // A bounce of 0.8 turns speed v into -0.8v, a change of 1.8v. The knock must measure that
        // whole change, not just the speed lost.
        Assert.InRange(meter.HardestKnock / meter.TopSpeed, 1.7f, 1.9f);
    }

    [Fact]
    public void A_moved_kinematic_body_carries_its_sleeping_load()
    {
        var deck = Yard.Crate(Vector3.Down, size: 2f);
        deck.IsKinematic = true;
        var load = Yard.Crate(Vector3.Up * 0.2f);
        // The load must be asleep first, since the test is about the deck waking it and taking it
        // along.
        stage.WaitUntil(() => load.IsSleeping);

        // 100 frames of 0.01 m carry the deck 1 m sideways and 1 m up, from a height of -1 to 0.
        stage.Run(2f, () => deck.MovePosition(deck.Position + new Vector3(0.01f, 0.01f, 0f)));
        stage.Run(1f);

        Near(new(1f, 0f, 0f), deck.Node.Position);
        Near(new(1f, 1.2f, 0f), load.Position, 0.05f);
    }

    [Fact]
    public void An_animated_collider_without_a_body_lifts_what_sleeps_on_it()
    {
        var lift = Yard.Floor(2f);
        var load = Yard.Crate(Vector3.Up * 0.2f);
        stage.WaitUntil(() => load.IsSleeping);

        // Moves the node itself, with no body to report a velocity. 100 frames raise it by 1 m,
        // and the load from 0.2 to 1.2.
        stage.Run(2f, () => lift.Node.Position += Vector3.Up * 0.01f);
        stage.Run(1f);

        Near(Vector3.Up * 1.2f, load.Position, 0.03f);
    }

    [Fact]
    public void A_scaled_child_collider_reshapes_its_body_and_a_nested_body_stays_free()
    {
        Yard.Floor();
        var body = Node.Create("Player").Add(new Body { Frozen = FrozenAxes.Rotation });
        var capsule = body.Node.Child("Shape").Add(new CapsuleCollider { Radius = 0.3f, Center = Vector3.Up });
        var nested = Yard.Crate(new(3f, 0.2f, 0f), parent: body.Node);
        body.Position = Vector3.Up;
        stage.Run(1f);

        // Halving the child's height must lower the top of the body's shape to 1 m, where the ray
        // from above has to meet it.
        capsule.Node.LocalScale = new(1f, 0.5f, 1f);
        body.Velocity = Vector3.Forward * 3f;
        stage.Run(1f);

        Assert.True(Physics.Raycast(body.Position + Vector3.Up * 3f, Vector3.Down, out var hit, 5f, LayerMask.All));
        // The hit names the body's node but the child's collider.
        Assert.Equal((body.Node, capsule), (hit.Node, hit.Collider));
        Assert.Equal(1f, hit.Point.Y, 0.02f);
        // The nested crate keeps its place, though its parent node has moved forward.
        Near(new(3f, 0.2f, 0f), nested.Node.Position, 0.02f);
    }

    [Fact]
    public void Frames_glide_evenly_between_steps_even_while_a_script_turns_the_node()
    {
        // Created after the fixture's stage, so the body made next belongs to this one. At 144
        // frames a second many frames fall between physics steps, and 1.44 m/s should show as 0.01
        // m in each.
        using var fast = new Stage(new StageOptions { Fps = 144 });
        var body = Floating();
        body.Velocity = Vector3.Right * 1.44f;
        fast.Step(10);

        for (var frame = 0; frame < 50; frame++)
        {
            var before = body.Node.Position;
            // Turning the node must neither disturb its glide nor get lost: the last angle
            // written, 49, has to reach the body.
            body.Node.Rotation = Quaternion.Euler(0f, frame, 0f);
            fast.Step();
            Near(before + Vector3.Right * 0.01f, body.Node.Position);
        }

        Assert.Equal(49f, body.Rotation.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_velocity_that_is_not_a_number_is_refused()
    {
        // Names the error this test provokes on purpose.
        stage.AllowError("not finite");
        var body = Floating();
        body.Velocity = new(float.NaN);
        body.AddForce(new(float.PositiveInfinity));
        stage.Step();
        Assert.Equal(Vector3.Zero, body.Position);
    }

    [Fact]
    public void A_door_follows_its_pivot_and_passes_through_it()
    {
        var post = Yard.Crate(Vector3.Up);
        post.IsKinematic = true;
        var hinge = Yard.Door(Vector3.Zero);
        hinge.ConnectedBody = post;

        // The post moves 50 × 0.01 = 0.5 m. The door has to follow by as much without swinging,
        // although the two overlap.
        stage.Run(1f, () => post.MovePosition(post.Position + Vector3.Right * 0.01f));
        stage.Run(0.2f);

        Near(Vector3.Right * 0.5f, hinge.Node.Position, 0.01f);
        Assert.Equal(0f, hinge.Angle, 1f);
    }

    private static Body Floating()
    {
        var body = Yard.Crate(Vector3.Zero);
        body.UseGravity = false;
        return body;
    }

    /// <summary>
    /// Compares by distance, 1 mm unless told otherwise. A NaN fails too, as no comparison with it
    /// is true.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, not {actual}.");
}
