namespace Vosk.Game;

/// <summary>The hub of one enemy: its shared state, its target, its timers and the links to its parts.</summary>
public sealed partial class Enemy : Script, IStreamed
{
    public EnemyType Type = EnemyType.Medium;
    public required Node CenterTransform;

    /// <summary>What a player killed by this enemy keeps looking at.</summary>
    public required Node KillLookAtTransform;
    public Node? CustomValuableSpawnTransform;
    public bool SightingStinger;
    public bool EnemyNearMusic;

    public EnemyParent EnemyParent = null!;
    public bool MasterClient;
    public LayerMask VisionMask;
    public EnemyState CurrentState;
    public bool Stunned;
    public int StuckCount;
    public PlayerAvatar? TargetPlayerAvatar;
    public int TargetPlayerViewID;
    public float TeleportedTimer;
    public Vector3 TeleportPosition;

    /// <summary>The hit-stop that is left.</summary>
    public float FreezeTimer;
    public float ChaseTimer;
    public float DisableChaseTimer;

    /// <summary>On a guest, the way to the last streamed position.</summary>
    public Vector3 moveDirection;

    private Vector3 PositionTarget;
    private float PositionDistance;

    /// <summary>Whether it is past the scare and after a player.</summary>
    public bool IsPursuing => CurrentState is EnemyState.Chase or EnemyState.ChaseSlow or EnemyState.LookUnder;

    protected override void OnCreate()
    {
        EnemyParent = FindAbove<EnemyParent>();
        FindParts();
        VisionMask = KelmFunc.LayerMaskGetVisionObstruct().With(Layers.HideTriggers);
        if (CenterTransform == null)
        {
            Log.Error($"Center Transform not set in {Node.Name}");
        }
    }

    protected override void OnStart() => MasterClient = KelmFunc.IsMasterClientOrSingleplayer();

    protected override void OnFrame()
    {
        if (MasterClient)
        {
            Stunned = HasStateStunned && StateStunned.stunTimer > 0f;
        }
        else
        {
            Glide();
        }

        Countdown.Run(ref FreezeTimer);
        if (Countdown.Run(ref TeleportedTimer))
        {
            StuckCount = 0;
        }

        Countdown.Run(ref ChaseTimer);
        Countdown.Run(ref DisableChaseTimer);
    }

    public void OnStream(StateStream stream)
    {
        var position = stream.Pass(Node.Position);
        stream.Sync(ref CurrentState);
        stream.Sync(ref TargetPlayerViewID);
        stream.Sync(ref Stunned);
        if (stream.IsReading)
        {
            PositionTarget = position;
            PositionDistance = Vector3.Distance(Node.Position, position);
            TargetPlayerAvatar = FindLivingTarget() ?? TargetPlayerAvatar;
        }
    }

    public void Spawn()
    {
        FreezeTimer = 0f;
        Stunned = false;
    }

    public bool IsStunned() => Stunned;

    public void DisableChase(float time) => DisableChaseTimer = time;

    public void SetChaseTimer() => ChaseTimer = 0.1f;

    public bool CheckChase() => ChaseTimer > 0f;

    /// <summary>Reacts to a player who grabs or touches the body, as if that player had been seen.</summary>
    public void SetChaseTarget(PlayerAvatar playerAvatar)
    {
        if (EnemyDirector.instance.debugNoVision || DisableChaseTimer > 0f || !HasVision || playerAvatar.isDisabled)
        {
            return;
        }

        Vision.VisionTrigger(playerAvatar.View.Id, playerAvatar, culled: false, playerNear: false);
        if (HasStateChase && (!CheckChase() || CurrentState == EnemyState.ChaseSlow))
        {
            CurrentState = EnemyState.ChaseBegin;
            SetTarget(playerAvatar);
        }
    }

    public void SetTarget(PlayerAvatar player)
    {
        TargetPlayerAvatar = player;
        TargetPlayerViewID = player.View.Id;
    }

    /// <summary>The player that the target id names, unless that player is dead or gone.</summary>
    public PlayerAvatar? FindLivingTarget()
    {
        foreach (var player in GameDirector.instance.PlayerList)
        {
            if (!player.isDisabled && player.View.Id == TargetPlayerViewID)
            {
                return player;
            }
        }

        return null;
    }

    /// <summary>Starts a hit-stop. Only the master's call reaches the other peers.</summary>
    public void Freeze(float time)
    {
        FreezeTimer = time;
        if (KelmFunc.IsMasterClient())
        {
            Network.Call(To.Others, FreezeRPC, time);
        }
    }

    public void PlayerAdded(int viewID)
    {
        if (HasVision)
        {
            Vision.PlayerAdded(viewID);
        }

        if (HasOnScreen)
        {
            OnScreen.PlayerAdded(viewID);
        }
    }

    public void PlayerRemoved(int viewID)
    {
        // The avatar is being destroyed, so it may already equal null.
        if (HasStateChaseBegin && StateChaseBegin.TargetPlayer is { } scared && scared.View.Id == viewID)
        {
            StateChaseBegin.TargetPlayer = null;
            CurrentState = EnemyState.Roaming;
        }

        if (TargetPlayerViewID == viewID && PlayerController.instance != null)
        {
            var local = PlayerController.instance.playerAvatarScript;
            if (local != null)
            {
                SetTarget(local);
            }
        }

        if (HasVision)
        {
            Vision.PlayerRemoved(viewID);
        }

        if (HasOnScreen)
        {
            OnScreen.PlayerRemoved(viewID);
        }
    }

    [Remote(From.Master)]
    private void FreezeRPC(float time) => FreezeTimer = time;

    /// <summary>Closes the gap to the streamed position within one stream interval.</summary>
    private void Glide()
    {
        moveDirection = (PositionTarget - Node.Position).Normalized;
        var step = PositionDistance * Network.StreamsPerSecond * Time.Delta;
        Node.Position = Calc.MoveTowards(Node.Position, PositionTarget, step);
    }
}
