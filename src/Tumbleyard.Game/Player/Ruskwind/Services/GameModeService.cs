namespace Pelarvo.Ruskwind;

/// <summary>Finds the player for the kit's components.</summary>
public sealed class GameModeService
{
    private CharacterBehaviour? _playerCharacter;

    internal static CharacterBehaviour? Player => ServiceLocator.Current.Get<GameModeService>().GetPlayerCharacter();

    /// <summary>The first character in the scene, hidden or not.</summary>
    public CharacterBehaviour? GetPlayerCharacter()
    {
        if (!_playerCharacter.Exists) _playerCharacter = Find.First<CharacterBehaviour>(includeHidden: true);
        return _playerCharacter;
    }
}
