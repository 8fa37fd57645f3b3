namespace Vosk.Game;

/// <summary>How fast a body may follow in position or in rotation: a cap that can be overridden or switched off.</summary>
public sealed class EnemyFollow
{
    private float speed;
    private float overrideTimer;
    private float overrideSpeed;
    private float disableTimer;
    private float resetSpeed;
    private float recovery = 1f;

    public bool IsDisabled => disableTimer > 0f;

    public void Override(float time, float speed) => (overrideTimer, overrideSpeed) = (time, speed);

    /// <summary>Stops following for a time, after which it recovers by <paramref name="resetSpeed"/> a second.</summary>
    public void Disable(float time, float resetSpeed) => (disableTimer, this.resetSpeed) = (time, resetSpeed);

    /// <summary>Sets this frame's cap, and answers whether an override has replaced it.</summary>
    public bool Choose(float usualSpeed)
    {
        var overridden = Countdown.Run(ref overrideTimer);
        speed = overridden ? overrideSpeed : usualSpeed;
        return overridden;
    }

    /// <summary>Runs one physics step, and answers whether the body follows in it.</summary>
    public bool Step(bool stunned, Curve recoveryCurve, out float cap)
    {
        var follows = !Countdown.Run(ref disableTimer) && !stunned;
        recovery = follows ? Calc.Clamp01(recovery + resetSpeed * Time.Delta) : 0f;
        cap = speed * Calc.Clamp01(recoveryCurve.Evaluate(recovery));
        return follows;
    }
}
