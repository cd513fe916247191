using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.FloatingOriginSystem;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// Target drones of the raiders' side that fly loops on rails ahead of the start: a box on the HUD for each, to lock
/// onto and shoot down. Each comes back a while after it falls.
/// </summary>
internal static class ArenaDrones
{
    public const string Label = "Target drone";
    public const float Health = 100f;

    private const float Radius = 2.4f;   // m

    private static Model Model => Model.Shared("Target drone", static drone =>
    {
        drone.Sphere(White, 1.6f);
        drone.Torus(Orange, 1.55f, 0.22f).Turned(90f, 0f, 0f);
        drone.Torus(Red, 1.2f, 0.14f).At(0f, 0f, 0.95f);
        drone.Sphere(Red, 0.5f, 0.5f, 0.25f).At(0f, 0f, 1.5f).Glowing();
        drone.Box(Orange, 2.2f, 0.16f, 1.1f).Bevel(0.06f).At(2.3f, 0f, -0.2f).Mirrored();
        drone.Box(Slate, 0.16f, 1.4f, 0.9f).Bevel(0.05f).At(3.3f, 0f, -0.3f).Mirrored();
        drone.Cylinder(Charcoal, 0.6f, 0.6f).Turned(90f, 0f, 0f).At(0f, 0f, -1.6f);
    });

    /// <summary>
    /// The loops: one straight ahead beyond the first beacon, and two off to the right along the way back to it from the
    /// last, where the rocks leave a clear lane.
    /// </summary>
    private static readonly (Vector3 Centre, float Across, float Up, float Speed)[] s_loops =
    [
        (new(0f, 20f, 800f), 40f, 20f, 28f),
        (new(650f, 20f, 420f), 50f, 25f, 34f),
        (new(1500f, 25f, 410f), 55f, 30f, 40f),
    ];

    public static void Build(Scene scene)
    {
        var hologram = Holograms.Of(Label, Model);
        foreach (var (i, loop) in s_loops.Index())
        {
            var rail = scene.Add($"Drone rail {i + 1}");
            rail.Transform.Position = loop.Centre;
            rail.Add<FloatingOriginObject>();

            var drone = BuildDrone($"{Label} {i + 1}", hologram);
            rail.AddChild(drone);
            rail.Add(new ArenaRail
            {
                Points = Loop(loop.Across, loop.Up),
                Speed = loop.Speed,
                Drone = drone.Require<Body>(),
                Hull = drone.Require<Damageable>(),
            });
        }
    }

    private static SceneObject BuildDrone(string name, Template hologram)
    {
        var drone = new SceneObject(name) { Layer = Layers.Vehicle };
        drone.Add(new Body { UseGravity = false, IsKinematic = true, Mass = 1f });
        drone.Add(new SphereCollider { Radius = Radius });
        Model.ShowOn(drone);
        drone.AddEffect(Fx.EngineFlame(Orange), Vector3.Back * 1.7f, new Vector3(0f, 180f, 0f), scale: 2.5f, playing: true);

        var hull = drone.Add(new Damageable { healthCapacity = Health, startingHealth = Health });
        drone.Add(new DamageReceiver { damageable = hull });
        drone.Add(new Trackable
        {
            team = Teams.Raiders,
            trackingBounds = Model.Mesh.Bounds,
            variables =
            [
                new() { key = "Label", variableType = LinkableVariableType.String, stringValue = Label },
                new() { key = "Hologram", variableType = LinkableVariableType.Object, objectValue = hologram },
            ],
        });
        drone.Add(new ArenaWreck { Hull = hull, Blast = Fx.StarShipExplosion.Template });
        return drone;
    }

    /// <summary>An oval, across and up, in 24 steps.</summary>
    private static List<Vector3> Loop(float across, float up)
    {
        const int Steps = 24;
        List<Vector3> points = [];
        for (var i = 0; i < Steps; i++)
        {
            var angle = i * MathF.Tau / Steps;
            points.Add(new Vector3(MathF.Cos(angle) * across, MathF.Sin(angle) * up, MathF.Sin(2f * angle) * 0.3f * across));
        }

        return points;
    }
}
