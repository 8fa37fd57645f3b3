namespace Vosk.Engine;

/// <summary>A part of a node that cameras can see.</summary>
public abstract class Renderer : Component
{
    public Material Material { get; set; } = new();

    /// <summary>The box around what is drawn, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Its place in the list of live renderers, so that leaving the list needs no search.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The layer whose list it is in, and its place there; -1 while it is in none.</summary>
    internal int ListedLayer { get; set; } = -1;

    internal int LayerSlot { get; set; }

    protected override void OnEnable() => World.Rendering.Add(this);

    protected override void OnNodeChanged() => World.Rendering.Relist(this);

    protected override void OnDisable() => World.Rendering.Remove(this);
}
