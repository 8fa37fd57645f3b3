namespace Vosk.Tests;

/// <summary>What the host and a guest each see and hear of the valuables that do something, whoever works them.</summary>
public sealed class SpecialValuableRoomTests
{
    public static TheoryData<string> HeldAwake => ["scream doll", "ice saw", "time glass"];

    // The master decides the state from the holding it is told of; every peer runs the state's loop and effects.
    [Theory]
    [MemberData(nameof(HeldAwake))]
    public void A_valuable_woken_by_a_guests_hold_sounds_alike_on_both_peers_and_sleeps_when_he_dies_holding_it(
        string name
    )
    {
        var template = name switch
        {
            "scream doll" => SpecialValuables.ScreamDoll,
            "ice saw" => SpecialValuables.IceSaw,
            _ => SpecialValuables.WizardTimeGlass,
        };
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var guest = stage.Peers[1];
        room.Stand(stage.Peers[0], new(0.4f, 0f, 0.6f));
        room.Stand(guest, new(-0.4f, 0f, 0.6f));
        var id = room.Put(template, new(0f, 0f, 2f)).Get<PhysGrabObject>().View.Id;
        stage.Run(1.5f);
        (bool Awake, bool Sounding)[] Seen() => [.. stage.Peers.Select(peer => stage.On(peer, () =>
                    {
                        var (awake, loop) = State(Network.Find<PhysGrabObject>(id)!.Node);
                        return (awake, World.Current.Audio.Playing.Any(clip => Array.IndexOf(loop.Sounds, clip) >= 0));
                    }))];

        stage.On(guest, () => pilot.Grab(Network.Find<PhysGrabObject>(id)!));
        stage.Run(1f);
        var held = Seen();
        stage.On(guest, () => PlayerAvatar.instance.PlayerDeath());
        stage.Run(1.5f);
        var afterDeath = Seen();
        pilot.Grab(Network.Find<PhysGrabObject>(id)!);
        stage.Run(1f);
        var heldAgain = Seen();

        Assert.Equal([(true, true), (true, true)], held);
        Assert.Equal([(false, false), (false, false)], afterDeath);
        Assert.Equal([(true, true), (true, true)], heldAgain);
    }

    // The doll's scream strikes monsters alone. Held by a guest, it creeps toward his face while its scream's volume
    // is on, and hurts neither him nor the friend at his side.
    [Fact]
    public void A_screaming_doll_hurts_neither_its_holder_nor_a_friend_beside_it()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var guest = stage.Peers[1];
        room.Stand(stage.Peers[0], new(0.5f, 0f, 0.6f));
        room.Stand(guest, new(-0.3f, 0f, 0.6f));
        var doll = room.Put(SpecialValuables.ScreamDoll, new(0f, 0f, 1.6f));
        var id = doll.Get<PhysGrabObject>().View.Id;
        var scream = doll.Find<HurtCollider>(includeInactive: true)!;
        var guestsView = stage.On(guest, () => PlayerAvatar.instance.View.Id);
        float FromHisFace() =>
            Vector3.Distance(
                doll.Get<PhysGrabObject>().centerPoint,
                Network.Find<PlayerAvatar>(guestsView)!.PlayerVisionTarget.VisionTransform.Position
            );
        stage.Run(1.5f);

        stage.On(guest, () => pilot.Grab(Network.Find<PhysGrabObject>(id)!));
        stage.Run(1f);
        var (screaming, held, closest) = (0, FromHisFace(), float.MaxValue);
        stage.Run(5f, () =>
        {
            screaming += scream.Node.IsLive ? 1 : 0;
            closest = MathF.Min(closest, FromHisFace());
        });

