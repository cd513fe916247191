/*
 * Takes one row of the content window from needing a download, through downloading, to ready. Set
 * must run first, since the other methods read the preset it stores. A tap goes through
 * ClickDownload to Download, which shows an advertisement or requests the bundle at once; the
 * reward leads to CountAd or RequestBundle. The download then reports back through OnProgress,
 * OnDownloaded and OnError, and SetStatus redraws the panels at each change of state.
 */
using Quenmark.AssetBundles;
using Tumbleyard.Ads;

namespace Tumbleyard.Downloads;

public enum ContentStatus { NeedToDownload, Downloading, Ready }

/// <summary>One row of the content window: it collects the advertisements that its bundle costs, and fetches it.</summary>
public sealed class DLCItem : Component
{
    internal WidgetImage _iconHolder = null!;
    internal Label _titleLabel = null!;
    internal Label _typeLabel = null!;

    /// <summary>The caption of a download that takes one step.</summary>
    internal SceneObject _downloadPanel = null!;

    /// <summary>The count of a download that takes advertisements.</summary>
    internal SceneObject _downloadPanel2 = null!;
    internal Label _adsCountText = null!;
    internal SceneObject _adsIcon = null!;
    internal SceneObject _loadIcon = null!;
    internal SceneObject _downloadButton = null!;

    internal SceneObject _progressPanel = null!;
    internal WidgetImage _progressValue = null!;
    internal SceneObject _readyPanel = null!;

    private DLCConfiguration.ContentPreset _info;

    public ContentStatus Status { get; private set; }

    /// <summary>
    /// Read from the preferences each time, under the bundle's name, so the count outlives the row.
    /// </summary>
    private int _adsCount => Preferences.GetInt(_info.ServerId);

    public void Set(DLCConfiguration.ContentPreset info)
    {
        _info = info;
        _iconHolder.Sprite = info.Icon();
        _titleLabel.Text = info.Title;
        _typeLabel.Text = info.Category.ToString();
        SetStatus(AssetBundlesTools.IsAssetDownloaded(info.ServerId) ? ContentStatus.Ready : ContentStatus.NeedToDownload);
    }

    public void ClickDownload()
    {
        // An advertisement has to be ready only when the preset asks for one. Otherwise a
        // reachable server is enough.
        if (AssetBundlesTools.IsServerReachable && (!_info.IsAd || AdsManager.RewardAdIsReady())) Download();
        else DLCManager.Instance?.ShowConnectionError(retry: ClickDownload);
    }

    /// <summary>Stops the download under way; the row can be tapped again.</summary>
    public void CancelDownload() => AssetBundlesTools.CancelDownload(_info.ServerId);

    private void Download()
    {
        var type = _info.Type.ToString();
        // With an AdsCount of 3, stored counts of 0, 1 and 2 each owe one more. Once the count is
        // full, as after a failed download, the branches below decide.
        var owesAds = _info.AdsCount > 1 && _adsCount < _info.AdsCount;
        // The last argument is the number of the advertisement about to be watched, counted from
        // 1.
        if (owesAds) AdsManager.ShowRewardedAd(CountAd, null, "UnlockDLC", type, $"{_adsCount + 1}");
        else if (_info.IsAd) AdsManager.ShowRewardedAd(RequestBundle, null, "DownloadDLC", type);
        else RequestBundle();
    }

    /// <summary>
    /// Runs as the reward callback. The advertisement that fills the count starts the download in
    /// the same step, with no further tap.
    /// </summary>
    private void CountAd()
    {
        if (Preferences.Increment(_info.ServerId) >= _info.AdsCount) RequestBundle();
        else SetStatus(Status);
    }

    private void RequestBundle()
    {
        // Set before the request, so that a callback which comes at once is not overwritten by
        // Downloading.
        SetStatus(ContentStatus.Downloading);
        AssetBundlesTools.DownloadAssets(_info.ServerId, OnDownloaded, OnProgress, OnError, GameObjectType.None);
    }

    private void OnProgress(float fraction) => _progressValue.Fill = fraction;

    private void OnDownloaded(IContentBundle bundle, GameObjectType type)
    {
        // The row is ready before the event is raised, so listeners that read Status find it up to
        // date.
        SetStatus(ContentStatus.Ready);
        DLCManager.OnDownloaded.Raise();
    }

    private void OnError(string message)
    {
        Log.Warning($"Server error!\n{message}");
        SetStatus(ContentStatus.NeedToDownload);
        // A cancelled download also arrives here as an error. It only brings the button back,
        // without the error window.
        if (message != WebRequest.Cancelled) DLCManager.Required?.ShowConnectionError(message, retry: ClickDownload);
    }

    private void SetStatus(ContentStatus status)
    {
        Status = status;
        _readyPanel.Active = status == ContentStatus.Ready;
        _progressPanel.Active = status == ContentStatus.Downloading;
        _downloadButton.Active = status == ContentStatus.NeedToDownload;

        // Free content shows the plain caption with the load icon. One advertisement shows both
        // panels but no count; three show only the second panel, with a count such as "0/3".
        _downloadPanel.Active = _info.AdsCount < 2;
        _downloadPanel2.Active = _info.AdsCount > 0 && _info.IsAd;
        _adsIcon.Active = _info.IsAd;
        _loadIcon.Active = !_info.IsAd;
        _adsCountText.Text = $"{_adsCount}/{_info.AdsCount}";
        _adsCountText.SetActive(_info.AdsCount > 1);
    }
}
