namespace Tumbleyard.Common;

/// <summary>The one table of layers.</summary>
public static partial class Layers
{
    /// <summary>Ground and scenery. It blocks a fighter's sight, and takes fire and puddles.</summary>
    public const int Default = 0;

    /// <summary>Volumes and invisible walls that shots and aim rays pass through.</summary>
    public const int IgnoreRaycast = Probe.HiddenLayer;

    /// <summary>Casings and splinters: they bounce off the world and bother nothing.</summary>
    public const int Debris = 3;

    /// <summary>The hands and the held weapon, drawn over the world by their own camera.</summary>
    public const int FirstPerson = 6;

    /// <summary>Things posed for a picture, which no other camera sees.</summary>
    public const int Preview = 7;

    /// <summary>Cars, tanks and ships; what computer drivers steer round.</summary>
    public const int Vehicle = 8;

    /// <summary>The player's body.</summary>
    public const int Character = 10;

    /// <summary>The part of the player that vehicle doors and switches notice.</summary>
    public const int PlayerTrigger = 11;

    public const int Projectile = 12;
    public const int FireField = 13;
    public const int Puddle = 14;

    /// <summary>Hurts a ship that so much as touches it.</summary>
    public const int Asteroid = 15;

    public const int Nextbot = 16;
    public const int Animal = 17;
    public const int Monster = 18;

    /// <summary>Wrecks, balloons and the like: nothing settles on them or welds to them.</summary>
    public const int Garbage = 19;

    /// <summary>Props and building pieces.</summary>
    public const int GravyGunObject = 20;

    /// <summary>The bones of characters.</summary>
    public const int Ragdoll = 21;

    public const int Enemy = 22;
    public const int Infected = 23;
    public const int Parasite = 24;

    /// <summary>Walls and roofs that a spawned ship must keep clear of.</summary>
    public const int Walls = 25;

    /// <summary>The reach of a trailer's drawbar.</summary>
    public const int TrailerHitch = 26;

    /// <summary>The player's side, and so what a jumping enemy punches.</summary>
    public const int Allies = 28;
}
