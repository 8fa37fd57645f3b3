namespace Vosk.Engine;

/// <summary>The size of a screen or window in pixels.</summary>
public readonly record struct Resolution(int Width, int Height);
