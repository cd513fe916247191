namespace Tumbleyard.Engine.Resources;

/// <summary>Templates and configuration assets by path. Each is built when first asked for and kept for the run.</summary>
public static class ResourceLibrary
{
    private static readonly PerRun<Dictionary<string, Lazy<object>>> s_resources = new(() => []);

    public static IEnumerable<string> Paths => s_resources.Value.Keys;

    public static void Register(string path, Func<object> build) =>
        s_resources.Value[path] = new Lazy<object>(build, LazyThreadSafetyMode.None);

    /// <summary>Registers the object that <paramref name="build"/> makes as a <see cref="Template"/>.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> build) => Register(path, () => new Template(build()));

    public static bool Contains(string path) => s_resources.Value.ContainsKey(path);

    public static T? Find<T>(string path) where T : class => s_resources.Value.GetValueOrDefault(path)?.Value as T;

    public static T Load<T>(string path) where T : class =>
        Find<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at \"{path}\".");
}
