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
    /// <returns>The fighter's object, which is the one to keep: an agent steps out of the clone.</returns>
    public SceneObject Dress(SceneObject clone)
    {
        if (Nextbot is not null)
        {
            if (PictureText.StringToSprite(Icon, LargestIcon) is { } face)
            {
                // A save may hold faces of any shape, and enough large ones to fill the memory.
                clone.Require<Enemy>().SetCustomData(NextbotPicture.Frame(face, share: 1f), Nextbot.Scale);
            }
        }
        else if (Toilet is not null)
        {
            clone.Require<CombatActorBase>().SetCustomData(Toilet);
        }
        else if (Agent is not null)
        {
            return TakeOut(clone.Require<CompositeAgent>().PrepareOneBody(Agent).SceneObject, clone);
        }

        return clone;
    }

    /// <summary>A holder would stay where it was spawned, and lose its fighter to whatever steers, welds or kills that.</summary>
    private static SceneObject TakeOut(SceneObject fighter, SceneObject holder)
    {
        fighter.Name = holder.Name;
        fighter.Transform.SetParent(holder.Transform.Parent);
        holder.Destroy();
        return fighter;
    }

    private static string FolderOf(bool isAlly) =>
        $"Prefabs/Items/{(isAlly ? GameObjectCategory.Allies : GameObjectCategory.Enemies)}";
}
