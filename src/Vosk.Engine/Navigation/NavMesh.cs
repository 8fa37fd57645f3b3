namespace Vosk.Engine;

/// <summary>Questions to the current world's navigation mesh. Without a baked mesh they all answer false.</summary>
public static class NavMesh
{
    /// <summary>Finds the nearest point of the mesh, in three dimensions, within a radius.</summary>
    public static bool Sample(Vector3 position, out Vector3 nearest, float radius) =>
        World.Current.Navigation.Sample(position, out nearest, radius);

    /// <summary>Whether the mesh has a point within a radius.</summary>
    public static bool IsNear(Vector3 position, float radius) => Sample(position, out _, radius);

    /// <summary>Fills a path from a start toward a target. True when it is complete or partial.</summary>
    public static bool CalculatePath(Vector3 start, Vector3 target, NavPath path) =>
        World.Current.Navigation.CalculatePath(start, target, path);

    /// <summary>Whether a walk from a start reaches the target itself, with the way in the path.</summary>
    public static bool Leads(Vector3 start, Vector3 target, NavPath path) =>
        CalculatePath(start, target, path) && path.Status == NavPathStatus.Complete;
}
