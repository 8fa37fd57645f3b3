namespace Vosk.Engine;

public sealed partial class ParticleSystem
{
    private bool stopped = true;

    /// <summary>Whether a run is under way, or waits for its delay.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True from <see cref="Play" /> until <see cref="Stop" />, or until a single run's last particle is gone.</summary>
    public bool IsPlaying => IsEmitting || (!stopped && Count > 0);

    /// <summary>Whether it, or a system below it, still emits or has particles.</summary>
    public bool IsAlive => IsBusy || HasBusySystem(Node);

    internal bool IsAwake { get; set; }

    private bool IsBusy => IsEmitting || Count > 0;

    /// <summary>Begins a run, unless one is under way. Live particles stay.</summary>
    public void Play(bool withChildren = true) => Apply(withChildren, static system => system.Begin());

    /// <summary>Ends the emission; live particles play out.</summary>
    public void Stop(bool withChildren = true) => Apply(withChildren, static system => system.End());

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true) => Apply(withChildren, static system => system.Count = 0);

    /// <summary>Drops the live particles and plays from the start.</summary>
    public void Restart(bool withChildren = true)
    {
        Stop(withChildren);
        Clear(withChildren);
        Play(withChildren);
    }

    /// <summary>Plays or stops; it may be called every frame.</summary>
    public void SetPlaying(bool playing)
    {
        if (playing)
        {
            Play();
        }
        else
        {
            Stop();
        }
    }

    /// <summary>Detaches the node, which is destroyed once its particles are gone. A looping system must be stopped too.</summary>
    public void Release()
    {
        Node.SetParent(null);
        WhenFinished = ParticleEnding.Destroy;
        if (IsLive)
        {
            World.Particles.Wake(this);
        }
        else
        {
            Node.Destroy();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        End();
        Count = 0;
    }

    /// <summary>Runs one frame, and answers whether another is needed.</summary>
    internal bool Advance(float seconds)
    {
        FollowNode();
        Move(seconds);
        ReportHits();
        if (IsEmitting)
        {
            RunEmission(seconds);
        }

        Measure();
        if (IsBusy || WhenFinished == ParticleEnding.Stay)
        {
            return IsBusy;
        }

        if (IsAlive)
        {
            return true;
        }

        Node.Active = false;
        if (WhenFinished == ParticleEnding.Destroy)
        {
            Node.Destroy();
        }

        return false;
    }

    private void Begin()
    {
        if (IsLive && !IsEmitting)
        {
            IsEmitting = true;
            stopped = false;
            runTime = -Delay;
            owed = 0f;
            hasTrail = false;
            World.Particles.Wake(this);
        }
    }

    private void End()
    {
        IsEmitting = false;
        stopped = true;
    }

    private void Apply(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren)
        {
            ApplyBelow(Node, action);
        }
    }

    private static void ApplyBelow(Node node, Action<ParticleSystem> action)
    {
        foreach (var child in node.Children)
        {
            if (child.TryGet<ParticleSystem>(out var system))
            {
                action(system);
            }

            ApplyBelow(child, action);
        }
    }

    private static bool HasBusySystem(Node node)
    {
        foreach (var child in node.Children)
        {
            if ((child.TryGet<ParticleSystem>(out var system) && system.IsBusy) || HasBusySystem(child))
            {
                return true;
            }
        }

        return false;
    }
}
