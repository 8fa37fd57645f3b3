namespace Vosk.Engine;

/// <summary>One peer's whole changing state. The window, a test and the benchmark all drive it through <see cref="Step"/>.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly Dictionary<object, object> owned = [];

    /// <summary>The new world becomes this thread's current one.</summary>
    public World(WorldOptions options)
    {
        current = this;
        Options = options;
        Clock = new Clock(options.StartDate);
        Random = new RandomStream(options.Seed);
        Log = new Logbook(options.LogSink);
        Data = options.Data ?? new MemoryFolder();
        Scene = new SceneGraph(this);
        Network = new NetworkClient(this);
        Input = new InputSystem(this);
        Physics = new PhysicsSystem(this);
        Navigation = new NavigationSystem(this);
        Animation = new AnimationSystem(this);
        Particles = new ParticleSimulation(this);
        Audio = new AudioSystem(this);
        Rendering = new RenderSystem();
        Canvas = new CanvasSystem(this);
    }

    /// <summary>The world that this thread last made, entered or stepped.</summary>
    public static World Current => current ?? throw new InvalidOperationException("This thread has no world.");

    public WorldOptions Options { get; }
    public Catalog Catalog => Options.Catalog;
    public Clock Clock { get; }
    public RandomStream Random { get; }
    public Logbook Log { get; }
    public DataFolder Data { get; }
    public SceneGraph Scene { get; }
    public NetworkClient Network { get; }
    public InputSystem Input { get; }
    public PhysicsSystem Physics { get; }
    public NavigationSystem Navigation { get; }
    public AnimationSystem Animation { get; }
    public ParticleSimulation Particles { get; }
    public AudioSystem Audio { get; }
    public RenderSystem Rendering { get; }
    public CanvasSystem Canvas { get; }
    public FrameProfile Profile { get; } = new();
    public bool QuitRequested { get; private set; }

    internal List<Component?> InstanceSlots { get; } = [];

    /// <summary>Makes this the thread's current world.</summary>
    public World Enter() => current = this;

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        Enter();
        Profile.Begin(Clock.Frame + 1);
        Clock.BeginFrame(seconds);
        Physics.BeginFrame();
        Scene.LoadPending();
        Input.Update();
        Scene.Scripts.StartWaiting();
        Profile.Lap(FramePart.Scripts);
        Network.Receive();
        Profile.Lap(FramePart.Network);

        while (Clock.NextStep())
        {
            Physics.BeforeStep();
            Scene.Scripts.Run(ScriptPhase.OnStep);
            Profile.Lap(FramePart.Scripts);
            Physics.Step();
            Profile.Lap(FramePart.Physics);
        }

        Physics.Interpolate();
        Profile.Lap(FramePart.Physics);
        Scene.Scripts.Run(ScriptPhase.OnFrame);
        Scene.Routines.Resume();
        Profile.Lap(FramePart.Scripts);
        Navigation.Update();
        Profile.Lap(FramePart.Navigation);
        Animation.Update();
        Profile.Lap(FramePart.Animation);
        Scene.Scripts.Run(ScriptPhase.OnLateFrame);
        Scene.DestroyDoomed();
        Profile.Lap(FramePart.Scripts);
        Network.SendStreams();
        Profile.Lap(FramePart.Network);
        Particles.Update();
        Profile.Lap(FramePart.Particles);
        Audio.Update(seconds);
        Profile.Lap(FramePart.Audio);
        Canvas.Update();
        Rendering.Update();
        Profile.Lap(FramePart.Picture);
        Profile.End();
    }

    /// <summary>Asks whoever drives the world to end the program.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Logs a callback's failure, once per place, so that the frame can go on.</summary>
    public void Guard(Component component, Exception exception) =>
        Log.ErrorOnce($"{component} failed: {exception}", place: $"{component.GetType()}{exception.StackTrace}");

    /// <summary>This world's own value for a key, made on first use. It takes the place of a mutable static.</summary>
    public T Owned<T>(object key, Func<T> create)
        where T : class
    {
        if (!owned.TryGetValue(key, out var value))
        {
            owned[key] = value = create();
        }

        return (T)value;
    }

    /// <summary>This world's one value of a type.</summary>
    public T Owned<T>()
        where T : class, new() => Owned(typeof(T), static () => new T());

    public void Dispose()
    {
        Enter();
        Scene.Scripts.Run(ScriptPhase.OnQuit);
        Network.Dispose();
        Physics.Dispose();
    }
}
