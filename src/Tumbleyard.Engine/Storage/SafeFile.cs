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
        var temporary = Temporary(path);
        try
        {
            Fill(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Writes a file that must not replace another, even one that appears while it is written.</summary>
    /// <returns>False, with nothing written, if the path is taken.</returns>
    public static bool WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = Temporary(path);
        try
        {
            Fill(temporary, bytes);

            // Creating a file that must not exist is the one step that the systems make atomic; a move that must not
            // replace looks before it leaps on some. A kill between the two leaves an empty file, which no reader takes.
            try
            {
                new FileStream(path, FileMode.CreateNew, FileAccess.Write).Dispose();
            }
            catch (IOException) when (Path.Exists(path))
            {
                return false;
            }

            try
            {
                File.Move(temporary, path, overwrite: true);
            }
            catch
            {
                File.Delete(path);
                throw;
            }

            return true;
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>
    /// Removes what writes that were cut short, by a kill or a lost power, left in a folder and those inside it. Only the
    /// program that owns the folder may call it, since another one's writes look the same while they last.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int RemoveLeftovers(string folder)
    {
        var removed = 0;
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0, IgnoreInaccessible = true };
        foreach (var file in Directory.EnumerateFiles(folder, $".*{TemporaryExtension}", everywhere))
        {
            if (!IsTemporary(Path.GetFileName(file))) continue;

            try
            {
                File.Delete(file);
                removed++;
            }
            catch (Exception exception) when (IsFileFault(exception))
            {
                // It is only litter, and may go next time.
            }
        }

        return removed;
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

    private static string Temporary(string path)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return Path.Join(folder.FullName, $".{Guid.NewGuid():N}{TemporaryExtension}");
    }

    private static bool IsTemporary(string name) =>
        name.Length == 1 + 32 + TemporaryExtension.Length && name[1..33].All(char.IsAsciiHexDigitLower);

    private static void Fill(string temporary, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            // This is how the runtime reports a limit on the size of files.
            throw new IOException("The file would be larger than the system allows.", exception);
        }
    }

    /// <summary>Whether the disk, or the user's share of it, has no room left.</summary>
    public static bool IsDiskFull(Exception exception) => exception is IOException
    {
        // The system's own numbers: no space and over quota on Linux and macOS, disk and handle full on Windows.
        HResult: 28 or 122 or 69 or unchecked((int)0x80070070) or unchecked((int)0x80070027),
    };

    /// <summary>Whether an exception is the disk's or the file's fault, and not the program's.</summary>
    public static bool IsFileFault(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or InvalidDataException or JsonException;
}
