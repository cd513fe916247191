/*
 * Brings the game from any state into one chosen player view. EnterView first loads a map, then
 * places or selects what the view needs in front of the player, and lastly plays on briefly so
 * that the view can settle. Controls pressed through HoldControl are not released here, so
 * carrying and missile views return with theirs still down.
 */
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;

namespace Tumbleyard.Lab.Driving;

/// <summary>The situations that have a HUD of their own.</summary>
public enum PlayerView { OnFoot, Armed, Carrying, Ally, Car, Tank, Ship, OpenSpace, Turret, Missile, Dead }

// Ways into every view, which work with and without a captured mouse.
public partial class GameDriver
{
    public void EnterView(PlayerView view)
    {
        // The map is entered first because the player's position, read next, belongs to it.
        if (view == PlayerView.OpenSpace) EnterMap(MapType.Brinvast);
        else EnterProvingGround();

        // Ahead means the world's forward axis, whichever way the player faces.
        var ahead = PlayerPosition + Vector3.Forward * 6f;
        // OnFoot and OpenSpace have no case, as entering the map is enough for them.
        switch (view)
        {
            case PlayerView.Armed:
                Draw(WeaponSlots.MainGun);
                break;
            case PlayerView.Carrying:
                // Carrying starts once the weapon asked for is in hand, so a change under way
                // cannot interfere.
                AwaitWeapon();
                AimAt(Place(GameObjectType.Cube_P, ahead));
                HoldControl(KeyBindings.Carry);
                break;
            case PlayerView.Ally:
                TakeControlOf(GameObjectType.CameraMan);
                break;
            case PlayerView.Car or PlayerView.Tank:
                GetIn(Place(view == PlayerView.Car ? GameObjectType.CarStock : GameObjectType.T72, ahead));
                break;
            case PlayerView.Ship:
                The<ViewController>().ActivateShip(Place(GameObjectType.SpaceShip_0, ahead).GetInChildren<StartShip_Vehicle>()!);
                break;
            case PlayerView.Turret:
                The<ViewController>().ActivateTurret(Place(GameObjectType.Turret_0, ahead).GetInChildren<Turret_Vehicle>()!);
                break;
            case PlayerView.Missile:
                Draw(WeaponSlots.Stinger);
                AimAt(ahead + Vector3.Up * 4f);
                HoldControl(KeyBindings.Fire);
                break;
            case PlayerView.Dead:
                // The largest float outweighs any ordinary health in one blow.
                The<CharacterHealth>().TakeDamage(float.MaxValue);
                break;
        }

        Play(0.6f);

        void Draw(int slot)
        {
            The<MainUIManager>().SelectWeapon(slot);
            AwaitWeapon();
            Play(0.5f);
        }
    }

    /// <summary>Holds a control down by its key or, on a phone, with the finger.</summary>
    private void HoldControl(KeyBinding binding)
    {
        // On touch the pointer must rest on the control's hotkey before the press, because the
        // left mouse button then acts as the finger there.
        if (Application.IsTouch) PointAt(Find.All<Hotkey>().First(hotkey => hotkey.Key == binding.Key));

        Hold(Application.IsTouch ? Key.LeftMouse : binding.Key);
    }
}
