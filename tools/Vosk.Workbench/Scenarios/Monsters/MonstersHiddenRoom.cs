namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with the Hidden in a bare hall. The Hidden comes out blind, wherever it likes, even
/// at the host's feet; while it is, the host goes off to the corner farthest from it and the guest walks up to it.
/// Once it sees again, the host's Hidden, which decides, picks the guest up and carries him off, and on the guest's
/// own screen the Hidden holds him as its target, goes through the same states and keeps him tumbling while it
/// carries him away.
/// </summary>
public sealed class MonstersHiddenRoom : Scenario
{
    private const float Patience = 120f;
    private const float InFront = 2.5f;
    private const float Margin = 1.5f;

    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        pilot = new Pilot(stage);
        stage.BeginRoom(2, BareLevel.Preset, delay: 0.1f, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(Hiddens.Hidden);
            EnemyDirector.instance.debugNoVision = true;
        });
        stage.WaitForPlay();
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the Hidden to spawn", Patience);
        parent.SpawnedTimerSet(LoneMonster.Stay);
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

        // While it is blind the host keeps out of its sight, in the corner farthest from it, and the guest walks up.
        var sight = hidden.enemy.Vision.VisionDistance;
        var corner = FarCorner(hidden.Node.Position);
        var placed = stage.RunUntil(
            () =>
                Vector3.Distance(hidden.Node.Position, stage.On(host, () => pilot.Feet)) > sight + Margin
                && stage.On(guest, () => pilot.DistanceTo(seen.Node.Position)) < InFront + Margin,
            Patience,
            () =>
            {
                Note();
                if (Vector3.Distance(hidden.Node.Position, corner) < sight + Margin)
                {
                    corner = FarCorner(hidden.Node.Position);
                }

                stage.On(host, () => pilot.Close(corner.WithY(pilot.Feet.Y), 0.3f));
                stage.On(guest, () =>
                {
                    var at = seen.Node.Position;
                    pilot.Pursue(at.WithY(pilot.Feet.Y), InFront, seen.enemy.CenterTransform.Position);
                });
            }
        );
        stage.On(host, pilot.Halt);
        stage.Expect(placed, "the host to keep out of the blind Hidden's sight while the guest walks up to it");
        EnemyDirector.instance.debugNoVision = false;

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

    private static Vector3 FarCorner(Vector3 from)
    {
        var reach = BareLevel.Size / 2f - Margin;
        Vector3[] corners =
        [
            new(reach, 0f, reach),
            new(-reach, 0f, reach),
            new(reach, 0f, -reach),
            new(-reach, 0f, -reach),
        ];
        return corners.MaxBy(corner => Vector3.Distance(corner, from.WithY(0f)));
    }
}
