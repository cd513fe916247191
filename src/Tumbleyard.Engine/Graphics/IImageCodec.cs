namespace Tumbleyard.Engine.Graphics;

/// <summary>Reads and writes picture files. It needs no window.</summary>
public interface IImageCodec
{
    /// <summary>The longest side that is decoded, in pixels.</summary>
    const int LargestSide = 8192;

    /// <summary>Reads a PNG or a JPEG; nothing if it is neither, is damaged, or declares a side that is too long.</summary>
    Picture? Decode(ReadOnlySpan<byte> file, int largestSide = LargestSide);

    byte[] EncodePng(Picture picture);
}
