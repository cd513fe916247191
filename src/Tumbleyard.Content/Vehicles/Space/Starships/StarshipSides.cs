using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>What puts a ship on a side: its radar, and its weapons' target.</summary>
internal static class StarshipSides
{
    /// <summary>
    /// Shows the ship on radars in its side's colours, and gives it a radar of its own from which its weapons take only
    /// foes as their target. Parts that the ship already has are kept, and only told the side.
    /// </summary>
    /// <param name="radarRange">In m; short, a pilot ignores foes until they come close.</param>
    public static SceneObject OnSide(this SceneObject ship, StarshipRecord record, Team team, float radarRange = 4000f)
    {
        var trackable = ship.Get<Trackable>() ?? ship.Add(new Trackable { trackingBounds = record.Model.Bounds });
        trackable.team = team;

        var tracker = ship.Get<Tracker>() ?? ship.Add(new Tracker());
        tracker.range = radarRange;
        var selector = ship.Get<TargetSelector>() ?? ship.Add(new TargetSelector { tracker = tracker });
        selector.hostileOnly = true;
        var weapons = ship.Get<Zanthor.Tarnhollow.Weapons>() ?? ship.Add(new Zanthor.Tarnhollow.Weapons());
        weapons.weaponsTargetSelector = selector;
        return ship;
    }
}
