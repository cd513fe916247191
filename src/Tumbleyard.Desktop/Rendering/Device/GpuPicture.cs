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

    private void Upload()
    {
        var pixels = picture.Pixels.ToArray();
        foreach (ref var pixel in pixels.AsSpan()) pixel = Premultiplied(pixel);

        fixed (Pixel* first = pixels)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, picture.Width, picture.Height, 0, Gl.Rgba, Gl.UnsignedByte, first);
        }

        Gl.GenerateMipmap(Gl.Texture2D);
        _version = picture.Version;
    }
}
