using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tumbleyard.Desktop;

namespace Tumbleyard.Lab.Windowing;

/// <summary>The real program in a process of its own, on a virtual display, worked with real key and mouse events.</summary>
public sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    private readonly VirtualDisplay _display;
    private readonly string _dataFolder;
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;
    private readonly int _earlierLog;
    private nint _window;

    public RunningProgram(VirtualDisplay display, string dataFolder, params string[] arguments)
        : this(display, dataFolder, frameLog: null, arguments)
    {
    }

    /// <param name="frameLog">The file that the program writes each frame's cost to, as <see cref="FrameLog"/> says.</param>
    public RunningProgram(VirtualDisplay display, string dataFolder, string? frameLog, params string[] arguments)
        : this(display, dataFolder, frameLog, commandLine: [.. Game, "--data-dir", dataFolder, .. arguments])
    {
    }

    /// <param name="commandLine">The program, then its arguments.</param>
    private RunningProgram(VirtualDisplay display, string dataFolder, string? frameLog, List<string> commandLine)
    {
        (_display, _dataFolder) = (display, dataFolder);
        _earlierLog = Log.Length;
        _process = Start([.. commandLine], display, frameLog);
        (_output, _errors) = (_process.StandardOutput.ReadToEndAsync(), _process.StandardError.ReadToEndAsync());
    }

    /// <summary>A published copy of the game to start in place of the build's own, as players run it.</summary>
    public static string? Published { get; set; }

    /// <summary>A copy of the lab compiled as the published game is, to start in place of the build's own for its stages.</summary>
    public static string? PublishedLab { get; set; }

    /// <summary>What this run has logged so far.</summary>
    public string Log
    {
        get
        {
            var path = Path.Join(_dataFolder, "logs", "tumbleyard.log");
            if (!File.Exists(path)) return "";

            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd()[_earlierLog..];
        }
    }

    public (int Width, int Height) Size
    {
        get
        {
            var size = Regex.Match(Xdotool($"getwindowgeometry {Window}"), @"(\d+)x(\d+)").Groups;
            return (int.Parse(size[1].Value), int.Parse(size[2].Value));
        }
    }

    /// <summary>The sides of the icons that the window offers the desktop, in pixels.</summary>
    public List<int> IconSizes => X11.IconSizes(_display.Connection, Window);

    private static string[] Game => Published is { } program ? [program] : ["dotnet", typeof(GameWindow).Assembly.Location];

    private static string[] Lab => PublishedLab is { } lab ? [lab] : ["dotnet", typeof(RunningProgram).Assembly.Location];

    private nint Window => _window != 0 ? _window : _window = nint.Parse(Xdotool($"search --name ^{GameWindow.Title}$"));

    /// <summary>A lab stage in the real window, as <c>./dev lab</c> opens it.</summary>
    public static RunningProgram LabStage(VirtualDisplay display, string dataFolder, string stage, params string[] options) =>
        LabStage(display, dataFolder, frameLog: null, stage, options);

    /// <inheritdoc cref="LabStage(VirtualDisplay, string, string, string[])"/>
    /// <param name="frameLog">As for the game itself.</param>
    public static RunningProgram LabStage(VirtualDisplay display, string dataFolder, string? frameLog, string stage, params string[] options) =>
        new(display, dataFolder, frameLog, commandLine: [.. Lab, "lab", stage, "--data-dir", dataFolder, .. options]);

    /// <summary>Runs the program with no display, and gives its exit code and all that it printed.</summary>
    public static (int ExitCode, string Printed) RunWithoutDisplay(params string[] arguments)
    {
        using var process = Start([.. Game, .. arguments], display: null);
        var printed = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, printed);
    }

    /// <summary>Waits for the first frame of a scene to be shown.</summary>
    public void AwaitScene(string name) => Await(() => Log.Contains($"Showing {name}."), name);

    public void Await(Func<bool> done, [CallerArgumentExpression(nameof(done))] string awaited = "")
    {
        for (var waiting = Stopwatch.StartNew(); !done(); Thread.Sleep(10))
        {
            if (_process.HasExited) throw new InvalidOperationException($"The program ended: {_errors.Result}\n{Log}");
            if (waiting.Elapsed > s_patience) throw new TimeoutException($"Still waiting for {awaited}\n{Log}");
        }
    }

    /// <summary>How often this run has logged a text.</summary>
    public int Logged(string text) => Log.AsSpan().Count(text);

    /// <summary>Does something again and again until it has had its effect, as a player would on a slow machine.</summary>
    public void Insist(Action attempt, Func<bool> done, [CallerArgumentExpression(nameof(done))] string awaited = "") => Await(
        () =>
        {
            if (done()) return true;

            attempt();
            return false;
        },
        awaited);

    /// <summary>Clicks a screen point as the game counts them, from the bottom left.</summary>
    public void Click(Vector2 point, int button = 1)
    {
        Xdotool($"mousemove --window {Window} {(int)point.X} {Size.Height - (int)point.Y} sleep 0.2");
        Click(button);
    }

    /// <summary>Clicks without moving, as while the pointer is captured. Button 1 is the left and 3 the right.</summary>
    public void Click(int button = 1) => Xdotool($"sleep 0.1 mousedown {button} sleep 0.2 mouseup {button}");

    /// <summary>A left click whose press and release arrive together, as from a touchpad.</summary>
    public void Tap() => Xdotool("sleep 0.2 mousedown 1 mouseup 1");

    /// <param name="key">As X names it: "w", "Tab", "Shift_L".</param>
    public void Press(string key, float seconds = 0.1f) => Xdotool($"keydown {key} sleep {seconds} keyup {key} sleep 0.1");

    public void MoveMouse(int right, int down) => Xdotool($"mousemove_relative -- {right} {down} sleep 0.1");

    public void Resize(int width, int height) => Xdotool($"windowsize --sync {Window} {width} {height}");

    /// <summary>What the window shows now.</summary>
    public Picture Capture()
    {
        var (width, height) = Size;
        return X11.Capture(_display.Connection, Window, width, height);
    }

    /// <summary>Closes the window as its close button does.</summary>
    public (int ExitCode, string Printed) Close()
    {
        X11.RequestClose(_display.Connection, Window);
        return AwaitExit();
    }

    /// <summary>Sends a signal, such as "TERM", and waits for the end.</summary>
    public (int ExitCode, string Printed) Signal(string name)
    {
        Process.Start("sh", ["-c", $"kill -s {name} {_process.Id}"]).Dispose();
        return AwaitExit();
    }

    /// <summary>Tells the window, as a window manager would, that it has been minimised or brought back.</summary>
    public void SetMinimised(bool minimised)
    {
        X11.SetMinimised(_display.Connection, Window, minimised);
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
    }

    public (int ExitCode, string Printed) AwaitExit() => _process.WaitForExit(s_patience)
        ? (_process.ExitCode, _output.Result + _errors.Result)
        : throw new TimeoutException($"The program has not ended.\n{Log}");

    public void Kill() => _process.Kill();

    public void Dispose()
    {
        Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static Process Start(string[] commandLine, VirtualDisplay? display, string? frameLog = null)
    {
        var start = new ProcessStartInfo(commandLine[0], commandLine[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display?.Name;
        start.Environment["MESA_GL_VERSION_OVERRIDE"] = display?.OpenGlVersion;
        start.Environment[FrameLog.Variable] = frameLog;
        return Process.Start(start)!;
    }

    private string Xdotool(string command)
    {
        using var tool = Start(["xdotool", .. command.Split(' ')], _display);
        var answer = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? answer : throw new InvalidOperationException($"xdotool {command} failed.\n{Log}");
    }
}
