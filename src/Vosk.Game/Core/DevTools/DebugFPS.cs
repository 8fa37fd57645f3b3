namespace Vosk.Game;

/// <summary>Shows the frame rate in the label beside it.</summary>
public sealed class DebugFPS : EditorScript
{
    protected override void OnFrame() => Get<Label>().Write($"FPS: {(int)(1f / Time.RealDelta)}");
}
