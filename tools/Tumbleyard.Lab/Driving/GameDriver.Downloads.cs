using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quenmark.AssetBundles;
using Tumbleyard.Downloads;

namespace Tumbleyard.Lab.Driving;

// Content packs.
public partial class GameDriver
{
    /// <summary>How long work on another thread may take, in real time, however busy the machine is.</summary>
    private static readonly TimeSpan s_otherThreadPatience = TimeSpan.FromSeconds(60);

    /// <summary>The content window's row for a type.</summary>
    public static DLCItem PackRow(GameObjectType type) => Shown(AssetBundlesTools.BundleName(type)).Require<DLCItem>();

    /// <summary>
    /// Plays while real time passes, which work on another thread needs and a manual clock does not give. Gives up after a
    /// minute, saying what the log said last, which names a download's fault.
    /// </summary>
    public void AwaitOtherThread(Func<bool> done, [CallerArgumentExpression(nameof(done))] string awaited = "")
    {
        for (var time = Stopwatch.StartNew(); !done(); Thread.Sleep(5))
        {
            if (time.Elapsed > s_otherThreadPatience)
            {
                throw new TimeoutException(
                    $"Still waiting after {s_otherThreadPatience.TotalSeconds} s for {awaited}. The log said last:\n"
                    + string.Join('\n', Log.Messages.TakeLast(6)));
            }

            Frame();
        }
    }

    /// <summary>Fetches a pack without its window.</summary>
    public void Download(GameObjectType type)
    {
        var isDone = false;
        var bundle = AssetBundlesTools.BundleName(type);
        AssetBundlesTools.DownloadAssets(bundle, (_, _) => isDone = true, null, Engine.Platform.Log.Error, type);
        AwaitOtherThread(() => isDone);
        DLCManager.OnDownloaded.Raise();
    }
}
