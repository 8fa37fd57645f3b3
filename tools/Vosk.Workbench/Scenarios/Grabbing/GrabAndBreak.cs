namespace Vosk.Workbench;

/// <summary>What a player does with the beam: lifts, turns, throws and breaks things, drives the cart and works a door.</summary>
public sealed class GrabAndBreak : Scenario
{
    private Stage stage = null!;
    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginLevel();
        door = stage.Put(PackingRoom.Template, Vector3.Zero).Find<PhysGrabHinge>()!;
        pilot.Avatar.Spawn(new(0f, 0f, -2f), Quaternion.Identity);
        stage.Run(1f);

        LiftALightOne();
        FailToLiftAHeavyOne();
        TurnOne();
        ThrowOne();
        KnockAtEachBreakLevel();
        CartAVaseThroughTheDoorway();
        WorkTheDoor();
    }

    private PhysGrabObject Put(Template template, Vector3 place) => PackingRoom.PutSettled(stage, template, place);

    private PhysGrabObject vase = null!;
    private PhysGrabHinge door = null!;

    private void LiftALightOne()
    {
        vase = Put(AuctionValuables.Vase, new(-1f, 0f, 0f));
        pilot.Grab(vase);
        pilot.LookAt(vase.centerPoint + Vector3.Up);
        stage.Run(1f);
        stage.Say($"the vase hangs with its foot {vase.Underside():0.00} m above the floor");
        stage.Expect(vase.Underside() > 0.5f, "the vase to leave the floor");
        stage.Shot("vase-lifted");
        // Set down out of the way of the throw and the walks to come.
        pilot.DropFrom(0.03f, new(-1.5f, 0f, 1.5f));
        stage.Run(0.5f);
        stage.Expect(vase.Worth() == 1f, $"the vase to be set down without a chip, not at {vase.Worth():P1}");
    }

    private void FailToLiftAHeavyOne()
    {
        var box = Put(AuctionValuables.Strongbox, new(1.5f, 0f, 0f));
        var resting = box.centerPoint.Y;
        pilot.Grab(box);
        pilot.LookAt(box.centerPoint + Vector3.Up);
        stage.Run(1.5f);
        var rise = box.centerPoint.Y - resting;
        stage.Say($"the strongbox rose {rise:0.00} m for one beam");
        stage.Expect(rise < 0.1f && box.Underside() < 0.05f, "the strongbox to be too heavy for one beam");
        stage.Shot("strongbox-strains");
        pilot.Release();
    }

    private void TurnOne()
    {
        var crate = Put(Props.Crate, new(0f, 0f, 0.5f));
        pilot.Grab(crate);
        pilot.LookAt(crate.centerPoint + Vector3.Up * 0.8f);
        stage.Run(0.5f);
        var before = crate.Node.Rotation;
        pilot.Turn(new Vector2(1500f, 0f), 1f);
        stage.Run(0.5f);
        var turned = Quaternion.Angle(before, crate.Node.Rotation);
        stage.Say($"the crate turned {turned:0} degrees while the view stood still");
        stage.Expect(turned > 30f, "the crate to turn in the beam");
        stage.Shot("crate-turned");
    }

    private void ThrowOne()
    {
        var crate = pilot.Beam.grabbedPhysGrabObject;
        pilot.LookAt(pilot.Eye + new Vector3(-1.5f, -0.8f, 0.5f));
        pilot.Throw(pilot.Eye + new Vector3(1.5f, 1.2f, -0.3f));
        var from = crate.centerPoint;
        var highest = from.Y;
        stage.Run(2f, () => highest = MathF.Max(highest, crate.centerPoint.Y));
        var flight = (crate.centerPoint - from).Flat.Length();
        stage.Say(
            $"the crate flew {flight:0.0} m from where it was let go, to {crate.centerPoint.Flat:0.0}, and rose {highest - from.Y:0.00} m"
        );
        stage.Expect(flight > 1.2f, "the crate to fly from the beam");
    }

    /// <summary>Drops a clock from ever higher until it has broken at each level, and then until it is gone.</summary>
    private void KnockAtEachBreakLevel()
    {
        var place = new Vector3(-5f, 0f, 0f);
        var clock = Put(AuctionValuables.MantelClock, place);
        var valuable = clock.Get<ValuableObject>();
        var (original, scale) = (valuable.dollarValueOriginal, 1f + (100f - clock.impactDetector.durability) * 0.09f);
        string[] names = ["light", "medium", "heavy"];
        float[] shares = [0.01f * scale, 0.05f * scale, 0.1f * scale];
        var seen = new HashSet<string>();
        var (worth, photo, photoAt) = (valuable.dollarValueCurrent, "", 0f);
        var struck = -1;
        pilot.WalkTo(place + Vector3.Back * 1.5f);

        // Each fall of the worth is one break, since a break keeps the weaker ones off for a while.
        void Watch()
        {
            // A moment after the break, when its bits and smoke have spread.
            if (photo != "" && stage.Seconds >= photoAt)
            {
                stage.Shot(photo);
                photo = "";
            }

            if (clock == null || valuable.dollarValueCurrent == worth)
            {
                return;
            }

            // Two breaks can fall in one frame when frames are slower than steps.
            var lost = (worth - valuable.dollarValueCurrent) / original;
            int[][] made =
            [
                [0],
                [1],
                [2],
                [0, 1],
                [0, 2],
                [1, 2],
            ];
            var breaks = made.FirstOrDefault(levels =>
                MathF.Abs(lost / levels.Sum(level => shares[level]) - 1f) < 0.15f
            );
            stage.Expect(breaks != null, $"a loss of one or two break levels, not {lost:P1}");
            var kinds = string.Join(" and a ", breaks!.Select(level => names[level]));
            stage.Say($"the clock made a {kinds} break, and lost {lost:P1} of its worth");
            struck = Math.Max(struck, breaks!.Max());
            var first = breaks!.Select(level => names[level]).Where(seen.Add).ToList();
            (photo, photoAt) = (first.Count > 0 ? $"break-{first[^1]}" : "", stage.Seconds + 0.15f);
            worth = valuable.dollarValueCurrent;
        }

        void Drop(float height)
        {
            if (pilot.DistanceTo(clock.centerPoint) > 1.4f)
            {
                pilot.WalkTo(clock.centerPoint.WithY(0f) + Vector3.Back * 1.2f);
            }

            pilot.Grab(clock);
            if (seen.Count == 0)
            {
                // The tag pops in over what is held.
                stage.Run(0.5f);
                stage.Shot("value-tag");
            }

            pilot.EachFrame = Watch;
            pilot.DropFrom(height, place);
            stage.Run(1.2f, Watch);
            pilot.EachFrame = null;
        }

        // Higher by a little until it breaks, then by more; a little lower after a drop that broke it harder than the
        // weakest level not yet seen. How hard it lands depends on which way it tumbles as much as on the height, so a
        // clock that has lost half its worth to heavy breaks before every level showed is swapped for a fresh one.
        var height = 0.15f;
        for (var drops = 0; seen.Count < names.Length && drops < 16; drops++)
        {
            if (worth < original / 2f)
            {
                clock.DestroyPhysGrabObject();
                stage.Run(0.2f);
                clock = Put(AuctionValuables.MantelClock, place);
                valuable = clock.Get<ValuableObject>();
                (original, worth) = (valuable.dollarValueOriginal, valuable.dollarValueCurrent);
                stage.Say("a fresh clock");
            }

            var sought = Array.FindIndex(names, name => !seen.Contains(name));
            stage.Say($"a drop from {height:0.00} m");
            struck = -1;
            Drop(height);
            height +=
                struck > sought ? -0.04f
                : struck >= 0 || seen.Count > 0 ? 0.15f
                : 0.05f;
        }

        stage.Expect(seen.Count == names.Length, $"breaks of every level, not only {string.Join(", ", seen)}");
        for (var drops = 0; drops < 6 && clock != null; drops++)
        {
            Drop(1.2f);
        }

        stage.Expect(clock == null, "the clock to be destroyed once its worth fell below 15 %");
        stage.Say($"the clock was destroyed once it was worth {worth / original:P1}");
    }

    private void CartAVaseThroughTheDoorway()
    {
        var cart = stage.Put(Carts.Medium, new(0f, 0.35f, 4f)).Get<PhysGrabCart>();
        var load = cart.inCart.Position;
        pilot.Travel(vase.centerPoint + (load - vase.centerPoint).Flat.Normalized * -1.2f);
        pilot.Grab(vase);

        // Carried high, clear of the handle and the walls, to beside the cart; then lowered in over the side until
        // its foot all but touches the floor.
        var rest = cart.inCart.Get<BoxCollider>().Bounds.Min.Y + 0.08f + (vase.centerPoint.Y - vase.Underside());
        var hold = pilot.Beam.physGrabPoint.Position - vase.centerPoint;
        var drop = pilot.Eye.Y - rest - hold.Y;
        var reach = pilot.Beam.pullerDistance;
        var standOff = MathF.Sqrt(MathF.Max(0.25f, reach * reach - drop * drop));
        var beside = load + cart.Node.Right * standOff;
        pilot.LookAt(pilot.Eye + (beside - pilot.Eye).Flat.Normalized + Vector3.Up * 0.5f);
        pilot.WalkingPitch = -25f;
        pilot.WalkTo(beside - cart.Node.Forward * 2.5f);
        pilot.WalkTo(beside, within: 0.2f);
        pilot.WalkingPitch = 0f;
        load = cart.inCart.Get<BoxCollider>().Bounds.Center;
        pilot.LowerTo(load.WithY(rest) + hold);
        stage.WaitUntil(() => vase.impactDetector.inCart, "the vase to lie in the cart", seconds: 2f);
        var worth = vase.Worth();
        stage.Say($"the vase was laid in the cart at {worth:P1} of its worth");
        stage.Expect(worth == 1f, "the vase to go into the cart without a chip");

        pilot.Travel(cart.cartGrabPoint.Position + Vector3.Back * 1f);
        pilot.Grab(() => cart.cartGrabPoint.Position);
        pilot.WalkTo(new(0f, 0f, PackingRoom.Doorway.Z + 1.8f));
        stage.Shot("cart-through-doorway");
        pilot.Release();
        stage.Run(1f);
        stage.Say(
            $"the cart came through the doorway to {cart.Node.Position:0.0}, with the vase at {vase.Worth():P1} of its worth"
        );
        stage.Expect(
            cart.Node.Position.Z > PackingRoom.Doorway.Z + 2f,
            "the cart to follow its driver through the doorway"
        );
        stage.Expect(vase.impactDetector.inCart && vase.Worth() == worth, "the vase to ride along unharmed");
    }

    /// <summary>Pulls the door open from one side and then from the other, lets it shut, and tears it off with a yank.</summary>
    private void WorkTheDoor()
    {
        var hinge = door.joint!;
        var edge = PackingRoom.Door + new Vector3(0.45f, 1.3f, 0f);
        var handle = door.Node.ToLocalPoint(edge).WithZ(0f);
        Vector3 Grip() => door.Node.ToWorldPoint(handle);
        var swings = new List<float>();

        pilot.Travel(edge.WithY(0f) + Vector3.Forward * 1.4f, within: 0.2f);
        foreach (var (way, side) in new[] { ("pulled", Vector3.Forward), ("pushed", Vector3.Back) })
        {
            pilot.Grab(Grip);
            var widest = 0f;
            var start = pilot.Feet;
            pilot.WalkTo(start + side * (side.Z > 0f ? 0.9f : 0.7f), within: 0.15f, Grip);
            stage.Run(0.5f, () => widest = MathF.Abs(hinge.Angle) > MathF.Abs(widest) ? hinge.Angle : widest);
            swings.Add(widest);
            stage.Say($"{way} through the beam, the door swung to {widest:0} degrees");
            stage.Expect(MathF.Abs(widest) > 30f && !door.closed, "the door to swing open");
            stage.Shot($"door-open-{swings.Count}");

            // Back to where it was shut, the view on where the handle was, and let go: it closes and latches.
            pilot.WalkTo(start, within: 0.1f, Grip);
            pilot.LookAt(edge);
            stage.Run(1f);

            // The beam swings the door a little past shut on the way back, by about its closing angle: a step back.
            for (var nudge = 0; nudge < 5 && MathF.Abs(hinge.Angle) > door.closeThreshold / 2f; nudge++)
            {
                pilot.TryWalkTo(pilot.Feet + side * 0.05f, within: 0.03f, Grip);
                pilot.LookAt(edge);
                stage.Run(0.5f);
            }

            var released = hinge.Angle;
            pilot.Release();
            var shut = stage.RunUntil(() => door.closed, 6f);
            stage.Say(
                $"let go at {released:0} degrees, the door {(shut ? "closed by itself" : $"stayed open at {hinge.Angle:0}")}"
            );
            stage.Expect(shut, "the door to close by itself once it is let go nearly shut");
        }

        stage.Expect(swings[0] * swings[1] < 0f, "the door to have opened one way and then the other");

        // A run at it, and a let-go halfway, fling it against its stop, which tears it off.
        var limit = hinge.Limits!.Value.Max;
        var run = pilot.Feet + Vector3.Back * 2f;
        pilot.Grab(Grip);
        stage.Hands.Press(KeyCode.LeftShift);
        stage.RunUntil(
            () => MathF.Abs(hinge.Angle) > limit * 0.6f || pilot.DistanceTo(run) < 0.2f,
            3f,
            () =>
            {
                pilot.TurnToward(Grip());
                pilot.SteerToward(run);
            }
        );
        pilot.Release();
        stage.Hands.Release(KeyCode.LeftShift);
        pilot.Halt();
        var (fastest, farthest) = (0f, 0f);
        var torn = stage.RunUntil(
            () => door.broken,
            2f,
            () =>
            {
                fastest = MathF.Max(fastest, door.physGrabObject.rbAngularVelocity.Length());
                farthest = MathF.Max(farthest, MathF.Abs(door.joint?.Angle ?? 0f));
            }
        );
        stage.Say(
            $"the door swung {farthest:0} degrees at up to {fastest:0.0} rad/s against its {limit:0} degree stop, and {(torn ? "came off its hinges" : "held")}"
        );
        stage.Expect(torn && door.joint == null, "the door to have no hinge after the yank");
        stage.Shot("door-torn-off");
    }
}
