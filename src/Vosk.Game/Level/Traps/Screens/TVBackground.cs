namespace Vosk.Game;

/// <summary>Scrolls the picture of its renderer at a steady speed.</summary>
public sealed class TVBackground : Script
{
    public Vector2 scrollSpeed = new(0.5f, 0.5f);
    public Vector2 offset;

    private Material material = null!;

    protected override void OnStart()
    {
        var renderer = Get<MeshRenderer>();
        material = renderer.Material = renderer.Material.Clone();
    }

    protected override void OnFrame()
    {
        offset = scrollSpeed * Time.Now;
        material.Offset = offset;
    }
}
