using Torrak;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;

namespace Tumbleyard.Ads;

/// <summary>Shows the house's card and strip, each time with the next tip for the view that the player is in.</summary>
public sealed class HouseAdScreen : Component
{
    public HouseAds House = null!;

    /// <summary>On foot, and in the menu.</summary>
    public string[] Tips = [];
    public string[] CarTips = [];
    public string[] ShipTips = [];

    public SceneObject Card = null!;
    public Label CardHeading = null!;
    public Label CardTip = null!;
    public WidgetImage CardProgress = null!;

    public SceneObject Strip = null!;
    public Label StripTip = null!;

    private readonly Dictionary<string[], int> _nextTip = [];
    private int _stripImpression;
    private string[]? _stripTips;

    public void CloseCard() => House.Card?.Hide();

    protected override void OnLateFrame()
    {
        if (House.Card is { } card)
        {
            if (!Card.Active) Deal(card);
            CardProgress.Fill = card.Progress;
        }

        // A new tip with each impression, and at once when the player changes view.
        if (House.Strip is { } strip && (strip.Impressions != _stripImpression || TipsForTheView != _stripTips))
        {
            (_stripImpression, _stripTips) = (strip.Impressions, TipsForTheView);
            StripTip.Text = TakeTip();
        }

        Card.Active = House.Card is not null;
        Strip.Active = House.Strip is not null;
    }

    private void Deal(HouseAdUnit card)
    {
        CardHeading.Text = card.Format == AdFormat.Rewarded ? "Your reward is on its way" : "Did you know?";
        CardTip.Text = TakeTip();
    }

    private string[] TipsForTheView => ViewController.Instance?.Ride switch
    {
        StartShip_Vehicle when ShipTips.Length > 0 => ShipTips,
        CarController when CarTips.Length > 0 => CarTips,
        _ => Tips,
    };

    private string TakeTip()
    {
        var tips = TipsForTheView;
        var next = _nextTip.GetValueOrDefault(tips);
        _nextTip[tips] = next + 1;
        return tips[next % tips.Length];
    }
}
