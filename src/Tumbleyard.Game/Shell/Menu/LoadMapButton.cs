using Tumbleyard.Ads;

namespace Tumbleyard.Shell;

/// <summary>A map's card in the menu. A gated one opens its map after a rewarded advertisement.</summary>
public sealed class LoadMapButton : Component
{
    private const float RefreshTime = 0.2f;     // s

    internal MapType _map;
    internal bool _useAds;

    /// <summary>Covers a gated card while no advertisement is ready.</summary>
    internal SceneObject _mapLoadingPanel = null!;

    public void LoadMap()
    {
        if (_useAds) AdsManager.ShowRewardedAd(Callbak_LoadPortalMap, null, "UseMap", _map.ToString());
        else Callbak_LoadPortalMap();
    }

    public void Callbak_LoadPortalMap() => MainMenu.Required?.LoadMap(_map.ToString());

    protected override void OnCreate()
    {
        // On the menu, so that it goes on while another panel hides the card.
        if (_useAds) MainMenu.Required?.Run(FollowReadiness());
        else _mapLoadingPanel.Active = false;
    }

    private IEnumerator<Wait> FollowReadiness()
    {
        while (true)
        {
            _mapLoadingPanel.Active = !AdsManager.RewardAdIsReady();
            yield return Wait.Seconds(RefreshTime);
        }
    }
}
