using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Hud;

/// <summary>A ship or turret, as its fire button sees it.</summary>
public interface IArmedRide : IRide
{
    void StartShooting();

    void StopShooting();
}

/// <summary>A ship, as the buttons of its pilot see it.</summary>
public interface IPilotedShip : IArmedRide
{
    /// <summary>The ship that the player is flying.</summary>
    static IPilotedShip? Current => ViewController.Instance?.Ride is IPilotedShip { SceneObject.Exists: true } ship ? ship : null;

    float Nitro { get; }

    void LaunchNitro();

    /// <summary>Called in every frame of a boost.</summary>
    void UseNitro();

    void StopNitro();

    /// <summary>Called in every frame of a roll.</summary>
    void RotateAroundAxis(bool right);

    void HealMe();
}
