namespace Tumbleyard.Engine.Scenes;

/// <summary>Root objects that are loaded and unloaded together.</summary>
public sealed class Scene : IShared
{
    private readonly Roster<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyCollection<SceneObject> Roots => _roots;

    /// <summary>False while the scene is being built: no hook runs until all of it is there.</summary>
    internal bool IsLive { get; private set; }

    /// <summary>Makes an empty root.</summary>
    public SceneObject Add(string name) => Add(new SceneObject(name));

    /// <summary>Takes an object as a root.</summary>
    public SceneObject Add(SceneObject thing)
    {
        thing.Transform.SetParent(null);
        thing.Settle(this);
        return thing;
    }

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal Scene Wake()
    {
        IsLive = true;
        var components = new List<Component>();
        foreach (var root in _roots.Where(root => root.Active)) root.MarkActivity(shown: true, components);
        Component.RefreshAll(components, shown: true);
        return this;
    }

    /// <summary>Hides everything first, so that each disable hook finds its neighbours still there.</summary>
    internal void Hide()
    {
        IsLive = false;
        foreach (var root in _roots) root.RefreshActivity();
    }

    internal void Empty()
    {
        while (_roots.Count > 0)
        {
            foreach (var root in _roots) root.DestroyNow();
        }
    }
}
