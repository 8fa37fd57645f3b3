namespace Vosk.Desktop;

/// <summary>Draws a world's canvases over the window, at the window's own resolution, from one mesh.</summary>
internal sealed unsafe class CanvasRenderer(TextureCache textures) : IDisposable
{
    /// <summary>
    /// Layouts in turn: one is laid out while the one before waits to be drawn and the one before that is being drawn.
    /// </summary>
    private readonly CanvasMesh[] layouts = [new(), new(), new()];
    private readonly Rect[] windows = new Rect[3];
    private readonly GpuMesh mesh = new();
    private int next;
    private readonly ShaderProgram flat = Program("FLAT");
    private readonly ShaderProgram pictures = Program("PICTURE");
    private readonly ShaderProgram magnified = Program("MAGNIFIED");
    private readonly ShaderProgram letters = Program("LETTERS");

    /// <summary>Whether a layout hides all that the cameras draw.</summary>
    public bool HidesWorld(int layout) => layouts[layout].HidesWorld;

    /// <summary>Whether a layout paints every pixel of the window.</summary>
    public bool CoversWindow(int layout) => layouts[layout].CoversWindow;

    /// <summary>Lays out the canvas as it stands now, and returns the layout for <see cref="Draw"/>.</summary>
    public int Build(CanvasSystem canvas)
    {
        var layout = next;
        next = (next + 1) % layouts.Length;
        canvas.Build(layouts[layout]);
        windows[layout] = canvas.Window;
        return layout;
    }

    /// <summary>Draws a layout into the bound buffer; on the thread that draws.</summary>
    public void Draw(int layout)
    {
        var triangles = layouts[layout];
        if (triangles.Batches.IsEmpty)
        {
            return;
        }

        var window = windows[layout];
        var toClip = new Vector4(2f / window.Width, 2f / window.Height, window.Center.X, window.Center.Y);
        mesh.Store(triangles.Vertices, triangles.Indices, Gl.StreamDraw);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        Gl.ActiveTexture(Gl.Texture0);
        foreach (var batch in triangles.Batches)
        {
            // What lies under a piece that covers the whole window need not be drawn.
            var (first, end) = (
                Math.Max(batch.FirstIndex, triangles.HiddenIndices),
                batch.FirstIndex + batch.IndexCount
            );
            if (first >= end)
            {
                continue;
            }

            var program = batch.Texture switch
            {
                null => flat,
                GlyphAtlas => letters,
                { Mipmaps: true } texture when IsMagnified(triangles, first, end, texture) => magnified,
                _ => pictures,
            };
            program.Use();
            program.SetVertexValues(toClip);
            Gl.Switch(Gl.Blend, !batch.Opaque);
            Gl.BindTexture(Gl.Texture2D, batch.Texture == null ? 0 : textures.Handle(batch.Texture));
            var slow = SlowDraws.Begin();
            GpuMesh.Draw([end - first], [first * sizeof(int)]);
            if (SlowDraws.On)
            {
                var name =
                    program == flat ? "flat"
                    : program == letters ? "letters"
                    : program == magnified ? "magnified"
                    : "pictures";
                SlowDraws.End(slow, $"canvas {name}, opaque {batch.Opaque}, {new SampledKind(batch.Texture)}");
            }

            if (PassTimes.On)
            {
                PassTimes.Tally("#canvas draws");
                PassTimes.Tally(
                    batch.Opaque ? "#canvas solid %" : "#canvas blended %",
                    Percent(triangles, first, end, window)
                );
            }
        }
    }

    public void Dispose()
    {
        mesh.Dispose();
        flat.Dispose();
        pictures.Dispose();
        magnified.Dispose();
        letters.Dispose();
    }

    /// <summary>
    /// Whether a texture is drawn larger than its largest mipmap on every one of some triangles, by a margin that
    /// leaves no doubt: the level the sampler picks there is that mipmap, filtered as when it is magnified, whatever
    /// bias the picture asks for towards sharpness.
    /// </summary>
    public static bool IsMagnified(CanvasMesh triangles, int first, int end, Texture texture)
    {
        // Texels per pixel at most one over the square root of two along either side of the window.
        const float MostSquared = 0.5f;

        var corners = triangles.Vertices;
        var indices = triangles.Indices;
        var texels = new Vector2(texture.Width, texture.Height) / MathF.Max(triangles.PixelsPerUnit, 1e-6f);
        for (var index = first; index + 2 < end; index += 3)
        {
            ref readonly var a = ref corners[indices[index]];
            ref readonly var b = ref corners[indices[index + 1]];
            ref readonly var c = ref corners[indices[index + 2]];
            var (across, along) = (
                b.Position.AsVector2() - a.Position.AsVector2(),
                c.Position.AsVector2() - a.Position.AsVector2()
            );
            var (acrossUv, alongUv) = ((b.Uv - a.Uv) * texels, (c.Uv - a.Uv) * texels);
            var area = across.X * along.Y - along.X * across.Y;
            if (area == 0f)
            {
                continue;
            }

            // How far the texture moves for a step along each side of the window.
            var perX = (acrossUv * along.Y - alongUv * across.Y) / area;
            var perY = (alongUv * across.X - acrossUv * along.X) / area;
            if (!(MathF.Max(perX.LengthSquared(), perY.LengthSquared()) <= MostSquared))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How much of the window some triangles cover, in hundredths, counting overlaps as often as they lie.</summary>
    private static int Percent(CanvasMesh triangles, int first, int end, Rect window)
    {
        var corners = triangles.Vertices;
        var indices = triangles.Indices;
        var area = 0f;
        for (var index = first; index + 2 < end; index += 3)
        {
            var a = corners[indices[index]].Position.AsVector2();
            var across = corners[indices[index + 1]].Position.AsVector2() - a;
            var along = corners[indices[index + 2]].Position.AsVector2() - a;
            area += MathF.Abs(across.X * along.Y - along.X * across.Y) * 0.5f;
        }

        return (int)MathF.Round(area * 100f / (window.Width * window.Height));
    }

    private static ShaderProgram Program(string kind) =>
        new("canvas.vert.glsl", "canvas.frag.glsl", $"#define {kind}\n");
}
