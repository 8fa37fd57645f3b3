namespace Vosk.Content;

/// <summary>The moving parts of a two-legged enemy, which the base clips animate. The root stands on the floor.</summary>
public sealed record Biped(Node Root, Node Body, Node Head, Node LeftLeg, Node RightLeg, Node LeftArm, Node RightArm);
