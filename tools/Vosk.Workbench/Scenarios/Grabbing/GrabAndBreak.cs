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

    private void LiftALightOne()
    {
        var vase = Put(AuctionValuables.Vase, new(-1f, 0f, 0f));
        pilot.Grab(vase);
        pilot.LookAt(vase.centerPoint + Vector3.Up);
        stage.Run(1f);
        stage.Say($"the vase hangs with its foot {vase.Underside():0.00} m above the floor");
        stage.Expect(vase.Underside() > 0.5f, "the vase to leave the floor");
        stage.Shot("vase-lifted");
        pilot.CarryTo(new(-1f, 0.3f, 0f));
        pilot.Release();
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
        var scale = 1f + (100f - clock.Get<PhysGrabObjectImpactDetector>().durability) * 9f / 100f;
        var levels = new (string Name, float Share)[] { ("light", 0.01f * scale), ("medium", 0.05f * scale), ("heavy", 0.1f * scale) };
        var seen = new HashSet<string>();
        pilot.WalkTo(place + Vector3.Back * 1.5f);

        float Drop(float height)
        {
            pilot.Grab(clock);
            var before = valuable.dollarValueCurrent;
            if (seen.Count == 0)
            {
                stage.Shot("value-tag");
            }

            pilot.DropFrom(height, place);
            stage.Run(1.2f);
            return clock == null ? before / valuable.dollarValueOriginal : (before - valuable.dollarValueCurrent) / valuable.dollarValueOriginal;
        }

        // Higher by a little until it breaks, then by more; a little lower after a drop that skipped a level.
        var height = 0.15f;
        for (var drops = 0; seen.Count < levels.Length && drops < 16; drops++)
        {
            var lost = Drop(height);
            var index = Array.FindIndex(levels, level => MathF.Abs(lost / level.Share - 1f) < 0.15f);
            if (lost > 0f)
            {
                stage.Expect(index >= 0, $"a loss of one break level, not {lost:P1} (a drop from {height:0.00} m)");
                stage.Say($"a drop from {height:0.00} m made a {levels[index].Name} break: the clock lost {lost:P1} of its worth");
                if (seen.Add(levels[index].Name))
                {
                    stage.Shot($"break-{levels[index].Name}");
                }
            }

            var missesLower = lost > 0f && levels[..index].Any(level => !seen.Contains(level.Name));
            height += missesLower ? -0.04f
                : seen.Count > 0 ? 0.15f
                : 0.05f;
        }

        stage.Expect(seen.Count == levels.Length, $"breaks of every level, not only {string.Join(", ", seen)}");
        for (var drops = 0; drops < 6 && clock != null; drops++)
        {
            Drop(1.2f);
        }

        stage.Expect(clock == null, "the clock to be destroyed once its worth fell below 15 %");
    }
}
