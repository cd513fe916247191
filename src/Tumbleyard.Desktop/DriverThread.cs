using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop;

/// <summary>
/// Asks Mesa's drivers to take the game's OpenGL calls on a thread of their own, so that the game prepares the next things to
/// draw while the driver shades the last. Without a graphics card, shading the vertices alone is about half of a frame.
/// </summary>
internal static partial class DriverThread
{
    /// <summary>Call before the window opens. A player's own setting wins, and other drivers never read these.</summary>
    public static void Offer()
    {
        if (!OperatingSystem.IsLinux()) return;

        setenv("mesa_glthread", "true", overwrite: 0);

        // Mesa would otherwise tell the terminal that the setting was taken.
        setenv("MESA_DEBUG", "silent", overwrite: 0);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
