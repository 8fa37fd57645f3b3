using Raylib_cs;
using Texture = Vosk.Engine.Texture;

namespace Vosk.Desktop;

/// <summary>The program's one window. Use it from the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly WindowOptions options;
    private readonly DisplaySettings display = new();
    private readonly TextureCache textures = new();
    private readonly WorldRenderer renderer;
    private readonly CanvasRenderer canvas;
    private World? shown;

    /// <summary>Whether a finished picture waits to be shown, which the next frame does before it draws.</summary>
    private bool unshown;

    private GameWindow(WindowOptions options)
    {
        this.options = options;
        renderer = new(textures);
        canvas = new(textures);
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
            Detach();
            shown = world;
            world.Rendering.Device = renderer;
            display.Introduce(world.Rendering);
        }
    }

    /// <summary>
    /// Shows the picture that the last call drew, then draws the cameras and the canvas and polls input. The new
    /// picture is handed to the driver but shown only by the next call: until then the game's next step runs while the
    /// driver finishes it, rather than waiting for it first. A picture that hides the world, such as a loading screen,
    /// is shown at once.
    /// </summary>
    public void Draw(World world)
    {
        Attach(world);
        if (options.FollowsSettings)
        {
            display.Apply(world.Rendering);
        }

        Show();
        Raylib.BeginDrawing();
        if (!Raylib.IsWindowMinimized())
        {
            // The canvas goes first: while it hides the world, as a loading screen does, the cameras only get ready.
            canvas.Build(world.Canvas);
            renderer.DrawCameras(world.Rendering, canvas.HidesWorld);
            renderer.Present(Width, Height, canvas.CoversWindow);
            canvas.Draw(world.Canvas);
            PassTimes.End("canvas");
        }

        Rlgl.DrawRenderBatchActive();
        Gl.Flush();
        unshown = true;
        if (canvas.HidesWorld)
        {
            // A loading screen stays up while the steps after it may take long, so it is shown at once.
            Show();
        }

        Raylib.PollInputEvents();
        display.Report(world.Rendering);
    }

    /// <summary>The picture that was drawn last.</summary>
    public Texture TakePicture()
    {
        // A buffer that has been shown can't be read any more, so the picture is put together once again.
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

    /// <summary>Shows the picture that was drawn last, if it is not shown yet, once the frame cap allows.</summary>
    private void Show()
    {
        if (unshown)
        {
            unshown = false;
            display.WaitOutFrame();
            PassTimes.Begin();
            Raylib.SwapScreenBuffer();
            PassTimes.End("swap");
        }
    }

    private void Compose(World world)
    {
        canvas.Build(world.Canvas);
        renderer.Present(Width, Height, canvas.CoversWindow);
        PassTimes.Begin();
        canvas.Draw(world.Canvas);
        PassTimes.End("canvas");
    }
}
