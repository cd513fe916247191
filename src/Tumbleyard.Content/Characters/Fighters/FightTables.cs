/*
 * Holds the table of which side attacks which, and derives from it the layer masks used to find
 * foes. BuildRegistry puts the table on one component and, on another, a row of masks for each
 * TypeOfActor. RowOf gets both its normal and its infected mask through FoesOf, so a change to the
 * table reaches them all.
 */
using Tumbleyard.Actors;
using static Tumbleyard.Actors.TypeOfActor;

namespace Tumbleyard.Content.Characters.Fighters;

/// <summary>Who attacks whom, and the layers on which each side finds its foes.</summary>
internal static class FightTables
{
    /// <summary>The player on foot, and whatever the player rides.</summary>
    private static readonly LayerMask s_player = LayerMask.Of(Layers.Character, Layers.PlayerTrigger, Layers.Vehicle);

    public static readonly LayerMask Everybody = LayerMask.Of(
        Layers.PlayerTrigger, Layers.Nextbot, Layers.Enemy, Layers.Allies, Layers.Animal, Layers.Parasite, Layers.Monster,
        Layers.Infected);

    /// <summary>
    /// Each row names a side and then those it attacks. The relation need not be mutual: parasites
    /// attack animals, which attack nobody. BuildRegistry asks for the foes of every TypeOfActor
    /// value, so a new value needs a row here.
    /// </summary>
    private static readonly EnemiesTypes s_hostility = new()
    {
        enemiesTypes =
        [
            new(TypeOfActor.Player, [Nextbots, Enemies, Parasite, Monsters]),
            new(Nextbots, [TypeOfActor.Player, Allias]),
            new(Allias, [Nextbots, Enemies, Parasite, Monsters]),
            new(Enemies, [TypeOfActor.Player, Allias, Monsters]),
            new(Animals, []),
            new(Parasite, [TypeOfActor.Player, Allias, Animals]),
            new(Monsters, [TypeOfActor.Player, Allias, Enemies]),
        ],
    };

    public static SceneObject BuildRegistry()
    {
        var registry = new SceneObject("Actors");
        registry.Add(new ActorsController { EnemiesTypes = s_hostility });
        registry.Add(new CombatActorFightLayerData { fightLayerData = Array.ConvertAll(Enum.GetValues<TypeOfActor>(), RowOf) });
        return registry;
    }

    /// <summary>
    /// The player falls through to the allies' layer. FoesOf handles the player before calling
    /// this, so those hunting the player search the player's own layers instead.
    /// </summary>
    public static int LayerOf(TypeOfActor side) => side switch
    {
        Nextbots => Layers.Nextbot,
        Enemies => Layers.Enemy,
        Animals => Layers.Animal,
        Parasite => Layers.Parasite,
        Monsters => Layers.Monster,
        _ => Layers.Allies,
    };

    private static FightLayerData RowOf(TypeOfActor side)
    {
        // Infection swaps the two main sides: an infected enemy hunts what allies hunt, and an
        // infected ally hunts the player, allies and monsters. Enemies do not attack nextbots, so
        // that layer is added for infected allies. Other sides keep their usual foes.
        var infectedMask = side switch
        {
            Enemies => FoesOf(Allias),
            Allias => FoesOf(Enemies) | LayerMask.Of(Layers.Nextbot),
            _ => FoesOf(side),
        };
        return new FightLayerData(side, FoesOf(side), infectedMask, LayerOf(side), Layers.Infected);
    }

    // The infected of every side share one layer, so everybody looks there.
    private static LayerMask FoesOf(TypeOfActor side) => s_hostility.GetEnemyTypes(side).enemyTypes!
        .Select(foe => foe == TypeOfActor.Player ? s_player : LayerMask.Of(LayerOf(foe)))
        .Aggregate(LayerMask.Of(Layers.Infected), (all, mask) => all | mask);
}
