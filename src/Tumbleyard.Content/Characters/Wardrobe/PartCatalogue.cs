using System.Collections.Frozen;
using Tumbleyard.Content.Catalogue;

namespace Tumbleyard.Content.Characters.Wardrobe;

/// <summary>Every part, read from the Parts folder: a file for each slot.</summary>
internal static class PartCatalogue
{
    private const string ResourcePrefix = "Wardrobe/";

    /// <summary>From between the eyes of a face of the usual size to its mouth.</summary>
    private const float MouthDrop = 0.14f;      // m

    private static readonly Lazy<FrozenDictionary<string, Part>> s_parts = new(() => typeof(Part).Assembly
        .GetManifestResourceNames()
        .Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal))
        .SelectMany(ReadShelf)
        .ToDictionary(part => part.Name)
        .ToFrozenDictionary());

    public static IEnumerable<Part> All => s_parts.Value.Values;

    /// <exception cref="FormatException">There is no such part.</exception>
    public static Part Named(string name) =>
        s_parts.Value.GetValueOrDefault(name) ?? throw new FormatException($"there is no part named \"{name}\"");

    private static IEnumerable<Part> ReadShelf(string resource)
    {
        var shelf = RecordFormat.ReadEmbedded<Shelf>(resource);
        return shelf.Parts.Select(entry => entry.Value with
        {
            Name = entry.Key,
            Slot = shelf.Slot,
            On = entry.Value.On ?? shelf.On ?? shelf.Slot.ToString().ToLowerInvariant(),
            Tilt = entry.Value.Tilt ?? shelf.Tilt,
            Sockets = Overlay(shelf.Sockets, entry.Value.Sockets),
        });
    }

    /// <summary>Later sockets replace earlier ones. A "face" stands for eyes with a mouth below them.</summary>
    private static Dictionary<string, float[]> Overlay(params Dictionary<string, float[]>?[] layers)
    {
        var sockets = new Dictionary<string, float[]>();
        foreach (var (name, place) in layers.SelectMany(layer => layer ?? []))
        {
            var scale = place.Length > 3 ? place[3] : 1f;
            sockets[name == "face" ? "eyes" : name] = [.. place[..3], scale];
            if (name == "face") sockets["mouth"] = [place[0], place[1] - MouthDrop * scale, place[2], scale];
        }

        return sockets;
    }

    /// <summary>One file: its parts, and what holds for those that do not say otherwise.</summary>
    private sealed record Shelf(
        Slot Slot, Dictionary<string, Part> Parts, Dictionary<string, float[]>? Sockets =
            null, string? On = null, float Tilt = 0f);
}
