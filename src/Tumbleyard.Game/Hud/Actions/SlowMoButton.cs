using Tumbleyard.Ads;

namespace Tumbleyard.Hud;

/// <summary>Slows the world, but not the player, for half a minute.</summary>
public sealed class SlowMoButton : Component
{
    private const float SlowScale = 0.1f;
    private const float Duration = 30f;      // s of real time
    private const float UsualStep = 0.02f;   // s

    /// <summary>Its fill shows the time that is left.</summary>
    public WidgetImage timer = null!;

    public void Click()
    {
        if (Time.Scale == 1f) AdsManager.ShowRewardedAd(SlowDown, null, "Slow", "Mo");
    }

    protected override void OnDestroy() => SetScale(1f);

    private static void SetScale(float scale)
    {
        Time.Scale = scale;
        Time.FixedStep = UsualStep * scale;
    }

    private void SlowDown()
    {
        if (!this.Exists) return;

        SetScale(SlowScale);
        timer.Fill = 1f;
        timer.TweenFill(0f, Duration).Eased(Ease.Linear).Unscaled().OnComplete(() => SetScale(1f));
    }
}
