namespace Vosk.Engine;

/// <summary>Something that a canvas draws in its node's rectangle: after its parent, and after its earlier siblings.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha alone.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public CanvasRect Rect => field ??= CanvasRect.Of(Node);

    internal abstract void Draw(CanvasMesh mesh);

    protected override void OnCreate() => CanvasRect.Of(Node);
}
