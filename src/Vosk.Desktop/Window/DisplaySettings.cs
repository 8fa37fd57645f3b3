using System.Diagnostics;
using Raylib_cs;

namespace Vosk.Desktop;

/// <summary>Keeps the window and a world's display settings in step, whichever of them changes.</summary>
internal sealed class DisplaySettings
{
    private const int FallbackRefreshRate = 60;

    private static readonly Resolution[] CommonSizes =
    [
        new(960, 540),
        new(1280, 720),
        new(1600, 900),
        new(1920, 1080),
        new(2560, 1440),
        new(3840, 2160),
    ];

    private Resolution reported;
    private bool fullScreen;
    private bool vSync;
    private int? frameCap;
    private long frameTicks;
    private long shownAt;
    private string? title;

    /// <summary>Tells a world that is new to this window what the monitor offers.</summary>
    public void Introduce(RenderSystem settings)
    {
        settings.Resolutions = [.. SmallerThanMonitor(), MonitorSize()];
        Report(settings);
    }

    /// <summary>
    /// Grows a new window by the desktop's scale, so that on a desktop that draws everything larger it opens as large as
    /// the other windows there rather than a fraction of their size. The picture still has a pixel for each of the
    /// screen's own.
    /// </summary>
    public static void FollowDesktopScale()
    {
        var scale = Raylib.GetWindowScaleDPI();
        if (float.IsFinite(scale.X) && float.IsFinite(scale.Y) && (scale.X > 1.01f || scale.Y > 1.01f))
        {
            Resize((int)(Raylib.GetScreenWidth() * scale.X), (int)(Raylib.GetScreenHeight() * scale.Y));
        }
    }

    /// <summary>Shrinks a window that doesn't fit on its monitor, frame and all, to the largest common size that does.</summary>
    public static void FitOnMonitor()
    {
        var own = MonitorSize();
        var fits = Raylib.GetScreenWidth() < own.Width && Raylib.GetScreenHeight() < own.Height;
        if (!fits && SmallerThanMonitor().LastOrDefault() is { Width: > 0 } size)
        {
            Resize(size.Width, size.Height);
        }
    }

    /// <param name="drawing">Where the drawing context is current, which the swap interval belongs to.</param>
    internal void Apply(RenderSystem settings, DrawingThread drawing)
    {
        if (settings.WindowTitle is { } wanted && wanted != title)
        {
            title = wanted;
            Raylib.SetWindowTitle(title);
        }

        if (settings.FullScreen != fullScreen)
        {
            fullScreen = settings.FullScreen;
            Raylib.ToggleBorderlessWindowed();
        }

        if (!fullScreen && new Resolution(settings.ScreenWidth, settings.ScreenHeight) != reported)
        {
            Resize(settings.ScreenWidth, settings.ScreenHeight);
        }

        if (settings.VSync != vSync)
        {
            vSync = settings.VSync;
            drawing.Send(vSync ? SwapWithScreen : SwapFreely);
        }

        if (settings.FrameCap != frameCap)
        {
            frameCap = settings.FrameCap;
            var refreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            var perSecond =
                settings.FrameCap > 0 ? settings.FrameCap
                : refreshRate > 0 ? refreshRate
                : FallbackRefreshRate;
            frameTicks = Stopwatch.Frequency / perSecond;
        }
    }

    private static void SwapWithScreen() => Raylib.SetWindowState(ConfigFlags.VSyncHint);

    private static void SwapFreely() => Raylib.ClearWindowState(ConfigFlags.VSyncHint);

    /// <summary>Whether a frame's share of a second at the frame cap has gone since the last picture was shown.</summary>
    public bool FrameDue => Stopwatch.GetTimestamp() >= shownAt + frameTicks;

    /// <summary>Waits until a frame's share of a second at the frame cap has gone since the last picture was shown.</summary>
    public void WaitOutFrame()
    {
        var left = shownAt + frameTicks - Stopwatch.GetTimestamp();
        if (left > 0)
        {
            Raylib.WaitTime((double)left / Stopwatch.Frequency);
        }

        shownAt = Stopwatch.GetTimestamp();
    }

    public void Report(RenderSystem settings)
    {
        // A minimised window may report no size at all; the game keeps the last one.
        if (Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0)
        {
            reported = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        (settings.ScreenWidth, settings.ScreenHeight) = reported;
    }

    private static Resolution MonitorSize()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return new(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    private static IEnumerable<Resolution> SmallerThanMonitor()
    {
        var own = MonitorSize();
        return CommonSizes.Where(size => size.Width < own.Width && size.Height < own.Height);
    }

    private static void Resize(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var spare = new Vector2(Raylib.GetMonitorWidth(monitor) - width, Raylib.GetMonitorHeight(monitor) - height);
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(spare / 2f, Vector2.Zero);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
