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

    /// <summary>How many kinds of pictures a layout that covers the window has the driver meet in a frame.</summary>
    private const int WarmedPerFrame = 2;

    /// <summary>One corner pixel's triangle, which what covers the window paints over.</summary>
    private readonly GpuMesh corner = new();

    /// <summary>
    /// Without a graphics card the driver compiles the canvas's code anew for each kind of picture it is first drawn
    /// with, which stalls that frame on a machine that has not met it before. The kinds that the menu and the screens
    /// in play show, besides those of the splash itself: the world's picture, painted pictures that repeat or are
    /// clamped, of any size, drawn larger than they are or not, and pictures that are painted anew as they are shown.
    /// </summary>
    private (Texture Texture, bool Opaque, bool Magnified)[]? toWarm;

    private int warmedKinds;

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
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        Gl.ActiveTexture(Gl.Texture0);
        if (triangles.CoversWindow && triangles.HidesWorld)
        {
            Warm(triangles, window, toClip);
        }

        mesh.Store(triangles.Vertices, triangles.Indices, Gl.StreamDraw);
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
        corner.Dispose();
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

    /// <summary>
    /// Has the driver meet a few kinds of pictures that the canvas has yet to draw, in a corner pixel that the layout
    /// then paints over, while something hides the world: the splash, or a loading screen.
    /// </summary>
    private void Warm(CanvasMesh triangles, Rect window, Vector4 toClip)
    {
        toWarm ??= WarmKinds();
        if (warmedKinds >= toWarm.Length)
        {
            return;
        }

        var pixel = 1f / MathF.Max(triangles.PixelsPerUnit, 1e-6f);
        var at = new Vector3(window.X + pixel * 0.25f, window.Y + pixel * 0.25f, 0f);
        corner.Store(
            [
                new(at, Vector3.Zero, Vector2.Zero, Color.Clear),
                new(at + new Vector3(pixel, 0f, 0f), Vector3.Zero, Vector2.UnitX, Color.Clear),
                new(at + new Vector3(0f, pixel, 0f), Vector3.Zero, Vector2.UnitY, Color.Clear),
            ],
            [0, 1, 2],
            Gl.StreamDraw
        );
        for (var done = 0; done < WarmedPerFrame && warmedKinds < toWarm.Length; done++)
        {
            var (texture, opaque, magnify) = toWarm[warmedKinds++];
            var program = magnify ? magnified : pictures;
            program.Use();
            program.SetVertexValues(toClip);
            Gl.Switch(Gl.Blend, !opaque);
            Gl.BindTexture(Gl.Texture2D, HandleOf(texture));
            var slow = SlowDraws.Begin();
            GpuMesh.Draw([3], [0]);
            SlowDraws.End(slow, $"canvas warming, opaque {opaque}, {new SampledKind(texture)}");
        }
    }

    /// <summary>A render texture gets its buffers here, as a camera would draw it, and the window is bound again.</summary>
    private uint HandleOf(Texture texture)
    {
        if (texture is not RenderTexture picture)
        {
            return textures.Handle(texture);
        }

        var bound = FrameBuffer.Bound;
        var handle = textures.Target(picture).Picture.Color!.Handle;
        FrameBuffer.Rebind(bound);
        return handle;
    }

    private static (Texture, bool, bool)[] WarmKinds()
    {
        var worldPicture = new RenderTexture(3, 3) { Filter = TextureFilter.Point };
        var repeating = new Texture(4, 4, new byte[64]) { Wrap = TextureWrap.Repeat };
        var clamped = new Texture(4, 4, new byte[64]) { Wrap = TextureWrap.Clamp };
        var clampedOdd = new Texture(6, 3, new byte[72]) { Wrap = TextureWrap.Clamp };
        var painted = new WritableTexture(4, 3) { Wrap = TextureWrap.Clamp };
        return
        [
            (worldPicture, true, false),
            (repeating, false, false),
            (clamped, false, false),
            (clamped, false, true),
            (repeating, false, true),
            (clampedOdd, false, false),
            (painted, false, false),
        ];
    }

    private static ShaderProgram Program(string kind) =>
        new("canvas.vert.glsl", "canvas.frag.glsl", $"#define {kind}\n");
}
