namespace Vosk.Engine;

/// <summary>How near a path gets to its target.</summary>
public enum NavPathStatus
{
    /// <summary>There is no path: no mesh lies near the start.</summary>
    Invalid,

    /// <summary>The target is out of reach; the last corner is the nearest point that is not.</summary>
    Partial,

    /// <summary>The path ends at the target, or within the agent's radius of it.</summary>
    Complete,
}
