using Raylib_cs;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// A letter's place in the atlas, and its extent from its point on the baseline, in multiples of the font size.
/// </summary>
internal readonly record struct AtlasLetter(Area Texels, Area Extent);

/// <summary>
/// One texture with every letter and small picture at the size at which it is shown, so that they are sharp and a whole
/// screen is one draw call. When it is full it starts afresh.
/// </summary>
internal sealed unsafe class WidgetAtlas
{
    private const int Side = 2048;
    private const int Margin = 1;

    // Small letters are kept at twice their size, which lets them stand between pixels.
    private const float FineBelow = 48f;   // px

    private readonly uint _texture = Gl.Create(Gl.GenTextures);
    private readonly Dictionary<(Typeface, char, int Height), AtlasLetter> _letters = [];
    private readonly Dictionary<(Picture, int Version, int Width, int Height), Area> _pictures = [];
    private readonly Action _beforeReset;
    private (int X, int Y, int Height) _shelf;

    /// <param name="beforeReset">Draws whatever still refers to the atlas as it is.</param>
    public WidgetAtlas(Action beforeReset)
    {
        _beforeReset = beforeReset;
        Bind();
        Gl.SetSampling(Gl.Texture2D, Gl.Linear, Gl.ClampToEdge);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, Side, Side, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Reset();
    }

    /// <summary>A point of plain white, for boxes.</summary>
    public Area White { get; private set; }

    public void Bind() => Gl.BindTexture(Gl.Texture2D, _texture);

    public AtlasLetter Letter(Typeface typeface, char letter, float fontSize)
    {
        var height = (int)MathF.Round(fontSize * (fontSize < FineBelow ? 2f : 1f) * (typeface.Ascent + typeface.Descent));
        var key = (typeface, letter, Math.Clamp(height, 1, Side / 4));
        return _letters.TryGetValue(key, out var known) ? known : _letters[key] = Rasterise(typeface, letter, key.Item3);
    }

    public Area Picture(Picture picture, int width, int height)
    {
        var key = (picture, picture.Version, Math.Clamp(width, 1, picture.Width), Math.Clamp(height, 1, picture.Height));
        return _pictures.TryGetValue(key, out var known) ? known : _pictures[key] = Store(picture.Resized(key.Item3, key.Item4));
    }

    // The rasteriser's size is from the lowest descender to the highest ascender, and its offsets are from that top.
    private AtlasLetter Rasterise(Typeface typeface, char letter, int height)
    {
        int code = letter;
        GlyphInfo* glyph;
        fixed (byte* file = typeface.File) glyph =
            Raylib.LoadFontData(file, typeface.File.Length, height, &code, 1, FontType.Default);

        var image = glyph->Image;
        var picture = new Picture(image.Width + 2, image.Height + 2);
        for (var i = 0; image.Data is not null && i < image.Width * image.Height; i++)
        {
            var (y, x) = Math.DivRem(i, image.Width);
            picture.Pixels[(y + 1) * picture.Width + x + 1] = new Pixel(255, 255, 255, ((byte*)image.Data)[i]);
        }

        var fontSize = height / (typeface.Ascent + typeface.Descent);
        var topLeft = new Vector2(glyph->OffsetX - 1, (int)(typeface.Ascent * fontSize) - glyph->OffsetY + 1);
        Raylib.UnloadFontData(glyph, 1);

        var lowerLeft = topLeft with { Y = topLeft.Y - picture.Height };
        return new AtlasLetter(Store(picture), new Area(lowerLeft / fontSize, (lowerLeft + picture.Size) / fontSize));
    }

    private Area Store(Picture picture)
    {
        var (width, height) = (picture.Width + 2 * Margin, picture.Height + 2 * Margin);
        var (left, top) = Reserve(width, height);

        // The margin repeats the edge, so that filtering brings in nothing of a neighbour.
        var pixels = new Pixel[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) =
                (Math.Clamp(i % width - Margin, 0, picture.Width - 1), Math.Clamp(i / width - Margin, 0, picture.Height - 1));
            pixels[i] = GpuPicture.Premultiplied(picture.Pixels[y * picture.Width + x]);
        }

        Bind();
        fixed (Pixel* first = pixels)
        {
            Gl.TexSubImage2D(Gl.Texture2D, 0, left, top, width, height, Gl.Rgba, Gl.UnsignedByte, first);
        }

        var corner = new Vector2(left + Margin, top + Margin);
        return new Area(corner / Side, (corner + picture.Size) / Side);
    }

    private (int Left, int Top) Reserve(int width, int height)
    {
        if (_shelf.X + width > Side) _shelf = (0, _shelf.Y + _shelf.Height, 0);
        if (_shelf.Y + height > Side)
        {
            _beforeReset();
            Reset();
        }

        var (left, top, shelfHeight) = _shelf;
        _shelf = (left + width, top, Math.Max(shelfHeight, height));
        return (left, top);
    }

    private void Reset()
    {
        _letters.Clear();
        _pictures.Clear();
        _shelf = default;
        White = Area.Around(Store(new Picture(1, 1) { [0, 0] = Colour.White }).Centre, Vector2.Zero);
    }
}
