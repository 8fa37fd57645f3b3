using System.Diagnostics;

namespace Vosk.Desktop;

/// <summary>
/// Draws a world's cameras, stack by stack, into their targets. What they are to draw is gathered from the world on
/// the window's thread, and drawn on the thread that draws while the world moves on.
/// </summary>
internal sealed unsafe class WorldRenderer : IRenderDevice, IDisposable
{
    /// <summary>How long a hidden frame may spend sending meshes and textures to the graphics card.</summary>
    private const int ReadyingMilliseconds = 8;

    /// <summary>How long a hidden frame may spend having the driver meet new kinds of surfaces, where one is quicker.</summary>
    private const int WarmingMilliseconds = 12;

    private const int MostWarmedPerFrame = 8;

    private readonly DrawingThread drawing;
    private readonly TextureCache textures;
    private readonly MeshCache meshes = new();
    private readonly StaticBatcher batcher = new();
    private readonly PostProcessor post = new();
    private readonly PictureQueue queue;
    private readonly CameraRenderer cameraRenderer;
    private readonly VariantWarmer warmer;
    private readonly CompiledKinds kinds;
    private readonly List<Camera> pending = [];
    private readonly List<Camera> stack = [];

    /// <summary>For a camera that the game has draw at once.</summary>
    private readonly FrameWork single = new();
    private readonly Action paintSingle;

    /// <summary>Stands in for the window, so that cameras without a target get effects like any other.</summary>
    private readonly RenderTexture screen = new(1, 1);
    private readonly ReadBacks reads = new();
    private FrameBuffer? readBack;

    /// <summary>How many renderers the scene had when the kinds of surfaces behind this loading screen were all drawn.</summary>
    private int warmed = -1;

    private bool wasHidden;

    /// <summary>
    /// How long the thread that draws spent on each kind of surface that a hidden frame drew last: more than a frame's
    /// share while the driver compiles them, a few milliseconds where it has them from an earlier run.
    /// </summary>
    private long warmTicksEach = long.MaxValue;

    /// <summary>The camera whose effects finish the window's picture, once the queue gets to them.</summary>
    private (CameraWork Camera, RenderTarget Target)? unfinished;

    public WorldRenderer(DrawingThread drawing, TextureCache textures, PictureQueue queue)
    {
        this.drawing = drawing;
        this.textures = textures;
        this.queue = queue;
        kinds = new CompiledKinds();
        cameraRenderer = new(textures, meshes, kinds, queue);
        warmer = new(kinds);
        paintSingle = PaintSingle;
    }

    /// <summary>Whether the cameras drew anything for the window in the frame drawn last.</summary>
    public bool ScreenDrawn { get; private set; }

    /// <summary>Gathers what the cameras are to draw, as the world stands now.</summary>
    /// <param name="hidden">Whether something covers all that the cameras would draw: they only get ready then.</param>
    public void Collect(RenderSystem scene, FrameWork frame, bool hidden = false)
    {
        frame.Begin(scene, hidden);
        var batched = batcher.Update(scene.Renderers, frame.Made, onlyReady: hidden);
        if (hidden)
        {
            GetReady(scene.Renderers, frame);
            Warm(scene, frame, batched);
        }
        else if (wasHidden)
        {
            warmed = -1;
            warmer.Forget();
        }

        wasHidden = hidden;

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
            CollectStack(frame);
        }

