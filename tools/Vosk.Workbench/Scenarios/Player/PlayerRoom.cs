namespace Vosk.Workbench;

/// <summary>
/// What two players see of each other, and what they do for each other, in the yard of a generated level: one rides
/// the truck's cart out while the other steers it, they watch each other walk, crouch, lift and talk, one carries the
/// other tumbling, a grenade kills one, and the other carries the head to the extraction point, which revives the
/// friend as it takes the haul; then the living share their health.
/// </summary>
public sealed class PlayerRoom : Scenario
{
    // The yard lies between the truck's door, to the south, and the auction house, to the north; the first extraction
    // point stands on its east side and faces west.
    private static readonly Vector3 Lookout = new(-3f, 0f, -8f);
    private static readonly Vector3 WalkStart = new(-4.5f, 0f, -4f);
    private static readonly Vector3 Middle = new(-1f, 0f, -5f);
    private static readonly Vector3 CartStop = new(-1.5f, 0f, -3f);

    private Stage stage = null!;
    private Pilot pilot = null!;
    private World guest = null!;
    private ExtractionPoint point = null!;

    /// <summary>The other player, as the peer in focus has them.</summary>
    private static PlayerAvatar Friend => GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);

    private static PlayerAvatarVisuals FriendsBody => Friend.playerAvatarVisuals;

    private static Vector3 FriendsChest => FriendsBody.bodyTopSideTransform.Position;

    private Vector3 Pad => point.Node.Position;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginRoom(2, Levels.AuctionHouse, delay: 0.03f, levelsCompleted: 1);
        guest = stage.Peers[1];
        point = KelmFunc.ExtractionPointGetNearest(Lookout)!;
        stage.Expect(Vector3.Distance(Pad, new Vector3(6.3f, 0f, -5f)) < 0.5f, $"the yard's point, not one at {Pad}");
        stage.Run(2f);

        RideTheCartOutOfTheTruck();
        WatchTheFriendMove();
        WatchTheFriendCarryAndTalk();
        CarryTheTumblingFriend();
        SeeTheFriendBlownUp();
        ReviveTheFriend();
        ShareHealth();
    }

    private void AsGuest(Action act) => stage.On(guest, act);

    private void ExpectState(string state)
    {
        stage.WaitUntil(() => FriendsBody.Get<Animator>().IsIn(state), $"the friend's body in '{state}'", seconds: 2f);
        stage.Run(0.25f);
        stage.Shot($"friend-{state.ToLowerInvariant().Replace(' ', '-')}");
    }

    /// <summary>The guest climbs into the truck's cart, and the host pushes it down the ramp into the yard.</summary>
    private void RideTheCartOutOfTheTruck()
    {
        var cart = Scene.FindAll<PhysGrabCart>().MinBy(cart => Vector3.Distance(cart.Node.Position, pilot.Feet))!;
        var inside = cart.Node.Position;
        AsGuest(() =>
        {
            pilot.WalkTo(inside.WithX(inside.X - 1.3f), within: 0.2f);
            pilot.LookAt(inside.WithY(1.4f) + Vector3.Right);
            stage.Hold(KeyCode.Space, 0.1f);
            pilot.WalkTo(inside);
            pilot.LookAt(inside.WithY(1.4f) + Vector3.Forward * 4f);
        });
        stage.WaitUntil(() => Friend.clientPhysRiding, "the guest to stand in the cart", seconds: 2f);

        pilot.WalkTo(inside.WithZ(inside.Z - 2.2f), within: 0.2f);
        pilot.Grab(() => cart.cartGrabPoint.Position);
        pilot.WalkTo(inside.WithY(0f).WithZ(-7.5f));
        stage.Shot("friend-rides");
        pilot.WalkTo(CartStop);
        pilot.Release();
        stage.Run(0.5f);
        var parked = cart.Node.Position;
        stage.Expect(parked.Z > -4f, $"the loaded cart to follow its driver out, not to stay at {parked:0.00}");
        AsGuest(() =>
        {
            stage.Expect(pilot.DistanceTo(parked) < 0.8f, $"to have ridden along, not to be at {pilot.Feet:0.00}");
            pilot.LookAt(pilot.Eye + Vector3.Left * 3f);
            stage.Hold(KeyCode.Space, 0.1f);
            pilot.WalkTo(parked + Vector3.Left * 1.6f);
        });
    }

    private void WatchTheFriendMove()
    {
        pilot.Travel(Lookout);
        AsGuest(() => pilot.Travel(WalkStart, within: 0.3f));
        pilot.LookAt(FriendsChest);
        AsGuest(() => pilot.LookAt(new Vector3(4f, 1.2f, -4f)));
        AsGuest(() => stage.Hands.Press(KeyCode.W));
        pilot.LookAt(() => FriendsChest);
        ExpectState("Walk");
        AsGuest(() => stage.Hands.Press(KeyCode.LeftCtrl));
        ExpectState("Crouch Move");
        AsGuest(() =>
        {
            stage.Hands.Release(KeyCode.LeftCtrl);
            pilot.WalkTo(Middle);
            pilot.LookAt(Lookout.WithY(1.4f));
        });
        pilot.LookAt(FriendsChest);
        stage.Run(1.5f);
        stage.Expect(stage.Shows(Friend.playerName), "the friend's name over their head");
        ExpectState("Idle");
    }

    private void WatchTheFriendCarryAndTalk()
    {
        var crate = stage.Put(Props.Crate, new(0.5f, 0.4f, -7f)).Get<PhysGrabObject>();
        stage.Run(1f);
        AsGuest(() =>
        {
            pilot.Grab(Network.Find<PhysGrabObject>(crate.View.Id)!);
            pilot.LookAt(new Vector3(0.5f, 1.3f, -7f));
        });
        stage.WaitUntil(() => crate.centerPoint.Y > 0.8f, "the guest's beam to lift the crate");
        stage.Run(0.5f);
        var eye = FriendsBody.playerEyes.eyeLeft;
        stage.Expect(
            Vector3.Angle(eye.Forward, crate.centerPoint - eye.Position) < 20f,
            "the friend's eyes on the crate"
        );
        pilot.LookAt(FriendsChest);
        stage.Shot("friend-holds");
        stage.On(guest, () => stage.Shot("own-beam"));

        AsGuest(() =>
        {
            pilot.Release();
            pilot.LookAt(Lookout.WithY(1.4f));
            pilot.Avatar.ChatMessageSend("hello over there");
        });
        var jaw = FriendsBody.playerAvatarTalkAnimation.objectToRotate;
        stage.WaitUntil(
            () => Quaternion.Angle(jaw.LocalRotation, Quaternion.Identity) > 12f,
            "the jaw to open",
            seconds: 3f
        );
        stage.Shot("friend-talks");

        pilot.WalkTo(new(-1.5f, 0f, -7.5f));
        pilot.Grab(crate);
        pilot.LookAt(new Vector3(0f, 1.8f, -6.5f));
        stage.Run(1f);
        stage.Expect(FriendsBody.playerEyes.lookAtActive, "the friend to watch what the host lifts");
        stage.Shot("friend-looks");
        pilot.CarryTo(new(-4f, 0.4f, -6.5f));
        pilot.Release();
    }

    private void CarryTheTumblingFriend()
    {
        AsGuest(() => stage.Tap(KeyCode.Q));
        pilot.WalkTo(Middle + new Vector3(-2f, 0f, -1.5f));
        var place = new Vector3(1.5f, 1f, -6.5f);
        pilot.Grab(Friend.tumble.physGrabObject);
        pilot.CarryTo(place);
        stage.Shot("friend-carried");
        AsGuest(() =>
            stage.Expect(
                pilot.DistanceTo(place) < 1f && pilot.Feet.Y > 0.1f,
                $"to be carried along, not at {pilot.Feet:0.00}"
            )
        );

        pilot.Release();
        stage.Run(1.5f);
        AsGuest(() => stage.Tap(KeyCode.Space));
        stage.WaitUntil(() => !Friend.isTumbling && !Friend.isCrouching, "the friend to get up", seconds: 3f);
    }

    /// <summary>The guest holds an armed grenade until it goes off, and then the host throws one at them.</summary>
    private void SeeTheFriendBlownUp()
    {
        AsGuest(() => pilot.WalkTo(Middle));
        pilot.WalkTo(Lookout);
        pilot.LookAt(() => FriendsChest);

        var first = stage.Put(Grenades.Explosive, Middle + new Vector3(1.2f, 0.1f, 0f)).Get<PhysGrabObject>();
        stage.Run(0.5f);
        AsGuest(() =>
        {
            pilot.Grab(Network.Find<PhysGrabObject>(first.View.Id)!);
            Arm();
        });
        stage.WaitUntil(() => first.Get<ItemToggle>().toggleState, "the guest to arm the grenade", seconds: 1f);
        stage.WaitUntil(() => Friend.playerHealth.health < 100, "the blast in the guest's hands to hurt", seconds: 5f);
        stage.Run(0.3f);
        stage.Shot("friend-blasted");
        AsGuest(() => stage.Hands.Release(KeyCode.MouseLeft));
        stage.Expect(Friend.playerHealth.health == 25 && !Friend.deadSet, "the friend to live on with 25 health");

        AsGuest(() =>
        {
            stage.Run(1.5f);
            stage.Hands.Press(KeyCode.W);
            stage.WaitUntil(() => !pilot.Avatar.isTumbling, "to get up after the blast", seconds: 4f);
            stage.Hands.Release(KeyCode.W);
            pilot.WalkTo(Middle);
        });

        // Close enough to lob it at the friend's feet, and back off while the fuse burns.
        pilot.WalkTo(Middle + new Vector3(-1.4f, 0f, -2f));
        var second = stage.Put(Grenades.Explosive, Middle + new Vector3(-0.8f, 0.1f, -1.3f)).Get<PhysGrabObject>();
        stage.Run(0.5f);
        pilot.Grab(second);
        Arm();
        stage.WaitUntil(() => second.Get<ItemToggle>().toggleState, "the host to arm the grenade", seconds: 1f);
        pilot.Lob(Friend.Node.Position);
        stage.Hold(KeyCode.S, 1.2f);
        pilot.LookAt(() => FriendsChest);
        stage.WaitUntil(() => Friend.deadSet, "the host's grenade to kill the friend", seconds: 5f);
        stage.Run(0.75f);
        stage.Shot("friend-dies");
    }

    /// <summary>A held thing counts as in hand a moment after the beam takes it, and only then does the switch work.</summary>
    private void Arm()
    {
        stage.Run(0.2f);
        stage.Tap(KeyCode.E);
    }

    /// <summary>The host carries the head to the extraction point, which revives the friend when it takes the haul.</summary>
    private void ReviveTheFriend()
    {
        AsGuest(() =>
            stage.WaitUntil(
                () => SpectateCamera.instance != null && SpectateCamera.instance.player == Friend,
                "to follow the host"
            )
        );

        var head = Friend.playerDeathHead;
        stage.WaitUntil(() => head.physGrabObject.rb.Velocity.Length() < 0.1f, "the head to come to rest", seconds: 4f);
        stage.Expect(pilot.TryFetch(head.physGrabObject), $"to pick up the head at {head.Node.Position:0.00}");
        stage.Shot("head-carried");
        AsGuest(() =>
        {
            stage.Shot("spectating");
            stage.Expect(Camera.Main.Sees(new Bounds(FriendsChest, new(0.1f))), "the spectator to see the host");
        });
        stage.Expect(pilot.TryDeliver(Pad, Pad + point.Node.Forward * 3f), "to lay the head on the pad");
        stage.WaitUntil(() => head.inExtractionPoint, "the head to know it lies in the extraction point", seconds: 2f);
        var laid = head.physGrabObject.centerPoint;
        stage.Expect(Friend.isDisabled, "the friend to stay dead until the haul is taken");

        // Something worth more than the goal stands in for a haul.
        var haul = stage.Put(AuctionValuables.Strongbox, point.Node.ToWorldPoint(new Vector3(0.8f, 0.05f, -0.8f)));
        haul.Get<ValuableObject>().dollarValueOverride = point.haulGoal + 3000;
        pilot.WalkTo(Pad + point.Node.Forward * 5f);
        pilot.LookAt(laid + Vector3.Up * 0.6f);
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Extracting), "the point to extract", seconds: 30f);
        stage.Run(1f);
        stage.Shot("extracting");
        stage.WaitUntil(() => !Friend.isDisabled, "the extraction to revive the friend", seconds: 10f);
        stage.Run(0.4f);
        stage.Shot("friend-revived");
        stage.Run(1.5f);
        AsGuest(() =>
        {
            stage.Expect(
                SpectateCamera.instance == null && pilot.Avatar.playerHealth.health == 1,
                "to be back with 1 health"
            );
            // A head laid flat on the pad lies lower than the eye of a player standing there.
            stage.Expect(
                (pilot.Eye - laid).Flat.Length() < 1.2f && pilot.Eye.Y > laid.Y,
                $"to see from where the head lay, not from {pilot.Eye:0.00}"
            );
        });
    }

    private void ShareHealth()
    {
        AsGuest(() =>
        {
            pilot.WalkTo(pilot.Feet + point.Node.Forward * 2.5f);
            pilot.LookAt(stage.On(stage.Peers[0], () => pilot.Eye));
        });
        stage.Run(1f);
        pilot.Grab(() => Friend.healthGrab.Node.Position);
        stage.WaitUntil(() => Friend.playerHealth.health == 21, "two gifts of health", seconds: 3f);
        stage.Shot("health-shared");
        pilot.Release();
        stage.Expect(pilot.Avatar.playerHealth.health == 80, "the gifts to have cost 20");
    }
}
