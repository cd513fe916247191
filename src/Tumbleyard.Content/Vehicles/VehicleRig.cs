using Torrak;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;

namespace Tumbleyard.Content.Vehicles;

/// <summary>Gives a vehicle all that it needs besides an engine: body, wheels, parts that break, and their sounds.</summary>
internal sealed partial class VehicleRig(VehicleController vehicle, VehicleRecord record)
{
    private const float AirDrag = 0.025f;       // of the speed, a second
    private const float LeastCrash = 6f;        // m/s; anything slower is a bump
    private const float SkidMarkLife = 8f;      // s

    /// <summary>Bodywork slides along a wall rather than catching on it.</summary>
    private static readonly Surface s_paintwork = new(Friction: 0.15f, Bounce: 0.1f);

    /// <summary>Of the hull's size: little enough to stay inside it.</summary>
    private static readonly Vector3 s_coreShare = new(0.85f, 0.3f, 0.75f);

    private SceneObject Root => vehicle.SceneObject;

    /// <summary>Fire, water and the gravity gun look for a car on the layer of the props.</summary>
    public static SceneObject NewRoot(string name) => new(name) { Tag = Tags.Car, Layer = Layers.GravyGunObject };

    public void Assemble(VehicleSFX sounds, VehicleVFX effects)
    {
        vehicle.VehicleName = Root.Name;
        AddBody();
        vehicle.Wheels = [.. record.Axles.SelectMany(axle => axle.Hubs, AddWheel)];
        AddBreakables();
        AddSounds(sounds);
        AddEffects(effects);
    }

    public void AddBody()
    {
        var model = record.ModelOf(record.Body);
        vehicle.BaseViews = [model.ShowOn(Root)];
        vehicle.COM = Root.AddChild("Centre of mass", record.CentreOfMass).Transform;

        model.AddCollidersTo(Root);
        foreach (var collider in Root.GetAll<Collider>()) collider.Surface = s_paintwork;

        // Fighters and computer drivers look for it on the layer of the vehicles.
        var hull = model.SolidBounds.First();
        var core = Root.AddChild("Core");
        (core.Layer, core.Tag) = (Layers.Vehicle, Tags.Car);
        core.Add(new BoxCollider { Centre = hull.Centre, Size = hull.Size * s_coreShare, Surface = s_paintwork });

        Root.Add(new Body { Mass = record.Mass, Drag = AirDrag, AngularDrag = 0.8f });
        Root.Add(new NavObstacle { Centre = model.Bounds.Centre, Size = model.Bounds.Size });
        Root.Add<InteractableGravyObject>();
    }

    private void AddSounds(VehicleSFX sounds)
    {
        var speaker = Root.AddChild("Sounds");
        sounds.FrictionEffectSourceRef = speaker.AddSound();
        if (record.Axles.Any(axle => axle.Width > 0f)) sounds.WheelsEffectSourceRef = sounds.FrictionEffectSourceRef;

        sounds.DefaultCollisionClip = Sfx.MetalCrash;
        sounds.DefaultFrictionClip = Sfx.ScrapeLoop;
        sounds.DefaultMagnitudeDivider = 14f;
        sounds.CollisionEvents =
        [
            new(Sfx.HitSoft, LayerMask.Of(Layers.Ragdoll)),
            new(Sfx.Thud, LayerMask.All, MaxMagnitudeCollision: LeastCrash),
        ];
        speaker.Add(sounds);
    }

    private void AddEffects(VehicleVFX effects)
    {
        var rubber = Palette.Ink with { A = 0.5f };
        effects.TrailRef = Root.AddChild("Skid mark").Add(new TrailRenderer
        {
            Width = Math.Clamp(0.85f * record.Axles[^1].Width, 0.1f, 0.45f),
            Lifetime = SkidMarkLife,
            PointSpacing = 0.5f,
            StartColour = rubber,
            EndColour = rubber with { A = 0f },
        });

        effects.DefaultCollisionParticles = AddEmitter("Sparks", Sprays.Sparks(7, speed: 7f, Palette.Yellow, size: 0.06f));
        effects.CollisionParticlesList = [new(Particles: null, LayerMask.Of(Layers.Ragdoll))];
        Root.Add(effects);
    }

    /// <summary>An emitter that lets nothing out until a rule asks.</summary>
    public ParticleEmitter AddEmitter(
        string name, ParticleEmitter emitter, Vector3 position = default, Vector3 eulerAngles = default)
    {
        emitter.PlayOnEnable = false;
        return Root.AddChild(name, position, eulerAngles).Add(emitter);
    }
}
