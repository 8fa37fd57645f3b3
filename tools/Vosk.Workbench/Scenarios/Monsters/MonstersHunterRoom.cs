namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with the hunter in a bare hall. The guest walks up to it and makes a noise at his
/// feet until it hits him; the host's hunter, which decides, aims and fires, and on the guest's own screen the hunter goes through the
/// same states, raises its gun toward him, draws the tracer and flashes, and the shot hurts him.
/// </summary>
public sealed class MonstersHunterRoom : Scenario
{
    private const float Patience = 120f;
    private const float Standoff = 6f;

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        var parent = LoneMonster.InRoom(stage, Hunters.Hunter, "hunter", Patience);
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        var hunter = parent.Enemy.Get<EnemyHunter>();
        var seen = stage.On(guest, () => Network.Find<EnemyHunter>(hunter.View.Id))!;
        var guestAvatar = stage.On(guest, () => pilot.Avatar);
        var hostsGuest = Network.Find<PlayerAvatar>(stage.On(guest, () => guestAvatar.View.Id))!;

        var went = new StateTrail<EnemyHunter.State>();
        void Note()
        {
            var state = stage.On(guest, () => seen.currentState);
            went.Note(state);
        }

        stage.RunUntil(
            () =>
                Vector3.Distance(hostsGuest.Node.Position, hunter.Node.Position) < Standoff + 1f
                && hunter.currentState is EnemyHunter.State.Idle or EnemyHunter.State.Roam
                && hunter.enemy.Rigidbody.timeSinceStun > 1.5f,
            Patience,
            () =>
            {
                Note();
                stage.On(guest, () => pilot.Pursue(seen.Node.Position, Standoff, seen.enemy.CenterTransform.Position));
            }
        );
        stage.On(guest, pilot.Halt);
        var before = stage.On(guest, () => guestAvatar.playerHealth.health);
        var (traced, flashed, pitched) = (false, false, false);
        var hurt = stage.RunUntil(
            () => stage.On(guest, () => guestAvatar.playerHealth.health < before),
            40f,
            () =>
            {
                Note();

                // He keeps making noise; a shot may miss, but a volley should not.
                var listening =
                    hunter.currentState
                    is EnemyHunter.State.Idle
                        or EnemyHunter.State.Roam
                        or EnemyHunter.State.ShootEnd;
                if (listening && !hunter.stateImpulse && hunter.shotsFired < hunter.shotsFiredMax)
                {
                    KelmFunc.EnemyInvestigate(hostsGuest.Node.Position + Vector3.Up * 0.2f, 30f);
                }

                stage.On(guest, () =>
                {
                    pilot.TurnToward(seen.enemy.CenterTransform.Position);
                    traced |= seen.lineRendererActive && seen.lineRenderer.Node.IsLive;
                    flashed |= seen.enemyHunterAlwaysActive.shootEffectActive;
                    pitched |= seen.investigateAimVertical != Quaternion.Identity;
                });
            }
        );
        stage.Run(0.5f, Note);
        var after = stage.On(guest, () => guestAvatar.playerHealth.health);
        stage.Say(
            $"on the guest's screen the hunter went {string.Join(" > ", went)}; tracer {traced}, flash {flashed}, pitch sent {pitched}; his health {before} > {after}"
        );
        stage.Expect(went.Contains(EnemyHunter.State.Aim), "the guest to see the hunter aim");
        stage.Expect(went.Contains(EnemyHunter.State.Shoot), "the guest to see the hunter shoot");
        stage.Expect(traced, "the guest to see the shot's tracer");
        stage.Expect(flashed, "the guest to see the muzzle flash");
        stage.Expect(pitched, "the guest's hunter to be sent the pitch of its gun");
        stage.Expect(hurt, "the shot to hurt the guest who made the noise");
        stage.Focus(host);
    }
}
