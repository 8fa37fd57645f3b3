namespace Vosk.Game;

/// <summary>Lets an enemy drop and tumble while its stun lasts.</summary>
public sealed class EnemyStateStunned() : EnemyStatePart(EnemyState.Stunned)
{
    private const float LimpDrag = 0.05f;

    public Action? onStunnedStart;
    public Action? onStunnedEnd;

    public float stunTimer;

    protected override void OnFrame()
    {
        if (stunTimer > 0f)
        {
            Enemy.CurrentState = Countdown.Ends(ref stunTimer) ? EnemyState.Roaming : EnemyState.Stunned;
        }

        base.OnFrame();
    }

    /// <summary>Stuns for a time. A stun is never shortened, and none takes hold just after a teleport.</summary>
    public void Set(float time)
    {
        if (time > stunTimer && Enemy.TeleportedTimer <= 0f)
        {
            stunTimer = time;
        }
    }

    /// <summary>Ends the stun in a moment.</summary>
    public void Reset() => stunTimer = 0.1f;

    /// <summary>Clears a stun from the life before: it neither lasts into this one nor ends in it.</summary>
    public void Spawn()
    {
        stunTimer = 0f;
        Forget();
    }

    protected override void Enter() => onStunnedStart?.Invoke();

    protected override void Stay()
    {
        Enemy.DisableChase(0.25f);
        if (!Enemy.HasRigidbody)
        {
            return;
        }

        var body = Enemy.Rigidbody;
        body.DisableFollow(0.1f, body.stunResetSpeed);
        body.DisableNoGravity(0.1f);
        body.physGrabObject.OverrideDrag(LimpDrag, 0.1f);
        body.physGrabObject.OverrideAngularDrag(LimpDrag, 0.1f);
    }

    protected override void Leave()
    {
        if (Enemy.HasRigidbody && Enemy.HasNavMeshAgent)
        {
            Agent.Warp(Enemy.Rigidbody.Node.Position);
        }

        onStunnedEnd?.Invoke();
    }
}
