namespace Tumbleyard.Engine.Platform;

/// <summary>Keeps the log for a test or a tool to read.</summary>
public sealed class MemoryLog : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public IEnumerable<string> Messages => _lines.Select(line => line.Message);

    public void Write(LogLevel level, string message) => _lines.Add((level, message));

    /// <summary>Removes and returns the error lines that contain a text.</summary>
    public string[] TakeErrors(string containing = "")
    {
        string[] errors = [.. _lines.Where(Matches).Select(line => line.Message)];
        _lines.RemoveAll(Matches);
        return errors;

        bool Matches((LogLevel Level, string Message) line) => line.Level == LogLevel.Error && line.Message.Contains(containing);
    }
}
