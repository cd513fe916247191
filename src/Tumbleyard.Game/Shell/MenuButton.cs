using Tumbleyard.Ads;

namespace Tumbleyard.Shell;

/// <summary>Leaves the map for the main menu.</summary>
public sealed class MenuButton : Component
{
    public void Button_OnClick()
    {
        SceneLoader.Load(SceneFlow.Menu);
        AdsManager.ShowInterstitial();
    }

    protected override void OnCreate() => Require<Button>().OnClick.Add(Button_OnClick);
}
