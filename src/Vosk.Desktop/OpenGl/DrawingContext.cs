using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>What one thread at a time may draw with.</summary>
internal interface IDrawingContext
{
    /// <summary>Whether it can be handed from one thread to another.</summary>
    bool CanMove { get; }

    /// <summary>Makes it current on the calling thread. It must be current on no other.</summary>
    void Take();

    /// <summary>Leaves the calling thread without it, so that another can take it.</summary>
    void Release();
}

/// <summary>
/// The window's OpenGL context, which one thread at a time may draw with. The window library makes it current on the
/// thread that opens the window; this moves it to another. Where the platform's context can't be handed over, it
/// stays where it is, and <see cref="CanMove"/> says so.
/// </summary>
internal sealed unsafe class DrawingContext : IDrawingContext
{
    private static readonly nint Library = OperatingSystem.IsLinux() ? NativeLibrary.Load("libGL.so.1") : 0;
    private static readonly delegate* unmanaged<nint> CurrentContext = (delegate* unmanaged<nint>)Find(
        "glXGetCurrentContext"
    );
    private static readonly delegate* unmanaged<nint> CurrentDrawable = (delegate* unmanaged<nint>)Find(
        "glXGetCurrentDrawable"
    );
    private static readonly delegate* unmanaged<nint> CurrentDisplay = (delegate* unmanaged<nint>)Find(
        "glXGetCurrentDisplay"
    );
    private static readonly delegate* unmanaged<nint, nint, nint, int> MakeCurrent = (delegate* unmanaged<
        nint,
        nint,
        nint,
        int>)Find("glXMakeCurrent");

    private readonly nint display;
    private readonly nint drawable;
    private readonly nint context;

    /// <summary>Notes the context that is current on the calling thread.</summary>
    public DrawingContext()
    {
        if (CurrentContext != null && CurrentDrawable != null && CurrentDisplay != null && MakeCurrent != null)
        {
            (display, drawable, context) = (CurrentDisplay(), CurrentDrawable(), CurrentContext());
        }
    }

    public bool CanMove => context != 0 && display != 0 && drawable != 0;

    public void Take()
    {
        if (MakeCurrent(display, drawable, context) == 0)
        {
            throw new InvalidOperationException("The drawing context could not be moved to another thread.");
        }
    }

    public void Release() => MakeCurrent(display, 0, 0);

    private static nint Find(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
