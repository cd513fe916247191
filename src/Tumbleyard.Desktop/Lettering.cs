using Raylib_cs;

namespace Tumbleyard.Desktop;

/// <summary>Plain white letters on a clear picture, drawn without a window, for labelling pictures outside the game.</summary>
public static unsafe class Lettering
{
    private const int Margin = 4;       // pixels, as is the next
    private const int LetterSize = 20;

    public static Picture Write(string text, int width, int height)
    {
        var image = Raylib.GenImageColor(width, height, Color.Blank);
        Raylib.ImageDrawText(ref image, text, Margin, Margin / 2, LetterSize, Color.White);

        var picture = new Picture(width, height);
        new Span<byte>(image.Data, picture.Bytes.Length).CopyTo(picture.Bytes);
        Raylib.UnloadImage(image);
        return picture;
    }
}
