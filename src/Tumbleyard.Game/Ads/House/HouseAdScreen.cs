namespace Tumbleyard.Ads;

/// <summary>Shows the house's card and strip, each time with the next tip.</summary>
public sealed class HouseAdScreen : Component
{
    public HouseAds House = null!;
    public string[] Tips = [];

    public SceneObject Card = null!;
    public Label CardHeading = null!;
    public Label CardTip = null!;
    public WidgetImage CardProgress = null!;

    public SceneObject Strip = null!;
    public Label StripTip = null!;

    private int _nextTip;
    private int _stripImpression;

    public void CloseCard() => House.Card?.Hide();

    protected override void OnLateFrame()
    {
        if (House.Card is { } card)
        {
            if (!Card.Active) Deal(card);
            CardProgress.Fill = card.Progress;
        }

        if (House.Strip is { } strip && strip.Impressions != _stripImpression)
        {
            _stripImpression = strip.Impressions;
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

    private string TakeTip() => Tips[_nextTip++ % Tips.Length];
}
