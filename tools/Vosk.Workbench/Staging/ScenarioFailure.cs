namespace Vosk.Workbench;

/// <summary>Something that was expected did not happen.</summary>
public sealed class ScenarioFailure(string message) : Exception(message);
