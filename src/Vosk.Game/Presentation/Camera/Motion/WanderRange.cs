namespace Vosk.Game;

/// <summary>Where a <see cref="WanderChannel"/> picks its targets, and how many moves it makes per second.</summary>
public readonly record struct WanderRange(FloatRange Amount, FloatRange Speed);
