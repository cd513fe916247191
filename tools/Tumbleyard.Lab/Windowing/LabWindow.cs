using Tumbleyard.Desktop;

namespace Tumbleyard.Lab.Windowing;

/// <summary>
/// The lab's one window, opened when first needed: on the user's display, or on a virtual one if there is none.
/// </summary>
internal static class LabWindow
{
    private static readonly Lazy<GameWindow> s_window = new(Open);

    public static GameWindow Shared => s_window.Value;

    public static void Resize(int width, int height) => Shared.Resize(width, height);

    private static GameWindow Open()
    {
        if (Display.Trouble() is not null) new VirtualDisplay(3840, 2160).MakeCurrent();
        return new GameWindow(GameWindow.UsualSize, waitsForDisplay: false);
    }
}
