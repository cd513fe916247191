/*
 * Builds the complete object tree of a drivable vehicle from its CarRecord. The constructor makes
 * the root, the controller and the VehicleRig that the other methods share through fields. Build
 * then assembles the rig with its sounds and effects, adds drive, seat and fire to every vehicle,
 * and adds a steering wheel, hook, fan or bike frame only where the record has one. Positions are
 * given in the car's own space, so parts are created under the root first and moved to another
 * parent afterwards if they need one.
 */
using Torrak;
using Tumbleyard.Cars;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Weapons;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Content.Vehicles;

/// <summary>Makes the template of a car, a motorbike or anything else that drives like one.</summary>
internal sealed partial class CarBuilder
{
    private const float ExitGap = 0.8f;     // m from the side
    private const float ExitHeight = 0.3f;  // m
    private const float DoorReach = 0.6f;   // m round the body
    private const float SteeringWheelTilt = 25f;    // degrees
    private const float SteeringWheelLock = 200f;   // degrees

    private static readonly Vector3 s_backwards = new(0f, 180f, 0f);

    private readonly CarRecord _record;
    private readonly SceneObject _root;
    private readonly CarController _car;
    private readonly VehicleRig _rig;

    private CarBuilder(string name, CarRecord record)
    {
        _record = record;
        _root = VehicleRig.NewRoot(name);
        // The kind of controller is settled here, and AddBikeFrame later casts to it.
        _car = _root.Add(record.Bike is null ? new CarController() : new BikeController());
        _rig = new VehicleRig(_car, record);
    }

    public static SceneObject Build(CatalogueEntry entry, CarRecord record)
    {
        var builder = new CarBuilder(entry.Type.ToString(), record);
        // Sounds and effects are arguments, so they are made before Assemble starts; the exhaust
        // emitters among them already go through _rig. AddBikeFrame reads the wheels' transforms,
        // so it has to stay after this call.
        builder._rig.Assemble(builder.MakeSounds(), builder.MakeEffects());
        builder.AddDrive();
        // The entry's type serves twice: as text it names the root, and as a number it becomes the
        // index in the bay's CarsHolder.
        builder.AddSeat((int)entry.Type);
        builder.AddFire();

        if (record.SteeringWheel is { } hub) builder.AddSteeringWheel(hub);
        if (record.Hook is { } hook) builder.AddHook(hook);
        if (record.Fan is { } fan) builder.AddFan(fan);
        if (record.Bike is { } frame) builder.AddBikeFrame(frame);
        return builder._root;
    }

    private void AddDrive()
    {
        _car.Engine = CarTuning.EngineOf(_record);
        _car.Gearbox = CarTuning.GearboxOf(_record);
        _car.Steer = CarTuning.SteerOf(_record);

        // It takes five bad crashes to stop a car for good.
        _car.EngineDamageableObject = _root.AddChild("Engine", _record.Motor.At)
            .Add(new DamageableObject { Health = 50f, MaxDamage = 10f });
        _root.Add(new Bumper { ThumpClip = Sfx.HeavyPunch });
    }

    private void AddSeat(int number)
    {
        _car.playerModel = _root.AddChild("Driver", _record.Seat);
        // The driver's model and the health component start switched off, so a parked car shows
        // nobody at the wheel.
        _car.playerModel.Active = false;
        RiderModels.Of(_record.Pose).ShowOn(_car.playerModel);
        _car.characterHealth = _root.Add(new CharacterHealth { Enabled = false });

        var body = _record.ModelOf(_record.Body).Bounds;
        // The exit lies beyond the body's lowest X: a body reaching from -1 to 1 puts it at X
        // -1.8, 0.3 m up and level with the car's origin along Z.
        _root.AddEntrance(body.Centre, body.Grown(DoorReach).Size, exit: new Vector3(body.Min.X - ExitGap, ExitHeight, 0f));

        // The player's body meets the bay just as the player's reach meets the door, so the two show the button together.
        var bay = _root.AddChild("Bay");
        bay.Layer = Layers.IgnoreRaycast;
        // The radius is taken off because the player's body touches the bay with its surface,
        // while reach counts from its middle. Changing DoorReach moves both boxes together.
        var size = body.Grown(DoorReach + PlayerRig.Reach - PlayerRig.Radius).Size;
        bay.Add(new BoxCollider { Centre = body.Centre, Size = size, IsTrigger = true, Notices = LayerMask.Of(Layers.Character) });
        bay.Add(new CarsHolder { index = number });
    }

