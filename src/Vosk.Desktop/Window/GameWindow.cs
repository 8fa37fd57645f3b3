using Raylib_cs;
using Texture = Vosk.Engine.Texture;

namespace Vosk.Desktop;

/// <summary>The program's one window. Use it from the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly WindowOptions options;
    private readonly DisplaySettings display = new();
    private readonly TextureCache textures = new();
    private readonly PictureQueue queue = new();
    private readonly WorldRenderer renderer;
    private readonly CanvasRenderer canvas;
    private readonly OverWindow overWindow;
    private readonly Showing showing;
    private World? shown;

    private GameWindow(WindowOptions options)
    {
        this.options = options;
        renderer = new(textures, queue);
        canvas = new(textures);
        overWindow = new(this);
        showing = new(display);
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    private static int Width => Math.Max(Raylib.GetRenderWidth(), 1);
    private static int Height => Math.Max(Raylib.GetRenderHeight(), 1);

    /// <summary>With no display or no OpenGL 3.3 this says so in one line and ends the program with code 1.</summary>
    public static GameWindow Open(WindowOptions options)
    {
        StartupWatch.Begin();
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (options.Hidden ? ConfigFlags.HiddenWindow : 0)
        );
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        StartupWatch.End();
        if (options.FollowsSettings)
        {
            DisplaySettings.FollowDesktopScale();
            DisplaySettings.FitOnMonitor();
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        return new(options);
    }

    /// <summary>Lets a world know the window's size and take snapshots before its first frame is drawn.</summary>
    public void Attach(World world)
    {
        if (shown != world)
        {
            queue.Complete();
            Detach();
            shown = world;
            world.Rendering.Device = renderer;
            display.Introduce(world.Rendering);
        }
    }

    /// <summary>
    /// Draws the cameras and lays out the canvas, then polls input. The new picture's last steps, its effects, the
    /// canvas over it and showing it, wait in a queue and go on while the next call draws: so the game's next step
    /// runs while the driver finishes the picture, and the next picture is sent while the steps wait for each other,
    /// rather than after. The steps left from the call before are finished before the new ones are queued. A picture
    /// that hides the world, such as a loading screen, is shown at once.
    /// </summary>
    public void Draw(World world)
    {
        PassTimes.End("outside");
        Attach(world);
        if (options.FollowsSettings)
        {
            display.Apply(world.Rendering);
        }

        if (Raylib.IsWindowMinimized())
        {
            queue.Complete();
        }
        else
        {
            // The canvas goes first: while it hides the world, as a loading screen does, the cameras only get ready.
            canvas.Build(world.Canvas);
            PassTimes.End("canvas build");
            renderer.DrawCameras(world.Rendering, canvas.HidesWorld);
            queue.Complete();
            PassTimes.End("cameras end");
            canvas.Seal();
            renderer.QueueEffects();
            overWindow.Set(renderer.ScreenDrawn, canvas.CoversWindow);
            queue.Add(overWindow);
            queue.Add(showing);
            queue.Start();
            if (canvas.HidesWorld)
            {
                // A loading screen stays up while the steps after it may take long.
                queue.Complete();
            }
        }

        PassTimes.End("draw end");
        Raylib.PollInputEvents();
        display.Report(world.Rendering);
        PassTimes.End("poll");
    }

    /// <summary>The picture that was drawn last.</summary>
    public Texture TakePicture()
    {
        // A buffer that has been shown can't be read any more, so the picture is put together once again.
        queue.Complete();
        Compose(shown ?? throw new InvalidOperationException("Nothing has been drawn yet."));
        var pixels = FrameBuffer.Read(Width, Height);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return new(Width, Height, pixels);
    }

    public void Dispose()
    {
        Detach();
        queue.Dispose();
        canvas.Dispose();
        renderer.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
        if (PassTimes.On)
        {
            PassTimes.Write();
        }
    }

    private void Detach() => shown?.Rendering.Device = null;

    private void Compose(World world)
    {
        canvas.Build(world.Canvas);
        canvas.Seal();
        renderer.Present(Width, Height, renderer.ScreenDrawn, canvas.CoversWindow);
        PassTimes.Begin();
        canvas.Draw();
        PassTimes.End("canvas");
    }

    /// <summary>Copies the picture to the window and draws the canvas over it.</summary>
    private sealed class OverWindow(GameWindow window) : IPictureStep
    {
        private bool drawn;
        private bool covered;

        public void Set(bool drawn, bool covered) => (this.drawn, this.covered) = (drawn, covered);

        public void Take()
        {
            window.renderer.Present(Width, Height, drawn, covered);
            window.canvas.Draw();
            PassTimes.End("canvas");
            Rlgl.DrawRenderBatchActive();
        }
    }

    /// <summary>Shows what was drawn in the window, once the frame cap allows.</summary>
    private sealed class Showing(DisplaySettings display) : IPictureStep
    {
        public bool Ready => display.FrameDue;

        public void Take()
        {
            display.WaitOutFrame();
            PassTimes.Begin();
            Raylib.SwapScreenBuffer();
            PassTimes.End("swap");
        }
    }
}
