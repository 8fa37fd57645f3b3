namespace Vosk.Engine;

/// <summary>
/// A state machine of clips, starting in the first state added. A transition makes its target the current state at
/// once: switches and events are the new state's from that moment, and only the pose fades.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>Bounds the work of one frame, should states of no duration lead to each other.</summary>
    private const int MostStopsPerAdvance = 1000;

    private readonly List<AnimatorState> states = [];
    private AnimatorState? current;
    private float time;
    private int loops;
    private int nextEvent;

    /// <summary>How fast clips play; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether state and parameters survive the node being switched off; otherwise it starts afresh.</summary>
    public bool KeepsState { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions that every interruptible state offers; an earlier one outranks a later one.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    public string CurrentState => current?.Name ?? "";

    /// <summary>The loops completed in the current state, plus the share of the running one.</summary>
    public float NormalizedTime => current is null ? 0f : loops + time / current.Clip.Length;

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        if (states.Exists(state => state.Name == name))
        {
            throw new ArgumentException($"The animator already has a state \"{name}\".", nameof(name));
        }

        states.Add(new AnimatorState(this, name, clip));
        current ??= states[0];
        return states[^1];
    }

    public bool IsIn(string state) => FindState(state) is { } known && known == current;

    /// <summary>Cuts to a state, at a share of its clip. Events before that moment are not raised.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (FindState(state) is { } target)
        {
            Enter(target, fade: 0f);
            Seek(normalizedTime);
            ApplyPose();
        }
    }

    /// <summary>Holds one moment of a state, for a picture: raises no event, and disables the animator.</summary>
    public void Pose(string state, float normalizedTime)
    {
        Enabled = false;
        Play(state, normalizedTime);
    }

    /// <summary>Plays on by hand, also while disabled. Every event on the way is raised, in its own pose.</summary>
    public void Advance(float seconds)
    {
        if (current is null)
        {
            return;
        }

        Bind();
        TakeTransition();
        var wasLive = Node.IsLive;
        var left = MathF.Max(0f, seconds * Speed);
        for (var stops = 0; stops < MostStopsPerAdvance; stops++)
        {
            var stop = NextStop();
            if (stop > time + left || (stop == time && !HasBusinessNow()))
            {
                Pass(left, MathF.Min(time + left, current.Clip.Length));
                break;
            }

            left = MathF.Max(0f, left - (stop - time));
            Pass(stop - time, stop);
            HandleStop();
            if (wasLive && !Node.IsLive)
            {
                return;
            }
        }

        ApplyPose();
    }

    protected override void OnCreate()
    {
        Bind();
        foreach (var transition in AnyStateTransitions.Concat(states.SelectMany(state => state.Transitions)))
        {
            FindState(transition.Target);
            Array.ForEach(transition.Sequel, name => FindState(name));
        }
    }

    protected override void OnEnable() => World.Animation.Add(this);

    protected override void OnDisable()
    {
        World.Animation.Remove(this);
        if (Enabled && !KeepsState && current is not null)
        {
            ClearParameters();
            Enter(states[0], fade: 0f);
            drivers.ForEach(driver => driver.Release());
        }
    }

    private void Enter(AnimatorState state, float fade)
    {
        Bind();
        BeginFade(fade);
        current = state;
        time = 0f;
        loops = 0;
        nextEvent = 0;
        exitsTriedAt = -1f;
    }

    private void Seek(float normalizedTime)
    {
        var clip = current!.Clip;
        loops = clip.Loops ? (int)MathF.Max(0f, normalizedTime) : 0;
        time = Calc.Clamp01(normalizedTime - loops) * clip.Length;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time < time)
        {
            nextEvent++;
        }
    }

    private void Pass(float seconds, float until)
    {
        time = until;
        AdvanceFade(seconds);
    }

    /// <summary>The next moment of the clip at which something may happen: an event, an exit, or its end.</summary>
    private float NextStop()
    {
        var clip = current!.Clip;
        return MathF.Min(nextEvent < clip.Events.Count ? clip.Events[nextEvent].Time : clip.Length, NextExitTime());
    }

    private bool IsEventDue => nextEvent < current!.Clip.Events.Count && current.Clip.Events[nextEvent].Time <= time;

    private bool HasBusinessNow() => IsEventDue || exitsTriedAt < time || current!.Clip.Loops;

    private void HandleStop()
    {
        var clip = current!.Clip;
        if (IsEventDue)
        {
            var due = clip.Events[nextEvent++];
            ApplyPose();
            Raise(due.Raise);
        }
        else if (!TakeExit() && clip.Loops && time >= clip.Length)
        {
            time = 0f;
            loops++;
            nextEvent = 0;
            exitsTriedAt = -1f;
        }
    }

    private void Raise(Action clipEvent)
    {
        var outer = FrameProfile.Detailed ? World.Profile.Enter(clipEvent.Method.DeclaringType ?? GetType()) : null;
        try
        {
            clipEvent();
        }
        catch (Exception exception)
        {
            World.Guard(this, exception);
        }
        finally
        {
            if (FrameProfile.Detailed)
            {
                World.Profile.Leave(outer);
            }
        }
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        Log.Error($"The animator on {Node.Path} has no state \"{name}\".");
        return null;
    }
}
