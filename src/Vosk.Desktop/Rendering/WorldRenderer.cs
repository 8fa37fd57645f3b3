using System.Diagnostics;

namespace Vosk.Desktop;

/// <summary>Draws a world's cameras, stack by stack, into their targets.</summary>
internal sealed unsafe class WorldRenderer : IRenderDevice, IDisposable
{
    private readonly TextureCache textures;
    private readonly MeshCache meshes = new();
    private readonly StaticBatcher batcher = new();
    private readonly PostProcessor post = new();
    private readonly PictureQueue queue;
    private readonly CameraRenderer cameraRenderer;
    private readonly List<Camera> pending = [];
    private readonly List<Camera> stack = [];

    /// <summary>Stands in for the window, so that cameras without a target get effects like any other.</summary>
    private readonly RenderTexture screen = new(1, 1);

    /// <summary>How long a hidden frame may spend sending meshes and textures to the graphics card.</summary>
    private const int ReadyingMilliseconds = 8;
    private readonly ReadBacks reads = new();
    private FrameBuffer? readBack;

    /// <summary>The camera whose effects finish the window's picture, once the queue gets to them.</summary>
    private (Camera Camera, RenderTarget Target)? unfinished;

    public WorldRenderer(TextureCache textures, PictureQueue queue)
    {
        this.textures = textures;
        this.queue = queue;
        cameraRenderer = new(textures, meshes, queue);
    }

    /// <summary>Whether the cameras drew anything for the window in the last frame.</summary>
    public bool ScreenDrawn { get; private set; }

    /// <summary>
    /// Draws the cameras. The effects of the window's picture are left for <see cref="QueueEffects"/>, and the steps
    /// still queued for the picture before go on while the cameras draw, if this picture is drawn in a buffer of its
    /// own; otherwise they are finished first.
    /// </summary>
    /// <param name="hidden">Whether something covers all that the cameras would draw: they only get ready then.</param>
    public void DrawCameras(RenderSystem scene, bool hidden = false)
    {
        reads.Collect();
        screen.Resize(scene.ScreenWidth, scene.ScreenHeight);
        if (hidden || !GradesScreen(scene))
        {
            queue.Complete();
        }

        textures.Trilinear = scene.Quality == GraphicsQuality.High;
        batcher.Update(scene.Renderers, onlyReady: hidden);
        if (hidden)
        {
            GetReady(scene.Renderers);
        }

        ScreenDrawn = false;
        foreach (var camera in hidden ? [] : scene.Cameras)
        {
            var place = pending.Count;
            while (place > 0 && pending[place - 1].Depth > camera.Depth)
            {
                place--;
            }

            pending.Insert(place, camera);
        }

        while (pending.Count > 0)
        {
            TakeStack(pending[0].Target);
            DrawStack(scene, queued: true);
        }

        batcher.EndFrame();
        meshes.EndFrame();
        textures.EndFrame();
    }

    /// <summary>Adds the effects that finish the window's picture to the queue.</summary>
    public void QueueEffects()
    {
        if (unfinished is var (camera, target))
        {
            post.Queue(camera, target, queue);
            unfinished = null;
        }
    }

    /// <summary>Fills the window with what the cameras without a target drew, or with black.</summary>
    /// <param name="drawn">Whether they drew, as <see cref="ScreenDrawn"/> told when the picture was drawn.</param>
    /// <param name="covered">Whether the canvas will paint every pixel anyway, so that black need not go first.</param>
    public void Present(int width, int height, bool drawn, bool covered = false)
    {
        PassTimes.Begin();
        RestoreState(width, height);
        if (drawn)
        {
            textures.Target(screen).Picture.CopyTo(null, width, height);
        }
        else if (!covered)
        {
            FrameBuffer.Clear(Color.Black);
        }

        PassTimes.End("present");
    }

    public void Render(Camera camera)
    {
        // The picture drawn now would be overwritten by the effects that still wait for the one before.
        if (FillsWindow(camera.Target))
        {
            queue.Complete();
            screen.Resize(camera.World.Rendering.ScreenWidth, camera.World.Rendering.ScreenHeight);
        }

        batcher.Update(camera.World.Rendering.Renderers);
        stack.Add(camera);
        DrawStack(camera.World.Rendering, queued: false);
    }

