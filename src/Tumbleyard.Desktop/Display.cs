using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop;

/// <summary>Asks whether a window can be opened, since raylib crashes when it finds that one cannot.</summary>
public static partial class Display
{
    /// <summary>What stands in the way, if anything.</summary>
    public static string? Trouble()
    {
        if (!OperatingSystem.IsLinux()) return null;

        try
        {
            // Left open: some servers reset, and refuse callers for a moment, when their last client leaves.
            var connection = XOpenDisplay(null);
            if (connection == 0) return "there is no display to open a window on (under Wayland it needs Xwayland).";

            return glXQueryExtension(connection, 0, 0) == 0 ? "the display does not offer OpenGL." : null;
        }
        catch (DllNotFoundException)
        {
            return "a window needs the X11 and OpenGL libraries (on Debian: libx11-6, libgl1).";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(nint connection, nint errorBase, nint eventBase);
}
