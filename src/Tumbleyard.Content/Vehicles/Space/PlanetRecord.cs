using System.Text.Json.Serialization;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>A small world: a striped ball with a flat top, where its inhabitants live under a dome of sky.</summary>
internal sealed record PlanetRecord : IJsonOnDeserialized
{
    private Model? _scenery;

    // The colours of its stripes.
    public required Colour Dark { get; init; }
    public required Colour Light { get; init; }

    public required Colour Ground { get; init; }
    public required Colour Sky { get; init; }
    public bool Ringed { get; init; }

    /// <summary>Lines for <see cref="ShapeScript"/>: what stands on the top, whose middle is the origin.</summary>
    public required string[] Shapes { get; init; }

    public GameObjectType[] Inhabitants { get; init; } = [];

    [JsonIgnore]
    public Model Scenery => _scenery ??= ShapeScript.Read(Shapes);

    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordFormat.Check(Inhabitants.Length <= 20, "Give at most 20 inhabitants.");
        RecordFormat.Check(Scenery.TriangleCount > 0, "Put something on the planet.");
    }
}
