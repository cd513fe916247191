namespace Tumbleyard.Engine.Scenes;

/// <summary>Changes scenes. Loads take effect together, after this frame and before any hook of the next.</summary>
public static class SceneLoader
{
    /// <summary>The scene of the last replacing load. New objects join it.</summary>
    public static Scene Active => Scenes.Loaded[0];

    public static IReadOnlyList<Scene> Loaded => Scenes.Loaded;

    public static bool IsLoading => Scenes.IsLoading;

    private static SceneSet Scenes => World.Current.Scenes;

    /// <summary>Scenes get their build index in the order they are registered.</summary>
    public static void Register(string name, Action<Scene> build) => Scenes.Builders[name] = build;

    public static bool CanLoad(string name) => Scenes.Builders.ContainsKey(name);

    /// <summary>Replaces all loaded scenes with one.</summary>
    public static void Load(string name) => Scenes.Request(name, replacing: true);

    public static void Load(int buildIndex) => Load(Scenes.Builders.GetAt(buildIndex).Key);

    public static void LoadAdditive(string name) => Scenes.Request(name, replacing: false);
}
