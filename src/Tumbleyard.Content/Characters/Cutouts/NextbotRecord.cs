using System.Text.Json.Serialization;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Characters.Cutouts;

/// <summary>What a variant of a nextbot is wreathed in.</summary>
internal enum Element { None, Fire, Water }

/// <summary>A flat picture that gives chase.</summary>
/// <param name="Figures">Lines for a <see cref="Sketch"/>, which keep a few units clear of the picture's edges.</param>
/// <param name="Palette">Colour names of the record's own, for a variant to change.</param>
internal sealed record NextbotRecord(
    string[] Figures,
    FighterRecord Fighter,
    Dictionary<string, string>? Palette = null,
    Element Element = Element.None) : IJsonOnDeserialized
{
    private Sketch _sketch = null!;
    private Sprite? _sprite;

    [JsonIgnore]
    public Sprite Sprite => LazyInitializer.EnsureInitialized(ref _sprite, () => NextbotPainter.Paint(_sketch, Element));

    void IJsonOnDeserialized.OnDeserialized() => _sketch = Sketch.Read(Figures, Palette);
}
