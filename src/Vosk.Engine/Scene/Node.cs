namespace Vosk.Engine;

/// <summary>A place in the scene's tree, which carries components and child nodes.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    // The top of a tree that is still being built: nothing below it may wake yet.
    private bool unfinished = true;

    internal Node(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; set; }
    public Node? Parent { get; private set; }

    public string Tag
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                AnnounceChange();
            }
        }
    } = "";

    public int Layer
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                AnnounceChange();
            }
        }
    }

    /// <summary>The node's own switch. Switching acts at once and reaches its descendants.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                RefreshLife();
            }
        }
    }

    /// <summary>Whether it is in the scene, with itself and all its ancestors switched on.</summary>
    public bool IsLive { get; private set; }

    public ListView<Node> Children => new(children);
    public ListView<Component> Components => new(components);
    public Node Root => Parent is null ? this : Parent.Root;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                World.Scene.StructureVersion++;
            }
        }
    }

    internal bool SurvivesLoads { get; private set; }

    private List<Node> Siblings => Parent is null ? World.Scene.RootList : Parent.children;

    /// <summary>Makes an empty node at the top of the current scene.</summary>
    public static Node Create(string name) => new Template(name, _ => { }).Spawn();

    /// <summary>Makes a child on this node's layer.</summary>
    public Node Child(string name, Vector3 position = default, Vector3 euler = default)
    {
        var child = new Node(World, name)
        {
            Layer = Layer,
            localPosition = position,
            localRotation = Quaternion.Euler(euler),
        };
        child.Enter(this);
        return child;
    }

    /// <summary>Builds a template as a child, at a local pose.</summary>
    public Node Add(Template template, Vector3 position = default, Vector3 euler = default)
    {
        var child = template.BuildPreview();
        child.localPosition = position;
        child.localRotation = Quaternion.Euler(euler);
        child.Enter(this);
        return child;
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        CountWatchers(component.WatchesPose ? 1 : 0);
        component.RefreshLife();
        return component;
    }

    /// <summary>Moves the node under another, or to the top of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (IsDestroyed || ReferenceEquals(parent, Parent))
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"'{Path}' can't become a child of its own descendant.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Leave();
        Join(parent == null ? null : parent);
        if (keepWorldPose)
        {
            LocalScale = Parent is null ? scale : Divide(scale, Parent.WorldScale, LocalScale);
            SetPose(position, rotation);
        }

        AnnounceChangeBelow();
        RefreshLife();
    }

    public bool IsWithin(Node ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsWithin(ancestor) == true;

    /// <summary>Puts the node and all its descendants on a layer.</summary>
    public void SetLayerBelow(int layer)
    {
        Layer = layer;
        foreach (var child in children)
        {
            child.SetLayerBelow(layer);
        }
    }

    /// <summary>Moves the node to the top of the scene, where it outlives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        SurvivesLoads = true;
    }

    /// <summary>Destroys the node and all below it at the end of the frame, or of a later one.</summary>
    public void Destroy(float afterSeconds = 0f) => World.Scene.Doom(this, afterSeconds);

    public override string ToString() => Path;

    /// <summary>Ends the building of a tree: hangs it in its place and wakes it.</summary>
    internal void Enter(Node? parent)
    {
        Place(parent);
        RefreshLife();
    }

    internal void Place(Node? parent)
    {
        if (!unfinished)
        {
            Leave();
        }

        unfinished = false;
        Join(parent);
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        CountWatchers(component.WatchesPose ? -1 : 0);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        DestroyBelow();
        Leave();
    }

    /// <summary>Brings <see cref="IsLive"/> up to date below this node and collects the components that it affects.</summary>
    internal void MarkLife(List<Component> affected)
    {
        var live = active && !unfinished && !IsDestroyed && (Parent is null || Parent.IsLive);
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        World.Scene.StructureVersion++;
        affected.AddRange(components);
        foreach (var child in children)
        {
            child.MarkLife(affected);
        }
    }

    private void RefreshLife() => World.Scene.RefreshLife([this]);

    private void DestroyBelow()
    {
        for (var index = 0; index < components.Count; index++)
        {
            components[index].Finish();
        }

        for (var index = 0; index < children.Count; index++)
        {
            children[index].DestroyBelow();
        }

        IsDestroyed = true;
        foreach (var component in components)
        {
            component.IsDestroyed = true;
        }
    }

    private void Join(Node? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        parent?.CountWatchers(watchersBelow);
        World.Scene.StructureVersion++;
        MarkMoved();
    }

    private void Leave()
    {
        Siblings.Remove(this);
        Parent?.CountWatchers(-watchersBelow);
        World.Scene.StructureVersion++;
    }

    private void AnnounceChange()
    {
        for (var index = 0; index < components.Count; index++)
        {
            components[index].NodeChanged();
        }
    }

    private void AnnounceChangeBelow()
    {
        AnnounceChange();
        foreach (var child in children)
        {
            child.AnnounceChangeBelow();
        }
    }
}
