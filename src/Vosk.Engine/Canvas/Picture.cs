namespace Vosk.Engine;

/// <summary>A texture, or a plain colour, stretched over a rectangle and tinted.</summary>
public sealed class Picture : Graphic
{
    private const int DiscSize = 64;

    private static readonly Texture Disc = new(DiscSize, DiscSize, PaintDisc) { Wrap = TextureWrap.Clamp };

    /// <summary>Any texture: a sprite, a camera's target or a snapshot.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown. Beyond 0 and 1, a repeating texture tiles.</summary>
    public Rect Uv { get; set; } = Engine.Rect.Unit;

    /// <summary>The share that is drawn, from 0 to 1; the rest is cut off.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0f ? MathF.Min(value, 1f) : 0f;
    } = 1f;

    public FillMethod FillMethod { get; set; }

    /// <summary>Shrinks to the texture's own shape instead of stretching.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Ignores the texture's alpha and skips blending, which is faster. For the picture of the world.</summary>
    public bool Opaque { get; set; }

    /// <summary>Rounds the corners of a picture that has no texture.</summary>
    public float CornerRadius { get; set; }

    internal override void Draw(CanvasMesh mesh)
    {
        var area = Area();
        var share = FillMethod switch
        {
            FillMethod.FromLeft => new Rect(0f, 0f, FillAmount, 1f),
            FillMethod.FromRight => new Rect(1f - FillAmount, 0f, FillAmount, 1f),
            FillMethod.FromBottom => new Rect(0f, 0f, 1f, FillAmount),
            FillMethod.FromTop => new Rect(0f, 1f - FillAmount, 1f, FillAmount),
            _ => Engine.Rect.Unit,
        };
        mesh.Use(Texture, Opaque && Color.A * mesh.Alpha >= 1f);
        if (FillMethod == FillMethod.Radial && FillAmount < 1f)
        {
            DrawSector(mesh, area);
        }
        else if (Texture == null && CornerRadius > 0f)
        {
            DrawRounded(mesh, Part(area, share));
        }
        else
        {
            mesh.AddQuad(Part(area, share), Part(Uv, share), Color);
        }
    }

    private static Rect Part(Rect whole, Rect share) =>
        Engine.Rect.Between(whole.Min + whole.Size * share.Min, whole.Min + whole.Size * share.Max);

    private static byte[] PaintDisc()
    {
        var pixels = new byte[DiscSize * DiscSize * 4];
        Array.Fill(pixels, byte.MaxValue);
        for (var index = 0; index < DiscSize * DiscSize; index++)
        {
            var offset = new Vector2(index % DiscSize, index / DiscSize) - new Vector2((DiscSize - 1) / 2f);
            pixels[index * 4 + 3] = Color.ToByte(DiscSize / 2f + 0.5f - offset.Length());
        }

        return pixels;
    }

    private Rect Area()
    {
        var area = Rect.Local;
        if (!KeepAspect || Texture == null)
        {
            return area;
        }

        var shape = new Vector2(Texture.Width, Texture.Height);
        var reach = shape * MathF.Min(area.Width / shape.X, area.Height / shape.Y) / 2f;
        return Engine.Rect.Between(area.Center - reach, area.Center + reach);
    }

    // Nine pieces of a disc: its quarters at the corners, and its middle lines stretched between them.
    private void DrawRounded(CanvasMesh mesh, Rect area)
    {
        var radius = new Vector2(MathF.Min(CornerRadius, MathF.Min(area.Width, area.Height) / 2f));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + radius, area.Max - radius, area.Max];
        ReadOnlySpan<float> shares = [0f, 0.5f, 0.5f, 1f];
        mesh.Use(Disc);
        for (var piece = 0; piece < 9; piece++)
        {
            var (x, y) = (piece % 3, piece / 3);
            mesh.AddQuad(
                Engine.Rect.Between(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y)),
                Engine.Rect.Between(new(shares[x], shares[y]), new(shares[x + 1], shares[y + 1])),
                Color
            );
        }
    }

    private void DrawSector(CanvasMesh mesh, Rect area)
    {
        for (var eighth = 0f; eighth < FillAmount * 8f; eighth++)
        {
            mesh.AddPolygon(
                [At(Anchor.Center), At(Rim(eighth)), At(Rim(MathF.Min(eighth + 1f, FillAmount * 8f)))],
                Color
            );
        }

        CanvasCorner At(Vector2 share) => new(area.Min + area.Size * share, Uv.Min + Uv.Size * share);

        static Vector2 Rim(float eighths)
        {
            var (x, y) = MathF.SinCos(eighths * MathF.PI / 4f);
            return Anchor.Center + new Vector2(x, y) / (2f * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }
}
