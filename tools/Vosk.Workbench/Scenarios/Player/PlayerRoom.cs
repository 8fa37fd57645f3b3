namespace Vosk.Workbench;

/// <summary>What two players see of each other, and what they do for each other.</summary>
public sealed class PlayerRoom : Scenario
{
    private static readonly Vector3 Seat = new(0f, 0f, -3f);
    private static readonly Vector3 Extraction = new(-5f, 1f, 0f);

    private Stage stage = null!;
    private Pilot pilot = null!;
    private World host = null!;
    private World guest = null!;

    /// <summary>The other player, as the peer in focus has them.</summary>
    private static PlayerAvatar Friend => GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);

    private static PlayerAvatarVisuals FriendsBody => Friend.playerAvatarVisuals;

    private static Vector3 FriendsChest => FriendsBody.bodyTopSideTransform.Position;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginRoom(2, delay: 0.03f);
        (host, guest) = (stage.Peers[0], stage.Peers[1]);
        pilot.Avatar.Spawn(Seat, Quaternion.Identity);
        Friend.Spawn(new(-1.5f, 0f, 0f), Quaternion.Identity);
        stage.Run(2f);
        pilot.LookAt(new Vector3(0f, 0.9f, 0f));

        WatchTheFriendMove();
        WatchTheFriendCarryAndTalk();
        CarryTheTumblingFriend();
        RideTheCart();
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

    private void WatchTheFriendMove()
    {
        AsGuest(() => pilot.LookAt(new Vector3(3f, 1.2f, -2f)));
        AsGuest(() => stage.Hands.Press(KeyCode.W));
        ExpectState("Walk");
        AsGuest(() => stage.Hands.Press(KeyCode.LeftCtrl));
        ExpectState("Crouch Move");
        AsGuest(() =>
        {
            stage.Hands.Release(KeyCode.LeftCtrl);
            pilot.WalkTo(Vector3.Zero);
            pilot.LookAt(Seat.WithY(1.4f));
        });
        stage.Run(1.5f);
        stage.Expect(stage.Shows(Friend.playerName), "the friend's name over their head");
        ExpectState("Idle");
    }

    private void WatchTheFriendCarryAndTalk()
    {
        var crate = stage.Put(Props.Crate, new(1.4f, 0.4f, -1f)).Get<PhysGrabObject>();
        stage.Run(1f);
        AsGuest(() =>
        {
            pilot.Grab(Network.Find<PhysGrabObject>(crate.View.Id)!);
            pilot.LookAt(new Vector3(1.4f, 1.3f, -1f));
        });
        stage.WaitUntil(() => crate.centerPoint.Y > 0.8f, "the guest's beam to lift the crate");
        stage.Run(0.5f);
        var eye = FriendsBody.playerEyes.eyeLeft;
        stage.Expect(
            Vector3.Angle(eye.Forward, crate.centerPoint - eye.Position) < 20f,
            "the friend's eyes on the crate"
        );
        stage.Shot("friend-holds");
        stage.On(guest, () => stage.Shot("own-beam"));

        AsGuest(() =>
        {
            pilot.Release();
            pilot.LookAt(Seat.WithY(1.4f));
            pilot.Avatar.ChatMessageSend("hello over there");
        });
        var jaw = FriendsBody.playerAvatarTalkAnimation.objectToRotate;
        stage.WaitUntil(
            () => Quaternion.Angle(jaw.LocalRotation, Quaternion.Identity) > 12f,
            "the jaw to open",
            seconds: 3f
        );
        stage.Shot("friend-talks");

        pilot.WalkTo(new(0f, 0f, -2.5f));
        pilot.Grab(crate);
        pilot.LookAt(new Vector3(1.2f, 1.8f, -1f));
        stage.Run(1f);
        stage.Expect(FriendsBody.playerEyes.lookAtActive, "the friend to watch what the host lifts");
        stage.Shot("friend-looks");
        pilot.CarryTo(new(4f, 0.4f, -3f));
        pilot.Release();
    }

    private void CarryTheTumblingFriend()
    {
        AsGuest(() => stage.Tap(KeyCode.Q));
        pilot.WalkTo(new(0f, 0f, -2f));
        var place = new Vector3(-3f, 1f, -3f);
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

    private void RideTheCart()
    {
        var cart = stage.Put(Carts.Medium, new(0f, 0.35f, 2f)).Get<PhysGrabCart>();
        AsGuest(() =>
        {
            pilot.WalkTo(new(-1.4f, 0f, 2f), within: 0.2f);
            pilot.LookAt(new Vector3(0f, 1.4f, 2f));
            stage.Hold(KeyCode.Space, 0.1f);
            pilot.WalkTo(new(0f, 0f, 2f));
            pilot.LookAt(new Vector3(0f, 1.4f, -2f));
        });
        stage.WaitUntil(() => Friend.clientPhysRiding, "the guest to stand in the cart", seconds: 2f);

        pilot.WalkTo(new(0f, 0f, -0.3f));
        pilot.Grab(() => cart.cartGrabPoint.Position);
        pilot.WalkTo(new(0f, 0f, 4f));
        pilot.WalkTo(new(3f, 0f, 7f));
        stage.Shot("friend-rides");
        pilot.Release();
        stage.Run(0.5f);
        var parked = cart.Node.Position;
        stage.Expect(parked.Z > 6f, $"the loaded cart to follow its driver, not to stay at {parked:0.00}");
        AsGuest(() =>
            stage.Expect(pilot.DistanceTo(parked) < 0.8f, $"to have ridden along, not to be at {pilot.Feet:0.00}")
        );
        AsGuest(() =>
        {
            stage.Hold(KeyCode.Space, 0.1f);
            pilot.WalkTo(new(0f, 0f, 8f));
            pilot.WalkTo(new(-2f, 0f, 4f));
        });
    }

    private void ReviveTheFriend()
    {
        var volume = Node.Create("Extraction");
        (volume.Position, volume.Layer) = (Extraction, Layers.RoomVolume);
        volume.Box(new Vector3(2f)).IsTrigger = true;
        volume.Add(new RoomVolume { Extraction = true });

        pilot.WalkTo(new(1f, 0f, 4f));
        pilot.LookAt(FriendsChest);
        AsGuest(() => pilot.Avatar.playerHealth.Hurt(100, savingGrace: false));
        stage.Run(0.75f);
        stage.Shot("friend-dies");
        AsGuest(() =>
            stage.WaitUntil(
                () => SpectateCamera.instance != null && SpectateCamera.instance.player == Friend,
                "to follow the host"
            )
        );

        var head = Friend.playerDeathHead;
        pilot.WalkTo(head.Node.Position, within: 1.5f);
        pilot.Grab(head.physGrabObject);
        pilot.CarryTo(Extraction.WithY(0.5f));
        stage.Shot("head-carried");
        AsGuest(() =>
        {
            stage.Shot("spectating");
            stage.Expect(Camera.Main.Sees(new Bounds(FriendsChest, new(0.1f))), "the spectator to see the host");
        });
        pilot.Release();
        stage.WaitUntil(() => head.inExtractionPoint, seconds: 2f);

        // An extraction asks this of every head when it finishes.
        head.Revive();
        stage.Run(0.4f);
        stage.Shot("friend-revived");
        stage.Run(1.5f);
        AsGuest(() =>
        {
            stage.Expect(
                SpectateCamera.instance == null && pilot.Avatar.playerHealth.health == 1,
                "to be back with 1 health"
            );
            stage.Expect(Vector3.Distance(pilot.Eye, Extraction) < 1.2f, "to see from where the head lay");
        });
    }

    private void ShareHealth()
    {
        AsGuest(() => pilot.LookAt(Extraction + (Extraction - stage.On(host, () => pilot.Feet)).Flat));
        stage.Run(1f);
        pilot.Grab(() => Friend.healthGrab.Node.Position);
        stage.WaitUntil(() => Friend.playerHealth.health == 21, "two gifts of health", seconds: 3f);
        stage.Shot("health-shared");
        pilot.Release();
        stage.Expect(pilot.Avatar.playerHealth.health == 80, "the gifts to have cost 20");
    }
}
