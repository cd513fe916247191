using System.Buffers.Binary;

namespace Tumbleyard.Desktop;

/// <summary>What a JPEG file says of its picture before the pixels begin. All zero if it is no such file.</summary>
/// <param name="QuarterTurns">Clockwise, to stand it upright: a phone stores a photograph as its sensor saw it.</param>
internal readonly record struct JpegHeader(int Width, int Height, int QuarterTurns)
{
    private const byte ExifMarker = 0xE1;
    private const int OrientationTag = 0x0112;
    private const int TagBytes = 12;

    /// <summary>Walks the segments, each a marker and a length, up to the one that starts the frame.</summary>
    public static JpegHeader Of(ReadOnlySpan<byte> file)
    {
        if (file is not [0xFF, 0xD8, .. var rest]) return default;

        var turns = 0;
        while (rest is [0xFF, var marker, ..] && rest.Length >= 9)
        {
            if (marker is 0xC0 or 0xC1 or 0xC2) return new JpegHeader(Word(rest[7..]), Word(rest[5..]), turns);
            if (marker == ExifMarker && rest[4..].StartsWith("Exif\0\0"u8)) turns = TurnsIn(rest[10..]);

            var isPadding = marker == 0xFF;
            rest = rest[Math.Min(isPadding ? 1 : 2 + Word(rest[2..]), rest.Length)..];
        }

        return default;
    }

    /// <summary>Looks through the first table of tags. Mirrored orientations, which cameras hardly write, are ignored.</summary>
    private static int TurnsIn(ReadOnlySpan<byte> exif)
    {
        if (exif.Length < 8) return 0;

        var isLittle = exif[0] == 'I';
        var table = exif[Math.Min(Word(exif[(isLittle ? 4 : 6)..], isLittle), exif.Length - 2)..];
        var count = Math.Min(Word(table, isLittle), (table.Length - 2) / TagBytes);
        for (var i = 0; i < count; i++)
        {
            var tag = table[(2 + i * TagBytes)..];
            if (Word(tag, isLittle) == OrientationTag) return Word(tag[8..], isLittle) switch { 6 => 1, 3 => 2, 8 => 3, _ => 0 };
        }

        return 0;
    }

    private static int Word(ReadOnlySpan<byte> bytes, bool isLittle = false) =>
        isLittle ? BinaryPrimitives.ReadUInt16LittleEndian(bytes) : BinaryPrimitives.ReadUInt16BigEndian(bytes);
}
