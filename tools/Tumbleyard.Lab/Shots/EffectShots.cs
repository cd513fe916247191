/*
 * Plays effects and photographs them, on sheets or in a scene. Library runs each effect through
 * Film, which builds it, plays it, takes a picture at each share in s_moments and destroys it.
 * ExtentOf sets how far off the camera stands, so that small and large sprays fill their cells
 * alike. Blast and Lines place effects by hand and move the studio's clock themselves.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Shots;

/// <summary>Every effect at four moments of its life, beside a post as tall as a person.</summary>
internal static class EffectShots
{
    private const int CellSize = 224;   // pixels
    private const int EffectsPerSheet = 12;
    private const float TravelSpeed = 6f;   // m/s, for effects that are laid along a way

    /// <summary>Shares of an effect's longest lifetime.</summary>
    private static readonly float[] s_moments = [0.04f, 0.15f, 0.35f, 0.65f];

    [Shot("effects")]
    private static void Library(Studio studio)
    {
        studio.EnterLawn(AddProps);
        foreach (var (index, effects) in Fx.All.Chunk(EffectsPerSheet).Index())
        {
            // Film runs only as it is enumerated. Spreading it into the list here plays each
            // effect to its end before the next is built, so no two are in view together.
            studio.KeepSheet([.. effects.SelectMany(effect => Film(studio, effect))], $"{index + 1}");
        }
    }

    [Shot("effects-blast")]
    private static void Blast(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        var start = Find.First<Map>()!._playerSpawnPoint;
        Vector3 At(float right, float up, float ahead) => start.ToWorldPoint(new Vector3(right, up, ahead));

        studio.Look(At(0f, 1.7f, 0.5f), At(0f, 2f, 14f), fieldOfView: 60f);
        Fx.Fire.Template.Clone(At(4f, 0f, 7f), start.Rotation);
        Fx.Infection.Template.Clone(At(-4f, 0.8f, 7f), start.Rotation);
        Fx.WaterJet.Template.Clone(At(0.3f, 1.4f, 1.4f), start.Rotation * Quaternion.Euler(-8f, 12f, 0f));
        // The fire, the infection and the water jet get two seconds to build up before the
        // explosion is set off.
        studio.Play(2f);

        Fx.RocketExplosion.Template.Clone(At(0f, 0f, 14f), Quaternion.Identity);
        // The times add up to 0.05, 0.17, 0.42 and 0.82 seconds after the explosion.
        foreach (var (stage, seconds) in new[] { ("flash", 0.05f), ("fire", 0.12f), ("glow", 0.25f), ("smoke", 0.4f) })
        {
            studio.Play(seconds);
            studio.Capture(stage);
        }
    }

    [Shot("effects-beams")]
    private static void Lines(Studio studio)
    {
        studio.EnterLawn(AddProps);
        studio.Look(new Vector3(0f, 1.6f, -6f), new Vector3(0f, 1.6f, 0f));
        new SceneObject().Spawn().AddBeam(Palette.Red).SetPoints(new Vector3(-4f, 0.5f, 0f), new Vector3(4f, 3f, 4f));
        new SceneObject().Spawn().AddBeam(Palette.Cyan, width: 0.5f).SetPoints(new Vector3(-4f, 3f, 0f), new Vector3(4f, 1f, 0f));

        var bullet = new SceneObject().Spawn().AddTracer(Palette.Orange).Transform;
        // The bullet moves from x -4.5 to 1.5 with a frame at each of five places, as a tracer
        // needs movement over several frames to draw its trail.
        for (var step = -3; step <= 1; step++)
        {
            bullet.Position = new Vector3(step * 1.5f, 3.5f, 0f);
            studio.Frame();
        }
    }

    private static void AddProps(Scene scene)
    {
        scene.Add("Ground").Add(new BoxCollider { Centre = Vector3.Down / 2f, Size = new Vector3(200f, 1f, 200f) });

        var post = scene.Add("Post");
        // The post is 1.8 high, so a centre at 0.9 stands it on the ground.
        post.Transform.Position = new Vector3(-0.8f, 0.9f, 1f);
        post.Transform.LocalScale = new Vector3(0.4f, 1.8f, 1f);
        post.Add(new MeshRenderer { Mesh = Mesh.Quad, Tint = Palette.Steel });
    }

    private static IEnumerable<(string, Picture)> Film(Studio studio, Effect effect)
    {
        var root = effect.Build(playing: true);
        var emitters = root.GetAllInChildren<ParticleEmitter>();
        var isAimed = emitters.Any(emitter => emitter.Shape.IsAimed);
        // The longest lifetime among the emitters sets the pace for the whole effect. Max throws
        // on an empty list, so an effect needs at least one emitter.
        var (extent, seconds) = (emitters.Max(ExtentOf), emitters.Max(emitter => emitter.Lifetime.Max));

        root.Transform.SetPose(Vector3.Up * (isAimed ? 1f : 0.3f), Quaternion.Euler(0f, isAimed ? 110f : 0f, 0f));
        root.SceneObject.Spawn();
        // A loop is first played for one full lifetime, so that its pictures show it in steady
        // flow and not starting up.
        if (root.Loop) studio.Play(seconds);

        var start = Time.Now;
        foreach (var moment in s_moments)
        {
            // The moments are measured from one start and must rise. For a lifetime of 2 seconds
            // they fall at 0.08, 0.3, 0.7 and 1.3 seconds. At least one frame is played before
            // each picture.
            do
            {
                // Such an effect emits by the distance it covers and would show nothing standing
                // still.
                if (root.RateOverDistance > 0f) root.Transform.Position -= root.Transform.Forward * TravelSpeed * Time.Delta;
                studio.Frame();
            }
            while (Time.Now - start < moment * seconds);

            // The centre is worked out for each picture, as a travelling effect has moved on since
            // the last.
            var centre = root.Transform.Position + (isAimed ? root.Transform.Forward : Vector3.Up) * 0.35f * extent;
            var camera = studio.Look(centre + new Vector3(0f, 0.3f, -1.6f) * extent, centre);
            yield return (effect.Name, camera.Photograph(CellSize, CellSize));
        }

        root.SceneObject.DestroyNow();
    }

    /// <summary>Roughly how far from its emitter a spray is seen, in metres.</summary>
    private static float ExtentOf(ParticleEmitter emitter)
    {
        // Drag stops a particle after about speed / drag metres, however long it lives. With
        // lifetime 2, drag 4, speed 8 and size 1 the flight counts as 0.25 s, and the extent is
        // 0.7 * (2 + 1) = 2.1. Without drag the division gives infinity, and the lifetime is
        // taken.
        var flight = MathF.Min(emitter.Lifetime.Max, 1f / emitter.Drag);
        return MathF.Max(1.3f, 0.7f * (emitter.Speed.Middle * flight + emitter.Size.Max));
    }
}
