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

    private static string CacheFolder => Path.Join(Application.DataFolder, "AssetBundles");

    public IContentBundle? Bundle { get; private set; }
    public string? Error { get; private set; }

    public bool IsOver => Bundle is not null || Error is not null;
    public float Progress => _request?.Progress ?? 0f;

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
        var path = _cachePath;
        if (!File.Exists(path)) return false;

        var fault = Attempt(() => Bundle = Open(SafeFile.Read(path, LargestBundle)));
        if (fault is null) return true;

        Log.Warning($"The cached copy of {_name} is dropped: {fault}");
        Attempt(() => File.Delete(path));
        return false;
    }

    private IEnumerator<Wait> Fetch()
    {
        var request = _request = new WebRequest(_address, LargestBundle);
        AssetBundlesTools.Log($"Sent request to server - {_address}");
        yield return Wait.For(request.Done);

        Error = request.Error ?? Attempt(() =>
        {
            var bundle = Open(request.Body);
            SafeFile.Write(_cachePath, request.Body);
            Bundle = bundle;
        });
        AssetBundlesTools.Log(Error is null ? "Asset bundle downloaded!" : $"Server return error: {Error}");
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
