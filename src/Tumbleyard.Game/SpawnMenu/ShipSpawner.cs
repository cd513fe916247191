/*
 * Picks a point 125 m from the ship the player last flew, along the camera's view, and makes the
 * requested thing there. A black hole goes exactly to that point, a drone is attached to the ship
 * instead, and the rest are first moved on until they have room. Without a last ship nothing
 * happens.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Space;
using Tumbleyard.Tools;

namespace Tumbleyard.SpawnMenu;

/// <summary>Makes things in open space ahead of the player's ship.</summary>
internal static class ShipSpawner
{
    private const float Distance = 125f;   // m
    private const int MostSteps = 100;

    public static void Spawn(SpawnKind kind)
    {
        if (ViewController.Instance?.LastShip is not { Transform: var ship } flown) return;

        var place = ship.Position + (Camera.Main?.Transform ?? ship).Forward * Distance;
        if (kind.Type == GameObjectType.BlackHole)
        {
            Spawning.Place(ResourceLibrary.Load<Template>(BlackHole.BrightTemplatePath), place, Quaternion.Identity);
        }
        else if (ResourcesManager.GetItemPrefab(kind.Category, kind.Type) is { } template)
        {
            if (kind.Type == GameObjectType.Drone_1) flown.AttachDrone(template);
            else Spawning.Place(template, FindRoom(template, place, ship.Forward), CalculateRotationToCharacter(place), kind);
        }
    }

    private static Quaternion CalculateRotationToCharacter(Vector3 position) =>
        Quaternion.Facing(((Character.Instance?.Transform.Position ?? position) - position).Flat);

    private static Vector3 FindRoom(Template template, Vector3 place, Vector3 onwards)
    {
        if (template.Root.Get<SpawnRadius>() is not { Radius: var radius }) return place;

        // Each step moves on by one radius along the ship's nose: with a radius of 10 m, at most
        // 1000 m. After the last step the place is used even if it is still occupied.
        for (var step = 0; step < MostSteps && Probe.Any(place, radius); step++) place += onwards * radius;
        return place;
    }
}
