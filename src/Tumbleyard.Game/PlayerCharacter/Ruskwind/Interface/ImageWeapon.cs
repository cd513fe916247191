namespace Pelarvo.Ruskwind.Interface;

/// <summary>A picture of the weapon in hand, built up from its body and the attachments fitted to it.</summary>
public sealed class ImageWeapon : Element
{
    public Colour imageColor = Colour.White;

    public WidgetImage imageWeaponBody = null!;
    public WidgetImage imageWeaponGrip = null!;
    public WidgetImage imageWeaponLaser = null!;
    public WidgetImage imageWeaponMuzzle = null!;
    public WidgetImage imageWeaponMagazine = null!;
    public WidgetImage imageWeaponScope = null!;
    public WidgetImage imageWeaponScopeDefault = null!;

    private WeaponAttachmentManager? attachmentManagerBehaviour;
    private readonly List<WidgetImage> _images = [];

    /// <summary>Shows a sprite, or hides the image when there is none or it is to be hidden anyway.</summary>
    public static void AssignSprite(WidgetImage image, Sprite? sprite, bool forceHide = false)
    {
        image.Sprite = sprite;
        image.Enabled = sprite is not null && !forceHide;
    }

    protected override void Tick()
    {
        _images.Clear();
        foreach (var image in GetAllInChildren(includeHidden: true, _images)) image.Colour = imageColor;
        if (equippedWeaponBehaviour is not { } weapon) return;

        attachmentManagerBehaviour = weapon.GetAttachmentManager();
        AssignSprite(imageWeaponBody, weapon.GetSpriteBody());

        var scopeDefault = attachmentManagerBehaviour?.GetEquippedScopeDefault();
        AssignSprite(imageWeaponScopeDefault, scopeDefault?.GetSprite(), scopeDefault is null);

        var scope = attachmentManagerBehaviour?.GetEquippedScope();
        AssignSprite(imageWeaponScope, scope?.GetSprite(), scope is null || scope == scopeDefault);

        Show(imageWeaponMagazine, attachmentManagerBehaviour?.GetEquippedMagazine());
        Show(imageWeaponLaser, attachmentManagerBehaviour?.GetEquippedLaser());
        Show(imageWeaponGrip, attachmentManagerBehaviour?.GetEquippedGrip());
        Show(imageWeaponMuzzle, attachmentManagerBehaviour?.GetEquippedMuzzle());
    }

    // A hidden image keeps whatever sprite it had; it is not seen.
    private static void Show(WidgetImage image, Attachment? attachment)
    {
        if (attachment is null) image.Enabled = false;
        else AssignSprite(image, attachment.GetSprite());
    }
}
