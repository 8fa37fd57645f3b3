using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>
/// A second OpenGL context on the window's thread, which shares the window context's textures, buffers and programs
/// but none of its vertex layouts or frame buffers. The shadow maps are drawn with it while the thread that draws
/// sends the picture before: without a graphics card each thread that sends does the driver's work for its vertices.
/// It draws into no window, and is made only where the platform's contexts can be shared so (GLX).
/// </summary>
internal sealed unsafe class SideContext : IDisposable
{
    private const int FbConfigId = 0x8013;
    private const int Screen = 0x800C;
    private const int PbufferWidth = 0x8041;
    private const int PbufferHeight = 0x8040;
    private const int MajorVersion = 0x2091;
    private const int MinorVersion = 0x2092;
    private const int ProfileMask = 0x9126;
    private const int CoreProfile = 1;

    private static readonly nint Library = OperatingSystem.IsLinux() ? NativeLibrary.Load("libGL.so.1") : 0;
    private static readonly nint X11 =
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out var x11) ? x11 : 0;

    private static readonly delegate* unmanaged<nint, nint, int, int*, int> QueryContext = (delegate* unmanaged<
        nint,
        nint,
        int,
        int*,
        int>)Find(Library, "glXQueryContext");
    private static readonly delegate* unmanaged<nint, int, int*, int*, nint*> ChooseConfig = (delegate* unmanaged<
        nint,
        int,
        int*,
        int*,
        nint*>)Find(Library, "glXChooseFBConfig");
    private static readonly delegate* unmanaged<nint, nint, int*, nuint> CreatePbuffer = (delegate* unmanaged<
        nint,
        nint,
        int*,
        nuint>)Find(Library, "glXCreatePbuffer");
    private static readonly delegate* unmanaged<nint, nuint, void> DestroyPbuffer = (delegate* unmanaged<
        nint,
        nuint,
        void>)Find(Library, "glXDestroyPbuffer");
    private static readonly delegate* unmanaged<nint, nuint, nuint, nint, int> MakeCurrent = (delegate* unmanaged<
        nint,
        nuint,
        nuint,
        nint,
        int>)Find(Library, "glXMakeContextCurrent");
    private static readonly delegate* unmanaged<nint, nint, void> DestroyContext = (delegate* unmanaged<
        nint,
        nint,
        void>)Find(Library, "glXDestroyContext");
    private static readonly delegate* unmanaged<byte*, nint> GetProcAddress = (delegate* unmanaged<byte*, nint>)Find(
        Library,
        "glXGetProcAddressARB"
    );
    private static readonly delegate* unmanaged<void*, int> Free = (delegate* unmanaged<void*, int>)Find(X11, "XFree");
    private static readonly delegate* unmanaged<nint, int, int> Sync = (delegate* unmanaged<nint, int, int>)Find(
        X11,
        "XSync"
    );
    private static readonly delegate* unmanaged<nint, nint> SetErrorHandler = (delegate* unmanaged<nint, nint>)Find(
        X11,
        "XSetErrorHandler"
    );

    /// <summary>Vertex layouts and frame buffers of this context that were given up elsewhere, to be freed here.</summary>
    private static readonly ConcurrentQueue<(uint Handle, bool Layout)> Left = new();

    [ThreadStatic]
    private static bool current;

    private static bool failed;

    private readonly nint display;
    private readonly nint context;
    private readonly nuint surface;

    private SideContext(nint display, nint context, nuint surface) =>
        (this.display, this.context, this.surface) = (display, context, surface);

    /// <summary>Whether the calling thread draws with a side context now.</summary>
    public static bool IsCurrent => current;

    /// <summary>
    /// Opens one beside the window's context and makes it current on the calling thread, which the window's context
    /// must have left. Returns none where that can't be done; the caller then draws all with the window's.
    /// </summary>
    public static SideContext? Open(DrawingContext shared)
    {
        if (!shared.CanMove || X11 == 0 || QueryContext == null || ChooseConfig == null || MakeCurrent == null)
        {
            return null;
        }

        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)Find("glXCreateContextAttribsARB");
        if (create == null || Environment.GetEnvironmentVariable("VOSK_ONE_CONTEXT") is { Length: > 0 })
        {
            return null;
        }

        // The X library's own handler ends the program on any error, so it is set aside while the context is made.
        var before = SetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnError);
        try
        {
            failed = false;
            var display = shared.Display;
            int id;
            int screen;
            if (
                QueryContext(display, shared.Context, FbConfigId, &id) != 0
                || QueryContext(display, shared.Context, Screen, &screen) != 0
            )
            {
                return null;
            }

            var wanted = stackalloc int[] { FbConfigId, id, 0 };
            int found;
            var configs = ChooseConfig(display, screen, wanted, &found);
            if (configs == null || found == 0)
            {
                return null;
            }

            var config = configs[0];
            Free(configs);
            var version = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, 0 };
            var context = create(display, config, shared.Context, 1, version);
            Sync(display, 0);
            if (context == 0 || failed)
            {
                return null;
            }

            // Drawing into nothing, as later versions allow; else into a pixel of its own.
            var surface = (nuint)0;
            if (MakeCurrent(display, 0, 0, context) == 0 || Flushed(display))
            {
                failed = false;
                var size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
                surface = CreatePbuffer != null ? CreatePbuffer(display, config, size) : 0;
                if (
                    surface == 0
                    || Flushed(display)
                    || MakeCurrent(display, surface, surface, context) == 0
                    || Flushed(display)
                )
                {
                    MakeCurrent(display, 0, 0, 0);
                    if (surface != 0)
                    {
                        DestroyPbuffer(display, surface);
                    }

                    DestroyContext(display, context);
                    Sync(display, 0);
                    return null;
                }
            }

            var side = new SideContext(display, context, surface);
            side.Prepare();
            return side;
        }
        finally
        {
            SetErrorHandler(before);
        }
    }

    /// <summary>Frees a vertex layout of this context, on the thread that has it, the next time it draws.</summary>
    public static void LeaveLayout(uint layout) => Left.Enqueue((layout, true));

    /// <summary>Frees a frame buffer of this context, on the thread that has it, the next time it draws.</summary>
    public static void LeaveFrameBuffer(uint buffer) => Left.Enqueue((buffer, false));

    /// <summary>Makes it current on the calling thread again, after another context was.</summary>
    public void Take()
    {
        if (MakeCurrent(display, surface, surface, context) == 0)
        {
            throw new InvalidOperationException("The side drawing context could not be made current.");
        }

        current = true;
    }

    /// <summary>Leaves the calling thread without it.</summary>
    public void Release()
    {
        MakeCurrent(display, 0, 0, 0);
        current = false;
    }

    /// <summary>Frees what other threads left to it; on its thread, while it is current.</summary>
    public static void FreeLeftovers()
    {
        while (Left.TryDequeue(out var left))
        {
            Gl.Delete(left.Layout ? Gl.DeleteVertexArrays : Gl.DeleteFramebuffers, left.Handle);
        }
    }

    public void Dispose()
    {
        if (current)
        {
            FreeLeftovers();
            Release();
        }

        if (surface != 0)
        {
            DestroyPbuffer(display, surface);
        }

        DestroyContext(display, context);
    }

    /// <summary>The state that the window's context starts with, where it differs from a new context's.</summary>
    private void Prepare()
    {
        current = true;
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.Enable(Gl.CullFace);
    }

    private static bool Flushed(nint display)
    {
        Sync(display, 0);
        return failed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        failed = true;
        return 0;
    }

    private static nint Find(string name)
    {
        if (GetProcAddress == null)
        {
            return 0;
        }

        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return GetProcAddress(text);
        }
    }

    private static nint Find(nint library, string name) =>
        library != 0 && NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
}
