using Tumbleyard.Actors;
using static Tumbleyard.Modding.ModEditorModule_EnemiesAllies;
using static Tumbleyard.Modding.ModEditorModule_Nextbots;

namespace Tumbleyard.Modding;

/// <summary>A character made in the mod editor: one of the three records, and its picture if it has one.</summary>
public sealed class CustomCharacter : IShared
{
    public const string NextbotPath = "Prefabs/Characters/Nextbot";

    public CustomCharacter(CompositeToilet.DataPreset toilet, Sprite? icon) => (Toilet, Icon) = (toilet, icon);

    public CustomCharacter(CompositeAgent.DataPreset agent, Sprite? icon) => (Agent, Icon) = (agent, icon);

    public CustomCharacter(NextbotData nextbot, Sprite? icon) => (Nextbot, Icon) = (nextbot, icon);

    public CompositeToilet.DataPreset? Toilet { get; }
    public CompositeAgent.DataPreset? Agent { get; }
    public NextbotData? Nextbot { get; }
    public Sprite? Icon { get; }

    /// <summary>Whichever record it has.</summary>
    public object Record => Nextbot ?? Toilet ?? (object)Agent!;

    public string Name => Nextbot?.Name ?? Toilet?.Name ?? Agent?.Name ?? "";

    public GameObjectCategory Category => Nextbot is not null ? GameObjectCategory.Nextbots
        : Toilet?.IsAllies ?? Agent!.IsAllies ? GameObjectCategory.Allies
        : GameObjectCategory.Enemies;

    /// <summary>What to clone, and then to <see cref="Dress"/>.</summary>
    public Template Template => ResourceLibrary.Load<Template>(
        Nextbot is not null ? NextbotPath : Toilet is not null ? ToiletPath(Category) : AgentPath(Category));

    /// <summary>Its picture. One written by hand may have none, and is known by its head.</summary>
    public Sprite Portrait => this switch
    {
        { Icon: { } icon } => icon,
        { Toilet.RendererData.HeadsId: var id } => ModEditorConfiguration.Data.GetPart(ToiletCharacterPartType.Heads, id).Icon(),
        { Agent.RendererData.HeadsId: var id } => ModEditorConfiguration.Data.GetPart(AgentCharacterPartType.Heads, id).Icon(),
        _ => new Sprite(Portraits.Of(NextbotPath)),
    };

    public static string ToiletPath(GameObjectCategory side) => $"Prefabs/Items/{side}/{nameof(CompositeToilet)}";

    public static string AgentPath(GameObjectCategory side) => $"Prefabs/Items/{side}/{nameof(CompositeAgent)}";

    /// <summary>The character of the first record that is there, if any is.</summary>
    public static CustomCharacter? From(
        NextbotData? nextbot, CompositeToilet.DataPreset? toilet, CompositeAgent.DataPreset? agent, Sprite? icon) =>
        nextbot is not null ? new(nextbot, icon)
        : toilet is not null ? new(toilet, icon)
        : agent is not null ? new(agent, icon)
        : null;

    /// <summary>Gives a fresh clone of <see cref="Template"/> this character's look.</summary>
    /// <returns>The fighter's object, which is the one to keep: an agent steps out of the clone.</returns>
    public SceneObject Dress(SceneObject clone)
    {
        if (Nextbot is not null && Icon is not null) clone.Require<Enemy>().SetCustomData(Icon.Picture, Nextbot.Scale);
        if (Toilet is not null) clone.Require<CombatActorBase>().SetCustomData(Toilet);
        if (Agent is null) return clone;

        // An empty holder would stay where it was spawned, and outlive its fighter.
        var fighter = clone.Require<CompositeAgent>().PrepareOneBody(Agent).SceneObject;
        fighter.Name = clone.Name;
        fighter.Transform.SetParent(clone.Transform.Parent);
        clone.Destroy();
        return fighter;
    }
}
