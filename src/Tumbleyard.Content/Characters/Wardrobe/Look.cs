using System.Text.Json;
using System.Text.Json.Serialization;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Characters.Bodies;

namespace Tumbleyard.Content.Characters.Wardrobe;

/// <summary>What a character looks like.</summary>
/// <param name="Colours">Four colours: main, trim, skin and accent.</param>
/// <param name="Wears">Parts, one of them a body, as in "tunic frog keen crown:silver*1.2 mitts boots sword".</param>
/// <param name="Size">1 is about as tall as the player.</param>
internal sealed record Look(string Colours, string Wears, float Size = 1f) : IJsonOnDeserialized
{
    private const int MostParts = 24;
    private const float LeastSize = 0.25f;
    private const float MostSize = 8f;

    private static readonly string[] s_colourNames = ["main", "trim", "skin", "accent"];

    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordFormat.Check(Size is >= LeastSize and <= MostSize, $"Give a size from {LeastSize} to {MostSize}.");
        try
        {
            Skeleton.Of(this);
        }
        catch (FormatException fault)
        {
            throw new JsonException(fault.Message, fault);
        }
    }

    /// <summary>Everything worn, with what it brings along, in the order it is put on.</summary>
    /// <exception cref="FormatException">The look cannot be worn.</exception>
    public List<Garment> ListGarments()
    {
        var (palette, names) = (PaletteOf(Colours), WordsOf(Wears));
        if (names.Length > MostParts) throw new FormatException($"give at most {MostParts} parts");

        var chosen = Array.ConvertAll(names, name => Garment.Parse(name, palette));
        if (chosen.Count(garment => garment.Part.Slot == Slot.Body) != 1) throw new FormatException("give exactly one body");

        var all = chosen.SelectMany(garment => Completed(garment, chosen)).OrderBy(garment => garment.Part.Slot).ToList();
        var doubled = all.CountBy(garment => garment.Part.Slot).Where(slot => slot.Key.Moves && slot.Value > 1).ToList();
        return doubled is [var first, ..] ? throw new FormatException($"give only one {first.Key} part") : all;
    }

    /// <summary>The four colours by the names that parts know them by.</summary>
    /// <exception cref="FormatException">There are not four.</exception>
    public static Dictionary<string, string> PaletteOf(string colours) =>
        WordsOf(colours) is var words && words.Length == s_colourNames.Length
            ? s_colourNames.Zip(words).ToDictionary()
            : throw new FormatException("give four colours: main, trim, skin and accent");

    private static string[] WordsOf(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    // A hand takes its size from the arm it brings, so it is the arm that gets the scale.
    private static Garment[] Completed(Garment garment, Garment[] chosen)
    {
        if (garment.Part.With is not { } name) return [garment];

        var brought = PartCatalogue.Named(name);
        return chosen.Any(other => other.Part.Slot == brought.Slot)
            ? [garment]
            : [garment with { Part = brought }, garment with { Scale = 1f }];
    }
}