        Assert.True(screaming > 30, $"the scream's volume was on for {screaming} frames");
        Assert.InRange(closest, 0f, held - 0.2f);
        Assert.All(stage.Peers, peer =>
            Assert.Equal(PlayerHealth.BaseHealth, stage.On(peer, () => PlayerAvatar.instance.playerHealth.health))
        );
    }

    // The doll's thrashing is its own doing: a careful holder who stands still with it, or walks it to and fro, keeps
    // its worth, though its kicks shake it in his beam and its creep brings it up to his face.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_doll_held_with_care_keeps_its_worth_through_its_own_kicks(bool walking)
    {
        using var room = TestRoom.Shared(peers: 1);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var doll = DollBeforeItsHolder(room);
        var (worth, impacts) = (doll.Get<ValuableObject>(), doll.Get<PhysGrabObjectImpactDetector>());
        var (before, breaks) = (worth.dollarValueCurrent, 0);
        impacts.onAllBreaks += () => breaks++;

        pilot.Grab(doll.Get<PhysGrabObject>());
        if (walking)
        {
            for (var lap = 0; lap < 3; lap++)
            {
                pilot.WalkTo(new(2.5f, 0f, 5f));
                pilot.WalkTo(new(-2.5f, 0f, 5f));
                pilot.WalkTo(new(0f, 0f, 0.6f));
            }
        }
        else
        {
            stage.Run(30f);
        }

        Assert.True(doll.Get<PhysGrabObject>().grabbed, "the doll slipped out of the holder's beam");
        Assert.Equal((0, before), (breaks, worth.dollarValueCurrent));
    }

    // Held still a hand's breadth or less over the floor, as a holder lowers it to set it down, the doll kicks itself
    // into the floor, or up and back into it in the beam: its own kicks do not chip it there either.
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.07f)]
    [InlineData(0.1f)]
    [InlineData(0.15f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void A_doll_held_still_just_over_the_floor_keeps_its_worth_through_its_own_kicks(float height)
    {
        using var room = TestRoom.Shared(peers: 1);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var doll = DollBeforeItsHolder(room);
        var (worth, body) = (doll.Get<ValuableObject>(), doll.Get<PhysGrabObject>());
        var breaks = 0;
        doll.Get<PhysGrabObjectImpactDetector>().onAllBreaks += () => breaks++;

        pilot.Grab(body);
        pilot.Crouch(true);
        pilot.CarryTo(new(0f, height + 0.15f, 1.2f), carefully: true);
        var lowest = body.colliders.Min(part => part.Get<Collider>().Bounds.Min.Y);
        stage.Run(20f);

        Assert.InRange(lowest, 0f, height + 0.05f);
        Assert.True(body.grabbed, "the doll slipped out of the holder's beam");
        Assert.Equal((0, worth.dollarValueOriginal), (breaks, worth.dollarValueCurrent));
    }

    // Its kicks are no excuse for a holder's blow: run into a wall, a held doll loses worth at every blow, as any
    // valuable would.
    [Fact]
    public void A_held_doll_run_into_a_wall_loses_worth_at_every_blow()
    {
        using var room = TestRoom.Shared(peers: 1);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var doll = DollBeforeItsHolder(room);
        var (worth, body) = (doll.Get<ValuableObject>(), doll.Get<PhysGrabObject>());
        pilot.Grab(body);
        Node.Create("Wall").Box(new Vector3(4f, 3f, 0.2f), new Vector3(0f, 1.5f, 5f));
        var worths = new List<float> { worth.dollarValueCurrent };

        for (var blow = 0; blow < 3; blow++)
        {
            pilot.LookAt(new Vector3(0f, 1.2f, 5f));
            stage.Hands.Press(KeyCode.W);
            stage.Hands.Press(KeyCode.LeftShift);
            stage.RunUntil(() => body.centerPoint.Z > 4.7f, 4f);
            stage.Run(0.3f);
            stage.Hands.Release(KeyCode.W);
            stage.Hands.Release(KeyCode.LeftShift);
            worths.Add(worth.dollarValueCurrent);
            pilot.WalkTo(new(0f, 0f, 1.5f));
        }

        Assert.True(body.grabbed, "the doll slipped out of the holder's beam");
        Assert.All(worths.Zip(worths.Skip(1)), pair =>
            Assert.True(pair.Second < pair.First, string.Join(", ", worths))
        );
    }

    /// <summary>A doll come to rest a metre in front of a lone player, who stands ready to take hold of it.</summary>
    private static Node DollBeforeItsHolder(TestRoom room)
    {
        room.Stand(room.Stage.Peers[0], new(0f, 0f, 0.6f));
        var doll = room.Put(SpecialValuables.ScreamDoll, new(0f, 0f, 1.6f));
        room.Stage.Run(5.5f);
        return doll;
    }

    // The grip's events fire on the master from its copy of the guest's beam; the flames are lit on every peer, and
    // only the master's tank runs down.
    [Fact]
    public void A_guest_who_pulls_the_flamethrowers_trigger_lights_it_for_both_and_burns_the_hosts_fuel_until_he_dies()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var guest = stage.Peers[1];
        var (gun, id, grip) = LayAFlamethrower(room);
        room.Stand(stage.Peers[0], grip.WithY(0f) + new Vector3(1.3f, 0f, 0.4f));
        room.Stand(guest, grip.WithY(0f) + new Vector3(1.3f, 0f, -0.4f));
        stage.Run(1f);
        bool[] Burning() =>
            [
                .. stage.Peers.Select(peer =>
                    stage.On(peer, () => Network.Find<FlamethrowerValuable>(id)!.kelmFlames.state)
                    == KelmZuperFlames.State.Flames
                ),
            ];

        stage.On(guest, () =>
            pilot.Grab(() => Network.Find<FlamethrowerValuable>(id)!.Node.FindChild("Grip Area").Position)
        );
        stage.Run(1f);
        var pulled = Burning();
        var fuel = gun.fuelTimer;
        stage.On(guest, () => PlayerAvatar.instance.PlayerDeath());
        stage.Run(1f);

        Assert.Equal([true, true], pulled);
        Assert.InRange(fuel, 10.5f, 11.5f);
        Assert.Equal([false, false], Burning());
        Assert.Equal(fuel, gun.fuelTimer, 0.1f);
    }

    // A hard knock jams the trigger for a moment, and the jam's end lets it go: in a holder's grip the flames went out
    // while he still pulled, until he let go and took hold again.
    [Fact]
    public void A_knock_spurts_flame_from_a_lying_flamethrower_and_leaves_a_guests_pulled_trigger_burning()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var guest = stage.Peers[1];
        var (gun, id, grip) = LayAFlamethrower(room);
        room.Stand(guest, grip.WithY(0f) + new Vector3(1.3f, 0f, 0f));
        stage.Run(1f);
        void Knock() => gun.Get<PhysGrabObjectImpactDetector>().ImpactHeavy(200f, grip);

        Knock();
        var spurted = stage.RunUntil(() => gun.kelmFlames.flamesActive, 0.1f);
        stage.Run(0.5f);
        var spurtEnded = !gun.kelmFlames.flamesActive;
        stage.On(guest, () =>
            pilot.Grab(() => Network.Find<FlamethrowerValuable>(id)!.Node.FindChild("Grip Area").Position)
        );
        stage.Run(0.5f);
        Knock();
        stage.Run(1f);
        var burning = stage.Peers.Select(peer =>
            stage.On(peer, () =>
                Network.Find<FlamethrowerValuable>(id)!.kelmFlames.state == KelmZuperFlames.State.Flames
            )
        );

        Assert.Equal((true, true), (spurted, spurtEnded));
        Assert.Equal([true, true], burning);
    }

    public static TheoryData<string, string, bool> OnThePad =>
        new()
        {
            { "time glass", "nobody", false },
            { "trophy", "nobody", false },
            { "time glass", "host", false },
            { "trophy", "host", false },
            { "time glass", "guest", false },
            { "trophy", "guest", false },
            { "time glass", "host", true },
            { "trophy", "host", true },
            { "time glass", "guest", true },
            { "trophy", "guest", true },
        };

    // The haul is what lies in the point's room, held or not: the glass's slowing and heavy drag while it is awake
    // change nothing of that, and it counts on both peers just as a trophy of the same worth in the same spot.
    [Theory]
    [MemberData(nameof(OnThePad))]
    public void A_valuable_on_an_active_points_pad_counts_in_the_haul_on_both_peers_held_or_let_go(
        string name,
        string holder,
        bool letGo
    )
    {
        using var room = TestRoom.Shared(peers: 2, delay: 0.05f);
        var stage = room.Stage;
        var point = room.Put(new("Lone Extraction Point", ExtractionBay.Build), new(0f, 0f, 8f)).Get<ExtractionPoint>();
        var pad = point.Node.Position;
        room.Stand(stage.Peers[0], pad + new Vector3(-1f, 0f, -1.6f));
        room.Stand(stage.Peers[1], pad + new Vector3(0f, 0f, -1.6f));
        stage.Run(0.5f);
        RoundDirector.instance.StartRoundLogic(100_000);
        point.OnClick();
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active) && point.haulGoal > 0);
        var template = name == "trophy" ? AuctionValuables.Trophy : SpecialValuables.WizardTimeGlass;
        var thing = room.Put(template, pad + new Vector3(-0.5f, 0.05f, 0f));
        thing.Get<ValuableObject>().dollarValueOverride = 2_000;
        var id = thing.Get<PhysGrabObject>().View.Id;
        stage.Run(2f);
        (int Haul, int Screen, bool Awake)[] Seen() => [.. stage.Peers.Select(peer => stage.On(peer, () =>
                    {
                        var body = Network.Find<PhysGrabObject>(id)!.Node;
                        var awake =
                            body.TryGet<HoldActivatedValuable>(out var woken)
                            && woken.currentState == HoldActivatedValuable.States.Active;
                        return (RoundDirector.instance.currentHaul, point.haulCurrent, awake);
                    }))];

        var awakeWhenHeld = name != "trophy" && holder != "nobody";
        if (holder != "nobody")
        {
            var peer = holder == "host" ? stage.Peers[0] : stage.Peers[1];
            var pilot = new Pilot(stage);
            stage.On(peer, () => pilot.Grab(Network.Find<PhysGrabObject>(id)!));
            stage.Run(2f);
            if (letGo)
            {
                stage.On(peer, pilot.Release);
                stage.Run(2f);
                awakeWhenHeld = false;
            }
        }

        Assert.Equal([(2_000, 2_000, awakeWhenHeld), (2_000, 2_000, awakeWhenHeld)], Seen());
    }

    private static (bool Awake, Sound Loop) State(Node thing)
    {
        if (thing.TryGet<IceSawValuable>(out var saw))
        {
            return (saw.currentState == IceSawValuable.States.Active, saw.soundBladeLoop);
        }

        var awake = thing.Get<HoldActivatedValuable>().currentState == HoldActivatedValuable.States.Active;
        return thing.TryGet<ScreamDollValuable>(out var doll)
            ? (awake, doll.soundScreamLoop)
            : (awake, thing.Get<ValuableWizardTimeGlass>().soundTimeGlassLoop);
    }

    /// <summary>Lays a flamethrower on its side before the room's players, and answers where its grip is.</summary>
    private static (FlamethrowerValuable Gun, int Id, Vector3 Grip) LayAFlamethrower(TestRoom room)
    {
        var gun = room.Put(Flamethrower.Template, new(0f, 0f, 2f), yaw: 90f).Get<FlamethrowerValuable>();
        room.Stage.Run(1f);
        return (gun, gun.Get<PhysGrabObject>().View.Id, gun.Node.FindChild("Grip Area").Position);
    }
}
