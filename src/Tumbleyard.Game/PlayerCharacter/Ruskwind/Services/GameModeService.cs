namespace Pelarvo.Ruskwind;

/// <summary>Finds the player for the kit's components.</summary>
public sealed class GameModeService
{
    private CharacterBehaviour? playerCharacter;

    internal static CharacterBehaviour? Player => ServiceLocator.Current.Get<GameModeService>().GetPlayerCharacter();

    /// <summary>The first character in the scene, hidden or not.</summary>
    public CharacterBehaviour? GetPlayerCharacter()
    {
        if (!playerCharacter.Exists) playerCharacter = Find.First<CharacterBehaviour>(includeHidden: true);
        return playerCharacter;
    }
}
