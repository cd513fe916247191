using Tumbleyard.Ads;

namespace Tumbleyard.Shell;

/// <summary>Starts the advertising service, and asks for consent once that is ready.</summary>
public sealed class EntryPoint : Component
{
    /// <summary>For an <see cref="AppOpenAdService"/>, should a build want one. Until then it stays hidden.</summary>
    internal LoadingCurtain _loadingCurtain = null!;

    public ILoadingCurtain Curtain => _loadingCurtain;

    public void Initialize()
    {
        AdsManager.OnSdkInitialized.Add(OnInit);
        AdsManager.Initialize();
    }

    public void OnInit()
    {
        AdsManager.OnSdkInitialized.Remove(OnInit);
        Services.Get<IConsentService>().RequestConsent();
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        Initialize();
    }
}
