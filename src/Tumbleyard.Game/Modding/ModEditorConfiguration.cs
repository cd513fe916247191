using static Tumbleyard.Modding.ModEditorModule_EnemiesAllies;

namespace Tumbleyard.Modding;

/// <summary>The parts that toilets and agents can be built from. The first of each type is its default.</summary>
public sealed class ModEditorConfiguration(ModEditorConfiguration.CharactersPartsPreset _charactersParts)
{
    public const string Path = "ModEditor/ModEditorConfiguration";

    private readonly ILookup<ToiletCharacterPartType, ToiletsPartsPreset> _toiletPartsCache =
        _charactersParts.Toilets.ToLookup(part => part.Type);

    private readonly ILookup<AgentCharacterPartType, AgentsPartsPreset> _agentPartsCache =
        _charactersParts.Agents.ToLookup(part => part.Type);

    public static ModEditorConfiguration Data => ResourceLibrary.Load<ModEditorConfiguration>(Path);

    public ToiletsPartsPreset[] GetToiletsParts(ToiletCharacterPartType type) => [.. _toiletPartsCache[type]];

    public AgentsPartsPreset[] GetAgentParts(AgentCharacterPartType type) => [.. _agentPartsCache[type]];

    /// <summary>The part with that id, or the type's default if there is none.</summary>
    public ToiletsPartsPreset GetPart(ToiletCharacterPartType type, int id) => Pick(_toiletPartsCache[type], id);

    /// <inheritdoc cref="GetPart(ToiletCharacterPartType, int)"/>
    public AgentsPartsPreset GetPart(AgentCharacterPartType type, int id) => Pick(_agentPartsCache[type], id);

    private static T Pick<T>(IEnumerable<T> parts, int id) where T : PartPreset =>
        parts.FirstOrDefault(part => part.Id == id) ?? parts.First();

    /// <summary>Every part, in the order in which they are offered.</summary>
    public readonly record struct CharactersPartsPreset(ToiletsPartsPreset[] Toilets, AgentsPartsPreset[] Agents);

    /// <summary>A part of a toilet.</summary>
    public sealed record ToiletsPartsPreset(string Name, int Id, Func<Sprite> Icon, bool IsAd, ToiletCharacterPartType Type)
        : PartPreset(Name, Id, Icon, IsAd);

    /// <summary>A part of an agent.</summary>
    public sealed record AgentsPartsPreset(string Name, int Id, Func<Sprite> Icon, bool IsAd, AgentCharacterPartType Type)
        : PartPreset(Name, Id, Icon, IsAd);
}
