/*
 * Turns the framework's events into targets, states and cues for the thrower. Sight, noise and
 * grabs are acted on by the master alone, which picks the victim through Target and then restarts
 * the state machine with UpdateState. Target sends the victim's view id to the other peers, and
 * Notice plays the notice cue on all of them. The victim must be set before PlayerNotice runs out,
 * because the search for a valuable starts from where he stands.
 */
namespace Vosk.Game;

// What the template binds to the framework's events.
public sealed partial class EnemyValuableThrower
{
    private const float GrabCooldown = 60f;

    public float grabAggroTimer;

    public void OnSpawn()
    {
        SpawnInto(State.Spawn);
        if (anim.IsLive)
        {
            anim.OnSpawn();
        }
    }

    public void OnVisionTriggered()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || !IsCalm)
        {
            return;
        }

        Target(enemy.Vision.onVisionTriggeredPlayer);
        // A stunned thrower still takes the target and the new state, but gives no cue. OnFrame
        // runs no state during a stun, so the notice waits until it is over.
        if (!enemy.Stunned)
        {
            Notice(enemy.Vision.onVisionTriggeredID);
        }

        UpdateState(State.PlayerNotice);
    }

    /// <summary>A noise heard while it investigates starts the walk over, timer and all.</summary>
    public void OnInvestigate()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && IsCalm)
        {
            UpdateState(State.Investigate);
            agentDestination = enemy.StateInvestigate.onInvestigateTriggeredPosition;
        }
    }

    /// <summary>Whoever catches it in a beam as it leaves is the next one it throws at, once a minute at most.</summary>
    public void OnGrabbed()
    {
        // OnFrame counts the cooldown down before its stun check, so the minute goes on passing
        // while it is stunned.
        if (!KelmFunc.IsMasterClientOrSingleplayer() || currentState != State.Leave || grabAggroTimer > 0f)
        {
            return;
        }

        grabAggroTimer = GrabCooldown;
        Target(Body.onGrabbedPlayerAvatar);
        UpdateState(State.PlayerNotice);
        if (!enemy.Stunned)
        {
            Notice(playerTarget!.View.Id);
        }
    }

    public void OnHurt() => anim.hurtSound.Play(anim.Node.Position);

    public void OnDeath()
    {
        EnemyEffects.Shake(Node.Position, 5f, 5f);
        anim.Burst();
        enemy.EnemyParent.Despawn();
    }

    private void Target(PlayerAvatar player)
    {
        if (player == playerTarget)
        {
            return;
        }

        playerTarget = player;
        // Others is enough here, as the field is already set on this peer. Notice sends to All
        // because it does nothing locally first.
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.Others, UpdatePlayerTargetRPC, player.View.Id);
        }
    }

    private void Notice(int playerID)
    {
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, NoticeRPC, playerID);
        }
        else
        {
            anim.NoticeSet(playerID);
        }
    }

    [Remote(From.Master)]
    private void NoticeRPC(int playerID) => anim.NoticeSet(playerID);

    [Remote(From.Master)]
    private void UpdatePlayerTargetRPC(int playerID)
    {
        // If no listed player has this id, the former target stays.
        foreach (var player in KelmFunc.PlayerGetList())
        {
            if (player.View.Id == playerID)
            {
                playerTarget = player;
                return;
            }
        }
    }
}
