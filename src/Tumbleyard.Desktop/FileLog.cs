/*
 * Passes the engine's log messages to a Serilog logger that writes to files under the data folder.
 * The constructor opens the logger, Write maps each level and hands the message on, and Dispose
 * must come last, since it closes the file.
 */
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Tumbleyard.Desktop;

/// <summary>The log, in a few rotated files in the data folder.</summary>
internal sealed class FileLog : ILogSink, IDisposable
{
    private const int LargestFile = 2 << 20;    // bytes
    /// <summary>
    /// Counts the file being written, so the logs take about 3 x 2 MiB = 6 MiB.
    /// </summary>
    private const int FilesKept = 3;

    private readonly Logger _logger;

    public FileLog(string dataFolder)
    {
        Folder = Path.Join(dataFolder, "logs");
        _logger = new LoggerConfiguration()
            .WriteTo.File(
                Path.Join(Folder, "tumbleyard.log"),
                fileSizeLimitBytes: LargestFile,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept)
            .CreateLogger();
    }

    public string Folder { get; }

    public void Write(LogLevel level, string message)
    {
        var severity = level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        // The message goes in as a value, not as the template, so braces in it stay as they are;
        // ":l" keeps Serilog from putting quotes around it.
        _logger.Write(severity, "{Text:l}", message);
    }

    public void Dispose() => _logger.Dispose();
}
