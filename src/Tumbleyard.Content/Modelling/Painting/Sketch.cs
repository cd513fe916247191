namespace Tumbleyard.Content.Modelling;

/// <summary>
/// A cartoon read from a record, one figure a line: its kind, colour and measures, then its settings, as in
/// "disc yellow 50 50 30 shade ink". The kinds and measures are those of <see cref="Figure"/>.
/// </summary>
public sealed class Sketch
{
    // Records come from strangers, so that what one can make us draw is bounded.
    private const int MostLines = 80;
    private const int MostWords = 3000;     // counting each copy

    private readonly List<(Figure Figure, Paint Paint)> _layers = [];

    /// <param name="lines">One figure each, from back to front.</param>
    /// <param name="palette">The record's own colour names, which hide those of <see cref="Palette"/>.</param>
    /// <exception cref="FormatException">A line is wrong; the message says which, and why.</exception>
    public static Sketch Read(IReadOnlyList<string> lines, IReadOnlyDictionary<string, string>? palette = null)
    {
        var sketch = new Sketch();
        var (mask, wordsDrawn) = (Figure.Everything, 0);

        Words.ReadEach(lines, MostLines, palette, words =>
        {
            var length = words.Remaining;
            var line = new SketchLine(words);
            wordsDrawn += length * line.Copies;
            if (wordsDrawn > MostWords) throw new FormatException("the sketch is too intricate");

            sketch._layers.AddRange(line.Layers(mask));
            mask = line.Mask ?? mask;
        });
        return sketch;
    }

    /// <summary>Draws the sketch; <paramref name="place"/> may move or scale each of its figures.</summary>
    public void Draw(Painter painter, Func<Figure, Figure>? place = null)
    {
        foreach (var (figure, paint) in _layers) painter.Fill(place?.Invoke(figure) ?? figure, paint);
    }
}
