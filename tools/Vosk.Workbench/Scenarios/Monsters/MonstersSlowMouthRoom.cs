namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with the slow mouth in a bare hall. The guest walks up to it; the host's mouth,
/// which decides, flies onto his face. On the guest's own screen its jaws close round his view; on the host's screen
/// they sit on the guest's head. When it lets go the guest is thrown into a tumble and both mouths are gone.
/// </summary>
public sealed class MonstersSlowMouthRoom : Scenario
{
    private const float Patience = 240f;
    private const float LongestLatch = 120f;

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        var parent = LoneMonster.InRoom(stage, SlowMouths.SlowMouth, "slow mouth", Patience);
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        var mouth = parent.Enemy.Get<EnemySlowMouth>();
        var seen = stage.On(guest, () => Network.Find<EnemySlowMouth>(mouth.View.Id))!;
        var guestAvatar = stage.On(guest, () => pilot.Avatar);
        var hostsGuest = Network.Find<PlayerAvatar>(stage.On(guest, () => guestAvatar.View.Id))!;

        var went = new StateTrail<EnemySlowMouth.State>();
        void Note()
        {
            var state = stage.On(guest, () => seen.currentState);
            went.Note(state);
        }

        string Went() => string.Join(" > ", went);

        // The host keeps to his corner; the guest walks up to it.
        var latched = stage.RunUntil(
            () => mouth.currentState == EnemySlowMouth.State.Attached,
            Patience,
            () =>
            {
                Note();
                stage.On(guest, () =>
                {
                    var at = seen.Node.Position;
                    pilot.Pursue(at.WithY(pilot.Feet.Y), 1f, seen.centerTransform.Position);
                });
            }
        );
        stage.On(guest, pilot.Halt);
        stage.Expect(latched, $"the host's slow mouth to latch on, but the guest saw it go {Went()}");
        stage.Expect(mouth.playerTarget == hostsGuest, "the host's slow mouth to go for the guest");

        stage.Run(1.5f, Note);
        var inView = stage.On(guest, () =>
            guestAvatar.localCameraTransform.Find<EnemySlowMouthCameraVisuals>() != null
        );
        var onHead = hostsGuest.playerAvatarVisuals.Node.Find<EnemySlowMouthPlayerAvatarAttached>() != null;
        var hiddenThere = stage.On(guest, () => !seen.enemySlowMouthAnim.Node.Active);
        stage.Focus(guest);
        stage.Shot("slow-mouth-room-guest-view");
        stage.Focus(host);

        // The host walks over for a look at the guest's face.
        Vector3 GuestsFace() => hostsGuest.playerAvatarVisuals.attachPointJawTop.Position;
        stage.RunUntil(
            () => pilot.DistanceTo(GuestsFace()) < 1.6f,
            8f,
            () => pilot.Pursue(GuestsFace(), 1.4f, GuestsFace())
        );
        pilot.Halt();
        stage.Run(0.4f, () => pilot.TurnToward(GuestsFace()));
        stage.Shot("slow-mouth-room-host-sees-jaws");
        stage.Say(
            $"in the guest's view: {inView}; on his head for the host: {onHead}; body hidden for the guest: {hiddenThere}"
        );
        stage.Expect(inView, "the guest to see the mouth's jaws close round his own view");
        stage.Expect(onHead, "the host to see the mouth's jaws on the guest's head");
        stage.Expect(hiddenThere, "the guest to see the mouth's own body vanish while it is on his face");

        var tumbled = false;
        var let = stage.RunUntil(
            () => mouth.currentState is EnemySlowMouth.State.Leave or EnemySlowMouth.State.Despawn,
            LongestLatch,
            () =>
            {
                Note();
                tumbled |= stage.On(guest, () => guestAvatar.isTumbling);
            }
        );
        // The jaws on his head shrink away over a second or so after it has let go.
        stage.Run(3f, () =>
        {
            Note();
            tumbled |= stage.On(guest, () => guestAvatar.isTumbling);
        });
        var viewGone = stage.On(guest, () =>
            guestAvatar.localCameraTransform.Find<EnemySlowMouthCameraVisuals>() == null
        );
        var headGone = hostsGuest.playerAvatarVisuals.Node.Find<EnemySlowMouthPlayerAvatarAttached>() == null;
        stage.Say($"on the guest's screen the slow mouth went {Went()}");
        stage.Expect(
            let && mouth.currentState == EnemySlowMouth.State.Leave,
            $"the slow mouth to let go and leave, not {mouth.currentState}"
        );
        stage.Expect(
            went.Count(state => state == EnemySlowMouth.State.Detach) == 1,
            $"the guest to see the mouth come off once, through its detach, but it went {Went()}"
        );
        stage.Expect(tumbled, "the guest to be thrown into a tumble as it lets go");
        stage.Expect(viewGone && headGone, "both mouths on the guest's face to go once it lets go");
    }
}
