using System.Globalization;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Characters.Wardrobe;

/// <summary>A part as one character wears it.</summary>
internal sealed record Garment(Part Part, IReadOnlyDictionary<string, string> Colours, float Scale = 1f)
{
    private const float LeastScale = 0.25f;
    private const float MostScale = 3f;

    /// <summary>Reads "name", "name:colour", "name*scale" or "name:colour*scale".</summary>
    /// <exception cref="FormatException">The part is unknown, or the scale is absurd.</exception>
    public static Garment Parse(string text, IReadOnlyDictionary<string, string> colours)
    {
        var sized = text.Split('*', 2);
        var dyed = sized[0].Split(':', 2);
        var part = PartCatalogue.Named(dyed[0]);

        var scale = sized is [_, var factor] ? float.Parse(factor, CultureInfo.InvariantCulture) : 1f;
        if (scale is not (>= LeastScale and <= MostScale)) throw new FormatException($"\"{text}\" is too small or too large");

        if (dyed is [_, var dye]) colours = new Dictionary<string, string>(colours) { [part.LeadingColour] = dye };
        return new Garment(part, colours, scale);
    }

    /// <summary>The part's shapes in these colours, at their own size.</summary>
    public Model Cut() => ShapeScript.Read(Part.Shapes, Colours);
}
