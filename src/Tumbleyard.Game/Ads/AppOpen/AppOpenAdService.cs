using Counters = Pennik.Analytics.Analytics;

namespace Tumbleyard.Ads;

/// <summary>
/// Holds a curtain up at the start until an app-open advertisement has been shown or has failed to come. The game does not
/// make one: nobody should wait for an advertisement in order to play.
/// </summary>
public sealed class AppOpenAdService(Component runner, ILoadingCurtain curtain) : IAppOpenAdService
{
    private const float LeastWait = 3f;     // s of real time, as is the next
    private const float LongestWait = 20f;

    private Routine? _firstStart;
    private bool _finished;

    public void Initialize()
    {
        curtain.Show();
        Services.Get<IAdService>().OnReady.Add(OnServiceReady);
        AdUnit.AppOpen.OnLoadFailed.Add(Finish);
        AdUnit.AppOpen.OnDisplayFailed.Add(Finish);
        AdUnit.AppOpen.OnHidden.Add(OnHidden);
    }

    public void Dispose()
    {
        _firstStart?.Stop();
        Services.Get<IAdService>().OnReady.Remove(OnServiceReady);
        AdUnit.AppOpen.OnLoadFailed.Remove(Finish);
        AdUnit.AppOpen.OnDisplayFailed.Remove(Finish);
        AdUnit.AppOpen.OnHidden.Remove(OnHidden);
    }

    private void OnServiceReady()
    {
        curtain.Show();
        _firstStart = runner.Run(FirstStart());
    }

    private IEnumerator<Wait> FirstStart()
    {
        curtain.ShowLoading_Ad();
        yield return Wait.RealSeconds(LeastWait / 2f);

        var isFirstSession = Counters.SessionNumber == 1;
        if (!isFirstSession || Services.Get<IAdService>().HasUserConsent || AdsManager.OpenAppAdIsReady())
        {
            curtain.ShowLoading_Ad();
        }
        yield return Wait.RealSeconds(LeastWait / 2f);

        if (!AdsManager.OpenAppAdIsReady()) yield return Wait.RealSeconds(LongestWait - LeastWait);
        if (!AdsManager.TryShowAppOpenAd(null, null)) Finish();
    }

    private void OnHidden(AdInfo ad) => Finish();

    private void Finish()
    {
        if (_finished) return;

        _finished = true;
        curtain.Hide();
        _firstStart?.Stop();
        AdsManager.LoadAds();
    }
}
