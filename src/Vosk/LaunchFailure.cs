namespace Vosk;

/// <summary>A reason not to start that the player can mend, in words meant for them.</summary>
internal sealed class LaunchFailure(string message) : Exception(message);
