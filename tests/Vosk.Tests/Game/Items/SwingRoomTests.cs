namespace Vosk.Tests;

/// <summary>A host swings a weapon in the beam at a guest who stands before him.</summary>
public sealed class SwingRoomTests
{
    private const float Apart = 1.4f;
    private const float FlickPixelsPerSecond = 7000f;

    // The knock of a body that strikes a player at the heaviest of its three break levels.
    private const float HeaviestKnock = 4f * 3f;

    public static TheoryData<Template, string, bool> Blows =>
        new()
        {
            { MeleeWeapons.BaseballBat, "open floor", false },
            { MeleeWeapons.BaseballBat, "back to a wall", false },
            { MeleeWeapons.BaseballBat, "open floor", true },
            { MeleeWeapons.BaseballBat, "back to a wall", true },
            { MeleeWeapons.BaseballBat, "in a corner", true },
            { MeleeWeapons.Sledgehammer, "open floor", false },
            { MeleeWeapons.Sledgehammer, "back to a wall", false },
            { MeleeWeapons.Sledgehammer, "in a corner", false },
        };

    public static TheoryData<Template> Weapons =>
        new() { MeleeWeapons.BaseballBat, MeleeWeapons.Sledgehammer, MeleeWeapons.Sword, MeleeWeapons.FryingPan };

    // The damage volume stays on for the whole of a swing, and on the struck player's own peer half a second more,
    // longer than its quarter-second cooldown. What keeps a swing to one strike is the blow itself: the weapon stops
    // and is frozen, and the player is thrown clear of it. (In a corner the bat's sweep, held out toward a wall,
    // missed him: its chop is tried there.)
    [Theory]
    [MemberData(nameof(Blows))]
    public void A_swing_strikes_the_player_it_meets_once(Template weapon, string place, bool chop)
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var (pilot, victim, melee) = Arm(room, weapon, place);

        // Each strike lands on the victim's own peer, and is counted against the host's swing it came in.
        var (swings, swinging) = (0, false);
        var strikesBySwing = new List<int>();
        stage.On(stage.Peers[1], () =>
            Network.Find<ItemMelee>(melee.View.Id)!.Node.Find<HurtCollider>(includeInactive: true)!.onImpactPlayer +=
                () => strikesBySwing.Add(swings)
        );
        Swing(stage, pilot, victim, place, chop, () =>
        {
            swings += melee.isSwinging && !swinging ? 1 : 0;
            swinging = melee.isSwinging;
        });

        Assert.NotEmpty(strikesBySwing);
        var most = strikesBySwing.GroupBy(swing => swing).Max(strikes => strikes.Count());
        Assert.True(most == 1, $"one swing of {swings} struck him {most} times");
    }

    // The volume throws him with its push, once. A weapon whose own body was pressed against him when the hit stopped
    // it dead also knocks him, as any body does that comes to a sharp stop on a player: that knock is the same for
    // every weapon, so a light one whose head touches him as it strikes may throw him further than a heavy one whose
    // broad volume reaches him first. Nothing else adds to the throw: not the weapon's mass, nor its speed, nor the
    // frames its volume stays on.
    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_swing_throws_the_player_by_its_push_and_at_most_one_knock(Template weapon)
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var (pilot, victim, melee) = Arm(room, weapon, "open floor");
        var body = victim.tumble.rb;
        var fastest = 0f;
        Swing(stage, pilot, victim, "open floor", chop: false, () =>
            fastest = MathF.Max(fastest, body.Velocity.Length())
        );

        var push = melee.Node.Find<HurtCollider>(includeInactive: true)!.playerTumbleForce;
        Assert.InRange(fastest, 0.8f * push / body.Mass, (push + HeaviestKnock) / body.Mass + 0.5f);
    }

    /// <summary>Stands the two apart, and puts the weapon in the host's beam.</summary>
    private static (Pilot Pilot, PlayerAvatar Victim, ItemMelee Melee) Arm(TestRoom room, Template weapon, string place)
    {
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var edge = BareLevel.Size / 2f - 0.5f;
        var victimAt = place switch
        {
            "open floor" => new Vector3(0f, 0f, Apart),
            "back to a wall" => new Vector3(0f, 0f, edge),
            _ => new Vector3(-edge, 0f, edge),
        };
        var facing = Facing(place);
        var hostAt = victimAt - facing * Apart;
        PlayerAvatar.instance.Spawn(hostAt, Quaternion.Look(facing));
        var victim = GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);
        victim.Spawn(victimAt, Quaternion.Look(-facing));
        stage.Run(1f);
        var melee = room.Put(weapon, hostAt + Quaternion.Look(facing) * new Vector3(0.3f, 0.3f, 0.8f)).Get<ItemMelee>();
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<ItemMelee>(melee.View.Id) != null));
        stage.Run(0.6f);
        pilot.Grab(melee.Get<PhysGrabObject>());
        stage.RunUntil(() => melee.spawnTimer <= 0f, 4f);
        stage.Run(0.8f);
        return (pilot, victim, melee);
    }

    private static Vector3 Facing(string place) =>
        place == "in a corner" ? new Vector3(-1f, 0f, 1f).Normalized : Vector3.Forward;

    /// <summary>
    /// He raises the weapon over the victim's head or holds it out to his side, and flicks his view down or across.
    /// </summary>
    private static void Swing(Stage stage, Pilot pilot, PlayerAvatar victim, string place, bool chop, Action eachFrame)
    {
        var center = victim.Node.Position + Vector3.Up;
        var wound = chop ? Vector3.Up * 1.2f : Vector3.Cross(Vector3.Up, Facing(place)) * 1.5f;
        stage.RunUntil(
            () => Vector3.Angle(Camera.Main.Node.Forward, center + wound - pilot.Eye) < 5f,
            3f,
            () => pilot.TurnToward(center + wound)
        );
        stage.Run(0.3f);
        var flick = FlickPixelsPerSecond * stage.FrameSeconds;
        stage.Run(0.35f, () =>
        {
            stage.Hands.MoveMouse(chop ? new Vector2(0f, -flick) : new Vector2(-flick, 0f));
            eachFrame();
        });
        stage.Run(2f, eachFrame);
    }
}
