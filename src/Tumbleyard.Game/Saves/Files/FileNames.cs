using System.Buffers;
using System.Text;
using System.Text.RegularExpressions;

namespace Tumbleyard.Saves;

/// <summary>The one check of a name that becomes a file's name. Files get passed around, so it must suit every system.</summary>
public static partial class FileNames
{
    private const string Signs = "/\\:*?\"<>|";
    private const int MostBytes = 200;

    private static readonly SearchValues<char> s_signs = SearchValues.Create(Signs);

    /// <summary>Marks that turn the direction of writing, by which a name can show another extension than its own.</summary>
    private static readonly SearchValues<char> s_turns =
        SearchValues.Create("\u061C\u200E\u200F\u202A\u202B\u202C\u202D\u202E\u2066\u2067\u2068\u2069");

    [GeneratedRegex(
        @"^(con|prn|aux|nul|conin\$|conout\$|clock\$|(com|lpt)[0-9\u00B9\u00B2\u00B3]) *(\.|$)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Device { get; }

    /// <summary>Why the name cannot be used, as a sentence for the player. Nothing if it can.</summary>
    public static string? Fault(string? name)
    {
        if (name is null || name.All(sign => sign == '.' || char.IsWhiteSpace(sign))) return "A name needs a letter or a digit.";
        if (name.ContainsAny(s_signs) || name.Any(char.IsControl)) return $"A name cannot hold any of {Signs}";
        if (name.ContainsAny(s_turns)) return "A name cannot hold marks that turn the direction of writing.";
        if (Encoding.UTF8.GetByteCount(name) > MostBytes) return "That name is too long.";

        return Device.IsMatch(name) ? "Some computers cannot store a file of that name." : null;
    }
}
