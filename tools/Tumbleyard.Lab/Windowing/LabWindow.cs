using Raylib_cs;
using Tumbleyard.Desktop;

namespace Tumbleyard.Lab.Windowing;

/// <summary>
/// The lab's one window, opened when first needed: on the user's display, or on a virtual one if there is none.
/// </summary>
internal static class LabWindow
{
    private const int MostResizeWaits = 200;

    private static readonly Lazy<GameWindow> s_window = new(Open);

    public static GameWindow Shared => s_window.Value;

    public static void Resize(int width, int height)
    {
        var window = Shared;
        if (GameWindow.Size == new Vector2(width, height)) return;

        Raylib.SetWindowSize(width, height);
        for (var waits = 0; waits < 3 || GameWindow.Size != new Vector2(width, height); waits++)
        {
            if (waits > MostResizeWaits) throw new InvalidOperationException($"The display has no room for {width}x{height}.");

            Thread.Sleep(10);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            GameWindow.Present();
        }

        window.Attach();
    }

    private static GameWindow Open()
    {
        if (Display.Trouble() is not null) new VirtualDisplay(3840, 2160).MakeCurrent();
        return new GameWindow(GameWindow.UsualSize, waitsForDisplay: false);
    }
}
