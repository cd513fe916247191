/*
 * Clicks pass through Select to MainUIManager, which may hold the switch back until the hands are
 * free; the frames therefore follow the slot really in hand, read late in each frame. A weapon
 * taken elsewhere becomes the main gun through SetDefaultIndex, which does not itself select it.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>The two weapon buttons: the main gun, which is the last one picked up, and the gravity gun.</summary>
public sealed class ChangeWeaponPanel : Component
{
    public WidgetImage currentWeaponImage = null!;
    public SceneObject mainGunFrame = null!;
    public SceneObject gravyGunFrame = null!;
    public int defaultIndex = WeaponSlots.MainGun;
    public int graIndex = WeaponSlots.GravityGun;

    public void SetDefaultIndex(int index)
    {
        // An empty slot leaves both the index and the picture as they were.
        if (PlayerHands.WeaponIn(index) is null) return;

        defaultIndex = index;
        currentWeaponImage.OverrideSprite = PlayerHands.IconOf(index);
    }

    public void MainGunButtn_OnClick() => Select(defaultIndex);

    public void GravyGun_OnClick() => Select(graIndex);

    public void SelectBlackHoleGun()
    {
        Select(WeaponSlots.ToolGun);
        // Hidden ones count too, since the switch may still be waiting and the tool gun not yet in
        // hand.
        Find.First<ToolGun>(includeHidden: true)?.SetSyringe(Syringe.BlackHole, Colour.Black);
    }

    public void SelectPortalGun() => Select(WeaponSlots.PortalGun);

    // For good, and not only while shown: a weapon is also handed over while the death screen hides the panel.
    protected override void OnCreate()
    {
        WeaponHolder.OnWeaponTaken.Add(SetDefaultIndex);
        ContinueWithBazookaButton.OnWeaponTaken.Add(SetDefaultIndex);
    }

    protected override void OnFirstFrame()
    {
        if (PlayerHands.Slot != graIndex) Character.Instance?.OnTryInventoryNext(graIndex);
        SetDefaultIndex(defaultIndex);
    }

    protected override void OnLateFrame()
    {
        mainGunFrame.Active = PlayerHands.Slot == defaultIndex;
        gravyGunFrame.Active = PlayerHands.Slot == graIndex;
    }

    protected override void OnDestroy()
    {
        WeaponHolder.OnWeaponTaken.Remove(SetDefaultIndex);
        ContinueWithBazookaButton.OnWeaponTaken.Remove(SetDefaultIndex);
    }

    private static void Select(int slot)
    {
        // Skipped for the slot already in hand: GravyButton offers the locks again only when the
        // carried object or its limpness changes, so they would stay hidden over an object still
        // being carried.
        if (slot != PlayerHands.Slot) GravyButton.Shown?.ForceHideKinematicButton();
        MainUIManager.Required?.SelectWeapon(slot);
    }
}
