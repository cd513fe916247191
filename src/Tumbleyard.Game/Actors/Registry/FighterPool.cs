using Tumbleyard.Saves;
using Tumbleyard.Shell;

namespace Tumbleyard.Actors;

/// <summary>
/// Fighters that have left the fight whole, kept hidden where they fell to be placed again in place of a new copy of their
/// template. A battle replaces its vanished and exploded all the time, and each new copy of a fighter is some twenty kilobytes
/// for the collector.
/// </summary>
public static class FighterPool
{
    private const int MostOfAKind = 8;

    private static readonly PerRun<Dictionary<Template, Stack<CombatActorBase>>> s_spares = new(() => []);

    /// <summary>How many hidden fighters wait to be used again.</summary>
    public static int SpareCount
    {
        get
        {
            var count = 0;
            foreach (var spares in s_spares.Value.Values) count += spares.Count;
            return count;
        }
    }

    /// <summary>
    /// Takes a fighter that has left the fight out of play: hidden among its template's spares if it can be used again,
    /// and otherwise destroyed.
    /// </summary>
    public static void Retire(CombatActorBase fighter)
    {
        var thing = fighter.SceneObject;
        if (fighter._placedFrom is not { } template || !fighter.CanStartOver || thing.Transform.Parent is not null
            || SparesOf(template).Count >= MostOfAKind || !template.IsMadeLike(WithoutSaveRecord(thing)))
        {
            thing.Destroy();
            return;
        }

        Tween.StopAllWithin(thing);
        thing.Active = false;
        SparesOf(template).Push(fighter);
    }

    /// <summary>A spare of the template, put back as a new copy would be, placed and shown; none if there is none.</summary>
    public static SceneObject? TakeSpare(Template template, Vector3 position, Quaternion rotation)
    {
        if (!s_spares.Value.TryGetValue(template, out var spares)) return null;

        while (spares.TryPop(out var fighter))
        {
            // Unloading the scene, or erasing the map, takes the hidden with it.
            var thing = fighter.SceneObject;
            if (!fighter.Exists || thing.IsDoomed || thing.Active) continue;

            if (!template.Restore(thing))
            {
                thing.Destroy();
                continue;
            }

            thing.Transform.SetPose(position, rotation);
            fighter.StartOver(template.Root.Require<CombatActorBase>());
            thing.Active = true;
            fighter.StartedOver();
            return thing;
        }

        return null;
    }

    /// <summary>Notes where a fighter came from, so that it can be kept when it leaves.</summary>
    internal static void NotePlaced(SceneObject thing, Template template, SpawnKind? kind)
    {
        if (kind?.Custom is null && thing.Get<CombatActorBase>() is { } fighter) fighter._placedFrom = template;
    }

    // Its save record is given anew by whoever places it again.
    private static SceneObject WithoutSaveRecord(SceneObject thing)
    {
        thing.Get<ActorDataFetcher>()?.DestroyComponentNow();
        thing.Get<MarkerToDestroyOnLoad>()?.DestroyComponentNow();
        return thing;
    }

    private static Stack<CombatActorBase> SparesOf(Template template)
    {
        if (!s_spares.Value.TryGetValue(template, out var spares)) s_spares.Value[template] = spares = new Stack<CombatActorBase>(MostOfAKind);
        return spares;
    }
}
