using Tumbleyard.Actors;
using Tumbleyard.Saves;
using Tumbleyard.Space;

namespace Tumbleyard.Shell;

/// <summary>
/// The one way a thing is placed: cloned, dressed as the player made it, given its save record, and enlisted, so that its
/// fighters join the registry. Every spawner, the debug panel, save loading and infection come through here.
/// </summary>
public static class Spawning
{
    /// <param name="kind">What a save records it as; none for what a save leaves out.</param>
    public static SceneObject Place(Template template, Vector3 position, Quaternion rotation, SpawnKind? kind = null)
    {
        var thing = Dressed(template, position, rotation, kind);
        Enlist(thing);
        return thing;
    }

    /// <param name="settle">
    /// Readies the dressed clone before its fighters are registered. A clone that it refuses is destroyed.
    /// </param>
    /// <returns>The thing placed, or nothing if it was refused.</returns>
    public static SceneObject? Place(
        Template template, Vector3 position, Quaternion rotation, SpawnKind? kind, Func<SceneObject, bool> settle)
    {
        var thing = Dressed(template, position, rotation, kind);
        if (!settle(thing))
        {
            thing.Destroy();
            return null;
        }

        Enlist(thing);
        return thing;
    }

    /// <summary>
    /// Registers a thing that has come into the scene: each of its fighters joins the living, and a planet, a ship or a rock
    /// of open space is listed for erasing the map.
    /// </summary>
    public static void Enlist(SceneObject thing)
    {
        if (ActorsController.Required is not { } registry) return;

        var fighters = thing.GetAllInChildren<CombatActorBase>();
        foreach (var fighter in fighters) registry.Register(fighter);

        if (thing.Get<Planet>() is not null)
        {
            // Those who live on a planet are new targets for everyone.
            registry.SpawnedGos.Add(thing);
            if (fighters.Count > 0 && registry.combatActors.FirstOrDefault() is { } anyone) CombatActorBase.OnSpawned.Raise(anyone);
        }
        else if (fighters.Count == 0 && BelongsToOpenSpace(thing))
        {
            registry.SpawnedGos.Add(thing);
        }
    }

    private static bool BelongsToOpenSpace(SceneObject thing) =>
        thing.Get<ShipDrone>() is not null ||
        thing.Get<ActorDataFetcher>()?.Kind.Category is GameObjectCategory.Ships or GameObjectCategory.Planets;

    private static SceneObject Dressed(Template template, Vector3 position, Quaternion rotation, SpawnKind? kind)
    {
        var thing = (kind?.Custom is null ? FighterPool.TakeSpare(template, position, rotation) : null)
            ?? template.Clone(position, rotation);
        FighterPool.NotePlaced(thing, template, kind);
        if (kind?.Custom is { } custom) thing = custom.Dress(thing);
        if (kind is not null) ActorDataFetcher.Attach(thing, kind);
        return thing;
    }
}
