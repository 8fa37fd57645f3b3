namespace Vosk.Workbench;

/// <summary>A scene of nothing but the persistent managers, in which a run can be set up before its first level.</summary>
public static class Backstage
{
    public static SceneTemplate Template { get; } = new("Backstage", PersistentManagers.Build);
}
