/*
 * Loads the active scene again through SceneFlow.LoadMap, which does not count a start, then asks
 * for an interstitial advertisement.
 */
using Tumbleyard.Ads;

namespace Tumbleyard.Shell;

/// <summary>Starts the map afresh.</summary>
public sealed class RespawnButton : Component
{
    public void ReloadScene()
    {
        SceneFlow.LoadMap(SceneLoader.Active.Name);
        AdsManager.ShowInterstitial();
    }

    protected override void OnCreate() => Require<Button>().OnClick.Add(ReloadScene);
}
