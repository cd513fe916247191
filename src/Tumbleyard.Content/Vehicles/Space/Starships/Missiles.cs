using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Space;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// Homing missiles: a launcher that locks onto the selected target when it is held within a cone for a moment, and fires
/// from its rails in turn, a missile to each pull of its trigger, from a magazine that slowly fills again.
/// </summary>
internal static class Missiles
{
    public const string Label = "Homing missiles";

    /// <summary>The trigger that fires a ship's missiles: the right mouse button's.</summary>
    public const int Trigger = 1;

    public const float Speed = 210f;          // m/s
    public const float Damage = 120f;
    public const float LockingTime = 1.2f;    // s
    public const float LockingAngle = 18f;    // degrees
    public const float LockingRange = 1400f;  // m

    private const int Magazine = 4;
    private const float RefillTime = 5f;      // s a missile
    private const float FlightTime = 8f;      // s

    /// <summary>What a launcher's magazine holds.</summary>
    public static readonly ResourceType Rounds = new();

    /// <summary>Hangs a launcher on a new mount of the ship, with one rail at each place.</summary>
    public static MissileWeapon AddLaunchers(SceneObject ship, IReadOnlyList<Vector3> rails)
    {
        // The mount sits at the first rail, where the loadout bay shows it.
        var mount = ship.AddChild("Missile mount", rails[0])
            .Add(new ModuleMount { label = "Missiles", ID = StarshipBuilder.MissileMount, sortingIndex = 1 });
        var module = mount.SceneObject.AddChild(Label);
        module.Add(new Module
        {
            Label = Label,
            ID = Label,
            Description = "Locks onto the chosen target kept in sight for a moment; once fired, each follows it.",
            Sprites = [Icon.Rocket.Sprite, Icon.Rocket.Sprite],
        });

        var timing = module.Add(new Triggerable { TriggerModeSetting = TriggerMode.Single, DefaultTriggerIndex = Trigger });
        var magazine = module.Add(new ResourceContainer
        {
            resourceType = Rounds,
            capacity = Magazine,
            startAmount = Magazine,
            changeRate = 1f / RefillTime,
        });
        var locker = module.Add(new TargetLocker { lockingTime = LockingTime, lockingAngle = LockingAngle, lockingRange = LockingRange });
        var launcher = new MissileWeapon
        {
            Triggerable = timing,
            TargetLocker = locker,
            MultiWeaponFiringMode = MultiWeaponFiringMode.Sequential,
            ResourceHandlers = [new ResourceHandler { resourceContainer = magazine, unitResourceChange = -1f, setEmptyWhenInsufficient = false }],
        };

        var missile = BuildMissile();
        foreach (var place in rails)
        {
            var rail = module.AddChild("Rail", place - rails[0]);
            var unit = rail.Add(new ProjectileWeaponUnit
            {
                ProjectilePrefab = missile,
                RootTransform = ship.Transform,
                usePoolManager = true,
                addLauncherVelocityToProjectile = false,
            });
            unit.spawnPoint = rail.AddChild("Spawn point").Transform;
            var flash = rail.AddEffect(Fx.BlasterFlash(Orange) with { Sound = Sfx.RocketLaunch, Reach = 4f }, scale: 1.4f);
            unit.onProjectileLaunched.Add(_ => flash.Play());
            launcher.WeaponUnits.Add(unit);
        }

        return module.Add(launcher);
    }

    private static Model Model => Model.Shared("Homing missile", static missile =>
    {
        missile.Capsule(White, 0.16f, 1.5f).Turned(90f, 0f, 0f);
        missile.Sphere(Red, 0.17f, 0.17f, 0.3f).At(0f, 0f, 0.72f);
        missile.Box(Red, 0.04f, 0.5f, 0.3f).At(0f, 0f, -0.6f);
        missile.Box(Red, 0.5f, 0.04f, 0.3f).At(0f, 0f, -0.6f);
        missile.Disc(Orange.Lighter(0.3f), 0.12f).Turned(-90f, 0f, 0f).At(0f, 0f, -0.76f).Glowing();
    });

    private static Template BuildMissile()
    {
        var thing = new SceneObject("Homing missile") { Layer = Layers.Projectile };
        Model.ShowOn(thing).CastsShadows = false;
        thing.AddEffect(Fx.RocketTrail, Vector3.Back * 0.8f, new Vector3(0f, 180f, 0f), scale: 0.7f, playing: true);
        thing.AddTracer(Orange, width: 0.25f, seconds: 0.5f);
        thing.Add(new GuidedMissile
        {
            speed = Speed,
            turnRate = 140f,
            maxDistance = Speed * FlightTime,
            HealthModifier = new() { DefaultDamageValue = Damage, DamageOverrideValues = [new(Blasters.Rock, Damage)] },
            collisionScanner = thing.Add(new CollisionScanner { ignoreTriggerColliders = true }),
            detonator = thing.Add(new Detonator { DetonatingStateSpawnObjects = [Fx.RocketExplosion.Template] }),
        });
        return new Template(thing);
    }
}
