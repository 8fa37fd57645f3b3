namespace Vosk.Game;

/// <summary>Shows how many lamps burn in the label beside it.</summary>
public sealed class DebugActiveLights : EditorScript
{
    protected override void OnFrame() =>
        Get<Label>().Write($"Active Lights: {LightManager.instance.activeLightsAmount}");
}
