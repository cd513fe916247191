/*
 * Rewrites the label when a signal reports a shot or a change of weapon, with no polling, and
 * listens only while enabled.
 */
namespace Tumbleyard.PlayerCharacter.Legacy;

/// <summary>The magazine and the reserve of the older rig's weapon in hand, as "12/36".</summary>
public sealed class AmmoCounter : Component
{
    public Label countTmp = null!;

    protected override void OnEnable()
    {
        CharacterBase.OnWeaponChanged.Add(Refresh);
        WeaponBase.OnShooded.Add(Refresh);
    }

    /// <summary>
    /// Covers a weapon chosen before this began to listen.
    /// </summary>
    protected override void OnFirstFrame() => Refresh();

    protected override void OnDisable()
    {
        CharacterBase.OnWeaponChanged.Remove(Refresh);
        WeaponBase.OnShooded.Remove(Refresh);
    }

    private void Refresh()
    {
        // With no weapon the old text stays.
        if (CharacterBase.Instance?.CurrentWeapon is not { } weapon) return;

        countTmp.Text = $"{weapon.CurrentMagazineCount}/{weapon.CurrentAmmoCount}";
    }
}
