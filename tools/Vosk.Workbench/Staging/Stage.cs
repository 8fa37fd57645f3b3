using System.Runtime.CompilerServices;

namespace Vosk.Workbench;

/// <summary>
/// Steps one or more worlds in turn, for a scenario or a test. Waits count frames, never wall time,
/// and any logged error that wasn't expected is a failure.
/// </summary>
public sealed partial class Stage : IDisposable
{
    private readonly List<World> peers = [];
    private readonly List<string> errors = [];
    private readonly List<string> allowedErrors = [TrapTypeIdentifier.EntryLine];
    private static int open;
    private int worldsMade;
    private long frames;
    private bool disposed;

    public Stage(StageOptions? options = null)
    {
        Options = options ?? new StageOptions();
        Interlocked.Increment(ref open);
        sink = OpenSound();
        if (Options.Window)
        {
            // As the game does at launch, so that the first text to show an emoji does not paint it in a frame.
            ScreenKit.WarmUpInBackground();
        }

        World = AddPeer(data: Options.Data);
        AttachWindow();
    }

    /// <summary>The game's content and the workbench's own.</summary>
    public static Catalog Catalog { get; } = new(typeof(GameContent).Assembly, typeof(Stage).Assembly);

    public static GameSettings DefaultSettings { get; } = new() { SavePassword = "workbench" };

    public StageOptions Options { get; }

    /// <summary>
    /// Whether this is the only stage in the program. The memory that a stage can measure is the program's, so it
    /// says something of one stage only when no other runs beside it, as the test runner's do.
    /// </summary>
    public static bool Alone => Volatile.Read(ref open) == 1;

    /// <summary>The peer in focus: current between steps, and the one that is drawn and heard.</summary>
    public World World { get; private set; }

    public IReadOnlyList<World> Peers => peers;

    /// <summary>What all peers have logged.</summary>
    public List<LogEntry> Logged { get; } = [];

    public float FrameSeconds => 1f / Options.Fps;
    public float Seconds => frames * FrameSeconds;
    public int Expectations { get; private set; }

    /// <summary>Adds an empty world, and puts it in focus.</summary>
    public World AddPeer(GameSettings? settings = null, DataFolder? data = null)
    {
        var options = new WorldOptions
        {
            Seed = Options.Seed + 7919 * worldsMade++,
            Catalog = Catalog,
            Data = data,
            StartDate = new DateTime(2000, 1, 1, 12, 0, 0).AddSeconds(Seconds),
            LogSink = Record,
            Rooms = NextRoomService(),
        };
        var world = GameContent.CreateWorld(options, settings ?? DefaultSettings);

        // Without a window every peer still lays out its canvas for the size that was asked for.
        (world.Rendering.ScreenWidth, world.Rendering.ScreenHeight) = Options.Size;
        world.Scene.Loaded += Torch.Stock;
        peers.Add(world);
        return Focus(world);
    }

    public void RemovePeer(World world)
    {
        peers.Remove(world);
        world.Dispose();
        if (peers.Count > 0)
        {
            Focus(world == World ? peers[0] : World);
        }
    }

    /// <summary>Ends the peer in focus and begins an empty world on its files, as a new launch would.</summary>
    public World Relaunch(GameSettings? settings = null)
    {
        var data = World.Data;
        RemovePeer(World);
        return AddPeer(settings, data);
    }

    public World Focus(World world) => World = world.Enter();

    /// <summary>Asks another peer's world, and leaves the focus where it is.</summary>
    public T On<T>(World world, Func<T> question)
    {
        var before = World;
        Focus(world);
        try
        {
            return question();
        }
        finally
        {
            Focus(before);
        }
    }

    public void On(World world, Action action) => On(world, () =>
        {
            action();
            return true;
        });

    public bool OnAll(Func<bool> condition) => peers.TrueForAll(peer => On(peer, condition));

    /// <summary>Raised after every frame, however the frames are run: for a watch kept over several steps.</summary>
    public event Action? Stepped;

    /// <summary>Runs some frames on every peer.</summary>
    public void Step(int count = 1)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Options.Benchmark?.BeginFrame();
            Listen();
            using (LoadWatch.Time(LoadStage.Generation))
            {
                foreach (var peer in peers)
                {
                    peer.Step(FrameSeconds);
                }
            }

            frames++;
            World.Enter();
            using (LoadWatch.Time(LoadStage.Drawing))
            {
                Present();
            }

            Options.Benchmark?.EndFrame(FrameSeconds, World.Clock.Frame);
            Stepped?.Invoke();
            ThrowOnErrors();
        }
    }

    public void Run(float seconds, Action? eachFrame = null)
    {
        for (var left = FramesIn(seconds); left > 0; left--)
        {
            eachFrame?.Invoke();
            Step();
        }
    }

    /// <summary>Steps until a condition holds, and answers whether it did in time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds, Action? eachFrame = null)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
            {
                return false;
            }

            eachFrame?.Invoke();
            Step();
        }

        return true;
    }

    /// <summary>Steps until a condition holds, and fails if it doesn't in time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        float seconds = 10f,
        Action? eachFrame = null
    ) => Expect(RunUntil(condition, seconds, eachFrame), $"{what}, within {seconds} s");

    public void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Expectations++;
        if (!condition)
        {
            throw new ScenarioFailure($"at {Seconds:0.00} s, expected: {what}");
        }
    }

    /// <summary>Lets errors that contain a text pass.</summary>
    public void AllowError(string text) => allowedErrors.Add(text);

    /// <summary>Tells the watcher what was seen.</summary>
    public void Say(string line) => Options.Output?.Invoke($"{Seconds, 7:0.00}  {line}");

    public void ThrowOnErrors()
    {
        if (errors.Count > 0)
        {
            var message = $"at {Seconds:0.00} s, logged: {string.Join("\n", errors)}";
            errors.Clear();
            throw new ScenarioFailure(message);
        }
    }

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            Interlocked.Decrement(ref open);
        }

        CloseSound();
        ClosePresentation();
        peers.ForEach(peer => peer.Dispose());
    }

    private int FramesIn(float seconds) => Calc.CeilToInt(seconds * Options.Fps - 0.001f);

    private void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (Options.Verbose)
        {
            Say(entry.ToString());
        }

        if (entry.Level == LogLevel.Error && !allowedErrors.Exists(entry.Text.Contains))
        {
            errors.Add(entry.Text);
        }
    }
}
