using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>What a <see cref="ShootButton"/> fires.</summary>
public enum WeaponType { Default, Ship, Turret }

/// <summary>The fire button: of the player's weapon, of the ship or of the turret. A shot starts the fight.</summary>
public class ShootButton : HeldControl
{
    /// <summary>The phases of the button that fires the player's own weapon.</summary>
    public static readonly Signal<FireButtonPressedState> OnAction = Signal<FireButtonPressedState>.PerRun();

    private static readonly PerRun<ShootButton?> s_instance = new();

    public WeaponType weaponType;

    /// <summary>The button that fires the player's own weapon.</summary>
    public static ShootButton? instance => s_instance.Value is { Exists: true } own ? own : null;

    private static IArmedRide? Ride => ViewController.Instance?.Ride as IArmedRide;

    public override void OnPointerDown(Pointer pointer)
    {
        if (weaponType == WeaponType.Default) Character.Instance?.CheckActors();
        if (weaponType == WeaponType.Default && PlayerHands.Carried is not null) return;

        Hold(pointer);
        TryActivaateEnemies();

        if (weaponType != WeaponType.Default) Ride?.StartShooting();
        else if (PlayerHands.Slot == WeaponSlots.OrbitalStrike) ThrowMarker();
        else OnAction.Raise(FireButtonPressedState.Begin);
    }

    /// <summary>Wakes every fighter, unless what the player holds is a tool.</summary>
    public void TryActivaateEnemies()
    {
        if (weaponType != WeaponType.Default || PlayerHands.InHand?.WakesFighters != false) ActorsController.Required?.ActivateAll();
    }

    protected override void OnCreate()
    {
        if (SceneObject.Tag == Tags.ShootButton) s_instance.Value = this;
    }

    protected override void OnFrame()
    {
        FollowFinger();
        if (IsPressed && weaponType == WeaponType.Default) OnAction.Raise(FireButtonPressedState.Press);
    }

    protected override void OnReleased()
    {
        if (weaponType == WeaponType.Default) OnAction.Raise(FireButtonPressedState.Cancel);
        else Ride?.StopShooting();
    }

    private void ThrowMarker()
    {
        var player = Character.Instance;

        if (player?.CanPlayAnimationGrenadeThrow() == true && !GrenadeOrbitalStrike.IsOut) player.PlayGrenadeThrow();
        else CancellPress();
    }
}
