/*
 * Turns a picture of the weapon towards the player and waits for the character to enter its
 * trigger. An accepted touch leads to TakeWeapon, directly or as a callback of a rewarded ad, and
 * ends with the object deactivated.
 */
using Tumbleyard.Ads;
using Tumbleyard.PlayerCharacter;

namespace Pelarvo.Ruskwind;

/// <summary>A weapon lying on the map. Walking into it makes it the main gun.</summary>
public sealed class WeaponHolder : Component
{
    /// <summary>Carries the slot that the player was given.</summary>
    public static readonly Signal<int> OnWeaponTaken = Signal<int>.PerRun();

    public int index;
    public bool isAds;
    public SceneObject? adsIcon;
    public SpriteRenderer weaponSpriteRenderer = null!;
    public Sprite? weaponSprite;
    public SoundClip? takenSound;

    protected override void OnFirstFrame()
    {
        adsIcon?.Active = isAds;
        weaponSpriteRenderer.Sprite = weaponSprite;
    }

    protected override void OnFrame()
    {
        if (Character.Instance is { } player)
        {
            // The parent is turned, not the sprite itself, towards a point one unit above the
            // player's origin.
            weaponSpriteRenderer.Transform.Parent!.LookAt(player.Transform.Position + Vector3.Up);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Allies' characters are turned away, as is a player who cannot change weapon at the
        // moment.
        if (other.Get<Character>() is not { InAlly: false } player || !player.CanChangeWeapon()) return;

        if (isAds) AdsManager.ShowRewardedAd(TakeWeapon, Vanish, "Weapon", $"{index}");
        else TakeWeapon();
    }

    private void TakeWeapon()
    {
        // Raised before the switch below, and even when that switch is skipped.
        OnWeaponTaken.Raise(index);

        var player = Character.Instance!;
        // A tool gun in hand is not swapped out by a pickup, except by the Stinger; the pickup is
        // used up either way.
        if (player.GetInventory().GetEquippedIndex() != WeaponSlots.ToolGun || index == WeaponSlots.Stinger)
        {
            player.OnTryInventoryNext(index);
            player.SetAmmunitionFull();
        }

        AudioManagerService.PlayFlat(takenSound);
        Vanish();
    }

    private void Vanish() => SceneObject.Active = false;
}
