using Tumbleyard.Desktop;

namespace Tumbleyard.Lab.Shots;

/// <summary>The program's icon at the sizes where it must read: a menu's, a task bar's and a file manager's.</summary>
internal static class IconShots
{
    [Shot("icon")]
    private static void Icon(Studio studio)
    {
        foreach (var size in (int[])[16, 32, 256])
        {
            // Blown up without smoothing, so that each pixel can be judged.
            var icon = ProgramIcon.Paint(size);
            studio.Keep(Picture.Paint(256, 256, point => icon[(int)(point.X * size), (int)(point.Y * size)]), $"{size}");
        }
    }
}
