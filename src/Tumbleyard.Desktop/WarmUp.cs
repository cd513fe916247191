using Tumbleyard.Content;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Maps;
using Tumbleyard.Shell;

namespace Tumbleyard.Desktop;

/// <summary>
/// Plays a moment of the first map in an unseen run on another thread, while the player reads the menu. The code that this
/// compiles, and the meshes, records and sounds that it makes, are then ready for the real run.
/// </summary>
internal sealed class WarmUp : IDisposable
{
    private const int Frames = 5;

    private readonly Task _rehearsal;
    private volatile bool _isClosing;

    public WarmUp(ILogSink log)
    {
        _rehearsal = Start(Rehearse, log);
        Start(LayOutMaps, log);
    }

    /// <summary>Lets the unseen run end, so that it removes its scratch folder.</summary>
    public void Dispose()
    {
        _isClosing = true;
        _rehearsal.Wait();
    }

    private void Rehearse()
    {
        using var run = new HeadlessHost();
        GameContent.Install();
        run.Frame();
        SceneFlow.LoadMap(MapPlans.All[0].Type.ToString());
        run.Frames(Frames);

        // Painting and modelling are most of the work of opening a tab of the spawn menu for the first time.
        foreach (var entry in ItemCatalogue.Entries.TakeWhile(_ => !_isClosing).Where(entry => entry.HasTemplate)) entry.Build();
    }

    private static void LayOutMaps()
    {
        foreach (var plan in MapPlans.All) _ = plan.Scenery;
    }

    // Whatever fails here will fail again in the real run, where it is reported properly.
    private static Task Start(Action work, ILogSink log) => Task.Run(work).ContinueWith(done =>
    {
        if (done.IsFaulted) log.Write(LogLevel.Warning, $"Warming up failed: {done.Exception}");
    });
}
