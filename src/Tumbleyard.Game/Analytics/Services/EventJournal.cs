/*
 * Stands in for four outside services by writing their events to one local file. The reporting
 * methods go through Write, which builds a JSON line with the time, service, name and parameters,
 * moves a full file aside and has Append add the line. Append first cuts off an unfinished last
 * line, so that each new one starts on its own. Faults of the file cost the line but do not reach
 * the caller. ToJson also serves AnalticsManager for its log text.
 */
using System.Text;
using System.Text.Json;

namespace Tumbleyard.Analytics;

/// <summary>
/// The desktop's analytics, attribution and social service: lines of JSON in a file that never leaves the machine.
/// </summary>
public sealed class EventJournal : IProductAnalytics, IEventService, IAttributionService, ISocialService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>In bytes. A full file becomes the one older file that is kept.</summary>
    public const int LargestFile = 512 * 1024;

    private readonly string _path = Path.Join(Application.DataFolder, FileName);
    private bool _warned;

    public bool IsInitialized { get; private set; }

    public void Activate(string key) => Write("product", "activated", []);

    public void Report(string name, Dictionary<string, object> parameters) => Write("product", name, parameters);

    public Task<string?> CheckDependencies() => Task.FromResult<string?>(null);

    public void LogEvent(string name, Dictionary<string, object> parameters) => Write("events", name, parameters);

    public void SendEvent(string name, Dictionary<string, object> values) => Write("attribution", name, values);

    /// <summary>
    /// The extras are copied, so the caller's dictionary stays as it was, and these four values
    /// replace extras of the same name.
    /// </summary>
    public void LogAdRevenue(AdRevenue revenue, Dictionary<string, object> extras) =>
        Write("attribution", "ad_revenue", new(extras)
        {
            ["monetizationNetwork"] = revenue.MonetizationNetwork,
            ["mediationNetwork"] = revenue.MediationNetwork,
            ["currency"] = revenue.Currency,
            ["revenue"] = revenue.Revenue,
        });

    public void Initialize(Action onFinished)
    {
        // The flag is set before the callback, because SocialAppActivation reads it there to tell
        // success from failure.
        IsInitialized = true;
        onFinished();
    }

    public void ActivateApp() => Write("social", "app_activated", []);

    /// <summary>Compact JSON of texts, numbers and dictionaries of those.</summary>
    internal static string ToJson(Dictionary<string, object> members)
    {
        var bytes = new MemoryStream();
        // The writer must be disposed before the bytes are read, since that flushes what it still
        // holds.
        using (var json = new Utf8JsonWriter(bytes)) WriteValue(json, members);
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case Dictionary<string, object> members:
                json.WriteStartObject();
                foreach (var (name, member) in members)
                {
                    json.WritePropertyName(name);
                    WriteValue(json, member);
                }

                json.WriteEndObject();
                break;
            // All three types are written as a double, so a long beyond 2 to the power of 53 can
            // lose its last digits. Other types, float and bool among them, fall to the default
            // and become text.
            case int or long or double:
                json.WriteNumberValue(Convert.ToDouble(value));
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }

    /// <summary>Adds a line in one write, after dropping the end of one that a kill or a lost power cut short.</summary>
    private void Append(byte[] line)
    {
        using var file = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        file.SetLength(WholeLinesLength(file));
        // The search for the last line end has moved the position, so it is set again before
        // writing.
        file.Seek(0, SeekOrigin.End);
        file.Write(line);
    }

    private static long WholeLinesLength(FileStream file)
    {
        var buffer = new byte[4096];
        for (var end = file.Length; end > 0;)
        {
            // Blocks are read from the end backwards until one holds a line end. In a file of
            // 10000 bytes the first block starts at 5904; a line end in its last byte, at 4095,
            // gives 5904 + 4095 + 1 = 10000, and nothing is cut. With no line end at all the
            // result is 0, which empties the file.
            var start = Math.Max(0, end - buffer.Length);
            file.Seek(start, SeekOrigin.Begin);
            file.ReadExactly(buffer, 0, (int)(end - start));
            if (buffer.AsSpan(0, (int)(end - start)).LastIndexOf((byte)'\n') is >= 0 and var at) return start + at + 1;

            end = start;
        }

        return 0;
    }

    private void Write(string service, string name, Dictionary<string, object> parameters)
    {
        var line = ToJson(new()
        {
            ["time"] = $"{Time.UtcNow:s}Z",
            ["service"] = service,
            ["event"] = name,
            ["parameters"] = parameters,
        });

        try
        {
            // The size is checked before the new line is added, so a file may pass the limit by
            // its last line.
            if (new FileInfo(_path) is { Exists: true, Length: >= LargestFile })
            {
                File.Move(_path, _path + ".old", overwrite: true);
            }

            Append(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            // Only the first fault is logged, as a lasting one would otherwise repeat the warning
            // with every event.
            if (!_warned) Log.Warning($"{_path} cannot be written: {exception.Message}");
            _warned = true;
        }
    }
}
