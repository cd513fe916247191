/*
 * Fades a full-screen cover out and swaps its two loading views, each a spinning icon with a text.
 * _currentScreenType tells what is up; None also stands for a fade-out under way, so a new view
 * can interrupt it. Show sets the type to Bg, and ShowView builds on Show before setting its own
 * type.
 */
namespace Tumbleyard.Ads;

public enum LoadingCurtainScreenType { None, Bg, LoadingApp, LoadingAd }

/// <summary>Covers the screen while the program or its opening advertisement loads.</summary>
public sealed class LoadingCurtain : Component, ILoadingCurtain
{
    private const float FadeOutTime = 1f / 3f;      // s
    private const float TextFadeInTime = 1f;        // s
    private const float SpinTime = 1.5f;            // s a turn

    internal Widget _curtain = null!;
    internal Transform _iconLoadingApp = null!;
    internal Transform _iconLoadingAd = null!;
    internal Widget _loadingAppTextCont = null!;
    internal Widget _loadingAdTextCont = null!;

    private bool _shown;
    private LoadingCurtainScreenType _currentScreenType;

    public void Show()
    {
        // Ends a fade-out under way, which would otherwise finish by switching the object off.
        Tween.StopAll(_curtain);
        // Set before the object is switched on, because OnCreate copies it into Active.
        _shown = true;
        SceneObject.Active = true;
        _curtain.Alpha = 1f;
        _currentScreenType = LoadingCurtainScreenType.Bg;
    }

    public void Hide()
    {
        // A second Hide during the fade, or one before any Show, does nothing.
        if (_currentScreenType == LoadingCurtainScreenType.None) return;

        _currentScreenType = LoadingCurtainScreenType.None;
        _curtain.TweenAlpha(0f, FadeOutTime).Eased(Ease.Linear).OnComplete(() =>
        {
            HideViews();
            SceneObject.Active = _shown = false;
        });
    }

    public void ShowLoading_App()
    {
        if (_currentScreenType == LoadingCurtainScreenType.LoadingApp) return;

        ShowView(LoadingCurtainScreenType.LoadingApp, _iconLoadingApp, _loadingAppTextCont);
        Tween.StopAll(_loadingAppTextCont);
        _loadingAppTextCont.Alpha = 0f;
        _loadingAppTextCont.TweenAlpha(1f, TextFadeInTime).Eased(Ease.Linear);
    }

    public void ShowLoading_Ad()
    {
        if (_currentScreenType == LoadingCurtainScreenType.LoadingAd) return;

        ShowView(LoadingCurtainScreenType.LoadingAd, _iconLoadingAd, _loadingAdTextCont);
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        SceneObject.Active = _shown;
    }

    private void ShowView(LoadingCurtainScreenType type, Transform icon, Widget text)
    {
        Show();
        // Has to come before the new spin, since it stops the tweens of both icons.
        HideViews();
        // A quarter of the way, 0.375 s in, the angle is -90 degrees.
        Tween.Progress(icon, SpinTime, turn => icon.LocalEulerAngles = new Vector3(0f, 0f, -360f * turn))
            .Eased(Ease.Linear)
            .Forever();
        text.SetActive(true);
        _currentScreenType = type;
    }

    private void HideViews()
    {
        Tween.StopAll(_iconLoadingApp);
        Tween.StopAll(_iconLoadingAd);
        _loadingAppTextCont.SetActive(false);
        _loadingAdTextCont.SetActive(false);
    }
}
