using Tumbleyard.Content;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Maps;
using Tumbleyard.Shell;

namespace Tumbleyard.Desktop;

/// <summary>
/// Plays a moment of the first map in an unseen run on another thread, while the player reads the menu. The code that this
/// compiles, and the meshes, records and sounds that it makes, are then ready for the real run. Modelling the catalogue takes
/// seconds and hundreds of megabytes, whose collections would halt the game's own frames, so it waits while a map is played.
/// </summary>
internal sealed class WarmUp : IDisposable
{
    private const int Frames = 5;

    private readonly Task _rehearsal;
    private readonly ManualResetEventSlim _mayWork = new(initialState: true);
    private readonly TaskCompletionSource _menuShown = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool _isClosing;
    private volatile bool _isWaiting;
    private int _modelled;

    public WarmUp(ILogSink log)
    {
        _rehearsal = Start(Rehearse, log);
        var layingOut = Start(LayOutMaps, log);

        // Cutting a map's scenery into meshes and colliders took a tenth of a second of its first load. It waits for the
        // menu, so as not to hold up the menu's own start.
        Task.WhenAll(layingOut, _menuShown.Task).ContinueWith(_ => Start(PrepareScenery, log), TaskScheduler.Default);
    }

    /// <summary>How many of the catalogue's templates have been modelled so far.</summary>
    public int Modelled => Volatile.Read(ref _modelled);

    /// <summary>Whether it is waiting to be let go on.</summary>
    public bool IsWaiting => _isWaiting;

    /// <summary>Called with each scene shown: the work goes on only beside the start and the menu.</summary>
    public void Follow(string sceneShown)
    {
        if (sceneShown is SceneFlow.StartUp or SceneFlow.Menu) _mayWork.Set();
        else _mayWork.Reset();
        if (sceneShown is SceneFlow.Menu) _menuShown.TrySetResult();
    }

    /// <summary>Lets the unseen run end, so that it removes its scratch folder.</summary>
    public void Dispose()
    {
        _isClosing = true;
        _mayWork.Set();
        _rehearsal.Wait();
        _mayWork.Dispose();
    }

    private void Rehearse()
    {
        using var run = new HeadlessHost();
        GameContent.Install();
        run.Frame();
        SceneFlow.LoadMap(MapPlans.All[0].Type.ToString());
        run.Frames(Frames);

        // Painting and modelling are most of the work of opening a tab of the spawn menu for the first time.
        foreach (var entry in ItemCatalogue.Entries.Where(entry => entry.HasTemplate))
        {
            WaitForLeave();
            if (_isClosing) return;

            entry.Build();
            Interlocked.Increment(ref _modelled);
        }
    }

    private void WaitForLeave()
    {
        if (_mayWork.IsSet) return;

        _isWaiting = true;
        _mayWork.Wait();
        _isWaiting = false;
    }

    private static void LayOutMaps()
    {
        foreach (var plan in MapPlans.All) _ = plan.Scenery;
    }

    private static void PrepareScenery()
    {
        foreach (var plan in MapPlans.All) plan.Scenery.Prepare();
    }

    // Whatever fails here will fail again in the real run, where it is reported properly.
    private static Task Start(Action work, ILogSink log) => Task.Run(work).ContinueWith(done =>
    {
        if (done.IsFaulted) log.Write(LogLevel.Warning, $"Warming up failed: {done.Exception}");
    });
}
