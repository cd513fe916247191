using Tumbleyard.Ads;
using Tumbleyard.Analytics;

namespace Tumbleyard.Shell;

/// <summary>The outside services as the desktop has them: all of them work, and none contacts anybody.</summary>
public static class LocalServices
{
    public static void Provide()
    {
        Services.Provide<IAdService>(new HouseAds());
        Services.Provide<IBiddingService>(new HouseBidding());

        var journal = new EventJournal();
        Services.Provide<IProductAnalytics>(journal);
        Services.Provide<IEventService>(journal);
        Services.Provide<IAttributionService>(journal);
        Services.Provide<ISocialService>(journal);

        var prompts = new NothingToAsk();
        Services.Provide<IConsentService>(prompts);
        Services.Provide<IReviewService>(prompts);
    }
}
