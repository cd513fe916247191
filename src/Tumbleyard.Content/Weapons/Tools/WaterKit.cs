/*
 * Builds the water gun, its jet and the puddles that the jet leaves. Build hangs the jet, a pool
 * of puddles and a splash on one nozzle, and gives the last two to the Water rule on the jet.
 * BuildPuddle makes the single pattern for that pool. The gun is built without ToolKit's
 * BuildAimed, so it has no streak for a shot.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Content.Weapons.ToolKit;

namespace Tumbleyard.Content.Weapons;

/// <summary>The water gun and its puddles.</summary>
internal static class WaterKit
{
    private const float PuddleRadius = 0.9f;    // m

    private static readonly Sprite s_puddle = new(new Painter(128)
        .Fill(Figure.Oval(48, 50, 40, 34).With(Figure.Disc(70, 66, 24)).With(Figure.Disc(38, 28, 22)),
            Sprays.Plasma with { A = 0.6f })
        .Fill(Figure.Oval(38, 42, 14, 5).With(Figure.Disc(60, 44, 3)), Colour.White with { A = 0.55f })
        .ToPicture());

    /// <summary>
    /// No recoil and no sound for a shot: the gun is heard through the water loop that Build adds.
    /// </summary>
    public static readonly WeaponDesign Design = new("Water Gun", gun =>
    {
        gun.Grip(Blue);
        gun.Block(Lime, 0.066f, 0.07f, 0.09f, -0.07f, 0.28f);
        gun.Capsule(Sprays.Plasma, 0.046f, 0.2f).Sides(12).Turned(90f, 0f, 0f).At(0f, Bore + 0.06f, 0.06f).Glowing(0.25f);
        gun.Barrel(White, 0.048f, Bore + 0.06f, 0.04f, 0.07f);
        gun.Barrel(Yellow, 0.02f, Bore + 0.06f, 0.15f, 0.18f);
        gun.Barrel(Yellow, 0.026f, 0.052f, 0.16f, 0.2f).Repeated(3, 0f, 0f, 0.045f);
        gun.Barrel(White, 0.018f, Bore, 0.28f, 0.4f);
        gun.Barrel(Orange, 0.032f, Bore, 0.38f, 0.45f, frontRadius: 0.016f);
    })
    {
        Muzzle = new(0f, Bore, 0.46f),
        LeftHand = new(0f, 0.02f, 0.22f),
        Kick = 0f,
    };

    public static WaterGun Build()
    {
        var gun = WeaponBuilder.Build(Design, new WaterGun());
        // Starts silent, and is handed to the gun, which holds it as its audioSource.
        gun.audioSource = gun.SceneObject.AddAmbience(Sfx.WaterLoop, volume: 0f);

        // Tipped up, so that the arc comes down on the crosshair at a fighting distance.
        var nozzle = gun.AddNozzle();
        var jet = nozzle.AddEffect(Fx.WaterJet.Silent, eulerAngles: new Vector3(-3.5f, 0f, 0f), playing: true);
        (jet.CollidesWith, jet.Speed) = (Solids, (22f, 24f));
        // Solids leaves out the ragdoll layer, so the drops do not collide with limbs. The pool
        // has room for 12 puddles, and the splash is kept from playing by itself when enabled.
        jet.SceneObject.Add(new Water
        {
            frequency = 2,
            puddlesPool = nozzle.AddChild("Puddles").Add(new Pool { orig = new Template(BuildPuddle()), capacity = 12 }),
            splashFx = nozzle.AddChild("Splash").Add(
                Sprays.Drops(3, size: 0.3f, speed: 5.5f, Sprays.Ice).From(EmitShape.Cone(55f))
                    .With(it => it.PlayOnEnable = false)),
        });

        (gun.Nozzle, gun.particleSystems) = (nozzle.Transform, [jet]);
        return gun;
    }

    private static SceneObject BuildPuddle()
    {
        var puddle = new SceneObject("Puddle") { Layer = Layers.Puddle };
        // A trigger, so it blocks nothing that moves through it.
        puddle.Add(new SphereCollider { Radius = PuddleRadius, IsTrigger = true, Notices = LayerMask.None });
        // A puddle faces along its z axis, unlike a portal, and its picture floats 0.07 m clear of
        // the surface. The picture is 2.8 × 0.9 = 2.52 m wide, more than the trigger's 1.8 m, as
        // the painted blot does not fill it.
        puddle.AddChild("Look", Vector3.Forward * 0.07f).AddDecal(s_puddle, new Vector2(2.8f * PuddleRadius));
        puddle.Add(new Puddle { lifeTime = 12f, growSpeed = 6f });
        return puddle;
    }
}
