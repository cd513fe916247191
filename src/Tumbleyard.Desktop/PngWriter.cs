/*
 * Turns a picture into the bytes of a PNG file: the signature, a header chunk, one chunk with all
 * the pixels, and an empty end chunk. Rows are reduced to their differences from the row above,
 * then compressed together as one zlib stream. A chunk has its length in front and a checksum
 * behind, both big-endian.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tumbleyard.Desktop;

/// <summary>Writes PNG files. raylib can too, but takes so long over a whole screen that a quick save would stall.</summary>
internal static class PngWriter
{
    private const byte BitsPerChannel = 8;
    private const byte ColourOnly = 2;
    private const byte ColourAndAlpha = 6;

    /// <summary>Marks a row as holding each byte's difference from the one above it.</summary>
    private const byte UpFilter = 2;

    /// <summary>
    /// The CRC-32 polynomial with its bits reversed, to suit the right shifts in CrcOfByte.
    /// </summary>
    private const uint CrcPolynomial = 0xEDB88320;

    private static readonly ZLibCompressionOptions s_quick = new() { CompressionLevel = 2 };
    private static readonly uint[] s_crcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>A picture that is opaque all over is written without alpha.</summary>
    public static byte[] Write(Picture picture)
    {
        var hasAlpha = HasAlpha(picture);
        // Width and height overwrite the first eight zeros; the last three mean deflate, the
        // standard filters and no interlacing.
        Span<byte> header = [0, 0, 0, 0, 0, 0, 0, 0, BitsPerChannel, hasAlpha ? ColourAndAlpha : ColourOnly, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[sizeof(int)..], picture.Height);

        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Compress(picture, channels: hasAlpha ? 4 : 3));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static bool HasAlpha(Picture picture)
    {
        foreach (var pixel in picture.Pixels)
        {
            if (pixel.A < byte.MaxValue) return true;
        }

        return false;
    }

    private static byte[] Compress(Picture picture, int channels)
    {
        using var packed = new MemoryStream();
        // This must close before the packed bytes are read, or the end of the zlib stream would be
        // missing.
        using (var zlib = new ZLibStream(packed, s_quick))
        {
            var line = new byte[1 + picture.Width * channels];
            // Set once for all rows, since Subtract writes only behind it.
            line[0] = UpFilter;

            // PNG takes the row above the first as zeros, so the first row keeps its own values.
            ReadOnlySpan<Pixel> above = new Pixel[picture.Width];
            for (var y = 0; y < picture.Height; y++)
            {
                var row = picture.Pixels.Slice(y * picture.Width, picture.Width);
                Subtract(row, above, line.AsSpan(1), channels);
                zlib.Write(line);
                above = row;
            }
        }

        return packed.ToArray();
    }

    private static void Subtract(ReadOnlySpan<Pixel> row, ReadOnlySpan<Pixel> above, Span<byte> into, int channels)
    {
        for (var x = 0; x < row.Length; x++)
        {
            var at = x * channels;
            // The cast wraps round: 3 under 5 gives 254, and a reader adding 5 gets 3 back.
            into[at] = (byte)(row[x].R - above[x].R);
            into[at + 1] = (byte)(row[x].G - above[x].G);
            into[at + 2] = (byte)(row[x].B - above[x].B);
            if (channels == 4) into[at + 3] = (byte)(row[x].A - above[x].A);
        }
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        WriteNumber(file, (uint)data.Length);
        file.Write(type);
        file.Write(data);
        // The checksum covers type and data but not the length. It starts from all ones and is
        // inverted only at the end, so the first call's result carries on into the second.
        WriteNumber(file, ~AddToCrc(AddToCrc(uint.MaxValue, type), data));
    }

    private static void WriteNumber(Stream file, uint number)
    {
        Span<byte> bytes = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, number);
        file.Write(bytes);
    }

    private static uint AddToCrc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var next in bytes) crc = s_crcTable[(byte)(crc ^ next)] ^ (crc >> 8);
        return crc;
    }

    private static uint CrcOfByte(int value)
    {
        var crc = (uint)value;
        for (var bit = 0; bit < 8; bit++) crc = (crc >> 1) ^ ((crc & 1) == 0 ? 0 : CrcPolynomial);
        return crc;
    }
}
