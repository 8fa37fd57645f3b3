/*
 * Sets off five valuables one after another in a low bare hall and checks their states, motion and
 * effects as time runs. Play stores the stage and the pilot, begins the level and then calls one
 * method per valuable. The broom, staff, flamethrower and pianino are destroyed as their scenes
 * end, so that they cannot disturb the next. Many checks are tied to the time since the last
 * action, so changing a wait can upset the checks after it.
 */
namespace Vosk.Workbench;

/// <summary>
/// The valuables that do things by themselves, each set off in the bare hall under a low ceiling: the broom that bursts
/// from its crate and flies, the staff's laser, the flamethrower's trigger and tank, the pianino's keys, and the
/// cauldron that cooks what is dropped in.
/// </summary>
public sealed class ValuablesWizard : Scenario
{
    /// <summary>The tower's cauldron on its own, for every peer to spawn.</summary>
    public static Template CauldronStand { get; } = new("Workbench Cauldron", Cauldrons.Cauldron);

    private Stage stage = null!;
    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        // Under a house's ceiling, which the flying broom keeps to and the beam reaches: from a hall's high one it
        // would be out of reach, and fall far enough to break whenever it shook itself free.
        stage.BeginLevel(BareLevel.Low);
        pilot.Avatar.Spawn(Vector3.Zero, Quaternion.Identity);
        stage.Run(1f);

