using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Space;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// The arena's fights: the player's ships on the wardens' side, target drones of the raiders' to lock onto and shoot
/// down, and the HUD that boxes them, shows the loadout and holds a hologram of the target.
/// </summary>
internal static class ArenaHud
{
    /// <param name="touch">Fires the missiles from their own button on a phone.</param>
    public static void Build(Scene scene, Widget hud, Camera camera, MobileSpacefighterControls touch, params Vehicle[] ships)
    {
        foreach (var ship in ships)
        {
            ship.Require<Trackable>().team = Teams.Wardens;
            ship.Require<TargetSelector>().hostileOnly = true;
        }

        ArenaDrones.Build(scene);
        TargetingHud.Build(hud, camera);
        var targeting = scene.Add("Targeting").Add(new ArenaTargeting { Ships = [.. ships] });
        if (!Application.IsTouch) return;

        // Keyed as the mouse's second trigger is, so that the controls menu names it for that binding.
        var missile = hud.AddDisc("Missile", Icon.Star, 64f).ByRightThumb(190f, 30f).Add(new PressAndHold()).Keyed(Key.RightMouse);
        missile.OnChanged.Add(held =>
        {
            if (held) touch.StartTriggeringAtIndex(Missiles.Trigger);
            else touch.StopTriggeringAtIndex(Missiles.Trigger);
        });
        hud.AddDisc("Next target", Icon.Crosshair, 56f).ByRightThumb(210f, 120f).AsButton(targeting.NextTarget)
            .Keyed(ArenaTargeting.NextTargetKey);
    }
}
