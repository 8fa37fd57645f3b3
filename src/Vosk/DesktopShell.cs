/*
 * Opens addresses with the system's own handler and clears the terminal; a failed launch is logged
 * rather than thrown.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Vosk;

/// <summary>Reaches the real desktop and terminal.</summary>
internal sealed class DesktopShell : IShell
{
    public void Open(Uri address)
    {
        try
        {
            using var handler = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Could not open {address}: {exception.Message}");
        }
    }

    public void ClearConsole()
    {
        // Console.Clear can throw when the output goes to a file or pipe.
        if (!Console.IsOutputRedirected)
        {
            Console.Clear();
        }
    }
}
