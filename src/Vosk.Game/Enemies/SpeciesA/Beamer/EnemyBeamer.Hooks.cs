/*
 * Turns sightings, noises, hurts and death into state changes and effects. OnVision is the way
 * into an attack: on the master it picks a kick, the beam or a chase, stores the target, and
 * leaves RunState to carry it out. Death bypasses the state machine and despawns the enemy
 * directly.
 */
namespace Vosk.Game;

// What the template binds to the framework's events.
public sealed partial class EnemyBeamer
{
    private const float KickReach = 2.5f;
    private const float KickHeight = 1f;

    public void OnSpawn() => SpawnInto(State.Spawn);

    public void OnVision()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || enemy.IsJumping)
        {
            return;
        }

        var player = enemy.Vision.onVisionTriggeredPlayer;
        if (currentState is State.Idle or State.Roam or State.Investigate or State.Seek or State.Leave)
        {
            playerTarget = player;
            // Both limits must hold: a player 2 m away but 1.5 m higher up is not kicked, and gets
            // the beam or the chase instead.
            if (
                player != null
                && Vector3.Distance(player.Node.Position, Node.Position) < KickReach
                && MathF.Abs(player.Node.Position.Y - Node.Position.Y) < KickHeight
            )
            {
                meleeTarget = player.Node.Position;
                meleePlayer = true;
                UpdateState(State.MeleeStart);
            }
            else if (laserCooldown <= 0f)
            {
                // LaserLogic holds the cooldown at 3 seconds during the sweep and runs it down
                // only outside the three attack states, so a sighting soon after a sweep leads to
                // a chase.
                UpdateState(State.AttackStart);
            }
            else
            {
                seekDestination = player!.Node.Position;
                UpdateState(State.Seek);
            }

            if (KelmFunc.IsMultiplayer() && player != null)
            {
                // The other peers need the target too, since VerticalAimLogic runs on each of them
                // and points the nose at his eyes.
                Network.Call(To.All, TargetPlayerRPC, player.View.Id);
            }
        }
        else if (IsAttacking && player == playerTarget)
        {
            // The chase after the sweep goes to where he was seen last.
            seekDestination = player.Node.Position;
        }
    }

    public void OnInvestigate()
    {
        if (TakesNoise)
        {
            FollowNoise(State.Investigate);
        }
    }

    public void OnHurt()
    {
        anim.Hurt();
        SwitchFrom(State.Leave, State.Idle);
    }

    public void OnDeath()
    {
        anim.Death();
        var center = enemy.CenterTransform.Position;
        EnemyEffects.Shake(center, 3f, 3f, near: 3f, far: 10f, time: 0.5f, impactTime: 0.05f);
        foreach (
            var (particles, at) in (ReadOnlySpan<(ParticleSystem, Vector3)>)
                [
                    (particleDeathSmoke, center),
                    (particleDeathBody, center),
                    (particleDeathNose, laserStartTransform.Position),
                    (particleDeathHat, hatTransform.Position),
                ]
        )
        {
            // Moved before it plays, so that each burst comes from where that part of the body is
            // at the moment of death.
            particles.Node.Position = at;
            particles.Play();
        }

        enemy.EnemyParent.Despawn();
    }

    /// <summary>
    /// Goes to the others only, so the peer that calls MeleeTrigger has to set its own
    /// meleeImpulse.
    /// </summary>
    [Remote(From.Master)]
    private void MeleeTriggerRPC() => anim.meleeImpulse = true;

    /// <summary>Tells the other peers' companions to kick.</summary>
    public void MeleeTrigger() => Network.Call(To.Others, MeleeTriggerRPC);
}
