/*
 * Holds the preferences in memory, reads them once on construction and writes the whole set back
 * as JSON. A change sets a deadline, and a later flush writes when it has passed or when asked
 * directly. A file that could not be read is moved aside before the first write, and failed writes
 * are tried again after the same delay.
 */
using System.Buffers;
using System.Text.Json;

namespace Tumbleyard.Engine.Storage;

/// <summary>The preference file: one JSON object whose members are numbers and texts.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private const float FlushDelay = 3f;    // s of real time

    private readonly string _path;
    private readonly Dictionary<string, object> _values = [];
    /// <summary>
    /// Null while nothing waits to be written; comparing the time with null is false, so FlushIfDue
    /// then does nothing.
    /// </summary>
    private float? _flushAt;
    private bool _unreadable;
    private bool _failing;

    public PreferenceStore(string path)
    {
        _path = path;
        try
        {
            if (File.Exists(path)) Read();
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception) || exception is InvalidOperationException)
        {
            Log.Warning($"{path} cannot be read and is set aside: {exception.Message}");
            // Drops the members that were read before the faulty one.
            _values.Clear();
            WasUnreadable = _unreadable = true;
            _flushAt = 0f;
        }
    }

    public bool WasUnreadable { get; }

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        if (value.Equals(Get(key))) return;

        _values[key] = value;
        // Keeps an earlier deadline, so steady changes cannot postpone the write: changes at 10 s
        // and 12 s are both written from 13 s on.
        _flushAt ??= Time.RealNow + FlushDelay;
    }

    public void FlushIfDue()
    {
        if (Time.RealNow >= _flushAt) Flush();
    }

    public bool Flush()
    {
        if (_flushAt is null) return true;

        try
        {
            // Must come before the write, which would replace the damaged file. If the move fails,
            // the flag stays set and the next flush tries again.
            if (_unreadable && File.Exists(_path)) File.Move(_path, SafeFile.AsidePath(_path));
            _unreadable = false;

            Write();
            (_flushAt, _failing) = (null, false);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            _flushAt = Time.RealNow + FlushDelay;
            ReportFailure(exception.Message);
        }

        return !_failing;
    }

    public void Dispose() => Flush();

    private void ReportFailure(string reason)
    {
        // One report for each run of failures; a successful write clears the flag.
        if (_failing) return;

        _failing = true;
        Log.Error($"The preferences cannot be written: {reason}");
        Preferences.OnWriteFailed.Raise(reason);
    }

    private void Read()
    {
        using var document = JsonDocument.Parse(SafeFile.AsUtf8(File.ReadAllBytes(_path)));
        // Throws InvalidOperationException if the root is not an object, which the constructor
        // also catches.
        foreach (var member in document.RootElement.EnumerateObject())
        {
            _values[member.Name] = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString()!,
                JsonValueKind.Number when member.Value.TryGetDouble(out var number) && double.IsFinite(number) => number,
                _ => throw new InvalidDataException($"\"{member.Name}\" is neither a number nor a text."),
            };
        }
    }

    private void Write()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer is disposed before the buffer is used, since that flushes its last bytes.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                if (value is double number) json.WriteNumber(key, number);
                else json.WriteString(key, (string)value);
            }

            json.WriteEndObject();
        }

        SafeFile.Write(_path, buffer.WrittenSpan);
    }
}
