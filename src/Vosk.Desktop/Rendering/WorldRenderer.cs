using System.Diagnostics;

namespace Vosk.Desktop;

/// <summary>Draws a world's cameras, stack by stack, into their targets.</summary>
internal sealed unsafe class WorldRenderer : IRenderDevice, IDisposable
{
    private readonly TextureCache textures;
    private readonly MeshCache meshes = new();
    private readonly StaticBatcher batcher = new();
    private readonly PostProcessor post = new();
    private readonly CameraRenderer cameraRenderer;
    private readonly List<Camera> pending = [];
    private readonly List<Camera> stack = [];

    /// <summary>Stands in for the window, so that cameras without a target get effects like any other.</summary>
    private readonly RenderTexture screen = new(1, 1);

    /// <summary>How long a hidden frame may spend sending meshes and textures to the graphics card.</summary>
    private const int ReadyingMilliseconds = 8;
    private bool screenDrawn;
    private FrameBuffer? readBack;

    public WorldRenderer(TextureCache textures)
    {
        this.textures = textures;
        cameraRenderer = new(textures, meshes);
    }

    /// <param name="hidden">Whether something covers all that the cameras would draw: they only get ready then.</param>
    public void DrawCameras(RenderSystem scene, bool hidden = false)
    {
        textures.Trilinear = scene.Quality == GraphicsQuality.High;
        batcher.Update(scene.Renderers, onlyReady: hidden);
        if (hidden)
        {
            GetReady(scene.Renderers);
        }

        screenDrawn = false;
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
            DrawStack(scene);
        }

        batcher.EndFrame();
        meshes.EndFrame();
        textures.EndFrame();
    }

    /// <summary>Fills the window with what the cameras without a target drew, or with black.</summary>
    /// <param name="covered">Whether the canvas will paint every pixel anyway, so that black need not go first.</param>
    public void Present(int width, int height, bool covered = false)
    {
        PassTimes.Begin();
        RestoreState(width, height);
        if (screenDrawn)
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
        batcher.Update(camera.World.Rendering.Renderers);
        stack.Add(camera);
        DrawStack(camera.World.Rendering);
    }

    public void Read(RenderTexture source, int width, int height, Span<byte> pixels)
    {
        // The tape takes its pictures at one size, so the buffer that shrinks them is kept between reads.
        if (readBack is not { } copy || copy.Width != width || copy.Height != height)
        {
            readBack?.Dispose();
            readBack = copy = new FrameBuffer(width, height, new());
        }

        textures.Target(source).Picture.CopyTo(copy, width, height);
        FrameBuffer.Read(width, height, pixels);
        FrameBuffer.BindWindow(width, height);
    }

    public void Dispose()
    {
        cameraRenderer.Dispose();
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

    /// <summary>Puts back the state that the window library assumes.</summary>
    private static void RestoreState(int width, int height)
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

    private void DrawStack(RenderSystem scene)
    {
        if (stack[0].Target == null)
        {
            screen.Resize(scene.ScreenWidth, scene.ScreenHeight);
            screenDrawn = true;
        }

        var target = textures.Target(stack[0].Target ?? screen);
        var graded = stack.FindLast(static camera => camera.Effects != null);
        foreach (var camera in stack)
        {
            cameraRenderer.Draw(camera, graded is null ? target.Picture : target.Post.Scene);
        }

        stack.Clear();
        if (graded is not null)
        {
            PassTimes.Begin();
            post.Apply(graded, target);
            PassTimes.End("finish");
        }
    }
}
