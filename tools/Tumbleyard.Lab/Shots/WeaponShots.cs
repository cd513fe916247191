/*
 * Pictures the guns in the player's hands: every slot in s_guns held, aimed, fired and reloaded,
 * then a running sequence of gunplay, then a weapon pickup seen up close. Guns and Gunplay call
 * the player's own input handlers with phases, so an action that is begun has to be cancelled by a
 * later call. The short waits are tuned to catch animations midway.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Lab.Shots;

internal static class WeaponShots
{
    /// <summary>
    /// The slot's number begins the names of its four pictures, so the order here sets only the
    /// order of taking.
    /// </summary>
    private static readonly int[] s_guns =
    [
        WeaponSlots.Pistol, WeaponSlots.MainGun, WeaponSlots.Shotgun,
        WeaponSlots.MachineGun, WeaponSlots.Marksman, WeaponSlots.SingleShot,
    ];

    [Shot("guns")]
    private static void Guns(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        var player = GameDriver.Player;
        foreach (var slot in s_guns)
        {
            studio.Equip(slot);
            studio.Capture($"{slot}-a-held");

            player.OnTryAiming(ActionPhase.Started);
            studio.Play(0.6f);
            studio.Capture($"{slot}-b-aimed");
            // Ends the aim and allows 0.6 s to lower the gun, so that the firing picture is taken
            // from the hip.
            player.OnTryAiming(ActionPhase.Canceled);
            studio.Play(0.6f);

            player.OnTryFire(FireButtonPressedState.Begin);
            player.OnTryFire(FireButtonPressedState.Press);
            studio.Frame();
            studio.Capture($"{slot}-c-firing");
            player.OnTryFire(FireButtonPressedState.Cancel);

            // Firing may already have started a reload, for example by emptying the magazine.
            // Waiting then would miss it.
            if (!player.IsReloading()) studio.Play(0.8f);
            player.OnTryPlayReload(ActionPhase.Performed);
            // A weapon with a spent magazine is pictured just after that appears, 0.04 s into its
            // fall. Any other weapon gets a fixed 0.3 s.
            if ((player.EquippedWeapon as Weapon)?.spentMagazine is { } spent)
            {
                studio.PlayUntil(() => spent.Active);
                studio.Play(0.04f);
            }
            else
            {
                studio.Play(0.3f);
            }

            studio.Capture($"{slot}-d-reloading");
        }
    }

    [Shot("gunplay")]
    private static void Gunplay(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        var (player, start) = (GameDriver.Player, studio.PlayerPosition);
        foreach (var x in (float[])[-1.2f, 0f, 1.2f]) studio.Place(GameObjectType.Cube_P, start + new Vector3(x, 0f, 14f));
        studio.Equip(WeaponSlots.MachineGun);
        studio.AimAt(start + new Vector3(0f, 0.6f, 14f));

        // The burst goes on until Cancel. The two captures play one frame each, so they show
        // neighbouring frames of it.
        player.OnTryFire(FireButtonPressedState.Begin);
        studio.Play(0.6f);
        studio.Capture("a-burst");
        studio.Capture("b-burst");
        player.OnTryFire(FireButtonPressedState.Cancel);

        studio.Equip(WeaponSlots.SingleShot);
        player.OnTryFire(FireButtonPressedState.Press);
        // Catches the bomb in flight; 0.4 s later the next picture has it bursting.
        studio.Play(0.12f);
        studio.Capture("c-bomb");
        studio.Play(0.4f);
        studio.Capture("d-blast");

        studio.Equip(WeaponSlots.MainGun);
        player.OnTryMelee(ActionPhase.Performed);
        studio.Play(0.22f);
        studio.Capture("e-knife");

        // Lets the knife stroke finish before the grenade is thrown.
        studio.Play(0.6f);
        player.OnTryThrowGrenade(ActionPhase.Performed);
        studio.Play(0.33f);
        studio.Capture("f-throw");

        studio.Hold(Key.W);
        studio.Hold(Key.LeftShift);
        studio.Play(1f);
        studio.Capture("g-running");

        studio.Release(Key.LeftShift);
        // Placed 4 m ahead of where the run has ended, not of the start. W is still down, so the
        // player walks up against it during the next two seconds.
        studio.Place(GameObjectType.BaseWindow, studio.PlayerPosition.Flat + Vector3.Forward * 4f, heading: 180f);
        studio.Play(2f);
        studio.Capture("h-at-a-wall");
    }

    [Shot("pickups")]
    private static void Pickups(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        studio.Equip(WeaponSlots.MainGun);
        studio.Capture("start");

        var pickup = GameDriver.The<WeaponHolder>();
        // About 4.3 m from the pickup, to one side and in front of it, close enough to show how it
        // looks to a player nearby.
        studio.StandAt(pickup.Transform.Position + new Vector3(2.5f, 0.1f, -3.5f));
        studio.AimAt(pickup);
        studio.Capture("near");
    }
}
