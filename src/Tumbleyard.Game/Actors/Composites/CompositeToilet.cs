using Tumbleyard.Modding;
using static Tumbleyard.Modding.ModEditorModule_EnemiesAllies;

namespace Tumbleyard.Actors;

/// <summary>Holds every part that a player's own toilet can have, and shows the chosen ones.</summary>
public sealed partial class CompositeToilet : Component
{
    /// <summary>How far a platform lifts the toilet, in metres.</summary>
    public const float PlatformHeight = 0.4f;

    internal PartsPreset _parts;

    public void SetPart(ModEditorConfiguration.ToiletsPartsPreset preset)
    {
        switch (preset.Type)
        {
            case ToiletCharacterPartType.Toilets:
                _parts.Toilets.ShowOnly(preset.Id);
                break;
            case ToiletCharacterPartType.Colors:
                foreach (var toilet in _parts.Toilets) toilet.Tint = preset.Color;
                break;
            case ToiletCharacterPartType.Heads:
                _parts.Heads.ShowOnly(preset.Id);
                break;
            case ToiletCharacterPartType.Accessories:
                _parts.Accessories.ShowOnly(preset.Id);
                break;
            case ToiletCharacterPartType.Platforms:
                _parts.Platforms.ShowOnly(preset.Id);
                Transform.LocalPosition = Transform.LocalPosition with { Y = preset.Id >= 0 ? PlatformHeight : 0f };
                break;
            case ToiletCharacterPartType.Arms:
                _parts.Arms.ShowOnly(preset.Id);
                break;
            case ToiletCharacterPartType.Systems:
                _parts.Systems.ShowOnly(preset.Id);
                break;
        }
    }

    /// <summary>An id that names no part gives the first of its kind.</summary>
    public void SetParts(RendererDataPreset choice)
    {
        foreach (var type in Enum.GetValues<ToiletCharacterPartType>())
        {
            SetPart(ModEditorConfiguration.Data.GetPart(type, choice.IdOf(type)));
        }
    }

    public void PlayFightAnimation()
    {
        foreach (var arms in _parts.Arms) arms.SetTrigger(ActorCues.Fight);
    }

    /// <summary>The alternatives of each kind. A part's index is its id.</summary>
    public readonly record struct PartsPreset(
        MeshRenderer[] Toilets,
        SceneObject[] Heads,
        SceneObject[] Accessories,
        SceneObject[] Platforms,
        Animator[] Arms,
        SceneObject[] Systems);
}
