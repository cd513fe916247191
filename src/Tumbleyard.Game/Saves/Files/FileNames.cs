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

    [GeneratedRegex(@"^(con|prn|aux|nul|com\d|lpt\d) *(\.|$)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex WindowsDevice { get; }

    /// <summary>Why the name cannot be used, as a sentence for the player. Nothing if it can.</summary>
    public static string? Fault(string? name)
    {
        if (name is null || name.All(sign => sign == '.' || char.IsWhiteSpace(sign))) return "A name needs a letter or a digit.";
        if (name.ContainsAny(s_signs) || name.Any(char.IsControl)) return $"A name cannot hold any of {Signs}";
        if (Encoding.UTF8.GetByteCount(name) > MostBytes) return "That name is too long.";

        return WindowsDevice.IsMatch(name) ? "Some computers cannot store a file of that name." : null;
    }
}
