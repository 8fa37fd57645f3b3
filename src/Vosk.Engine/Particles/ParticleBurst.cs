namespace Vosk.Engine;

/// <summary>Particles that are emitted at once, at a second of each run.</summary>
public readonly record struct ParticleBurst(int Count, float Time = 0f);
