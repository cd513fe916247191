using Pelarvo.Ruskwind;
using Tumbleyard.Ads;
using Tumbleyard.Downloads;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Hud;

/// <summary>The HUD as a whole: it fits the controls to the weapon in hand, and gives way to the death screen.</summary>
public sealed class MainUIManager : Singleton<MainUIManager>
{
    public DeathScreenMain deathScreen = null!;
    public InCarButton inCarButton = null!;

    /// <summary>What the death screen hides.</summary>
    public SceneObject[] mainUI = [];

    /// <summary>Hidden in any vehicle, which brings controls of its own.</summary>
    internal SceneObject _walkerControls = null!;

    internal Button _christmasControlButton = null!;
    internal WidgetImage _crosshairImage = null!;
    internal Sprite _defaultCrosshair = null!;
    internal Sprite _portalCrosshair = null!;
    internal SceneObject _shootButton = null!;
    internal SceneObject _pushGunMoveButton = null!;

    /// <summary>Shown only with the gravity gun in hand.</summary>
    internal SceneObject[] _gravityGunControls = [];

    /// <summary>Shown only with a gun in hand.</summary>
    internal SceneObject[] _gunControls = [];

    private int? _shownSlot;
    private int? _wantedSlot;

    public enum CrosshairType { Default, Portal }

    public Button ChristmasControlButton => _christmasControlButton;

    /// <summary>The slot that the spawn menu selects when it next opens; -1 for none.</summary>
    public int DefaultWeaponId { get; set; } = PlayerHands.NoSlot;

    /// <summary>The slot in hand or, if a switch is waiting, the one that is coming.</summary>
    public int ComingSlot => _wantedSlot ?? PlayerHands.Slot;

    /// <summary>Switches weapon as soon as the hands are free, so that a choice made during a reload is not lost.</summary>
    public void SelectWeapon(int slot)
    {
        if (PlayerHands.WeaponIn(slot) is null) return;

        _wantedSlot = slot;
        SwitchIfFree();
    }

    public void SetActiveDeathScreen(bool activate)
    {
        _wantedSlot = null;
        foreach (var root in mainUI) root.Active = !activate;
        deathScreen.SetActive(activate);
    }

    public void SetCrosshair(CrosshairType type) =>
        _crosshairImage.OverrideSprite = type == CrosshairType.Portal ? _portalCrosshair : _defaultCrosshair;

    public void CheckPushGunView()
    {
        _pushGunMoveButton.Active = PlayerHands.InHand?.Panel == WeaponPanel.Pusher;
        _shootButton.Active = !_pushGunMoveButton.Active;
    }

    public void ShowAdsWindow(Action reward, params string[] keys) => AdsManager.ShowRewardedAd(reward, null, keys);

    public void OpenDLCWindow() => DLCManager.Required?.Show(DLSManagerUI_States.DisplaysInGame);

    public void OpenPrivacy() => Links.Open(ServiceSettings.Current.PrivacyLink);

    public void OpenTerms() => Links.Open(ServiceSettings.Current.TermsLink);

    protected override void OnLateFrame()
    {
        _walkerControls.Active = ViewController.Instance?.IsOnFoot ?? true;
        SwitchIfFree();
        if (PlayerHands.Slot != _shownSlot) ShowControlsFor(PlayerHands.Slot);
    }

    private void SwitchIfFree()
    {
        if (_wantedSlot is not { } slot || Character.Instance is not { } player || !player.CanChangeWeapon()) return;

        if (slot == PlayerHands.Slot || !player.IsLive) _wantedSlot = null;
        else player.OnTryInventoryNext(slot);
    }

    private void ShowControlsFor(int slot)
    {
        _shownSlot = slot;
        if (slot == _wantedSlot) _wantedSlot = null;

        var panel = WeaponSlots.Of(slot)?.Panel;
        foreach (var control in _gravityGunControls) control.Active = panel == WeaponPanel.Carrier;
        foreach (var control in _gunControls) control.Active = panel == WeaponPanel.Gun;
        SetCrosshair(panel == WeaponPanel.Portals ? CrosshairType.Portal : CrosshairType.Default);
        CheckPushGunView();
    }
}
