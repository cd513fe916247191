using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>What a blaster fires.</summary>
/// <param name="Speed">In m/s.</param>
/// <param name="Size">1 for a ship's.</param>
/// <param name="HullDamage">The most it takes from a ship's hull: a direct hit, together with its blast if it has one.</param>
/// <param name="BlastReach">In metres: how far its blast hurts hulls about where it strikes, if it bursts at all.</param>
internal sealed record Bolt(Colour Colour, float Speed, float Size = 1f, float HullDamage = 0f, float BlastReach = 0f);

/// <summary>The bolt guns of ships, drones and fighters' powers.</summary>
internal static class Blasters
{
    public const float RockDamage = 25f;

    private const float FlightTime = 2f;   // s

    /// <summary>The share of a bursting bolt's hull damage that its blast deals at the middle; the hit itself deals the rest.</summary>
    private const float BlastShare = 0.4f;

    /// <summary>The hit points of asteroids. Fighters keep their own, and have their own rules for a hit.</summary>
    public static readonly HealthType Rock = new("Rock", Palette.Stone);

    /// <summary>The hit points of the flight kit's ships.</summary>
    public static readonly HealthType Hull = new("Hull", Palette.Red);

    /// <summary>Adds a gun that fires from each of its muzzles in turn.</summary>
    /// <param name="thing">Points the way that it fires.</param>
    /// <param name="owner">What its bolts pass through.</param>
    /// <param name="bolt">What it fires.</param>
    /// <param name="report">The sound of a shot.</param>
    /// <param name="muzzles">In the space of <paramref name="thing"/>.</param>
    /// <remarks>The gun is a module: the one already on <paramref name="thing"/>, or a plain one added.</remarks>
    public static GunWeapon AddBlaster(
        this SceneObject thing, Transform owner, Bolt bolt, SoundClip? report, params Vector3[] muzzles) =>
        thing.AddBlaster(owner, bolt, report, timing: null, muzzles);

    /// <inheritdoc cref="AddBlaster(SceneObject, Transform, Bolt, SoundClip?, Vector3[])"/>
    /// <param name="timing">Fires the gun while a trigger is held, if the gun is not fired directly.</param>
    public static GunWeapon AddBlaster(
        this SceneObject thing, Transform owner, Bolt bolt, SoundClip? report, Triggerable? timing, params Vector3[] muzzles)
    {
        var template = TemplateOf(bolt);
        if (timing is not null) thing.Add(timing);
        var gun = new GunWeapon { MultiWeaponFiringMode = MultiWeaponFiringMode.Sequential, Triggerable = timing };
        foreach (var place in muzzles)
        {
            var muzzle = thing.AddChild("Muzzle", place);
            var barrel = new ProjectileWeaponUnit { ProjectilePrefab = template, RootTransform = owner, usePoolManager = true };
            var flash = Fx.BlasterFlash(bolt.Colour) with { Sound = report, Reach = 3f * bolt.Size };
            barrel.spawnPoint = muzzle.AddChild("Spawn point").Transform;
            PlayOnLaunch(barrel, muzzle.AddEffect(flash, scale: bolt.Size));
            gun.WeaponUnits.Add(muzzle.Add(barrel));
        }

        if (thing.Get<Module>() is null) thing.Add<Module>();
        return thing.Add(gun);
    }

    /// <summary>Makes a gun stop to recharge after so many shots.</summary>
    public static void FireInBursts(this GunWeapon gun, int shots, float pause)
    {
        var charge = new ResourceContainer { capacity = shots, startAmount = shots, changeRate = 0f, emptiedPause = pause };
        gun.SceneObject.Add(charge);
        gun.ResourceHandlers.Add(new ResourceHandler { resourceContainer = charge, unitResourceChange = -1f });
    }

    public static HealthModifier HarmingRock(float damage) => Harming(damage, hull: 0f);

    public static HealthModifier Harming(float rock, float hull) =>
        new() { DefaultDamageValue = 0f, DamageOverrideValues = [new(Rock, rock), new(Hull, hull)] };

    private static void PlayOnLaunch(ProjectileWeaponUnit barrel, ParticleEmitter flash) =>
        barrel.onProjectileLaunched.Add(_ => flash.Play());

    private static Template TemplateOf(Bolt bolt)
    {
        // Pools go by name, so the name must tell one bolt from another.
        var thing = new SceneObject(bolt.ToString()) { Layer = Layers.Projectile };

        // One white slug of each size, which takes the bolt's hue.
        var slug = Model.Shared(("Bolt", bolt.Size), model => model
            .Sphere(Colour.White, 0.24f * bolt.Size, 0.24f * bolt.Size, 1.2f * bolt.Size).Sides(6).Glowing());
        var look = slug.ShowOn(thing);
        look.CastsShadows = false;
        thing.Add(new EffectsColorManager { effectsColor = bolt.Colour.Lighter(0.55f), effectsRenderers = [look] });
        thing.AddTracer(bolt.Colour, width: 0.7f * bolt.Size, seconds: 0.1f);

        thing.Add(new Projectile
        {
            speed = bolt.Speed,
            maxDistance = bolt.Speed * FlightTime,
            HealthModifier = Harming(RockDamage, bolt.BlastReach > 0f ? (1f - BlastShare) * bolt.HullDamage : bolt.HullDamage),
            collisionScanner = thing.Add(new CollisionScanner { ignoreTriggerColliders = true }),
            // Pooled, so that the sparks land where the scene keeps its things and move with it when it is shifted.
            detonator = thing.Add(new Detonator
            {
                usePoolManager = true,
                DetonatingStateSpawnObjects =
                    [bolt.BlastReach > 0f ? BoltBlast.Build(bolt, BlastShare * bolt.HullDamage) : Fx.BoltImpact(bolt.Colour).Template],
            }),
        });
        return new Template(thing);
    }
}
