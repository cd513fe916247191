using Raylib_cs;

namespace Tumbleyard.Desktop.Devices;

/// <summary>Reports the keyboard, mouse, gamepad and dropped files to the run, and lends it the system's clipboard.</summary>
internal sealed class InputDevices : IClipboard, IDisposable
{
    // The jump to the middle of the window may be reported a frame after the capture.
    private const int FramesIgnoredAfterCapture = 2;

    private readonly ClickQueue? _clicks = ClickQueue.Open();

    private bool _captured;
    private bool _hadFocus = true;
    private int _framesToIgnore;

    public string Text { get => Raylib.GetClipboardText_() ?? ""; set => Raylib.SetClipboardText(value); }

    /// <summary>Call it once before each frame.</summary>
    public void Poll()
    {
        PollKeyboard();
        PollMouse();
        PollGamepad();

        if (!Raylib.IsFileDropped()) return;

        foreach (var path in Raylib.GetDroppedFiles()) InputFeed.DropFile(path);
    }

    public void Dispose() => _clicks?.Dispose();

    private static void PollKeyboard()
    {
        // Only the queue shows a press that is over before the frame begins.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (!KeyCodes.Keyboard.TryGetValue((KeyboardKey)code, out var key)) continue;

            InputFeed.SetKey(key, held: false);
            InputFeed.SetKey(key, held: true);
        }

        foreach (var (code, key) in KeyCodes.Keyboard)
        {
            if (!Raylib.IsKeyDown(code)) InputFeed.SetKey(key, held: false);
            else if (Raylib.IsKeyPressedRepeat(code)) InputFeed.RepeatKey(key);
        }

        for (var letter = Raylib.GetCharPressed(); letter != 0; letter = Raylib.GetCharPressed())
        {
            InputFeed.Type(char.ConvertFromUtf32(letter));
        }
    }

    private static void PollGamepad()
    {
        bool connected = Raylib.IsGamepadAvailable(0);
        foreach (var (code, button) in KeyCodes.PadButtons)
        {
            InputFeed.SetPadButton(button, connected && Raylib.IsGamepadButtonDown(0, code));
        }

        foreach (var (code, axis) in KeyCodes.PadAxes)
        {
            InputFeed.SetPadAxis(axis, connected ? Normalised(axis, Raylib.GetGamepadAxisMovement(0, code)) : 0f);
        }
    }

    private static float Normalised(PadAxis axis, float reading) => axis switch
    {
        PadAxis.LeftY or PadAxis.RightY => -reading,
        PadAxis.LeftTrigger or PadAxis.RightTrigger => (reading + 1f) / 2f,
        _ => reading,
    };

    private static void SampleButtons()
    {
        InputFeed.SetKey(Key.LeftMouse, Raylib.IsMouseButtonDown(MouseButton.Left));
        InputFeed.SetKey(Key.RightMouse, Raylib.IsMouseButtonDown(MouseButton.Right));
        InputFeed.SetKey(Key.MiddleMouse, Raylib.IsMouseButtonDown(MouseButton.Middle));
    }

    private void PollMouse()
    {
        if (_clicks is null) SampleButtons();
        else _clicks.Report();

        InputFeed.TurnWheel(Raylib.GetMouseWheelMove());

        FollowCapture();
        if (!_captured) InputFeed.PointAt(PointerOnScreen());
        else if (_framesToIgnore > 0) _framesToIgnore--;
        else InputFeed.MoveMouse(Raylib.GetMouseDelta() * new Vector2(1f, -1f));
    }

    private static Vector2 PointerOnScreen()
    {
        var windowSize = Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);
        var fraction = Raylib.GetMousePosition() / windowSize;
        return new Vector2(fraction.X, 1f - fraction.Y) * Screen.Size;
    }

    /// <summary>
    /// Takes or frees the pointer as the run asks. Called also before a frame is shown, so that the pointer's jump to the
    /// middle of the window is over before anyone can see the window that freed it and move the mouse there.
    /// </summary>
    public void FollowCapture()
    {
        if (Application.HasFocus != _hadFocus) _framesToIgnore = FramesIgnoredAfterCapture;
        _hadFocus = Application.HasFocus;
        if (Mouse.IsCaptured == _captured) return;

        _captured = Mouse.IsCaptured;
        _framesToIgnore = FramesIgnoredAfterCapture;
        if (_captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }
}
