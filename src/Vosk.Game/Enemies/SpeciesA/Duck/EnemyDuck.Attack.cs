namespace Vosk.Game;

// The attack form: it rises to the height of the player's eyes and flies at his face.
public sealed partial class EnemyDuck
{
    // Just under the camera, so that it bites the face and not the forehead.
    private const float FaceDrop = 0.31f;

    private void StateAttackStart()
    {
        Entering(AttackStartSeconds);
        if (TimeIsUp())
        {
            Body.GrabRelease();
            UpdateState(State.Transform);
        }
    }

    private void StateTransform()
    {
        Entering(TransformSeconds);
        var eyeLevel = Node.Position.WithY(PlayerEyes.Y);
        StepToward(eyeLevel, TransformSpeed);
        AfterTimer(State.ChaseNavmesh);
    }

    private void StateChaseNavmesh()
    {
        Entering();
        Agent.OverrideAgent(ChaseAgentSpeed, 10f, 0.1f);
        Agent.SetDestination(playerTarget!.Node.Position);
        if (VisionBlocked())
        {
            MoveBackPosition();
            ChaseStop();
        }
        else
        {
            UpdateState(State.ChaseTowards);
        }
    }

    private void StateChaseTowards()
    {
        Entering();
        if (VisionBlocked())
        {
            UpdateState(State.ChaseMoveBack);
            return;
        }

        StepToward(playerTarget!.localCameraPosition + Vector3.Down * FaceDrop, ChaseSpeed);
        ChaseStop();
    }

    /// <summary>Lost sight of the face: back to the last safe point, to run on the mesh again.</summary>
    private void StateChaseMoveBack()
    {
        if (Entering(LongestChase))
        {
            if (GroundBelow(Body.Node.Position, 5f, out var floor) && NavMesh.Sample(floor.Point, out var onMesh, 0.5f))
            {
                moveBackPosition = onMesh;
            }
        }

        StepToward(moveBackPosition, ChaseSpeed);
        var body = Body.Node.Position;
        if (Vector3.Distance(Node.Position, body) > 2f || Body.notMovingTimer > 2f)
        {
            Node.Position = body;
        }

        TimeIsUp();
        if (Vector3.Distance(body, moveBackPosition) < 1f || NavMesh.IsNear(body, 0.5f))
        {
            UpdateState(State.ChaseNavmesh);
        }
        else
        {
            ChaseStop();
        }
    }

    private void StateDeTransform()
    {
        if (Entering(DeTransformSeconds))
        {
            Halt();
        }

        AfterTimer(State.MoveBackToNavmesh);
    }
}
