namespace Vosk.Game;

// What the template binds to the framework's events.
public sealed partial class EnemyAnimal
{
    private const float GrabCooldown = 60f;

    // As long as its rampage leaves between two knocks of one player: flung against it, his body would stun and hurt
    // it, and it runs into him again and again.
    private const float SparedSeconds = 3f;

    private float grabAggroTimer;

    public void OnSpawn()
    {
        SpawnInto(State.Spawn);
        if (enemyAnimalAnim.IsLive)
        {
            enemyAnimalAnim.SetSpawn();
        }
    }

    /// <summary>Charges whoever it sees, even from above or below.</summary>
    public void OnVision()
    {
        if (IsCalm)
        {
            Notice(enemy.Vision.onVisionTriggeredPlayer);
        }
    }

    // Without the same-state test a second noise starts the walk to it afresh.
    public void OnInvestigate()
    {
        if (IsCalm)
        {
            FollowNoise(State.Investigate);
        }
    }

    /// <summary>A hit as it runs off stops it where it is.</summary>
    public void OnHurt()
    {
        enemyAnimalAnim.Hurt();
        SwitchFrom(State.Leave, State.Idle);
    }

    public void OnDeath()
    {
        EnemyEffects.Shake(Node.Position, 5f, 5f);
        enemyAnimalAnim.Burst();
        enemy.EnemyParent.Despawn();
    }

    public void OnGrabbed()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && grabAggroTimer <= 0f && currentState == State.Leave)
        {
            grabAggroTimer = GrabCooldown;
            Notice(Body.onGrabbedPlayerAvatar);
        }
    }

    /// <summary>Whoever its rampage knocks over can't hurt it with his flying body for a while.</summary>
    public void OnRampageHitPlayer(PlayerAvatar player) => Network.Call(To.All, SpareRPC, player.View.Id);

    // A stunned Animal still turns to the player; only the start it gives is left out.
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
    private void NoticeRPC(int playerID) => enemyAnimalAnim.NoticeSet(playerID);

    [Remote(From.Anyone)]
    private void SpareRPC(int playerID)
    {
        if (KelmFunc.PlayerAvatarGetFromPhotonID(playerID) is { } player && Network.Sender == player.View.Owner)
        {
            player.tumble.OverrideEnemyHurt(SparedSeconds);
        }
    }
}
