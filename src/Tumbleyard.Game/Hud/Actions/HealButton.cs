using Tumbleyard.Ads;

namespace Tumbleyard.Hud;

/// <summary>Mends the player's ship. After the first time, that takes an advertisement.</summary>
public sealed class HealButton : Component
{
    internal SceneObject _adsIcon = null!;
    internal bool _useAds;

    public void Heal()
    {
        if (_useAds) AdsManager.ShowRewardedAd(HealShip, null, "HealButton", "Pressed");
        else HealShip();

        _adsIcon.Active = _useAds = true;
    }

    protected override void OnCreate() => _adsIcon.Active = _useAds;

    private static void HealShip() => IPilotedShip.Current?.HealMe();
}
