using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Vehicles;
using Tumbleyard.Space;
using Tumbleyard.SpawnMenu;
using Tumbleyard.Tools;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// Makes the template of a ship, for the player or the computer to fly. The ship hovers above the template's origin.
/// </summary>
internal sealed class ShipBuilder
{
    private const float Mass = 1000f;              // kg
    private const float HoverHeight = 0.6f;        // m
    private const float PlayerBoltSpeed = 230f;    // m/s
    private const float ComputerBoltSpeed = 75f;   // m/s: slow enough to dodge
    private const float UsualStep = 0.02f;         // s
    private const float FlameScale = 5.5f;         // times the nozzle's radius

    private const float FlashTime = 0.3f;          // s that a hit lights the hull
    private const float FlashGrowth = 1.04f;       // times the hull, so as to cover it

    // Hulls go by name, so that the one the invisibility booster puts on can be taken off again.
    private static readonly Material s_hull = Material.Default with { Name = "Hull" };
    private static readonly Material s_ghost = Material.Default with
    {
        Name = "Ghost hull",
        Blending = Blending.Transparent,
        Colour = Modelling.Palette.Cyan with { A = 0.3f },
    };

    // White whatever the colours of the hull beneath.
    private static readonly Material s_flash = Material.Transparent with { Name = "Hit flash", Emission = Colour.White };

    private readonly ShipRecord _record;
    private readonly SceneObject _holder = new();
    private readonly SceneObject _hull;
    private readonly SceneObject _look;
    private readonly StartShip_Vehicle _ship;
    private readonly Body _body;

    private ShipBuilder(CatalogueEntry entry, ShipRecord record)
    {
        _record = record;
        _hull = _holder.AddChild("Ship", Vector3.Up * (HoverHeight - Bounds.Min.Y));
        _body = _hull.Add(new Body { UseGravity = false, AngularDrag = 5f, CentreOfMass = Vector3.Zero });
        _hull.Add(new ConvexCollider { Hull = record.Hull, Surface = new Surface(Friction: 0f, Bounce: 0f) });
        _hull.Add<InteractableGravyObject>();
        _ship = _hull.Add(new StartShip_Vehicle { GameObjectType = entry.Type, GameObjectCategory = entry.Category });
        _hull.Add(new ShipRef { startShipVehicle = _ship });

        _look = _hull.AddChild("Look");
        record.Model.ShowOn(_look, s_hull);
    }

    private Bounds Bounds => _record.Model.Bounds;

    public static SceneObject Build(CatalogueEntry entry, ShipRecord record)
    {
        var builder = new ShipBuilder(entry, record);
        builder.AddEngines();
        if (record.Pilot is { } pilot) builder.FitForComputer(pilot);
        else builder.FitForPlayer();

        return builder._holder;
    }

    /// <summary>The gunner's view, hidden until somebody looks through it.</summary>
    public static SceneObject AddGunnersView(SceneObject parent, Vector3 position, GunWeapon gun, Transform owner)
    {
        var view = parent.AddChild("View", position);
        view.Active = false;
        view.Add(new Camera { IsMain = true, Near = 0.3f, CullingMask = ~LayerMask.Of(Layers.FirstPerson, Layers.Preview) });
        view.Add<SoundListener>();
        view.Add(new GunSight { Gun = gun, Owner = owner });
        return view;
    }

    /// <summary>Each step adds its thrust after the drag has acted, so that much of the speed is never held back.</summary>
    private static float DragFor(float topSpeed) =>
        StartShip_Vehicle.MOVE_SPEED / (topSpeed - StartShip_Vehicle.MOVE_SPEED * UsualStep);

    private void AddEngines()
    {
        var exhausts = _ship._exhausts = _look.AddChild("Exhausts");
        _look.Add(new ShipAnimator
        {
            Body = _body,
            Flames = [.. _record.Nozzles.Select(mouth => AddFlame(exhausts, mouth, _record.Glow, FlameScale))],
            Engine = exhausts.AddPlayingSound(Sfx.ThrusterLoop, reach: 2.5f),
        });
    }

    private Transform AddFlame(SceneObject parent, Vector3 mouth, Colour colour, float scale)
    {
        var flame = parent.AddChild("Flame", mouth, new Vector3(0f, 180f, 0f));
        flame.AddEffect(Fx.EngineFlame(colour), scale: scale * _record.EngineSize, playing: true);
        return flame.Transform;
    }

    private void FitForPlayer()
    {
        (_hull.Layer, _hull.Tag) = (Layers.Vehicle, Tags.Ship);
        (_body.Mass, _body.Drag) = (Mass, DragFor(_record.TopSpeed));
        _hull.Add<DamageReceiver>();
        _ship._crashEffect = _hull.AddEffect(Fx.SparkShower with { Sound = Sfx.MetalCrash, Reach = 3f }, scale: 2.5f);

        var gun = _look.AddBlaster(_hull.Transform, new Bolt(_record.Glow, PlayerBoltSpeed), Sfx.Blaster, _record.Muzzles);
        foreach (var barrel in gun.WeaponUnits.Cast<ProjectileWeaponUnit>()) KeepBoltsAhead(barrel, _ship);

        AddCockpit(gun);
        AddHitFlash();
        AddGhost();
        AddDoor();
        AddDronePoints();
        AddWallFeelers();
        if (_record.Nitro) AddNitro();
    }

