/*
 * Pursues playerTarget through a set of state handlers, of which RunState calls the one for the
 * current state each frame. A handler does its setup when Entering reports the first frame,
 * steers, and then picks the next state. On the mesh it steers through Agent; in the two off-mesh
 * states it disables the agent and moves Node.Position itself. The charge sits at the centre: it
 * branches off the mesh, into looking under, or into the search. The way back from off the mesh
 * relies on backToNavMeshPosition, which the on-mesh handlers keep fresh.
 */
namespace Vosk.Game;

// The hunt: searching, creeping up, the charge, the chase off the mesh and back, and looking under things.
public sealed partial class EnemyRunner
{
    private const float NearEnd = 2f;
    private const float MeshNear = 0.5f;
    private const float CrawlerNearMesh = 2f;
    /// <summary>
    /// Compared with the time left in stateTimer, not the time gone by: filled to SightSeconds, 2
    /// s, the timer passes the test until it has dropped to 1.5.
    /// </summary>
    private const float CrawlTestAfter = 1.5f;

    /// <summary>Walks from level point to level point in the direction it last knew of, for a while.</summary>
    private void StateSeekPlayer()
    {
        if (Entering(SearchSeconds))
        {
            // Its own position is the fallback, so the search still has a valid destination when
            // no level point lies ahead.
            targetPosition = Node.Position;
            if (enemy.GetLevelPointAhead(targetPosition) is { } ahead)
            {
                targetPosition = ahead.Node.Position;
            }

            Body.notMovingTimer = 0f;
        }

        StoreBackToNavMeshPosition();
        Agent.OverrideAgent(SlowSpeed, Agent.DefaultAcceleration, 0.2f);
        // The next point is sought from targetPosition, not from where it stands, so the search
        // runs on along a chain of level points.
        if (
            Vector3.Distance(Node.Position, Agent.GetPoint()) < NearEnd
            && enemy.GetLevelPointAhead(targetPosition) is { } next
        )
        {
            targetPosition = next.Node.Position;
        }

        if (Body.notMovingTimer >= Stuck)
        {
            AttackNearestPhysObjectOrGoToIdle();
            // Returning keeps AfterTimer from replacing the state that the stuck handler has just
            // chosen.
            return;
        }

        Agent.SetDestination(targetPosition);
        AfterTimer(State.Roam);
    }

    /// <summary>Creeps up on one who hasn't seen it, until it is close or someone has it on screen.</summary>
    private void StateSneak()
    {
        if (playerTarget == null)
        {
            UpdateState(State.Idle);
            return;
        }

        if (Entering(SightSeconds))
        {
            Body.notMovingTimer = 0f;
            HaltAtFeet();
        }

        targetPosition = playerTarget.Node.Position;
        Agent.SetDestination(targetPosition);
        Agent.OverrideAgent(SlowSpeed, Agent.DefaultAcceleration, 0.2f);
        StoreBackToNavMeshPosition();
        var timeIsUp = TimeIsUp();
        if (Body.notMovingTimer > Stuck)
        {
            AttackNearestPhysObjectOrGoToIdle();
        }
        else if (timeIsUp)
        {
            UpdateState(State.Idle);
        }
        else if (Vector3.Distance(Feet, Agent.GetPoint()) < NearEnd || enemy.OnScreen.OnScreenAny)
        {
            // Being close and being on a screen both lead to Notice, so the charge is preceded by
            // a standstill of NoticeSeconds either way.
            UpdateState(State.Notice);
        }
    }

    /// <summary>
    /// It stands still here while RotationLogic turns it toward playerTarget, so that the charge
    /// starts out facing the right way.
    /// </summary>
    private void StateNotice()
    {
        if (Entering(NoticeSeconds))
        {
            HaltAtFeet();
        }

        AfterTimer(State.AttackPlayer);
    }

