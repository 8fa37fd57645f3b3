namespace Vosk.Game;

/// <summary>One number that moves from target to target along a curve.</summary>
public sealed class WanderChannel
{
    private float start;
    private float target;
    private float rate;
    private float progress = 1f;

    public bool Arrived => progress >= 1f;

    /// <summary>Answers this frame's value, then moves on.</summary>
    public float Advance(Curve curve, float speed)
    {
        var value = Calc.LerpUnclamped(start, target, curve.Evaluate(progress));
        progress += rate * speed * Time.Delta;
        return value;
    }

    /// <summary>As <see cref="Advance"/>, and on arrival picks the next move from a range.</summary>
    public float Wander(Curve curve, float speed, WanderRange range, float strength = 1f)
    {
        var value = Advance(curve, speed);
        if (Arrived)
        {
            var next = Random.Range(range.Amount.Min, range.Amount.Max) * strength;
            Move(target, next, Random.Range(range.Speed.Min, range.Speed.Max));
        }

        return value;
    }

    public void Move(float from, float to, float rate) => (start, target, this.rate, progress) = (from, to, rate, 0f);

    public void JumpTo(float value) => (target, progress) = (value, 1f);
}
