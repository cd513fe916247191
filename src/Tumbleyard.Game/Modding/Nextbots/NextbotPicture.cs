namespace Tumbleyard.Modding;

/// <summary>Fits any picture into the square that a nextbot wears.</summary>
public static class NextbotPicture
{
    public const int Side = 128;    // pixels

    /// <summary>A picture's size in the same proportions, with its longer side as given.</summary>
    public static Vector2 SizeOf(Picture picture, float longerSide) =>
        picture.Size * (longerSide / Math.Max(picture.Width, picture.Height));

    public static Picture Scaled(Picture picture, float longerSide)
    {
        var size = Vector2.Max(Vector2.Round(SizeOf(picture, longerSide)), Vector2.One);
        return picture.Resized((int)size.X, (int)size.Y);
    }

    /// <summary>Stands a picture on the middle of the square's lower edge. What does not fit is cut off.</summary>
    /// <param name="share">The picture's longer side, as a share of the square's.</param>
    public static Picture Frame(Picture picture, float share)
    {
        var scaled = Scaled(picture, share * Side);
        var (left, top) = ((Side - scaled.Width) / 2, Side - scaled.Height);

        var square = new Picture(Side, Side);
        for (var y = Math.Max(top, 0); y < Side; y++)
        {
            for (var x = Math.Max(left, 0); x < Math.Min(left + scaled.Width, Side); x++)
            {
                square[x, y] = scaled[x - left, y - top];
            }
        }

        return square;
    }
}
