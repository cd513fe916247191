/*
 * Turns the record's windows, lamps and panels into children of the root that can break or come
 * loose, and puts the lighting and damage controllers on the root. Assemble calls AddBreakables
 * after it has made the wheels, since the damage controller is given their views to leave out.
 * Paired parts are built twice, the second time mirrored, and each side breaks on its own.
 */
using Torrak;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Vehicles;

// Windows, lamps and panels. Their health is in the damage controller's units: a square crash at 50 km/h does about 9.
internal sealed partial class VehicleRig
{
    private const float PanelMassShare = 0.008f;
    private const float HingeStrength = 120f;   // N for each kilogram of the panel
    private const float ThinnestPanel = 0.08f;  // m

    private static readonly Material s_window = Material.Glass with { Colour = Colour.White with { A = 0.55f } };
    private static readonly Material s_unlitLamp = new() { Colour = Colour.White.Darker(0.28f) };
    private static readonly Material s_unlitHeadlamp = new() { Colour = new Colour(0.8f, 0.88f, 1f) };
    private static readonly Material s_litLamp = Material.Unlit with { Emission = new Colour(0.3f, 0.1f, 0.04f) };
    private static readonly Material s_litHeadlamp = Material.Unlit with { Emission = new Colour(0.4f, 0.34f, 0.2f) };
    private static readonly Material s_brokenLamp = new() { Colour = Colour.White.Darker(0.8f) };

    /// <summary>
    /// Set at the start of AddBreakables, before the loops. Windows and lamps copy the reference as
    /// they are made, so setting it later would leave them with null.
    /// </summary>
    private ParticleEmitter _shards = null!;

    private void AddBreakables()
    {
        _shards = AddEmitter("Shards", Sprays.Chips(16, size: 0.2f, speed: 5f, Sprays.Ice with { A = 0.85f }));
        foreach (var window in record.Windows) AddWindow(window);
        foreach (var lamp in record.Lamps) ForEachSide(lamp.Paired, mirrored => AddLamp(lamp, mirrored));
        foreach (var panel in record.Panels) ForEachSide(panel.Paired, mirrored => AddPanel(panel, mirrored));

        Root.Add<CarLighting>();
        Root.Add(new VehicleDamageController
        {
            DamageFactor = 1.25f,
            MaxContactPoints = 4,
            MaxDeformRadiusInMaxMag = 5f,
            DeformMultiplier = 1.3f,
            DamageDistanceCurve = Curve.Smooth((0f, 1f), (0.35f, 0.55f), (1f, 0f)),
            NoiseSize = 3,
            IgnoreFindInChildsMeshesAndColliders = [.. vehicle.Wheels.Select(wheel => wheel.WheelView)],
        });
    }

    private static void ForEachSide(bool paired, Action<bool> add)
    {
        add(false);
        if (paired) add(true);
    }

    /// <summary>
    /// All the shapes of one entry make one pane with one health, so they shatter together.
    /// </summary>
    private void AddWindow(string[] shapes)
    {
        var window = Root.AddChild("Window");
        record.ModelOf(shapes).ShowOn(window, s_window).CastsShadows = false;
        window.Add(new GlassDO { Health = 2.5f, ShardsParticles = _shards, DestroyClip = Sfx.GlassBreak });
    }