    private void AddSteeringWheel(Vector3 hub)
    {
        var wheel = _root.AddChild("Steering wheel", hub, Vector3.Right * SteeringWheelTilt);
        WheelModels.SteeringWheel.ShowOn(wheel).CastsShadows = false;
        (_car.SteerWheel, _car.SteerWheelMaxAngle) = (wheel.Transform, SteeringWheelLock);
    }

    private void AddHook(Vector3 position)
    {
        _car.TrailerConnectorPosition = _root.AddChild("Hook", position).Transform;
        _car.TrailerConnectorMask = LayerMask.Of(Layers.TrailerHitch);
    }

    /// <summary>
    /// The quarter turn lays the joint's own Z axis along the car's X. The shapes do not turn with
    /// it, because AddJoint attaches them only after the joint is posed.
    /// </summary>
    private void AddFan(Pivoted fan) => _car.fan = AddJoint(_root, "Fan", fan.At, new Vector3(0f, 90f, 0f), fan.Shapes).Transform;

    /// <summary>An object at a pose in the car's space, which carries shapes that are given in that space too.</summary>
    private SceneObject AddJoint(SceneObject parent, string name, Vector3 position, Vector3 eulerAngles, string[] shapes)
    {
        // Joint and look both start under the root, where the pose and the shapes' coordinates are
        // valid as given. This relies on SetParent keeping an object's place in the world; if it
        // kept the local pose instead, the look would be shifted and turned by the joint's pose a
        // second time.
        var joint = _root.AddChild(name, position, eulerAngles);
        var look = _root.AddChild("Look");
        _record.ModelOf(shapes).ShowOn(look);

        look.Transform.SetParent(joint.Transform);
        joint.Transform.SetParent(parent.Transform);
        return joint;
    }

    private CarSFX MakeSounds()
    {
        // The engine's loop runs from the start at volume 0, so it is heard only once its volume
        // is raised. Motor.Sound must be a name that Sfx knows, as the lookup's result is not
        // checked. Without a turbo, TurboSource stays null.
        var speaker = _root.AddChild("Engine sounds", _record.Motor.At);
        return new CarSFX
        {
            EngineSource = speaker.AddPlayingSound(Sfx.Named(_record.Motor.Sound)!, volume: 0f),
            MinEnginePitch = 0.55f,
            MaxEnginePitch = 2f,
            TurboSource = _record.Motor.Turbo ? speaker.AddSound(Sfx.TurboLoop) : null,
            TurboBlowOffClip = Sfx.BlowOff,
            MaxBlowOffVolume = 0.8f,
            BoostSource = speaker.AddSound(Sfx.BoostLoop),
            BackFireClips = [Sfx.Backfire],
            OtherEffectsSource = speaker.AddSound(),
        };
    }

    private CarVFX MakeEffects() => new()
    {
        ExhaustParticles = AtExhausts("Exhaust", () =>
            Sprays.Wisps(1, size: 0.4f, speed: 3f, Sprays.Soot.Lighter(0.6f) with { A = 0.22f }, 0.4f).From(EmitShape.Cone(12f))),
        BackFireParticles = AtExhausts("Backfire", () => Sprays.Flash(0.8f, Palette.Orange.Lighter(0.3f)).Attached()),
        BoostParticles = AtExhausts("Boost", () =>
            Sprays.Fireballs(1, size: 0.5f, speed: 13f, seconds: 0.22f).From(EmitShape.Cone(4f)).Attached()),
        EngineHealth75Particles = AddSmoke(Fx.Steam, scale: 0.8f),
        EngineHealth50Particles = AddSmoke(Fx.Smoke, scale: 0.9f),
        EngineHealth25Particles = AddSmoke(Fx.DarkSmoke, scale: 1.1f),
    };

    /// <summary>
    /// The emitter comes from a function so that each pipe gets one of its own instead of sharing a
    /// single object. The half turn points it to the rear, and a car without exhausts gets empty
    /// lists.
    /// </summary>
    private List<ParticleEmitter> AtExhausts(string name, Func<ParticleEmitter> make) =>
        [.. _record.Exhausts.Select(pipe => _rig.AddEmitter(name, make(), pipe, s_backwards))];

    private ParticleEmitter AddSmoke(Effect smoke, float scale)
    {
        // The emitter is set to play and then switched off, so activating it is enough to start
        // the smoke.
        var emitter = _root.AddEffect(smoke, _record.Motor.At, scale: scale, playing: true);
        emitter.SetActive(false);
        return emitter;
    }
}
