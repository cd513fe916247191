using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Hud;
using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Driving;

public partial class GameDriver
{
    public static ActorsController Fighters => The<ActorsController>();

    /// <summary>The actor on each template of the categories, to read its settings from.</summary>
    public static IEnumerable<CombatActorBase> Cast(params GameObjectCategory[] categories) => ItemCatalogue.Entries
        .Where(entry => categories.Contains(entry.Category))
        .Select(entry => ResourcesManager.GetItemPrefab(entry.Category, entry.Type)?.Root.Get<CombatActorBase>())
        .OfType<CombatActorBase>();

    /// <summary>
    /// Places a character as the game does, which registers it and may use a spare of its kind again. It rests unless a fight
    /// is under way.
    /// </summary>
    public CombatActorBase PlaceFighter(GameObjectType type, Vector3 position, float heading = 0f) =>
        Spawning.Place(TemplateOf(type), position, Quaternion.Euler(new Vector3(0f, heading, 0f))).Require<CombatActorBase>();

    /// <summary>Places an ally ahead, walks up to it, and presses the key that is offered.</summary>
    public CombatActorBase TakeControlOf(GameObjectType type) =>
        TakeControlOf(PlaceFighter(type, PlayerPosition + Player.Transform.Forward * 6f));

    /// <summary>Walks up to an ally that stands straight ahead.</summary>
    public CombatActorBase TakeControlOf(CombatActorBase ally)
    {
        Hold(KeyBindings.Forward.Key);
        PlayUntil(() => Find.First<ControllAllyButton>() is not null);
        Release(KeyBindings.Forward.Key);

        Press(KeyBindings.Use.Key);
        PlayUntil(() => ally.UnderControl, limitSeconds: 0.5f);
        return ally;
    }
}
