using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Characters.Custom;

/// <summary>The choices that the mod editor offers. A choice's place in its list is its id.</summary>
internal sealed record CustomParts(
    PaintChoice[] Paints,
    PartChoice[] Toilets,
    PartChoice[] ToiletHeads,
    PartChoice[] Platforms,
    PartChoice[] Arms,
    PartChoice[] Bodies,
    PartChoice[] AgentHeads,
    PartChoice[] Weapons,
    PartChoice[] Accessories,
    PartChoice[] Systems)
{
    private const string Resource = "CustomParts.json";

    private static readonly Lazy<CustomParts> s_all = new(() => RecordFormat.ReadEmbedded<CustomParts>(Resource));

    public static CustomParts All => s_all.Value;
}

/// <summary>Some parts of the wardrobe that are offered as one.</summary>
/// <param name="Colours">Main, trim, skin and accent.</param>
/// <param name="Gated">Whether it takes an advertisement.</param>
internal sealed record PartChoice(string Name, string Wears, string Colours = "steel charcoal white red", bool Gated = false);

/// <summary>A colour for a toilet.</summary>
/// <param name="Colour">Its name in the palette.</param>
internal sealed record PaintChoice(string Name, string Colour)
{
    public Colour Paint => Palette.Parse(Colour);
}