        Broom();
        Staff();
        FlameGun();
        Pianino();
        Cauldron();
    }

    private PhysGrabObject Put(Template template, Vector3 place, float yaw = 0f) =>
        PackingRoom.PutSettled(stage, template, place, yaw);

    private void Broom()
    {
        var body = Put(WizardValuables.Broom, new(-3f, 0f, 3f));
        var broom = body.Get<WizardBroomValuable>();
        // Where the crate came to rest. It must stay within 5 cm of this for 1.5 s, and the two
        // crate pictures are framed on it.
        var rest = body.centerPoint;
        stage.Run(1.5f);
        stage.Expect(
            broom.currentState == WizardBroomValuable.States.Idle && broom.box.Active && !broom.broom.Active,
            "a broom that is not set off to stay a closed crate"
        );
        stage.Expect((body.centerPoint - rest).Length() < 0.05f, "the closed crate to lie still");
        stage.ShotFrom("broom-crate", rest + new Vector3(1.2f, 1.2f, -1.8f), rest);

        // Sets the broom off by a direct call; 0.15 s later the crate's node must be off and the
        // broom's on.
        broom.TrapActivateSync();
        stage.Run(0.15f);
        stage.Expect(!broom.box.Active && broom.broom.Active, "the crate to burst and show the broom");
        stage.ShotFrom("broom-burst", rest + new Vector3(1.2f, 1.2f, -1.8f), rest);

        // States are gathered during the flight because one may come and go between two single
        // looks. The distance is the sum of the small moves, so a broom that circles back to where
        // it began still counts as having flown.
        var seen = new HashSet<WizardBroomValuable.States>();
        var (travelled, highest, last) = (0f, 0f, body.centerPoint);
        stage.Run(8f, () =>
        {
            seen.Add(broom.currentState);
            travelled += (body.centerPoint - last).Length();
            last = body.centerPoint;
            highest = MathF.Max(highest, body.centerPoint.Y);
        });
        stage.Say($"the broom flew {travelled:0.0} m, up to {highest:0.00} m high, through {string.Join(", ", seen)}");
        stage.Expect(travelled > 4f, "the broom to fly about by itself");
        stage.Expect(seen.Contains(WizardBroomValuable.States.MoveForward), "the broom to push ahead");
        // The unstick state is excepted, since the broom may fall while it shakes itself free.
        stage.Expect(
            body.timerZeroGravity > 0f || broom.currentState == WizardBroomValuable.States.Unstick,
            "gravity to stay off while it flies"
        );
        // Puts the camera six tenths of the way from the pilot's eye to the broom and half a metre
        // up, so a distant broom still fills the picture: at 10 m, the camera is about 4 m from
        // it.
        stage.ShotFrom(
            "broom-flying",
            Calc.Lerp(pilot.Eye, body.centerPoint, 0.6f) + Vector3.Up * 0.5f,
            body.centerPoint
        );

        // The broom keeps moving, so one grab could miss; the pilot gets 12 s to catch it.
        stage.Expect(pilot.TryCatch(body, seconds: 12f, within: 2.5f), "to catch the flying broom");
        stage.Run(0.2f);
        stage.Expect(broom.currentState == WizardBroomValuable.States.grabbed, "a held broom to be held, not to fly");
        stage.Expect(body.rb.Drag <= 0.2f, $"a held broom to drift with little drag, not {body.rb.Drag}");
        pilot.Release();
        // Held still for long, it may first shake itself as though stuck; then it flies on.
        var flies = stage.RunUntil(
            () => broom.currentState is WizardBroomValuable.States.MoveForward or WizardBroomValuable.States.Turn,
            3f
        );
        stage.Expect(flies, $"a broom let go to fly off again, not to {broom.currentState}");

        // The cart is dropped in from 0.35 m and given a second to come to rest, because its pose
        // is read below to lay the broom in it.
        var cart = stage.Put(Carts.Medium, new(4f, 0.35f, -4f)).Get<PhysGrabCart>();
        stage.Run(1f);
        // Laid in still, it must not be due to test whether it is stuck before the cart has it: it would shake itself
        // free, and spin out of the cart as it lands.
        stage.RunUntil(
            () => broom.currentState == WizardBroomValuable.States.MoveForward && broom.stuckTimer > 0.5f,
            5f
        );
        // Laid in across the corners, since it is longer than the cart.
        var across = cart.Node.Rotation * Quaternion.Euler(0f, 90f - 36f, 0f);
        // The broom's centre in its own space, since the node's origin need not be at its middle.
        // Taking the turned offset away puts the centre over the cart: if it turns into (0.5, 0,
        // 0) in the world, the node goes 0.5 m toward -X from the target.
        var middle = body.Node.ToLocalPoint(body.centerPoint);
        body.Teleport(cart.inCart.Position + Vector3.Up * 0.15f - across * middle, across);
        // The broom was flying a moment ago, and speed or spin left over could carry it out of the
        // cart.
        body.rb.Velocity = Vector3.Zero;
        body.rb.AngularVelocity = Vector3.Zero;
        // The impact detector has to notice the cart first, and the broom then gets 0.3 s more to
        // fall asleep.
        stage.WaitUntil(() => body.impactDetector.inCart, "the broom to lie in the cart", seconds: 3f);
        stage.Run(0.3f);
        stage.Expect(
            broom.currentState == WizardBroomValuable.States.Sleep && !broom.trapActive,
            $"a broom in a cart to sleep, not to {broom.currentState}"
        );
        // Sleep alone is not enough: the broom must also stay in for 2 s, with up to 0.3 m allowed
        // for settling.
        var laid = body.centerPoint;
        stage.Run(2f);
        stage.Expect(
            body.impactDetector.inCart && (body.centerPoint - laid).Length() < 0.3f,
            "the broom to stay in the cart"
        );
        stage.ShotFrom("broom-in-cart", laid + new Vector3(-1.5f, 1.5f, -1.5f), laid);

        // Only the broom's place changes here. It is not set off again, so it has to wake by
        // itself once it is out of the cart.
        body.Teleport(new(-6f, 0.5f, -6f), Quaternion.Identity);
        stage.Run(1f);
        stage.Expect(
            broom.trapActive && broom.currentState != WizardBroomValuable.States.Sleep,
            "a broom taken out of the cart to wake and fly again"
        );
        body.DestroyPhysGrabObject();
        stage.Run(0.2f);
    }

    private void Staff()
    {
        // Lying with its head toward the hall's east wall, with a vase in the way.
        var body = Put(WizardValuables.Staff, new(9f, 0f, -2f));
        var staff = body.Get<ValuableWizardStaff>();
        var laser = staff.kelmLaser;
        // The vase stands 2.5 m along the beam, moved sideways by as much as the laser's origin
        // lies off the staff's centre. With the origin at z = -1.9 and the centre at -2, the vase
        // goes to z = -1.9, in line with the beam.
        var vase = Put(
            AuctionValuables.Vase,
            new(11.5f, 0f, -2f + (staff.laserTransform.Position.Z - body.centerPoint.Z))
        );
        var from = body.centerPoint;
        stage.ShotFrom("staff", from + new Vector3(-1f, 0.8f, -1.5f), from);

        // Taken by its crystal, it fires; let go at once, it is free to recoil.
        var crystal = body.Node.FindChild("Crystal Area");
        pilot.WalkTo(crystal.Position.WithY(0f) + new Vector3(-0.6f, 0f, -1.6f), within: 0.2f);
        // The grip is given as a function, so the aim follows the crystal if the staff shifts.
        pilot.Grab(() => crystal.Position);
        // Drawn at 1 to 4 s, it has run down by a frame or two when it is first seen.
        stage.RunUntil(() => staff.laserTimer > 0f, 1f);
        var drawn = staff.laserTimer;
        // Two frames are taken off the lower bound for the run-down: at 60 frames a second it is 1
        // - 2/60, about 0.97 s.
        stage.Expect(drawn >= 1f - 2f * stage.FrameSeconds && drawn <= 4f, $"a beam of 1 to 4 s, not {drawn:0.00}");
        stage.Run(0.05f);
        pilot.Release();
        // Taken anew because the grab may have moved the staff; the recoil is then measured from
        // the moment of release.
        from = body.centerPoint;
        stage.Run(0.3f);
        // The search includes inactive nodes because the volume is switched off whenever the beam
        // is. The reference is kept to check later that it has gone off again.
        var hurt = laser.Node.Find<HurtCollider>(includeInactive: true);
        stage.Say(
            $"the beam runs {Vector3.Distance(laser.startPosition, laser.endPosition):0.00} m and {(laser.isHitting ? "hits" : "misses")}"
        );
        stage.Expect(laser.enableLaser.Active && laser.isActive, "the laser to shine");
        stage.Expect(laser.isHitting && laser.hitTransform.Active, "the beam to end on the vase in its way");
        stage.Expect(hurt.Node.Active, "the beam's damage volume to be on");
        stage.ShotFrom("staff-laser", from + new Vector3(-1.5f, 1.4f, -2.5f), from + Vector3.Right * 1.5f);
        stage.Run(0.6f);
        stage.Say(
            $"the vase is worth {vase.Worth():P0} after the beam, the staff recoiled {(from - body.centerPoint).X:0.00} m"
        );
        stage.Expect(vase.Worth() < 1f || vase == null, "the beam to harm the vase");
        // The beam points toward +X, so a recoil shows as a smaller X, here by more than 10 cm.
        stage.Expect(body.centerPoint.X < from.X - 0.1f, "the staff to recoil away from its beam");

        // A beam lasts 4 s at most, so 4.5 s is enough for any draw.
        stage.WaitUntil(() => staff.laserTimer <= 0f, "the beam to run out", seconds: 4.5f);
        stage.Run(0.2f);
        stage.Expect(!hurt.Node.Active, "the damage volume to go off with the beam");
        // The damage volume goes off with the timer, but the visible beam outlasts it while it
        // shrinks, so it gets up to a second more.
        stage.RunUntil(() => !laser.enableLaser.Active, 1f);
        stage.Expect(!laser.enableLaser.Active && laser.laserEnd, "the beam to shrink away after its end sounds");

        // Aimed into the open, a fresh beam ends 15 m away.
        body.Teleport(new(-12f, 3f, 10f), Quaternion.Euler(0f, 90f, 0f));
        stage.Step();
        // Fires twice, 0.2 s apart, to show that the second call sets the time anew. If draws of 3
        // s and 3 s were added, the timer would read about 5.8, over the limit of 4.
        staff.StaffLaser();
        var first = staff.laserTimer;
        stage.Run(0.2f);
        staff.StaffLaser();
        stage.Expect(staff.laserTimer <= 4f, $"a second beam to replace the time left, not add to {first:0.00}");
        stage.Run(0.1f);
        var reach = Vector3.Distance(laser.startPosition, laser.endPosition);
        stage.Say($"aimed along the hall the beam runs {reach:0.0} m");
        stage.Expect(!laser.isHitting && MathF.Abs(reach - 15f) < 0.01f, "a beam that hits nothing to end 15 m away");
        body.DestroyPhysGrabObject();
        // The first beam may have destroyed the vase, so it is removed only if it still exists.
        if (vase != null)
        {
            vase.DestroyPhysGrabObject();
        }

        stage.Run(0.5f);
    }

    /// <summary>
    /// Works through the gun's states in order: a pull that burns, a release that keeps the fuel, a
    /// jam with nobody holding it, a tank run dry and a pull on the empty gun. The last two depend
    /// on the fuel being set low in between.
    /// </summary>
    private void FlameGun()
    {
        var body = Put(Flamethrower.Template, new(0f, 0f, 2f), yaw: 90f);
        var gun = body.Get<FlamethrowerValuable>();
        var flames = gun.kelmFlames;
        var grip = body.Node.FindChild("Grip Area");
        // The pilot stands on the +X side of the grip, while the pictures are taken from the -X
        // side, so he does not block the view.
        pilot.WalkTo(grip.Position.WithY(0f) + new Vector3(1.4f, 0f, 0f).Flat, within: 0.2f);

        pilot.Grab(() => grip.Position);
        stage.Run(0.4f);
        stage.Expect(
            flames.state == KelmZuperFlames.State.Flames && flames.flameLight!.Node.Active,
            "a pull to light the flames"
        );
        stage.Expect(gun.fuelCountdownActive && gun.fuelTimer < 12f, "the flames to burn fuel");
        stage.ShotFrom(
            "flamethrower-burning",
            body.centerPoint + new Vector3(-1.5f, 1.2f, -2.2f),
            body.centerPoint + new Vector3(0f, 0f, 1.2f)
        );
        pilot.Release();
        stage.Run(0.3f);
        // Read once the flames are out and compared half a second later. Exact equality is meant,
        // since even one more step of burning would change the value.
        var left = gun.fuelTimer;
        stage.Expect(!gun.fuelCountdownActive && !flames.flamesActive, "letting go to put the flames out");
        stage.Run(0.5f);
        stage.Expect(gun.fuelTimer == left && left > 0f, "the fuel left to keep for the next pull");
        // Checked later than flamesActive, which must be off 0.3 s after the release; the flames
        // themselves take longer to die down to None.
        stage.Expect(flames.state == KelmZuperFlames.State.None, $"the flames to die down, not stay {flames.state}");

        // The jam is started by a direct call, with the pilot's hand off the gun. It must spurt at
        // 0.1 s and be over by 0.4 s.
        gun.TriggerStuck();
        stage.Run(0.1f);
        stage.Expect(flames.flamesActive, "a jam to spurt flame");
        stage.Run(0.3f);
        stage.Expect(!flames.flamesActive && !gun.triggerStuck, "a jam to last a moment");

        // Leaves 0.3 s of fuel, so that the 0.8 s pull below runs the tank dry without burning all
        // of it.
        gun.fuelTimer = 0.3f;
        pilot.Grab(() => grip.Position);
        stage.Run(0.8f);
        stage.Expect(
            gun.currentState == FlamethrowerValuable.States.Empty && !flames.flamesActive,
            "a dry tank to put the flames out for good"
        );
        pilot.Release();
        stage.Run(0.5f);
        // A fresh pull after a release shows that the empty state lasts: only the end sparks may
        // play.
        pilot.Grab(() => grip.Position);
        stage.Run(0.3f);
        stage.Expect(!flames.flamesActive && gun.flameEndSparks.IsPlaying, "a pull on a dry tank only to sputter");
        stage.ShotFrom("flamethrower-empty", body.centerPoint + new Vector3(-1.2f, 0.8f, -1.5f), body.centerPoint);
        pilot.Release();
        body.DestroyPhysGrabObject();
        stage.Run(0.5f);
    }

    private void Pianino()
    {
        var body = Put(MusicalValuable.Pianino, new(0f, 0f, -1.5f));
        var piano = body.Get<MusicalValuableLogic>();
        var (low, high) = (piano.musicKeysStart, piano.musicKeysEnd);
        stage.ShotFrom("pianino", body.centerPoint + new Vector3(1.5f, 1.2f, 2.5f), body.centerPoint);
        // The flat direction from the body's middle to the middle of the keyboard, which is the
        // side a player must stand on. It places the pilot 1.1 m before either end.
        var front = (Calc.Lerp(low.Position, high.Position, 0.5f) - body.centerPoint).Flat.Normalized;
        pilot.WalkTo((low.Position + front * 1.1f).WithY(0f), within: 0.2f);

        (AudioSource Source, int Sample) Press(Node end, Vector3 inward)
        {
            // Cleared first, so that the count and the first key below can belong only to this
            // press.
            piano.currentlyPlayedKeys.Clear();
            // Aims 5 cm in from the end and 1 cm up, to land on the outermost key instead of
            // beside the keyboard.
            pilot.Grab(() => end.Position + inward * 0.05f + Vector3.Up * 0.01f);
            stage.Run(0.1f);
            stage.Expect(piano.currentlyPlayedKeys.Count == 1, "a press on the keys to play one note");
            var source = piano.currentlyPlayedKeys.Keys.First();
            // The sample's number is the index of the key whose sounds hold the clip being played,
            // from 0 at the left end to Count - 1 at the right, or -1 if none holds it.
            var sample = piano.musicKeys.FindIndex(key => key.Sounds.Contains(source.Clip!));
            stage.Say($"a press at the {end.Name} played sample {sample} at pitch {source.Pitch:0.00}");
            return (source, sample);
        }

        // Points from the low end to the high one. It is the inward direction for the press at the
        // low end, and its negative serves the high end.
        var right = (high.Position - low.Position).Normalized;
        var (note, sample) = Press(low, right);
        stage.Expect(sample == 0, "a press at the left end to play the lowest sample");
        // Kept as a number because the source's own pitch changes while the beam is stretched.
        var pressed = note.Pitch;
        // Turns the view away while the key is still held, which stretches the beam; the note must
        // then rise by more than 0.1.
        pilot.Turn(new Vector2(0f, -1500f), 0.5f);
        stage.Run(0.3f);
        stage.Say($"stretching the beam bent the note from {pressed:0.00} to {note.Pitch:0.00}");
        stage.Expect(note.Pitch > pressed + 0.1f, "stretching the beam to bend the note up");
        stage.ShotFrom("pianino-played", body.centerPoint + new Vector3(1.4f, 1f, 1.8f), body.centerPoint);
        pilot.Release();
        stage.Run(0.2f);
        stage.Expect(piano.currentlyPlayedKeys.Count == 0, "letting go to stop bending the note");

        pilot.WalkTo((high.Position + front * 1.1f).WithY(0f), within: 0.2f);
        (_, sample) = Press(high, -right);
        stage.Expect(sample == piano.musicKeys.Count - 1, "a press at the right end to play the highest sample");
        pilot.Release();
        body.DestroyPhysGrabObject();
        stage.Run(0.5f);
    }

    private void Cauldron()
    {
        var place = new Vector3(-4f, 0f, -6f);
        var cauldron = stage.Put(CauldronStand, place).Get<Cauldron>();
        stage.Run(1f);
        stage.Expect(!cauldron.cauldronActive, "an empty cauldron not to cook");

        // Dropped in as soon as it comes: waiting for it to settle would outlast the cooking, and see the blast fling it
        // out.
        var flask = PackingRoom.Put(TowerValuables.Flask, place + Vector3.Up * 1.1f);
        var cooking = stage.RunUntil(() => cauldron.cauldronActive, 2.5f);
        stage.Expect(cooking, "a thing dropped in to start the cooking");
        // The clock starts when the cooking is first seen, not when the flask is dropped, so the
        // time of the fall is left out.
        var started = stage.Seconds;
        stage.Run(2.5f);
        stage.Say($"after 2.5 s the glow is at {cauldron.lightGreen.Intensity:0.0}");
        stage.Expect(cauldron.lightGreen.Node.Active && cauldron.lightGreen.Intensity > 3f, "the green glow to swell");
        stage.ShotFrom("cauldron-cooking", place + new Vector3(1.6f, 1.8f, -1.8f), place + Vector3.Up * 0.7f);
        // The blast is known by its timer rising above 0. With 2.5 s already gone, 3 s more
        // reaches 5.5 s, past the 4.6 s limit checked below, so a late blast is still timed and
        // reported.
        var blew = stage.RunUntil(() => cauldron.explosionTimer > 0f, 3f);
        stage.Say($"the cauldron blew {stage.Seconds - started:0.00} s after the cooking began");
        stage.Expect(
            blew && stage.Seconds - started is > 3f and < 4.6f,
            "the cauldron to blow up about 3.75 s into the cooking"
        );
        stage.Expect(cauldron.hurtCollider.Active && !cauldron.cauldronActive, "the blast to hurt for a moment");
        stage.Run(0.1f);
        stage.ShotFrom("cauldron-explosion", place + new Vector3(2.5f, 2.2f, -2.8f), place + Vector3.Up * 0.8f);
        // Together with the 0.1 s before the picture this makes at least 0.7 s, past the half
        // second for which the volume may hurt.
        stage.Run(0.6f);
        stage.Expect(!cauldron.hurtCollider.Active, "the blast's damage volume to last half a second");
        // The blast may have destroyed the flask already, so it is removed only if it still
        // exists.
        if (flask != null)
        {
            flask.DestroyPhysGrabObject();
        }

        // The first blast has to be over before the second try, because that try reads the same
        // timer to show that no blast came.
        stage.WaitUntil(
            () => cauldron.explosionTimer <= 0f && !cauldron.explosion!.Active,
            "the blast to clear",
            seconds: 3f
        );

        // Taken out in time, the cooking stops and the glow fades away.
        var second = PackingRoom.Put(TowerValuables.Flask, place + Vector3.Up * 1.1f);
        stage.Expect(stage.RunUntil(() => cauldron.cauldronActive, 2.5f), "a second thing to start the cooking");
        stage.Run(1.5f);
        // Taken out about 1.5 s into the cooking, well short of the 3.75 s or so at which it would
        // blow up.
        second.Teleport(place + new Vector3(2f, 0.3f, 0f), Quaternion.Identity);
        var ended = stage.RunUntil(() => !cauldron.cauldronActive, 1.5f);
        // Runs on to at least 4.5 s after the cooking began, past the time when a blast would have
        // been due, and gives the glow time to fade out.
        stage.Run(3f);
        stage.Expect(
            ended && cauldron.explosionTimer <= 0f,
            "taking it out in time to stop the cooking without a blast"
        );
        stage.Expect(!cauldron.lightGreen.Node.Active, "the glow to fade out");
        second.DestroyPhysGrabObject();
    }
}
