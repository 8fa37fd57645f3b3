namespace Vosk.Engine;

/// <summary>A run of a <see cref="CanvasMesh"/>'s indices that share a texture, or have none.</summary>
public record struct CanvasBatch(Texture? Texture, bool Opaque, int FirstIndex, int IndexCount);
