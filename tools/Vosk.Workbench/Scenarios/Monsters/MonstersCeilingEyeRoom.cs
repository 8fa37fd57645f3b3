namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with the ceiling eye: both see it open on the same spot of the ceiling. The host
/// keeps behind a screen while the guest walks in under it and is held; on his own screen there are no beams, and the stare burns his health, while the
/// host sees two beams run from the eye down to the guest's pupils. Once the guest ducks behind a screen the beams
/// fade on the host's screen too.
/// </summary>
public sealed class MonstersCeilingEyeRoom : Scenario
{
    private const float Patience = 120f;
    private const float SameSpot = 0.05f;

    // A beam is whole at 0.2 wide, and fades in at twice the frame time's share of the rest.
    private const float Shown = 0.15f;
    private const float ShowsWithin = 2f;

    // The beam's far end is drawn on the pupil it follows.
    private const float OnPupil = 0.05f;

    private const float ScreenOut = 4.5f;
    private const float HideOut = 6f;
    private const float Lane = 2.5f;
    private static readonly Vector3 ScreenSize = new(3f, 3.5f, 0.3f);

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        // It stays blind until the two have taken their places.
        stage.BeginRoom(2, BareLevel.Preset, delay: 0.1f, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(CeilingEyes.CeilingEye);
            EnemyDirector.instance.debugNoVision = true;
        });
        stage.WaitForPlay();
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        var parent = Scene.Find<EnemyParent>();
        var eye = parent.Enemy.Get<EnemyCeilingEye>();
        stage.RunUntil(() => parent.Spawned && eye.currentState == EnemyCeilingEye.State.Idle, Patience);
        stage.Say(
            $"the eye is {(parent.Spawned ? "out" : "away")}, in {eye.currentState}, {eye.Node.Position.Y:0.00} m up"
        );
        stage.Expect(parent.Spawned && eye.currentState == EnemyCeilingEye.State.Idle, "the eye to open");
        parent.SpawnedTimerSet(900f);
        var seen = stage.On(guest, () => Network.Find<EnemyCeilingEye>(eye.View.Id))!;
        var apart = Vector3.Distance(stage.On(guest, () => seen.Node.Position), eye.Node.Position);
        stage.Say(
            $"the eye opened {eye.Node.Position.Y:0.00} m up; the guest sees it {apart:0.000} m from there, at {stage.On(guest, () => seen.Node.Position):0.00} against {eye.Node.Position:0.00}"
        );
        stage.Expect(apart < SameSpot, "the guest to see the eye where the host does");

        Vector3 Center() => eye.enemy.CenterTransform.Position;
        var below = Center().WithY(0f);
        var outward = below.Flat.Length() > 1f ? -below.Flat.Normalized : Vector3.Right;
        var across = Vector3.Cross(Vector3.Up, outward);
        var hide = below + outward * HideOut;

        // Round the screen, not through it: across to a side lane, along the lane, and in to the spot.
        void Round(World peer, Vector3 spot, float lane)
        {
            var feet = stage.On(peer, () => pilot.Feet);
            var side = across * lane;
            var along = Vector3.Dot(feet - below, outward);
            WalkTo(stage, pilot, peer, below + outward * along + side);
            WalkTo(stage, pilot, peer, below + outward * Vector3.Dot(spot - below, outward) + side);
            WalkTo(stage, pilot, peer, spot);
        }

        Screen(host, guest, stage, below + outward * ScreenOut, outward);

        // While it is blind the host takes cover behind the screen and the guest stands off on the other side.
        Round(host, hide, Lane);
        Round(guest, below - across * 3f, -Lane);
        EnemyDirector.instance.debugNoVision = false;
        var guestAvatar = stage.On(guest, () => pilot.Avatar);
        var locked = stage.RunUntil(
            () => eye.currentState == EnemyCeilingEye.State.HasTarget,
            Patience,
            () => stage.On(guest, () => pilot.Pursue(below.WithY(pilot.Feet.Y), 2f, Center()))
        );
        stage.On(guest, pilot.Halt);
        var hostFeet = stage.On(host, () => pilot.Feet);
        var guestFeet = stage.On(guest, () => pilot.Feet);
        stage.Say(
            $"the eye below {below:0.0} holds {eye.targetPlayer?.View.Id} (guest {guestAvatar.View.Id}); the host is at {hostFeet:0.0}, the guest at {guestFeet:0.0}"
        );
        stage.Expect(locked, $"the eye to hold the guest walking in under it, but it is in {eye.currentState}");
        stage.Expect(eye.targetPlayer?.View.Id == guestAvatar.View.Id, "the eye to hold the guest");
        var told = stage.RunUntil(
            () =>
                stage.On(guest, () =>
                    seen.targetPlayer == pilot.Avatar && seen.currentState == EnemyCeilingEye.State.HasTarget
                ),
            1f
        );
        stage.Expect(told, "the guest's copy of the eye to know that it holds him");

        // The host steps out beside the screen, where he sees the guest held.
        WalkTo(stage, pilot, host, hide + across * (Lane + 1f));
        // The host turns to watch; the beams grow to their full width on his screen and end on the guest's pupils.
        var hostBeam = eye.eyeBeamLeft.Get<LineRenderer>();
        var widest = 0f;
        stage.RunUntil(
            () => false,
            ShowsWithin,
            () =>
            {
                stage.On(host, () =>
                    pilot.TurnToward(stage.On(guest, () => pilot.Avatar.PlayerVisionTarget.VisionTransform.Position))
                );
                widest = MathF.Max(widest, hostBeam.StartWidth * hostBeam.WidthMultiplier);
            }
        );
        stage.On(host, () => stage.Shot("ceiling-eye-beams-seen-by-host"));
        var pupil = stage
            .On(host, () => GameDirector.instance.PlayerList.First(player => !player.isLocal))
            .playerAvatarVisuals.playerEyes.pupilLeft.Position;
        var end = hostBeam.Points[^1];
        var guestBeamShown = stage.On(guest, () => !seen.eyeBeamLeft.outro || !seen.eyeBeamRight.outro);
        var health = stage.On(guest, () => pilot.Avatar.playerHealth.health);
        stage.Say(
            $"on the host's screen the beam is {widest:0.000} wide and ends {Vector3.Distance(end, pupil):0.000} m from the guest's pupil; the guest's health is {health}"
        );
        stage.Expect(widest > Shown, $"the host to see the beam, but it is {widest:0.000} wide");
        stage.Expect(Vector3.Distance(end, pupil) < OnPupil, "the host's beam to end on the guest's pupil");
        stage.Expect(!guestBeamShown, "the held guest to see no beams of his own");

        var burning = stage.RunUntil(() => stage.On(guest, () => pilot.Avatar.playerHealth.health) < health, 3f);
        stage.Expect(burning, "the stare to burn the held guest");

        // The guest ducks behind the screen too; the lock breaks and the host's beams fade.
        // Both take cover behind the screen, side by side, so that it sees neither.
        WalkTo(stage, pilot, host, hide + across * 0.7f);
        Round(guest, hide - across * 0.7f, -Lane);

        var lost = stage.RunUntil(() => eye.currentState != EnemyCeilingEye.State.HasTarget, 3f);
        stage.RunUntil(() => false, 1.5f);
        var left = hostBeam.StartWidth * hostBeam.WidthMultiplier;
        stage.Say($"the guest hid; the eye went to {eye.currentState} and the host's beam is {left:0.000} wide");
        stage.Expect(lost, $"the lock to break once the guest hides, but it is in {eye.currentState}");
        stage.Expect(left < 0.02f, "the host's beams to fade once the lock breaks");
    }

    private static void WalkTo(Stage stage, Pilot pilot, World peer, Vector3 spot)
    {
        var there = stage.RunUntil(
            () => stage.On(peer, () => pilot.DistanceTo(spot) < 0.4f),
            15f,
            () => stage.On(peer, () => pilot.Close(spot.WithY(pilot.Feet.Y), 0.3f))
        );
        stage.On(peer, pilot.Halt);
        stage.Expect(there, $"a player to reach {spot:0.0}, but he is at {stage.On(peer, () => pilot.Feet):0.0}");
    }

    private static void Screen(World host, World guest, Stage stage, Vector3 foot, Vector3 facing)
    {
        foreach (var peer in new[] { host, guest })
        {
            stage.On(peer, () =>
            {
                var screen = Node.Create("Screen");
                screen.Position = foot + Vector3.Up * ScreenSize.Y / 2f;
                screen.Rotation = Quaternion.Look(facing, Vector3.Up);
                screen.Draw(Shape.Box(ScreenSize), Finish.Planks);
                screen.Box(ScreenSize);
            });
        }
    }
}
