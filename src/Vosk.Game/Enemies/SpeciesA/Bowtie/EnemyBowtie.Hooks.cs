/*
 * Turns spawning, sight, noise, hurt, death and grabs into changes of the Bowtie's state. Sight
 * and a grab both end in Notice, which stores the player, tells the peers through NoticeRPC and
 * enters PlayerNotice, from where the state logic goes on to the yell.
 */
namespace Vosk.Game;

// What the template binds to the framework's events.
public sealed partial class EnemyBowtie
{
    private const float SightHeightLimit = 4f;
    private const float GrabCooldown = 60f;
    private const float GrabberHighest = 1.15f;
    private const float GrabberLowest = -1f;

    private float grabAggroTimer;

    public void OnSpawn()
    {
        SpawnInto(State.Idle);
        if (anim.IsLive)
        {
            anim.OnSpawn();
        }
    }

    public void OnVisionTriggered()
    {
        var player = enemy.Vision.onVisionTriggeredPlayer;
        if (IsCalm && !enemy.IsJumping && !enemy.Stunned && MathF.Abs(HeightOf(player)) <= SightHeightLimit)
        {
            Notice(player);
            // Has to follow Notice, since the aim is taken from playerTarget.
            VerticalAimSet(100f);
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
        anim.Hurt();
        SwitchFrom(State.Yell, State.YellEnd);
    }

    public void OnDeath()
    {
        anim.Burst();
        EnemyEffects.Shake(Node.Position, 5f, 5f);
        enemy.EnemyParent.Despawn();
    }

    /// <summary>
    /// Only a leaving Bowtie turns on whoever grabs it. The timer is counted down in OnFrame on the
    /// master, which is also the only peer to get past this check in multiplayer.
    /// </summary>
    public void OnGrabbed()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || grabAggroTimer > 0f || currentState != State.Leave)
        {
            return;
        }

        // A grab from too high or too low spends the cool-down all the same.
        grabAggroTimer = GrabCooldown;
        var player = Body.onGrabbedPlayerAvatar;
        if (HeightOf(player) is >= GrabberLowest and <= GrabberHighest)
        {
            Notice(player);
        }
    }

    private float HeightOf(PlayerAvatar player) => player.Node.Position.Y - Node.Position.Y;

    private void Notice(PlayerAvatar player)
    {
        playerTarget = player;
        if (!enemy.Stunned)
        {
            Network.Call(To.All, NoticeRPC, player.View.Id);
        }

        UpdateState(State.PlayerNotice);
    }

    [Remote(From.Master)]
    private void NoticeRPC(int playerID)
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            // An id that finds no player keeps the earlier target, which may still be null, and
            // VerticalAimSet can't run without one.
            playerTarget = Network.Find<PlayerAvatar>(playerID) ?? playerTarget;
            if (playerTarget != null)
            {
                VerticalAimSet(100f);
            }
        }

        anim.NoticeSet(playerID);
    }
}