    /// <summary>The charge, at a speed that eases up from nothing.</summary>
    private void StateAttackPlayer()
    {
        if (playerTarget == null)
        {
            UpdateState(State.SeekPlayer);
            return;
        }

        var target = playerTarget.Node.Position;
        if (Entering(SightSeconds))
        {
            agentSpeedCurrent = 0f;
            targetPosition = target;
            Agent.SetDestination(targetPosition);
            // The first frame ends once the destination is set; the tests of reach and of being
            // stuck begin a frame later, when the agent has this destination to work on.
            return;
        }

        StoreBackToNavMeshPosition();
        // Each frame closes a share of the gap to agentSpeed: from 0 toward 3 with a frame of 0.02
        // s, the first step is 3 * 0.04 = 0.12. The clamp stops a frame longer than half a second
        // from overshooting.
        agentSpeedCurrent += (agentSpeed - agentSpeedCurrent) * Calc.Clamp01(2f * Time.Delta);
        Agent.OverrideAgent(agentSpeedCurrent, Agent.DefaultAcceleration, 0.2f);
        targetPosition = target;
        Agent.SetDestination(targetPosition);
        var timeIsUp = TimeIsUp();
        if (!Agent.CanReach(target, 0.25f) && Vector3.Distance(Body.Node.Position, Agent.GetPoint()) < NearEnd)
        {
            if (StandsAbove(target))
            {
                enemy.Jump.StuckTrigger(target - enemy.Vision.VisionTransform.Position);
            }

            // It goes off the mesh for a target in clear view, above its feet and with no mesh
            // within 0.5 of it. The return keeps the checks below from overwriting that choice.
            if (!VisionBlocked() && !NavMesh.Sample(target, out _, MeshNear) && target.Y > Feet.Y)
            {
                UpdateState(State.AttackPlayerOver);
                return;
            }
        }

        if (!enemy.IsJumping && Body.notMovingTimer > StuckShort)
        {
            enemy.Jump.StuckTrigger(target - Feet);
        }

        // No return follows, so a target found disabled further down still turns the state to
        // Idle.
        if (stateTimer > CrawlTestAfter && WentUnder(playerTarget))
        {
            UpdateState(State.LookUnderStart);
        }

        if (timeIsUp)
        {
            UpdateState(State.SeekPlayer);
        }
        else if (playerTarget.isDisabled)
        {
            UpdateState(State.Idle);
        }
    }

    /// <summary>Whether its target has crawled in under something just off the way.</summary>
    private bool WentUnder(PlayerAvatar player) =>
        player.isCrawling
        && !player.isTumbling
        && Vector3.Distance(Agent.GetPoint(), player.Node.Position) > MeshNear
        && Vector3.Distance(player.Node.Position, player.LastNavmeshPosition) < CrawlerNearMesh;

    /// <summary>
    /// The offset lowers the bar below the body's position: with the body at height 1 and the
    /// default 0.8, a target higher than 0.2 counts as above.
    /// </summary>
    private bool StandsAbove(Vector3 target) => target.Y > Body.Node.Position.Y - rbCheckHeightOffset;

    /// <summary>Off the mesh, straight at one who stands where no path goes, jumping where it is blocked.</summary>
    private void StateAttackPlayerOver()
    {
        if (playerTarget == null)
        {
            // With the target gone it may be standing on furniture, so it first returns to the
            // mesh instead of going straight to the search.
            UpdateState(State.AttackPlayerBackToNavMesh);
            return;
        }

        Entering(SightSeconds);
        var target = playerTarget.Node.Position;
        // The request is short and repeated each frame, so the agent stays off while this state
        // moves the node by hand and is free again soon after.
        Agent.Disable(0.1f);
        Node.Position = Calc.MoveTowards(Node.Position, target, agentSpeed * Time.Delta);
        if (!enemy.IsJumping && (StandsAbove(target) || Body.notMovingTimer > StuckShort))
        {
            enemy.Jump.StuckTrigger(target - Feet);
            // There is no Time.Delta here: this is one step of up to agentSpeed, 3 units by
            // default, which puts the node well ahead in the direction of the jump.
            Node.Position = Calc.MoveTowards(Node.Position, target, agentSpeed);
            Body.OverrideFollowRotation(0.5f, 0.25f);
        }

        if (NavMesh.Sample(target, out _, MeshNear))
        {
            UpdateState(State.AttackPlayerBackToNavMesh);
            return;
        }

        // While the target is in view and the body keeps moving, the chase goes on without asking
        // the timer.
        if (!VisionBlocked() && !playerTarget.isDisabled && Body.notMovingTimer <= StuckShort)
        {
            return;
        }

        if (TimeIsUp() || playerTarget.isDisabled)
        {
            UpdateState(State.AttackPlayerBackToNavMesh);
        }
    }

