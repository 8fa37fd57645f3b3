/*
 * Turns the runner's sight, noise, grab, hurt and death events into state changes and effects. A
 * sighting in a calm or searching state picks the prey and starts a notice or a sneak; later
 * sightings of that same player renew the timer or steer the look under cover. Noise and grabs are
 * acted on by the master alone, and a new target is sent to all peers by its view id.
 */
namespace Vosk.Game;

// What the template binds to the framework's events.
public sealed partial class EnemyRunner
{
    public void OnSpawn() => SpawnInto(State.Spawn);

    public void OnVision()
    {
        if (enemy.CurrentState == EnemyState.Despawn)
        {
            return;
        }

        var seen = enemy.Vision.onVisionTriggeredPlayer;
        var same = seen == playerTarget;
        switch (currentState)
        {
            case State.Idle or State.Roam or State.Investigate or State.SeekPlayer:
                playerTarget = seen;
                // Chosen by whether a screen shows it at that moment: Notice when one does, Sneak
                // when none does.
                UpdateState(enemy.OnScreen.OnScreenAny ? State.Notice : State.Sneak);
                Network.Call(To.All, TargetPlayerRPC, seen.View.Id);
                break;
            case State.Sneak or State.AttackPlayer or State.AttackPlayerOver when same:
                // Set outright on each sighting, so the count starts over from the last one.
                stateTimer = SightSeconds;
                break;
            case State.LookUnderStart when same && !seen.isCrawling:
                UpdateState(State.AttackPlayer);
                break;
            case State.LookUnder when same:
                if (seen.isCrawling)
                {
                    lookUnderPosition = seen.Node.Position;
                }
                else
                {
                    UpdateState(State.LookUnderStop);
                }

                break;
        }
    }

    public void OnInvestigate()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        var noise = enemy.StateInvestigate.onInvestigateTriggeredPosition;
        if (currentState is State.Idle or State.Roam or State.Investigate)
        {
            agentDestination = noise;
            UpdateState(State.Investigate);
        }
        else if (currentState == State.SeekPlayer)
        {
            // Already searching, it keeps its state and changes only where it is heading.
            targetPosition = noise;
        }
    }

    public void OnHurt()
    {
        animator.SfxHurt();
        SwitchFrom(State.Leave, State.Idle);
    }

    public void OnDeath()
    {
        EnemyEffects.DieInPieces(
            enemy,
            Node.Position,
            animator.SfxDeath,
            hayParticlesBig,
            hayParticlesSmall,
            bitsParticlesFar,
            bitsParticlesShort
        );
    }

    /// <summary>Caught as it runs off, it turns on the one it last saw, whoever holds it.</summary>
    public void OnGrabbed()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || currentState != State.Leave)
        {
            return;
        }

        playerTarget = enemy.Vision.onVisionTriggeredPlayer;
        KelmLogger.LogBrenk("OnGrabbed: " + playerTarget?.Node.Name);
        UpdateState(State.Notice);
        // With no player seen yet it still goes to Notice, but there is no view id to send.
        if (playerTarget != null)
        {
            Network.Call(To.All, TargetPlayerRPC, playerTarget.View.Id);
        }
    }
}
