/*
 * Makes shells, their bursts, mines and the wrecks of tracks, each from its own method with no
 * state shared between them. Shells, bursts and wrecks come back as templates to be copied, a mine
 * as a scene object. Shell takes only its size from the blast, while Burst does the harm, so a
 * caller should give both the same radius.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Weapons;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tanks;

namespace Tumbleyard.Content.Vehicles;

/// <summary>What a tank fires, what lies in wait for it, and what that leaves behind.</summary>
internal static class Ordnance
{
    public const float ShellMass = 4f;      // kg

    private const float LargeBlast = 4f;    // m

    /// <param name="blast">Metres; a shell with a wider blast looks bigger.</param>
    public static Template Shell(float blast)
    {
        // A blast of 4 m gives a radius of 0.12 m, a tracer 0.24 m wide and a capsule 0.48 m long.
        var radius = 0.03f * blast;
        var shell = Ammunition.Shot("Shell", radius, new Body { Mass = ShellMass });
        shell.Add(new Projectile());
        shell.AddTracer(Palette.Gold, 2f * radius, seconds: 0.15f);
        // The radius is part of the key, so that shells of different sizes don't share one model.
        // The turn lays the upright capsule along z.
        Model.Shared(("Shell", radius), model => model.Capsule(Palette.Yellow, radius, 4f * radius).Turned(90f, 0f, 0f).Glowing())
            .ShowOn(shell);
        return new Template(shell);
    }

    public static Template Burst(float blast, float damage)
    {
        var burst = new SceneObject("Shell burst");
        // The limit itself counts as large: 4 m gets the rocket's explosion, 3.9 m the small one.
        var effect = blast >= LargeBlast ? Fx.RocketExplosion : Fx.SmallExplosion;
        burst.Add(new Explosive { AtOnce = true, Radius = blast, Damage = damage, Speed = 3f * blast, Effect = effect.Template });
        return new Template(burst);
    }

    public static SceneObject BuildMine()
    {
        var mine = new SceneObject("Mine") { Tag = Tags.Mine };
        var model = Model.Shared("Mine", shape =>
        {
            // The one shape marked solid; the studs and the glowing button on top are for show.
            shape.Cylinder(Palette.Slate, 0.55f, 0.12f, 0.48f).Sides(10).On(0f, 0f, 0f).Solid();
            shape.Box(Palette.Yellow, 0.2f, 0.13f, 0.14f).On(0f, 0f, 0.44f).Around(5);
            shape.Cylinder(Palette.Red, 0.2f, 0.1f, 0.15f).On(0f, 0.12f, 0f).Glowing();
        });
        model.ShowOn(mine);
        model.AddCollidersTo(mine);
        mine.Add(new Mine { explosionForce = 11_000f, explosionEffect = Fx.RocketExplosion.Template });
        return mine;
    }

    public static Template WreckedTrack(float width)
    {
        var wreck = new SceneObject("Wrecked track") { Layer = Layers.Debris };
        var model = TrackModels.Wreck(width);
        model.ShowOn(wreck);
        model.AddCollidersTo(wreck);
        // A body of its own lets the wreck tumble freely, apart from the tank that shed it.
        wreck.Add(new Body { Mass = 200f });
        return new Template(wreck);
    }
}
