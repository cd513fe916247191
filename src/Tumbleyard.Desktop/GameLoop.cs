using System.Runtime.InteropServices;
using Raylib_cs;
using Tumbleyard.Desktop.Devices;
using Tumbleyard.Desktop.Sound;
using Tumbleyard.Hud;

namespace Tumbleyard.Desktop;

/// <summary>Runs frames at the game's rate until the window is closed or the program is told to end.</summary>
internal sealed class GameLoop(World world, GameWindow window)
{
    private volatile bool _toldToEnd;
    private Scene? _sceneShown;

    public void Run()
    {
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndCleanly);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndCleanly);
        using var sound = new SoundOutput();
        using var devices = new InputDevices();
        Services.Provide<IClipboard>(devices);
        var output = () =>
        {
            sound.Update();
            window.Paint();
        };

        while (!Raylib.WindowShouldClose() && !Application.QuitRequested && !_toldToEnd)
        {
            FollowWindow();
            devices.Poll();
            world.RunFrame(output);
            if (Keys.WasPressed(KeyBindings.FullScreen.Key)) GameWindow.ToggleFullScreen();

            GameWindow.Present();
            LogNewScene();
        }
    }

    private static void FollowWindow()
    {
        Raylib.SetTargetFPS(Time.TargetFrameRate);
        Screen.Size = GameWindow.Size;
        Application.HasFocus = Raylib.IsWindowFocused();
    }

    private void LogNewScene()
    {
        if (SceneLoader.Active == _sceneShown) return;

        _sceneShown = SceneLoader.Active;
        Log.Info($"Showing {_sceneShown.Name}.");
    }

    private void EndCleanly(PosixSignalContext signal)
    {
        // A second signal is let through, in case the first found the game stuck.
        signal.Cancel = !_toldToEnd;
        _toldToEnd = true;
    }
}
