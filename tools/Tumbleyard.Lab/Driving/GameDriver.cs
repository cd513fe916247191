using Tumbleyard.Content;
using Tumbleyard.Desktop;
using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Driving;

/// <summary>
/// Plays the real game, with its real content, on a manual clock. Each feature adds its moves in a partial file.
/// </summary>
public partial class GameDriver : HeadlessHost
{
    /// <inheritdoc cref="HeadlessHost(Func{Host, Host})"/>
    public GameDriver(Func<Host, Host>? adjust = null) : base(adjust)
    {
        Services.Provide<IImageCodec>(new ImageCodec());
        GameContent.Install();
    }

    /// <summary>The one component of a class in the loaded scenes, shown or not.</summary>
    public static T The<T>() where T : Component =>
        Find.First<T>(includeHidden: true) ?? throw new InvalidOperationException($"The loaded scenes have no {typeof(T).Name}.");

    /// <summary>Plays the start-up through to the main menu.</summary>
    public void StartUp() => AwaitScene(SceneFlow.Menu);

    /// <summary>Goes straight to a map, and plays until everything on it has had its first frames.</summary>
    public void EnterMap(MapType map) => EnterMap(map.ToString());

    /// <summary>Enters a stage made for the occasion, under the usual gameplay layer. It must hold a <see cref="Map"/>.</summary>
    public void EnterMap(Action<Scene> build)
    {
        SceneLoader.Register("Stage", build);
        EnterMap("Stage");
    }

    /// <summary>Enters a lab stage, as <c>./dev lab</c> opens it, and plays until everything on it has had its first frames.</summary>
    public void EnterStage(string name)
    {
        var stage = Stages.LabStages.Named(name);
        if (Time.Frame == 0) Frame();
        Stages.LabStages.RegisterAll();
        EnterScene(stage.SceneName, stage.Open);
    }

    /// <summary>Enters a scene of its own, with no gameplay layer, after the start-up scene has made the run's services.</summary>
    public void EnterScene(string name, Action<Scene> build)
    {
        if (Time.Frame == 0) Frame();

        SceneLoader.Register(name, build);
        SceneLoader.Load(name);
        Frames(5);
    }

    public void AwaitScene(string name) => PlayUntil(() => SceneLoader.Active.Name == name && !SceneLoader.IsLoading);

    /// <summary>Clones a catalogue template as it is, without the steps that the gravity gun adds to a spawn.</summary>
    public SceneObject Place(GameObjectType type, Vector3 position, float heading = 0f) =>
        TemplateOf(type).Clone(position, Quaternion.Euler(new Vector3(0f, heading, 0f)));

    private static Template TemplateOf(GameObjectType type)
    {
        var entry = Content.Catalogue.ItemCatalogue.Find(type) ?? throw new KeyNotFoundException($"{type} has no record.");
        return ResourcesManager.GetItemPrefab(entry.Category, type) ?? new Template(entry.Build());
    }

    private void EnterMap(string name)
    {
        // The start-up scene makes the services that last the whole run.
        if (Time.Frame == 0) Frame();

        SceneFlow.LoadMap(name);
        Frames(5);
    }
}
