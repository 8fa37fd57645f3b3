namespace Vosk.Game;

/// <summary>A part of the head that swings out, within a limit, as the head turns or moves.</summary>
public abstract class EnemyHeadSway : Script
{
    protected const float LeastSpeed = 0.1f;

    public float Amount = -500f;
    public float MaxAmount = 20f;

    private Vector3 ForwardPrev;

    /// <summary>The degrees of swing for a speed or a turn.</summary>
    protected float Swing(float cause) => Calc.Clamp(cause * Amount, -MaxAmount, MaxAmount);

    /// <summary>The swing for how far a forward direction has turned since the last call.</summary>
    protected float TurnSwing(Vector3 forward)
    {
        var turn = ForwardPrev.Z * forward.X - ForwardPrev.X * forward.Z;
        ForwardPrev = forward;
        return Swing(turn);
    }
}
