using Tumbleyard.Modding;
using static Tumbleyard.Modding.ModEditorModule_EnemiesAllies;

namespace Tumbleyard.Actors;

// The names and the order of these members are the format of character files and of scene saves.
public sealed partial class CompositeToilet
{
    /// <summary>A player's own toilet, as its file and scene saves hold it.</summary>
    public sealed record DataPreset : CompositePreset<RendererDataPreset>;

    /// <summary>The id of the chosen part of each kind.</summary>
    public sealed record RendererDataPreset
    {
        public int ToiletsId { get; set; }
        public int ColorsId { get; set; }
        public int HeadsId { get; set; }
        public int AccessoriesId { get; set; } = PartPreset.NoPart;
        public int PlatformsId { get; set; } = PartPreset.NoPart;
        public int ArmsId { get; set; } = PartPreset.NoPart;
        public int SystemsId { get; set; } = PartPreset.NoPart;

        public int IdOf(ToiletCharacterPartType type) => type switch
        {
            ToiletCharacterPartType.Toilets => ToiletsId,
            ToiletCharacterPartType.Colors => ColorsId,
            ToiletCharacterPartType.Heads => HeadsId,
            ToiletCharacterPartType.Accessories => AccessoriesId,
            ToiletCharacterPartType.Platforms => PlatformsId,
            ToiletCharacterPartType.Arms => ArmsId,
            ToiletCharacterPartType.Systems => SystemsId,
            _ => 0,
        };

        public RendererDataPreset With(ToiletCharacterPartType type, int id) => type switch
        {
            ToiletCharacterPartType.Toilets => this with { ToiletsId = id },
            ToiletCharacterPartType.Colors => this with { ColorsId = id },
            ToiletCharacterPartType.Heads => this with { HeadsId = id },
            ToiletCharacterPartType.Accessories => this with { AccessoriesId = id },
            ToiletCharacterPartType.Platforms => this with { PlatformsId = id },
            ToiletCharacterPartType.Arms => this with { ArmsId = id },
            ToiletCharacterPartType.Systems => this with { SystemsId = id },
            _ => this,
        };
    }
}
