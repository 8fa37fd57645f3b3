namespace Vosk.Game;

/// <summary>Shows the run's progress in the label beside it.</summary>
public sealed class DebugLevelsCompleted : EditorScript
{
    protected override void OnFrame() => Get<Label>().Write($"Levels Completed: {RunManager.instance.levelsCompleted}");
}
