namespace Vosk.Game;

// Whole states as most species have them. One that differs writes its own from the smaller pieces.
public abstract partial class EnemySpecies<TState>
{
    /// <summary>Stands for a random time. Nothing counts while the director holds all enemies back.</summary>
    protected void RunIdle(float minSeconds, float maxSeconds, TState then, TState leave)
    {
        if (Entering())
        {
            Halt();
            stateTimer = Random.Range(minSeconds, maxSeconds);
        }

        if (!KelmFunc.EnemySpawnIdlePause())
        {
            AfterTimer(then);
            LeaveIfForced(leave);
        }
    }

    /// <summary>Walks to somewhere within a band of distances.</summary>
    protected void RunRoam(float minDistance, float maxDistance, TState then, TState leave)
    {
        if (Entering(StuckPatience))
        {
            Halt();
            PickDestinationNear(RoamPoint(minDistance, maxDistance));
        }

        if (WalkEnds(1f))
        {
            UpdateState(then);
        }

        LeaveIfForced(leave);
    }

    /// <summary>Walks to the last noise, jumping over carts.</summary>
    protected void RunInvestigate(TState then, TState leave)
    {
        if (Entering(StuckPatience))
        {
            Body.notMovingTimer = 0f;
        }
        else if (WalkEnds(2f))
        {
            KelmFunc.EnemyCartJumpReset(enemy);
            UpdateState(then);
        }
        else
        {
            KelmFunc.EnemyCartJump(enemy);
        }

        LeaveIfForced(leave);
    }

    /// <summary>Runs far from the players. With nowhere to go, the enemy despawns.</summary>
    protected void RunLeave(float speed, float acceleration, TState then)
    {
        if (!Entering(StuckPatience))
        {
            Agent.OverrideAgent(speed, acceleration, 0.25f);
            if (WalkEnds(1f))
            {
                UpdateState(then);
            }
        }
        else if (LeavePoint(30f, 60f) is { } point)
        {
            agentDestination = point.Node.Position;
        }
        else
        {
            enemy.EnemyParent.SpawnedTimerSet(0f);
        }
    }

    protected void RunStun(TState then)
    {
        if (!enemy.Stunned)
        {
            UpdateState(then);
        }
    }

    /// <summary>On the master, heads for the noise that was just heard. A second one only redirects it.</summary>
    protected void FollowNoise(TState investigate)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            UpdateState(investigate);
            agentDestination = enemy.StateInvestigate.onInvestigateTriggeredPosition;
        }
    }
}
