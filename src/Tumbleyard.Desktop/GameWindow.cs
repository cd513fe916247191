using Raylib_cs;
using Tumbleyard.Desktop.Rendering;

namespace Tumbleyard.Desktop;

/// <summary>The window, and the drawing of a run's frames in it. A process has one at a time.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Tumbleyard";

    // Left to itself, raylib would not return from a frame for as long as the window is minimised.
    private const ConfigFlags Manner = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;

    private const int MostResizeWaits = 200;

    public static readonly (int Width, int Height) UsualSize = (1280, 720);
    public static readonly (int Width, int Height) SmallestSize = (640, 360);

    /// <summary>The numbers say that the driver lacks OpenGL, the version asked for, or a fitting kind of surface.</summary>
    private static readonly string[] s_fatalWarnings = ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize"];

    // Painting the larger sizes takes longer than opening the window, so it is done beside it and shown when ready.
    private Task<Picture[]>? _icon = Task.Run(() => Array.ConvertAll(ProgramIcon.Sizes, ProgramIcon.Paint));

    private bool _isFrameWaiting;

    /// <param name="waitsForDisplay">Whether frames are shown in step with the monitor.</param>
    public GameWindow((int Width, int Height) size, bool waitsForDisplay)
    {
        DriverThread.Offer();
        Raylib.SetConfigFlags(Manner | (waitsForDisplay ? ConfigFlags.VSyncHint : 0));
        RaylibWarnings.During(() => Raylib.InitWindow(size.Width, size.Height, Title), ExitIfThereIsNoWindow);

        Raylib.SetWindowMinSize(SmallestSize.Width, SmallestSize.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
        Renderer = new WorldRenderer();
    }

    /// <summary>In pixels, of which a dense display has several to the point. Never zero, even when minimised.</summary>
    public static Vector2 Size => Vector2.Max(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.One);

    public WorldRenderer Renderer { get; }

    public static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Returns once the display has given the window its new size, and the run has been told.</summary>
    /// <exception cref="InvalidOperationException">The display has no room for it.</exception>
    public void Resize(int width, int height)
    {
        if (Size == new Vector2(width, height)) return;

        Raylib.SetWindowSize(width, height);
        for (var waits = 0; waits < 3 || Size != new Vector2(width, height); waits++)
        {
            if (waits > MostResizeWaits) throw new InvalidOperationException($"The display has no room for {width}x{height}.");

            Thread.Sleep(10);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }

        _isFrameWaiting = false;

        Attach();
    }

    /// <summary>
    /// Shows the frame painted last, if it has not been shown yet. This waits for the driver to finish it, so call it as late as
    /// the next frame allows: a driver without a graphics card finishes a frame on the processor, beside the game's thread.
    /// </summary>
    public void ShowPainted()
    {
        if (!_isFrameWaiting) return;

        Raylib.SwapScreenBuffer();
        Renderer.DriverCaughtUp();
        _isFrameWaiting = false;
    }

    /// <summary>Takes in what the player did since the last call: keys, buttons, the pointer, and the window's changes.</summary>
    public static void TakeInEvents() => Raylib.PollInputEvents();

    /// <summary>Makes this the window that the thread's run is shown in.</summary>
    public void Attach()
    {
        Screen.Size = Size;
        Services.Provide<IPhotographer>(Renderer);
    }

    /// <summary>
    /// Paints a frame, to be shown by <see cref="ShowPainted"/>; a frame still waiting is shown first, since the two would share
    /// the one picture behind the screen. The driver is handed all of it at once, so that it can finish while the game goes on.
    /// </summary>
    public unsafe void Paint(bool withWidgets = true)
    {
        ShowPainted();
        Raylib.BeginDrawing();
        Renderer.Draw(Size);
        if (withWidgets) Renderer.DrawWidgets(Size);
        Rlgl.DrawRenderBatchActive();
        Gl.Flush();
        _isFrameWaiting = true;
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>Offers the system every size of the icon once they are painted, so that none has to be scaled from another.</summary>
    public unsafe void ShowIconWhenPainted()
    {
        if (_icon is not { IsCompleted: true } painted) return;

        _icon = null;
        if (painted.Exception is { } fault)
        {
            Log.Warning($"The icon could not be painted: {fault.InnerException}");
            return;
        }

        var images = Array.ConvertAll(painted.Result, picture =>
        {
            var image = Raylib.GenImageColor(picture.Width, picture.Height, Color.Blank);
            picture.Bytes.CopyTo(new Span<byte>(image.Data, picture.Bytes.Length));
            return image;
        });

        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image);
    }

    // raylib warns, carries on without a window and crashes, so this is the last chance to say what is wrong.
    private static void ExitIfThereIsNoWindow(string warning)
    {
        if (!s_fatalWarnings.Any(warning.Contains)) return;

        Environment.Exit(Launcher.Fail("the window could not be opened; it needs a graphics driver with OpenGL 3.3."));
    }
}
