using Tumbleyard.Ads;

namespace Tumbleyard.Shell;

/// <summary>Makes sure that the advertising service has been started soon after the menu appears.</summary>
public sealed class MainMenuEntryPoint : Component
{
    private const float Delay = 1f;     // s

    public void Initialize() => AdsManager.Initialize();

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        RunAfter(Delay, Initialize);
    }
}
