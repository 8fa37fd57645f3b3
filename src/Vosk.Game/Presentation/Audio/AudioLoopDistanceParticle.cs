namespace Vosk.Game;

/// <summary>Marks a particle effect that the <see cref="AudioLoopDistance"/> above it must list.</summary>
public sealed class AudioLoopDistanceParticle : Script;
