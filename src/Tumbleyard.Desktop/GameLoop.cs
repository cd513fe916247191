using Raylib_cs;
using Tumbleyard.Debugging;
using Tumbleyard.Desktop.Devices;
using Tumbleyard.Desktop.Sound;
using Tumbleyard.Hud;

namespace Tumbleyard.Desktop;

/// <summary>Runs frames at the game's rate until the window is closed or the program is told to end.</summary>
internal sealed class GameLoop(World world, GameWindow window, EndSignals signals, WarmUp warmUp)
{
    private static readonly TimeSpan s_nap = TimeSpan.FromMilliseconds(50);

    private Scene? _sceneShown;

    /// <param name="firstScene">Replaces the start-up scene after its first frame, instead of the menu.</param>
    public void Run(string? firstScene = null)
    {
        using var sound = new SoundOutput();
        using var devices = new InputDevices();
        using var frameLog = FrameLog.FromEnvironment();
        var clock = world.Host.Clock;
        var pacer = new FramePacer(clock);
        Services.Provide<IClipboard>(devices);

        // The frame before is shown once this one is simulated, so that the driver finishes it meanwhile.
        var swapWithinDrawing = 0.0;
        var output = () =>
        {
            sound.Update();
            var swapStart = clock.GetTimestamp();
            window.ShowPainted();
            swapWithinDrawing = clock.GetElapsedTime(swapStart).TotalMilliseconds;
            window.Paint();
        };

        while (!Raylib.WindowShouldClose() && !Application.QuitRequested && !signals.Received)
        {
            if (Raylib.IsWindowMinimized())
            {
                Rest(sound);
                continue;
            }

            FollowWindow();
            window.ShowIconWhenPainted();
            devices.Poll();
            world.RunFrame(output);
            if (firstScene is not null) SceneLoader.Load(firstScene);
            firstScene = null;
            devices.FollowCapture();
            if (Keys.WasPressed(KeyBindings.FullScreen.Key)) GameWindow.ToggleFullScreen();

            // A new scene is shown at once, so that a player waits no longer than its first frame for it.
            var swapStart = clock.GetTimestamp();
            if (SceneLoader.Active != _sceneShown) window.ShowPainted();
            var swap = swapWithinDrawing + clock.GetElapsedTime(swapStart).TotalMilliseconds;
            world.Meter.AddSwap(swap, swapWithinDrawing);
            GameWindow.TakeInEvents();
            frameLog?.Write(world.Meter.Last, window.Renderer.Stages, FightersInView.Count());
            FollowSceneShown();
            pacer.Wait(Time.TargetFrameRate);
        }
    }

    /// <summary>While minimised the game stands still and is silent, with nothing left unsaved.</summary>
    private static void Rest(SoundOutput sound)
    {
        Application.HasFocus = false;
        sound.Hush();
        Preferences.Save();
        Thread.Sleep(s_nap);
        Raylib.PollInputEvents();
    }

    private static void FollowWindow()
    {
        Screen.Size = GameWindow.Size;
        Application.HasFocus = Raylib.IsWindowFocused();
    }

    // The warm-up is told too, since it gives way to play.
    private void FollowSceneShown()
    {
        if (SceneLoader.Active == _sceneShown) return;

        _sceneShown = SceneLoader.Active;
        warmUp.Follow(_sceneShown.Name);
        Log.Info($"Showing {_sceneShown.Name}.");
    }
}
