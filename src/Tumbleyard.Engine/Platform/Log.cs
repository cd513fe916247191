namespace Tumbleyard.Engine.Platform;

public enum LogLevel { Info, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The diagnostic log of the current run.</summary>
public static class Log
{
    private static readonly PerRun<HashSet<string>> s_reportedPlaces = new(() => []);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that the frame survives, once for each place that throws.</summary>
    public static void Fault(Exception exception, object? source)
    {
        if (s_reportedPlaces.Value.Add($"{exception.GetType()}{exception.StackTrace}")) Error($"{source}: {exception}");
    }

    private static void Write(LogLevel level, string message) => World.Current.Host.Log.Write(level, message);
}
