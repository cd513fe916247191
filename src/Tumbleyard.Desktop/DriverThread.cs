using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop;

/// <summary>
/// Asks Mesa's drivers to take the game's OpenGL calls on a thread of their own, so that the game prepares the next things to
/// draw while the driver shades the last. Without a graphics card, shading the vertices alone is about half of a frame.
/// The memory that the software driver frees at the end of each batch of work is kept for the next one: given back to the
/// system, it came back as fresh pages, and touching them again cost its thread up to 6 ms a frame.
/// </summary>
internal static partial class DriverThread
{
    private const int KeepBelow = -1, MapAbove = -3;    // M_TRIM_THRESHOLD and M_MMAP_THRESHOLD
    private const int KeptMemory = 64 << 20;            // bytes of free memory that the allocator may hold before giving some back
    private const int LargestHeapBlock = 32 << 20;      // bytes, the most that the allocator takes from its heap

    /// <summary>Call before the window opens. A player's own setting wins, and other drivers never read these.</summary>
    public static void Offer()
    {
        if (!OperatingSystem.IsLinux()) return;

        setenv("mesa_glthread", "true", overwrite: 0);

        // Mesa would otherwise tell the terminal that the setting was taken.
        setenv("MESA_DEBUG", "silent", overwrite: 0);

        // Setting both thresholds also keeps the allocator from moving them by itself.
        if (Environment.GetEnvironmentVariable("GLIBC_TUNABLES") is not null) return;

        mallopt(KeepBelow, KeptMemory);
        mallopt(MapAbove, LargestHeapBlock);
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
