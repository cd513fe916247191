using System.Text.Json.Nodes;

namespace Tumbleyard.Game.Tests.Saves;

/// <summary>Damages a sound JSON file in many ways, the same ones every time.</summary>
internal static class Mutations
{
    /// <summary>The start of a PNG file that claims 30,000 pixels a side.</summary>
    private const string HugePicture = "iVBORw0KGgoAAAANSUhEUgAAdTAAAHUwCAYAAAA=";

    private static readonly string[] s_values =
    [
        "null", "true", "[]", "{}", "[null]", "\"\"", "\"NaN\"", "\"../../x\"", $"\"{HugePicture}\"",
        "0", "-1", "5", "20000", "99999", "1e-30", "1e38", "-1e39",
    ];

    /// <summary>The file cut short, and each value in it swapped for each of a list of bad ones.</summary>
    public static IEnumerable<string> Of(JsonNode sound)
    {
        var text = sound.ToJsonString();
        for (var length = 0; length < text.Length; length += 97) yield return text[..length];

        for (var index = 1; index < Walk(sound).Count(); index++)
        {
            foreach (var value in s_values)
            {
                var copy = sound.DeepClone();
                Walk(copy).ElementAt(index).ReplaceWith(JsonNode.Parse(value));
                yield return copy.ToJsonString();
            }
        }
    }

    private static IEnumerable<JsonNode> Walk(JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member => Walk(member.Value)).Prepend(node),
        JsonArray items => items.SelectMany(Walk).Prepend(node),
        _ => node is null ? [] : [node],
    };
}
