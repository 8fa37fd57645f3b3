namespace Vosk.Engine;

/// <summary>Bakes the world's navigation mesh from its colliders. The mesh lasts as long as this component.</summary>
public sealed class NavMeshSurface : Component
{
    private PathFinder? baked;

    /// <summary>
    /// The layers that count as floors and obstacles. Triggers, loose bodies and the passages never do.
    /// </summary>
    public required LayerMask Layers { get; set; }

    public NavSettings Settings { get; set; } = new();

    /// <summary>Replaces the world's mesh with one made from the colliders that are live now.</summary>
    public void Bake()
    {
        var faces = new SolidFaces();
        foreach (var collider in Scene.FindAll<Collider>().Where(IsGround))
        {
            faces.Add(collider.Place(collider.Node.WorldMatrix, collider.Node.Rotation));
        }

        baked = new PathFinder(NavGraph.Bake(faces.Corners, faces.Solids, Settings));
        World.Navigation.Finder = baked;
    }

    public void RemoveData()
    {
        if (World.Navigation.Finder == baked)
        {
            World.Navigation.Finder = null;
        }

        baked = null;
    }

    protected override void OnDestroy() => RemoveData();

    private bool IsGround(Collider collider) =>
        collider is { IsLive: true, IsTrigger: false }
        && Layers.Contains(collider.Node.Layer)
        && (collider.Body == null || collider.Body.IsKinematic)
        && !NavMeshPassage.Holds(collider.Node);
}
