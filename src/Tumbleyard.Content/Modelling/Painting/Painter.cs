/*
 * Rasterises figures, known by their distance functions, into one shared buffer of premultiplied
 * pixels, stored row by row. Fill, Erase and Tint differ in the step they hand to Cover, which
 * works out how much of each pixel the figure covers and visits a pixel at most once. Outline
 * looks at what has been painted by then, so call order matters: a later Fill lies over the
 * border. ToPicture reads the buffer without changing it.
 */
namespace Tumbleyard.Content.Modelling;

/// <summary>
/// Draws smooth-edged pictures. Whatever its pixels, a picture is 100 units wide, with y running down from its top.
/// </summary>
public sealed class Painter(int pixelsWide, int pixelsHigh)
{
    public const float Width = 100f;
    public const float Middle = Width / 2f;

    // Colours are kept multiplied by their alpha, which makes layering a plain sum.
    private readonly Vector4[] _pixels = new Vector4[pixelsWide * pixelsHigh];
    /// <summary>
    /// Serves both axes, so units are square: 200 by 100 pixels gives 2 pixels a unit and a picture
    /// 50 units high.
    /// </summary>
    private readonly float _pixelsPerUnit = pixelsWide / Width;

    public Painter(int pixels) : this(pixels, pixels) { }

    /// <summary>Paints a figure over what is there. Its edge fades over <paramref name="blur"/> units.</summary>
    public Painter Fill(Figure figure, Paint paint, float blur = 0f) => Cover(figure, blur, (index, point, coverage) =>
    {
        var colour = Premultiply(paint.At(point)) * coverage;
        _pixels[index] = colour + _pixels[index] * (1f - colour.W);
    });

    public Painter Erase(Figure figure) => Cover(figure, blur: 0f, (index, _, coverage) => _pixels[index] *= 1f - coverage);

    /// <summary>Paints over what is there, and nowhere else.</summary>
    public Painter Tint(Figure figure, Paint paint, float blur = 0f) => Cover(figure, blur, (index, point, coverage) =>
    {
        var colour = Premultiply(paint.At(point)) * coverage;
        // The new alpha is c * a + a * (1 - c) = a, so clear pixels stay clear and soft edges keep
        // their softness.
        _pixels[index] = colour * _pixels[index].W + _pixels[index] * (1f - colour.W);
    });

    /// <summary>Draws a border round everything painted so far.</summary>
    public Painter Outline(float width, Colour colour)
    {
        // Gathered apart from the pixels, so that the scan below tests only painted alpha and not
        // the border it is making.
        var border = new float[_pixels.Length];
        for (var y = 0; y < pixelsHigh; y++)
        {
            for (var x = 0; x < pixelsWide; x++)
            {
                var alpha = AlphaAt(x, y);
                if (alpha < 0.5f) continue;

                border[y * pixelsWide + x] = 1f;
                var neighbours = MathF.Min(
                    MathF.Min(AlphaAt(x - 1, y), AlphaAt(x + 1, y)), MathF.Min(AlphaAt(x, y - 1), AlphaAt(x, y + 1)));
                // The two alphas place the edge between pixels: with a border 2 pixels wide, alpha
                // 1 and a neighbour of 0.25, the radius is 2 + 1 - 0.5 + 0.25 = 2.75.
                if (neighbours < 0.5f) Stamp(border, x, y, width * _pixelsPerUnit + alpha - 0.5f + neighbours);
            }
        }

        // Goes beneath the paint, filling only the share of each pixel that is still clear.
        for (var i = 0; i < _pixels.Length; i++) _pixels[i] += Premultiply(colour) * border[i] * (1f - _pixels[i].W);
        return this;
    }

    public Picture ToPicture()
    {
        var picture = new Picture(pixelsWide, pixelsHigh);
        for (var i = 0; i < _pixels.Length; i++)
        {
            // A clear pixel borrows its neighbours' colour, or filtering would draw a fringe.
            var source = _pixels[i].W > 0f ? _pixels[i] : SumAround(i % pixelsWide, i / pixelsWide);
            // Dividing by the summed alpha weights neighbours by their opacity. The pixel's own
            // alpha is still what gets stored, so a borrowed colour stays invisible.
            var straight = source.W > 0f ? source / source.W : Vector4.One;
            picture.Pixels[i] = Pixel.From(new Colour(straight.X, straight.Y, straight.Z, _pixels[i].W));
        }

        return picture;
    }

    private static Vector4 Premultiply(Colour colour) => new Vector4(colour.R, colour.G, colour.B, 1f) * colour.A;

    private Painter Cover(Figure figure, float blur, Action<int, Vector2, float> visit)
    {
        var edgePixels = MathF.Max(1f, blur * _pixelsPerUnit);
        // A power of two halves evenly down to single pixels; squares wholly off the picture are
        // dropped.
        CoverSquare(0, 0, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(pixelsWide, pixelsHigh)));
        return this;

        // One measurement settles a whole square, unless the figure's edge comes near it.
        void CoverSquare(int left, int top, int size)
        {
            if (left >= pixelsWide || top >= pixelsHigh) return;

            var middle = new Vector2(left, top) + new Vector2(size / 2f);
            var pixelsOutside = figure.DistanceTo(middle / _pixelsPerUnit) * _pixelsPerUnit;
            // Pixel centres lie within 0.71 * (size - 1) of the middle, so past this limit all are
            // fully in or fully out. This needs distances that never overstate.
            if (size > 1 && MathF.Abs(pixelsOutside) < 0.75f * (size - 1) + edgePixels / 2f)
            {
                var half = size / 2;
                for (var i = 0; i < 4; i++) CoverSquare(left + i % 2 * half, top + i / 2 * half, half);
                return;
            }

            var coverage = Maths.SmoothStep(0.5f - pixelsOutside / edgePixels);
            if (coverage == 0f) return;

            for (var y = top; y < Math.Min(top + size, pixelsHigh); y++)
            {
                for (var x = left; x < Math.Min(left + size, pixelsWide); x++) visit(y * pixelsWide + x, PointAt(x, y), coverage);
            }
        }
    }

    private void Stamp(float[] border, int centreX, int centreY, float radius)
    {
        var reach = (int)radius + 1;
        for (var y = Math.Max(0, centreY - reach); y <= Math.Min(pixelsHigh - 1, centreY + reach); y++)
        {
            for (var x = Math.Max(0, centreX - reach); x <= Math.Min(pixelsWide - 1, centreX + reach); x++)
            {
                var coverage = Maths.Clamp01(radius + 0.5f - new Vector2(x - centreX, y - centreY).Length());
                // Taking the larger value keeps overlapping stamps from adding up beyond full
                // cover.
                border[y * pixelsWide + x] = MathF.Max(border[y * pixelsWide + x], coverage);
            }
        }
    }

    private Vector2 PointAt(int x, int y) => new Vector2(x + 0.5f, y + 0.5f) / _pixelsPerUnit;

    private Vector4 PixelAt(int x, int y) =>
        _pixels[Math.Clamp(y, 0, pixelsHigh - 1) * pixelsWide + Math.Clamp(x, 0, pixelsWide - 1)];

    private float AlphaAt(int x, int y) => PixelAt(x, y).W;

    private Vector4 SumAround(int x, int y) => PixelAt(x - 1, y) + PixelAt(x + 1, y) + PixelAt(x, y - 1) + PixelAt(x, y + 1);
}
