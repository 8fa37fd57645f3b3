namespace Vosk.Engine;

/// <summary>The pictures that sprite tags name. An unknown name shows <paramref name="unknown"/>.</summary>
public sealed class SpriteSheet(Texture unknown)
{
    private readonly Dictionary<string, Texture> sprites = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => sprites.Keys;

    public Texture this[string name]
    {
        get => Find(name);
        init => sprites[name] = value;
    }

    public Texture Find(ReadOnlySpan<char> name) =>
        sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var sprite) ? sprite : unknown;
}
