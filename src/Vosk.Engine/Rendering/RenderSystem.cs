using System.Runtime.InteropServices;

namespace Vosk.Engine;

/// <summary>All that a window needs to draw one world: what is live, the atmosphere and the display's settings.</summary>
public sealed class RenderSystem
{
    private const int LayerCount = 32;

    private readonly List<Renderer> renderers = [];
    private readonly List<Renderer>[] meshesOn = NewLayers();
    private readonly List<Renderer>[] othersOn = NewLayers();
    private readonly List<Light> lights = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Enclosure> enclosures = [];
    private Camera? restingMainCamera;

    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(renderers);

    /// <summary>
    /// The live mesh renderers on some layers, so that a camera that sees a few layers needn't walk the rest. Their
    /// order changes as renderers come and go.
    /// </summary>
    public LayeredRenderers MeshesOn(LayerMask layers) => new(meshesOn, layers);

    /// <summary>The live renderers on some layers that are not meshes: sprites, ribbons, particles, text.</summary>
    public LayeredRenderers OthersOn(LayerMask layers) => new(othersOn, layers);

    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(lights);

    /// <summary>The walled spaces that views look through one another's openings.</summary>
    public ReadOnlySpan<Enclosure> Enclosures => CollectionsMarshal.AsSpan(enclosures);

    /// <summary>The live cameras in the order in which they were enabled.</summary>
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(cameras);

    public Camera? MainCamera =>
        cameras.Find(static camera => camera.Node.Tag == Camera.MainTag)
        ?? (restingMainCamera != null && restingMainCamera.Node.IsLive ? restingMainCamera : null);

    /// <summary>The window that shows this world, if any.</summary>
    public IRenderDevice? Device { get; set; }

    public bool Fog { get; set; }
    public Color FogColor { get; set; } = Color.Black;
    public float FogStart { get; set; }
    public float FogEnd { get; set; } = 15f;

    /// <summary>The light that is everywhere. The default is a cold dark in which shapes can just be read.</summary>
    public Color Ambient { get; set; } = new(0.24f, 0.29f, 0.4f, 1f);

    public GraphicsQuality Quality { get; set; } = GraphicsQuality.Medium;
    public ShadowResolution ShadowResolution { get; set; } = ShadowResolution.High;
    public float ShadowDistance { get; set; } = 20f;

    /// <summary>Replaces the title that the window was opened with.</summary>
    public string? WindowTitle { get; set; }

    public bool VSync { get; set; }

    /// <summary>Frames per second at most; 0 or less follows the monitor.</summary>
    public int FrameCap { get; set; } = -1;

    /// <summary>Written to change the window, and by the window when the user changes it. So is the size.</summary>
    public bool FullScreen { get; set; }

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The sizes that fit the monitor, from the smallest to the monitor's own.</summary>
    public IReadOnlyList<Resolution> Resolutions { get; set; } = [new(1280, 720), new(1600, 900), new(1920, 1080)];

    internal List<TrailRenderer> Trails { get; } = [];

    /// <summary>Copies what a render texture shows now. Without a window the copy is clear.</summary>
    public Texture Snapshot(RenderTexture source, int width, int height)
    {
        byte[]? pixels = null;
        if (Device is { } device)
        {
            pixels = new byte[width * height * 4];
            device.Read(source, width, height, pixels);
        }

        return new(width, height, () => pixels ?? new byte[width * height * 4]) { Wrap = TextureWrap.Clamp };
    }

    /// <summary>
    /// Copies what a render texture shows now over a picture that is kept, at the picture's size. The copy may arrive a
    /// frame or two later.
    /// </summary>
    public void Snapshot(RenderTexture source, WritableTexture into) => Device?.ReadInto(source, into);

    internal void Update()
    {
        foreach (var trail in Trails)
        {
            trail.Advance(Time.Delta);
        }
    }

    internal void Add(Renderer renderer)
    {
        renderer.Slot = renderers.Count;
        renderers.Add(renderer);
        List(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var last = renderers[^1];
        renderers[renderer.Slot] = last;
        last.Slot = renderer.Slot;
        renderers.RemoveAt(renderers.Count - 1);
        Unlist(renderer);
    }

    /// <summary>Moves a live renderer to the list of the layer that its node is on now.</summary>
    internal void Relist(Renderer renderer)
    {
        if (renderer.ListedLayer >= 0 && (renderer.Node.Layer & (LayerCount - 1)) != renderer.ListedLayer)
        {
            Unlist(renderer);
            List(renderer);
        }
    }

    private static List<Renderer>[] NewLayers() =>
        [.. Enumerable.Range(0, LayerCount).Select(_ => new List<Renderer>())];

    private List<Renderer> ListOf(Renderer renderer, int layer) =>
        (renderer is MeshRenderer ? meshesOn : othersOn)[layer];

    private void List(Renderer renderer)
    {
        renderer.ListedLayer = renderer.Node.Layer & (LayerCount - 1);
        var list = ListOf(renderer, renderer.ListedLayer);
        renderer.LayerSlot = list.Count;
        list.Add(renderer);
    }

    private void Unlist(Renderer renderer)
    {
        var list = ListOf(renderer, renderer.ListedLayer);
        var last = list[^1];
        list[renderer.LayerSlot] = last;
        last.LayerSlot = renderer.LayerSlot;
        list.RemoveAt(list.Count - 1);
        renderer.ListedLayer = -1;
    }

    internal void Add(Light light) => lights.Add(light);

    internal void Remove(Light light) => lights.Remove(light);

    internal void Add(Enclosure enclosure) => enclosures.Add(enclosure);

    internal void Remove(Enclosure enclosure) => enclosures.Remove(enclosure);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera)
    {
        cameras.Remove(camera);
        if (camera.Node.Tag == Camera.MainTag)
        {
            restingMainCamera = camera;
        }
    }
}
