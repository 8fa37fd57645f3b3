/*
 * Turns the framework's events into state changes of the walker. Sight, noise and a grab look at
 * the current state first and react only in those that allow it, by choosing a player or a place
 * and then calling UpdateState, which acts on the master alone. The states themselves run in the
 * class's frame code, so a handler picks the next state and leaves the work to it. Death goes
 * straight to the effects and picks no state.
 */
namespace Vosk.Game;

// What the template binds to the framework's events, and the calls that carry the master's word.
public sealed partial class EnemySlowWalker
{
    /// <summary>
    /// OnGrabbed only asks whether the timer is above zero, so any positive value would block later
    /// grabs.
    /// </summary>
    private const float GrabAggroSeconds = 60f;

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
            case State.Idle or State.Roam or State.Investigate:
                // The target is set before the state, because Notice and Sneak read it as soon as
                // they run.
                targetPlayer = seen;
                UpdateState(enemy.OnScreen.OnScreenAny ? State.Notice : State.Sneak);
                if (KelmFunc.IsMultiplayer())
                {
                    Network.Call(To.All, TargetPlayerRPC, seen.View.Id);
                }

                break;
            case State.GoToPlayer or State.Sneak when seen == targetPlayer:
                // Each sighting winds the clock back to ten seconds, in Sneak too, which starts
                // with only two.
                stateTimer = ChaseSeconds;
                break;
            case State.LookUnderStart when seen == targetPlayer && !seen.isCrawling:
                UpdateState(State.GoToPlayer);
                break;
            case State.LookUnderIntro or State.LookUnder or State.LookUnderAttack when seen == targetPlayer:
                if (seen.isCrawling)
                {
                    // Moves only while he is seen, so once he is out of sight the head stays on
                    // the last place.
                    lookUnderLookAtPosition = seen.Node.Position;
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
        if (KelmFunc.IsMasterClientOrSingleplayer() && currentState is State.Idle or State.Roam or State.Investigate)
        {
            agentDestination = enemy.StateInvestigate.onInvestigateTriggeredPosition;
            UpdateState(State.Investigate);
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
            particleDeathImpact,
            particleDeathBitsFar,
            particleDeathBitsShort,
            particleDeathSmoke
        );
    }

    /// <summary>Grabbed while it leaves, it turns on whoever holds it, once, if he stands about level with it.</summary>
    public void OnGrabbed()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || currentState != State.Leave || grabAggroTimer > 0f)
        {
            return;
        }

        // Spent before the height test, so a holder 1.2 metres above, past the 1.15 limit, uses up
        // the one chance too.
        grabAggroTimer = GrabAggroSeconds;
        var player = Body.onGrabbedPlayerAvatar;
        var above = player.Node.Position.Y - Node.Position.Y;
        if (above > 1.15f || above < -1f)
        {
            return;
        }

        targetPlayer = player;
        if (KelmFunc.IsMultiplayer() && !enemy.Stunned)
        {
            Network.Call(To.All, NoticeRPC, player.View.Id);
        }

        UpdateState(State.Notice);
    }

    /// <summary>Tells every peer who grabbed it; the state change that follows carries what they show.</summary>
    [Remote(From.Master)]
    private void NoticeRPC(int _playerID) { }
}
