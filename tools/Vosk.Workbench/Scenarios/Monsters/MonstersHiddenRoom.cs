namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with the Hidden in a bare hall. The guest walks up to it; the host's Hidden, which
/// decides, picks him up and carries him off, and on the guest's own screen the Hidden holds him as its target, goes
/// through the same states and keeps him tumbling while it carries him away.
/// </summary>
public sealed class MonstersHiddenRoom : Scenario
{
    private const float Patience = 120f;
    private const float InFront = 2.5f;

    private Stage stage = null!;
    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        pilot = new Pilot(stage);
        var parent = LoneMonster.InRoom(stage, Hiddens.Hidden, "Hidden", Patience);
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        var hidden = parent.Enemy.Get<EnemyHidden>();
        var seen = stage.On(guest, () => Network.Find<EnemyHidden>(hidden.View.Id))!;
        var guestAvatar = stage.On(guest, () => pilot.Avatar);
        var hostsGuest = Network.Find<PlayerAvatar>(stage.On(guest, () => guestAvatar.View.Id));

        var went = new StateTrail<EnemyHidden.State>();
        void Note()
        {
            var state = stage.On(guest, () => seen.currentState);
            went.Note(state);
        }

        // The host keeps to his corner; the guest walks up to it.
        var picked = stage.RunUntil(
            () => hidden.IsHolding,
            Patience,
            () =>
            {
                Note();
                stage.On(guest, () =>
                {
                    var at = seen.Node.Position;
                    pilot.Pursue(at.WithY(pilot.Feet.Y), InFront, seen.enemy.CenterTransform.Position);
                });
            }
        );
        stage.On(guest, pilot.Halt);
        stage.Expect(picked, $"the Hidden to pick the guest up, but the guest saw it go {string.Join(" > ", went)}");
        stage.Expect(hidden.playerTarget == hostsGuest, "the host's Hidden to go for the guest");

        var from = stage.On(guest, () => guestAvatar.Node.Position);
        var (heldFrames, tumbling, targeted) = (0, 0, 0);
        stage.RunUntil(
            () => hidden.currentState == EnemyHidden.State.PlayerReleaseWait,
            Patience / 4f,
            () =>
            {
                Note();
                stage.On(guest, () =>
                {
                    if (!seen.IsHolding)
                    {
                        return;
                    }

                    heldFrames++;
                    tumbling += guestAvatar.tumble.isTumbling ? 1 : 0;
                    targeted += seen.playerTarget == guestAvatar ? 1 : 0;
                });
            }
        );
        var carried = stage.On(guest, () => Vector3.Distance(from, guestAvatar.Node.Position));
        stage.Say(
            $"on the guest's screen the Hidden went {string.Join(" > ", went)}; held for {heldFrames} frames, tumbling in {tumbling}, his the target in {targeted}; carried {carried:0.0} m"
        );
        stage.Expect(heldFrames > 30, "the guest to see himself held by the Hidden");
        stage.Expect(targeted == heldFrames, "the guest's Hidden to hold him as its target all the while");
        stage.Expect(tumbling >= heldFrames - 10, "the carried guest to tumble while he is held");
        stage.Expect(carried > 3f, $"the Hidden to carry the guest away, not {carried:0.0} m");
        stage.Expect(went.Contains(EnemyHidden.State.PlayerMove), "the guest to see the Hidden carry him");
        stage.Focus(host);
    }
}
