namespace Vosk.Engine;

/// <summary>A corner of a flat shape, with its place in the texture.</summary>
internal readonly record struct CanvasCorner(Vector2 Point, Vector2 Uv);
