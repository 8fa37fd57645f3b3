namespace Vosk.Engine;

/// <summary>The current world's atmosphere and display settings; <see cref="RenderSystem"/> describes each.</summary>
public static class Graphics
{
    public static bool Fog
    {
        get => Current.Fog;
        set => Current.Fog = value;
    }

    public static Color FogColor
    {
        get => Current.FogColor;
        set => Current.FogColor = value;
    }

    public static float FogStart
    {
        get => Current.FogStart;
        set => Current.FogStart = value;
    }

    public static float FogEnd
    {
        get => Current.FogEnd;
        set => Current.FogEnd = value;
    }

    public static Color Ambient
    {
        get => Current.Ambient;
        set => Current.Ambient = value;
    }

    public static GraphicsQuality Quality
    {
        get => Current.Quality;
        set => Current.Quality = value;
    }

    public static ShadowResolution ShadowResolution
    {
        get => Current.ShadowResolution;
        set => Current.ShadowResolution = value;
    }

    public static float ShadowDistance
    {
        get => Current.ShadowDistance;
        set => Current.ShadowDistance = value;
    }

    public static bool VSync
    {
        get => Current.VSync;
        set => Current.VSync = value;
    }

    public static int FrameCap
    {
        get => Current.FrameCap;
        set => Current.FrameCap = value;
    }

    public static bool FullScreen
    {
        get => Current.FullScreen;
        set => Current.FullScreen = value;
    }

    public static int ScreenWidth => Current.ScreenWidth;
    public static int ScreenHeight => Current.ScreenHeight;
    public static IReadOnlyList<Resolution> Resolutions => Current.Resolutions;

    private static RenderSystem Current => World.Current.Rendering;

    /// <summary>Asks for a window of this size. Full screen always takes the monitor's.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        Current.ScreenWidth = Math.Max(width, 1);
        Current.ScreenHeight = Math.Max(height, 1);
        Current.FullScreen = fullScreen;
    }

    /// <summary>Copies what a render texture shows now, at its own size unless another is given.</summary>
    public static Texture Snapshot(RenderTexture source, int? width = null, int? height = null) =>
        Current.Snapshot(source, width ?? source.Width, height ?? source.Height);

    /// <summary>Copies what a render texture shows now over a picture that is kept, which allocates nothing.</summary>
    public static void Snapshot(RenderTexture source, WritableTexture into) => Current.Snapshot(source, into);
}
