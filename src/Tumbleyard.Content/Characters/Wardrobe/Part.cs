namespace Tumbleyard.Content.Characters.Wardrobe;

/// <summary>One thing that a character can be made of or wear, modelled about the point where it is attached.</summary>
/// <param name="Shapes">Lines of shape script. They may use the wearer's colours: main, trim, skin and accent.</param>
/// <param name="Sockets">Where later parts go: x, y, z and, optionally, a scale for whatever is put there.</param>
/// <param name="With">A part that this one brings along, unless the wearer has another in that slot.</param>
/// <param name="On">The socket it goes on, when that is not named after its slot.</param>
/// <param name="Tilt">Degrees about x, as for a sword in a hanging hand.</param>
internal sealed record Part(
    string[] Shapes, Dictionary<string, float[]>? Sockets = null, string? With = null, string? On = null, float? Tilt = null)
{
    public string Name { get; init; } = "";
    public Slot Slot { get; init; }

    /// <summary>The colour of the first shape, which is the one that a wearer may change.</summary>
    public string LeadingColour => ColourOf(Shapes[0]);

    /// <summary>The colour that a line of shape script names, however much lighter or darker.</summary>
    public static string ColourOf(string shape) => shape.Split(' ')[1].TrimEnd('+', '-');
}
