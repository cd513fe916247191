namespace Tumbleyard.Saves;

/// <summary>Pictures inside JSON files: the Base64 text of a PNG file.</summary>
public static class PictureText
{
    public static string SpriteToString(Picture picture) =>
        Convert.ToBase64String(Services.Get<IImageCodec>().EncodePng(picture));

    /// <summary>Also reads a JPEG. Nothing if the text is no picture, or one with a side longer than the limit.</summary>
    public static Picture? StringToSprite(string? text, int largestSide)
    {
        if (text is null) return null;

        var file = new byte[text.Length];
        return Convert.TryFromBase64String(text, file, out var length)
            ? Services.Get<IImageCodec>().Decode(file.AsSpan(0, length), largestSide)
            : null;
    }
}
