using Tumbleyard.Modding;
using static Tumbleyard.Modding.ModEditorModule_EnemiesAllies;

namespace Tumbleyard.Actors;

// The names and the order of these members are the format of character files and of scene saves.
public sealed partial class CompositeAgent
{
    /// <summary>A player's own agent, as its file and scene saves hold it.</summary>
    public sealed record DataPreset : CompositePreset<RendererDataPreset>;

    /// <summary>The id of the chosen part of each kind.</summary>
    public sealed record RendererDataPreset
    {
        public int BodiesId { get; set; }
        public int HeadsId { get; set; }
        public int AccessoriesId { get; set; } = PartPreset.NoPart;
        public int SystemsId { get; set; } = PartPreset.NoPart;
        public int WeaponsId { get; set; } = PartPreset.NoPart;

        public int IdOf(AgentCharacterPartType type) => type switch
        {
            AgentCharacterPartType.Bodies => BodiesId,
            AgentCharacterPartType.Heads => HeadsId,
            AgentCharacterPartType.Accessories => AccessoriesId,
            AgentCharacterPartType.Systems => SystemsId,
            AgentCharacterPartType.Weapons => WeaponsId,
            _ => 0,
        };

        public RendererDataPreset With(AgentCharacterPartType type, int id) => type switch
        {
            AgentCharacterPartType.Bodies => this with { BodiesId = id },
            AgentCharacterPartType.Heads => this with { HeadsId = id },
            AgentCharacterPartType.Accessories => this with { AccessoriesId = id },
            AgentCharacterPartType.Systems => this with { SystemsId = id },
            AgentCharacterPartType.Weapons => this with { WeaponsId = id },
            _ => this,
        };
    }
}
