using Torrak;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Driving;

public partial class GameDriver
{
    private const float ProvingGroundSize = 3000f;  // m

    /// <summary>Enters a map that is one great sheet of asphalt at height 0. The player stands well out of the way.</summary>
    public void EnterProvingGround() => EnterMap(scene =>
    {
        var ground = new SceneObject("Proving ground");
        var sheet = Model.Shared("Proving ground", model =>
            model.Box(Palette.Grey, ProvingGroundSize, 2f, ProvingGroundSize).At(0f, -1f, 0f).Solid());
        sheet.ShowOn(ground, Material.Default with { Pattern = new(PatternKind.Checker, CellSize: 4f) }).CastsShadows = false;
        sheet.AddCollidersTo(ground);

        var start = ground.AddChild("Start", new Vector3(-40f, 0f, -60f));
        ground.Add(new Map { _type = MapType.Galaxy, _playerSpawnPoint = start.Transform });
        scene.Add(ground);
    });

    /// <summary>Adds a wall or ramp that nothing moves.</summary>
    public static SceneObject PlaceScenery(Action<Model> build)
    {
        var (thing, model) = (new SceneObject("Scenery"), Model.Of(build));
        model.ShowOn(thing);
        model.AddCollidersTo(thing);
        return thing.Spawn();
    }

    public TestDriver PlaceCar(GameObjectType type, Vector3 position = default, float heading = 0f) =>
        new(Place(type, position, heading).Require<CarController>());

    /// <summary>Holds the throttle down until the car does a speed in km/h, and says how many seconds that took.</summary>
    public float SpeedUp(TestDriver driver, float speed)
    {
        var start = Time.Now;
        driver.Acceleration = 1f;
        PlayUntil(() => driver.Speed >= speed, limitSeconds: 30f);
        return Time.Now - start;
    }

    /// <summary>Plays on for a while, and says the most that a measure came to.</summary>
    public float Most(Func<float> measure, float seconds)
    {
        var most = float.MinValue;
        for (var end = Time.Now + seconds; Time.Now < end; Frame()) most = MathF.Max(most, measure());
        return most;
    }

    /// <summary>Puts a wall square across the car's way, and drives into it at a speed in km/h.</summary>
    public void CrashIntoWall(TestDriver driver, float speed)
    {
        SpeedUp(driver, speed);
        driver.Acceleration = 0f;

        var (ahead, facing) = (driver.Position + driver.Car.Transform.Forward * 6f, driver.Car.Transform.EulerAngles.Y);
        var wall =
            PlaceScenery(model => model.Box(Palette.Stone, 12f, 4f, 1f).On(ahead.X, 0f, ahead.Z).Turned(0f, facing, 0f).Solid());
        Play(1.5f);
        wall.Destroy();
    }
}
