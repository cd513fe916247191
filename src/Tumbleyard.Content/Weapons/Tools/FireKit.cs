/*
 * Builds the flamethrower, the patches of fire where its jet lands, the flames that a burnable
 * prop gets, and a burning drum. The jet's FlameCollision takes its patches from a pool filled
 * from BuildField. BuildFlames serves both MakeBurnable and BuildBrazier, and keeps the steam as
 * first child for them.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Content.Weapons.ToolKit;

namespace Tumbleyard.Content.Weapons;

/// <summary>The flamethrower, the fires that it leaves, and the flames of whatever burns.</summary>
internal static class FireKit
{
    /// <summary>
    /// The trigger's radius. The scorch is 2.8 times as wide, so it fades out at 1.4 m, beyond the
    /// part that counts as fire.
    /// </summary>
    private const float FieldRadius = 1f;   // m

    /// <summary>
    /// Maps uv from 0..1 to -1..1 and takes the distance from the middle: (0.5, 0.5) gives 0, the
    /// orange centre, and (1, 0.5) gives 1, where the colour is clear. The mark is thus round in a
    /// square picture.
    /// </summary>
    private static readonly Sprite s_scorch = new(Picture.Paint(64, 64, uv =>
        new Gradient((0f, Orange), (0.35f, Maroon with { A = 0.9f }), (0.65f, Ink with { A = 0.7f }), (1f, Ink with { A = 0f }))
            .Evaluate((2f * uv - Vector2.One).Length())));

    public static readonly WeaponDesign Design = new("Flamethrower", gun =>
    {
        gun.Grip(Charcoal);
        gun.Block(Red, 0.07f, 0.08f, 0.095f, -0.07f, 0.15f);
        gun.Capsule(Orange, 0.036f, 0.17f).Turned(90f, 0f, 0f).At(0.025f, Bore + 0.06f, 0.05f);
        gun.Barrel(Cream, 0.038f, 0f, 0f, 0.025f).At(0.025f, Bore + 0.06f, 0.05f);
        gun.Rod(Charcoal, 0.009f, new(0.025f, 0.16f, 0.13f), new(0.04f, 0.16f, 0.2f), new(0.01f, Bore, 0.26f));
        gun.Barrel(Steel, 0.022f, Bore, 0.15f, 0.36f);
        gun.Block(Cocoa, 0.048f, 0.036f, 0.06f, 0.15f, 0.29f);
        gun.Barrel(Slate, 0.04f, Bore, 0.32f, 0.46f, frontRadius: 0.052f);
        // Placed once above the bore, then copied eight times around it to ring the nozzle.
        gun.Box(Orange, 0.008f, 0.006f, 0.07f).Glowing().At(0f, Bore + 0.044f, 0.39f)
            .Around(8, Vector3.Forward, Vector3.Up * Bore);
        gun.Pipe(Gold, 0.057f, 0.04f, Bore, 0.45f, 0.475f);
    })
    {
        Muzzle = new(0f, Bore, 0.48f),
        LeftHand = new(0f, 0.035f, 0.22f),
        Kick = 0f,
    };

    public static FlameThrower Build()
    {
        // A shot in every frame.
        var gun = WeaponBuilder.Build(Design, new FlameThrower { automatic = true, roundsPerMinutes = 6000 });
        // Runs at volume 0 from the start, so that firing needs no more than raising the volume of
        // gun.audioSource.
        gun.audioSource = gun.SceneObject.AddAmbience(Sfx.FlameJetLoop, volume: 0f);
        // A small flame that burns at the muzzle whether or not the gun fires.
        gun.SceneObject.AddEffect(Fx.ThrusterFlame, Design.Muzzle, new Vector3(-35f, 0f, 0f), scale: 0.1f, playing: true);

        var nozzle = gun.AddNozzle();
        var jet = nozzle.AddEffect(Fx.FlameJet.Silent);
        (jet.Bursts, jet.CollidesWith, jet.Gravity, jet.Speed) = ([new(3)], Solids, -0.1f, (20f, 24f));
        // Sits on the emitter's own object, whose particles collide with Solids. The pool holds 12
        // fields made from one template, so they are reused instead of built for every hit.
        jet.SceneObject.Add(new FlameCollision
        {
            fireFlatPool = nozzle.AddChild("Fire Fields").Add(new Pool { orig = new Template(BuildField()), capacity = 12 }),
        });

        (gun.Nozzle, gun.flameFx) = (nozzle.Transform, [jet]);
        return gun;
    }

    /// <summary>Lets a prop of a size catch fire.</summary>
    public static void MakeBurnable(SceneObject prop, Bounds bounds)
    {
        // The diagonal of the bounds. A cube of 1 m has 1.73 m, which gives a scale of 1.56;
        // diagonals under about 1.1 m stay at 1, and those over about 2.4 m stop at 2.2.
        var span = bounds.Size.Length();
        var fire = BuildFlames(bounds.Centre, scale: Math.Clamp(0.9f * span, 1f, 2.2f));
        // Switched off before it becomes a template, so that the flames and the ignition sound do
        // not start on the prop unlit.
        fire.Active = false;
        fire.SpreadOver(bounds.Size);
        fire.AddPlayingSound(Sfx.Ignite);

        prop.Add(new BurnableObject { fireFx = new Template(fire), ashesFx = Fx.Ashes.Template });
    }

    /// <summary>A drum with a fire in it, which water puts out.</summary>
    public static SceneObject BuildBrazier()
    {
        var model = Model.Shared("Brazier", m =>
        {
            m.Cylinder(Rust, 0.42f, 1f).On(0f, 0f, 0f).Solid();
            m.Torus(Slate, 0.42f, 0.035f).At(0f, 0.3f, 0f).Repeated(3, 0f, 0.35f, 0f);
            m.Disc(Ink, 0.4f).At(0f, 1.01f, 0f);
        });

        var drum = new SceneObject("Brazier") { Tag = Tags.Metal };
        model.ShowOn(drum);
        model.AddCollidersTo(drum);

        // The rim is 1 m up, so the flames start just above it.
        var fire = drum.AddChild(BuildFlames(Vector3.Up * 1.1f, scale: 1f));
        // Has no layers to notice, so a meeting with water has to be picked up from the other
        // side.
        fire.Add(new SphereCollider { Radius = 0.4f, IsTrigger = true, Notices = LayerMask.None });
        fire.Add<FireVfx>();
        return drum;
    }

    /// <returns>The flames, whose first child is their steam.</returns>
    private static SceneObject BuildFlames(Vector3 place, float scale)
    {
        var fire = Fx.Fire.Build(playing: true).SceneObject;
        (fire.Transform.LocalPosition, fire.Transform.LocalScale) = (place, new Vector3(scale));

        // Created playing but then deactivated, so it puffs as soon as it is activated. The move
        // to index 0 keeps the promise about the first child whatever children the fire effect
        // brings.
        var steam = fire.AddEffect(Fx.SteamPuff, playing: true);

        (steam.SceneObject.Active, steam.Transform.SiblingIndex) = (false, 0);
        return fire;
    }

    /// <summary>
    /// The parts are stacked along forward, scorch at 0.06 m, fire at 0.25 m and steam at 0.5 m, so
    /// a field must be laid with its forward axis pointing away from the surface.
    /// </summary>
    private static SceneObject BuildField()
    {
        var field = new SceneObject("Fire Field") { Layer = Layers.FireField };
        field.Add(new SphereCollider { Radius = FieldRadius, IsTrigger = true, Notices = LayerMask.None });
        field.AddChild("Scorch", Vector3.Forward * 0.06f).AddDecal(s_scorch, new Vector2(2.8f * FieldRadius));
        field.AddPlayingSound(Sfx.FireLoop, volume: 0.5f, reach: 0.5f);
        // Takes every emitter of the ground fire, nested ones included, so that the field can
        // control them together.
        field.Add(new FireField
        {
            lifeTime = 10f,
            growSpeed = 3f,
            particleSystems = [.. field.AddEffect(Fx.GroundFire, Vector3.Forward * 0.25f).GetAllInChildren<ParticleEmitter>()],
            steam = field.AddEffect(Fx.SteamPuff.Silent, Vector3.Forward * 0.5f),
        });

        return field;
    }
}
