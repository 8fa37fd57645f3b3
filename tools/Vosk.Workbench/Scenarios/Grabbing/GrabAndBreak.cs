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
        stage.Put(PackingRoom.Template, Vector3.Zero);
        pilot.Avatar.Spawn(new(0f, 0f, -2f), Quaternion.Identity);
        stage.Run(1f);

        LiftALightOne();
        FailToLiftAHeavyOne();
        TurnOne();
        ThrowOne();
        KnockAtEachBreakLevel();
        CartAVaseThroughTheDoorway();
    }

    private PhysGrabObject Put(Template template, Vector3 place, float yaw = 0f)
    {
        var thing = PackingRoom.Put(template, place, yaw);
        stage.WaitUntil(
            () => thing.spawned && thing.Get<PhysGrabObjectImpactDetector>().indestructibleSpawnTimer <= 0f,
            $"{thing.Node.Name} to settle"
        );
        return thing;
    }

    private PhysGrabObject vase = null!;

    private void LiftALightOne()
    {
        vase = Put(AuctionValuables.Vase, new(-1f, 0f, 0f));
        pilot.Grab(vase);
        pilot.LookAt(vase.centerPoint + Vector3.Up);
        stage.Run(1f);
        stage.Say($"the vase hangs with its foot {vase.Underside():0.00} m above the floor");
        stage.Expect(vase.Underside() > 0.5f, "the vase to leave the floor");
        stage.Shot("vase-lifted");
        pilot.DropFrom(0.03f, new(-1f, 0f, 0f));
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
        pilot.Throw(pilot.Eye + new Vector3(1f, 1.2f, 1.5f));
        var from = crate.centerPoint;
        var highest = from.Y;
        stage.Run(2f, () => highest = MathF.Max(highest, crate.centerPoint.Y));
        var flight = (crate.centerPoint - from).Flat.Length();
        stage.Say($"the crate flew {flight:0.0} m from where it was let go, and rose {highest - from.Y:0.00} m");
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
        var (worth, photo) = (valuable.dollarValueCurrent, "");
        pilot.WalkTo(place + Vector3.Back * 1.5f);

        // Each fall of the worth is one break, since a break keeps the weaker ones off for a while.
        void Watch()
        {
            if (photo != "")
            {
                stage.Shot(photo);
                photo = "";
            }

            if (clock == null || valuable.dollarValueCurrent == worth)
            {
                return;
            }

            var lost = (worth - valuable.dollarValueCurrent) / original;
            var level = Array.FindIndex(shares, share => MathF.Abs(lost / share - 1f) < 0.15f);
            stage.Expect(level >= 0, $"a loss of one break level, not {lost:P1}");
            stage.Say($"the clock made a {names[level]} break, and lost {lost:P1} of its worth");
            photo = seen.Add(names[level]) ? $"break-{names[level]}" : "";
            worth = valuable.dollarValueCurrent;
        }

        void Drop(float height)
        {
            if (pilot.DistanceTo(clock.centerPoint) > 1.8f)
            {
                pilot.WalkTo(clock.centerPoint.WithY(0f) + Vector3.Back * 1.5f);
            }

            pilot.Grab(clock);
            if (seen.Count == 0)
            {
                stage.Shot("value-tag");
            }

            pilot.EachFrame = Watch;
            pilot.DropFrom(height, place);
            stage.Run(1.2f, Watch);
            pilot.EachFrame = null;
        }

        // Higher by a little until it breaks, then by more; a little lower after a drop that skipped a level.
        var height = 0.15f;
        for (var drops = 0; seen.Count < names.Length && drops < 16; drops++)
        {
            var (before, known) = (worth, seen.Count);
            stage.Say($"a drop from {height:0.00} m");
            Drop(height);
            var skipped = seen.Count > known && !seen.Contains(names[seen.Count - 1]);
            height +=
                skipped ? -0.04f
                : before != worth || seen.Count > 0 ? 0.15f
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
        pilot.CarryTo(load + Vector3.Up * 0.9f, navigate: true);
        load = cart.inCart.Position;
        pilot.DropFrom(cart.inCart.Get<BoxCollider>().Bounds.Min.Y + 0.25f, load);
        stage.WaitUntil(() => vase.impactDetector.inCart, "the vase to lie in the cart", seconds: 2f);
        var worth = vase.Worth();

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
}
