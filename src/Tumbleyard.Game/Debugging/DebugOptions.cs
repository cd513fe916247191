/*
 * Holds the state and actions of the debug panel for one run, shared through Current. The ads
 * switch raises PropertyChanged so that bound views follow it; the other actions go straight to
 * the service or component concerned.
 */
using System.ComponentModel;
using Tumbleyard.Ads;
using Tumbleyard.Analytics;
using Tumbleyard.Space;

namespace Tumbleyard.Debugging;

/// <summary>What the debug panel offers. None of it is stored.</summary>
public sealed partial class DebugOptions : INotifyPropertyChanged
{
    private static readonly PerRun<DebugOptions> s_current = new(() => new DebugOptions());

    private bool _isAdsBlocked;

    public event PropertyChangedEventHandler? PropertyChanged;

    public static DebugOptions Current => s_current.Value;

    /// <summary>No advertisement shows, and every rewarded gate opens at once.</summary>
    public bool IsAdsBlocked
    {
        get => _isAdsBlocked;
        // Set only through BlockAds and UnblockAds, which keep the banner in step with it.
        // Listeners are told even when the value stays the same.
        private set
        {
            _isAdsBlocked = value;
            OnPropertyChanged(nameof(IsAdsBlocked));
        }
    }

    public void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(this, new(propertyName));

    public void ShowAdDebugger() => Services.Get<IAdService>().ShowDebugger();

    public void BlockAds()
    {
        // Changed before the banner call, so that whatever reads the switch during that call sees
        // the new state.
        IsAdsBlocked = true;
        AdsManager.HideBanner();
    }

    public void UnblockAds()
    {
        IsAdsBlocked = false;
        AdsManager.ShowBanner();
    }

    /// <summary>
    /// Does nothing where no ShipBoosters is found.
    /// </summary>
    public void UseSpeed() => ShipBoosters.Required?.ActivateBooster(MissionLoot.Type.Speed);

    public void UseInvisibility() => ShipBoosters.Required?.ActivateBooster(MissionLoot.Type.Invisibility);

    public void Add_1_Day() => AnalyticsEventsHandler.Required?.AddDayToSession();
}
