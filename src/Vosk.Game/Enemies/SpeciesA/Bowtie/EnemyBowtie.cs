namespace Vosk.Game;

/// <summary>Stops and yells at whoever it sees, which calls other enemies. It only hurts by running off.</summary>
public sealed partial class EnemyBowtie : EnemySpecies<EnemyBowtie.State>
{
    private const float NoticeSeconds = 1f;
    private const float YellSeconds = 5f;
    private const float YellEndSeconds = 1f;
    private const int MostYells = 3;
    private const float LeaveChance = 0.3f;

    public required EnemyBowtieAnim anim;
    public required Node hurtColliderLeave;

    private int attacks;
    private HurtCollider? barge;

    /// <summary>What the Bowtie is doing.</summary>
    public enum State
    {
        Spawn,
        Idle,
        Roam,
        Investigate,
        PlayerNotice,
        Yell,
        YellEnd,
        Leave,
        Stun,
        Despawn,
    }

    private HurtCollider Barge => barge ??= hurtColliderLeave.Get<HurtCollider>();

    public bool IsCalm => currentState is State.Idle or State.Roam or State.Investigate;

    protected override void OnFrame()
    {
        HurtColliderLeaveLogic();
        SpringLogic();
        PlayerEyesLogic();
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            // The master's turn of the body reaches here with the body, but the head's tilt is the model's own: each
            // peer tilts it toward the player it was told the Bowtie noticed.
            if (playerTarget != null || currentState != State.Yell)
            {
                VerticalRotationLogic();
            }

            return;
        }

        Countdown.Run(ref grabAggroTimer);
        if (!KelmFunc.LevelGenDone())
        {
            return;
        }

        if (currentState is State.PlayerNotice or State.Yell && playerTarget == null)
        {
            UpdateState(State.Idle);
        }

        HorizontalRotationLogic();
        VerticalRotationLogic();
        ApplyOverrides(State.Stun, State.Despawn);
        RunState();
    }

    /// <summary>
    /// The barge is off in the air, and a volume switched on again forgets whom it struck: the players it struck keep
    /// out of it until the leave is over, so that a jump on its way does not strike them afresh.
    /// </summary>
    private void HurtColliderLeaveLogic()
    {
        var leaving = currentState == State.Leave;
        hurtColliderLeave.Active = leaving && !enemy.IsJumping;
        if (!leaving)
        {
            Barge.ignorePlayers.Clear();
        }
    }

    /// <summary>Answers the barge's hit on a player.</summary>
    public void OnBargeStrike()
    {
        if (!Barge.ignorePlayers.Contains(Barge.onImpactPlayerAvatar))
        {
            Barge.ignorePlayers.Add(Barge.onImpactPlayerAvatar);
        }
    }

    private void PlayerEyesLogic()
    {
        if (currentState is State.PlayerNotice or State.Yell or State.YellEnd)
        {
            EnemyEffects.PullEyes(Node, enemy);
        }
    }

    private void RunState()
    {
        switch (currentState)
        {
            case State.Spawn:
                AfterTimer(State.Idle);
                break;
            case State.Idle:
                RunIdle(2f, 6f, then: State.Roam, State.Leave);
                break;
            case State.Roam:
                RunRoam(5f, 15f, then: State.Idle, State.Leave);
                break;
            case State.Investigate:
                RunInvestigate(then: State.Idle, State.Leave);
                break;
            case State.PlayerNotice:
                StatePlayerNotice();
                break;
            case State.Yell:
                StateYell();
                break;
            case State.YellEnd:
                StateYellEnd();
                break;
            case State.Leave:
                RunLeave(speed: 5f, acceleration: 10f, then: State.Idle);
                break;
            case State.Stun:
                RunStun(then: State.Idle);
                break;
        }
    }

    private void StatePlayerNotice()
    {
        Entering(NoticeSeconds);
        enemy.Jump.SurfaceJumpDisable(0.5f);
        Agent.ResetPath();
        Agent.Stop(0.1f);
        if (TimeIsUp())
        {
            Agent.Stop(0f);
            UpdateState(State.Yell);
        }
    }

    private void StateYell()
    {
        if (Entering(YellSeconds))
        {
            Agent.ResetPath();
        }

        enemy.Jump.SurfaceJumpDisable(0.5f);
        AfterTimer(State.YellEnd);
    }

    private void StateYellEnd()
    {
        if (Entering(YellEndSeconds))
        {
            attacks++;
        }

        enemy.Jump.SurfaceJumpDisable(0.5f);
        if (!TimeIsUp())
        {
            return;
        }

        if (attacks >= MostYells || Random.Chance(LeaveChance))
        {
            attacks = 0;
            UpdateState(State.Leave);
        }
        else
        {
            UpdateState(State.Idle);
        }
    }
}
