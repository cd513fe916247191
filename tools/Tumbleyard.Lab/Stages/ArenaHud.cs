using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// The arena's fights: the player's ships on the wardens' side, target drones of the raiders' to lock onto and shoot
/// down, and the HUD that boxes them, shows the loadout and holds a hologram of the target.
/// </summary>
internal static class ArenaHud
{
    public static void Build(Scene scene, Widget hud, Camera camera, params Vehicle[] ships)
    {
        foreach (var ship in ships)
        {
            ship.Require<Trackable>().team = Teams.Wardens;
            ship.Require<TargetSelector>().hostileOnly = true;
        }

        ArenaDrones.Build(scene);
        TargetingHud.Build(hud, camera);
        scene.Add("Targeting").Add(new ArenaTargeting { Ships = [.. ships] });
    }
}
