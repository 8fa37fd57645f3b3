/*
 * Framework events enter here and become state changes, effects or network calls. Sightings and
 * grabs both go through Notice, which picks the target and starts the hunt that the state machine
 * then runs. Hits by the hurt collider are sent to all peers, so that each plays the sound or
 * spares the struck player on its own side.
 */
namespace Vosk.Game;

// What the template binds to the framework's events and to its damage volume.
public sealed partial class EnemyTumbler
{
    private const float GrabCooldown = 60f;
    private const float SparedSeconds = 3f;

    public void OnSpawn() => SpawnInto(State.Spawn);

    public void OnVision()
    {
        // This is the framework's state, separate from the currentState that IsCalm reads, so a
        // sighting during a despawn starts no hunt.
        if (enemy.CurrentState == EnemyState.Despawn)
        {
            return;
        }

        var player = enemy.Vision.onVisionTriggeredPlayer;
        if (IsCalm)
        {
            Notice(player);
        }
        else if (currentState == State.MoveToPlayer && player == playerTarget)
        {
            // Seeing the same target again refills the chase to its full 2 seconds. Sight of
            // another player changes nothing during the chase.
            stateTimer = ChaseSeconds;
        }
    }

    public void OnInvestigate()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && IsCalm)
        {
            // StateInvestigate hands agentDestination to the agent as it enters, so the position
            // is stored before the state changes.
            agentDestination = enemy.StateInvestigate.onInvestigateTriggeredPosition;
            UpdateState(State.Investigate);
        }
    }

    public void OnGrabbed()
    {
        // A grab provokes it only while it is leaving, and at most once in 60 seconds; OnFrame
        // runs the timer down.
        if (KelmFunc.IsMasterClientOrSingleplayer() && grabAggroTimer <= 0f && currentState == State.Leave)
        {
            grabAggroTimer = GrabCooldown;
            Notice(Body.onGrabbedPlayerAvatar);
        }
    }

    public void OnHurt()
    {
        enemyTumblerAnim.sfxHurt.Play(Node.Position);
        SwitchFrom(State.Leave, State.Idle);
    }

    public void OnDeath()
    {
        enemyTumblerAnim.Burst();
        EnemyEffects.Shake(Node.Position, 3f, 3f, far: 10f, impactTime: 0.05f);
        enemy.EnemyParent.Despawn();
    }

    public void OnHurtColliderImpactAny()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, OnHurtColliderImpactAnyRPC);
        }
    }

    public void OnHurtColliderImpactPlayer() =>
        Network.Call(To.All, OnHurtColliderImpactPlayerRPC, hurtCollider.onImpactPlayerAvatar.View.Id);

    private void Notice(PlayerAvatar player)
    {
        // The target comes before the state because RunState sends a Notice without a target back
        // to Idle.
        playerTarget = player;
        UpdateState(State.Notice);
        Network.Call(To.All, TargetPlayerRPC, player.View.Id);
    }

    [Remote(From.Master)]
    private void OnHurtColliderImpactAnyRPC() => enemyTumblerAnim.SfxOnHurtColliderImpactAny();

    /// <summary>The one it knocked over can't hurt it back with his tumbling body for a while.</summary>
    [Remote(From.Anyone)]
    private void OnHurtColliderImpactPlayerRPC(int playerID)
    {
        // The player travels as a view id, and each peer looks it up in its own list. An id that
        // matches nobody has no effect.
        foreach (var player in KelmFunc.PlayerGetList())
        {
            if (player.View.Id == playerID)
            {
                player.tumble.OverrideEnemyHurt(SparedSeconds);
            }
        }
    }
}
