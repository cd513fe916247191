using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Tumbleyard.Content.Catalogue;

/// <summary>
/// Reads records strictly: no unknown or missing member, no stray null, no absurd number. A record type adds rules of its
/// own by implementing <see cref="IJsonOnDeserialized"/> and calling <see cref="Check"/>.
/// </summary>
internal static class RecordFormat
{
    private const float LargestNumber = 1e6f;

    private static readonly JsonDocumentOptions s_syntax = new()
    {
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 16,
    };

    private static readonly JsonSerializerOptions s_options = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new Reader<float>(ReadNumber),
            new Reader<Vector2>(json => new Vector2(ReadNumbers(json, 2))),
            new Reader<Vector3>(json => new Vector3(ReadNumbers(json, 3))),
            new Reader<Colour>(ReadColour),
        },
    };

    /// <exception cref="InvalidDataException">The message names the source and the place.</exception>
    public static JsonNode? Parse(ReadOnlyMemory<byte> utf8, string source) =>
        Guarded(source, () => JsonNode.Parse(utf8.Span, documentOptions: s_syntax));

    /// <inheritdoc cref="Parse"/>
    public static T Read<T>(JsonNode? json, string source) => (T)Read(json, typeof(T), source);

    /// <inheritdoc cref="Parse"/>
    public static object Read(JsonNode? json, Type type, string source) =>
        Guarded(source, () => json.Deserialize(type, s_options) ?? throw new JsonException("The record is empty."));

    /// <summary>Reads a data file that is built into the program.</summary>
    public static T ReadEmbedded<T>(string resource)
    {
        using var stream = typeof(RecordFormat).Assembly.GetManifestResourceStream(resource)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return Read<T>(Parse(bytes, resource), resource);
    }

    public static void Check(bool holds, string otherwise)
    {
        if (!holds) throw new JsonException(otherwise);
    }

    /// <summary>Moves the members that <typeparamref name="T"/> declares into an object of their own.</summary>
    public static JsonObject TakeMembersOf<T>(JsonObject members)
    {
        var taken = new JsonObject();
        foreach (var property in s_options.GetTypeInfo(typeof(T)).Properties)
        {
            if (members.TryGetPropertyValue(property.Name, out var value) && members.Remove(property.Name))
            {
                taken[property.Name] = value;
            }
        }

        return taken;
    }

    /// <summary>A copy of a base with changes laid over it: objects merge, a null removes, and all else replaces.</summary>
    public static JsonObject Overlay(JsonObject basis, JsonObject changes)
    {
        var merged = basis.DeepClone().AsObject();
        foreach (var (name, change) in changes)
        {
            if (change is null && merged.Remove(name)) continue;
            merged[name] =
                (merged[name], change) is (JsonObject under, JsonObject over) ? Overlay(under, over) : change?.DeepClone();
        }

        return merged;
    }

    private static T Guarded<T>(string source, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"{source}: {fault.Path}: {fault.Message}", fault);
        }
        catch (FormatException fault)
        {
            throw new InvalidDataException($"{source}: {fault.Message}", fault);
        }
    }

    private static float ReadNumber(JsonElement json)
    {
        var number = json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out var read) ? read : float.NaN;
        Check(MathF.Abs(number) <= LargestNumber, "Give a number, and not an absurd one.");
        return number;
    }

    /// <summary>A list of numbers, or one number that stands for them all.</summary>
    private static float[] ReadNumbers(JsonElement json, int count)
    {
        if (json.ValueKind != JsonValueKind.Array) return [.. Enumerable.Repeat(ReadNumber(json), count)];

        Check(json.GetArrayLength() == count, $"Give {count} numbers.");
        return [.. json.EnumerateArray().Select(ReadNumber)];
    }

    private static Colour ReadColour(JsonElement json) =>
        Colour.TryParse(json.ToString(), out var colour) ? colour : throw new JsonException("Give a colour as \"#rrggbb\".");

    private sealed class Reader<T>(Func<JsonElement, T> read) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            read(JsonElement.ParseValue(ref reader));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Records are written by hand.");
    }
}
