using System.Security.Cryptography;
using System.Text;

namespace Quenmark.AssetBundles;

/// <summary>Gets one bundle, from the cache or else the server. Only a bundle that has proved sound is cached.</summary>
internal sealed class BundleDownload
{
    private const int LargestBundle = 4 * 1024 * 1024;  // bytes

    private readonly string _name;
    private readonly string _address;
    private readonly string _cachePath;
    private WebRequest? _request;

    public BundleDownload(string name)
    {
        (_name, _address, _cachePath) = (name, AssetBundlesTools.GetServerPath(name), CachePath(AssetBundlesTools.CacheKey(name)));
        if (!TryCache()) AssetBundlesTools.Helper.Run(Fetch());
    }

    public IContentBundle? Bundle { get; private set; }
    public string? Error { get; private set; }

    public bool IsOver => Bundle is not null || Error is not null;
    public float Progress => _request?.Progress ?? 0f;

    private static string CacheFolder => Path.Join(Application.DataFolder, "AssetBundles");

    /// <summary>Named by a hash, so that no key can lead out of the folder.</summary>
    public static string CachePath(string key)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(key));
        return Path.Join(CacheFolder, Convert.ToHexStringLower(hash));
    }

    /// <summary>Deletes every file of the cache but those of these keys.</summary>
    public static void KeepOnly(IEnumerable<string> keys)
    {
        var kept = keys.Select(key => Path.GetFileName(CachePath(key))).ToHashSet(StringComparer.Ordinal);
        var folder = new DirectoryInfo(CacheFolder);
        var fault = Attempt(() =>
        {
            if (!folder.Exists) return;
            foreach (var file in folder.EnumerateFiles().Where(file => !kept.Contains(file.Name)).ToList()) file.Delete();
        });
        if (fault is not null) Log.Warning($"The cache of content packs was not tidied: {fault}");
    }

    private bool TryCache()
    {
        if (!File.Exists(_cachePath)) return false;

        var fault = Attempt(() => Bundle = Open(SafeFile.Read(_cachePath, LargestBundle)));
        if (fault is null) return true;

        Log.Warning($"The cached copy of {_name} is dropped: {fault}");
        Attempt(() => File.Delete(_cachePath));
        return false;
    }

    /// <summary>Ends the download with <see cref="WebRequest.Cancelled"/>, unless it is over.</summary>
    public void Cancel() => _request?.Cancel();

    private IEnumerator<Wait> Fetch()
    {
        var request = _request = new WebRequest(_address, LargestBundle, redirectsWithin: AssetBundlesTools.SERVER_URL);
        AssetBundlesTools.Log($"Sent request to server - {_address}");
        yield return Wait.For(request.Done);

        Error = request.Error ?? Attempt(() => Bundle = Open(request.Body)) ?? Keep(request.Body);
        if (Error is not null) Bundle = null;
        AssetBundlesTools.Log(Error is null ? "Asset bundle downloaded!" : $"Server return error: {Error}");
    }

    /// <returns>Null, or what went wrong, in the player's words: the server is not to blame.</returns>
    private string? Keep(byte[] bytes)
    {
        try
        {
            SafeFile.Write(_cachePath, bytes);
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Warning($"{_name} cannot be kept: {exception.Message}");
            return SafeFile.IsDiskFull(exception) ? AssetBundlesTools.DiskFull : AssetBundlesTools.NotKept;
        }
    }

    /// <summary>Builds the bundle's template too, since a faulty record shows only then.</summary>
    private IContentBundle Open(byte[] bytes)
    {
        var bundle = Services.Get<IBundleReader>().Open(bytes, _name);
        var type = Array.Find(Enum.GetValues<GameObjectType>(), type => AssetBundlesTools.BundleName(type) == _name);
        if (bundle.Load(type.ToString()) is null) throw new InvalidDataException($"{_name} does not hold its template.");

        return bundle;
    }

    /// <returns>Null, or what went wrong. A stranger's bundle can trip a builder in any way, so every exception counts.</returns>
    private static string? Attempt(Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }
}
