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
/// stays where it is, and <see cref="CanMove"/> says so. A second context that shares the window's textures, buffers
/// and programs lets two threads send drawing at once, since without a graphics card each does its own vertex work.
/// </summary>
internal sealed unsafe class DrawingContext : IDrawingContext
{
    private const int FbConfigId = 0x8013;
    private const int ScreenAttribute = 0x800C;
    private const int MajorVersion = 0x2091;
    private const int MinorVersion = 0x2092;
    private const int ContextFlags = 0x2094;
    private const int ProfileMask = 0x9126;
    private const int ForwardCompatible = 0x2;
    private const int ForwardCompatibleInGl = 0x1;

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
    private static readonly delegate* unmanaged<nint, nint, nint, nint, int> MakeContextCurrent = (delegate* unmanaged<
        nint,
        nint,
        nint,
        nint,
        int>)Find("glXMakeContextCurrent");
    private static readonly delegate* unmanaged<nint, nint, int, int*, int> QueryContext = (delegate* unmanaged<
        nint,
        nint,
        int,
        int*,
        int>)Find("glXQueryContext");
    private static readonly delegate* unmanaged<nint, int, int*, int*, nint*> ChooseConfig = (delegate* unmanaged<
        nint,
        int,
        int*,
        int*,
        nint*>)Find("glXChooseFBConfig");
    private static readonly delegate* unmanaged<nint, void> Free = (delegate* unmanaged<nint, void>)FindIn(
        "libX11.so.6",
        "XFree"
    );
    private static readonly delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint> SetErrorHandler =
        (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)FindIn("libX11.so.6", "XSetErrorHandler");
    private static readonly delegate* unmanaged<nint, int, int> Sync = (delegate* unmanaged<nint, int, int>)FindIn(
        "libX11.so.6",
        "XSync"
    );
    private static readonly delegate* unmanaged<nint, nint, void> Destroy = (delegate* unmanaged<nint, nint, void>)Find(
        "glXDestroyContext"
    );
    private static readonly delegate* unmanaged<byte*, nint> ProcAddress = (delegate* unmanaged<byte*, nint>)Find(
        "glXGetProcAddressARB"
    );

    /// <summary>Whether the display refused something while a context was being made.</summary>
    private static volatile bool refused;

    /// <summary>The context that is current on this thread, as a slot: 0 for the window's, 1 for the one beside it.</summary>
    [ThreadStatic]
    private static int slot;

    private readonly nint display;
    private readonly nint drawable;
    private readonly nint context;
    private readonly int ownSlot;
    private readonly bool owned;

    /// <summary>Notes the context that is current on the calling thread.</summary>
    public DrawingContext()
    {
        if (CurrentContext != null && CurrentDrawable != null && CurrentDisplay != null && MakeCurrent != null)
        {
            (display, drawable, context) = (CurrentDisplay(), CurrentDrawable(), CurrentContext());
        }
    }

    /// <summary>One made beside the window's, which draws only into buffers of its own and so needs no window.</summary>
    private DrawingContext(nint display, nint context, int slot)
    {
        (this.display, this.context, ownSlot, owned) = (display, context, slot, true);
    }

    /// <summary>How many contexts there can be side by side; each has names of its own for buffers and layouts.</summary>
    public const int Slots = 2;

    /// <summary>The slot of the context current on the calling thread.</summary>
    public static int Slot => slot;

    public bool CanMove => context != 0 && display != 0 && (drawable != 0 || owned);

    /// <summary>
    /// A second context that shares this one's objects, or none where the platform can't make one. This one must be
    /// current on the calling thread.
    /// </summary>
    public DrawingContext? Beside()
    {
        if (
            !CanMove
            || QueryContext == null
            || ChooseConfig == null
            || Free == null
            || ProcAddress == null
            || SetErrorHandler == null
            || Sync == null
            || Destroy == null
            || MakeContextCurrent == null
        )
        {
            return null;
        }

        nint create;
        fixed (byte* name = "glXCreateContextAttribsARB"u8)
        {
            create = ProcAddress(name);
        }

        int id;
        int screen;
        if (create == 0 || QueryContext(display, context, FbConfigId, &id) != 0)
        {
            return null;
        }

        QueryContext(display, context, ScreenAttribute, &screen);
        var wanted = stackalloc int[] { FbConfigId, id, 0 };
        int found;
        var configs = ChooseConfig(display, screen, wanted, &found);
        if (configs == null || found < 1)
        {
            return null;
        }

        // The same version, profile and flags as the window's.
        int major;
        int minor;
        int flags;
        int profile;
        Gl.GetIntegers(Gl.MajorVersion, &major);
        Gl.GetIntegers(Gl.MinorVersion, &minor);
        Gl.GetIntegers(Gl.ContextFlags, &flags);
        Gl.GetIntegers(Gl.ContextProfileMask, &profile);
        var attributes = stackalloc int[]
        {
            MajorVersion,
            major,
            MinorVersion,
            minor,
            ContextFlags,
            (flags & ForwardCompatibleInGl) != 0 ? ForwardCompatible : 0,
            ProfileMask,
            profile == 0 ? 1 : profile,
            0,
        };

        // A display that can't make the context, or can't make it current without a window, says so as an error,
        // which by default would end the program.
        refused = false;
        var before = SetErrorHandler(&Refuse);
        var made = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)create)(
            display,
            configs[0],
            context,
            1,
            attributes
        );
        Sync(display, 0);
        var usable = made != 0 && !refused && MakeContextCurrent(display, 0, 0, made) != 0;
        Sync(display, 0);
        usable &= !refused;
        MakeCurrent(display, drawable, context);
        Sync(display, 0);
        SetErrorHandler((delegate* unmanaged<nint, nint, int>)before);
        Free((nint)configs);
        if (!usable)
        {
            if (made != 0)
            {
                Destroy(display, made);
            }

            return null;
        }

        return new(display, made, 1);
    }

    public void Take()
    {
        // Bound to no window, the context beside never touches the window's own buffers, which the window's thread
        // draws into and shows meanwhile.
        var taken = owned ? MakeContextCurrent(display, 0, 0, context) : MakeCurrent(display, drawable, context);
        if (taken == 0)
        {
            throw new InvalidOperationException("The drawing context could not be moved to another thread.");
        }

        slot = ownSlot;
    }

    public void Release()
    {
        MakeCurrent(display, 0, 0);
        slot = 0;
    }

    /// <summary>Frees a context that was made beside the window's; it must be current on no thread.</summary>
    public void Close()
    {
        if (owned)
        {
            Destroy(display, context);
        }
    }

    [UnmanagedCallersOnly]
    private static int Refuse(nint display, nint error)
    {
        refused = true;
        return 0;
    }

    private static nint Find(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;

    private static nint FindIn(string library, string name) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad(library, out var handle)
        && NativeLibrary.TryGetExport(handle, name, out var address)
            ? address
            : 0;
}
