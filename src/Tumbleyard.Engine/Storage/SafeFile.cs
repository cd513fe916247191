using System.Text;
using System.Text.Json;

namespace Tumbleyard.Engine.Storage;

/// <summary>The one way to write a file: whatever fails, and whenever, the target is either as it was or complete.</summary>
public static class SafeFile
{
    /// <summary>That of a file which is being written, or whose writing was cut short.</summary>
    public const string TemporaryExtension = ".tmp";

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = Path.Join(folder.FullName, $".{Guid.NewGuid():N}{TemporaryExtension}");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            // This is how the runtime reports a limit on the size of files.
            throw new IOException("The file would be larger than the system allows.", exception);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Reads a file that may come from a stranger.</summary>
    /// <exception cref="InvalidDataException">It is larger than <paramref name="mostBytes"/>.</exception>
    public static byte[] Read(string path, int mostBytes)
    {
        // A pipe has no length, and opening one would wait for ever.
        if (new FileInfo(path).Length == 0) return [];

        using var stream = File.OpenRead(path);
        if (!stream.CanSeek || stream.Length > mostBytes) throw new InvalidDataException("The file is too large.");

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A text file's bytes as plain UTF-8. Some editors put a mark before the text, or save it as UTF-16.</summary>
    public static ReadOnlyMemory<byte> AsUtf8(ReadOnlyMemory<byte> file)
    {
        foreach (var encoding in (Encoding[])[Encoding.UTF8, Encoding.Unicode, Encoding.BigEndianUnicode])
        {
            if (file.Span.StartsWith(encoding.Preamble))
            {
                return Encoding.Convert(encoding, Encoding.UTF8, file[encoding.Preamble.Length..].ToArray());
            }
        }

        return file;
    }

    /// <summary>A path beside a damaged file, not yet taken, under which it can be kept.</summary>
    public static string AsidePath(string path)
    {
        for (var number = 1; ; number++)
        {
            var aside = $"{path}.damaged-{number}";
            if (!Path.Exists(aside)) return aside;
        }
    }

    /// <summary>Whether an exception is the disk's or the file's fault, and not the program's.</summary>
    public static bool IsFileFault(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or InvalidDataException or JsonException;
}
