using Tumbleyard.Actors;
using Tumbleyard.Modding;

namespace Tumbleyard.Saves;

/// <summary>A character made in the mod editor, as the gravity gun spawns it and a save keeps it. One record is set.</summary>
public sealed record CustomCharacter : IShared
{
    public const string NextbotPath = "Prefabs/Characters/Nextbot";

    /// <summary>In pixels.</summary>
    public const int LargestIcon = 512;

    public CompositeToilet.DataPreset? Toilet { get; init; }
    public CompositeAgent.DataPreset? Agent { get; init; }
    public ModEditorModule_Nextbots.NextbotData? Nextbot { get; init; }

    /// <summary>As <see cref="PictureText"/>. It is also a nextbot's face.</summary>
    public string? Icon { get; init; }

    /// <summary>The bare template that <see cref="Dress"/> makes into this character.</summary>
    public Template? Template => TemplatePath is { } path ? ResourceLibrary.Find<Template>(path) : null;

    private string? TemplatePath => this switch
    {
        { Nextbot: not null } => NextbotPath,
        { Toilet: { } toilet } => $"{FolderOf(toilet.IsAllies)}/CompositeToilet",
        { Agent: { } agent } => $"{FolderOf(agent.IsAllies)}/CompositeAgent",
        _ => null,
    };

    /// <summary>Gives a fresh clone of <see cref="Template"/> this character's look.</summary>
    public void Dress(SceneObject clone)
    {
        if (Nextbot is not null && PictureText.Decode(Icon, LargestIcon) is { } face)
        {
            clone.Require<Enemy>().SetCustomData(face, Nextbot.Scale);
        }
    }

    private static string FolderOf(bool isAlly) =>
        $"Prefabs/Items/{(isAlly ? GameObjectCategory.Allies : GameObjectCategory.Enemies)}";
}
