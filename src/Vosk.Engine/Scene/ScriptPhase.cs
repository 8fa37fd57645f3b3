namespace Vosk.Engine;

/// <summary>The callbacks that the scene runs on all scripts in turn, each named after its method.</summary>
internal enum ScriptPhase
{
    OnStart,
    OnStep,
    OnFrame,
    OnLateFrame,
    OnQuit,
}
