namespace Vosk.Game;

// It moves only by hops: the agent finds the way and is warped ahead, and the body leaps after it.
public sealed partial class EnemyTumbler
{
    private const int FloorProbes = 10;
    private const float ProbeStep = 0.5f;
    private const int NearProbes = 3;
    private const float ProbeDepth = 2f;
    private const float GapLeapSeconds = 1f;

    private bool groundedPrevious;
    private float hopMoveTimer;

    private bool Hops =>
        currentState is State.Roam or State.Investigate or State.MoveToPlayer or State.BackToNavmesh or State.Leave;

    private void HopLogic()
    {
        if (!Hops)
        {
            return;
        }

        var grounded = enemy.IsGrounded;
        if (grounded && !enemy.IsJumping)
        {
            Agent.Stop(0.1f);
            if (grounded != groundedPrevious)
            {
                Landed();
            }
        }

        if (hopMoveTimer > 0f)
        {
            hopMoveTimer -= Time.Delta;
        }
        else
        {
            Hop();
        }

        groundedPrevious = grounded;
    }

    private void Landed()
    {
        if (currentState == State.BackToNavmesh)
        {
            Node.Position = Body.Node.Position;
        }
        else
        {
            Agent.Warp(Body.Node.Position);
        }
    }

    private void Hop()
    {
        var center = Body.physGrabObject.centerPoint;
        var corner = Agent.Agent.SteeringTarget;
        var ahead = (corner - center).Normalized;
        var across = (corner.WithY(center.Y) - center).Normalized;
        if (currentState == State.BackToNavmesh)
        {
            Leap(Vector3.Up * 25f + across * 10f, 1.25f);
            Node.Position = Calc.MoveTowards(Node.Position, backToNavmeshPosition, 2f);
            return;
        }

        var (nearGap, gap, floorBeyond) = ProbeFloor(center, across);
        Agent.Stop(0f);
        if (nearGap && floorBeyond)
        {
            Leap(Vector3.Up * 30f + ahead * 20f, 2.25f);
            Agent.Warp(center + ahead * 5f);

            // The body flies free for the bound, as in a launch: held to its following pace it would come down a
            // couple of metres on, in the gap that it meant to clear.
            Body.DisableFollowPosition(GapLeapSeconds, 10f);
        }
        else if (Vector3.Distance(Node.Position, Agent.GetPoint()) < 1f)
        {
            Leap(Vector3.Up * 20f, 0.75f);
            Agent.Warp(Agent.GetPoint());
        }
        else if (gap)
        {
            Leap(Vector3.Up * 20f, 0.75f);
            Agent.Warp(center + ahead * 0.5f);
        }
        else
        {
            Leap(Vector3.Up * 25f + across * 10f, 1.25f);
            Agent.Warp(center + ahead * (currentState == State.MoveToPlayer ? 2f : 1f));
        }
    }

    /// <summary>
    /// Feels the floor ahead with rays down. Answers whether there is a gap in the first steps, anywhere, and whether
    /// there is floor after a gap near by.
    /// </summary>
    private static (bool NearGap, bool Gap, bool FloorBeyond) ProbeFloor(Vector3 center, Vector3 across)
    {
        var (nearGap, gap, floorBeyond) = (false, false, false);
        for (var i = 1; i <= FloorProbes; i++)
        {
            if (!HasFloorUnder(center + across * (ProbeStep * i)))
            {
                gap = true;
                nearGap |= i <= NearProbes;
            }
            else if (nearGap)
            {
                floorBeyond = true;
            }
        }

        return (nearGap, gap, floorBeyond);
    }

    /// <summary>Whether one of the floor probes from a point would find floor.</summary>
    private static bool HasFloorUnder(Vector3 point) =>
        Physics.Raycast(point, Vector3.Down, ProbeDepth, KelmFunc.LayerMaskGetVisionObstruct());

    private void Leap(Vector3 impulse, float untilNext)
    {
        Body.rb.AddForce(impulse, ForceMode.Impulse);
        hopMoveTimer = untilNext;
        enemy.Jump.JumpingSet(true);
        Body.warpDisableTimer = 2f;
        enemy.Grounded.GroundedDisable(0.25f);
    }
}
