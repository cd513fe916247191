using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Zanthor.Tarnhollow;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>The gun turrets of a capital ship: a round foot, a head that turns on it, and twin barrels that tip in the head.</summary>
internal static class StarshipTurrets
{
    private const float Scale = 2.2f;
    private const float TrackingSpeed = 55f;    // degrees a second
    private const float BoltSpeed = 260f;       // m/s
    private const float BoltSize = 1.6f;
    private const float HullDamage = 30f;       // a bolt
    private const float FireInterval = 0.45f;   // s between shots of one turret

    private static readonly Vector3[] s_muzzles = [new(0.32f, 0f, 2.3f), new(-0.32f, 0f, 2.3f)];

    private static Model Foot => Model.Shared("Starship turret foot", static foot =>
    {
        foot.Cylinder(Slate, 0.9f, 0.3f, 0.75f).Sides(10).Faceted().On(0f, 0f, 0f);
        foot.Cylinder(Steel, 0.55f, 0.25f).Sides(10).On(0f, 0.3f, 0f);
    });

    private static Model Head => Model.Shared("Starship turret head", static head =>
    {
        head.Dome(Red, 0.7f).Scaled(1f, 0.7f, 1.2f).On(0f, 0f, 0f);
        head.Box(Charcoal, 0.9f, 0.18f, 0.5f).Bevel(0.05f).At(0f, 0.12f, -0.55f);
    });

    private static Model Barrels => Model.Shared("Starship turret barrels", static barrels =>
    {
        foreach (var tip in s_muzzles)
        {
            barrels.Rod(Charcoal, 0.09f, tip with { Z = 0f }, tip).Sides(8);
            barrels.Torus(Orange, 0.14f, 0.05f).Turned(90f, 0f, 0f).At(tip with { Z = 1.7f }).Glowing();
        }

        barrels.Box(Silver, 0.9f, 0.34f, 0.6f).Bevel(0.08f);
    });

    /// <summary>Fits a turret at each place, upright on the hull, turning all the way round and tipping up high.</summary>
    public static void AddTo(SceneObject ship, StarshipRecord record)
    {
        foreach (var (i, place) in (record.Turrets ?? []).Index())
        {
            var turret = ship.AddChild($"Turret {i + 1}", place);
            turret.Transform.LocalScale = new Vector3(Scale);
            Foot.ShowOn(turret);

            var head = turret.AddChild("Head", new Vector3(0f, 0.4f, 0f));
            Head.ShowOn(head);
            var barrels = head.AddChild("Barrels", new Vector3(0f, 0.35f, 0f));
            Barrels.ShowOn(barrels);

            var timing = new Triggerable { TriggerModeSetting = TriggerMode.Automatic, ActionInterval = FireInterval };
            var bolt = new Bolt(Coral, BoltSpeed, BoltSize, HullDamage);
            barrels.AddBlaster(ship.Transform, bolt, Sfx.HeavyBlaster, timing, s_muzzles);

            turret.Add(new GimbalController
            {
                horizontalPivot = head.Transform,
                verticalPivot = barrels.Transform,
                verticalAngleLimits = new Vector2(-80f, 5f),
                maxTrackingSpeed = TrackingSpeed,
            });
            turret.Add<Turret>();
        }
    }
}
