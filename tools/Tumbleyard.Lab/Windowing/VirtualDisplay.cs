using System.Diagnostics;

namespace Tumbleyard.Lab.Windowing;

/// <summary>An X server with no screen, on whatever display number is free. It never outlives this process.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay(int width, int height)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-terminate"];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        _server = Process.Start(start)!;
        _server.BeginErrorReadLine();
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";

        // The server ends when its last client leaves.
        Connection = X11.XOpenDisplay(Name);
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    /// <summary>Has the driver pretend to programs started here that it knows no later version.</summary>
    public string? OpenGlVersion { get; set; }

    internal nint Connection { get; }

    /// <summary>Has this process open its own windows here.</summary>
    public void MakeCurrent() => X11.setenv("DISPLAY", Name, overwrite: 1);

    public void Dispose()
    {
        X11.XCloseDisplay(Connection);
        _server.Dispose();
    }
}
