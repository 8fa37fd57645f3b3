/*
 * Decides what the thin man does, as a state machine that only the master, or a single-player
 * game, runs. UpdateState and SetTarget change the state and the target and send them to the other
 * peers, which work out the crown and the effects from them. Being watched leads from Stand
 * through OnScreen to Notice, Attack, TentacleExtend, Damage and Despawn, while a lost gaze leads
 * back to Stand. In each master frame the state runs first, then a pending jump is finished, then
 * the node is put at teleportPosition.
 */
namespace Vosk.Game;

/// <summary>
/// Never walks. Unwatched, it stands, and now and then it is simply somewhere else. Whoever keeps looking at it grows
/// its crown of tentacles; once the crown is whole it screams and strikes him with a tentacle, then is gone.
/// </summary>
public sealed partial class EnemyThinMan : EnemySpecies<EnemyThinMan.State>
{
    /// <summary>
    /// Longest break in the gaze, in seconds, before OnScreen gives up.
    /// </summary>
    private const float WatchGap = 0.2f;
    private const float FirstLook = 1f;
    /// <summary>
    /// Crown growth between these two bounds is the only stretch in which a watched thin man may
    /// jump away.
    /// </summary>
    private const float EscapeWindowLow = 0.05f;
    private const float EscapeWindowHigh = 0.15f;
    private const float EscapePause = 5f;
    private const float AttackSeconds = 1f;
    private const float ExtendSeconds = 0.1f;
    private const float DespawnSeconds = 0.4f;
    private const int StrikeDamage = 30;
    private const float TurnRate = 50f;

    public required EnemyThinManAnim anim;

    /// <summary>Where the watched player's view is pulled when it screams at him.</summary>
    public required Node head;

    public required Node hurtCollider;
    public float hurtColliderTimer;

    /// <summary>How far its crown has grown, from 0 to 1; every peer works it out from the state.</summary>
    public float tentacleLerp;

    public float tpTimer;

    /// <summary>What the thin man is doing.</summary>
    public enum State
    {
        Stand,
        OnScreen,
        Notice,
        Attack,
        TentacleExtend,
        Damage,
        Despawn,
        Stunned,
    }

