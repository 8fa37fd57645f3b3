namespace Vosk.Engine;

/// <summary>Cuts off what is drawn below its node at the upright box around the node's rectangle.</summary>
public sealed class CanvasMask : Component
{
    public CanvasRect Rect => field ??= CanvasRect.Of(Node);
}
