/*
 * Turns PNG and JPEG bytes into upright RGBA pictures, and pictures back into PNG. Decode reads
 * the size from the header and, for a PNG, test-unpacks the pixel data, before raylib is given the
 * file. Whatever fails a check or cannot be decoded comes back as null, not as an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Raylib_cs;

namespace Tumbleyard.Desktop;

/// <summary>Reads PNG and JPEG through raylib, which needs no window for them.</summary>
public sealed unsafe class ImageCodec : IImageCodec
{
    /// <summary>Sixteen bits for each of four channels.</summary>
    private const int MostBytesPerPixel = 8;

    private const int PngSignatureBytes = 8;

    /// <summary>Its length, its type and its checksum.</summary>
    private const int ChunkFrameBytes = 12;

    static ImageCodec() => RaylibWarnings.Intercept();

    public Picture? Decode(ReadOnlySpan<byte> file, int largestSide = IImageCodec.LargestSide)
    {
        // The decoder sets aside as much memory as the header asks for.
        var isPng = file is [0x89, (byte)'P', (byte)'N', (byte)'G', ..];
        var jpeg = JpegHeader.Of(file);
        // A file that is neither kind gets a size of zero here and is refused on the next line.
        var (width, height) = isPng ? PngSize(file) : (jpeg.Width, jpeg.Height);
        if (Math.Min(width, height) <= 0 || Math.Max(width, height) > largestSide) return null;
        // The extra pixel in each row leaves room for the filter byte that PNG puts before it. A
        // 100x50 picture may unpack to 101 x 50 x 8 = 40,400 bytes.
        if (isPng && !UnpacksWithin(file, (long)(width + 1) * height * MostBytesPerPixel)) return null;

        var image = Raylib.LoadImageFromMemory(isPng ? ".png" : ".jpg", file.ToArray());
        if (image.Data is null) return null;

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        for (var turn = 0; turn < jpeg.QuarterTurns; turn++) Raylib.ImageRotateCW(ref image);

        // Made only after the turns, since an odd number of them swaps width and height. A PNG has
        // no turns, as its JPEG header is all zero.
        var picture = new Picture(image.Width, image.Height);
        new Span<byte>(image.Data, picture.Bytes.Length).CopyTo(picture.Bytes);
        Raylib.UnloadImage(image);
        return picture;
    }

    public byte[] EncodePng(Picture picture) => PngWriter.Write(picture);

    /// <summary>
    /// The type of the first chunk is at byte 12, its width at 16 and its height at 20. A side too
    /// large for an int reads as negative, which Decode refuses along with zero.
    /// </summary>
    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> file) =>
        file.Length >= 24 && file[12..].StartsWith("IHDR"u8)
            ? (BinaryPrimitives.ReadInt32BigEndian(file[16..]), BinaryPrimitives.ReadInt32BigEndian(file[20..]))
            : default;

    /// <summary>The decoder unpacks all that it is given, which can be a thousand times more than the header declares.</summary>
    private static bool UnpacksWithin(ReadOnlySpan<byte> png, long mostBytes)
    {
        using var pixels = new ZLibStream(PackedPixels(png), CompressionMode.Decompress);
        Span<byte> buffer = stackalloc byte[16 * 1024];
        try
        {
            while (mostBytes >= 0 && pixels.Read(buffer) is > 0 and var length) mostBytes -= length;
            return mostBytes >= 0;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            return false;
        }
    }

    /// <summary>
    /// Joins the IDAT chunks, which together hold one zlib stream. The signature can be skipped
    /// unchecked because PngSize has already required 24 bytes.
    /// </summary>
    private static MemoryStream PackedPixels(ReadOnlySpan<byte> png)
    {
        var packed = new MemoryStream();
        for (var rest = png[PngSignatureBytes..]; rest.Length >= ChunkFrameBytes;)
        {
            // Held to what is left of the file, so a chunk that claims more than there is cannot
            // push the slices out of range.
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(rest), rest.Length - ChunkFrameBytes);
            if (rest[4..].StartsWith("IDAT"u8)) packed.Write(rest.Slice(8, length));
            rest = rest[(ChunkFrameBytes + length)..];
        }

        // Without this the reader would start at the end and find nothing.
        packed.Position = 0;
        return packed;
    }
}
