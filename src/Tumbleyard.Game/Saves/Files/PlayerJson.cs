using System.Text.Encodings.Web;
using System.Text.Json;
using Tumbleyard.Actors;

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
        Converters =
        {
            new FractionConverter(),
            new WholeNumberConverter<int>(),
            new WholeNumberConverter<GameObjectType>(),
            new WholeNumberConverter<GameObjectCategory>(),
            new WholeNumberConverter<TypeOfActor>(),
            new WholeNumberConverter<MapType>(),
        },
    };

    private static readonly JsonSerializerOptions s_indented = new(s_compact) { WriteIndented = true, NewLine = "\n" };

    public static byte[] Write<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, s_compact);

    public static string WriteIndented<T>(T record) => JsonSerializer.Serialize(record, s_indented);

    /// <summary>Any member of the result may still be null, or a number out of range: that is for the caller to check.</summary>
    /// <exception cref="JsonException">The text is not such a record, or is too large.</exception>
    public static T Read<T>(ReadOnlyMemory<byte> file) where T : class
    {
        var json = SafeFile.AsUtf8(file).Span;
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MostDepth });
        for (var tokens = 0; reader.Read(); tokens++)
        {
            if (tokens == MostTokens) throw new JsonException("It holds too many values.");
        }

        return JsonSerializer.Deserialize<T>(json, s_compact) ?? throw new JsonException("It holds nothing.");
    }
}
