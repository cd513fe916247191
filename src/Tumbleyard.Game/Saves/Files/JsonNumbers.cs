using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumbleyard.Saves;

/// <summary>
/// An id or an enumeration. Any number can be read, so that an absurd one spoils only its own record and not the file.
/// </summary>
/// <typeparam name="T">An <see cref="int"/>, or an enumeration of that size.</typeparam>
internal sealed class WholeNumberConverter<T> : JsonConverter<T> where T : struct
{
    /// <summary>It is no member of any enumeration, and no id.</summary>
    private const int Unknown = int.MinValue;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var number = reader.GetDouble();
        return Unsafe.BitCast<int, T>(number == (int)number ? (int)number : Unknown);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Unsafe.BitCast<T, int>(value));
}

/// <summary>A fraction. It keeps its point even when it is whole, since some readers take a number's type from that.</summary>
internal sealed class FractionConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String && float.TryParse(reader.GetString(), CultureInfo.InvariantCulture, out var word)
            ? word
            : reader.GetSingle();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);

        // JSON has no such numbers, and one broken number must not keep all the rest from being written.
        if (!float.IsFinite(value)) writer.WriteStringValue(text);
        else writer.WriteRawValue(text.ContainsAny('.', 'E') ? text : $"{text}.0", skipInputValidation: true);
    }
}
