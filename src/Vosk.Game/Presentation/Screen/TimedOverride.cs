namespace Vosk.Game;

/// <summary>A value that fades in while its owner keeps asking. Others must wait until it has faded out again.</summary>
public sealed class TimedOverride<T>
    where T : struct
{
    private Node? owner;
    private float timer;
    private float speedIn;
    private float speedOut;
    private float weight;

    public bool IsActive { get; private set; }
    public T Value { get; private set; }

    public void Request(T value, float speedIn, float speedOut, float time, Node owner)
    {
        if (IsActive && owner != this.owner)
        {
            return;
        }

        (IsActive, Value, timer) = (true, value, time);
        (this.owner, this.speedIn, this.speedOut) = (owner, speedIn, speedOut);
    }

    /// <summary>Answers how much of the value applies in this frame, then fades on.</summary>
    public float Advance()
    {
        if (!IsActive)
        {
            return 0f;
        }

        var shown = weight;
        var held = Countdown.Run(ref timer);
        weight = Calc.Clamp01(weight + (held ? speedIn : -speedOut) * Time.Delta);
        IsActive = held || weight > 0f;
        return IsActive ? shown : 0f;
    }
}
