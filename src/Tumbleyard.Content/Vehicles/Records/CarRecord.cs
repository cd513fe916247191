using System.Text.Json.Serialization;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Vehicles;

/// <summary>A vehicle with an engine and a seat.</summary>
internal sealed record CarRecord : VehicleRecord
{
    public required Motor Motor { get; init; }

    /// <summary>Where the driver's hips are.</summary>
    public required Vector3 Seat { get; init; }

    public RiderPose Pose { get; init; }

    /// <summary>Degrees of steering at a standstill.</summary>
    public float Lock { get; init; } = 34f;

    /// <summary>Scales how eagerly the tail swings out and is caught again.</summary>
    public float Agility { get; init; } = 1f;

    /// <summary>The ends of the pipes, which point backwards.</summary>
    public Vector3[] Exhausts { get; init; } = [];

    /// <summary>The hub of the steering wheel, if one is to be seen.</summary>
    public Vector3? SteeringWheel { get; init; }

    /// <summary>The tow hook, if there is one.</summary>
    public Vector3? Hook { get; init; }

    /// <summary>A fan that blows backwards.</summary>
    public Pivoted? Fan { get; init; }

    /// <summary>Makes it a motorbike.</summary>
    public BikeFrame? Bike { get; init; }

    public override void OnDeserialized()
    {
        base.OnDeserialized();
        RecordFormat.Check(Axles.Any(axle => axle.Driven), "Make at least one axle driven.");
        RecordFormat.Check(Lock is >= 1f and <= 60f && Agility is >= 0f and <= 5f, "Give a lock to 60 and an agility to 5.");
        RecordFormat.Check(Exhausts.Length <= 4, "Give 4 exhausts at most.");
        if (Fan is not null) CheckShapes([Fan.Shapes]);
        if (Bike is null) return;

        RecordFormat.Check(Axles is [{ Track: 0f }, { Track: 0f }], "Give a bike two axles without a track.");
        CheckShapes([Bike.Handlebar, Bike.Fork, Bike.SwingArm.Shapes]);
    }
}

/// <summary>An engine and its gears, by what they do rather than by torque and ratios.</summary>
/// <param name="At">Where it is hit, smokes and burns.</param>
/// <param name="Pull">The acceleration in first gear, in m/s².</param>
/// <param name="Gears">The speed at which each gear runs out, in km/h.</param>
/// <param name="Sound">The name of a loop.</param>
/// <param name="Boost">Seconds.</param>
/// <param name="Backfire">The chance of one at each gear change.</param>
internal sealed record Motor(
    Vector3 At, float Pull, float[] Gears, string Sound, bool Turbo = false, float Boost = 0f, float Backfire = 0f)
    : IJsonOnDeserialized
{
    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordFormat.Check(Pull is > 0f and <= 50f, "Give a pull of up to 50.");
        RecordFormat.Check(Gears.Length > 0 && Gears.All(speed => speed is >= 5f and <= 600f), "Give gears from 5 to 600.");
        RecordFormat.Check(Sfx.Named(Sound) is { IsLoop: true }, $"There is no loop named \"{Sound}\".");
    }
}

/// <summary>Shapes that turn about a point.</summary>
internal sealed record Pivoted(Vector3 At, string[] Shapes);

/// <summary>The parts of a motorbike that move.</summary>
/// <param name="Rake">Degrees by which the steering leans back.</param>
/// <param name="Fork">The lower half, which rides up and down with the wheel.</param>
internal sealed record BikeFrame(float Rake, string[] Handlebar, string[] Fork, Pivoted SwingArm);

/// <summary>How a driver's figure holds itself.</summary>
internal enum RiderPose { Seated, Astride, Standing }
