/*
 * Drives one player through an obstacle course: walking, sprinting, sliding, crawling, climbing,
 * jumping, standing in a cart, tumbling and two falls, with checks on pace, position and health
 * along the way. Play sets up the level, the course and the cart, then calls the steps in a fixed
 * order. They share the stage and the pilot, and a step starts from the place, energy and health
 * that the one before it left. Health links the last three: 100 after the tumble, 85 after the
 * first fall, and death in the second, which must stay last.
 */
using static Vosk.Workbench.ObstacleCourse;

namespace Vosk.Workbench;

/// <summary>Everything that a player's body does, from a walk to a deadly fall.</summary>
public sealed class PlayerMoves : Scenario
{
    private Stage stage = null!;
    private Pilot pilot = null!;

    private PlayerController Body => pilot.Controller;

    /// <summary>
    /// Only the horizontal part of the velocity counts, so a rise or a drop doesn't pass for
    /// walking pace.
    /// </summary>
    private float Speed => Body.rb.Velocity.Flat.Length();

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginLevel();
        stage.WaitUntil(() => Scene.Find<ArmIntroController>().Hide.IsLive, "the glove to come up");
        stage.Run(0.35f);
        stage.Shot("glove");

        // The instance is discarded because only the effect of constructing it is wanted; the
        // positions used below come from static members, through the using at the top.
        _ = new ObstacleCourse();
        var cart = stage.Put(Carts.Medium, At(Cart, 0.35f)).Get<PhysGrabCart>();
        pilot.Avatar.Spawn(At(Start), Quaternion.Identity);

