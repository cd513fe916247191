using Quenmark.AssetBundles;
using Tumbleyard.Downloads;

namespace Tumbleyard.Lab.Driving;

// Content packs.
public partial class GameDriver
{
    /// <summary>The content window's row for a type.</summary>
    public static DLCItem PackRow(GameObjectType type) => Shown(AssetBundlesTools.BundleName(type)).Require<DLCItem>();

    /// <summary>Plays while real time passes, which work on another thread needs and a manual clock does not give.</summary>
    public void AwaitOtherThread(Func<bool> done) => PlayUntil(() => done() || Pause(), limitSeconds: 50f);

    /// <summary>Fetches a pack without its window.</summary>
    public void Download(GameObjectType type)
    {
        var isDone = false;
        var bundle = AssetBundlesTools.BundleName(type);
        AssetBundlesTools.DownloadAssets(bundle, (_, _) => isDone = true, null, Engine.Platform.Log.Error, type);
        AwaitOtherThread(() => isDone);
        DLCManager.OnDownloaded.Raise();
    }

    private static bool Pause()
    {
        Thread.Sleep(5);
        return false;
    }
}
