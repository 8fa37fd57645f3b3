namespace Vosk.Engine;

/// <summary>Fades its node and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
}
