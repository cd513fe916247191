/*
 * Builds a tank from its record. The constructor lays down the root, the car controller and the
 * rig, and Build then has each step hang its parts on that root: body, drive, hatch, effects and,
 * last, the turret. Both tracks come from one method, which returns the drive for the tracks
 * controller and the belt for its material and for damage. The car controller, the engine's sound
 * and the health all start disabled.
 */
using Torrak;
using Tumbleyard.Cars;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Sounds;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tanks;

namespace Tumbleyard.Content.Vehicles;

/// <summary>Makes the template of a tank.</summary>
internal sealed class TankBuilder
{
    /// <summary>Of the pull. Less than all of it, so that one track can still drag the other along.</summary>
    private const float BrakeShare = 0.75f;

    private const float Armour = 5f;        // times the health of a player on foot
    private const float ViewMargin = 4f;    // m, so that the camera sees over the turret
    private const float DoorReach = 0.6f;   // m round the hull

    private readonly TankRecord _record;
    private readonly SceneObject _root;
    private readonly CarController _car;
    private readonly VehicleRig _rig;

    private TankBuilder(string name, TankRecord record)
    {
        _record = record;
        _root = VehicleRig.NewRoot(name);
        _root.Tag = Tags.Vehicles;
        _car = _root.Add(new CarController { Enabled = false, VehicleName = name, sizeOffset = ViewMargin });
        _rig = new VehicleRig(_car, record);
    }

    public static SceneObject Build(CatalogueEntry entry, TankRecord record)
    {
        var builder = new TankBuilder(entry.Type.ToString(), record);
        // Goes first, so that the root has its body before the wheels' colliders are hung beneath
        // it.
        builder._rig.AddBody();
        builder.AddDrive();
        builder.AddHatch();
        builder.AddEffects();
        TankTurretBuilder.AddTo(builder._root, record);
        return builder._root;
    }

    private void AddDrive()
    {
        var (left, leftBelt) = AddTrack(Tracks.leftTrack);
        var (right, rightBelt) = AddTrack(Tracks.rightTrack);
        // Torque for one wheel. A wheel pushes with torque / radius and each axle has two, so the
        // sum turns the whole force, pull times mass, into a share. With a pull of 5, 10,000 kg
        // and five axles of 0.4 m, that is 50,000 / 25 = 2,000, and the brakes get 1,500.
        var torque = _record.Pull * _record.Mass / _record.Axles.Sum(axle => 2f / axle.Radius);

        _root.AddPlayingSound(Sfx.Named(_record.Sound)!).Enabled = false;
        _root.Add(new Bumper { ThumpClip = Sfx.HeavyPunch, FighterDamage = 25f, RollsOverTheFallen = true });
        _root.Add(new TanksController
        {
            carController = _car,
            centerOfMass = _record.CentreOfMass,
            leftTrack = left,
            rightTrack = right,
            leftTracksMat = leftBelt,
            rightTracksMat = rightBelt,
            linkLength = TrackModels.LinkLength,
            motorForce = torque,
            maxBrakeTorque = BrakeShare * torque,
            topSpeed = _record.TopSpeed,
            yawRate = _record.TurnRate * Maths.DegreesToRadians,
        });
        // Takes the belts' objects, not the wheels, so losing a track concerns the belt alone.
        _root.Add(new TanksDamageController
        {
            leftTrack = leftBelt.SceneObject,
            rightTrack = rightBelt.SceneObject,
            destroyTrack = Ordnance.WreckedTrack(_record.Axles[0].Width),
        });
    }

