/*
 * Turns the framework's events into the creature's next state. A sighting while calm, or a beam
 * while it leaves, goes through Target, which sets the player, tells the other peers his view id
 * and enters PlayerNotice; both are heeded on the master or in singleplayer only.
 */
namespace Vosk.Game;

// What the template binds to the framework's events.
public sealed partial class EnemyHidden
{
    private const float GrabCooldown = 60f;

    public float grabAggroTimer;

    public void OnSpawn() => SpawnInto(State.Spawn);

    public void OnVision()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        if (IsCalm)
        {
            Target(enemy.Vision.onVisionTriggeredPlayer);
        }
        else if (currentState == State.PlayerGoTo)
        {
            // Seeing anyone during the rush only renews its time; the target stays the same.
            stateTimer = RushSeconds;
        }
    }

    /// <summary>Whoever catches it in a beam as it leaves is the next one carried off, once a minute at most.</summary>
    public void OnGrabbed()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || grabAggroTimer > 0f || currentState != State.Leave)
        {
            return;
        }

        grabAggroTimer = GrabCooldown;
        Target(Body.onGrabbedPlayerAvatar);
    }

    public void OnInvestigate()
    {
        if (IsCalm)
        {
            FollowNoise(State.Investigate);
        }
    }

    public void OnHurt() => enemyHiddenAnim.Hurt();

    public void OnDeath()
    {
        enemyHiddenAnim.Death();
        enemy.EnemyParent.Despawn();
    }

    private void Target(PlayerAvatar player)
    {
        // Set before the state changes, so PlayerNotice starts with the new player already in
        // place.
        playerTarget = player;
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, UpdatePlayerTargetRPC, player.View.Id);
        }

        UpdateState(State.PlayerNotice);
    }

    [Remote(From.Master)]
    private void UpdatePlayerTargetRPC(int playerID)
    {
        // An id that matches nobody in the list leaves the former target standing.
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
