using Tumbleyard.Ads;

namespace Tumbleyard.Lab.Driving;

// Advertisements.
public partial class GameDriver
{
    public HouseAds House => (HouseAds)Services.Get<IAdService>();

    /// <summary>Sits through the card that is showing, and waits for the player to be released.</summary>
    public void WatchAd()
    {
        if (House.Card is null) throw new InvalidOperationException("No advertisement is showing.");

        PlayUntil(() => House.Card is null);
        Play(0.3f);
    }
}