    private void AddCockpit(GunWeapon gun)
    {
        var pilot = _ship.playerModel = _look.AddChild("Pilot", _record.Seat);
        RiderModels.Of(RiderPose.Seated).ShowOn(pilot);
        pilot.Active = false;
        _ship._playerRoot = _hull.AddChild("Seat").Transform;

        // High enough to see over the fins, so that the ship never hides the crosshair.
        var offset = new Vector3(0f, Bounds.Max.Y + 2.1f, Bounds.Min.Z - 9f - 0.3f * Bounds.Size.X);
        var view = AddGunnersView(_hull, offset, gun, _hull.Transform);
        view.Add(new ShipCamera { Ship = _ship, Offset = offset });
        view.Add(new SpeedStreaks { Body = _body });
        _ship._objectsToActive = [view];
    }

    private void AddHitFlash()
    {
        var shell = _look.AddChild("Hit flash");
        shell.Transform.LocalScale = new Vector3(FlashGrowth);
        // Clear from the start, so that the spawn menu's picture shows the hull and not the flash.
        var renderer = shell.Add(new MeshRenderer
        {
            Mesh = _record.Model.Mesh,
            Material = s_flash,
            Tint = Colour.White with { A = 0f },
            CastsShadows = false,
        });
        _ship.Damaged.Add(shell.Add(new FlashController { flashPeriod = FlashTime, vfxRenderers = [renderer] }).Flash);
    }

    private void AddGhost()
    {
        var look = _look.Add(new SwapMaterial { swapMaterialItems = [new SwapMaterialItem(s_hull, s_ghost)] });
        _look.Add(new InvisibilityLook { Ship = _ship, Look = look });
    }

    private void AddDoor()
    {
        const float Reach = 2f;   // m

        var exit = new Vector3(Bounds.Min.X - 1f, Bounds.Min.Y, 0f);
        _hull.AddEntrance(Bounds.Centre, Bounds.Size + new Vector3(Reach), exit);
    }

    private void AddDronePoints()
    {
        var side = Bounds.Max.X + 1.4f;
        _ship.droneTarget = _hull.AddChild("Drone pivot").AddChild("Drone target", new Vector3(side, 1.6f, 2f)).Transform;
        _ship.leftPoints = [Point(-side, 1.2f, 1f), Point(-side - 1f, 2.2f, 3f)];
        _ship.rightPoints = [Point(side, 1.2f, 1f), Point(side + 1f, 2.2f, 3f)];

        Transform Point(float x, float y, float z) => _hull.AddChild("Drone point", new Vector3(x, y, z)).Transform;
    }

    private void AddWallFeelers()
    {
        const int Feelers = 8;

        var ring = _hull.AddChild("Wall feelers");
        for (var i = 0; i < Feelers; i++) ring.AddChild("Feeler", Compass.Point(360f * i / Feelers, 1f) * Bounds.Extents);
        ring.Add<SpawnWallsDetector>();
    }

    private void AddNitro()
    {
        var nitro = _look.AddChild("Nitro");
        nitro.Active = false;
        nitro.AddPlayingSound(Sfx.BoostLoop, reach: 3f);
        nitro.AddChild("Ignition").AddPlayingSound(Sfx.Boost, reach: 3f);
        foreach (var mouth in _record.Nozzles) AddFlame(nitro, mouth, Modelling.Palette.Orange, 1.5f * FlameScale);

        (_ship._canUseNitro, _ship._nitroEffects) = (true, [nitro]);
    }

    private void FitForComputer(PilotRecord record)
    {
        (_hull.Layer, _hull.Tag) = record.Enemy ? (Layers.Enemy, Tags.Enemy) : (Layers.Allies, Tags.Allies);
        _holder.Add(new SpawnRadius { Radius = Bounds.Extents.Length() });
        _hull.Add(new CombatActorHealth { maxHP = record.Health });
        var pilot = _hull.Add(new FlyingShipEnemy
        {
            GameObjectType = _ship.GameObjectType,
            GameObjectCategory = _ship.GameObjectCategory,
            enemy = record.Enemy,
            typeOfActor = record.Enemy ? TypeOfActor.Enemies : TypeOfActor.Allias,
            view = _look.Transform,
            explodePS = Fx.StarShipExplosion.Template,
            blockControl = true,
            burnable = false,
        });
        (_body.Drag, _body.Mass) = (1f, pilot.speed / _record.TopSpeed);

        // The model is tipped down with the guns, so that the ship is seen to face what it fires at.
        var tilt = _hull.AddChild("Tilt", eulerAngles: new Vector3(FlyingShipEnemy.NoseLift, 0f, 0f));
        tilt.AddChild(_look);
        foreach (var mouth in _record.Nozzles) AddTrail(mouth);

        var gun = _look.AddBlaster(_hull.Transform, new Bolt(_record.Glow, ComputerBoltSpeed), Sfx.HeavyBlaster, _record.Muzzles);
        gun.FireInBursts(record.Burst, record.Pause);
        gun.FiringConditions.conditionsList.Add(Condition.That(pilot, nameof(pilot.HasClearShot)));
    }

    /// <summary>Puffs of exhaust that stay where they were left, as the ship draws away from them.</summary>
    private void AddTrail(Vector3 mouth)
    {
        const float Lifetime = 0.7f;   // s

        var trail = _look.AddChild("Trail", mouth);
        trail.AddTracer(_record.Glow, _record.EngineSize, Lifetime).Material = Beams.Puffed;
        trail.Add(new TrailRendererScroller { Rigidbody = _body });
    }

    /// <summary>With nitro and a booster, a ship would otherwise overtake its own bolts.</summary>
    private static void KeepBoltsAhead(ProjectileWeaponUnit barrel, StartShip_Vehicle ship) =>
        barrel.onProjectileLaunched.Add(bolt => bolt.Speed = PlayerBoltSpeed + ship.Speed);
}
