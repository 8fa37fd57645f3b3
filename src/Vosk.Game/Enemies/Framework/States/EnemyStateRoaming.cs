/*
 * Walks the enemy from one spot to the next around a level point, then on to another point. On the
 * master, StayOnMaster first updates the timers for nearby and watching players, and these may
 * rewrite the level point, the destinations left and the pause. PickPath then reads those three to
 * choose a walk, and Stuck cuts short a walk that is blocked. RoamAround lets another state hand
 * over a point, as the investigating state does once it is done.
 */
namespace Vosk.Game;

/// <summary>Wanders around level points, moves off when it has been near players for long, and stops when watched.</summary>
public sealed class EnemyStateRoaming() : EnemyStateWalking(EnemyState.Roaming)
{
    // The pause at each destination, and how far that lies from its level point.
    public required float RoamingCooldownMin;
    public required float RoamingCooldownMax;
    public required float RoamingPathRadiusMin;
    public required float RoamingPathRadiusMax;

    // How many further destinations it takes around one level point.
    public required int RoamingChangeMin;
    public required int RoamingChangeMax;

    // After so long on a screen it waits, then walks past the watcher.
    public required float RoamingOnScreenTime;
    public required float RoamingOnScreenCooldown;
    public required float RoamingTurnWaitTime;

    // After so long near a player it keeps far away for a while.
    public required float PlayerNearTimeMax;
    public required float PlayerNearDistance;
    /// <summary>
    /// Seconds taken off the near timer per second away: at 0.5, four seconds near a player take
    /// eight seconds to wear off.
    /// </summary>
    public required float PlayerNearDecrease;
    public required float PlayerFarTimeMin;
    public required float PlayerFarTimeMax;

    private readonly List<PlayerAvatar> watchers = [];
    private LevelPoint? RoamingLevelPoint;
    private float RoamingCooldown;
    private int RoamingChangeCurrent;
    private float RoamingOnScreenTimer;
    private float RoamingOnScreenCooldownTimer;
    private float RoamingTurnWaitTimer;
    private PlayerAvatar? RoamingTurnPlayer;
    private float PlayerNearTimer;
    private float PlayerFarTimer;

    private bool PlayerFarMove => PlayerFarTimer > 0f;

    protected override void OnFrame()
    {
        // Skips the base frame too, so the state is neither entered nor left while the game loads
        // or starts.
        if (GameDirector.instance.currentState is not (GameDirector.gameState.Load or GameDirector.gameState.Start))
        {
            base.OnFrame();
        }
    }

    /// <summary>Makes the next destinations lie around a point, if it is to linger there.</summary>
    public void RoamAround(LevelPoint? point, bool linger = true)
    {
        // A null point makes the next pick draw a fresh one, whatever the count says.
        RoamingLevelPoint = point;
        RoamingChangeCurrent = linger ? RollDestinationCount() : 0;
    }

    protected override void StayOnMaster()
    {
        Stroll(Speed, Acceleration);
        PlayerNear();
        Countdown.Run(ref PlayerFarTimer);
        PlayerTurn();
        PickPath();
        Stuck();
    }

    protected override void Leave()
    {
        // The next visit to this state starts at a fresh point without a pause. The near and
        // on-screen timers are kept.
        RoamAround(null, linger: false);
        RoamingCooldown = 0f;
    }

    private int RollDestinationCount() => Random.Range(RoamingChangeMin, RoamingChangeMax + 1);

    private void PlayerNear()
    {
        // While this holds, the far period is rolled anew each frame, so it only runs out once the
        // enemy has been left alone. The walk under way is not cut off: the zero count just makes
        // the next pick leave the current point.
        if (KelmFunc.EnemyForceLeave(Enemy) || HasBeenNearTooLong())
        {
            PlayerFarTimer = Random.Range(PlayerFarTimeMin, PlayerFarTimeMax);
            RoamingChangeCurrent = 0;
        }
    }

    private bool HasBeenNearTooLong()
    {
        var near = Enemy.PlayerDistance.PlayerDistanceClosest <= PlayerNearDistance;
        PlayerNearTimer = MathF.Max(0f, PlayerNearTimer + (near ? 1f : -PlayerNearDecrease) * Time.Delta);
        return PlayerNearTimer >= PlayerNearTimeMax;
    }

