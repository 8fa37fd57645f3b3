using Raylib_cs;
using Texture = Vosk.Engine.Texture;

namespace Vosk.Desktop;

/// <summary>
/// The program's one window. Use it from the thread that opened it; its drawing is done on a thread of its own.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>What the driver's heap keeps free: about what it takes for the pictures that are queued.</summary>
    private const int HeapKept = 6 << 20;

    private readonly WindowOptions options;
    private readonly DisplaySettings display = new();
    private readonly TextureCache textures = new();
    private readonly PictureQueue queue = new();
    private readonly DrawingThread drawing;
    private readonly WorldRenderer renderer;
    private readonly CanvasRenderer canvas;
    private readonly OverWindow overWindow;
    private readonly Showing showing;
    private readonly Action complete;

    /// <summary>Two frames take turns: one is drawn while the world moves on and the next is gathered.</summary>
    private readonly FrameTurn[] turns = new FrameTurn[2];
    private long frame;
    private World? shown;

    private GameWindow(WindowOptions options)
    {
        this.options = options;
        drawing = new(Idle, new DrawingContext());
        renderer = new(drawing, textures, queue);
        canvas = new(textures);
        overWindow = new(this);
        showing = new(display);
        complete = queue.Complete;
        for (var i = 0; i < turns.Length; i++)
        {
            turns[i] = new(this);
        }

        drawing.Start();
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    private static int Width => Math.Max(Raylib.GetRenderWidth(), 1);
    private static int Height => Math.Max(Raylib.GetRenderHeight(), 1);

    /// <summary>With no display or no OpenGL 3.3 this says so in one line and ends the program with code 1.</summary>
    public static GameWindow Open(WindowOptions options)
    {
        StartupWatch.Begin();
        NativeHeap.KeepFree(HeapKept);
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
            drawing.Run(complete);
            Detach();
            shown = world;
            world.Rendering.Device = renderer;
            display.Introduce(world.Rendering);
        }
    }

    /// <summary>
    /// Gathers what the cameras and the canvas show and hands it to the thread that draws, then polls input. The
    /// picture is drawn while the game takes its next step; the picture's last steps, its effects, the canvas over it
    /// and showing it, wait in a queue and go on while the next picture is sent, rather than after. The steps left from
    /// the picture before are finished before the new ones are queued. A picture that hides the world, such as a
    /// loading screen, is shown at once.
    /// </summary>
    public void Draw(World world)
    {
        PassTimes.End("outside");
        Attach(world);
        if (options.FollowsSettings)
        {
            display.Apply(world.Rendering, drawing);
        }

        if (Raylib.IsWindowMinimized())
        {
            drawing.Send(complete);
        }
        else
        {
            // The picture two frames back has to be drawn before its share can be gathered again.
            var turn = turns[frame++ % turns.Length];
            drawing.WaitFor(turn.Number);
            PassTimes.End("waiting");

            // The canvas goes first: while it hides the world, as a loading screen does, the cameras only get ready.
            var layout = canvas.Build(world.Canvas);
            PassTimes.End("canvas build");
            renderer.Collect(world.Rendering, turn.Work, canvas.HidesWorld(layout));
            turn.Number = drawing.Send(turn.Set(layout, Width, Height));
            PassTimes.End("gathered");
        }

        PassTimes.End("draw end");
        Raylib.PollInputEvents();
        display.Report(world.Rendering);
        PassTimes.End("poll");
    }

    /// <summary>The picture that was drawn last.</summary>
    public Texture TakePicture()
    {
        var world = shown ?? throw new InvalidOperationException("Nothing has been drawn yet.");

        // A buffer that has been shown can't be read any more, so the picture is put together once again.
        drawing.Run(complete);
        var (layout, width, height) = (canvas.Build(world.Canvas), Width, Height);
        byte[] pixels = [];
        drawing.Run(() =>
        {
            Compose(layout, width, height);
            pixels = FrameBuffer.Read(width, height);
        });
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return new(width, height, pixels);
    }

    /// <summary>Lends the drawing context to the calling thread for the length of an action, as a yardstick needs.</summary>
    public void Lend(Action action) => drawing.Lend(action);

    public void Dispose()
    {
        Detach();
        drawing.Run(() =>
        {
            queue.Complete();
            queue.Dispose();
            canvas.Dispose();
            renderer.Dispose();
            textures.Dispose();
            foreach (var turn in turns)
            {
                turn.Work.Dispose();
            }
        });
        drawing.Dispose();
        Raylib.CloseWindow();
        if (PassTimes.On)
        {
            PassTimes.Write();
        }
    }

    private void Detach() => shown?.Rendering.Device = null;

    /// <summary>Between pictures, takes the steps of the last one whose turn has come.</summary>
    private bool Idle()
    {
        queue.Advance("#steps between pictures");
        return queue.Waiting;
    }

    private void Compose(int layout, int width, int height)
    {
        renderer.Present(width, height, renderer.ScreenDrawn, canvas.CoversWindow(layout));
        PassTimes.Begin();
        canvas.Draw(layout);
        PassTimes.End("canvas");
    }

    /// <summary>One frame's share: what it gathered, and its drawing on the thread that draws.</summary>
    private sealed class FrameTurn
    {
        private readonly GameWindow window;
        private readonly Action paint;
        private int layout;
        private int width;
        private int height;

        public FrameTurn(GameWindow window)
        {
            this.window = window;
            paint = Paint;
        }

        public FrameWork Work { get; } = new();

        /// <summary>The number of its drawing on the thread that draws.</summary>
        public long Number { get; set; }

        public Action Set(int layout, int width, int height)
        {
            (this.layout, this.width, this.height) = (layout, width, height);
            return paint;
        }

        private void Paint()
        {
            var (renderer, queue) = (window.renderer, window.queue);
            PassTimes.Begin();
            renderer.Paint(Work);
            queue.Complete();
            PassTimes.End("cameras end");
            renderer.QueueEffects();
            window.overWindow.Set(renderer.ScreenDrawn, window.canvas.CoversWindow(layout), layout, width, height);
            queue.Add(window.overWindow);
            queue.Add(window.showing);
            queue.Start();
            if (window.canvas.HidesWorld(layout))
            {
                // A loading screen stays up while the steps after it may take long.
                queue.Complete();
            }
        }
    }

    /// <summary>Copies the picture to the window and draws the canvas over it.</summary>
    private sealed class OverWindow(GameWindow window) : IPictureStep
    {
        private bool drawn;
        private bool covered;
        private int layout;
        private int width;
        private int height;

        public void Set(bool drawn, bool covered, int layout, int width, int height) =>
            (this.drawn, this.covered, this.layout, this.width, this.height) = (drawn, covered, layout, width, height);

        public void Take()
        {
            window.renderer.Present(width, height, drawn, covered);
            window.canvas.Draw(layout);
            PassTimes.End("canvas");
            var slow = SlowDraws.Begin();
            Rlgl.DrawRenderBatchActive();
            SlowDraws.End(slow, "library batch");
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
            var slow = SlowDraws.Begin();
            Raylib.SwapScreenBuffer();
            SlowDraws.End(slow, "swap");
            PassTimes.End("swap");
        }
    }
}
