namespace Vosk.Engine;

/// <summary>
/// A walled space that can be seen into only through the openings in its outer walls, so that a view from within
/// draws just what its doorways show of the spaces beyond. What lies in no enclosure is drawn as ever.
/// </summary>
public sealed class Enclosure : Component
{
    /// <summary>The space with its outer walls, relative to the node.</summary>
    public Bounds Space { get; set; }

    /// <summary>The holes through its outer walls, each a flat box on a wall's outer face, relative to the node.</summary>
    public List<Bounds> Openings { get; } = [];

    /// <summary>Whether some of it lies under the open sky, so that anything may show over its walls.</summary>
    public bool OpenAbove { get; set; }

    protected override void OnEnable() => World.Rendering.Add(this);

    protected override void OnDisable() => World.Rendering.Remove(this);
}
