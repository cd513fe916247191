using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumbleyard.Saves;

/// <summary>The JSON of what players make: members under their own names and in their order, enumerations as numbers.</summary>
public static class PlayerJson
{
    /// <summary>Far above any real file, and far below what would fill the memory once parsed.</summary>
    private const int MostTokens = 2_000_000;
    private const int MostDepth = 16;

    private static readonly JsonSerializerOptions s_compact = new()
    {
        // These files never reach a web page, so Base64 and names in other scripts can stay as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,

        // One broken number must not keep all the rest from being written.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static readonly JsonSerializerOptions s_indented = new(s_compact) { WriteIndented = true, NewLine = "\n" };

    public static byte[] Write<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, s_compact);

    public static string WriteIndented<T>(T record) => JsonSerializer.Serialize(record, s_indented);

    /// <summary>Any member of the result may still be null, or a number out of range: that is for the caller to check.</summary>
    /// <exception cref="JsonException">The text is not such a record, or is too large.</exception>
    public static T Read<T>(ReadOnlySpan<byte> json) where T : class
    {
        if (json.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];

        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MostDepth });
        for (var tokens = 0; reader.Read(); tokens++)
        {
            if (tokens == MostTokens) throw new JsonException("It holds too many values.");
        }

        return JsonSerializer.Deserialize<T>(json, s_compact) ?? throw new JsonException("It holds nothing.");
    }
}
