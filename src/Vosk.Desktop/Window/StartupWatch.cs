using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vosk.Desktop;

/// <summary>
/// Ends the program cleanly when no window can be had. The library only logs that failure and then runs on into a
/// segmentation fault, and no exception can cross its frames, so the exit has to happen inside its log call.
/// </summary>
internal static unsafe class StartupWatch
{
    // The numbers are the library's codes for a missing interface, version and pixel format.
    private static readonly string[] ContextFailures =
    [
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
        "Failed to create",
        "Failed to initialize Window",
        "Cannot load OpenGL",
    ];

    public static void Begin()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    public static void End()
    {
        Raylib.SetTraceLogCallback(null);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.Contains("Failed to initialize GLFW") || message.Contains("Failed to get primary monitor"))
        {
            Fail("no display was found");
        }

        if (Array.Exists(ContextFailures, message.Contains))
        {
            Fail("the graphics driver does not offer OpenGL 3.3");
        }
    }

    private static void Fail(string reason)
    {
        Console.Error.WriteLine($"Cannot open a window: {reason}.");
        Environment.Exit(1);
    }
}
