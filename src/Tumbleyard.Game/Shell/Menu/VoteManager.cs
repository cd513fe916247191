/*
 * Draws the state of a vote and counts the player's own presses. While enabled, it asks MainMenu
 * for the time every minute, and the reply comes back through UpdateSliderValue and
 * UpdateTimerTxt, or through CalculateTimeRemaining when only the device clock is at hand. The
 * total shown is worked out from the time passed plus the player's stored votes.
 */
using System.Globalization;
using Tumbleyard.Ads;

namespace Tumbleyard.Shell;

/// <summary>The vote panel: a countdown, a total, and a button whose first press is free.</summary>
public sealed class VoteManager : Component
{
    private const float RefreshTime = 60f;      // s
    private const float SlideTime = 1.2f;       // s
    private const float VotesPerSliderUnit = 5000f;

    public string startDate = "";
    public string targetDate = "";
    public int votingNumber;

    /// <summary>Where the slider stands when the vote ends.</summary>
    public float sliderMaxValue = 70f;

    public Label timerTxt = null!;
    public Label totalVotesTxt = null!;
    public Label votesCounter = null!;
    public Slider slider = null!;
    public SceneObject adIco = null!;
    internal Button _voteButton = null!;
    internal Label _voteButtonText = null!;

    /// <summary>The fraction of the voting period that has passed, by the server's time.</summary>
    public float sliderT;

    public DateTime End => ToUtc(targetDate);

    /// <summary>
    /// Both keys carry the voting number, so a new number brings a new free vote and a count from
    /// zero.
    /// </summary>
    private string VotedKey => $"Voted{votingNumber}";
    private string OwnVotesKey => $"TotalMyVotes{votingNumber}";
    private bool HasVoted => Preferences.GetInt(VotedKey) == 1;

    /// <summary>
    /// Negative parts become zero, so a finished vote reads 00 d 00 h 00 m. A 7 gives 07, and 120
    /// stays 120.
    /// </summary>
    public static string ConverToZero(int toConvert) => $"{Math.Max(toConvert, 0):00}";

    public void CalculateTimeRemaining(DateTime currentTime) => UpdateTimerTxt(End - currentTime);

    public void UpdateTimerTxt(TimeSpan timeSpan) =>
        timerTxt.Text =
            $"{ConverToZero(timeSpan.Days)} d {ConverToZero(timeSpan.Hours)} h {ConverToZero(timeSpan.Minutes)} m left";

    public void UpdateSliderValue(double remainingTimeMinutes)
    {
        // With 4 days left of 10, sliderT is 0.6, so the slider sweeps from 0 to 42 of 70 and the
        // total reaches 210000 plus the player's own votes. After the end sliderT exceeds 1, and
        // the clamp in UpdateTotalVotesTxt holds the total at its peak.
        sliderT = (float)(1 - remainingTimeMinutes / (End - ToUtc(startDate)).TotalMinutes);
        slider.Value = 0f;
        Tween.Progress(slider, SlideTime, progress =>
        {
            slider.Value = progress * sliderT * sliderMaxValue;
            UpdateTotalVotesTxt(slider.Value / sliderMaxValue, sliderMaxValue);
        });
    }

    public void UpdateTotalVotesTxt(float T, float maxSliderValue) =>
        totalVotesTxt.Text = $"{Preferences.GetInt(OwnVotesKey) + (int)(maxSliderValue * VotesPerSliderUnit * Maths.Clamp01(T))}";

    public void VoteButtonClick()
    {
        // Later presses reach Vote only as the reward callback of an advertisement, and do nothing
        // while the service is not initialized or not reachable.
        if (!HasVoted) Vote();
        else if (AdsManager.IsInitialized && Services.Get<IAdService>().IsReachable) AskForAnotherVote();
    }

    public void Vote()
    {
        Preferences.SetInt(VotedKey, 1);
        Preferences.Increment(OwnVotesKey);
        RedrawVotes();
    }

    public void RedrawAdsIcon()
    {
        adIco.Active = HasVoted;
        _voteButton.Interactable = true;
        _voteButtonText.Text = "VOTE";
    }

    protected override void OnEnable()
    {
        slider.Value = 0f;
        RedrawVotes();
        Run(KeepTime());
    }

    /// <summary>
    /// A date written with an offset is converted to UTC, while one without is taken as it stands.
    /// </summary>
    private static DateTime ToUtc(string date) => DateTime.Parse(date, null, DateTimeStyles.AdjustToUniversal);

    private void AskForAnotherVote() => AdsManager.ShowRewardedAd(Vote, null, "VoteButton", "Pressed");

    private void RedrawVotes()
    {
        votesCounter.Text = $"voted {Preferences.GetInt(OwnVotesKey)} times";
        UpdateTotalVotesTxt(sliderT, sliderMaxValue);
        RedrawAdsIcon();
    }

    private IEnumerator<Wait> KeepTime()
    {
        while (MainMenu.Instance is { } menu)
        {
            // The request runs beside this loop, so a slow reply does not delay the next round.
            // The loop ends at the first check that finds no menu.
            Run(menu.GetServerTime(fromStart: false));
            yield return Wait.Seconds(RefreshTime);
            RedrawAdsIcon();
        }
    }
}
