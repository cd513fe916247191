/*
 * Opens an address through the system shell and logs a failed launch as a warning.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Tumbleyard.Desktop;

/// <summary>Hands web addresses to the system's browser.</summary>
internal sealed class SystemBrowser : IBrowser
{
    public void Open(Uri address)
    {
        try
        {
            // Without the shell, the address would be taken for an executable's name. Start
            // returns null when no new process starts.
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No browser could open {address}: {exception.Message}");
        }
    }
}
