namespace Tumbleyard.Ads;

/// <summary>Tells when the program goes to the background and returns, leaving out the return from an advertisement.</summary>
public sealed class AppPauseEvents : Component
{
    /// <summary>True on going to the background.</summary>
    public static readonly Signal<bool> OnApplicationSuspendEvent = Signal<bool>.PerRun();

    private bool _adIsDisplayed;
    private bool _firstTimePaused;

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnEnable()
    {
        AdUnit.Interstitial.OnDisplayed.Add(OnAdDisplayed);
        AdUnit.Rewarded.OnDisplayed.Add(OnAdDisplayed);
    }

    protected override void OnDisable()
    {
        AdUnit.Interstitial.OnDisplayed.Remove(OnAdDisplayed);
        AdUnit.Rewarded.OnDisplayed.Remove(OnAdDisplayed);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && _adIsDisplayed)
        {
            _adIsDisplayed = false;
            return;
        }

        _firstTimePaused |= !hasFocus;
        if (_firstTimePaused) OnApplicationSuspendEvent.Raise(!hasFocus);
    }

    private void OnAdDisplayed() => _adIsDisplayed = true;
}
