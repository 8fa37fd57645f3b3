/*
 * Keeps the duck at targetPosition, the eased spot that TargetPositionLogic works out near the
 * player. StateGoToPlayer walks there with the agent. When the spot is off the mesh it hands over
 * to the Under or Over state, which step straight at it until EndOffMeshFollow sends the duck home
 * through StateMoveBackToNavMesh. The two fly-back states bring it up after a fall. All ways back
 * aim at moveBackPosition, so that point has to be remembered while the duck is still on the mesh.
 */
namespace Vosk.Game;

// Tagging along in front of a player, over and under whatever is in the way.
public sealed partial class EnemyDuck
{
    /// <summary>
    /// A point this close to the mesh counts as on it. Leaving the mesh and returning to it use the
    /// same distance, so one target position can't satisfy both.
    /// </summary>
    private const float OffMeshReach = 0.5f;
    private const float ClimbHeight = 1.5f;

    private void StateNotice()
    {
        if (Entering(NoticeSeconds))
        {
            // The old path is dropped and the agent restarts where the body really is, so
            // following doesn't begin from a stale place.
            Agent.ResetPath();
            Agent.Warp(Body.Node.Position);
        }

        AfterTimer(State.GoToPlayer);
    }

    private void StateGoToPlayer()
    {
        if (Entering(FollowPatience))
        {
            // Holds back AnnoyingJump for the first second; TimerLogic counts it down.
            annoyingJumpPauseTimer = 1f;
        }

        Agent.SetDestination(targetPosition);
        // OnVision refills stateTimer at a sighting, so this runs out only after a stretch without
        // one.
        var timeUp = TimeIsUp();
        KelmFunc.EnemyCartJump(enemy);
        MoveBackPosition();
        enemy.Vision.StandOverrideTimer = 0.25f;
        if (timeUp || !CanSeeTarget)
        {
            UpdateState(State.Idle);
            return;
        }

        // Leaves the mesh only if the agent can't get within 1 of the spot, the body has caught up
        // with the agent, the view is clear and the spot itself is off the mesh.
        if (
            !Agent.CanReach(targetPosition, 1f)
            && Vector3.Distance(Body.Node.Position, Agent.GetPoint()) < 2f
            && !VisionBlocked()
            && !NavMesh.IsNear(targetPosition, OffMeshReach)
        )
        {
            // With the body at height 1.0 and the spot at 1.2, a crawling player is followed under
            // and an upright one over. A spot at or below the body that isn't a crawler's level
            // one starts neither, and the duck stays on the mesh.
            var level = MathF.Abs(targetPosition.Y - Body.Node.Position.Y) < 0.3f;
            if (playerTarget!.isCrawling && level && !enemy.IsJumping)
            {
                UpdateState(State.GoToPlayerUnder);
                return;
            }

            if (targetPosition.Y > Body.Node.Position.Y)
            {
                UpdateState(State.GoToPlayerOver);
                return;
            }
        }

        AnnoyingJump();
        LeaveCheck(true);
    }

    /// <summary>Waddles after a player who has crawled in under something, off the mesh.</summary>
    private void StateGoToPlayerUnder()
    {
        if (Entering(SightPatience))
        {
            annoyingJumpPauseTimer = 1f;
        }

        StepToward(targetPosition, Agent.DefaultSpeed * 0.5f);
        KelmFunc.EnemyCartJump(enemy);
        enemy.Vision.StandOverrideTimer = 0.25f;
        EndOffMeshFollow(stuck: false);
    }

    /// <summary>Climbs up after a player who stands somewhere the mesh doesn't reach.</summary>
    private void StateGoToPlayerOver()
    {
        if (Entering(SightPatience))
        {
            annoyingJumpPauseTimer = 1f;
        }

        StepToward(targetPosition, Agent.DefaultSpeed * 0.5f);
        KelmFunc.EnemyCartJump(enemy);
        enemy.Vision.StandOverrideTimer = 0.25f;
        // With the body at height 1, eyes at 2.8 are above 2.5 and bring a jump straight at them;
        // eyes at 2.4 leave only the teasing hop.
        if (PlayerEyes.Y > Body.Node.Position.Y + ClimbHeight)
        {
            if (!enemy.IsJumping)
            {
                enemy.Jump.StuckTrigger((PlayerEyes - Body.Node.Position).Normalized);
                // Puts the node up to 2 ahead of the body, so the body has a point to follow while
                // it jumps.
                Node.Position = Calc.MoveTowards(Body.Node.Position, targetPosition, 2f);
            }
        }
        else
        {
            AnnoyingJump();
        }

        // Being stuck counts only once sight is lost; in plain view the duck keeps trying.
        EndOffMeshFollow(stuck: Body.notMovingTimer > 1f);
    }

