using System.Runtime.InteropServices;

namespace Tumbleyard.Engine.Graphics;

/// <summary>A colour in four bytes, with straight alpha.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A)
{
    public static Pixel From(Colour colour)
    {
        var bytes = Vector4.Clamp(colour.ToVector4(), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Pixel((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    public Colour ToColour() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}

/// <summary>Pixels in rows from the top left. A new picture is clear.</summary>
public sealed class Picture : IShared
{
    private readonly Pixel[] _pixels;

    public Picture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, _pixels) = (width, height, new Pixel[checked(width * height)]);
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public Span<Pixel> Pixels => _pixels;

    /// <summary>The pixels as red, green, blue and alpha bytes.</summary>
    public Span<byte> Bytes => MemoryMarshal.AsBytes(Pixels);

    /// <summary>Goes up with <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public Colour this[int x, int y]
    {
        get => _pixels[y * Width + x].ToColour();
        set => _pixels[y * Width + x] = Pixel.From(value);
    }

    /// <summary>Asks for the colour at the middle of each pixel, from (0, 0) at the top left to (1, 1).</summary>
    public static Picture Paint(int width, int height, Func<Vector2, Colour> colourAt)
    {
        var picture = new Picture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) picture[x, y] = colourAt(new Vector2(x + 0.5f, y + 0.5f) / picture.Size);
        }

        return picture;
    }

    /// <summary>Has new pixels shown, for a picture that has been drawn already.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A copy of another size, each pixel the average of those it covers.</summary>
    public Picture Resized(int width, int height)
    {
        var copy = new Picture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                copy[x, y] = Average(x * Width / width, y * Height / height, (x + 1) * Width / width, (y + 1) * Height / height);
            }
        }

        return copy;
    }

    // Weighted by alpha, so that clear pixels lend an edge no colour.
    private Colour Average(int left, int top, int right, int bottom)
    {
        (right, bottom) = (Math.Max(right, left + 1), Math.Max(bottom, top + 1));
        var sum = Vector4.Zero;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var colour = this[x, y];
                sum += (colour.ToVector4() with { W = 1f }) * colour.A;
            }
        }

        var area = (right - left) * (bottom - top);
        return sum.W == 0f ? Colour.Clear : new Colour(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / area);
    }
}
