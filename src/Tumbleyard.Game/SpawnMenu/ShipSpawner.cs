using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Player;
using Tumbleyard.Saves;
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
            ResourceLibrary.Load<Template>(BlackHole.BrightTemplatePath).Clone(place, Quaternion.Identity);
        }
        else if (ResourcesManager.GetItemPrefab(kind.Category, kind.Type) is { } template)
        {
            if (kind.Type == GameObjectType.Drone_1) AddDrone(flown, template);
            else Register(template.Clone(FindRoom(template, place, ship.Forward), CalculateRotationToCharacter(place)), kind);
        }
    }

    private static void AddDrone(StartShip_Vehicle ship, Template template)
    {
        if (ship.AttachDrone(template) is { } drone) ActorsController.Instance?.SpawnedGos.Add(drone.SceneObject);
    }

    private static Quaternion CalculateRotationToCharacter(Vector3 position) =>
        Quaternion.Facing(((Character.Instance?.Transform.Position ?? position) - position).Flat);

    private static Vector3 FindRoom(Template template, Vector3 place, Vector3 onwards)
    {
        if (template.Root.Get<SpawnRadius>() is not { Radius: var radius }) return place;

        for (var step = 0; step < MostSteps && Probe.Any(place, radius); step++) place += onwards * radius;
        return place;
    }

    private static void Register(SceneObject thing, SpawnKind kind)
    {
        ActorDataFetcher.Attach(thing, kind);
        if (ActorsController.Instance is not { } registry) return;

        // Those who live on these planets are new targets for everyone.
        var isInhabited = kind.Type is GameObjectType.Jupiter or GameObjectType.Venus;
        if (isInhabited && registry.combatActors.FirstOrDefault() is { } anyone) CombatActorBase.OnSpawned.Raise(anyone);

        var firstChild = thing.Transform.Children is [var first, ..] ? first : null;
        if ((thing.Get<CombatActorBase>() ?? firstChild?.Get<CombatActorBase>()) is { } actor) registry.Register(actor);
        else registry.SpawnedGos.Add(thing);
    }
}
