/*
 * Builds the sticky rocket with its gun, and the timer bomb. Build makes the gun, which carries a
 * small copy of the Rocket model that BuildRocket shows at full size, and ToolKit registers
 * BuildRocket as the template for StickyRocket. BuildBomb joins a physical body, a lit fuse and a
 * dial to a TimerBomb rule and its explosion. The dial's hand and the rule both take their time
 * from BombFuse, so they run out together.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Content.Weapons.ToolKit;

namespace Tumbleyard.Content.Weapons;

/// <summary>Fireworks: the sticky rocket with its gun, and the timer bomb.</summary>
internal static class RocketKit
{
    /// <summary>
    /// Sets both the end of the model's tail and the place of the exhaust, which keeps the flame at
    /// the tail if the length changes.
    /// </summary>
    private const float RocketLength = 0.75f;   // m
    /// <summary>
    /// The dial in Bomb has ten marks, one for each second. Another fuse time needs another number
    /// of marks there.
    /// </summary>
    private const float BombFuse = 10f;         // s

    public static readonly WeaponDesign Design = new("Sticky Rockets", gun =>
    {
        gun.Grip(Charcoal);
        gun.Block(Yellow, 0.07f, 0.07f, 0.085f, -0.07f, 0.14f);
        gun.Box(Charcoal, 0.072f, 0.04f, 0.012f).Turned(25f, 0f, 0f).At(0f, 0.085f, -0.03f).Repeated(4, 0f, 0f, 0.04f);
        gun.Block(Slate, 0.04f, 0.03f, 0.062f, 0.1f, 0.36f);
        gun.Rod(Silver, 0.008f, new(0f, 0.07f, 0.33f), new(0.09f, 0.085f, 0.31f), new(0.14f, 0.09f, 0.25f)).Mirrored();
        gun.Rod(White, 0.003f, new(0.14f, 0.09f, 0.25f), new(0f, 0.125f, 0.09f)).Mirrored();
        // At 0.45 of its size the rocket is about 0.34 m long, so it reaches from z = 0.45 back to
        // 0.11. That puts its tail just ahead of the band's middle at 0.09, and its sucker 1 cm
        // behind the muzzle.
        gun.Add(Rocket).Scaled(0.45f).At(0f, 0.125f, 0.45f);
    })
    {
        Muzzle = new(0f, 0.125f, 0.46f),
        LeftHand = new(0f, 0.04f, 0.22f),
        Kick = 1.2f,
        Shot = Sfx.Thunk,
    };

    /// <summary>With its sucker at the origin, and its tail behind.</summary>
    private static Model Rocket => Model.Shared("Sticky rocket", m =>
    {
        m.Barrel(Lime, 0.04f, 0f, -0.09f, 0f, frontRadius: 0.11f);
        m.Barrel(Red, 0.085f, 0f, -0.24f, -0.08f, frontRadius: 0.03f);
        m.Barrel(White, 0.08f, 0f, -0.68f, -0.24f);
        m.Barrel(Red, 0.083f, 0f, -0.38f, -0.32f).Repeated(3, 0f, 0f, -0.13f);
        m.Barrel(Slate, 0.07f, 0f, -RocketLength, -0.68f, frontRadius: 0.05f);
        m.Taper(Blue, 0.016f, 0.13f, 0.2f, 0.012f, 0.08f).At(0f, 0.13f, -0.62f).Around(3, Vector3.Forward, Vector3.Zero);
    });

    private static Model Bomb => Model.Shared("Timer bomb", m =>
    {
        m.Sphere(Charcoal, 0.42f).Sides(14).On(0f, 0.04f, 0f);
        m.Cylinder(Slate, 0.34f, 0.14f, 0.26f).On(0f, 0f, 0f);
        // Not drawn, but part of the model from which BuildBomb takes the colliders.
        m.Box(Charcoal, 0.7f, 0.86f, 0.7f).On(0f, 0f, 0f).Hidden();
        m.Cylinder(Gold, 0.11f, 0.12f).On(0f, 0.84f, 0f);
        m.Rod(Sand, 0.025f, new(0f, 0.94f, 0f), new(0.03f, 1.08f, 0f), new(0.14f, 1.16f, 0f));
        m.Barrel(Gold, 0.26f, 0.48f, 0.3f, 0.43f).Sides(16);
        m.Barrel(Cream, 0.225f, 0.48f, 0.3f, 0.44f).Sides(16).Glowing(0.4f);
        // The marks stand 0.665 - 0.48 = 0.185 m from the dial's centre, 36 degrees apart.
        m.Box(Ink, 0.02f, 0.05f, 0.01f).At(0f, 0.665f, 0.44f).Around(10, Vector3.Forward, Vector3.Up * 0.48f);
    });

    /// <summary>
    /// Limbs is added because Solids leaves out the ragdoll layer, and a rocket should also land on
    /// a body.
    /// </summary>
    public static StickyRocketGun Build() => BuildAimed(
        Design, new StickyRocketGun { roundsPerMinutes = 180, layerMask = Solids | Limbs, distanceToPoint = 0.02f }, Yellow);

    public static SceneObject BuildRocket()
    {
        var rocket = new SceneObject("StickyRocket") { Layer = Layers.Garbage };
        Rocket.ShowOn(rocket);
        rocket.AddPlayingSound(Sfx.Splat);
        // Covers z from -0.05 to -0.45, so the face of the sucker and the last 0.3 m of the tail
        // stick out of the collider.
        rocket.Add(new BoxCollider { Size = new Vector3(0.14f, 0.14f, 0.4f), Centre = Vector3.Back * 0.25f });

        var exhaust = rocket.AddEffect(Fx.RocketTrail, Vector3.Back * RocketLength, new Vector3(0f, 180f, 0f), playing: true);
        // The effect is set to play, but its object stays off until the rocket is lit. The two
        // sounds sit on the same object, so one switch governs them with the flame.
        exhaust.SceneObject.Active = false;
        exhaust.SceneObject.AddPlayingSound(Sfx.RocketLaunch, reach: 2f);
        exhaust.SceneObject.AddPlayingSound(Sfx.ThrusterLoop, reach: 2f);

        // One rocket lifts its carrier, even if it points at the ground.
        rocket.Add(new StickyRocket
        {
            particleSystem = exhaust,
            burstFx = Fx.Firework.Template,
            force = 350f,
            upForce = 1000f,
            torque = 60f,
            toiletForce = 300f,
            toiletUpForce = 900f,
            toiletTorque = 120f,
            UFODorce = 600f,
            UFOtorque = 400f,
        });

        return rocket;
    }

    public static SceneObject BuildBomb()
    {
        var bomb = new SceneObject { Tag = Tags.Buildings, Layer = Layers.GravyGunObject };
        Bomb.ShowOn(bomb);
        Bomb.AddCollidersTo(bomb);
        bomb.Add(new Body { Mass = 20f, AngularDrag = 1f });
        bomb.Add<InteractableGravyObject>();
        // Burns at the upper end of the fuse cord in the Bomb model. Move the two together.
        bomb.AddEffect(Fx.JetFlame, new Vector3(0.14f, 1.16f, 0f), new Vector3(-60f, 90f, 0f), scale: 0.3f, playing: true);

        var hand = Model.Shared("Bomb hand", m => m.Box(Red, 0.035f, 0.22f, 0.015f).At(0f, 0.08f, 0f));
        // A part of its own, with its origin at the dial's centre, so that it can turn there. At
        // 360 / 10 = 36 degrees a second it passes one mark each second.
        bomb.AddPart("Hand", hand, new Vector3(0f, 0.48f, 0.455f)).SceneObject
            .Add(new Spinner { Speed = Vector3.Forward * 360f / BombFuse });

        var rule = bomb.Add(new TimerBomb { time = BombFuse, tickSound = bomb.AddSound(Sfx.Beep, reach: 2f) });
        // The rule is added first because the shock wave takes its radius from it, which gives the
        // push the same reach as the rule.
        rule.explodePS = Blast(Fx.HugeExplosion, rule.radius, speed: 22f);
        return bomb;
    }
}
