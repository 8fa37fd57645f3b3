/*
 * Turns sight, noise, grabs, wounds and death into changes of the robe's state, and takes in what
 * the master sends to the peers. A sighting in a calm or searching state ends in Hunt, which names
 * the prey, switches the state and tells the peers whom it hunts. The remote calls at the end
 * write fields that the frame methods of EnemyRobe and EnemyRobeAnim read; the impulses among them
 * are cleared by the animator once taken.
 */
namespace Vosk.Game;

// What the template binds to the framework's events, and the calls that carry the master's word.
public sealed partial class EnemyRobe
{
    private const float GrabCooldown = 60f;

    public void OnSpawn() => SpawnInto(State.Spawn);

    public void OnVision()
    {
        if (enemy.CurrentState == EnemyState.Despawn)
        {
            return;
        }

        var seen = enemy.Vision.onVisionTriggeredPlayer;
        switch (currentState)
        {
            case State.Idle or State.Roam or State.Investigate or State.SeekPlayer:
                Hunt(seen);
                break;
            // A sighting tops the hunt's timer up to a second and leaves a longer one alone: 0.3
            // becomes 1, while 1.8, left from the 2 it enters with, stays.
            case State.TargetPlayer when seen == targetPlayer:
                stateTimer = MathF.Max(stateTimer, 1f);
                break;
            case State.LookUnderStart when seen == targetPlayer && !seen.isCrawling:
                UpdateState(State.TargetPlayer);
                break;
            case State.LookUnder when seen == targetPlayer:
                if (seen.isCrawling)
                {
                    // RotationLogic turns toward this position, so following him here keeps it
                    // facing a crawler who shifts about.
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
        if (CanIdleBreak())
        {
            agentDestination = noise;
            UpdateState(State.Investigate);
        }
        else if (currentState == State.SeekPlayer)
        {
            // A noise moves the goal of the search without restarting its 20 seconds.
            targetPosition = noise;
        }
    }

    public void OnGrabbed()
    {
        // The pattern fails on null as well as on a destroyed player, so Hunt gets one that still
        // exists.
        if (
            !KelmFunc.IsMasterClientOrSingleplayer()
            || grabAggroTimer > 0f
            || currentState != State.Leave
            || enemy.Vision.onVisionTriggeredPlayer is not { IsDestroyed: false } player
        )
        {
            return;
        }

        grabAggroTimer = GrabCooldown;
        Hunt(player);
    }

    public void OnHurt()
    {
        robeAnim.sfxHurt.Play(robeAnim.Node.Position);
        SwitchFrom(State.Leave, State.Idle);
    }

    public void OnDeath()
    {
        deathImpulse = true;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            enemy.EnemyParent.SpawnedTimerSet(0f);
        }
    }

    private void Hunt(PlayerAvatar player)
    {
        targetPlayer = player;
        UpdateState(State.TargetPlayer);
        Network.Call(To.All, TargetPlayerRPC, player.View.Id);
    }

    [Remote(From.Master)]
    private void UpdateOnScreenRPC(bool onScreen) => isOnScreen = onScreen;

    [Remote(From.Master)]
    private void AttackImpulseRPC() => attackImpulse = true;

    [Remote(From.Master)]
    private void LookUnderAttackImpulseRPC() => lookUnderAttackImpulse = true;

    [Remote(From.Master)]
    private void IdleBreakRPC() => idleBreakTrigger = true;
}
