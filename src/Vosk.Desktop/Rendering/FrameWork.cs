namespace Vosk.Desktop;

/// <summary>
/// What the cameras of one frame are to draw, gathered on the window's thread and drawn on the thread that draws. Two
/// take turns: one is drawn while the next is gathered.
/// </summary>
internal sealed class FrameWork : IDisposable
{
    private readonly List<CameraWork> cameras = [];
    private int used;

    /// <summary>The cameras that draw into one target, in order, and which of them finishes it with effects.</summary>
    public List<Stack> Stacks { get; } = [];

    /// <summary>Whether something covers all that the cameras would draw: they only get ready then.</summary>
    public bool Hidden { get; private set; }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public bool Trilinear { get; private set; }

    /// <summary>What to send to the graphics card ahead of need, as far as the time allows.</summary>
    public List<Texture> Textures { get; } = [];
    public List<GpuMesh> Meshes { get; } = [];

    /// <summary>A hidden frame's kinds of surfaces that the driver has yet to meet, drawn to have it compile them.</summary>
    public CameraWork? Warming { get; set; }

    /// <summary>Whether a hidden frame also has the driver meet the effect passes, at this quality.</summary>
    public GraphicsQuality? WarmingEffects { get; set; }

    /// <summary>What was made in this frame, to be sent before it is drawn.</summary>
    public List<GpuMesh> Made { get; } = [];

    /// <summary>What was given up, to be freed once this frame is drawn.</summary>
    public List<GpuMesh> Retired { get; } = [];

    public void Begin(RenderSystem scene, bool hidden)
    {
        (Hidden, ScreenWidth, ScreenHeight) = (hidden, scene.ScreenWidth, scene.ScreenHeight);
        Trilinear = scene.Quality == GraphicsQuality.High;
        Stacks.Clear();
        Textures.Clear();
        Meshes.Clear();
        Made.Clear();
        Retired.Clear();
        Warming = null;
        WarmingEffects = null;
        used = 0;
    }

    /// <summary>How many cameras the frame has so far.</summary>
    public int CameraCount => used;

    /// <summary>A camera's share of the frame, kept from frame to frame.</summary>
    public CameraWork NextCamera()
    {
        if (used == cameras.Count)
        {
            cameras.Add(new());
        }

        return cameras[used++];
    }

    public void Dispose() => cameras.ForEach(camera => camera.Dispose());

    /// <param name="First">The first of its cameras, which follow it among the frame's.</param>
    /// <param name="Graded">The camera whose effects finish the picture, if one has effects.</param>
    /// <param name="FillsWindow">Whether its picture is the window's, at the window's size.</param>
    public readonly record struct Stack(
        RenderTexture? Target,
        int First,
        int Count,
        CameraWork? Graded,
        bool FillsWindow
    );

    /// <summary>The cameras of a stack.</summary>
    public ReadOnlySpan<CameraWork> CamerasOf(in Stack stack) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(cameras).Slice(stack.First, stack.Count);
}
