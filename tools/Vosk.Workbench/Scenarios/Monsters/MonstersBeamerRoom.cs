namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with the Beamer. Both stand off and watch it; when it sweeps one of them the guest
/// sees the same beam, its end eased along close behind the host's, and when both walk up to it the guest sees its kick.
/// </summary>
public sealed class MonstersBeamerRoom : Scenario
{
    private const float Patience = 120f;
    private const float Off = 6f;

    // The guest's end of the beam follows the host's a little behind, so it is held to where the host's end was lately.
    private const float BeamLag = 0.6f;
    private const float Lately = 0.4f;

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        var parent = LoneMonster.InRoom(stage, Beamers.Beamer, "Beamer", Patience);
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        foreach (var peer in stage.Peers)
        {
            stage.On(peer, () => pilot.Avatar.playerHealth.godMode = true);
        }

        var beamer = parent.Enemy.Get<EnemyBeamer>();
        var seen = stage.On(guest, () => Scene.Find<EnemyParent>().Enemy.Get<EnemyBeamer>());
        var guestStates = new List<EnemyBeamer.State>();
        var (beamFrames, lagSum, lagMost, guestKick) = (0, 0f, 0f, false);
        var ends = new Queue<(float Time, Vector3 End)>();
        void Watch(float within)
        {
            foreach (var peer in stage.Peers)
            {
                stage.On(peer, () =>
                    pilot.Pursue(
                        beamer.Node.Position.WithY(pilot.Feet.Y),
                        within,
                        beamer.enemy.CenterTransform.Position
                    )
                );
            }

            if (beamer.laser.enableLaser.Active)
            {
                ends.Enqueue((stage.Seconds, beamer.hitPositionSmooth));
            }

            while (ends.Count > 0 && ends.Peek().Time < stage.Seconds - Lately)
            {
                ends.Dequeue();
            }

            stage.On(guest, () =>
            {
                if (guestStates.Count == 0 || guestStates[^1] != seen.currentState)
                {
                    guestStates.Add(seen.currentState);
                }

                if (seen.currentState == EnemyBeamer.State.Attack && seen.laser.enableLaser.Active && ends.Count > 0)
                {
                    var lag = ends.Min(end => Vector3.Distance(seen.hitPositionSmooth, end.End));
                    (beamFrames, lagSum, lagMost) = (beamFrames + 1, lagSum + lag, MathF.Max(lagMost, lag));
                }

                guestKick |=
                    seen.Node.Parent!.Find<Animator>(includeInactive: true) is { } animator
                    && animator.CurrentState == "Melee";
            });
        }

        var swept = stage.RunUntil(() => guestStates.Contains(EnemyBeamer.State.AttackEnd), Patience, () => Watch(Off));
        stage.Focus(guest);
        stage.Shot("beamer-room-guest");
        stage.Focus(host);
        var kicked = stage.RunUntil(() => guestKick, Patience, () => Watch(1.2f));
        var went = string.Join(" > ", guestStates);
        stage.Say(
            $"the guest saw the Beamer go {went}; its beam for {beamFrames} frames, its end {(beamFrames > 0 ? lagSum / beamFrames : 0f):0.00} m from the host's lately on average and {lagMost:0.00} m at most"
        );
        stage.Expect(swept, $"the guest to see the Beamer sweep, but it went {went}");
        stage.Expect(beamFrames > 10, "the guest to see the beam during the sweep");
        stage.Expect(lagSum / Math.Max(beamFrames, 1) < BeamLag, "the guest's beam to end close to the host's");
        stage.Expect(kicked, $"the guest to see the Beamer kick, but it went {went}");
    }
}
