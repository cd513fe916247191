using Tumbleyard.Ads;
using Tumbleyard.Shell;

namespace Tumbleyard.Hud;

/// <summary>Slows the world, but not the player, for half a minute.</summary>
public sealed class SlowMoButton : Component
{
    private const float SlowScale = 0.1f;
    private const float Duration = 30f;      // s of real time

    /// <summary>Its fill shows the time that is left.</summary>
    public WidgetImage timer = null!;

    public void Click()
    {
        if (Time.Scale == 1f) AdsManager.ShowRewardedAd(SlowDown, null, "Slow", "Mo");
        else MessageOnTheScreen.Instance?.ShowMesage(WhyNot);
    }

    private static string WhyNot => WorldClock.WalkerScale != 1f && !WorldClock.IsStepped
        ? "Slow motion is already on"
        : "Slow motion starts only at the usual speed";

    protected override void OnDestroy() => WorldClock.Reset();

    private void SlowDown()
    {
        if (!this.Exists) return;

        WorldClock.SetWalkerScale(SlowScale, overDriver: true);
        timer.Fill = 1f;
        timer.TweenFill(0f, Duration).Eased(Ease.Linear).Unscaled()
            .OnComplete(() => WorldClock.SetWalkerScale(1f, overDriver: false));
    }
}
