/*
 * Splits a line at spaces and commas into a queue, from whose front the reading methods take words
 * in order, so the order of calls sets the format. A required value throws when it is missing,
 * while the optional readers leave a word that is not a number in the queue for the next call.
 * ReadEach makes a new reader for each line and adds the line's number and text to faults raised
 * while reading it. The callback must itself go on until AtEnd.
 */
using System.Globalization;

namespace Tumbleyard.Content.Modelling;

/// <summary>Reads the words and numbers of one line of a record. Every fault is a <see cref="FormatException"/>.</summary>
internal sealed class Words(string line, IReadOnlyDictionary<string, string>? palette)
{
    private const int LongestLine = 600;
    private const float LargestNumber = 1000f;

    private readonly Queue<string> _words = new(line.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries));

    public int Remaining => _words.Count;
    public bool AtEnd => _words.Count == 0;

    /// <summary>Hands each line to <paramref name="read"/>, and names the line in any fault.</summary>
    public static void ReadEach(
        IReadOnlyList<string> lines, int limit, IReadOnlyDictionary<string, string>? palette, Action<Words> read)
    {
        if (lines.Count > limit) throw new FormatException($"{lines.Count} lines are more than the {limit} allowed");

        foreach (var (index, line) in lines.Index())
        {
            // The pattern also fails on null. This is thrown outside the try, so it is not wrapped
            // a second time.
            if (line is not { Length: <= LongestLine }) throw new FormatException($"line {index + 1} is missing or too long");

            try
            {
                read(new Words(line, palette));
            }
            catch (FormatException fault)
            {
                throw new FormatException($"line {index + 1} (\"{line}\"): {fault.Message}", fault);
            }
        }
    }

    public string Word() => _words.TryDequeue(out var word) ? word : throw new FormatException("it ends too soon");

    public Colour Colour() => Palette.Parse(Word(), palette);

    /// <summary>
    /// At the end of the line, Word throws its own "it ends too soon" before this message is made;
    /// otherwise it takes the offending word to quote it.
    /// </summary>
    public float Number() => OptionalNumber() ?? throw new FormatException($"\"{Word()}\" is not a number");

    public float? OptionalNumber()
    {
        if (AtEnd) return null;
        // Only peeks, so that a word such as "at" stays for the next reader. The decimal mark is a
        // point on every machine; a comma parts words, so "1,5" reads as 1 and then 5.
        if (!float.TryParse(_words.Peek(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return null;

        var word = Word();
        // NaN fails this comparison, so it is refused along with infinity.
        return MathF.Abs(number) <= LargestNumber ? number : throw new FormatException($"{word} is out of range");
    }

    public float Size() => Positive(Number());

    public float? OptionalSize() => OptionalNumber() is { } number ? Positive(number) : null;

    public int Count(int least, int most)
    {
        var number = Number();
        // Tested as a float before the cast, so 2.5 is refused rather than cut to 2, while "1.2e1"
        // passes as 12.
        var isValid = number >= least && number <= most && float.IsInteger(number);
        return isValid ? (int)number : throw new FormatException($"{number} is not a count from {least} to {most}");
    }

    public Vector2 Vector2() => new(Number(), Number());

    public Vector3 Vector3() => new(Number(), Number(), Number());

    public Vector2[] FlatPoints(int least) => Points(least, x => new Vector2(x, Number()));

    public Vector3[] SpacePoints(int least) => Points(least, x => new Vector3(x, Number(), Number()));

    public Rib[] Ribs() => Points(least: 2, z => new Rib(z, Size(), Number(), Number()));

    private static float Positive(float number) =>
        number >= 1e-3f ? number : throw new FormatException($"{number} is too small a size");

    /// <summary>
    /// Reads points until the next word is not a number: the first coordinate is taken here, the
    /// rest by readRest. A point once begun must be finished, so the flat points "0 0 1 0 1 at"
    /// fail on "at".
    /// </summary>
    private T[] Points<T>(int least, Func<float, T> readRest)
    {
        const int most = 48;

        var points = new List<T>();
        while (OptionalNumber() is { } first) points.Add(readRest(first));
        if (points.Count < least || points.Count > most) throw new FormatException($"it needs {least} to {most} points");
        return [.. points];
    }
}
