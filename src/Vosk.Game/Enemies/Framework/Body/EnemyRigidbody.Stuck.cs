/*
 * Keeps the agent and the body together, counts signs of being stuck, and stuns the enemy after a
 * long fall. Move calls it in each physics step, with TrackStandstill ahead of KeepAgentNear,
 * because CountWarp reads the standstill time. KeepAgentNear is left out while players control the
 * body or when there is no agent. The result builds up in the enemy's StuckCount, which warps
 * raise and a stretch without them clears.
 */
namespace Vosk.Game;

public sealed partial class EnemyRigidbody
{
    private const float StuckAfterSeconds = 1f;
    private const float FreeAfterSeconds = 3f;
    private const float FallSpeed = 2f;
    private const float FallStunSeconds = 3f;

    // How far the agent may get ahead before it is pulled back to the body.
    public float distanceWarpIdle = 1f;
    public float distanceWarpChase = 2f;
    public float notMovingDistance = 1f;
    public bool stunFromFall = true;
    public float stunFromFallTime = 1f;

    public float warpDisableTimer;

    /// <summary>The seconds for which it has stayed within <see cref="notMovingDistance"/> of one place.</summary>
    public float notMovingTimer;

    /// <summary>
    /// ChooseSpeeds sets it each frame from the idle or the chase distance.
    /// </summary>
    private float distanceWarp;
    private float timeSinceLastWarp;
    private Vector3 lastMovingPosition;
    private float stunFromFallTimer;

    public void WarpDisable(float time) => warpDisableTimer = time;

    public void StuckReset()
    {
        notMovingTimer = 0f;
        enemy.StuckCount = 0;
    }

    private void TrackStandstill()
    {
        // The distance is taken from where the standstill began, not from the last step. A body
        // that jitters or circles within the radius still counts as standing.
        if (!grabbed && Vector3.Distance(Node.Position, lastMovingPosition) < notMovingDistance)
        {
            notMovingTimer += Time.Delta;
        }
        else
        {
            lastMovingPosition = Node.Position;
            notMovingTimer = 0f;
        }
    }

    private void KeepAgentNear()
    {
        var agent = enemy.NavMeshAgent;
        var halted = agent.IsStopped() || agent.IsDisabled();
        // Height is left out, so a body above or below its target doesn't count as far behind.
        var distance = (followTarget.Position - Node.Position).Flat.Length();
        if (warpDisableTimer > 0f || enemy.IsJumping || distance < distanceWarp)
        {
            // A halted agent proves nothing about being free, so its time isn't counted.
            if (!halted)
            {
                CountFreeTime();
            }
        }
        else if (halted)
        {
            // A halted agent isn't steered, so the hub's node is set on the body directly.
            enemy.Node.Position = Node.Position;
            CountWarp();
        }
        else if (agent.Agent.Velocity.Length() > 0.1f || distance >= distanceWarp * 2f)
        {
            // A moving agent is pulled back as soon as it is too far ahead, a resting one at twice
            // the distance. With 2 in a chase, a gap of 2.5 pulls back the moving agent, while the
            // resting one waits until 4.
            agent.AgentMove(GroundBelow());
            CountWarp();
        }
    }

    private Vector3 GroundBelow()
    {
        var ground = LayerMask.Of(Layers.Default, Layers.NavmeshOnly, Layers.PlayerOnlyCollision);
        // Starts slightly above the body's position, so that a floor level with it is still hit.
        // With no ground within 10, the body's own position has to do.
        return Physics.Raycast(Node.Position + Vector3.Up * 0.1f, Vector3.Down, out var hit, 10f, ground)
            ? hit.Point
            : Node.Position;
    }

    private void CountFreeTime()
    {
        timeSinceLastWarp += Time.Delta;
        if (timeSinceLastWarp >= FreeAfterSeconds)
        {
            enemy.StuckCount = 0;
        }
    }

    private void CountWarp()
    {
        timeSinceLastWarp = 0f;
        var attacking = enemy.HasAttackPhysObject && enemy.AttackStuckPhysObject.Active;
        // A warp alone isn't a sign of being stuck, as a slow body also falls behind. It counts
        // after a second of standstill, and not while the enemy attacks an object, which keeps it
        // in place on purpose.
        if (KelmFunc.LevelGenDone() && notMovingTimer >= StuckAfterSeconds && !attacking)
        {
            enemy.StuckCount++;
        }
    }

    private void StunAfterFall()
    {
        var falling = WalksUnderGravity && !enemy.IsGrounded && rb.Velocity.Y < -FallSpeed;
        if (!stunFromFall || enemy.IsJumping || grabbed || !falling)
        {
            // The fall must be unbroken: landing, a jump or a grab starts the time again.
            stunFromFallTimer = 0f;
            return;
        }

        stunFromFallTimer += Time.Delta;
        if (stunFromFallTimer < stunFromFallTime || !enemy.HasStateStunned)
        {
            return;
        }

        if (!enemy.Stunned)
        {
            // Tips the body over as the stun begins. This code runs on in later steps of the fall,
            // and the test keeps it from adding spin each time.
            rb.AddTorque(-Node.Right * (rb.Mass * 0.5f), ForceMode.Impulse);
        }

        // Set again in each further step of the fall, so the 3 seconds count from its end.
        enemy.StateStunned.Set(FallStunSeconds);
    }
}