    /// <summary>Asking for the state it is in starts that state again.</summary>
    public override void UpdateState(State state)
    {
        currentState = state;
        // Marks the state as freshly entered, for the Entering calls in the state methods. The
        // timer is cleared so that no time left from the last state carries over.
        stateImpulse = true;
        stateTimer = 0f;
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.Others, UpdateStateRPC, state);
        }
    }

    /// <summary>
    /// A player can still be held in playerTarget after he is disabled, so a null test alone does
    /// not tell whether there is someone to turn to or strike.
    /// </summary>
    private bool HasTarget => playerTarget != null && playerTarget.IsLive && !playerTarget.isDisabled;

    protected override void OnFrame()
    {
        if (!KelmFunc.LevelGenDone())
        {
            return;
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            RunState();
            // Checked after RunState, so a stun overrides whatever state was chosen in this frame.
            if (enemy.Stunned)
            {
                // A stun ends it.
                enemy.EnemyParent.SpawnedTimerSet(0f);
                UpdateState(State.Stunned);
            }

            TeleportCompletion();
            // The master holds the node here every frame. To move it, change teleportPosition, as
            // a position written to the node alone is overwritten.
            Node.Position = teleportPosition;
        }

        TentacleLogic();
        // Runs only on the machine of the player it is locked onto.
        if (currentState == State.OnScreen && playerTarget != null && playerTarget.isLocal)
        {
            KelmFunc.DoNotLookEffect(Node, _glitch: false);
        }

        if (Countdown.Ends(ref hurtColliderTimer))
        {
            hurtCollider.Active = false;
        }
    }

    private void RunState()
    {
        switch (currentState)
        {
            case State.Stand:
                StateStand();
                break;
            case State.OnScreen:
                StateOnScreen();
                break;
            case State.Notice:
                StateNotice();
                break;
            case State.Attack:
                // The blow falls about 1.1 seconds after the scream: 1 in Attack, then 0.1 in
                // TentacleExtend.
                Entering(AttackSeconds);
                AfterTimer(State.TentacleExtend);
                break;
            case State.TentacleExtend:
                Entering(ExtendSeconds);
                AfterTimer(State.Damage);
                break;
            case State.Damage:
                StateDamage();
                break;
            case State.Despawn:
                StateDespawn();
                // Despawn and Stunned return instead of breaking, which skips the turn towards the
                // target.
                return;
            case State.Stunned:
                return;
        }

        TurnToTarget();
    }

    private void TurnToTarget()
    {
        if (!HasTarget)
        {
            return;
        }

        var toward = playerTarget!.PlayerVisionTarget.VisionTransform.Position - Body.Node.Position;
        // At 60 frames a second the factor is 50/60, about 0.83, so most of the turn is made in a
        // single frame.
        Node.Rotation = Calc.Slerp(Node.Rotation, Quaternion.Look(toward).Heading, TurnRate * Time.Delta);
    }

    private void StateStand()
    {
        if (Entering())
        {
            // Forgets the last player on entry, since the search below runs only while
            // playerTarget is null.
            SetTarget(null);
        }

        if (playerTarget == null)
        {
            foreach (var player in GameDirector.instance.PlayerList)
            {
                if (!player.isDisabled && enemy.OnScreen.GetOnScreen(player))
                {
                    // The first match in the list wins. The target is sent ahead of the state,
                    // because OnScreen on the other peers reads playerTarget.
                    SetTarget(player);
                    UpdateState(State.OnScreen);
                    return;
                }
            }
        }

        // An idle pause holds back roaming and leaving, but not the search for a watcher above.
        if (KelmFunc.EnemySpawnIdlePause())
        {
            return;
        }

        if (teleportRoamTimer > 0f)
        {
            teleportRoamTimer -= Time.Delta;
        }
        else if (Teleport(spawn: false, leave: false))
        {
            SetRoamTimer();
        }

        if (KelmFunc.EnemyForceLeave(enemy))
        {
            Teleport(spawn: false, leave: true);
        }
    }

    /// <summary>
    /// Locked on a player. As long as he keeps it on his screen, with no gap longer than a fifth of a second, its
    /// crown grows; early on it may jump away instead.
    /// </summary>
    private void StateOnScreen()
    {
        // Gives the player one second to be seen looking. The first watched frame cuts that to
        // WatchGap, and each later one refills it.
        if (Entering(FirstLook))
        {
            tpTimer = Random.Range(0f, EscapePause);
        }

        var watched = HasTarget && enemy.OnScreen.GetOnScreen(playerTarget!);
        if (watched)
        {
            stateTimer = WatchGap;
        }

        Countdown.Run(ref tpTimer);
        if (watched)
        {
            // Growth happens in TentacleLogic after the state has run, so a crown that becomes
            // whole in this frame is noticed in the next.
            if (tentacleLerp >= 1f)
            {
                UpdateState(State.Notice);
                return;
            }

            if (tentacleLerp is > EscapeWindowLow and < EscapeWindowHigh && tpTimer <= 0f)
            {
                // Half the time it stays and waits five seconds before another roll. Otherwise it
                // tries to jump. If the jump fails, tpTimer stays at zero and the next watched
                // frame in the window rolls again.
                if (Random.Range(0f, 1f) >= 0.5f || Teleport(spawn: false, leave: false))
                {
                    tpTimer = EscapePause;
                }
            }
        }

        AfterTimer(State.Stand);
    }

    private void StateNotice()
    {
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, NoticeRPC);
        }
        else
        {
            anim.NoticeSet();
        }

        // Notice lasts one frame, so the scream is sent once per entry.
        UpdateState(State.Attack);
    }

    /// <summary>
    /// Also a state of one frame, so the target is hurt once. HurtOther is called on the master
    /// alone, while the collider is switched on for every peer.
    /// </summary>
    private void StateDamage()
    {
        // A target gone by now is spared; it leaves all the same.
        if (HasTarget)
        {
            var target = playerTarget!;
            target.playerHealth.HurtOther(StrikeDamage, target.Node.Position, false, KelmFunc.EnemyGetIndex(enemy));
            if (KelmFunc.IsMultiplayer())
            {
                Network.Call(To.All, ActivateHurtColliderRPC, target.Node.Position);
            }
            else
            {
                ActivateHurtColliderRPC(target.Node.Position);
            }
        }

        UpdateState(State.Despawn);
    }

    private void StateDespawn()
    {
        Entering(DespawnSeconds);
        if (TimeIsUp())
        {
            // No next state is set here. A later OnSpawn that finds a place starts Stand again.
            enemy.EnemyParent.SpawnedTimerSet(0f);
        }
    }

    /// <summary>Every peer grows the crown from the state it knows.</summary>
    private void TentacleLogic()
    {
        // Rates are per second. A watched crown is whole after 1 / tentacleSpeed seconds and takes
        // twice that to shrink once unwatched. The -10 of TentacleExtend empties a full crown in
        // 0.1 seconds, just the length of that state, and a stun needs 2.5 seconds.
        var rate = currentState switch
        {
            State.OnScreen => anim.tentacleSpeed,
            State.TentacleExtend => -10f,
            State.Attack => 0f,
            State.Stunned => -0.4f,
            _ => -0.5f * anim.tentacleSpeed,
        };
        tentacleLerp = Calc.Clamp01(tentacleLerp + rate * Time.Delta);
    }

    public void OnHurt() => anim.hurtSound.Play(anim.Node.Position);

    public void SetRoamTimer() => teleportRoamTimer = Random.Range(8f, 22f);

    private void SetTarget(PlayerAvatar? player)
    {
        // Setting the same player again neither rattles nor sends anything.
        if (player == playerTarget)
        {
            return;
        }

        playerTarget = player;
        if (player != null)
        {
            Rattle();
        }

        if (KelmFunc.IsMultiplayer())
        {
            // The id is -1 when there is no player; receivers go by the flag and do not look it
            // up.
            Network.Call(To.Others, SetTargetRPC, player?.View.Id ?? -1, player != null);
        }
    }

    private void Rattle()
    {
        anim.notice.Play(Node.Position);
        anim.rattleImpulse = true;
    }

    [Remote(From.Master)]
    private void SetTargetRPC(int playerID, bool hasTarget)
    {
        if (!hasTarget)
        {
            playerTarget = null;
            return;
        }

        foreach (var player in KelmFunc.PlayerGetList())
        {
            if (player.View.Id == playerID)
            {
                playerTarget = player;
                break;
            }
        }

        Rattle();
    }

    [Remote(From.Master)]
    private void NoticeRPC() => anim.NoticeSet();

    [Remote(From.Master)]
    private void ActivateHurtColliderRPC(Vector3 _position)
    {
        hurtCollider.Position = _position;
        // Turned from the struck player towards the thin man's eyes.
        hurtCollider.Rotation = Quaternion.Look(enemy.Vision.VisionTransform.Position - _position);
        hurtCollider.Active = true;
        // OnFrame on each peer switches the collider off when this quarter second is over.
        hurtColliderTimer = 0.25f;
    }
}
