namespace Tumbleyard.Desktop.Rendering;

/// <summary>Draws the run's canvases over the screen. Only a large or changing picture costs a draw call of its own.</summary>
internal sealed unsafe class WidgetRenderer
{
    private const float LargestInAtlas = 320f;   // px
    private const float Boundless = 1e4f;        // px

    private readonly Gpu _gpu;
    private readonly WidgetBatch _batch = new();
    private readonly WidgetStream _stream;
    private readonly WidgetAtlas _atlas;
    private Picture? _ownTexture;

    public WidgetRenderer(Gpu gpu)
    {
        _gpu = gpu;
        _stream = new WidgetStream(gpu);
        _atlas = new WidgetAtlas(beforeReset: Flush);
    }

    public void Draw(Vector2 screenSize)
    {
        Gl.Disable(Gl.FaceCulling);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        _gpu.Shaders.Use("Widget", Features.None, new Vector4(new Vector2(2f) / screenSize, 0f, 0f));

        Canvases.Draw(_batch);
        StoreNewcomers();
        foreach (ref readonly var quad in _batch.Quads)
        {
            if (quad.Typeface is { } typeface) AddLetter(quad, typeface);
            else AddBox(quad);
        }

        Flush();
    }

    /// <summary>
    /// Puts the frame's new letters and small pictures into the atlas before anything is drawn from it. The driver would have
    /// to finish drawing what it has been given before it could change a texture in use, once for each newcomer.
    /// </summary>
    private void StoreNewcomers()
    {
        foreach (ref readonly var quad in _batch.Quads)
        {
            if (quad.Typeface is { } typeface) _ = _atlas.Letter(typeface, quad.Letter, FontSizeOf(quad).Y);
            else if (quad.Sprite?.Picture is { } picture && PlaceBox(quad).Size is { X: > 0f, Y: > 0f } size)
            {
                if (Fit(picture, size) is (var whole, FitsAtlas: true)) _ = FromAtlas(picture, whole);
            }
        }
    }

    private static bool IsUpright(in Matrix3x2 matrix) => matrix is { M12: 0f, M21: 0f };

    private static Vector2 ScaleOf(in Matrix3x2 matrix) => new(matrix.X.Length(), matrix.Y.Length());

    /// <summary>From pixels along the widget's own axes, about a point of it, to the screen.</summary>
    private static Matrix3x2 FrameAt(Vector2 point, in Matrix3x2 toScreen) =>
        Matrix3x2.Create(toScreen.X.Normalized, toScreen.Y.Normalized, Vector2.Transform(point, toScreen));

    private static Vector2 FontSizeOf(in WidgetQuad quad) => quad.Area.Height * ScaleOf(quad.ToScreen);

    /// <summary>A box's frame about its centre, and its size on the screen, upright boxes in whole pixels.</summary>
    private static (Matrix3x2 Frame, Vector2 Size) PlaceBox(in WidgetQuad quad)
    {
        var (frame, size) = (FrameAt(quad.Area.Centre, quad.ToScreen), quad.Area.Size * ScaleOf(quad.ToScreen));
        if (IsUpright(frame))
        {
            size = Vector2.Max(Vector2.Round(size), Vector2.One);
            frame.Translation = Vector2.Round(frame.Translation - size / 2f) + size / 2f;
        }

        return (frame, size);
    }

    /// <summary>The picture's size when it covers a box, and whether it is kept in the atlas at that size.</summary>
    private static (Vector2 Whole, bool FitsAtlas) Fit(Picture picture, Vector2 size)
    {
        var whole = picture.Size * MathF.Max(size.X / picture.Width, size.Y / picture.Height);

        // A portrait is filled in once; a picture that has changed more often is a live view.
        return (whole, MathF.Max(whole.X, whole.Y) <= LargestInAtlas && picture.Version <= 1);
    }

    private void AddLetter(in WidgetQuad quad, Typeface typeface)
    {
        var fontSize = FontSizeOf(quad);
        var frame = FrameAt(quad.Area.Min, quad.ToScreen);
        if (IsUpright(frame)) frame.M32 = MathF.Round(frame.M32);

        Use(null);
        var letter = _atlas.Letter(typeface, quad.Letter, fontSize.Y);
        var extent = new Area(letter.Extent.Min * fontSize, letter.Extent.Max * fontSize);
        AddCorners(quad, frame, extent, letter.Texels, new Vector4(Boundless, Boundless, 0f, 0f), new Vector2(1f, 0f));
    }

    private void AddBox(in WidgetQuad quad)
    {
        var scale = ScaleOf(quad.ToScreen);
        var (frame, size) = PlaceBox(quad);
        if (size.X <= 0f || size.Y <= 0f) return;

        var (half, blur) = (size / 2f, quad.Blur * scale.X);
        var radius = MathF.Min(quad.Radius * scale.X + blur / 2f, MathF.Min(half.X, half.Y));
        var shape = new Vector4(half, radius, quad.Border * scale.X);
        var extent =
            Area.Around(Vector2.Zero, size).Grown(quad.Sprite is null && (blur > 0f || !IsUpright(frame)) ? blur + 1f : 0f);
        var edge = new Vector2(1f / MathF.Max(2f * blur, 1.4f), quad.Unswept);
        AddCorners(quad, frame, extent, TexelsOf(quad.Sprite?.Picture, size), shape, edge);
    }

    /// <summary>Makes a picture current, and returns the part of the texture that covers a size.</summary>
    private Area TexelsOf(Picture? picture, Vector2 size)
    {
        if (picture is null)
        {
            Use(null);
            return _atlas.White;
        }

        var (whole, fitsAtlas) = Fit(picture, size);
        Use(fitsAtlas ? null : picture);

        var texels = fitsAtlas ? FromAtlas(picture, whole) : new Area(Vector2.Zero, Vector2.One);
        return Area.Around(texels.Centre, texels.Size * size / whole);
    }

    private Area FromAtlas(Picture picture, Vector2 whole) =>
        _atlas.Picture(picture, (int)MathF.Round(whole.X), (int)MathF.Round(whole.Y));

    private void AddCorners(in WidgetQuad quad, in Matrix3x2 frame, Area extent, Area texels, Vector4 shape, Vector2 edge)
    {
        var (top, bottom, border) = (Pixel.From(quad.Top), Pixel.From(quad.Bottom), Pixel.From(quad.BorderColour));
        for (var corner = 0; corner < 4; corner++)
        {
            var fraction = new Vector2(corner % 2, corner / 2);
            var point = extent.At(fraction);
            var texel = texels.At(fraction with { Y = 1f - fraction.Y });
            var fill = corner < 2 ? bottom : top;
            _stream.Add(new WidgetVertex(Vector2.Transform(point, frame), point, texel, edge, shape, quad.Clip, fill, border));
        }
    }

    private void Use(Picture? ownTexture)
    {
        if (ownTexture != _ownTexture) Flush();
        _ownTexture = ownTexture;
    }

    private void Flush()
    {
        if (_stream.IsEmpty) return;

        if (_ownTexture is null) _atlas.Bind();
        else _gpu.Bind(_ownTexture);
        _gpu.Draw(_stream);
    }
}
