/*
 * Holds the labels, window and sounds that MissionsController drives through the singleton as its
 * missions proceed. The banner alone takes time: a routine shows its text, waits, then fades it,
 * and a newer banner replaces an older one.
 */
namespace Tumbleyard.Space;

/// <summary>What the HUD says about missions: the task, the tally, the banners and the closing window.</summary>
public sealed class MissionsInterface : Singleton<MissionsInterface>
{
    private const float BannerTime = 1.5f;       // s
    private const float BannerFadeTime = 1f;     // s

    internal Label _missionStatusLabel = null!;
    internal Label _currentMissionLabel = null!;
    internal Label _leftCountLabel = null!;
    internal SceneObject _leftCountHolder = null!;
    internal SceneObject _completeWindow = null!;
    internal SoundClip? _startSound;
    internal SoundClip? _completeSound;

    private (int Current, int Max)? _shownCount;
    private Routine? _banner;

    public void ShowLeftCountHolder(bool shown) => _leftCountHolder.Active = shown;

    public void SetLeftCount(int current, int max)
    {
        // MissionsController calls this each frame while a mission runs, so the text is built only
        // for a new pair.
        if (_shownCount != (current, max)) _leftCountLabel.Text = $"{current}/{max}";
        _shownCount = (current, max);
    }

    public void SetMissionDescription(string description) => _currentMissionLabel.Text = description;

    public void ShowCompleteWindow()
    {
        _completeWindow.Active = true;
        Speakers.Play(_completeSound);
    }

    public void ShowMissionStatus(bool isStart)
    {
        // An older banner still fading would go on lowering the same Alpha and hide the new text
        // early.
        _banner?.Stop();
        _banner = Run(ShowBanner(isStart ? "Mission Started" : "Mission Complete"));
        Speakers.Play(isStart ? _startSound : _completeSound);
    }

    private IEnumerator<Wait> ShowBanner(string text)
    {
        var banner = _missionStatusLabel.Widget;
        (_missionStatusLabel.Text, banner.Alpha) = (text, 1f);
        banner.SetActive(true);
        yield return Wait.Seconds(BannerTime);

        // At 0.02 s a frame, Alpha takes about 50 steps to fall from 1 to 0.
        for (; banner.Alpha > 0f; banner.Alpha -= Time.Delta / BannerFadeTime) yield return Wait.NextFrame;
        banner.SetActive(false);
    }
}
