using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Torrak;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Vehicles;

/// <summary>
/// Something on wheels. It stands on its origin with its nose toward +z, and every shape and point is given in that space.
/// </summary>
internal record VehicleRecord : IJsonOnDeserialized
{
    private const int MostAxles = 4;
    private const int MostParts = 16;

    private readonly ConditionalWeakTable<string[], Model> _models = [];
    private readonly ConditionalWeakTable<string[], Model> _mirrorImages = [];

    /// <summary>In kilograms.</summary>
    public required float Mass { get; init; }

    public required Vector3 CentreOfMass { get; init; }

    /// <summary>Lines for <see cref="ShapeScript"/>, at least one of them solid.</summary>
    public required string[] Body { get; init; }

    /// <summary>Front first.</summary>
    public required Axle[] Axles { get; init; }

    public Dictionary<string, string> Palette { get; init; } = [];
    public Springs Springs { get; init; } = new();

    /// <summary>How many times its load a tyre can pull before it slides.</summary>
    public float Grip { get; init; } = 1.35f;

    /// <summary>The shapes of each pane.</summary>
    public string[][] Windows { get; init; } = [];

    public Lamp[] Lamps { get; init; } = [];
    public BodyPanel[] Panels { get; init; } = [];

    /// <summary>The model of some of this record's shapes, built once.</summary>
    public Model ModelOf(string[] shapes, bool mirrored = false) => mirrored
        ? _mirrorImages.GetValue(shapes, _ => Model.Of(image => image.Add(ModelOf(shapes)).Scaled(-1f, 1f, 1f)))
        : _models.GetValue(shapes, _ => ShapeScript.Read(shapes, Palette));

    public virtual void OnDeserialized()
    {
        RecordFormat.Check(Mass is >= 50f and <= 50_000f, "Give a mass from 50 to 50000.");
        RecordFormat.Check(Grip is >= 0.1f and <= 3f, "Give a grip from 0.1 to 3.");
        RecordFormat.Check(Axles.Length is > 0 and <= MostAxles, $"Give 1 to {MostAxles} axles.");
        RecordFormat.Check(Windows.Length + Lamps.Length + Panels.Length <= MostParts, $"Give {MostParts} parts at most.");
        RecordFormat.Check(ModelOf(Body).SolidBounds.Any(), "Make at least one of the body's shapes solid.");
        CheckShapes([.. Windows, .. Lamps.Select(lamp => lamp?.Shapes), .. Panels.Select(panel => panel?.Shapes)]);

        foreach (var axle in Axles)
        {
            RecordFormat.Check(axle is { Radius: >= 0.05f and <= 3f, Width: >= 0f and <= 3f }, "Give a wheel a sane size.");
            RecordFormat.Check(axle!.Grip is >= 0.1f and <= 3f, "Give an axle a grip from 0.1 to 3.");
            Modelling.Palette.Parse(axle.Rim);
            if (axle.Calliper is not null) Modelling.Palette.Parse(axle.Calliper);
        }
    }

    protected void CheckShapes(IEnumerable<string[]?> parts) => RecordFormat.Check(
        parts.All(shapes => shapes is not null && ModelOf(shapes).TriangleCount > 0), "Give every part a shape.");
}

/// <summary>A pair of wheels, or with no track a single one. A wheel with no width is not seen.</summary>
/// <param name="Track">Metres between the middles of the two wheels.</param>
/// <param name="Steer">The share of the steering angle that it turns by.</param>
/// <param name="Grip">Scales the vehicle's grip for these tyres.</param>
/// <param name="Rim">A colour of the game's palette.</param>
/// <param name="Calliper">The colour of the brakes, if they are to be seen.</param>
internal sealed record Axle(
    float Z,
    float Track,
    float Radius,
    float Width,
    float Steer = 0f,
    bool Driven = false,
    float Grip = 1f,
    string Rim = "silver",
    bool Knobbly = false,
    string? Calliper = null)
{
    [JsonIgnore]
    public Vector3[] Hubs => Track == 0f ? [new(0f, Radius, Z)] : [new(-Track / 2f, Radius, Z), new(Track / 2f, Radius, Z)];
}

/// <summary>The settings of a vehicle's <see cref="WheelCollider"/>s.</summary>
/// <param name="Travel">In metres.</param>
/// <param name="Frequency">In hertz.</param>
/// <param name="Lift">Metres above the ground at which the wheels push.</param>
internal sealed record Springs(float Travel = 0.22f, float Frequency = 1.6f, float Damping = 0.55f, float Lift = 0f)
    : IJsonOnDeserialized
{
    void IJsonOnDeserialized.OnDeserialized() => RecordFormat.Check(
        Travel is >= 0.02f and <= 2f && Frequency is >= 0.5f and <= 4f && Damping is >= 0f and <= 1f && Lift is >= 0f and <= 3f,
        "Give a travel of 0.02 to 2, a frequency of 0.5 to 4, a damping of 0 to 1 and a lift of 0 to 3.");
}

/// <summary>A lamp, drawn in the colours that it has when it is lit.</summary>
/// <param name="Paired">It is the right one of two.</param>
internal sealed record Lamp(CarLightType Kind, string[] Shapes, bool Paired = false);

/// <summary>A part that can come loose.</summary>
/// <param name="Hinge">A point on the line that it then swings about.</param>
/// <param name="Swing">Degrees that it can swing about <paramref name="Axis"/>; with none, it falls straight off.</param>
/// <param name="Strength">At 4, a square crash at about 25 km/h loosens it.</param>
/// <param name="Paired">It is the right one of two.</param>
internal sealed record BodyPanel(
    string[] Shapes, Vector3 Hinge = default, Vector3 Axis = default, float Swing = 0f, float Strength = 4f, bool Paired = false)
    : IJsonOnDeserialized
{
    void IJsonOnDeserialized.OnDeserialized() =>
        RecordFormat.Check(Swing == 0f || Axis.Length() > 0.1f, "Give the axis a direction.");
}
