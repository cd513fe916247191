namespace Tumbleyard.Desktop.Rendering;

/// <summary>A picture as a texture. Its alpha is multiplied in, so that clear pixels do not darken its edges.</summary>
internal sealed unsafe class GpuPicture(Picture picture) : IDisposable
{
    private readonly uint _texture = Gl.Create(Gl.GenTextures);
    private int _version = -1;

    public static Pixel Premultiplied(Pixel pixel) =>
        new((byte)(pixel.R * pixel.A / 255), (byte)(pixel.G * pixel.A / 255), (byte)(pixel.B * pixel.A / 255), pixel.A);

    public void Bind(bool repeats)
    {
        Gl.BindTexture(Gl.Texture2D, _texture);
        Gl.SetSampling(Gl.Texture2D, Gl.LinearInNearestMipmap, repeats ? Gl.Repeat : Gl.ClampToEdge);
        if (_version != picture.Version) Upload();
    }

    public void Dispose() => Gl.Delete(Gl.DeleteTextures, _texture);

    // A driver in software takes longer to work out the smaller levels than to take in all of them.
    private void Upload()
    {
        var (level, width, height) = (picture.Pixels.ToArray(), picture.Width, picture.Height);
        foreach (ref var pixel in level.AsSpan()) pixel = Premultiplied(pixel);

        for (var index = 0; ; index++)
        {
            fixed (Pixel* first = level)
            {
                Gl.TexImage2D(Gl.Texture2D, index, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, first);
            }

            if (width == 1 && height == 1) break;

            (level, width, height) = (Halved(level, width, height), Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        }

        _version = picture.Version;
    }

    /// <summary>The next level down: each pixel the mean of the two by two it covers, an odd last row or column repeated.</summary>
    private static Pixel[] Halved(Pixel[] level, int width, int height)
    {
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var half = new Pixel[halfWidth * halfHeight];
        for (var y = 0; y < halfHeight; y++)
        {
            var (upper, lower) = (2 * y * width, Math.Min(2 * y + 1, height - 1) * width);
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                var (a, b, c, d) = (level[upper + left], level[upper + right], level[lower + left], level[lower + right]);
                half[y * halfWidth + x] = new Pixel(
                    (byte)((a.R + b.R + c.R + d.R + 2) >> 2),
                    (byte)((a.G + b.G + c.G + d.G + 2) >> 2),
                    (byte)((a.B + b.B + c.B + d.B + 2) >> 2),
                    (byte)((a.A + b.A + c.A + d.A + 2) >> 2));
            }
        }

        return half;
    }
}
