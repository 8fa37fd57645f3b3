namespace Vosk.Engine;

/// <summary>A channel's value at each second of a clip. Numbers and switches use X only.</summary>
public readonly record struct AnimationTrack(AnimationChannel Channel, Func<float, Vector3> ValueAt);