    private (Track Drive, MeshRenderer Belt) AddTrack(Tracks side)
    {
        // Half the first axle's track to either side, left being negative: 2.4 m puts the belts at
        // -1.2 and 1.2. The other axles' own tracks are not used, which keeps a side's wheels in
        // line.
        var x = (side == Tracks.leftTrack ? -0.5f : 0.5f) * _record.Axles[0].Track;
        // The axles' order carries through to colliders, views and bones. The record must list
        // them from front to rear, as the first is taken for the leading wheel and the last for
        // the rear.
        var wheels = Array.ConvertAll(_record.Axles, axle => AddWheel(axle, x));
        var track = new Track
        {
            wheelsCollider = [.. wheels.Select(wheel => wheel.Collider)],
            wheelsTransform = [.. wheels.Select(wheel => wheel.View)],
            wheelsBones = [.. wheels.Select(wheel => wheel.Collider.SceneObject.AddChild("Bone").Transform)],
        };

        // The leading wheel meets a kerb first, and lifts the others after it.
        wheels[0].Collider.SceneObject.Add(
            new TanksAntiStuckSystem { wheelModel = wheels[0].View, wheelWidth = _record.Axles[0].Width, raysNumber = 8 });

        var shape = TrackModels.BeltOf(_record.Axles);
        var belt = _root.AddChild("Track", Vector3.Right * x);
        // Each corner of the mesh names its axle by number, which picks the bone, so bones and
        // axles must stay in the same order.
        belt.Add(new TrackBelt { Bones = track.wheelsBones, BoneOfCorner = shape.AxleOfCorner });
        AddMineTrigger(side, x, shape.Mesh.Bounds);
        return (track, belt.Add(new MeshRenderer { Mesh = shape.Mesh, Material = TrackModels.Links }));
    }

    private (WheelCollider Collider, Transform View) AddWheel(Axle axle, float x)
    {
        // Raised by its radius, so that the wheel's foot is at the root's ground level.
        var hub = _root.AddChild("Wheel", new Vector3(x, axle.Radius, axle.Z));
        var view = hub.AddChild("Wheel view");
        // The drawn wheel is smaller by the belt's thickness, to leave room for the belt inside
        // the collider's full radius.
        WheelModels.Of(axle with { Radius = axle.Radius - TrackModels.Thickness, Width = 0.9f * axle.Width }).ShowOn(view);
        return (hub.Add(_rig.MakeCollider(axle)), view.Transform);
    }

    private void AddMineTrigger(Tracks side, float x, Bounds belt)
    {
        var trigger = _root.AddChild("Track trigger", Vector3.Right * x);
        trigger.Layer = Layers.IgnoreRaycast;
        // The trigger sits at the same offset as the belt, so the mesh's bounds fit it unchanged.
        trigger.Add(new BoxCollider { IsTrigger = true, Centre = belt.Centre, Size = belt.Size });

        // Outward on either side: a belt 0.5 m wide drops its wreck 1 m from its own middle, clear
        // of the tank's track.
        var beside = new Vector3(MathF.Sign(x) * 2f * belt.Size.X, belt.Centre.Y, 0f);
        trigger.Add(new TrackDamage { track = side, spawnPoint = trigger.AddChild("Wreck", beside).Transform });
    }

    private void AddHatch()
    {
        var hull = _record.ModelOf(_record.Body).Bounds;
        // The exit is twice the door's reach from the hull's side, 0.6 m beyond the edge of the
        // way in, so a hull 3 m wide lets its driver out 2.7 m to the left.
        _root.AddEntrance(hull.Centre, hull.Grown(DoorReach).Size, Vector3.Left * (hull.Extents.X + 2f * DoorReach));

        _car.characterHealth = _root.Add(new CharacterHealth { Enabled = false });
        // Scales the value that a new component starts with, so it must run just once.
        _car.characterHealth.maxHealth *= Armour;
    }

    private void AddEffects()
    {
        var (speaker, rear) = (_root.AddChild("Sounds"), _record.Axles[^1]);
        var dust = _root.AddEffect(Fx.DustTrail, new Vector3(-rear.Track / 2f, 0.1f, rear.Z - rear.Radius));
        // A child of the left trail, moved right by the full track, so that it ends up behind the
        // other belt and follows the one trail handed to TankEffects.
        dust.SceneObject.AddEffect(Fx.DustTrail, Vector3.Right * rear.Track);

        _root.Add(new TankEffects
        {
            Clatter = speaker.AddPlayingSound(Sfx.TracksLoop, volume: 0f),
            Servo = speaker.AddPlayingSound(Sfx.ServoLoop, volume: 0f),
            Dust = dust,
        });
    }
}
