namespace Tumbleyard.Ads;

/// <summary>The desktop's bidding: the house wins every bid at once.</summary>
public sealed class HouseBidding : IBiddingService
{
    private bool _started;

    public void Start(string key, string mediationService, bool testMode, bool logging) => _started = true;

    public void Bid(BidRequest request, Action<object> onResponse, Action<object> onError)
    {
        if (_started) onResponse($"house {request.Width}x{request.Height}");
        else onError("Bidding has not been started.");
    }
}
