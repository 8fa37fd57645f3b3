namespace Vosk.Engine;

/// <summary>A world's tree of nodes: wakes, runs and destroys them, and replaces one scene by the next.</summary>
public sealed class SceneGraph(World world)
{
    private readonly List<(SceneObject Target, double Due)> doomed = [];
    private readonly Stack<List<Component>> spareLists = new();
    private SceneTemplate? next;

    /// <summary>Raised once the old scene is gone and the new one is built, before any of it wakes.</summary>
    public event Action<Node>? Built;

    /// <summary>Raised once the new scene's scripts have been created, before they start.</summary>
    public event Action? Loaded;

    public string Name { get; private set; } = "";
    public bool IsLoading => next is not null;

    /// <summary>How many scenes have been loaded.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Changes whenever a node is added, removed, reordered or switched.</summary>
    public int StructureVersion { get; internal set; }

    public ListView<Node> Roots => new(RootList);

    internal List<Node> RootList { get; } = [];
    internal ScriptSchedule Scripts { get; } = new();
    internal RoutineRunner Routines { get; } = new();

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public void Load(SceneTemplate scene) => next = scene;

    public void Load(string name) =>
        Load(world.Catalog.FindScene(name) ?? throw new ArgumentException($"There is no scene named '{name}'."));

    internal void Doom(SceneObject target, float afterSeconds) => doomed.Add((target, world.Clock.Now + afterSeconds));

    /// <summary>Wakes or sleeps whatever has changed below some nodes. The engine's parts wake before any script.</summary>
    internal void RefreshLife(ReadOnlySpan<Node> nodes)
    {
        var affected = spareLists.TryPop(out var spare) ? spare : [];
        foreach (var node in nodes)
        {
            node.MarkLife(affected);
        }

        foreach (var component in affected)
        {
            if (component is not Script)
            {
                component.RefreshLife();
            }
        }

        foreach (var component in affected)
        {
            if (component is Script)
            {
                component.RefreshLife();
            }
        }

        affected.Clear();
        spareLists.Push(affected);
    }

    internal void LoadPending()
    {
        if (next is not { } scene)
        {
            return;
        }

        next = null;
        Clear(keepSurvivors: true);
        Name = scene.Name;
        LoadCount++;

        var holder = new Template(scene.Name, scene.Build).BuildPreview();
        Built?.Invoke(holder);
        var roots = holder.Children.ToArray();
        foreach (var root in roots)
        {
            root.Place(null);
        }

        RefreshLife(roots);
        Loaded?.Invoke();
    }

    internal void DestroyDoomed()
    {
        var count = doomed.Count;
        var kept = 0;
        for (var index = 0; index < doomed.Count; index++)
        {
            var (target, due) = doomed[index];
            if (due > world.Clock.Now && !target.IsDestroyed)
            {
                doomed[kept++] = (target, due);
            }
            else if (target is Node node)
            {
                node.DestroyNow();
            }
            else
            {
                ((Component)target).DestroyNow();
            }
        }

        doomed.RemoveRange(kept, doomed.Count - kept);
        if (kept < count)
        {
            Scripts.ForgetDestroyed();
        }
    }

    /// <summary>Everything sleeps before anything is destroyed, so that a script's last words still find its managers.</summary>
    internal void Clear(bool keepSurvivors)
    {
        while (RootList.FindAll(root => !(keepSurvivors && root.SurvivesLoads)) is { Count: > 0 } old)
        {
            old.ForEach(root => root.Active = false);
            old.Reverse();
            old.ForEach(root => root.DestroyNow());
        }

        Scripts.ForgetDestroyed();
    }
}
