using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Tools;

namespace Tumbleyard.Lab.Soaking;

/// <summary>How things stand for the player. Every question can be asked at any moment, in any scene.</summary>
internal static class Situation
{
    public static bool IsInMenu => SceneLoader.Active.Name == SceneFlow.Menu;

    public static bool IsOnMap => Map.Instance is not null && Character.Instance is not null;

    public static bool IsOn(MapType map) => IsOnMap && Map.Instance!.Type == map;

    public static bool IsDead => MainUIManager.Instance?.deathScreen.SceneObject.ActiveInHierarchy ?? false;

    public static bool IsWalking => IsOnMap && !IsDead && ViewController.Instance is { IsOnFoot: true } && Puppet is null;

    public static IRide? Ride => ViewController.Instance?.Ride;

    /// <summary>The ally that the player has taken control of.</summary>
    public static CombatActorBase? Puppet =>
        ControllAllyButton.Instance?.CombatActorBase is { Exists: true, UnderControl: true } ally ? ally : null;

    public static InteractableGravyObject? Cargo =>
        Character.Instance?.EquippedWeapon is WeaponGravyGun { interactableGravyObject: { Exists: true } held } ? held : null;

    /// <summary>The name of the template that a thing was cloned from.</summary>
    public static string? KindOf(SceneObject? thing) => thing?.Name.Split('(')[0];
}
