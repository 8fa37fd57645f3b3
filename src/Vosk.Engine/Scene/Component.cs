using System.Diagnostics.CodeAnalysis;

namespace Vosk.Engine;

/// <summary>Something that a node carries: a part of the engine, or a <see cref="Script"/>.</summary>
public abstract class Component : SceneObject
{
    private bool enabled = true;
    private bool finished;

    public Node Node { get; private set; } = null!;
    public World World => Node.World;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (IsCreated)
            {
                RefreshLife();
            }
        }
    }

    /// <summary>Whether it is between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Whether its node has ever been live.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>Asks for <see cref="OnMoved"/>.</summary>
    protected internal virtual bool WatchesPose => false;

    public T Get<T>()
        where T : class => Node.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => Node.TryGet(out component);

    public bool Has<T>()
        where T : class => Node.Has<T>();

    public T Find<T>(bool includeInactive = false)
        where T : class => Node.Find<T>(includeInactive);

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class => Node.FindAll<T>(includeInactive);

    public T FindAbove<T>()
        where T : class => Node.FindAbove<T>();

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Remove() => World.Scene.Doom(this, 0f);

    public override string ToString() => $"{GetType().Name} on '{Node?.Path}'";

    /// <summary>Runs once, when the node first becomes live, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The node or an ancestor has moved. Only note it here: poses below are not yet up to date.</summary>
    protected virtual void OnMoved() { }

    /// <summary>The node's layer, tag or ancestry has changed.</summary>
    protected virtual void OnNodeChanged() { }

    private protected virtual void LifeChanged() { }

    internal void Attach(Node node)
    {
        if (Node is not null)
        {
            throw new InvalidOperationException($"{this} can't be added to a second node.");
        }

        Node = node;
    }

    internal void Moved()
    {
        if (IsLive)
        {
            OnMoved();
        }
    }

    internal void NodeChanged()
    {
        if (IsLive)
        {
            OnNodeChanged();
        }
    }

    internal void RefreshLife()
    {
        if (!IsCreated && Node.IsLive && !finished)
        {
            IsCreated = true;
            Run(static self => self.OnCreate());
        }

        var live = enabled && Node.IsLive && !finished;
        var changed = live != IsLive;
        IsLive = live;
        LifeChanged();
        if (changed)
        {
            Run(live ? static self => self.OnEnable() : static self => self.OnDisable());
        }
    }

    internal void Finish()
    {
        if (finished)
        {
            return;
        }

        finished = true;
        RefreshLife();
        if (IsCreated)
        {
            Run(static self => self.OnDestroy());
        }
    }

    internal void DestroyNow()
    {
        if (!IsDestroyed)
        {
            Finish();
            IsDestroyed = true;
            Node.Remove(this);
        }
    }

    private void Run(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            World.Guard(this, exception);
        }
    }
}