        Walk();
        SprintUntilTired();
        Slide();
        CrawlUnderTheTable();
        Climb();
        JumpOntoTheCrate();
        StandIn(cart);
        TumbleAndGetUp();
        FallAndBeHurt();
        FallAndDie();
    }

    private void Walk()
    {
        pilot.LookAt(At(0f, PlayerSize.StandingEye));
        stage.Hands.Press(KeyCode.W);
        stage.Run(0.5f);
        stage.Expect(MathF.Abs(Speed - Body.MoveSpeed) < 0.15f, $"walking pace within half a second, not {Speed:0.00}");

        // Taken before the key is let go, so the distance checked below is the whole glide to a
        // stop.
        var letGo = pilot.Feet;
        stage.Hands.Release(KeyCode.W);
        stage.Run(0.5f);
        stage.Expect(
            Speed < 0.01f && pilot.DistanceTo(letGo) < 0.5f,
            $"a prompt stop, not after {pilot.DistanceTo(letGo):0.00} m"
        );
    }

    private void SprintUntilTired()
    {
        stage.Hands.Press(KeyCode.W);
        stage.Hands.Press(KeyCode.LeftShift);
        stage.WaitUntil(() => Speed > Body.SprintSpeed - 0.1f, "sprinting pace", seconds: 1.5f);
        // Both keys are still down here, so the sprint has to end by itself, through lack of
        // energy, and not because the player let go.
        stage.WaitUntil(() => !Body.sprinting, "to tire", seconds: 12f);
        stage.Run(0.6f);
        stage.Expect(Body.EnergyCurrent < 1f && Speed < Body.MoveSpeed + 0.1f, "a tired player to walk");

        stage.Hands.Release(KeyCode.LeftShift);
        pilot.Halt();
        // The slide comes next and opens with a second of sprinting, which a player without energy
        // could not do.
        stage.WaitUntil(() => Body.EnergyCurrent > 15f, "to get some breath back");
    }

    private void Slide()
    {
        stage.Hands.Press(KeyCode.W);
        stage.Hold(KeyCode.LeftShift, 1f);
        // Marked after the run-up, so the two metres asked for below leave out the ground covered
        // while sprinting.
        var from = pilot.Feet;
        stage.Hands.Release(KeyCode.W);
        stage.Hands.Press(KeyCode.LeftCtrl);
        stage.WaitUntil(() => Body.Sliding, seconds: 0.2f);
        stage.WaitUntil(() => !Body.Sliding, seconds: 1.5f);
        stage.Expect(pilot.DistanceTo(from) > 2f, $"a slide of two metres, not {pilot.DistanceTo(from):0.00}");
        stage.Hands.Release(KeyCode.LeftCtrl);
    }

    private void CrawlUnderTheTable()
    {
        pilot.WalkTo(At(Table - 2f));
        stage.Shot("flashlight");
        // A failed walk is the wanted result: it proves that the table blocks a standing player,
        // without which the crawl below would show nothing.
        stage.Expect(!pilot.TryWalkTo(At(Table)), "the table to stop a standing player");

        stage.Hands.Press(KeyCode.LeftCtrl);
        pilot.WalkTo(At(Table), within: 0.15f);
        stage.Hands.Release(KeyCode.LeftCtrl);
        // With the crouch key released, this second gives the body time to stand up if it could;
        // still crawling afterwards means that the table top holds it down.
        stage.Run(1f);
        stage.Expect(Body.Crawling && pilot.Eye.Y < 0.6f, "no room to stand under the table");
        stage.Shot("under-the-table");

        pilot.WalkTo(At(Table + 2f));
        stage.WaitUntil(() => pilot.Eye.Y > PlayerSize.StandingEye - 0.1f, "to stand up beyond it", seconds: 1f);
    }

    private void Climb()
    {
        // Both values are read before the walk, so any snag adds time but no distance and lowers
        // the pace. For example, 9 m in 4.5 s gives 2.00 m/s, which passes only if MoveSpeed is
        // below about 3.08, since the bar is 65% of it.
        var (began, way) = (stage.Seconds, pilot.DistanceTo(At(Landing)));
        pilot.WalkTo(At(Landing));
        var pace = way / (stage.Seconds - began);
        stage.Say($"over the doorstep and up the stairs at {pace:0.00} m/s");
        stage.Expect(
            pace > Body.MoveSpeed * 0.65f && MathF.Abs(pilot.Feet.Y - LandingHeight) < 0.05f,
            "a climb without snagging"
        );
    }

    private void JumpOntoTheCrate()
    {
        pilot.WalkTo(At(Crate - 1.5f));
        JumpTo(At(Crate));
        stage.Expect(MathF.Abs(pilot.Feet.Y - CrateHeight) < 0.05f, "to stand on the crate");
    }

    private void StandIn(PhysGrabCart cart)
    {
        // The first leg ends behind and to the left of the cart, and the second comes up alongside
        // it, ready for the jump in.
        pilot.WalkTo(At(Cart) + Vector3.Left * 1.3f + Vector3.Back * 1.5f);
        pilot.WalkTo(At(Cart) + Vector3.Left * 1.2f);
        JumpTo(cart.Node.Position);
        // Read again after the landing, so a push from the jump itself is forgiven; only drift
        // during the next second counts against the 5 cm limit.
        var place = cart.Node.Position;
        stage.Run(1f);
        stage.Expect(Body.CollisionGrounded.physRiding && pilot.DistanceTo(place) < 0.5f, "to stand in the cart");
        stage.Expect(Vector3.Distance(cart.Node.Position, place) < 0.05f, "the cart to bear it calmly");
        pilot.LookAt(pilot.Feet + Vector3.Forward * 0.8f);
        stage.Shot("in-the-cart");
        JumpTo(At(Cart) + Vector3.Right * 1.8f);
    }

    private void TumbleAndGetUp()
    {
        stage.Tap(KeyCode.Q);
        stage.Run(1.5f);
        stage.Expect(pilot.Avatar.isTumbling && pilot.Eye.Y < 0.7f, "to lie on the floor");
        stage.Tap(KeyCode.Space);
        stage.WaitUntil(() => pilot.Eye.Y > PlayerSize.StandingEye - 0.1f, "to get up", seconds: 2f);
        // Shows that nothing up to here cost health, and gives the first fall its baseline: that
        // step waits for health to drop below 100 and then expects exactly 85.
        stage.Expect(pilot.Avatar.playerHealth.health == 100, "no harm so far");
    }

    private void FallAndBeHurt()
    {
        StepOff(FirstEdge);
        stage.WaitUntil(() => pilot.Avatar.playerHealth.health < 100, "the landing to hurt", seconds: 3f);
        stage.Shot("hurt");
        // The key to get up is tapped only once tumbleOverride has cleared, so the tap doesn't
        // fall within the daze.
        stage.WaitUntil(() => !pilot.Avatar.tumble.tumbleOverride, "the daze to pass");
        stage.Tap(KeyCode.Space);
        stage.Run(1.2f);
        stage.Expect(!pilot.Avatar.isTumbling && pilot.Avatar.playerHealth.health == 85, "to get up with 85 health");
    }

    private void FallAndDie()
    {
        StepOff(SecondEdge);
        stage.WaitUntil(() => pilot.Avatar.spectating, "to die and spectate", seconds: 5f);
        stage.Run(0.6f);
        var head = pilot.Avatar.playerDeathHead;
        stage.Expect(
            head.triggered && Camera.Main.Sees(new Bounds(head.Node.Position, new(0.1f))),
            "to look down on the head"
        );
        stage.Shot("dead");
    }

    /// <summary>
    /// Steers at a point 20 units past the edge, so the player can't arrive and stop before
    /// falling. The point is at eye height, which keeps the view level, and steering goes on each
    /// frame until the fall turns into a tumble.
    /// </summary>
    private void StepOff(float edge)
    {
        var beyond = At(edge + 20f, pilot.Eye.Y);
        pilot.LookAt(beyond);
        stage.WaitUntil(
            () => pilot.Avatar.isTumbling,
            "the fall to become a tumble",
            eachFrame: () => pilot.SteerToward(beyond)
        );
        pilot.Halt();
    }

    /// <summary>
    /// Jumps first and then walks to the place, so the steering happens in the air. The closing 0.6
    /// s lets the body land and settle before callers measure height or position.
    /// </summary>
    private void JumpTo(Vector3 place)
    {
        pilot.LookAt(place.WithY(pilot.Eye.Y));
        stage.Hold(KeyCode.Space, 0.1f);
        pilot.WalkTo(place);
        stage.Run(0.6f);
    }
}
