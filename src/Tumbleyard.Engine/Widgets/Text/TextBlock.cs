/*
 * Holds parsed letters and the lines they are broken into. Set must come first, then Break for the
 * wanted width, and after that FitsIn and Draw use the lines as they stand. Set and Break return
 * at once when nothing has changed, so Label can call them for each measurement and each frame.
 * Since lengths are in font sizes, trying another size needs new breaks but no new parsing.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>A text broken into lines. Lengths are multiples of the font size unless a size is given.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.25f;

    private const float Slack = 1e-3f;   // so that text measured to fit is not broken by rounding
    private const char Ellipsis = '…';

    private readonly List<StyledLetter> _letters = [];
    /// <summary>
    /// Ranges of indices into _letters, so they hold only until the next parse.
    /// </summary>
    private readonly List<Line> _lines = [];
    private (string Text, Typeface Typeface, bool Rich) _source;
    /// <summary>
    /// NaN equals nothing, so the next Break always runs.
    /// </summary>
    private float _brokenAt = float.NaN;

    public int LineCount => _lines.Count;

    /// <summary>The longest line's width.</summary>
    public float Width { get; private set; }

    /// <summary>The width with no wrapping.</summary>
    public float NaturalWidth { get; private set; }

    public void Set(string text, Typeface typeface, bool rich)
    {
        if (_source == (text, typeface, rich)) return;

        _source = (text, typeface, rich);
        RichText.Parse(text, typeface, rich, _letters);
        _brokenAt = float.NaN;
        // Unwrapped, lines end only at line breaks, so Width is then the natural width. Text that
        // does not wrap needs no further Break.
        Break(float.PositiveInfinity);
        NaturalWidth = Width;
    }

    /// <summary>Breaks at spaces where it can, so that no line is wider than <paramref name="width"/>.</summary>
    public void Break(float width)
    {
        if (width == _brokenAt) return;

        _brokenAt = width;
        _lines.Clear();
        Width = 0f;
        // Runs up to and including the count, so that a text without letters has one line and
        // "a\n" has two.
        for (var start = 0; start <= _letters.Count;)
        {
            var end = EndOfLine(start, width);
            _lines.Add(new Line(start, end, WidthOf(start, end)));
            Width = MathF.Max(Width, _lines[^1].Width);
            // The space or line break at which a line ends belongs to neither line. A break inside
            // a word skips nothing.
            start = end == _letters.Count || _letters[end].Letter is ' ' or '\n' ? end + 1 : end;
        }
    }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += _letters[i].Advance;
        return width;
    }

    /// <summary>The number of lines that an area has room for; always at least one.</summary>
    public static int LinesWithin(float height) => Math.Max((int)(height / LineHeight + Slack), 1);

    /// <summary>
    /// After a Break at this width, only a single letter wider than the room can still be too wide.
    /// </summary>
    public bool FitsIn(Vector2 room) => Width <= room.X + Slack && LineCount <= LinesWithin(room.Y);

    /// <summary>Draws what fits in the area, and an ellipsis where the text is cut.</summary>
    public void Draw(WidgetBatch batch, Area area, float size, Vector2 alignment, Colour colour, bool ownColours = true)
    {
        // The area is in real units, so it is divided by the size: 60 high at size 20 is 3, room
        // for 2 lines of 1.25.
        var count = Math.Min(LineCount, LinesWithin(area.Height / size));
        var top = area.Max.Y - (area.Height - count * LineHeight * size) * (1f - alignment.Y);
        for (var i = 0; i < count; i++)
        {
            var line = _lines[i];
            // The last line shown is cut even if it is short, when more lines follow it.
            var cut = line.Width > area.Width / size + Slack || (i == count - 1 && count < LineCount);
            if (cut) line = Shortened(line, area.Width / size);

            // Centres the capitals in the line's height: half a line down to the middle, then half
            // a capital further.
            var baseline = top - (i * LineHeight + (LineHeight + Typeface.CapHeight) / 2f) * size;
            var pen = new Vector2(area.Min.X + (area.Width - line.Width * size) * alignment.X, baseline);
            for (var at = line.Start; at < line.End; at++)
            {
                var letter = _letters[at];
                // Multiplying the alphas lets coloured letters fade along with the label.
                var ink = ownColours && letter.Colour is { } own ? own with { A = own.A * colour.A } : colour;
                DrawLetter(batch, letter, pen, size, ink);
                pen.X += letter.Advance * size;
            }

            // The pen now stands just after the last letter kept.
            if (cut) DrawLetter(batch, new StyledLetter(Ellipsis, _source.Typeface, null), pen, size, colour);
        }
    }

    private static void DrawLetter(WidgetBatch batch, StyledLetter letter, Vector2 pen, float size, Colour ink)
    {
        // Draw still moves the pen on by the space's width.
        if (letter.Letter == ' ') return;

        var area = new Area(pen, pen + new Vector2(letter.Advance, 1f) * size);
        batch.Add(new WidgetQuad { Area = area, Typeface = letter.Typeface, Letter = letter.Letter, Top = ink, Bottom = ink });
    }

    /// <summary>
    /// With letters and spaces 1 wide and a width of 3, "ab cdef" goes over at "d"'s neighbour "c"
    /// and ends at the space before it. The next line, "cdef", has no space, so it ends before "f".
    /// </summary>
    private int EndOfLine(int start, float width)
    {
        var (lastSpace, used) = (-1, 0f);
        for (var i = start; i < _letters.Count; i++)
        {
            if (_letters[i].Letter == '\n') return i;
            if (_letters[i].Letter == ' ') lastSpace = i;

            used += _letters[i].Advance;
            // The first letter is kept however wide it is, or Break would never move on. A space
            // at the very start is no place to break, as the line would be empty.
            if (used > width + Slack && i > start) return lastSpace > start ? lastSpace : i;
        }

        return _letters.Count;
    }

    private Line Shortened(Line line, float room)
    {
        // The ellipsis is counted in from the start, so the returned width includes it and
        // alignment holds. With a line of 10, an ellipsis of 1, letters of 0.5 and a room of 10,
        // two letters go.
        var (end, width) = (line.End, line.Width + _source.Typeface.Advance(Ellipsis));
        while (end > line.Start && width > room) width -= _letters[--end].Advance;
        return new Line(line.Start, end, width);
    }

    private readonly record struct Line(int Start, int End, float Width);
}
