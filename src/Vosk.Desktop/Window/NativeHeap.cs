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
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var setting)
        )
        {
            ((delegate* unmanaged<int, int, int>)setting)(TopPad, bytes);
        }
    }
}
