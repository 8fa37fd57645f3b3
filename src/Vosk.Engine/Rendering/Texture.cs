namespace Vosk.Engine;

/// <summary>An image of sRGB RGBA bytes with row 0 at the bottom. A sprite is a texture too.</summary>
public class Texture
{
    private readonly Lazy<byte[]> pixels;
    private int preparing;

    public Texture(int width, int height, byte[] pixels)
        : this(width, height, () => pixels) { }

    /// <summary>A texture that is painted when somebody first reads it, once, on whichever thread that is.</summary>
    public Texture(int width, int height, Func<byte[]> paint)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new(() =>
        {
            using var watch = LoadWatch.Time(LoadStage.Textures);
            var painted = paint();
            return painted.Length == width * height * 4
                ? painted
                : throw new InvalidOperationException($"A {width}x{height} texture got {painted.Length} bytes.");
        });
    }

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]);

    public int Width { get; private protected set; }
    public int Height { get; private protected set; }
    public TextureFilter Filter { get; init; }
    public TextureWrap Wrap { get; init; }

    /// <summary>Whether smaller copies are kept for the distance. Atlases may prefer to do without.</summary>
    public bool Mipmaps { get; init; } = true;

    /// <summary>Grows whenever the content has to be sent to the graphics card again.</summary>
    public int Version { get; private protected set; }

    /// <summary>The bytes, for reading only. Those of a <see cref="RenderTexture"/> come through a snapshot.</summary>
    public byte[] Pixels => pixels.Value;

    /// <summary>Whether it has been painted, so that reading it costs nothing.</summary>
    public bool IsReady => pixels.IsValueCreated;

    /// <summary>Has it painted aside, once, if nobody has read it yet. A render texture has nothing to paint.</summary>
    public void PrepareAside()
    {
        if (!IsReady && this is not RenderTexture && Interlocked.Exchange(ref preparing, 1) == 0)
        {
            AsideWork.Add(() => _ = pixels.Value);
        }
    }
}
