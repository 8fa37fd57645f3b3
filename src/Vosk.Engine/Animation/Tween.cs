namespace Vosk.Engine;

/// <summary>Eases a number from one value to another and hands it to a delegate each frame, until its owner is destroyed.</summary>
public sealed class Tween(float from, float to, float seconds, Action<float> write)
{
    public const int Forever = -1;

    private float elapsed;

    public Easing Easing { get; set; } = Easing.Out;

    /// <summary>The seconds before the first loop, in which nothing is written.</summary>
    public float Delay { get; set; }

    /// <summary>How often it plays, or <see cref="Forever" />.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>Whether every second loop runs backward.</summary>
    public bool PingPong { get; set; }

    /// <summary>Whether it ignores the time scale.</summary>
    public bool RealTime { get; set; }

    public Action? Completed { get; set; }

    public bool IsPlaying { get; private set; }

    internal Component Owner { get; private set; } = null!;

    /// <summary>Plays from the start, also when it is already playing.</summary>
    public Tween Play(Component owner)
    {
        Owner = owner;
        elapsed = 0f;
        IsPlaying = true;
        owner.World.Animation.Add(this);
        return this;
    }

    /// <summary>Leaves the value where it is, without completing.</summary>
    public void Stop() => IsPlaying = false;

    internal void Advance(float delta)
    {
        elapsed += delta;
        if (elapsed < Delay)
        {
            return;
        }

        var played = seconds > 0f ? (elapsed - Delay) / seconds : Math.Max(Loops, 0);
        var done = Loops != Forever && played >= Loops;
        var loop = done ? Loops - 1 : (int)played;
        var share = done ? 1f : played - loop;
        IsPlaying = !done;
        write(from + (to - from) * Easing.Apply(PingPong && loop % 2 == 1 ? 1f - share : share));
        if (done)
        {
            Completed?.Invoke();
        }
    }
}
