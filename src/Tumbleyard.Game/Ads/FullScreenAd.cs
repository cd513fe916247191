namespace Tumbleyard.Ads;

/// <summary>
/// Keeps one full-screen format loaded, retrying ever more slowly, and holds the actions of its pending request.
/// </summary>
internal sealed class FullScreenAd(AdUnit unit, string? bidSlot = null)
{
    private const int LongestRetryExponent = 6;     // 64 s

    private string? _unusedBidSlot = bidSlot;
    private int _retryAttempt;

    public AdUnit Unit => unit;

    /// <summary>What the pending request wants done on success: at the reward, or for an interstitial when it closes.</summary>
    public Action? SuccessAction { get; set; }

    public Action? ErrorAction { get; set; }

    /// <summary>From now on, a unit that is spent or has failed is loaded again.</summary>
    public void KeepLoaded()
    {
        unit.OnLoaded.Add(() => _retryAttempt = 0);
        unit.OnLoadFailed.Add(RetryLater);
        unit.OnDisplayFailed.Add(unit.Load);
        unit.OnHidden.Add(_ => unit.Load());
    }

    /// <summary>A load on behalf of a show request. The first one goes through a bid.</summary>
    public void RequestLoad()
    {
        var slot = _unusedBidSlot;
        _unusedBidSlot = null;
        if (slot is null) unit.Load();
        else MediationAdsMediator.Bid(new BidRequest(IsVideo: true, 320, 480, slot), unit, unit.Load);
    }

    public void DropRequest() => (SuccessAction, ErrorAction) = (null, null);

    private void RetryLater()
    {
        Background.After(1 << Math.Min(++_retryAttempt, LongestRetryExponent), unit.Load);
        ErrorAction?.Invoke();
    }
}
