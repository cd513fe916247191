/*
 * Makes the templates that weapons launch or throw out. Bullet and Bomb begin with Shot, which
 * gives the collider and body, and then add behaviour and a child that carries the tracer; Casing
 * is built apart, as debris. The scene object is finished before it is wrapped in a Template, and
 * a new one is made on each call.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Content.Weapons;

/// <summary>What leaves a gun: bullets, bombs and spent casings.</summary>
public static class Ammunition
{
    private const float BulletRadius = 0.03f;   // m
    private const float BombLifetime = 8f;      // s

    /// <param name="mass">In kilograms; with the gun's launch speed it decides how hard props are knocked.</param>
    public static Template Bullet(float damage, Colour streak, float mass = 0.1f, float streakWidth = 0.06f)
    {
        var bullet = Shot("Bullet", BulletRadius, new Body { Mass = mass, UseGravity = false });
        bullet.Add(new Projectile
        {
            damage = damage,
            destroyAfter = 2f,
            bloodImpactPrefabs = [Fx.BodyImpact.Template],
            metalImpactPrefabs = [Fx.MetalImpact.Template],
            dirtImpactPrefabs = [Fx.DirtImpact.Template],
            concreteImpactPrefabs = [Fx.ConcreteImpact.Template],
        });
        AddLook(bullet).AddTracer(streak, streakWidth, seconds: 0.07f);
        return new Template(bullet);
    }

    /// <summary>
    /// The Projectile does no damage and only limits the bomb's life to 8 s, should it hit nothing.
    /// What happens on impact is left to the Explosive.
    /// </summary>
    public static Template Bomb()
    {
        var bomb = Shot("Bomb", radius: 0.1f, new Body { Mass = 0.5f });
        bomb.Add(new Projectile { damage = 0f, destroyAfter = BombLifetime });
        bomb.Add(new Explosive { OnImpact = true, Effect = Fx.RocketExplosion.Template });

        var look = AddLook(bomb);
        look.AddTracer(Palette.Coral, width: 0.12f, seconds: 0.25f);
        Model.Shared("Bomb", model =>
        {
            model.Sphere(Palette.Charcoal, 0.07f);
            model.Barrel(Palette.Orange, 0.074f, 0f, -0.015f, 0.015f).Glowing();
        }).ShowOn(look);
        return new Template(bomb);
    }

    public static Template Casing(Colour colour, float length)
    {
        var radius = length / 4.5f;
        var casing = new SceneObject("Casing") { Layer = Layers.Debris };
        // The key holds the colour and length because the shapes depend on both; without them,
        // casings of different guns would share one model.
        Model.Shared(("Casing", colour, length), model =>
        {
            model.Barrel(colour, radius, 0f, -length / 2f, length / 2f).Sides(6);
            // A little wider than the case, so that it shows round the rear quarter instead of
            // being buried inside.
            model.Barrel(Palette.Yellow, radius * 1.15f, 0f, -length / 2f, -length / 4f).Sides(6);
        }).ShowOn(casing).CastsShadows = false;

        // Fits the case and not its wider base: a length of 0.055 gives a radius of about 0.012
        // and a box 0.024 across.
        casing.Add(new BoxCollider { Size = new Vector3(2f * radius, 2f * radius, length), Surface = new(0.6f, 0.35f) });
        casing.Add(new Body { Mass = 0.02f, AngularDrag = 1f });
        casing.Add(new CasingScript
        {
            minimumVelocity = new Vector3(1.3f, 1.3f, 0.3f),
            maximumVelocity = new Vector3(2.1f, 2.1f, 1f),
            casingSounds = Sfx.Casings,
            audioSource = casing.AddSound(),
        });
        return new Template(casing);
    }

    /// <summary>
    /// Changes the body it is given, so pass a new one for each shot. Continuous detection keeps
    /// something this small and fast from passing through a thin wall between two physics steps,
    /// and frozen rotation keeps it from tumbling after a touch.
    /// </summary>
    internal static SceneObject Shot(string name, float radius, Body body)
    {
        var shot = new SceneObject(name) { Layer = Layers.Projectile };
        shot.Add(new SphereCollider { Radius = radius });
        (body.Continuous, body.FreezeRotation) = (true, true);
        shot.Add(body);
        return shot;
    }

    private static SceneObject AddLook(SceneObject shot) => shot.AddChild("Tracer").Add<Tracer>().SceneObject;
}
