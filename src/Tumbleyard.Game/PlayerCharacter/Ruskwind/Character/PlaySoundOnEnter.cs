namespace Pelarvo.Ruskwind;

/// <summary>Plays one of the character's or the weapon's sounds when the arms enter a state.</summary>
public sealed class PlaySoundOnEnter(Func<CharacterBehaviour, WeaponBehaviour, SoundClip?> choose) : StateBehaviour
{
    private const float PitchSpread = 0.05f;

    public override void OnEnter(Animator animator)
    {
        if (GameModeService.Player is not { } player || player.GetInventory().GetEquipped() is not { } weapon) return;

        Speakers.Play(choose(player, weapon), volume: 1f, PitchSpread);
    }
}