    public void Read(RenderTexture source, int width, int height, Span<byte> pixels)
    {
        // The picture that fills the window may still wait for its effects.
        if (source.FillsWindow)
        {
            queue.Complete();
        }

        Shrink(source, width, height);
        FrameBuffer.Read(width, height, pixels);
        FrameBuffer.BindWindow(width, height);
    }

    /// <summary>
    /// Reads the picture as it stands in the driver's order: if the effects of the one that fills the window still wait
    /// in the queue, this is the picture before it.
    /// </summary>
    public void ReadInto(RenderTexture source, WritableTexture into)
    {
        reads.Start(textures.Target(source).Picture, into);
        FrameBuffer.BindWindow(into.Width, into.Height);
    }

    public void Dispose()
    {
        cameraRenderer.Dispose();
        reads.Dispose();
        readBack?.Dispose();
        post.Dispose();
        batcher.Dispose();
        meshes.Dispose();
    }

    /// <summary>
    /// Has what the renderers will need made aside, and sends what is made to the graphics card, for a while each
    /// frame, so that a loading screen keeps moving and the first frame that shows the level has little left to do.
    /// </summary>
    private void GetReady(ReadOnlySpan<Renderer> renderers)
    {
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency * ReadyingMilliseconds / 1000;
        foreach (var renderer in renderers)
        {
            if (renderer is not MeshRenderer { Mesh: { } mesh } model)
            {
                continue;
            }

            var material = model.Material;
            var sending = Stopwatch.GetTimestamp() < until;
            foreach (var texture in (ReadOnlySpan<Texture?>)[material.Texture, material.EmissionTexture])
            {
                if (texture is null or RenderTexture)
                {
                    continue;
                }

                if (!texture.IsReady)
                {
                    texture.PrepareAside();
                }
                else if (sending)
                {
                    textures.Handle(texture);
                }
            }

            if (!mesh.IsReady)
            {
                mesh.PrepareAside();
            }
            else if (sending && !model.Static)
            {
                meshes.Get(mesh);
            }
        }
    }

    /// <summary>Copies a render texture's picture, stretched to a size, into a buffer that is left bound.</summary>
    private void Shrink(RenderTexture source, int width, int height)
    {
        // The tape takes its pictures at one size, so the buffer that shrinks them is kept between reads.
        if (readBack is not { } copy || copy.Width != width || copy.Height != height)
        {
            readBack?.Dispose();
            readBack = copy = new FrameBuffer(width, height, new());
        }

        textures.Target(source).Picture.CopyTo(copy, width, height);
    }

    /// <summary>Puts back the state that the window library assumes.</summary>
    internal static void RestoreState(int width, int height)
    {
        FrameBuffer.BindWindow(width, height);
        Gl.Disable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.FrontFace(Gl.CounterClockwise);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        Gl.BindVertexArray(0);
        Gl.UseProgram(0);
        Gl.Bind(1, 0);
        Gl.Bind(0, 0);
    }

    private void TakeStack(RenderTexture? target)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Target == target)
            {
                stack.Add(pending[i]);
                pending.RemoveAt(i--);
            }
        }
    }

    /// <summary>
    /// Whether the picture that fills the window goes through effects, and so has buffers of its own to be drawn in
    /// while the effects of the one before still read theirs.
    /// </summary>
    private bool GradesScreen(RenderSystem scene)
    {
        foreach (var camera in scene.Cameras)
        {
            if (camera.Effects != null && FillsWindow(camera.Target) && !textures.WouldRemake(camera.Target ?? screen))
            {
                return true;
            }
        }

        return false;
    }

    private static bool FillsWindow(RenderTexture? target) => target is null or { FillsWindow: true };

    /// <param name="queued">Whether the effects of the window's picture wait for <see cref="QueueEffects"/>.</param>
    private void DrawStack(RenderSystem scene, bool queued)
    {
        var fillsWindow = FillsWindow(stack[0].Target);
        if (stack[0].Target == null)
        {
            ScreenDrawn = true;
        }

        var target = textures.Target(stack[0].Target ?? screen);
        var graded = stack.FindLast(static camera => camera.Effects != null);
        foreach (var camera in stack)
        {
            cameraRenderer.Draw(camera, graded is null ? target.Picture : target.Post.Scene);
        }

        stack.Clear();
        if (graded is not null && queued && unfinished == null && fillsWindow)
        {
            unfinished = (graded, target);
        }
        else if (graded is not null)
        {
            PassTimes.Begin();
            post.Apply(graded, target);
        }
    }
}
