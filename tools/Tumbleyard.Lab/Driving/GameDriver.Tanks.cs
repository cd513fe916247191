/*
 * Moves a tank's gun and drives it by simulated mouse and keys, and builds a small scene of plain
 * wheeled vehicles that needs no player. EnterMotorPool registers BuildMotorPool under a name,
 * loads that name and waits for the scene. The builder lays the ground, makes the camera, then has
 * BuildArmouredCar make a vehicle per listed type, which in turn calls AddPlainWheel for each hub.
 * The camera comes before the vehicles because turret and pennant are both handed it.
 */
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Vehicles;
using Tumbleyard.Tanks;
using Tumbleyard.Tanks.Wheeled;

namespace Tumbleyard.Lab.Driving;

public partial class GameDriver
{
    /// <summary>Moves the mouse, as a player would, until the tank's sight lies on a point.</summary>
    public void LayGunOn(Vector3 point)
    {
        // The share of the miss that one step corrects: a sight 200 to the left of the point moves
        // the mouse by 10, then the miss is measured afresh.
        const float gain = 0.05f;

        var sight = The<TankStateUI>().Sight.Transform;
        PlayUntil(() =>
        {
            // Measured anew at each step, since both the camera and the sight may have moved since
            // the last.
            var miss = Camera.Main!.WorldToScreen(point) - sight.Position;
            Look(gain * miss.X, gain * miss.Y);
            // Depth is left out, so 3 is a distance on the screen alone. It judges the miss from
            // before this step's mouse movement.
            return new Vector2(miss.X, miss.Y).Length() < 3f;
        });
    }

    /// <summary>Gets into a tank whose left track is lined up with the map's westernmost mine, and holds W.</summary>
    public TanksController DriveAtAMine(GameObjectType type)
    {
        // Smallest X is furthest west. The loaded scenes must hold a mine, or this line throws.
        var mine = Find.All<Mine>().MinBy(mine => mine.Transform.Position.X)!.Transform.Position;
        // Heading 90 faces the tank along +X, so it starts 3.5 short of the mine, and the 1.2
        // sideways puts a track on the mine's line instead of the hull's middle.
        var tank = Place(type, mine + new Vector3(-3.5f, 0f, -1.2f), heading: 90f);
        GetIn(tank);
        // W is still down on return, so the caller has to release it.
        Hold(Key.W);
        return tank.Require<TanksController>();
    }

    /// <summary>Enters a scene with no player: three plain wheeled vehicles, a kerb, and the switcher with its camera.</summary>
    public VehiclesManager EnterMotorPool()
    {
        const string name = "Motor pool";

        // The start-up scene makes the services that last the whole run, so it plays before this
        // scene loads.
        StartUp();
        SceneLoader.Register(name, BuildMotorPool);
        SceneLoader.Load(name);
        AwaitScene(name);
        Play(0.5f);
        return The<VehiclesManager>();
    }

    private static void BuildMotorPool(Scene scene)
    {
        var ground = new SceneObject("Ground");
        var yard = Model.Shared("Motor pool", model =>
        {
            // Centred at -1 and 2 thick, the slab has its top at height 0, where the vehicles are
            // placed.
            model.Box(Palette.Sand, 2000f, 2f, 2000f).At(0f, -1f, 0f).Solid();
            model.Box(Palette.Stone, 40f, 0.35f, 4f).On(0f, 0f, 12f).Solid();
        });
        yard.ShowOn(ground, Material.Default with { Pattern = new(PatternKind.Checker, CellSize: 4f) }).CastsShadows = false;
        yard.AddCollidersTo(ground);
        scene.Add(ground);

        var pivot = new SceneObject("Orbit");
        var camera = pivot.AddChild("Camera");
        camera.Add(new Camera { IsMain = true });
        pivot.Add(new VehiclesManager { cam = camera.Add(new CameraOrbit { stabilizeWeapons = true }) });

        foreach (var (place, type) in new[] { GameObjectType.T72, GameObjectType.Abrams, GameObjectType.Bradley }.Index())
        {
            // A type listed above must have a TankRecord in the catalogue, or the cast throws.
            var vehicle = BuildArmouredCar((TankRecord)ItemCatalogue.Find(type)!.Record, camera);
            // Places 0, 1 and 2 give X of -8, 0 and 8.
            vehicle.Transform.LocalPosition = Vector3.Right * 8f * (place - 1);
            scene.Add(vehicle);
        }

        scene.Add(pivot);
    }

    /// <summary>A tank's hull and turret on bare wheels, with a pennant that faces the camera.</summary>
    private static SceneObject BuildArmouredCar(TankRecord record, SceneObject camera)
    {
        var car = new SceneObject("Armoured car") { Tag = Tags.Vehicles, Layer = Layers.Vehicle };
        record.ModelOf(record.Body).ShowOn(car);
        record.ModelOf(record.Body).AddCollidersTo(car);
        car.Add(new Body { Mass = record.Mass, AngularDrag = 0.8f });
        car.AddPlayingSound(Sfx.DieselLoop);

        var turret = TankTurretBuilder.AddTo(car, record);
        (turret.cam, turret.limitRotation, turret.turnRate) = (camera, true, 30f);

        var pennant = car.AddChild("Pennant", Vector3.Up * 4.4f);
        Model.Shared("Pennant", model => model.Prism(Palette.Yellow, 0.02f, new(-0.3f, 0.4f), new(0f, 0f), new(0.3f, 0.4f)))
            .ShowOn(pennant);
        pennant.Add(new BillboardFX { camTransform = camera.Transform });

        // Force and brake torque scale with mass, so heavy and light vehicles respond alike. The
        // wheel list is filled, and its hubs attached to the car, before the controller itself is
        // added.
        car.Add(new VehicleController
        {
            centerOfMass = record.CentreOfMass,
            motorForce = 0.5f * record.Mass,
            maxBrakeTorque = record.Mass,
            wheels = [.. record.Axles.SelectMany(axle => axle.Hubs, (axle, hub) => AddPlainWheel(car, axle, hub))],
        });
        return car;
    }

    private static wheel AddPlainWheel(SceneObject car, Axle axle, Vector3 position)
    {
        var hub = car.AddChild("Wheel", position);
        // The drawn wheel is a child of the hub, so it can turn or shift without carrying the
        // collider along.
        var view = hub.AddChild("Wheel view");
        WheelModels.Of(axle).ShowOn(view);
        hub.Add(new VehiclesAntiStuckSystem { wheelModel = view.Transform, wheelWidth = axle.Width, raysNumber = 8 });

        var collider = hub.Add(new WheelCollider { Radius = axle.Radius, Mass = 100f, GroundLayers = Layers.Drivable });
        // Axles more than 1 ahead of the car's origin steer: one at Z 2 does, one at 1 or -2 does
        // not.
        return new wheel { wheelC = collider, wheelT = view.Transform, steering = axle.Z > 1f };
    }
}