    /// <summary>Makes its way back to the last point of the mesh it stood on; lost for too long, it gives up.</summary>
    private void StateAttackPlayerBackToNavMesh()
    {
        Entering(ReturnSeconds);
        var timeIsUp = TimeIsUp();
        if ((Vector3.Distance(Node.Position, Feet) > 2f || Body.notMovingTimer > StuckShort) && !enemy.IsJumping)
        {
            var home = (backToNavMeshPosition - Feet).Normalized;
            enemy.Jump.StuckTrigger(home);
            // With the feet at x = 0 and home at x = 10 the node lands at x = 2. That is the limit
            // tested above, so the placement itself does not trigger another jump.
            Node.Position = Feet + home * 2f;
            Body.OverrideFollowRotation(0.5f, 0.25f);
        }

        Agent.Disable(0.1f);
        // During a jump the node is left where the jump put it, and the glide home resumes once it
        // has landed.
        if (!enemy.IsJumping)
        {
            Node.Position = Calc.MoveTowards(Node.Position, backToNavMeshPosition, agentSpeed * Time.Delta);
        }

        // Any mesh within 0.5 of the feet will do, not just the stored point. The charge then
        // sorts out what follows, and turns to the search if the target is gone.
        if (Vector3.Distance(Feet, backToNavMeshPosition) < 0.2f || NavMesh.Sample(Feet, out _, MeshNear))
        {
            UpdateState(State.AttackPlayer);
        }
        else if (timeIsUp)
        {
            enemy.EnemyParent.SpawnedTimerSet(0f);
            UpdateState(State.Despawn);
        }
    }

    /// <summary>Goes to where the crawler slipped under, and waits there a moment.</summary>
    private void StateLookUnderStart()
    {
        if (playerTarget == null)
        {
            UpdateState(State.SeekPlayer);
            return;
        }

        if (Entering(1f))
        {
            // Both places are remembered once, so the look goes on even if the player crawls away.
            // RotationLogic faces the first; the agent walks to the second, which was on the mesh.
            lookUnderPosition = playerTarget.Node.Position;
            lookUnderPositionNavmesh = playerTarget.LastNavmeshPosition;
            Body.notMovingTimer = 0f;
        }

        Agent.OverrideAgent(3f, 10f, 0.2f);
        Agent.SetDestination(lookUnderPositionNavmesh);
        if (Vector3.Distance(Node.Position, lookUnderPositionNavmesh) < MeshNear)
        {
            // The timer is consulted near the spot, not on the way, so a long walk doesn't cut the
            // approach short; standing stuck does.
            AfterTimer(State.LookUnder);
        }
        else if (Body.notMovingTimer > Stuck)
        {
            UpdateState(State.SeekPlayer);
        }
    }

    /// <summary>Peers under for a while, seeing crawlers as if they stood.</summary>
    private void StateLookUnder()
    {
        Entering(LookUnderSeconds);
        enemy.Vision.StandOverrideTimer = 0.25f;
        AfterTimer(State.LookUnderStop);
    }

    /// <summary>Whether something stands between its eyes and its target's. It looks again ten times a second.</summary>
    private bool VisionBlocked()
    {
        // Between looks, or without a target, the last answer stands. TimerLogic runs the timer
        // down after the state handlers.
        if (visionTimer <= 0f && playerTarget != null)
        {
            visionTimer = 0.1f;
            var from = enemy.Vision.VisionTransform.Position;
            // A vector from the eyes to the target, despite its name; its length ends the ray at
            // the target, so that a wall behind him doesn't count.
            var to = playerTarget.PlayerVisionTarget.VisionTransform.Position - from;
            visionPrevious = Physics.Raycast(from, to.Normalized, to.Length(), LayerMask.Of(Layers.Default));
        }

        return visionPrevious;
    }
}
