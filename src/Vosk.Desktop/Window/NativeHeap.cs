using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>
/// The C library's heap, as the driver uses it. Without a graphics card the driver takes fresh memory for each
/// picture that it queues and frees it once the picture is drawn, while the heap hands what is free at its top back
/// to the system at once: every page would then be faulted in anew for the next picture.
/// </summary>
internal static unsafe class NativeHeap
{
    /// <summary>The heap's setting for how much it keeps at its top, free, rather than handing it back.</summary>
    private const int TopPad = -2;

    /// <summary>Has the heap keep this much at its top; where the C library has no such setting, nothing changes.</summary>
    public static void KeepFree(int bytes)
    {
        if (Export("mallopt") is { } setting)
        {
            ((delegate* unmanaged<int, int, int>)setting)(TopPad, bytes);
        }
    }

    /// <summary>
    /// Hands back to the system the pages that lie free inside the heap, below its top too, such as those the driver
    /// freed after compiling; where the C library can't, nothing changes. It takes a few milliseconds on a loaded
    /// level, so it is for a moment that a loading screen hides.
    /// </summary>
    public static void GiveBack()
    {
        if (Export("malloc_trim") is { } trim)
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

    private static nint? Export(string name) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : null;
}
