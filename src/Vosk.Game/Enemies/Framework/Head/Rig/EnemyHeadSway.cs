namespace Vosk.Game;

/// <summary>A part of the head that swings out, within a limit, as the head turns or moves.</summary>
public abstract class EnemyHeadSway : Script
{
    protected const float LeastSpeed = 0.1f;

    // Away from the master the hub glides after streamed positions, a little unevenly from frame to frame; a frame's
    // move longer than this is a teleport.
    private const float GlideSmoothing = 10f;
    private const float LongestGlide = 1f;

    public float Amount = -500f;
    public float MaxAmount = 20f;

    private Vector3 ForwardPrev;
    private Vector3 glidedFrom;
    private float glideSpeed;

    /// <summary>The degrees of swing for a speed or a turn.</summary>
    protected float Swing(float cause) => Calc.Clamp(cause * Amount, -MaxAmount, MaxAmount);

    /// <summary>The swing for how far a forward direction has turned since the last call.</summary>
    protected float TurnSwing(Vector3 forward)
    {
        var turn = ForwardPrev.Z * forward.X - ForwardPrev.X * forward.Z;
        ForwardPrev = forward;
        return Swing(turn);
    }

    /// <summary>
    /// How fast the head goes over the ground: its agent's speed on the master, and on the other peers, where no agent
    /// walks it, the speed at which its hub glides after the master's.
    /// </summary>
    protected float GroundSpeed(Enemy enemy)
    {
        if (enemy.MasterClient)
        {
            return enemy.NavMeshAgent.AgentVelocity.Length();
        }

        var moved = (enemy.Node.Position - glidedFrom).Flat.Length();
        glidedFrom = enemy.Node.Position;
        if (Time.Delta > 0f && moved < LongestGlide)
        {
            glideSpeed = Ease.Toward(glideSpeed, moved / Time.Delta, GlideSmoothing);
        }

        return glideSpeed;
    }
}
