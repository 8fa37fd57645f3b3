/*
 * Passes only on what the guest's copy of the monster goes through, while the host's copy serves
 * as the point both players walk to. Each frame of the run calls Watch, which steers both players
 * and then adds the guest's view to two trails and a flag. The checks at the end read those
 * records instead of the live state, so short phases still count once they are over.
 */
namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with the slow walker. Both walk up to it watching it: the guest sees it notice
/// them and come, raise its mace and bring it down, and the blow's pull and impact play on his own screen.
/// </summary>
public sealed class MonstersSlowWalkerRoom : Scenario
{
    private const float Patience = 120f;
    private const float Off = 6f;

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        var parent = LoneMonster.InRoom(stage, SlowWalkers.SlowWalker, "slow walker", Patience);
        var guest = stage.Peers[1];
        foreach (var peer in stage.Peers)
        {
            // Set on each peer in turn, so that neither player can be killed by the blow before
            // the guest has seen it through.
            stage.On(peer, () => pilot.Avatar.playerHealth.godMode = true);
        }

        var walker = parent.Enemy.Get<EnemySlowWalker>();
        var seen = stage.On(guest, () => Scene.Find<EnemyParent>().Enemy.Get<EnemySlowWalker>());
        var (states, blows, swung) = (
            new StateTrail<EnemySlowWalker.State>(),
            new List<SlowWalkerAttack.State>(),
            false
        );
        void Watch()
        {
            foreach (var peer in stage.Peers)
            {
                stage.On(peer, () =>
                    pilot.Pursue(walker.Node.Position.WithY(pilot.Feet.Y), Off, walker.enemy.CenterTransform.Position)
                );
            }

            stage.On(guest, () =>
            {
                states.Note(seen.currentState);

                var blow = seen.animator.slowWalkerAttack.currentState;
                // Logs changes only: frames reading Implosion, Implosion, Attack add two entries,
                // and the empty check guards the look at the last one.
                if (blows.Count == 0 || blows[^1] != blow)
                {
                    blows.Add(blow);
                }

                // Latched, since the clip may have ended by the time it is checked.
                swung |= seen.animator.Get<Animator>().CurrentState == "Attack";
            });
        }

        // Ends on the guest's record, not the host's state, so the delay between them is waited
        // out.
        var struck = stage.RunUntil(() => blows.Contains(SlowWalkerAttack.State.Attack), Patience, Watch);
        stage.Run(0.2f, Watch);
        stage.Focus(guest);
        stage.Shot("slow-walker-room-guest");
        stage.Focus(stage.Peers[0]);
        var (went, blown) = (string.Join(" > ", states), string.Join(" > ", blows));
        stage.Say($"the guest saw the slow walker go {went}, and its blow go {blown}");
        stage.Expect(states.Contains(EnemySlowWalker.State.Attack), $"the guest to see it swing, but it went {went}");
        stage.Expect(swung, "the guest to see the swing's clip play");
        stage.Expect(
            struck && blows.Contains(SlowWalkerAttack.State.Implosion),
            $"the guest to see the blow pull and go off, but it went {blown}"
        );
    }
}
