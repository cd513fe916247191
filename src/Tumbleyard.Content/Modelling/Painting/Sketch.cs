namespace Tumbleyard.Content.Modelling;

/// <summary>
/// A cartoon read from a record, one figure a line: its kind, colour and measures, then its finish, as in
/// "disc yellow 50 50 30 shade ink". The kinds and measures are those of <see cref="Figure"/>.
/// </summary>
public sealed class Sketch
{
    // Records come from strangers, so that what one can make us draw is bounded.
    private const int MostLines = 80;
    private const int MostCopies = 16;
    private const int MostSettings = 8;
    private const int MostWords = 3000;     // counting each copy
    private const float InkWidth = 1.5f;

    private readonly List<(Figure Figure, Paint Paint)> _layers = [];
    private Figure _mask = Figure.Everything;
    private int _words;

    /// <param name="lines">One figure each, from back to front.</param>
    /// <param name="palette">The record's own colour names, which hide those of <see cref="Palette"/>.</param>
    /// <exception cref="FormatException">A line is wrong; the message says which, and why.</exception>
    public static Sketch Read(IReadOnlyList<string> lines, IReadOnlyDictionary<string, string>? palette = null)
    {
        var sketch = new Sketch();
        Words.ReadEach(lines, MostLines, palette, sketch.ReadLine);
        return sketch;
    }

    /// <summary>Draws the sketch; <paramref name="place"/> may move or scale each of its figures.</summary>
    public void Draw(Painter painter, Func<Figure, Figure>? place = null)
    {
        foreach (var (figure, paint) in _layers) painter.Fill(place?.Invoke(figure) ?? figure, paint);
    }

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

    private void ReadLine(Words words)
    {
        var length = words.Remaining;
        var (kind, colour) = (words.Word(), words.Colour());
        var figure = ReadFigure(kind, words);
        var finish = new List<Func<Figure, (Figure, Paint)>>();
        var (paint, copies, isMask, isClipped) = ((Paint)colour, 1, false, false);

        for (var settings = 1; !words.AtEnd; settings++)
        {
            if (settings > MostSettings) throw new FormatException($"it has more than {MostSettings} settings");

            switch (words.Word())
            {
                case "turn":
                    figure = figure.Turned(words.Number(), words.Number(), words.Number());
                    break;
                case "grow":
                    figure = figure.Grown(words.Number());
                    break;
                case "edge":
                    figure = figure.Edge(words.Size());
                    break;
                case "mirror":
                    Copy(2, figure.Mirrored());
                    break;
                case "repeat":
                    var (count, step) = (words.Count(1, MostCopies), words.Vector2());
                    var row = Enumerable.Range(0, count).Select(i => figure.Moved(i * step.X, i * step.Y));
                    Copy(count, row.Aggregate((all, next) => all.With(next)));
                    break;
                case "mask":
                    isMask = true;
                    break;
                case "clip":
                    isClipped = true;
                    break;
                case "fade":
                    paint = Paint.Vertical(colour, words.Colour(), words.Number(), words.Number());
                    break;
                case "shade":
                    var depth = words.OptionalSize() ?? 4f;
                    finish.Add(whole => (whole.Without(whole.Moved(-depth, -0.8f * depth)), Palette.Navy with { A = 0.2f }));
                    break;
                case "ink":
                    var width = words.OptionalSize() ?? InkWidth;
                    finish.Add(whole => (whole.Edge(width), Palette.Ink));
                    break;
                case var word:
                    throw new FormatException($"\"{word}\" is not a setting of a figure");
            }
        }

        _words += length * copies;
        if (_words > MostWords) throw new FormatException("the sketch is too intricate");

        var shown = isClipped ? figure.Within(_mask) : figure;
        _layers.Add((shown, paint));
        _layers.AddRange(finish.Select(touch => touch(shown)));
        if (isMask) _mask = figure.Grown(-InkWidth / 2f);

        void Copy(int count, Figure all)
        {
            (figure, copies) = (all, copies * count);
            if (copies > 2 * MostCopies) throw new FormatException("it makes too many copies");
        }
    }
}
