/*
 * Loads an embedded font and works out how far each letter moves the line on. The constructor
 * finds tables by their tags, reads the units per em, and divides the font's measures by it, so
 * callers multiply by a font size. ReadCharacterMap pairs letters with glyphs, whose widths fill
 * _advances once; later lookups use that dictionary alone. Numbers in the file are big-endian.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tumbleyard.Engine.Widgets;

/// <summary>An OpenType font, read just far enough to measure text. Lengths are fractions of the font size.</summary>
public sealed class Typeface : IShared
{
    /// <summary>Shown in place of a letter that the font lacks.</summary>
    public const char Substitute = '□';

    /// <summary>The height of a capital letter.</summary>
    public const float CapHeight = 0.727f;

    private readonly byte[] _file;
    private readonly Dictionary<char, float> _advances = [];

    private Typeface(string fileName)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(fileName)!;
        _file = new byte[stream.Length];
        stream.ReadExactly(_file);

        var unitsPerEm = (float)Word(Table("head") + 18);
        Ascent = (short)Word(Table("hhea") + 4) / unitsPerEm;
        // Stored as a signed number, negative below the baseline, and flipped here to a positive
        // depth.
        Descent = -(short)Word(Table("hhea") + 6) / unitsPerEm;

        var (metrics, metricCount) = (Table("hmtx"), Word(Table("hhea") + 34));
        foreach (var (letter, glyph) in ReadCharacterMap())
        {
            // Glyphs past the end of the list share its last width. An advance of 1024 in a font
            // of 2048 units becomes 0.5.
            _advances[letter] = Word(metrics + 4 * Math.Min(glyph, metricCount - 1)) / unitsPerEm;
        }
    }

    public static Typeface Regular { get; } = new("Inter-Medium.otf");
    public static Typeface Bold { get; } = new("Inter-ExtraBold.otf");

    public ReadOnlySpan<byte> File => _file;
    public float Ascent { get; }
    public float Descent { get; }

    public bool Has(char letter) => _advances.ContainsKey(letter);

    /// <summary>
    /// The font must hold Substitute itself, or a missing letter makes this throw.
    /// </summary>
    public float Advance(char letter) => _advances.TryGetValue(letter, out var advance) ? advance : _advances[Substitute];

    private int Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(_file.AsSpan(at));

    private int Long(int at) => BinaryPrimitives.ReadInt32BigEndian(_file.AsSpan(at));

    /// <summary>
    /// The directory starts at byte 12 with 16 bytes an entry; a missing table throws.
    /// </summary>
    private int Table(string tag) => Enumerable.Range(0, Word(4))
        .Select(index => 12 + 16 * index)
        .Where(entry => Encoding.ASCII.GetString(_file, entry, 4) == tag)
        .Select(entry => Long(entry + 8))
        .First();

    // Format 4 of the "cmap" table: ranges of letters, each mapped by adding a number or through a list.
    private IEnumerable<(char Letter, int Glyph)> ReadCharacterMap()
    {
        var maps = Table("cmap");
        var map =
            Enumerable.Range(0, Word(maps + 2)).Select(index => maps + Long(maps + 8 + 8 * index)).First(at => Word(at) == 4);
        var stride = Word(map + 6);
        for (var ends = map + 14; ends < map + 14 + stride; ends += 2)
        {
            var (first, delta, listAt) = (Word(ends + stride + 2), Word(ends + 2 * stride + 2), ends + 3 * stride + 2);
            // The letter is an int, so a range that ends at 0xFFFF still ends the loop.
            for (var letter = first; letter <= Word(ends); letter++)
            {
                var listed = Word(listAt) == 0 ? letter : Word(listAt + Word(listAt) + 2 * (letter - first));
                // The sum wraps at 16 bits: letter 65 with a delta of 65500 gives 65565, which
                // becomes glyph 29. Glyph 0 means that the font has no such letter.
                var glyph = (listed + delta) & 0xFFFF;
                if (listed != 0 && glyph != 0) yield return ((char)letter, glyph);
            }
        }
    }
}
