/*
 * Plays one Floater attack in a two-player room and checks it from both ends. The Floater itself
 * is read from the host's copy, while states, attack phases and tethers are read from the guest's
 * copy inside stage.On. Watch gathers all of this while the stage runs, and the checks at the end
 * read only what it stored, plus each player's final health. So the starting healths must be taken
 * before the first run, and Watch must be passed to each run whose events count.
 */
namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with the Floater, both standing together in a bare hall watching it. It comes for
/// them and attacks; the guest's copy follows the host's states, and the guest's own clips take its copy of the attack
/// through its hold and its smash, with a tether to each player it holds. Whoever it catches is lifted and hurt.
/// </summary>
public sealed class MonstersFloaterRoom : Scenario
{
    private const float Patience = 120f;
    /// <summary>
    /// Least rise of a player's eye above its height at the first Watch call that counts as being
    /// lifted.
    /// </summary>
    private const float Lifted = 0.5f;

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        var parent = LoneMonster.InRoom(stage, Floaters.Floater, "Floater", Patience, keepOut: false);
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        var floater = parent.Enemy.Get<EnemyFloater>();
        var (seen, attack) = stage.On(guest, () =>
        {
            var copy = Scene.Find<EnemyParent>().Enemy.Get<EnemyFloater>();
            return (copy, copy.enemy.EnemyParent.Node.Find<FloaterAttackLogic>(includeInactive: true));
        });
        parent.SpawnedTimerSet(900f);
        foreach (var peer in stage.Peers)
        {
            stage.On(peer, () => pilot.Avatar.playerHealth.health = 100);
        }

        var guestStates = new List<EnemyFloater.State>();
        var phases = new List<FloaterAttackLogic.FloaterAttackState>();
        var (tethered, redTether) = (false, false);
        var risen = new Dictionary<World, (float From, float Top)>();
        var healths = stage.Peers.ToDictionary(
            peer => peer,
            peer => stage.On(peer, () => pilot.Avatar.playerHealth.health)
        );
        void Watch()
        {
            foreach (var peer in stage.Peers)
            {
                stage.On(peer, () =>
                {
                    pilot.TurnToward(floater.enemy.CenterTransform.Position);
                    var eye = pilot.Eye.Y;
                    // The first call stores the eye height as both start and top; later calls
                    // raise only the top. An eye that starts at 1.5 and peaks at 2.1 has risen
                    // 0.6, which is over Lifted.
                    risen[peer] = risen.TryGetValue(peer, out var was)
                        ? (was.From, MathF.Max(was.Top, eye))
                        : (eye, eye);
                });
            }

            stage.On(guest, () =>
            {
                // A state is added only when it differs from the last one, so the list holds the
                // order of changes and not one entry per call.
                if (guestStates.Count == 0 || guestStates[^1] != seen.currentState)
                {
                    guestStates.Add(seen.currentState);
                }

                if (phases.Count == 0 || phases[^1] != attack.state)
                {
                    phases.Add(attack.state);
                }

                // Latched, so a tether seen in a single call still counts after it is gone.
                tethered |= attack.floaterLines.Any(line => line != null);
                redTether |= attack.floaterLines.Any(line => line != null && line.redMaterialSet);
            });
        }

        // The host's copy is also out of Attack before the attack begins, so the guest's record
        // has to show Attack before leaving it can end the wait.
        var attacked = stage.RunUntil(
            () =>
                guestStates.Contains(EnemyFloater.State.Attack)
                && !floater.currentState.Equals(EnemyFloater.State.Attack),
            Patience,
            Watch
        );
        stage.Run(2f, Watch);
        stage.Focus(guest);
        stage.Shot("floater-room-guest");
        stage.Focus(host);
        var hurt = stage
            .Peers.Where(peer => stage.On(peer, () => pilot.Avatar.playerHealth.health) < healths[peer])
            .ToList();
        var lifted = stage.Peers.Where(peer => risen[peer].Top - risen[peer].From > Lifted).ToList();
        stage.Say(
            $"on the guest the Floater went {string.Join(" > ", guestStates)}, its attack {string.Join(" > ", phases)}; lifted {lifted.Count}, hurt {hurt.Count} of the two"
        );
        stage.Expect(attacked, $"the Floater to attack, but the guest saw it go {string.Join(" > ", guestStates)}");
        // The joined text matches only if the three states follow each other directly; another
        // state in between fails the check.
        stage.Expect(
            string.Join(" > ", guestStates).Contains("ChargeAttack > DelayAttack > Attack"),
            "the guest to see the Floater charge, hold and smash in turn"
        );
        stage.Expect(
            string.Join(" > ", phases).Contains("levitate > stop > smash"),
            $"the guest's own clips to take its attack through its hold and smash, but it went {string.Join(" > ", phases)}"
        );
        stage.Expect(
            tethered && redTether,
            $"the guest to see a tether that turns red: tether {tethered}, red {redTether}"
        );
        stage.Expect(lifted.Count > 0, "the Floater to lift a player");
        // All is true for an empty list, hence the count. A player lifted but unhurt passes; one
        // hurt without being lifted fails.
        stage.Expect(
            hurt.Count > 0 && hurt.All(lifted.Contains),
            "the smash to hurt a player it lifted, and only such"
        );
    }
}
