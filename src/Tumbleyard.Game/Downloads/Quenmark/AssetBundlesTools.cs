namespace Quenmark.AssetBundles;

/// <summary>Fetches content bundles from the server, caches them on the disk, and keeps opened ones for the run.</summary>
public static class AssetBundlesTools
{
    public const string DiskFull = "The disk is full, so the pack cannot be kept.";
    public const string NotKept = "The pack cannot be kept: the game may not write to its folder.";

    private const string ApplicationId = "com.tumbleyard.game";
    private const string ServerPath = "bundles/";
    private const string Extension = ".bundle";

    private static readonly PerRun<AssetBundlesHelper> s_helper = new(AssetBundlesHelper.Create);
    private static readonly PerRun<Dictionary<string, BundleDownload>> s_cachedAssets = new(() => []);
    private static readonly PerRun<string[]?> s_toKeep = new(() => null);

    /// <summary>The server of the settings, or else the folder of packs that comes with the program.</summary>
    public static string SERVER_URL
    {
        get
        {
            var server = ServiceSettings.Current.ContentServer;
            if (server == "") server = new Uri(Path.GetFullPath(Application.ContentFolder)).AbsoluteUri;

            server = server.TrimEnd('/') + '/';
            return server.EndsWith($"/{ServerPath}") ? server : server + ServerPath;
        }
    }

    public static AssetBundlesHelper Helper => s_helper.Value;

    public static bool IsServerReachable => WebRequest.CanReach(SERVER_URL);

    public static string BundleName(GameObjectType type) => $"dlc_{type.ToString().ToLowerInvariant()}";

    public static string GetServerPath(string assetName) => SERVER_URL + PrepareServerRequest(assetName);

    /// <summary>The version is part of the address, so each version of the program fetches its own bundles.</summary>
    public static string PrepareServerRequest(string assetName) =>
        $"{ApplicationId}/android/{Application.Version}/{Uri.EscapeDataString(assetName)}{Extension}";

    /// <summary>
    /// What the cache on the disk knows a bundle by: its address on a server of the settings, or else, for the packs that come
    /// with the program, its name and version, which stay the same wherever the program is moved.
    /// </summary>
    public static string CacheKey(string assetName) =>
        ServiceSettings.Current.ContentServer == "" ? PrepareServerRequest(assetName) : GetServerPath(assetName);

    /// <summary>Asks the cache on the disk, and never the server.</summary>
    public static bool IsAssetDownloaded(string assetName)
    {
        Tidy();
        var isCached = File.Exists(BundleDownload.CachePath(CacheKey(assetName)));
        Log($"{assetName} is {(isCached ? "downloaded!" : "not downlaoded!")}");
        return isCached;
    }

    /// <summary>
    /// Names every bundle that there is. The cache on the disk is then emptied of all that none of them would be read from
    /// again, when it is first used, since the keys depend on the settings.
    /// </summary>
    public static void ForgetAllBut(IEnumerable<string> assetNames) => s_toKeep.Value = [.. assetNames];

    /// <summary>Ends in exactly one of done and error. Requests that overlap share one download, which outlives scenes.</summary>
    /// <param name="gameObjectType">Handed back as it is, so that one handler can serve several types.</param>
    public static void DownloadAssets(
        string assetName,
        Action<IContentBundle, GameObjectType>? onDownloaded,
        Action<float>? onDownloadingProgress,
        Action<string>? onServerError,
        GameObjectType gameObjectType)
    {
        Tidy();
        Log("Cache storage is ready!");
        if (s_cachedAssets.Value.GetValueOrDefault(assetName) is not { Error: null } download)
        {
            s_cachedAssets.Value[assetName] = download = new BundleDownload(assetName);
        }

        Helper.Run(Follow());

        IEnumerator<Wait> Follow()
        {
            while (!download.IsOver)
            {
                onDownloadingProgress?.Invoke(download.Progress);
                yield return Wait.NextFrame;
            }

            onDownloadingProgress?.Invoke(1f);
            if (download.Bundle is { } bundle) onDownloaded?.Invoke(bundle, gameObjectType);
            else onServerError?.Invoke(download.Error!);
        }
    }

    /// <summary>Ends a download of this run that is under way with <see cref="WebRequest.Cancelled"/>.</summary>
    public static void CancelDownload(string assetName) => s_cachedAssets.Value.GetValueOrDefault(assetName)?.Cancel();

    public static void Log(string message) =>
        Tumbleyard.Engine.Platform.Log.Info($"<color=#C157F6>[AssetBundlesServer]: {message}</color>");

    private static void Tidy()
    {
        if (s_toKeep.Value is not { } names) return;

        s_toKeep.Value = null;
        BundleDownload.KeepOnly(names.Select(CacheKey));
    }
}
