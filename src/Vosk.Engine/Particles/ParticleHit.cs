namespace Vosk.Engine;

/// <summary>A particle's meeting with a collider, at the velocity with which it came.</summary>
public readonly record struct ParticleHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 Velocity);
