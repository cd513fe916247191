using System.Text.Json.Serialization;
using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Characters.Fighters;

internal enum FighterKind
{
    /// <summary>Hits its target, and leaps at one that it cannot walk to.</summary>
    Chaser,

    /// <summary>Hits its target.</summary>
    Brawler,

    Shooter,
    Laser,

    /// <summary>Only roams.</summary>
    Animal,
}

internal enum FighterVoice { Grunt, Robot, Beast, Squeak, Bug, Giant, Spook }

internal enum PowerKind { Slam, Shout, Glare, Machinegun }

/// <summary>How a character fights, whatever its body.</summary>
internal sealed record FighterRecord : IJsonOnDeserialized
{
    public FighterKind Kind { get; init; } = FighterKind.Chaser;
    public TypeOfActor Side { get; init; } = TypeOfActor.Enemies;
    public float Health { get; init; } = 100f;

    /// <summary>For each blow or bullet; for a laser, each second.</summary>
    public float Damage { get; init; } = 10f;

    /// <summary>Seconds between attacks.</summary>
    public float Interval { get; init; } = 1f;

    /// <summary>Metres a second.</summary>
    public float Speed { get; init; } = 4.5f;

    /// <summary>Metres beyond its own body; for a shooter or a laser, the range.</summary>
    public float Reach { get; init; } = 1.2f;

    public bool Flies { get; init; }
    public bool Deflates { get; init; }
    public bool Transformable { get; init; }
    public bool Controllable { get; init; } = true;
    public bool Burnable { get; init; } = true;
    public FighterVoice Voice { get; init; }

    /// <summary>Of its bullets, lasers and powers.</summary>
    public Colour Colour { get; init; } = Palette.Orange;

    public ShooterRecord Shooter { get; init; } = new();
    public PowerRecord? Power { get; init; }

    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordFormat.Check(Health > 0f && Interval > 0f && Speed > 0f, "health, interval and speed must be above 0");
        RecordFormat.Check(Damage >= 0f && Reach is >= 0f and <= 200f, "damage must not be negative, and reach is 0 to 200");
    }
}

/// <summary>How a shooter fires.</summary>
internal sealed record ShooterRecord : IJsonOnDeserialized
{
    public bool Spray { get; init; }
    public int Muzzles { get; init; } = 1;
    public float BulletSpeed { get; init; } = 22f;

    void IJsonOnDeserialized.OnDeserialized() =>
        RecordFormat.Check(Muzzles is >= 1 and <= 8 && BulletSpeed > 0f, "muzzles is 1 to 8, and bulletSpeed above 0");
}

/// <summary>A special attack.</summary>
internal sealed record PowerRecord
{
    public PowerKind Kind { get; init; }

    /// <summary>What one use deals in all, if all of it lands.</summary>
    public float Damage { get; init; } = 40f;

    /// <summary>Metres beyond the fighter's own body.</summary>
    public float Radius { get; init; } = 6f;

    /// <summary>Degrees to either side.</summary>
    public float Angle { get; init; } = 60f;

    /// <summary>Seconds of reloading.</summary>
    public float Pause { get; init; } = 5f;
}
