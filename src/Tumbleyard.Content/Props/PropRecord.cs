using System.Text.Json.Serialization;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Props;

/// <summary>A thing to build with or throw about. It stands on its origin, with its front toward +z.</summary>
/// <param name="Mass">In kilograms.</param>
/// <param name="Shapes">Lines for <see cref="ShapeScript"/>, at least one of them solid.</param>
/// <param name="Anchored">Once it has come to rest, only a tool moves it: a wall, not a chair.</param>
/// <param name="Wooden">It burns.</param>
/// <param name="Bounce">From 0 to 1.</param>
internal sealed record PropRecord(float Mass, string[] Shapes, bool Anchored = false, bool Wooden = false, float Bounce = 0f)
    : IJsonOnDeserialized
{
    private Model? _model;

    [JsonIgnore]
    public Model Model => _model ??= ShapeScript.Read(Shapes);

    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordFormat.Check(Mass is >= 0.1f and <= 100_000f, "Give a mass from 0.1 to 100000.");
        RecordFormat.Check(Bounce is >= 0f and <= 1f, "Give a bounce from 0 to 1.");
        RecordFormat.Check(Model.SolidBounds.Any(), "Make at least one of the shapes solid.");
    }
}
