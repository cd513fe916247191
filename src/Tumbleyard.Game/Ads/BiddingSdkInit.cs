/*
 * Stays across scenes and starts bidding with the configured key, naming the ad service as the
 * mediation service.
 */
namespace Tumbleyard.Ads;

/// <summary>Starts the bidding service.</summary>
public sealed class BiddingSdkInit : Component
{
    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        Services.Get<IBiddingService>()
            .Start(ServiceSettings.Current.BiddingKey, Services.Get<IAdService>().Name, testMode: true, logging: true);
    }
}