    /// <summary>
    /// A record names only the right turn lamp; its mirrored copy becomes the left one. Other kinds
    /// keep their kind on both sides.
    /// </summary>
    private void AddLamp(Lamp lamp, bool mirrored)
    {
        var model = record.ModelOf(lamp.Shapes, mirrored);
        var thing = Root.AddChild($"{lamp.Kind} lamp");
        // Main covers headlamps and tail lamps alike, and the model's place tells them apart: a
        // centre ahead of z = 0 is a headlamp, and one at or behind it is a tail lamp.
        var isHeadlamp = lamp.Kind == CarLightType.Main && model.Bounds.Centre.Z > 0f;
        model.ShowOn(thing, isHeadlamp ? s_unlitHeadlamp : s_unlitLamp).CastsShadows = false;

        // Only a few lights can be drawn, so one beam serves all the headlamps.
        var throwsBeam = isHeadlamp && Root.GetInChildren<Light>(includeHidden: true) is null;
        // The beam goes at the height and front of the lamp's bounds but at x = 0, so that the one
        // light shines from the middle of the car.
        thing.Add(new LightObject
        {
            CarLightType = mirrored && lamp.Kind == CarLightType.TurnRight ? CarLightType.TurnLeft : lamp.Kind,
            Health = 2f,
            OnLightMaterial = isHeadlamp ? s_litHeadlamp : s_litLamp,
            IsSoftSwitch = isHeadlamp,
            BrokenGlassMaterial = s_brokenLamp,
            ShardsParticles = _shards,
            DestroyClip = Sfx.GlassBreak,
            LightGO = throwsBeam ? AddBeam(thing, model.Bounds.Max with { X = 0f }) : null,
        });
    }

    /// <summary>
    /// The beam starts inactive, which is why AddLamp searches with includeHidden: without it each
    /// headlamp would find no light and add another. The 10 degrees tip it down towards the road.
    /// </summary>
    private static SceneObject AddBeam(SceneObject lamp, Vector3 position)
    {
        var beam = lamp.AddChild("Beam", position, eulerAngles: new Vector3(10f, 0f, 0f));
        beam.Active = false;
        beam.Add(new Light { Type = LightKind.Spot, Range = 28f, SpotAngle = 64f, Intensity = 0.7f });
        return beam;
    }

    private void AddPanel(BodyPanel panel, bool mirrored)
    {
        var model = record.ModelOf(panel.Shapes, mirrored);
        var (centre, reach) = (model.Bounds.Centre, model.Bounds.Extents);
        var thing = Root.AddChild("Panel");
        model.ShowOn(thing);
        // Each side is at least ThinnestPanel: a door 0.03 m thick gets a box of 0.08 m, which
        // other things are less likely to pass through. It starts disabled, so that a panel still
        // in place adds nothing to the hull's collisions.
        thing.Add(new BoxCollider { Centre = centre, Size = Vector3.Max(2f * reach, new(ThinnestPanel)), Enabled = false });

        // The same for each panel of a vehicle, whatever its size. At 1,500 kg a panel weighs 12
        // kg and its hinge breaks at 120 × 12 = 1,440 N.
        var mass = PanelMassShare * record.Mass;
        // A swing of 0 means no hinge, so such a panel has no joint to hang by once it is loose.
        thing.Add(new DetachableObject
        {
            Mass = mass,
            AngularDrag = 0.5f,
            LooseForce = panel.Strength,
            BreakForce = HingeStrength * mass,
            Joints = panel.Swing == 0f ? [] : [HingeOf(panel, mirrored, mass)],
            DamageCheckPoints = [centre + reach.Flat / 2f, centre - reach.Flat / 2f],
            SetNewLayerAfterDetach = true,
            LayerAfterDetach = Layers.Debris,
        });
    }

    /// <summary>The hinge is sprung, so that a loose panel stands open for all to see.</summary>
    private static PartJoint HingeOf(BodyPanel panel, bool mirrored, float mass)
    {
        // A mirror turns a point one way and an axis of rotation the other.
        var flip = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        // Mirrored, a hinge at x = 0.8 moves to -0.8. An upright axis (0, 1, 0) becomes (0, -1,
        // 0), so that the same swing opens both doors outwards, while an axis along x stays as it
        // was. A swing of -60 gives limits of -60 to 0 and a spring that rests at -36; the Min and
        // Max keep the limits in order for either sign.
        return new PartJoint(panel.Hinge * flip, panel.Axis * flip * flip.X)
        {
            useLimits = true,
            minLimit = MathF.Min(panel.Swing, 0f),
            maxLimit = MathF.Max(panel.Swing, 0f),
            bounciness = 0.4f,
            useSpring = true,
            springTargetPosition = 0.6f * panel.Swing,
            springForce = 30f * mass,
            springDamper = 0.4f * mass,
        };
    }
}
