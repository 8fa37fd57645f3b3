using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>
/// A second OpenGL context on the window, which shares the first one's objects, for a thread that only shows what the
/// first drew while the first is current without the window. Where the platform can't make one, or can't have the
/// first without a window, <see cref="Made"/> is false.
/// </summary>
internal sealed unsafe class ShowingContext : IDisposable
{
    private const int FrameBufferConfigId = 0x8013;
    private const int ScreenNumber = 0x800C;
    private const int MajorVersion = 0x2091;
    private const int MinorVersion = 0x2092;
    private const int ProfileMask = 0x9126;
    private const int CoreProfile = 1;

    private static readonly nint X =
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out var x) ? x : 0;

    private static readonly delegate* unmanaged<nint, nint, void> SwapBuffers = (delegate* unmanaged<nint, nint, void>)
        DrawingContext.Find("glXSwapBuffers");

    /// <summary>The X errors that came while the context was being made; without a handler of ours they end the program.</summary>
    private static int errors;

    private readonly nint display;
    private readonly nint window;
    private readonly nint context;

    /// <summary>Makes one beside the context that is current on the calling thread, which stays current there.</summary>
    public ShowingContext()
    {
        var current = DrawingContext.CurrentContext;
        var currentDisplay = DrawingContext.CurrentDisplay;
        var currentDrawable = DrawingContext.CurrentDrawable;
        var query = (delegate* unmanaged<nint, nint, int, int*, int>)DrawingContext.Find("glXQueryContext");
        var choose = (delegate* unmanaged<nint, int, int*, int*, nint*>)DrawingContext.Find("glXChooseFBConfig");
        var free = (delegate* unmanaged<void*, void>)Find(X, "XFree");
        var sync = (delegate* unmanaged<nint, int, int>)Find(X, "XSync");
        var handle = (delegate* unmanaged<nint, nint>)Find(X, "XSetErrorHandler");
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)Proc("glXCreateContextAttribsARB");
        if (current == null || currentDisplay == null || currentDrawable == null || query == null || choose == null)
        {
            return;
        }

        if (
            free == null
            || sync == null
            || handle == null
            || create == null
            || DrawingContext.MakeCurrent == null
            || SwapBuffers == null
        )
        {
            return;
        }

        var (shared, shown, drawable) = (current(), currentDisplay(), currentDrawable());
        int id,
            screen;
        if (shared == 0 || drawable == 0 || query(shown, shared, FrameBufferConfigId, &id) != 0)
        {
            return;
        }

        query(shown, shared, ScreenNumber, &screen);
        var wanted = stackalloc int[] { FrameBufferConfigId, id, 0 };
        var found = 0;
        var configs = choose(shown, screen, wanted, &found);
        if (configs == null || found == 0)
        {
            return;
        }

        var config = configs[0];
        free(configs);
        var version = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, 0 };
        var before = handle((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Note);
        errors = 0;
        var made = create(shown, config, shared, 1, version);
        sync(shown, 0);
        var usable = made != 0 && errors == 0 && DrawingContext.MakeCurrent(shown, drawable, made) != 0;
        sync(shown, 0);

        // The first context will draw without the window, which this one alone will have.
        usable = usable && errors == 0 && DrawingContext.MakeCurrent(shown, 0, shared) != 0;
        sync(shown, 0);
        usable &= errors == 0;

        // The first context goes back to the calling thread.
        DrawingContext.MakeCurrent(shown, drawable, shared);
        handle(before);
        if (usable)
        {
            (display, window, context) = (shown, drawable, made);
        }
        else if (made != 0)
        {
            Destroy(shown, made);
        }
    }

    public bool Made => context != 0;

    /// <summary>Makes it current on the calling thread, on the window, and says whether that worked.</summary>
    public bool Take() => DrawingContext.MakeCurrent(display, window, context) != 0;

    public void Release() => DrawingContext.MakeCurrent(display, 0, 0);

    /// <summary>Shows what was drawn in the window, once the driver has drawn all that was sent before.</summary>
    public void Swap() => SwapBuffers(display, window);

    /// <summary>Frees it, once no thread has it.</summary>
    public void Dispose()
    {
        if (context != 0)
        {
            Destroy(display, context);
        }
    }

    private static void Destroy(nint display, nint context)
    {
        var destroy = (delegate* unmanaged<nint, nint, void>)DrawingContext.Find("glXDestroyContext");
        if (destroy != null)
        {
            destroy(display, context);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Note(nint display, nint error)
    {
        errors++;
        return 0;
    }

    private static nint Find(nint library, string name) =>
        library != 0 && NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;

    private static nint Proc(string name)
    {
        var finder = (delegate* unmanaged<byte*, nint>)DrawingContext.Find("glXGetProcAddressARB");
        if (finder == null)
        {
            return 0;
        }

        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return finder(text);
        }
    }
}
