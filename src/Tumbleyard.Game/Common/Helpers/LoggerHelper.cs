/*
 * Sends messages to the host's log while UseLogging is on. An interpolated argument becomes a
 * Chatter, whose constructor reads the switch and so decides whether the text is put together.
 * Plain strings go straight to Write or are converted to a Chatter, and Write checks the switch
 * again before anything reaches the log.
 */
namespace Tumbleyard.Common;

/// <summary>Chatter for a developer to switch on. While it is off, an interpolated message is not even built.</summary>
public static class LoggerHelper
{
    private static readonly PerRun<bool> s_useLogging = new();

    internal static bool UseLogging { get => s_useLogging.Value; set => s_useLogging.Value = value; }

    public static void Log(string message) => Write(LogLevel.Info, message);

    public static void Log(Chatter message) => Write(LogLevel.Info, message.ToString());

    public static void Log(string scriptName, Chatter message) => Write(LogLevel.Info, scriptName, message);

    public static void LogWarning(string scriptName, Chatter message) => Write(LogLevel.Warning, scriptName, message);

    public static void LogError(string scriptName, Chatter message) => Write(LogLevel.Error, scriptName, message);

    private static void Write(LogLevel level, string scriptName, Chatter message)
    {
        // Checked here as well, so that the prefixed string is not built in vain.
        if (UseLogging) Write(level, $"[{scriptName}]: {message}");
    }

    private static void Write(LogLevel level, string message)
    {
        if (UseLogging) World.Current.Host.Log.Write(level, message);
    }

    /// <summary>A message whose holes are filled only while logging is on.</summary>
    [System.Runtime.CompilerServices.InterpolatedStringHandler]
    public struct Chatter
    {
        private string? _text;

        /// <summary>
        /// When wanted is false the appends are skipped and the holes never evaluated, so no hole
        /// may hold a call that the game relies on.
        /// </summary>
        public Chatter(int literalLength, int formattedCount, out bool wanted) => wanted = UseLogging;

        public static implicit operator Chatter(string text) => new() { _text = text };

        public void AppendLiteral(string text) => _text += text;

        public void AppendFormatted<T>(T value) => _text += value;

        public override readonly string ToString() => _text ?? "";
    }
}
