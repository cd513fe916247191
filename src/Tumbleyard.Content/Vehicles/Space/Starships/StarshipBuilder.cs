using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Space;
using Zanthor.CameraSystem;
using Zanthor.FloatingOriginSystem;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// Makes a ship of the flight kit: a body in space with engines, a gun on a mount, the triggers that fire it and the views
/// that a camera rig follows it from. Inputs come from whoever flies it.
/// </summary>
internal static class StarshipBuilder
{
    private const float Drag = 3f;       // 1/s
    private const float BoltSpeed = 320f;   // m/s
    private const float HeavyBlastReach = 8f;   // m, for a fighter's heavy guns; a larger ship's are scaled

    /// <summary>Hull taken by a gun's bolts over a second of firing, whatever its rate.</summary>
    private const float HullDamageRate = 150f;
    private const float FighterNozzle = 0.42f;   // m, by which a larger ship's blast is scaled

    /// <summary>The ID of the mount that holds a ship's guns.</summary>
    public const string GunMount = "Guns";

    /// <summary>The ID of the mount that holds a ship's missiles, for a ship with launch rails.</summary>
    public const string MissileMount = "Missiles";

    /// <summary>What a gun's charge holds: its shots, which come back by themselves.</summary>
    public static readonly ResourceType Charge = new();
    private const float FlameScale = 5f;    // times the nozzle's radius
    private const float WideViewReach = 2.2f;   // times as far as the chase view
    private const float TrailWidth = 0.16f;     // m
    private const float TrailLife = 1.2f;       // s
    private const float RadarRange = 4000f;     // m

    /// <param name="ears">The camera rig's listener, which the ship hangs in its cockpit while it is chased.</param>
    public static SceneObject Build(StarshipRecord record, Transform? ears = null)
    {
        var ship = new SceneObject(record.Caption) { Layer = Layers.Vehicle, Tag = Tags.Ship };
        ship.Add(new Body { UseGravity = false, Mass = record.Mass, Drag = Drag, AngularDrag = record.AngularDrag, Continuous = true });
        ship.Add(new ConvexCollider { Hull = new Hull([.. record.Model.Mesh.Outermost()]) });
        var hull = ship.Add(new Damageable
        {
            healthType = Blasters.Hull,
            healthCapacity = record.Health,
            startingHealth = record.Health,
        });
        ship.Add(new DamageReceiver { damageable = hull });
        ship.Add(new Vehicle { vehicleClass = record.Class, label = record.Caption, description = record.Description });

        var look = ship.AddChild("Look");
        record.Model.ShowOn(look);
        ship.Add(new ShipWreck
        {
            Vehicle = ship.Require<Vehicle>(),
            Look = look,
            Blast = WreckBlast.Build(),
            BlastScale = MathF.Max(1f, record.NozzleSize / FighterNozzle),
        });

        var engines = ship.Add(new VehicleEngines3D
        {
            maxMovementForces = record.Thrust * record.Mass,
            maxBoostForces = record.Boost * record.Mass,
            maxSteeringForces = record.Turning,
        });
        AddExhausts(look, record, engines);
        foreach (var tip in record.Trails ?? []) look.AddChild("Trail", tip).AddTracer(record.Glow, TrailWidth, TrailLife);
        AddGun(ship, record);
        StarshipTurrets.AddTo(ship, record);
        if (record.Rails is { } rails) Missiles.AddLaunchers(ship, rails);
        AddRadar(ship, record);

        AddViews(ship, record, ears);
        if (record.Class == Starships.Fighter) StarshipCockpit.AddStick(ship, record);
        ship.Add<FloatingOriginObject>();
        ShieldBubble.Fit(ship, hull, record);
        return ship;
    }

    /// <summary>The places that a camera rig may follow the ship from: chase, cockpit and a wide chase.</summary>
    private static void AddViews(SceneObject ship, StarshipRecord record, Transform? ears)
    {
        // Level with the ship, so that the middle of the view lies along its heading; the view sits high enough behind it
        // that the ship is seen below the reticle, leaving the aim point and the targets about it clear.
        ship.AddChild("Chase view", record.View).Add(new CameraViewTarget { cameraView = StarshipViews.Chase });
        var cockpit = ship.AddChild("Cockpit view", record.Cockpit);
        cockpit.Add(new CameraViewTarget
        {
            cameraView = StarshipViews.Cockpit,
            sortingIndex = 1,
            parentCameraOnSelected = true,
            lockPosition = true,
            lockRotation = true,
        });
        ship.AddChild("Wide view", record.View * WideViewReach).Add(new CameraViewTarget
        {
            cameraView = StarshipViews.Wide,
            sortingIndex = 2,
            positionFollowStrength = 0.15f,
        });
        if (ears is not null) ship.Add(Hearing(ears, cockpit.Transform));
        ship.Add(new CameraTarget());
    }

    /// <summary>From afar the engines would be lost, so the ears stay in the pilot's seat, in whatever view.</summary>
    private static CameraViewParenter Hearing(Transform ears, Transform seat) => new()
    {
        cameraViewParentingItems =
        [
            new() { m_Transform = ears, cameraViews = [StarshipViews.Chase, StarshipViews.Wide], parentTransform = seat },
            new() { m_Transform = ears, cameraViews = [StarshipViews.Cockpit], parentType = CameraViewParentType.Camera },
        ],
    };

