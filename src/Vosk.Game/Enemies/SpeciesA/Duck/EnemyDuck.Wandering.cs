/*
 * Runs the duck while it follows nobody. Idle and Roam alternate, OnInvestigate can send it to a
 * noise, and Leave takes it far off before it idles again. The walking states share
 * agentDestination and give up through the body's notMovingTimer, which has to be zeroed at the
 * start of a walk. Stun ends in Idle or in an attack.
 */
namespace Vosk.Game;

// The states of a duck with nobody to follow.
public sealed partial class EnemyDuck
{
    private void StateSpawn()
    {
        if (Entering(SpawnSeconds))
        {
            Halt();
        }

        AfterTimer(State.Idle);
    }

    private void StateIdle()
    {
        if (Entering(Random.Range(2f, 5f)))
        {
            Halt();
        }

        // During the pause neither the timer nor the leave check below is reached, so the duck
        // just stays.
        if (KelmFunc.EnemySpawnIdlePause())
        {
            return;
        }

        AfterTimer(State.Roam);
        // Comes after the timer, so leaving wins when both fall in the same frame.
        LeaveCheck(true);
    }

    private void StateRoam()
    {
        if (stateImpulse)
        {
            Entering(StuckPatience);
            if (!PickDestinationNear(RoamPoint(10f, 25f)))
            {
                // With nowhere to go there is no path, and the next frame gives up.
                return;
            }

            Agent.SetDestination(agentDestination);
            // The time it stood idle would otherwise count as being stuck.
            Body.notMovingTimer = 0f;
            LeaveCheck(true);
            return;
        }

        KelmFunc.EnemyCartJump(enemy);
        MoveBackPosition();
        EndWalkWhenStuckOrThere();
        LeaveCheck(true);
    }

    private void StateInvestigate()
    {
        if (Entering(StuckPatience))
        {
            Body.notMovingTimer = 0f;
        }
        else
        {
            // Sent again each frame, unlike in StateRoam, so a changed agentDestination is taken
            // up during the walk.
            Agent.SetDestination(agentDestination);
            KelmFunc.EnemyCartJump(enemy);
            MoveBackPosition();
            EndWalkWhenStuckOrThere();
        }

        LeaveCheck(true);
    }

    private void EndWalkWhenStuckOrThere()
    {
        // Having no path covers both arriving and never having found a way.
        if (StuckTooLong() || !Agent.HasPath())
        {
            KelmFunc.EnemyCartJumpReset(enemy);
            UpdateState(State.Idle);
        }
    }

    private void StateLeave()
    {
        if (stateImpulse)
        {
            stateTimer = StuckPatience;

            // Until a way out is found the search runs again each frame.
            if (PickDestinationNear(LeavePoint(30f, 50f), spread: 1f))
            {
                Agent.SetDestination(agentDestination);
                // Cleared only on success, which is what repeats the search; the stuck timer is
                // likewise started only when the walk begins.
                stateImpulse = false;
                Body.notMovingTimer = 0f;
            }

            return;
        }

        var stuck = StuckTooLong();
        KelmFunc.EnemyCartJump(enemy);
        if (stuck || Vector3.Distance(Node.Position, agentDestination) < 1f)
        {
            KelmFunc.EnemyCartJumpReset(enemy);
            UpdateState(State.Idle);
        }
    }

    /// <summary>Waits out the stun; whoever is still close by when it comes to has provoked it.</summary>
    private void StateStun()
    {
        if (enemy.Stunned)
        {
            return;
        }

        var anyoneClose = KelmFunc
            .PlayerGetList()
            .Exists(player => Vector3.Distance(player.Node.Position, Node.Position) < ProvokeRange);
        if (!anyoneClose)
        {
            UpdateState(State.Idle);
        }
        else if (enemy.Vision.onVisionTriggeredPlayer is { } seen)
        {
            Target(seen);
            UpdateState(State.AttackStart);
        }
    }

    private void StateDespawn()
    {
        if (Entering())
        {
            Halt();
        }
    }
}
