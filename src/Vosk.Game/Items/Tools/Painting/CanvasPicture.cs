namespace Vosk.Game;

/// <summary>A picture that a dirty painting may show. Declaring one among the content puts it in the pool.</summary>
public sealed class CanvasPicture(Texture? texture)
{
    public Texture? Texture { get; } = texture;
}