    /// <summary>
    /// Rapid guns, mounted at the start, and heavy guns that fire larger, slower bolts at a third of the rate. The pilot
    /// swaps between them on the mount; the ship's trigger pulls whichever is mounted.
    /// </summary>
    /// <remarks>The mount sits at the first muzzle, where the loadout bay shows it.</remarks>
    private static void AddGun(SceneObject ship, StarshipRecord record)
    {
        var mount = ship.AddChild("Gun mount", record.Muzzles[0]).Add(new ModuleMount { label = "Guns", ID = GunMount });
        var size = MathF.Max(1f, record.NozzleSize);
        var report = record.Class == Starships.Fighter ? Sfx.Blaster : Sfx.HeavyBlaster;
        var rapid = new Bolt(record.Glow, BoltSpeed, size, HullDamageRate * record.FireInterval);
        AddGunModule(mount, new GunModule("Rapid guns", "Quick bolts from every muzzle in turn.", rapid, report, record.FireInterval,
            Charge: 60, Recharge: 4f), record);
        var heavy = new Bolt(
            Modelling.Palette.Orange, 0.6f * BoltSpeed, 1.8f * size, HullDamageRate * 3f * record.FireInterval, HeavyBlastReach * size);
        AddGunModule(mount, new GunModule("Heavy guns", "Large, slow bolts at a third of the rate, that burst where they strike.", heavy, Sfx.HeavyBlaster,
            3f * record.FireInterval, Charge: 20, Recharge: 1.5f), record);
        ship.Add(new TriggerablesManager());
    }

    /// <param name="Charge">Shots that the guns hold.</param>
    /// <param name="Recharge">Shots that come back in a second.</param>
    private sealed record GunModule(
        string Label, string Description, Bolt Bolt, SoundClip Report, float Interval, int Charge, float Recharge);

    private static void AddGunModule(ModuleMount mount, GunModule kind, StarshipRecord record)
    {
        var timing = new Triggerable { TriggerModeSetting = TriggerMode.Automatic, ActionInterval = kind.Interval };
        var guns = mount.SceneObject.AddChild(kind.Label);
        guns.Add(new Module { Label = kind.Label, ID = kind.Label, Description = kind.Description, Sprites = [Icon.Bolt.Sprite, Icon.Bolt.Sprite] });
        var muzzles = record.Muzzles.Select(muzzle => muzzle - mount.Transform.LocalPosition).ToArray();
        var gun = guns.AddBlaster(mount.Transform.Parent!, kind.Bolt, kind.Report, timing, muzzles);
        var charge = guns.Add(new ResourceContainer
        {
            resourceType = Charge,
            capacity = kind.Charge,
            startAmount = kind.Charge,
            changeRate = kind.Recharge,
            emptiedPause = 1f,
        });
        gun.ResourceHandlers.Add(new ResourceHandler { resourceContainer = charge, unitResourceChange = -1f, setEmptyWhenInsufficient = false });
    }

    /// <summary>
    /// The ship shows itself to other radars by its caption and a likeness of its model, and keeps its own radar, the
    /// target it picks, and its weapons' view of that target. Its side is the flier's to give.
    /// </summary>
    private static void AddRadar(SceneObject ship, StarshipRecord record)
    {
        ship.Add(new Trackable
        {
            trackingBounds = record.Model.Mesh.Bounds,
            variables =
            [
                new() { key = "Label", variableType = LinkableVariableType.String, stringValue = record.Caption },
                new() { key = "Hologram", variableType = LinkableVariableType.Object, objectValue = Holograms.Of(record.Caption, record.Model) },
            ],
        });
        ship.Add(new Tracker { range = RadarRange });
        ship.Add(new TargetSelector());
        ship.Add(new Zanthor.Tarnhollow.Weapons());
    }

    private static void AddExhausts(SceneObject look, StarshipRecord record, VehicleEngines3D engines)
    {
        var exhausts = look.AddChild("Exhausts");
        var boost = look.AddChild("Boost");
        boost.Active = false;
        boost.AddPlayingSound(Sfx.BoostLoop, reach: 3f * record.NozzleSize);
        foreach (var mouth in record.Nozzles) AddFlame(boost, mouth, Modelling.Palette.Orange, 1.6f * FlameScale * record.NozzleSize);

        look.Add(new ThrusterGlow
        {
            Engines = engines,
            Flames = [.. record.Nozzles.Select(mouth => AddFlame(exhausts, mouth, record.Glow, FlameScale * record.NozzleSize))],
            BoostFlames = boost,
            Hum = exhausts.AddPlayingSound(Sfx.ThrusterLoop, reach: 3f * record.NozzleSize),
        });
    }

    private static Transform AddFlame(SceneObject parent, Vector3 mouth, Colour colour, float scale)
    {
        var flame = parent.AddChild("Flame", mouth, new Vector3(0f, 180f, 0f));
        flame.AddEffect(Fx.EngineFlame(colour), scale: scale, playing: true);
        return flame.Transform;
    }
}
