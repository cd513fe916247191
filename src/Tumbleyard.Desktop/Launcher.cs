using System.Runtime;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Tumbleyard.Content;

namespace Tumbleyard.Desktop;

/// <summary>Checks that the machine can run the game, and runs it. Whatever stops it is said in one line.</summary>
public static class Launcher
{
    /// <summary>Runs the real program on a scene of the caller's in place of the menu, as the lab does with its stages.</summary>
    /// <returns>The exit code.</returns>
    public static int RunScene(string name, Action<Scene> build, string dataFolder, bool touch) =>
        Run(new LaunchOptions(dataFolder, GameWindow.UsualSize, FullScreen: false, touch), (name, build));

    /// <param name="firstScene">Loaded once the start-up scene has made the services of the run; the menu, if none.</param>
    /// <returns>The exit code.</returns>
    internal static int Run(LaunchOptions options, (string Name, Action<Scene> Build)? firstScene = null)
    {
        if (Display.Trouble() is { } trouble) return Fail(trouble);
        if (TroubleWriting(options.DataFolder) is { } reason)
        {
            return Fail($"cannot write to the data folder \"{options.DataFolder}\"; choose another with --data-dir. {reason}");
        }

        using var held = DataFolderLock.Take(options.DataFolder);
        if (held is null)
        {
            return Fail($"another copy of the game is using the data folder \"{options.DataFolder}\"; close it, or give this one its own folder with --data-dir.");
        }

        using var log = new FileLog(options.DataFolder);
        try
        {
            Play(options, log, firstScene);
            return 0;
        }
        catch (Exception exception)
        {
            log.Write(LogLevel.Error, exception.ToString());
            return Fail($"{exception.Message} There is more in {log.Folder}.");
        }
    }

    /// <returns>The exit code.</returns>
    public static int Fail(string message)
    {
        Console.Error.WriteLine($"tumbleyard: {message}");
        return 1;
    }

    private static void Play(LaunchOptions options, FileLog log, (string Name, Action<Scene> Build)? firstScene)
    {
        // Full collections run beside the game instead of stopping it for several frames.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

        // These end in reverse: the run first, so that it is saved at once and its parting hooks still have a window.
        using var signals = new EndSignals();
        using var warmUp = new WarmUp(log);
        using var window = new GameWindow(options.Size, waitsForDisplay: true);
        var dataFolder = Path.GetFullPath(options.DataFolder);
        Introduce(log, window, dataFolder);

        using var world = new World(new Host
        {
            Clock = TimeProvider.System,
            Log = log,
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            DataFolder = dataFolder,
            Touch = options.Touch,
        });
        Log.Info($"The run starts with seed {world.Host.Seed}.");
        if (SafeFile.RemoveLeftovers(dataFolder) is > 0 and var removed)
        {
            Log.Info($"Removed what {removed} {(removed == 1 ? "write" : "writes")} cut short had left.");
        }
        if (options.FullScreen) GameWindow.ToggleFullScreen();

        Services.Provide<IImageCodec>(new ImageCodec());
        Services.Provide<IBrowser>(new SystemBrowser());
        window.Attach();
        GameContent.Install();
        if (firstScene is var (name, build)) SceneLoader.Register(name, build);
        new GameLoop(world, window, signals, warmUp).Run(firstScene?.Name);
        Log.Info("Closed.");
    }

    /// <summary>What a report of a fault must carry, at the head of the log.</summary>
    private static void Introduce(FileLog log, GameWindow window, string dataFolder)
    {
        var size = GameWindow.Size;
        string[] lines =
        [
            $"Tumbleyard {Application.Version} on .NET {Environment.Version}",
            $"System: {RuntimeInformation.OSDescription}, {RuntimeInformation.OSArchitecture}",
            $"Renderer: {window.Renderer.Device}",
            $"Window: {size.X}x{size.Y}",
            $"Data folder: {dataFolder}",
        ];
        foreach (var line in lines) log.Write(LogLevel.Info, line);
    }

    private static string? TroubleWriting(string folder)
    {
        try
        {
            var probe = Path.Join(folder, $".{Environment.ProcessId}.probe");
            SafeFile.Write(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            return exception.Message;
        }
    }
}
