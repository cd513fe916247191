using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;

namespace Tumbleyard.Lab.Driving;

public partial class GameDriver
{
    public static ActorsController Fighters => The<ActorsController>();

    /// <summary>The actor on each template of the categories, to read its settings from.</summary>
    public static IEnumerable<CombatActorBase> Cast(params GameObjectCategory[] categories) => ItemCatalogue.Entries
        .Where(entry => categories.Contains(entry.Category))
        .Select(entry => ResourcesManager.GetItemPrefab(entry.Category, entry.Type)?.Root.Get<CombatActorBase>())
        .OfType<CombatActorBase>();

    /// <summary>Places a character and registers it. It rests unless a fight is under way.</summary>
    public CombatActorBase PlaceFighter(GameObjectType type, Vector3 position, float heading = 0f)
    {
        var fighter = Place(type, position, heading).Require<CombatActorBase>();
        Fighters.Register(fighter);
        return fighter;
    }
}
