namespace Vosk.Engine;

/// <summary>
/// Marks a solid that players get past in play without walking through a gap: a door's leaf that opens, a step to
/// jump or a low ceiling to crawl under. The navigation mesh is baked as if it weren't there, so that the way is on the
/// mesh; the solid itself still stops walkers, beams and sight.
/// </summary>
public sealed class NavMeshPassage : Component
{
    /// <summary>Whether a node is, or is part of, such a solid.</summary>
    public static bool Holds(Node node) => node.FindAbove<NavMeshPassage>() is not null;
}
