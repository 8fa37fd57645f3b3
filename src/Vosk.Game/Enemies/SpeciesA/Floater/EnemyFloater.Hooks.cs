/*
 * Receives the framework's events for the Floater and turns them into state changes. Sight and
 * noise can draw it out of its calm states, a grab can turn it round while it is leaving, and a
 * hurt or death brings the matching effects. The choices about sight and grabs are made on the
 * master client or in single player, and RPCs carry the chosen player to the other peers.
 */
namespace Vosk.Game;

// What the template binds to the framework's events.
public sealed partial class EnemyFloater
{
    private const float GrabCooldown = 60f;
    private const float GrabberHighest = 1.15f;
    private const float GrabberLowest = -1f;

    /// <summary>
    /// Counted down in OnFrame; while it is above zero, OnGrabbed ignores further grabs.
    /// </summary>
    public float grabAggroTimer;

    public void OnSpawn() => SpawnInto(State.Spawn);

    public void OnVision()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || enemy.CurrentState == EnemyState.Despawn)
        {
            return;
        }

        var player = enemy.Vision.onVisionTriggeredPlayer;
        if (IsCalm)
        {
            // Seen by someone it comes openly; unseen it creeps up.
            playerTarget = player;
            UpdateState(enemy.OnScreen.OnScreenAny ? State.Notice : State.Sneak);
            if (KelmFunc.IsMultiplayer())
            {
                Network.Call(To.All, TargetPlayerRPC, player.View.Id);
            }
        }
        else if (currentState is State.GoToPlayer or State.Sneak && player == playerTarget)
        {
            // Refills the chase to its full 2 seconds, so it gives up only after that long without
            // a sighting. The target check applies to both states, so seeing somebody else does
            // not prolong the chase.
            stateTimer = ChaseSeconds;
        }
    }

    public void OnInvestigate()
    {
        if (IsCalm)
        {
            FollowNoise(State.Investigate);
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

    public void OnGrabbed()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || grabAggroTimer > 0f || currentState != State.Leave)
        {
            return;
        }

        // A grab from too high or too low spends the cool-down all the same.
        grabAggroTimer = GrabCooldown;
        var player = Body.onGrabbedPlayerAvatar;
        var height = player.Node.Position.Y - Node.Position.Y;
        // Measured from the Floater's own node up to the player's: a player 1 above it is
        // accepted, one 1.2 above is not, and the limits themselves still count.
        if (height is > GrabberHighest or < GrabberLowest)
        {
            return;
        }

        playerTarget = player;
        if (!enemy.Stunned)
        {
            Network.Call(To.All, NoticeRPC, player.View.Id);
        }

        UpdateState(State.Notice);
    }

    [Remote(From.Master)]
    private void NoticeRPC(int playerID) => animator.NoticeSet(playerID);
}
