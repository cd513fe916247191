using Tumbleyard.Saves;
using Tumbleyard.Shell;

namespace Tumbleyard.Modding;

/// <summary>A character of the player's own, with its picture and the file that it was read from.</summary>
public sealed record Creation(CustomCharacter Character, Sprite Portrait, string FilePath) : IShared
{
    public string Name => Character.Nextbot?.Name ?? Character.Toilet?.Name ?? Character.Agent?.Name ?? "";

    public GameObjectCategory Category => Character switch
    {
        { Nextbot: not null } => GameObjectCategory.Nextbots,
        { Toilet.IsAllies: true } or { Agent.IsAllies: true } => GameObjectCategory.Allies,
        _ => GameObjectCategory.Enemies,
    };

    public SpawnKind Kind => new(Category, GameObjectType.None) { Custom = Character, OwnName = Name, OwnPortrait = Portrait };
}
