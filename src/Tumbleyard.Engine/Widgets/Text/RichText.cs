/*
 * Turns a string into letters that each carry their own look, in one pass. Parse keeps a current
 * style, which a tag changes and each letter copies; TextBlock then measures and draws the letters
 * without knowing of tags.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>One letter with its look. Without a colour it takes its label's.</summary>
internal readonly record struct StyledLetter(char Letter, Typeface Typeface, Colour? Colour)
{
    /// <summary>
    /// A line break takes no width.
    /// </summary>
    public float Advance => Letter == '\n' ? 0f : Typeface.Advance(Letter);
}

/// <summary>Reads the tags <c>b</c> and <c>color</c>. Anything else in angle brackets is plain text.</summary>
internal static class RichText
{
    private const string ColourTag = "<color=";

    public static void Parse(ReadOnlySpan<char> text, Typeface typeface, bool readsTags, List<StyledLetter> letters)
    {
        letters.Clear();
        var style = new StyledLetter(' ', typeface, null);
        for (var i = 0; i < text.Length; i++)
        {
            // Without a closing bracket IndexOf gives -1, so the length is 0 and the bracket is
            // plain text.
            var tagLength = readsTags && text[i] == '<' ? text[i..].IndexOf('>') + 1 : 0;
            if (tagLength > 0 && Restyled(style, text.Slice(i, tagLength), typeface) is { } restyled)
            {
                style = restyled;
                // The loop adds the last step. In "a<b>c" the tag starts at 1 with length 3, so i
                // becomes 3 and then 4, the "c".
                i += tagLength - 1;
            }
            else if (text[i] != '\r')
            {
                letters.Add(style with { Letter = text[i] == '\n' || typeface.Has(text[i]) ? text[i] : Typeface.Substitute });
            }
        }
    }

    /// <summary>
    /// Null means that it is no tag. Styles do not stack: after an inner colour ends, letters take
    /// the label's colour, not the outer one.
    /// </summary>
    private static StyledLetter? Restyled(StyledLetter style, ReadOnlySpan<char> tag, Typeface usual) => tag switch
    {
        "<b>" => style with { Typeface = Typeface.Bold },
        "</b>" => style with { Typeface = usual },
        "</color>" => style with { Colour = null },
        _ when tag.StartsWith(ColourTag) && ColourNamed(tag[ColourTag.Length..^1]) is { } colour =>
            style with { Colour = colour },
        _ => null,
    };

    /// <summary>
    /// Gets what stands between "=" and "&gt;". Names match only in lower case.
    /// </summary>
    private static Colour? ColourNamed(ReadOnlySpan<char> name) => name switch
    {
        "red" => Colour.Hex(0xFF5A5A),
        "green" => Colour.Hex(0x5BD67A),
        "yellow" => Colour.Hex(0xFFD23F),
        "white" => Colour.White,
        _ => Colour.TryParse(name, out var colour) ? colour : null,
    };
}