    private void PlayerTurn()
    {
        if (Countdown.Run(ref RoamingOnScreenCooldownTimer))
        {
            return;
        }

        if (RoamingTurnWaitTimer > 0f)
        {
            WaitForWatcher();
        }
        else if (!Enemy.OnScreen.OnScreenAny)
        {
            // At most one second of watching outlasts the first unseen frame: 3 s falls to 1 s,
            // then drains away.
            RoamingOnScreenTimer = Calc.Clamp01(RoamingOnScreenTimer - Time.Delta);
        }
        else
        {
            RoamingOnScreenTimer += Time.Delta;
            if (RoamingOnScreenTimer >= RoamingOnScreenTime)
            {
                StopForWatcher();
            }
        }
    }

    private void StopForWatcher()
    {
        RoamingOnScreenTimer = 0f;
        watchers.Clear();
        foreach (var player in GameDirector.instance.PlayerList)
        {
            // In single player nobody is tested. With others, only enabled players who have it on
            // their screen count, and if none do it simply walks on.
            if (!KelmFunc.IsMultiplayer() || (!player.isDisabled && Enemy.OnScreen.GetOnScreen(player)))
            {
                watchers.Add(player);
            }
        }

        if (watchers.Count > 0)
        {
            RoamingTurnPlayer = Random.Pick(watchers);
            RoamingTurnWaitTimer = RoamingTurnWaitTime;
            Agent.ResetPath();
            RoamingCooldown = 1f;
        }
    }

    private void WaitForWatcher()
    {
        // Renewed each frame, so that PickPath finds a pause still running and leaves a waiting
        // enemy with a level point where it is.
        RoamingCooldown = 1f;
        if (Countdown.Ends(ref RoamingTurnWaitTimer))
        {
            RoamAround(RoamingTurnPlayer != null ? Enemy.GetLevelPointAhead(RoamingTurnPlayer.Node.Position) : null);
            // PickPath runs later in the same frame, so it sets off at once.
            RoamingCooldown = 0f;
            RoamingOnScreenCooldownTimer = RoamingOnScreenCooldown;
        }
    }

    private void PickPath()
    {
        // The order matters: the pause only counts down once the path is gone, so a pause rolled
        // at the start of a walk begins on arrival.
        if (
            KelmFunc.EnemySpawnIdlePause()
            || Agent.HasPath()
            || (RoamingLevelPoint != null && Countdown.Run(ref RoamingCooldown))
        )
        {
            return;
        }

        var point = NextLevelPoint();
        if (point == null)
        {
            return;
        }

        var destination =
            point.Node.Position + Random.InsideUnitSphere * Random.Range(RoamingPathRadiusMin, RoamingPathRadiusMax);
        // If no complete path leads there, no new pause is set and the next frame tries again,
        // though the try has used up a destination.
        if (Agent.CalculatePath(destination).Status == NavPathStatus.Complete)
        {
            RoamingCooldown = Random.Range(RoamingCooldownMin, RoamingCooldownMax);
            RoamingLevelPoint = point;
            Agent.SetDestination(destination);
        }
    }

    private LevelPoint? NextLevelPoint()
    {
        // A fresh point is returned without using up the count, so a roll of 3 gives four picks
        // around it. After RoamAround, the same roll gives three.
        if (RoamingChangeCurrent > 0 && RoamingLevelPoint != null)
        {
            RoamingChangeCurrent--;
            return RoamingLevelPoint;
        }

        RoamingChangeCurrent = RollDestinationCount();
        if (PlayerFarMove)
        {
            return KelmFunc.LevelPointGetFurthestFromPlayer(Node.Position, 5f);
        }

        var points = LevelGenerator.Instance.LevelPathPoints;
        return points.Count > 0 ? Random.Pick(points) : null;
    }

    private void Stuck()
    {
        if (!Agent.HasPath())
        {
            return;
        }

        // The answer is ignored: being stuck with nothing to attack doesn't end a stroll, only too
        // many attacks do.
        FightThrough();
        if (IsBlocked)
        {
            // Without this the old hits would still count as blocked and cancel the next path as
            // well. The count of 1 allows one more try around the same point.
            ForgetAttacks();
            Agent.ResetPath();
            RoamingChangeCurrent = 1;
        }
    }
}
