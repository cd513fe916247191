/*
 * Fades the menu whenever the cursor's lock changes, and offers the quality, restart and quit
 * actions.
 */
namespace Pelarvo.Ruskwind.Interface;

/// <summary>A menu of picture qualities that fades in while the cursor is free.</summary>
public sealed class MenuQualitySettings : Element
{
    public Widget animatedCanvas = null!;
    public float fadeSeconds = 0.15f;

    private bool menuIsEnabled;

    public void Show() => Fade(shown: true);

    public void Hide() => Fade(shown: false);

    public void SetQualityVeryLow() => Screen.Quality = PictureQuality.VeryLow;

    public void SetQualityLow() => Screen.Quality = PictureQuality.Low;

    public void SetQualityMedium() => Screen.Quality = PictureQuality.Medium;

    public void SetQualityHigh() => Screen.Quality = PictureQuality.High;

    public void SetQualityVeryHigh() => Screen.Quality = PictureQuality.VeryHigh;

    public void SetQualityUltra() => Screen.Quality = PictureQuality.Ultra;

    public void Restart() => SceneLoader.Load(SceneLoader.Active.Name);

    public void Quit() => Application.Quit();

    protected override void OnFirstFrame() => animatedCanvas.Alpha = 0f;

    protected override void Tick()
    {
        // Equal means out of step: locked with the menu on, or free with it off. Fade flips the
        // flag at once, so each change starts one tween.
        if (characterBehaviour.IsCursorLocked() == menuIsEnabled) Fade(!menuIsEnabled);
    }

    private void Fade(bool shown)
    {
        menuIsEnabled = shown;
        // A fade still running is stopped first, so that two do not pull the alpha opposite ways.
        Tween.StopAll(animatedCanvas);
        // Unscaled, so the menu still appears while game time is paused.
        animatedCanvas.TweenAlpha(shown ? 1f : 0f, fadeSeconds).Unscaled();
    }
}
