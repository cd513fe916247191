using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Shell;

namespace Tumbleyard.Content.Maps;

/// <summary>Where a camera stands, and what it looks at.</summary>
public readonly record struct Viewpoint(Vector3 From, Vector3 Toward);

/// <summary>How one map is made. A plan holds nothing of any run, so one of each serves the whole process.</summary>
public abstract class MapPlan
{
    private readonly Lazy<Scenery> _scenery;

    protected MapPlan() => _scenery = new(() =>
    {
        var scenery = new Scenery();
        LayOut(scenery);
        return scenery;
    });

    public abstract MapType Type { get; }

    /// <summary>The player starts here, facing +z.</summary>
    public abstract Vector3 SpawnPoint { get; }

    /// <summary>The map at its best, for its picture in the menu.</summary>
    public abstract Viewpoint Postcard { get; }

    /// <summary>What is heard there when nothing happens.</summary>
    public virtual SoundClip Ambience => Sfx.WindLoop;

    /// <summary>Whether fighters can walk on the scenery.</summary>
    protected virtual bool HasGround => true;

    public Scenery Scenery => _scenery.Value;

    /// <summary>A draft of all that is only seen and stood on: sky, sun, scenery and ornaments.</summary>
    public SceneObject BuildView()
    {
        var view = new SceneObject("Land");
        Scenery.BuildUnder(view);
        Decorate(view);
        return view;
    }

    internal void Build(Scene scene)
    {
        var view = scene.Add(BuildView());
        if (HasGround) view.Add<NavSurface>();

        var map = scene.Add("Map");
        map.Add(new Map { _type = Type, _playerSpawnPoint = map.AddChild("PlayerSpawnPoint", SpawnPoint).Transform });
        map.AddAmbience(Ambience, volume: 0.6f);
        Furnish(new Furnishing(scene));
    }

    /// <summary>Adds a sun at a bearing, so many degrees above the horizon.</summary>
    protected static void AddSun(SceneObject view, float bearing, float elevation, Colour colour) => view
        .AddChild("Sun", eulerAngles: new(elevation, bearing + 180f, 0f))
        .Add(new Light { Type = LightKind.Sun, Colour = colour });

    /// <summary>Adds a sky. <paramref name="shade"/> is how white looks out of the sun.</summary>
    protected static void AddSky(SceneObject view, Sky sky, Colour shade, float hazeDistance) => view.Add(new Atmosphere
    {
        Sky = sky,
        AmbientAbove = shade,
        AmbientBelow = Colour.Blend(shade, Palette.Brick, 0.15f),
        HazeDistance = hazeDistance,
    });

    /// <summary>Lays out what never moves. Called once for the process.</summary>
    protected abstract void LayOut(Scenery scenery);

    /// <summary>Adds the sky, the sun and any ornament that moves.</summary>
    protected abstract void Decorate(SceneObject view);

    /// <summary>Adds what is played with: pickups, loose props and the map's own devices.</summary>
    protected abstract void Furnish(Furnishing map);
}
