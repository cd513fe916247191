using Pelarvo.Ruskwind;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;

namespace Tumbleyard.Actors;

/// <summary>All that fighters know about the player.</summary>
public static class HuntedPlayer
{
    /// <summary>The ship that the player is flying.</summary>
    public static StartShip_Vehicle? Ship => ViewController.Instance?.LastShip;

    /// <summary>While the booster runs, fighters neither advance nor strike.</summary>
    public static bool IsInvisible => ShipBoosters.Instance is { BoosterInvisibilityActive: true };

    /// <summary>The player's own body, also while it is hidden inside a vehicle.</summary>
    public static Transform? Body => Character.Instance?.Transform;

    /// <summary>What fighters chase: the ground under the player, the player's car, or a rig's stand-in body.</summary>
    public static Transform? TargetPoint =>
        ViewController.Instance?.currentTarget is { Exists: true } point ? point : HuntedStandIn.Current?.Transform;

    public static bool IsOnDeathScreen => Find.First<DeathObject>() is not null;

    /// <summary>Whether a target is the point on the ground under the player.</summary>
    public static bool IsGroundMarker(Transform? target) =>
        target is not null && target == Character.Instance?.CharacterTargetRay.CurrentTargetPoint;

    /// <summary>The stand-in whose body a target is, if it is one.</summary>
    public static HuntedStandIn? StandInAt(Transform target) => HuntedStandIn.Current is { } standIn && standIn.Transform == target ? standIn : null;

    /// <summary>The health that a blow at a target takes from: the player's own, or the driver's of a car.</summary>
    public static CharacterHealth? HealthBehind(Transform target) =>
        IsGroundMarker(target) ? CharacterHealth.instance : target.GetInParents<CharacterHealth>();
}
