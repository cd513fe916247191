/*
 * Queues load requests and carries them out in ApplyPendingLoads, which World.RunFrame calls
 * before the frame's hooks. A replacing load empties Loaded first, so its scene lands at index 0,
 * which SceneLoader.Active reads. Persistent stays out of Loaded until the run ends, and so
 * survives replacing loads.
 */
namespace Tumbleyard.Engine.Scenes;

/// <summary>The run's scenes: those it knows how to build, those that are loaded, and those that are asked for.</summary>
internal sealed class SceneSet
{
    private readonly List<(string Name, bool Replacing)> _pending = [];

    public OrderedDictionary<string, Action<Scene>> Builders { get; } = [];
    public List<Scene> Loaded { get; } = [new Scene("Empty").Wake()];
    public Scene Persistent { get; } = new Scene("Persistent").Wake();

    public bool IsLoading => _pending.Count > 0;

    public void Request(string name, bool replacing)
    {
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"There is no scene named \"{name}\".");
            return;
        }

        // Scenes queued earlier would be unloaded at once by this load, so they are never built.
        if (replacing) _pending.Clear();
        _pending.Add((name, replacing));
    }

    public void ApplyPendingLoads()
    {
        if (!IsLoading) return;

        // Works on a copy, so a load requested by a builder or hook waits for the next call.
        var loads = _pending.ToArray();
        _pending.Clear();
        foreach (var (name, replacing) in loads)
        {
            if (replacing) UnloadAll();
            Load(name);
        }

        World.Current.Slots.ForgetTheDestroyed();
    }

    public void UnloadEverything()
    {
        Loaded.Add(Persistent);
        UnloadAll();
    }

    private void Load(string name)
    {
        var scene = new Scene(name);
        Loaded.Add(scene);
        try
        {
            Builders[name](scene);
        }
        catch (Exception exception)
        {
            Log.Fault(exception, $"Scene {name}");
        }

        // Reached even when the builder threw: whatever it had built goes live.
        scene.Wake();
    }

    private void UnloadAll()
    {
        foreach (var scene in Loaded) scene.Hide();

        // The active scene goes last, with anything that a parting hook has spawned into it.
        for (var i = Loaded.Count - 1; i >= 0; i--) Loaded[i].Empty();
        Loaded.Clear();
        World.Current.Graveyard.ForgetDestroyed();
    }
}
