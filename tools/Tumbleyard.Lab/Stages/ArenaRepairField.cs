/*
 * Heals on a timer, not on entry: Build puts a trigger sphere, the healer that scans it and a
 * visible ball on one object, and the component's endless loop sets the healer off.
 */
using Tumbleyard.Content.Modelling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>A glowing sphere over the station that mends every hull inside it a little at a time.</summary>
internal sealed class ArenaRepairField : Component
{
    public static readonly Vector3 Above = new(0f, 12f, 0f);

    public const float Radius = 45f;          // m
    /// <summary>
    /// At one pulse every 0.5 s, 6 a pulse makes 12 a second, so changing either constant changes
    /// the rate.
    /// </summary>
    public const float HealingPerPulse = 6f;
    public const float PulseInterval = 0.5f;  // s

    public HealthModifierAreaBased Area = null!;

    public static ArenaRepairField Build(Scene scene, Vector3 place)
    {
        var field = scene.Add("Repair field");
        field.Transform.Position = place;
        field.Add<Zanthor.FloatingOriginSystem.FloatingOriginObject>();
        var trigger = field.Add(new SphereCollider { Radius = Radius, IsTrigger = true });
        // Detection is kept from triggering it, which leaves the timing to Pulse.
        var area = field.Add(new HealthModifierAreaBased
        {
            triggerOnDamageReceiverDetected = false,
            healthModifierSettings = new HealthModifier { DefaultDamageValue = 0f, DefaultHealingValue = HealingPerPulse },
            ScannerTriggerCollider = trigger,
        });

        // Shares the trigger's radius, so the glow ends where the mending does; two-sided, it
        // shows from inside too.
        var look = Model.Shared("Repair field", static model => model.Sphere(Colour.White, Radius).Sides(32)).ShowOn(field);
        (look.Material, look.Tint, look.CastsShadows) = (Material.Additive with { TwoSided = true }, Palette.Mint with { A = 0.08f }, false);
        return field.Add(new ArenaRepairField { Area = area });
    }

    protected override void OnEnable() => Run(Pulse());

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            // Waiting first delays the first mend by one interval.
            yield return Wait.Seconds(PulseInterval);
            Area.Trigger();
        }
    }
}
