using System.Text.Json.Serialization;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Vehicles;

/// <summary>A tank. A belt runs round the wheels of each side; an axle's radius and width are measured over the belt.</summary>
internal sealed record TankRecord : VehicleRecord
{
    /// <summary>In km/h.</summary>
    public required float TopSpeed { get; init; }

    /// <summary>Its acceleration on level ground, in m/s².</summary>
    public required float Pull { get; init; }

    /// <summary>Degrees a second that the hull turns by.</summary>
    public required float TurnRate { get; init; }

    /// <summary>The name of a loop, as it sounds when the engine idles.</summary>
    public required string Sound { get; init; }

    public required TurretRecord Turret { get; init; }
    public required GunRecord Gun { get; init; }

    public override void OnDeserialized()
    {
        base.OnDeserialized();
        CheckShapes([Turret.Shapes, Gun.Shapes]);
        RecordFormat.Check(Sfx.Named(Sound) is not null, "Name a sound that the game has.");
        RecordFormat.Check(
            TopSpeed is >= 1f and <= 150f && Pull is > 0f and <= 20f && TurnRate is > 0f and <= 180f,
            "Give a top speed of 1 to 150, a pull of up to 20 and a turn rate of up to 180.");
        RecordFormat.Check(
            Axles.Length >= 2 && Axles[0].Z > Axles[^1].Z
                && Axles.All(axle => axle is { Track: > 0f, Width: > 0f, Radius: >= 0.2f }),
            "Give two or more pairs of wheels, front first, with a radius of 0.2 or more.");
    }
}

/// <summary>A turret, whose shapes are given about the point that it turns on.</summary>
/// <param name="TurnRate">In degrees a second.</param>
internal sealed record TurretRecord(Vector3 At, float TurnRate, string[] Shapes) : IJsonOnDeserialized
{
    void IJsonOnDeserialized.OnDeserialized() => RecordFormat.Check(TurnRate > 0f, "Give a turn rate above 0.");
}

/// <summary>A gun, whose shapes are given about the point that it pitches on.</summary>
/// <param name="At">In the turret's space.</param>
/// <param name="Length">Metres to the muzzle.</param>
/// <param name="Reload">Seconds between shots.</param>
/// <param name="Speed">Of the shell, in m/s.</param>
/// <param name="Blast">The radius that a shell hurts within, in metres. The flash and the recoil grow with it.</param>
internal sealed record GunRecord(
    Vector3 At,
    float Length,
    float Reload,
    float Speed,
    float Damage,
    float Blast,
    string Sound,
    string[] Shapes) : IJsonOnDeserialized
{
    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordFormat.Check(Sfx.Named(Sound) is not null, "Name a sound that the game has.");
        RecordFormat.Check(
            Reload >= 0.05f && Speed is >= 10f and <= 300f && Damage >= 0f && Blast is >= 1f and <= 15f,
            "Give a reload of 0.05 or more, a speed of 10 to 300, a damage of 0 or more and a blast of 1 to 15.");
    }
}
