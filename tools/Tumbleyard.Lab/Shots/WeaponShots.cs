using Pelarvo.Ruskwind;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Player;

namespace Tumbleyard.Lab.Shots;

internal static class WeaponShots
{
    private static readonly int[] s_guns =
    [
        WeaponSlots.Pistol, WeaponSlots.MainGun, WeaponSlots.Shotgun, WeaponSlots.MachineGun, WeaponSlots.Marksman, WeaponSlots.SingleShot,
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
            player.OnTryAiming(ActionPhase.Canceled);
            studio.Play(0.6f);

            player.OnTryFire(FireButtonPressedState.Begin);
            player.OnTryFire(FireButtonPressedState.Press);
            studio.Frame();
            studio.Capture($"{slot}-c-firing");
            player.OnTryFire(FireButtonPressedState.Cancel);

            if (!player.IsReloading()) studio.Play(0.8f);
            player.OnTryPlayReload(ActionPhase.Performed);
            studio.Play(0.3f);
            studio.Capture($"{slot}-d-reloading");
        }
    }

    [Shot("pickups")]
    private static void Pickups(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        studio.Equip(WeaponSlots.MainGun);
        studio.Capture("start");

        var pickup = GameDriver.The<WeaponHolder>();
        studio.StandAt(pickup.Transform.Position + new Vector3(2.5f, 0.1f, -3.5f));
        studio.AimAt(pickup);
        studio.Capture("near");
    }
}
