using System.Text.Json.Serialization;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// A spaceship, about its middle, with its nose toward +z. An engine or gun off the centre line is one of a pair.
/// </summary>
internal sealed record ShipRecord : IJsonOnDeserialized
{
    private Model? _model;
    private Hull? _hull;

    /// <summary>Lines for <see cref="ShapeScript"/>. Nozzles and barrels are added to them.</summary>
    public required string[] Shapes { get; init; }

    public Dictionary<string, string>? Palette { get; init; }

    /// <summary>The mouths of the nozzles.</summary>
    public required Vector3[] Engines { get; init; }

    /// <summary>The radius of a nozzle, in metres.</summary>
    public float EngineSize { get; init; } = 0.4f;

    /// <summary>The tips of the barrels.</summary>
    public required Vector3[] Guns { get; init; }

    /// <summary>Of its flames and bolts.</summary>
    public required Colour Glow { get; init; }

    /// <summary>Where the pilot's hips are.</summary>
    public Vector3 Seat { get; init; }

    /// <summary>In m/s, without nitro.</summary>
    public float TopSpeed { get; init; } = 36f;

    public bool Nitro { get; init; } = true;

    /// <summary>Given for a ship that the computer flies.</summary>
    public PilotRecord? Pilot { get; init; }

    [JsonIgnore]
    public Vector3[] Nozzles => InPairs(Engines);

    [JsonIgnore]
    public Vector3[] Muzzles => InPairs(Guns);

    [JsonIgnore]
    public Model Model => _model ??= Model.Of(Assemble);

    /// <summary>One shape round the whole ship, so that a blast or a crash meets it once.</summary>
    [JsonIgnore]
    public Hull Hull => _hull ??= new Hull([.. Model.Mesh.Outermost()]);

    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordFormat.Check(TopSpeed is >= 10f and <= 100f, "Give a top speed from 10 to 100.");
        RecordFormat.Check(EngineSize is >= 0.1f and <= 5f, "Give an engine size from 0.1 to 5.");
        RecordFormat.Check(Engines.Length is >= 1 and <= 4 && Guns.Length is >= 1 and <= 4, "Give 1 to 4 engines and guns.");
        RecordFormat.Check(Model.TriangleCount > 0, "Give the ship a shape.");
    }

    private static Vector3[] InPairs(Vector3[] points) =>
        [.. points.SelectMany(point => new[] { point, point with { X = -point.X } }).Distinct()];

    private void Assemble(Model model)
    {
        var dark = Modelling.Palette.Charcoal;
        model.Add(ShapeScript.Read(Shapes, Palette));
        foreach (var mouth in Nozzles)
        {
            model.Cylinder(dark, EngineSize, 0.7f, 0.8f * EngineSize).Sides(10)
                .Turned(90f, 0f, 0f).At(mouth + Vector3.Forward * 0.35f);
            model.Disc(Glow.Lighter(0.3f), 0.75f * EngineSize).Sides(10)
                .Turned(-90f, 0f, 0f).At(mouth + Vector3.Back * 0.02f).Glowing();
        }

        foreach (var tip in Muzzles)
        {
            model.Rod(dark, 0.08f, tip + Vector3.Back * 1.6f, tip).Sides(6);
            model.Rod(Glow, 0.11f, tip + Vector3.Back * 0.3f, tip + Vector3.Back * 0.1f).Sides(6).Glowing();
        }
    }
}

/// <summary>How the computer fights with a ship.</summary>
/// <param name="Health">A bolt from the player takes 100 from an enemy.</param>
/// <param name="Burst">Shots before it must recharge.</param>
/// <param name="Pause">Seconds that it recharges for.</param>
/// <param name="Enemy">Whether it hunts the player.</param>
internal sealed record PilotRecord(float Health, int Burst, float Pause, bool Enemy = true) : IJsonOnDeserialized
{
    void IJsonOnDeserialized.OnDeserialized() =>
        RecordFormat.Check(Health > 0f && Burst > 0 && Pause > 0f, "health, burst and pause must be above 0");
}
