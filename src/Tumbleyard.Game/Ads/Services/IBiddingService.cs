namespace Tumbleyard.Ads;

/// <param name="Width">In points, as is the height.</param>
public sealed record BidRequest(bool IsVideo, int Width, int Height, string Slot);

/// <summary>The outside service that bids for an advertisement before the mediation service loads one.</summary>
public interface IBiddingService
{
    void Start(string key, string mediationService, bool testMode, bool logging);

    /// <summary>Calls exactly one of the two, with an object that only the mediation service understands.</summary>
    void Bid(BidRequest request, Action<object> onResponse, Action<object> onError);
}
