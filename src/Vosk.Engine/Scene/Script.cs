namespace Vosk.Engine;

/// <summary>A behaviour. Within a phase, scripts run by <see cref="Order"/>, then in the order of their creation.</summary>
public abstract partial class Script : Component
{
    private bool scheduled;

    /// <summary>Whether <see cref="OnStart"/> has been called.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Lower runs earlier. Must not change.</summary>
    protected internal virtual int Order => 0;

    /// <summary>Runs the routine to its first wait. It dies when the node is switched off.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Scene.Routines.Start(this, steps);

    public void StopRoutines() => World.Scene.Routines.StopAll(this);

    /// <summary>Runs before the script's first frame or step, once its creator has filled in its fields.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs before each physics solve.</summary>
    protected virtual void OnStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after routines and animation.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Runs when the program is about to end.</summary>
    protected virtual void OnQuit() { }

    internal int RoutineCount { get; set; }

    internal void Run(ScriptPhase phase)
    {
        var outer = FrameProfile.Detailed ? World.Profile.Enter(GetType()) : null;
        try
        {
            switch (phase)
            {
                case ScriptPhase.OnStart:
                    HasStarted = true;
                    OnStart();
                    break;
                case ScriptPhase.OnStep:
                    OnStep();
                    break;
                case ScriptPhase.OnFrame:
                    OnFrame();
                    break;
                case ScriptPhase.OnLateFrame:
                    OnLateFrame();
                    break;
                case ScriptPhase.OnQuit:
                    OnQuit();
                    break;
            }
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

    internal void Unschedule() => scheduled = false;

    private protected sealed override void LifeChanged()
    {
        if (IsLive && !scheduled)
        {
            scheduled = true;
            World.Scene.Scripts.Add(this);
        }

        if (!Node.IsLive && RoutineCount > 0)
        {
            StopRoutines();
        }
    }
}
