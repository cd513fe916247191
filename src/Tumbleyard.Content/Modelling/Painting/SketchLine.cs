/*
 * Turns the words of one sketch line into layers to paint. The constructor reads kind, colour and
 * measures, then settings until the words run out. Settings that reshape or copy replace the
 * figure at once, so their order matters; shade, ink, mask and clip are only noted, and act on the
 * finished figure. Sketch reads Copies to limit the work, then takes Layers, and only then the new
 * Mask.
 */
namespace Tumbleyard.Content.Modelling;

/// <summary>One figure of a <see cref="Sketch"/>, with its shading and its inked edge.</summary>
internal sealed class SketchLine
{
    private const int MostCopies = 32;
    private const float UsualInkWidth = 1.5f;
    private const float UsualShadeDepth = 4f;

    /// <summary>
    /// At this alpha a fifth of the result is navy and the rest is the paint beneath.
    /// </summary>
    private static readonly Colour s_shade = Palette.Navy with { A = 0.2f };

    private readonly Colour _colour;
    private Figure _figure;
    private Paint _paint;
    private float? _inkWidth;
    private float? _shadeDepth;
    private bool _isMask;
    private bool _isClipped;

    public SketchLine(Words words)
    {
        var kind = words.Word();
        _paint = _colour = words.Colour();
        _figure = ReadFigure(kind, words);
        while (!words.AtEnd) ReadSetting(words);
    }

    public int Copies { get; private set; } = 1;

    /// <summary>Set by "mask": later lines that say "clip" stay inside this figure's ink.</summary>
    public Figure? Mask => _isMask ? _figure.Grown(-UsualInkWidth / 2f) : null;

    public IEnumerable<(Figure, Paint)> Layers(Figure mask)
    {
        // Clipping comes first, so that shade and ink follow the cut outline. A line that says
        // both "mask" and "clip" is clipped by the earlier mask.
        var figure = _isClipped ? _figure.Within(mask) : _figure;
        yield return (figure, _paint);

        // The light comes from the upper left, and leaves a crescent on the other side.
        if (_shadeDepth is { } depth) yield return (figure.Without(figure.Moved(-depth, -0.8f * depth)), s_shade);
        if (_inkWidth is { } width) yield return (figure.Edge(width), Palette.Ink);
    }

    /// <summary>
    /// Arguments are evaluated left to right and each takes the next words, so their order here is
    /// the record's format: "arc" reads width, centre, radius, then both angles.
    /// </summary>
    private static Figure ReadFigure(string kind, Words words) => kind switch
    {
        "disc" => Figure.Disc(words.Number(), words.Number(), words.Size()),
        "oval" => Figure.Oval(words.Number(), words.Number(), words.Size(), words.Size()),
        "box" => Figure.Box(words.Number(), words.Number(), words.Size(), words.Size(), words.OptionalSize() ?? 0f),
        "poly" => Figure.Polygon(words.FlatPoints(least: 3)),
        "blob" => Figure.Blob(words.FlatPoints(least: 3)),
        "star" => Figure.Star(words.Number(), words.Number(), words.Size(), words.Size(), words.Count(3, 24)),
        "line" => Figure.Line(words.Size(), words.FlatPoints(least: 2)),
        "curve" => Figure.Curve(words.Size(), words.FlatPoints(least: 2)),
        "arc" => Figure.Arc(words.Size(), words.Number(), words.Number(), words.Size(), words.Number(), words.Number()),
        _ => throw new FormatException($"\"{kind}\" is not a figure"),
    };

    private void ReadSetting(Words words)
    {
        switch (words.Word())
        {
            case "turn": _figure = _figure.Turned(words.Number(), words.Number(), words.Number()); break;
            case "grow": _figure = _figure.Grown(words.Number()); break;
            case "edge": _figure = _figure.Edge(words.Size()); break;
            case "mirror": Multiply(2, _figure.Mirrored()); break;
            case "repeat": Repeat(words.Count(1, MostCopies), words.Vector2()); break;
            // Starts from the line's own colour, so a second "fade" replaces the first rather than
            // blending with it.
            case "fade": _paint = Paint.Vertical(_colour, words.Colour(), words.Number(), words.Number()); break;
            case "shade": _shadeDepth = words.OptionalSize() ?? UsualShadeDepth; break;
            case "ink": _inkWidth = words.OptionalSize() ?? UsualInkWidth; break;
            case "mask": _isMask = true; break;
            case "clip": _isClipped = true; break;
            case var word: throw new FormatException($"\"{word}\" is not a setting of a figure");
        }
    }

    /// <summary>
    /// Copy 0 stays in place: a count of 3 and a step of (10, 0) gives offsets 0, 10 and 20. Joined
    /// copies are one figure, so ink runs round their common outline. Aggregate has no seed and
    /// needs at least one copy.
    /// </summary>
    private void Repeat(int count, Vector2 step) => Multiply(count, Enumerable.Range(0, count)
        .Select(i => _figure.Moved(i * step.X, i * step.Y))
        .Aggregate((row, next) => row.With(next)));

    private void Multiply(int count, Figure copies)
    {
        _figure = copies;
        Copies *= count;
        // Counts multiply across settings: "mirror" with "repeat 16" makes 32 and passes, with
        // "repeat 17" it makes 34 and fails.
        if (Copies > MostCopies) throw new FormatException($"it makes more than {MostCopies} copies");
    }
}
