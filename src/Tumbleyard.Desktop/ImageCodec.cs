using System.Buffers.Binary;
using Raylib_cs;

namespace Tumbleyard.Desktop;

/// <summary>Reads PNG and JPEG through raylib, which needs no window for them.</summary>
public sealed unsafe class ImageCodec : IImageCodec
{
    static ImageCodec() => Raylib.SetTraceLogLevel(TraceLogLevel.None);

    public Picture? Decode(ReadOnlySpan<byte> file, int largestSide = IImageCodec.LargestSide)
    {
        // The decoder sets aside as much memory as the header asks for.
        var isPng = file is [0x89, (byte)'P', (byte)'N', (byte)'G', ..];
        var jpeg = JpegHeader.Of(file);
        var (width, height) = isPng ? PngSize(file) : (jpeg.Width, jpeg.Height);
        if (Math.Min(width, height) <= 0 || Math.Max(width, height) > largestSide) return null;

        var image = Raylib.LoadImageFromMemory(isPng ? ".png" : ".jpg", file.ToArray());
        if (image.Data is null) return null;

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        for (var turn = 0; turn < jpeg.QuarterTurns; turn++) Raylib.ImageRotateCW(ref image);

        var picture = new Picture(image.Width, image.Height);
        new Span<byte>(image.Data, picture.Bytes.Length).CopyTo(picture.Bytes);
        Raylib.UnloadImage(image);
        return picture;
    }

    public byte[] EncodePng(Picture picture) => PngWriter.Write(picture);

    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> file) =>
        file.Length >= 24 && file[12..].StartsWith("IHDR"u8)
            ? (BinaryPrimitives.ReadInt32BigEndian(file[16..]), BinaryPrimitives.ReadInt32BigEndian(file[20..]))
            : default;
}