    /// <summary>Goes back to the mesh once the point is on it, or the player has been out of sight for a while.</summary>
    private void EndOffMeshFollow(bool stuck)
    {
        if (NavMesh.IsNear(targetPosition, OffMeshReach))
        {
            UpdateState(State.MoveBackToNavmesh);
        }
        else if (VisionBlocked() || !CanSeeTarget)
        {
            if (TimeIsUp() || stuck)
            {
                UpdateState(State.MoveBackToNavmesh);
            }
        }
        else
        {
            // A clear view refills the patience, so only an unbroken loss of sight uses it up.
            stateTimer = SightPatience;
        }

        // Even to leave it first returns to the mesh, because StateLeave walks with the agent.
        if (KelmFunc.EnemyForceLeave(enemy) || targetedPlayerTime >= targetedPlayerTimeMax)
        {
            UpdateState(State.MoveBackToNavmesh);
        }
    }

    private void StateMoveBackToNavMesh()
    {
        Entering(MoveBackSeconds);
        // Renewed each frame, so the agent stays off while the node is moved by hand and comes
        // back shortly after the state ends.
        Agent.Disable(0.1f);
        if (!enemy.IsJumping)
        {
            StepToward(moveBackPosition, Agent.DefaultSpeed);
        }

        KelmFunc.EnemyCartJump(enemy);
        enemy.Vision.StandOverrideTimer = 0.25f;
        var body = Body.Node.Position;
        var straying = Vector3.Distance(Node.Position, body) > 2f || Body.notMovingTimer > 2f;
        if (straying && !enemy.IsJumping)
        {
            var back = (moveBackPosition - body).Normalized;
            enemy.Jump.StuckTrigger(back);
            // With the body at x = 10 and the safe point at x = 4, the node lands at x = 8, again
            // ahead of the body on the way home.
            Node.Position = body + back * 2f;
        }

        var timeUp = TimeIsUp();
        // Reaching any mesh will do, not just the remembered point. StateGoToPlayer then drops to
        // Idle by itself if the player is gone.
        if (body == moveBackPosition || NavMesh.IsNear(body, OffMeshReach))
        {
            UpdateState(State.GoToPlayer);
        }
        else if (timeUp)
        {
            enemy.EnemyParent.SpawnedTimerSet(0f);
            UpdateState(State.Despawn);
        }
    }

    /// <summary>Drifts back up out of a pit, with gravity off, until it finds a floor with mesh on it.</summary>
    private void StateFlyBackToNavmesh()
    {
        if (Entering(FlyBackSeconds))
        {
            // Zero makes the first search for a floor run at once; later ones come every quarter
            // of a second.
            stateTicker = 0f;
        }

        StepToward(moveBackPosition + Vector3.Up * 0.5f, FlyBackSpeed);
        Body.OverrideFollowPosition(0.1f, 1f, -1f);
        Body.OverrideFollowRotation(0.1f, 0.25f);
        var body = Body.Node.Position;
        if (Vector3.Distance(body, Node.Position) > 2f)
        {
            Node.Position = body;
        }

        if (stateTicker <= 0f)
        {
            stateTicker = 0.25f;
            if (GroundBelow(body, 5f, out var floor) && NavMesh.Sample(floor.Point, out var onMesh, OffMeshReach))
            {
                // The floor found replaces the old point. With the higher one kept,
                // FlyBackConditionLogic could take the landing for another fall.
                moveBackPosition = onMesh;
                UpdateState(State.FlyBackToNavmeshStop);
                return;
            }
        }
        else
        {
            stateTicker -= Time.Delta;
        }

        AfterTimer(State.Despawn);
    }

    private void StateFlyBackToNavmeshStop()
    {
        if (Entering(FlyBackStopSeconds))
        {
            Halt();
        }

        AfterTimer(State.Idle);
    }
}
