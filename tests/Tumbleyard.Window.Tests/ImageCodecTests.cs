/*
 * Checks the image codec from both sides: a PNG it wrote must come back pixel for pixel, a small
 * JPEG must be readable, and broken or oversized files must give null instead of a picture or an
 * exception.
 */
using System.Buffers.Binary;
using Tumbleyard.Desktop;

namespace Tumbleyard.Window.Tests;

public sealed class ImageCodecTests
{
    /// <summary>Sixteen by eight pixels of red.</summary>
    private const string Jpeg =
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAMCAgICAgMCAgIDAwMDBAYEBAQEBAgGBgUGCQgKCgkICQkKDA8MCgsOCwkJDRENDg8QEBEQCgwSExIQ"
        + "Ew8QEBD/2wBDAQMDAwQDBAgEBAgQCwkLEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBD/wAARCAAIABAD"
        + "AREAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAAAAj/xAAUEAEAAAAAAAAAAAAAAAAAAAAA/8QAFgEBAQEAAAAAAAAAAAAAAAAAAAcJ/8QAFBEB"
        + "AAAAAAAAAAAAAAAAAAAAAP/aAAwDAQACEQMRAD8AnRDGqYD/2Q==";

    private readonly ImageCodec _codec = new();

    [Fact]
    public void A_png_keeps_every_pixel_and_a_jpeg_is_read()
    {
        // Alpha varies across the picture as well, so a codec that dropped it would fail.
        var picture = Picture.Paint(5, 3, uv => new Colour(uv.X, uv.Y, 0.5f, uv.X));
        Assert.Equal(picture.Pixels, _codec.Decode(_codec.EncodePng(picture))!.Pixels);

        var photo = _codec.Decode(Convert.FromBase64String(Jpeg))!;
        Assert.Equal(new Vector2(16f, 8f), photo.Size);
        // JPEG loses detail, so red is tested within bounds; alpha, which the format lacks, must
        // come out as 1.
        Assert.True(photo[3, 3] is { R: > 0.9f, G: < 0.1f, A: 1f });
    }

    [Fact]
    public void Damaged_and_outsize_files_are_refused()
    {
        var png = _codec.EncodePng(new Picture(4, 4));
        var jpeg = Convert.FromBase64String(Jpeg);
        byte[] wideJpeg = [.. jpeg];
        // The width lies 7 bytes after the start of the frame header's marker: 2 for the marker, 2
        // for the length, 1 for the precision and 2 for the height.
        BinaryPrimitives.WriteUInt16BigEndian(wideJpeg.AsSpan(jpeg.AsSpan().IndexOf<byte>([0xFF, 0xC0]) + 7), 30000);
        var widePng = _codec.EncodePng(new Picture(IImageCodec.LargestSide + 1, 1));

        // In order: nothing, plain text, two PNGs and a JPEG cut short, and two files whose stated
        // width is too large.
        byte[][] files = [[], "only some words"u8.ToArray(), png[..20], png[..40], jpeg[..30], widePng, wideJpeg];
        Assert.All(files, file => Assert.Null(_codec.Decode(file)));
    }
}
