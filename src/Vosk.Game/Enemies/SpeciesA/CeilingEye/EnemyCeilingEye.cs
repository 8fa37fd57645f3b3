namespace Vosk.Game;

/// <summary>
/// An eye that opens on the ceiling and waits. Whoever it catches in its stare is held: his view is dragged up to it
/// and, after a few seconds, the stare starts to burn. Once he breaks the line it closes and is gone; left alone a
/// while, it closes and opens somewhere else.
/// </summary>
public sealed partial class EnemyCeilingEye : EnemySpecies<EnemyCeilingEye.State>
{
    private const float SpawnSeconds = 5f;
    private const float LostSeconds = 3f;
    private const float DamageWait = 3f;
    private const float DamageEvery = 1f;
    private const int Damage = 2;
    private const float SightGrace = 0.5f;
    private const float SightRange = 20f;
    private const float EyeTurnLimit = 35f;
    private const float EyeTurnSpeed = 360f;

    public required CeilingEyeLine eyeBeamLeft;
    public required CeilingEyeLine eyeBeamRight;
    public required Node eyeTransform;
    public required EnemyCeilingEyeAnim eyeAnim;

    public PlayerAvatar? targetPlayer;
    public bool deathImpulse;

    private bool otherEnemyFetch = true;
    private readonly List<EnemyCeilingEye> otherEnemies = [];
    private float eyeDamageTimer;
    private float eyeDamageWaitTimer;

    /// <summary>What the eye is doing. It never walks, so it has no roaming, investigating or leaving.</summary>
    public enum State
    {
        Idle,
        Move,
        TargetLost,
        HasTarget,
        Spawn,
        Despawn,
    }

    protected override void OnFrame()
    {
        // It hangs off the mesh, so no peer's agent may pull it back down.
        Agent.Disable(0.1f);
        RotationAnimation();
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            TargetFailSafe();
            RunState();
        }

        LockEffects();
    }

    /// <summary>Only the master changes the state; every peer then runs the change, the single player too.</summary>
    public override void UpdateState(State state)
    {
        if (state != currentState)
        {
            SetState(state);
        }
    }

    // Every placement opens the eye afresh, also one that went away while it was still opening: left as it closed,
    // it would hang there unseen.
    private void Open() => SetState(State.Spawn);

    private void SetState(State state)
    {
        if (KelmFunc.IsMultiplayer() && !KelmFunc.IsMasterClient())
        {
            return;
        }

        currentState = state;
        stateTimer = 0f;
        stateImpulse = true;
        Network.Call(To.All, UpdateStateRPC, state);
    }

    protected override void OnStateChanged()
    {
        stateImpulse = true;
        if (currentState == State.Spawn)
        {
            if (eyeAnim.IsLive)
            {
                eyeAnim.SetSpawn();
            }
        }
        else if (currentState == State.HasTarget && targetPlayer is { isLocal: true } local)
        {
            // The moment it locks on, the held player lets go and his view is wrenched up to it.
            local.physGrabber.ReleaseObject(0.1f);
            CameraAim.Instance.AimTargetSet(enemy.CenterTransform.Position, 0.5f, 2f, Node, 100);
            CameraGlitch.Instance.PlayLong();
        }
    }

    private void TargetFailSafe()
    {
        if (currentState != State.HasTarget)
        {
            targetPlayer = null;
        }
        else if (
            targetPlayer == null
            || !GameDirector.instance.PlayerList.Contains(targetPlayer)
            || targetPlayer.isDisabled
        )
        {
            UpdateState(State.TargetLost);
        }
    }

    private void RunState()
    {
        switch (currentState)
        {
            case State.Idle:
                StateIdle();
                break;
            case State.TargetLost:
                StateTargetLost();
                break;
            case State.HasTarget:
                StateHasTarget();
                break;
            case State.Spawn:
                StateSpawn();
                break;
        }
    }

    /// <summary>Waits, with its time counting only while nobody is near; then it closes, to open elsewhere.</summary>
    private void StateIdle()
    {
        if (Entering(Random.Range(20f, 60f)) || KelmFunc.EnemySpawnIdlePause())
        {
            return;
        }

        if (!enemy.EnemyParent.playerClose)
        {
            AfterTimer(State.Move);
        }
    }

    private void StateSpawn()
    {
        Entering(SpawnSeconds);
        AfterTimer(State.Idle);
    }

    private void StateTargetLost()
    {
        Entering(LostSeconds);
        if (TimeIsUp())
        {
            enemy.EnemyParent.SpawnedTimerSet(0f);
            UpdateState(State.Despawn);
        }
    }

    /// <summary>Holds the stare while any of five lines reaches him; after a grace it starts to burn.</summary>
    private void StateHasTarget()
    {
        if (stateImpulse)
        {
            stateImpulse = false;
            eyeDamageWaitTimer = DamageWait;
        }

        var target = targetPlayer!;
        if (eyeDamageWaitTimer > 0f)
        {
            if (target.isDisabled)
            {
                UpdateState(State.TargetLost);
                return;
            }

            eyeDamageWaitTimer -= Time.Delta;
        }
        else if (Countdown.Elapsed(ref eyeDamageTimer))
        {
            target.playerHealth.HurtOther(Damage, target.Node.Position, false, KelmFunc.EnemyGetIndex(enemy));
            eyeDamageTimer = DamageEvery;
        }

        stateTimer -= Time.Delta;
        if (SeesTarget(target))
        {
            stateTimer = SightGrace;
        }
        else if (stateTimer <= 0f)
        {
            UpdateState(State.TargetLost);
        }
    }

    // Beside the straight line, four that start a little to each side of the eye, so a thin post doesn't break it.
    private bool SeesTarget(PlayerAvatar target)
    {
        var start = enemy.Vision.VisionTransform.Position;
        var end = target.PlayerVisionTarget.VisionTransform.Position;
        var (right, up) = (Node.Right * 0.25f, Node.Up * 0.25f);
        var lower = Vector3.Down * 0.1f;
        return Sees(start, end)
            || Sees(start + right, end + lower)
            || Sees(start - right, end - lower)
            || Sees(start + up, end + lower)
            || Sees(start - up, end - lower);

        bool Sees(Vector3 from, Vector3 to) => KelmFunc.PlayerVisionCheckPosition(from, to, SightRange, target, true);
    }
}