        batcher.EndFrame(frame.Retired);
        meshes.EndFrame(frame.Retired);
    }

    /// <summary>
    /// Draws what was gathered; on the thread that draws. The effects of the window's picture are left for
    /// <see cref="QueueEffects"/>, and the steps still queued for the picture before go on while the cameras draw, if
    /// this picture is drawn in a buffer of its own; otherwise they are finished first.
    /// </summary>
    public void Paint(FrameWork frame)
    {
        reads.Collect();
        SlowDraws.Hidden = frame.Hidden;
        screen.Resize(frame.ScreenWidth, frame.ScreenHeight);
        if (frame.Hidden || !GradesScreen(frame))
        {
            queue.Complete();
        }

        textures.Trilinear = frame.Trilinear;
        foreach (var mesh in frame.Made)
        {
            mesh.Bind();
        }

        if (frame.Hidden)
        {
            SendAhead(frame);
        }

        if (frame.Warming is { } warm)
        {
            var start = Stopwatch.GetTimestamp();
            cameraRenderer.Warm(warm, textures.Target(screen).Picture);
            Volatile.Write(ref warmTicksEach, (Stopwatch.GetTimestamp() - start) / Math.Max(warm.List.Items.Length, 1));
        }

        if (frame.WarmingEffects is { } quality)
        {
            post.Warm(textures.Target(screen), quality);
        }

        ScreenDrawn = false;
        foreach (var each in frame.Stacks)
        {
            PaintStack(frame, each, queued: true);
        }

        textures.EndFrame();
        foreach (var mesh in frame.Retired)
        {
            mesh.Dispose();
        }
    }

    /// <summary>Adds the effects that finish the window's picture to the queue.</summary>
    public void QueueEffects()
    {
        if (unfinished is var (camera, target))
        {
            post.Queue(camera.Post, target, queue);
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
            var slow = SlowDraws.Begin();
            textures.Target(screen).Picture.CopyTo(null, width, height);
            SlowDraws.End(slow, "present");
        }
        else if (!covered)
        {
            FrameBuffer.Clear(Color.Black);
        }

        PassTimes.End("present");
    }

    public void Render(Camera camera)
    {
        single.Begin(camera.World.Rendering, hidden: false);
        batcher.Update(camera.World.Rendering.Renderers, single.Made);
        stack.Add(camera);
        CollectStack(single);
        drawing.Run(paintSingle);
    }

    public void Read(RenderTexture source, int width, int height, Span<byte> pixels)
    {
        fixed (byte* first = pixels)
        {
            var (start, length) = ((nint)first, pixels.Length);
            drawing.Run(() =>
            {
                // The picture that fills the window may still wait for its effects.
                if (source.FillsWindow)
                {
                    queue.Complete();
                }

                Shrink(source, width, height);
                FrameBuffer.Read(width, height, new Span<byte>((void*)start, length));
                FrameBuffer.BindWindow(width, height);
            });
        }
    }

    /// <summary>
    /// Reads the picture as it stands in the driver's order: if the effects of the one that fills the window still wait
    /// in the queue, this is the picture before it.
    /// </summary>
    public void ReadInto(RenderTexture source, WritableTexture into) =>
        drawing.Send(() =>
        {
            reads.Start(textures.Target(source).Picture, into);
            FrameBuffer.BindWindow(into.Width, into.Height);
        });

    /// <summary>On the thread that draws.</summary>
    public void Dispose()
    {
        SlowDraws.Tell(kinds.Met);
        cameraRenderer.Dispose();
        single.Dispose();
        reads.Dispose();
        readBack?.Dispose();
        post.Dispose();
        batcher.Dispose();
        meshes.Dispose();
        warmer.Dispose();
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
        if (ShaderProgram.CanShareStages)
        {
            Gl.BindProgramPipeline(0);
        }

        Gl.Bind(1, 0);
        Gl.Bind(0, 0);
    }

    /// <summary>
    /// Has what the renderers will need made aside, and lists what is made to be sent to the graphics card, so that a
    /// loading screen keeps moving and the first frame that shows the level has little left to do.
    /// </summary>
    private void GetReady(ReadOnlySpan<Renderer> renderers, FrameWork frame)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is not MeshRenderer { Mesh: { } mesh } model)
            {
                continue;
            }

            var material = model.Material;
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
                else
                {
                    frame.Textures.Add(texture);
                }
            }

            if (!mesh.IsReady)
            {
                mesh.PrepareAside();
            }
            else if (!model.Static)
            {
                frame.Meshes.Add(meshes.Get(mesh));

                // What moves is drawn from a coarse copy from far off, which is better made and sent now than in play.
                if (CoarseCopy.WholeOf(mesh) is { } coarse)
                {
                    frame.Meshes.Add(meshes.Get(coarse));
                }
            }
        }
    }

    /// <summary>
    /// Once all that is static is batched behind a loading screen, has the driver meet the kinds of surfaces that the
    /// main camera will draw, a few a frame, until none is new.
    /// </summary>
    private void Warm(RenderSystem scene, FrameWork frame, bool batched)
    {
        if (!batched || scene.MainCamera is not { Clear: CameraClear.Background } camera)
        {
            return;
        }

        if (camera.Effects != null)
        {
            frame.WarmingEffects = scene.Quality;
        }

        if (scene.Renderers.Length != warmed)
        {
            var work = frame.NextCamera();
            var each = Volatile.Read(ref warmTicksEach);
            var most = (int)
                Math.Clamp(Stopwatch.Frequency * WarmingMilliseconds / 1000 / Math.Max(each, 1), 1, MostWarmedPerFrame);
            if (warmer.Collect(camera, work, most))
            {
                frame.Warming = work;
            }
            else
            {
                warmed = scene.Renderers.Length;
                Settle();
            }
        }
    }

    /// <summary>
    /// Once the driver has met every kind of surface behind a loading screen, the C library's heap hands back the pages
    /// that the driver freed after compiling, which it would otherwise keep. The collector compacted what the load threw
    /// away when the level was batched; doing it again here gives back a few megabytes for a quarter of a second.
    /// </summary>
    private static void Settle()
    {
        using var watch = LoadWatch.Time(LoadStage.Upload);
        NativeHeap.GiveBack();
    }

    /// <summary>Sends what <see cref="GetReady"/> listed, for a while each frame.</summary>
    private void SendAhead(FrameWork frame)
    {
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency * ReadyingMilliseconds / 1000;
        foreach (var texture in frame.Textures)
        {
            if (Stopwatch.GetTimestamp() >= until)
            {
                return;
            }

            textures.SurfaceHandle(texture);
        }

        foreach (var mesh in frame.Meshes)
        {
            if (Stopwatch.GetTimestamp() >= until)
            {
                return;
            }

            mesh.Bind();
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

    private void CollectStack(FrameWork frame)
    {
        var first = frame.CameraCount;
        var graded = (Camera: (Camera?)null, Work: (CameraWork?)null);
        foreach (var camera in stack)
        {
            var work = frame.NextCamera();
            cameraRenderer.Collect(camera, work);
            if (camera.Effects != null)
            {
                graded = (camera, work);
            }
        }

        if (graded is ({ } gradedCamera, { } gradedWork))
        {
            post.Gather(gradedCamera, gradedWork.Post);
        }

        var target = stack[0].Target;
        frame.Stacks.Add(new(target, first, stack.Count, graded.Work, FillsWindow(target)));
        stack.Clear();
    }

    /// <summary>
    /// Whether the picture that fills the window goes through effects, and so has buffers of its own to be drawn in
    /// while the effects of the one before still read theirs.
    /// </summary>
    private bool GradesScreen(FrameWork frame)
    {
        foreach (var each in frame.Stacks)
        {
            if (each.Graded != null && each.FillsWindow && !textures.WouldRemake(each.Target ?? screen))
            {
                return true;
            }
        }

        return false;
    }

    private static bool FillsWindow(RenderTexture? target) => target is null or { FillsWindow: true };

    /// <param name="queued">Whether the effects of the window's picture wait for <see cref="QueueEffects"/>.</param>
    private void PaintStack(FrameWork frame, in FrameWork.Stack painted, bool queued)
    {
        if (painted.Target == null)
        {
            ScreenDrawn = true;
        }

        var target = textures.Target(painted.Target ?? screen);
        var cameras = frame.CamerasOf(painted);
        for (var index = 0; index < cameras.Length; index++)
        {
            var over = index + 1 < cameras.Length && cameras[index + 1].Over ? cameras[index + 1] : null;
            cameraRenderer.Paint(cameras[index], painted.Graded is null ? target.Picture : target.Post.Scene, over);
        }

        if (painted.Graded is { } graded && queued && unfinished == null && painted.FillsWindow)
        {
            unfinished = (graded, target);
        }
        else if (painted.Graded is { } now)
        {
            PassTimes.Begin();
            post.Apply(now.Post, target);
        }
    }

    /// <summary>Draws the camera that <see cref="Render"/> gathered; on the thread that draws.</summary>
    private void PaintSingle()
    {
        // The picture drawn now would be overwritten by the effects that still wait for the one before.
        foreach (var mesh in single.Made)
        {
            mesh.Bind();
        }

        var only = single.Stacks[0];
        if (only.FillsWindow)
        {
            queue.Complete();
            screen.Resize(single.ScreenWidth, single.ScreenHeight);
        }

        PaintStack(single, only, queued: false);
    }
}
