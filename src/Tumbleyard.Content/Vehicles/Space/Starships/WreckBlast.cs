using Tumbleyard.Content.Effects;
using Zanthor.Effects;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>The fireball of a ship that blows apart: it hurts whatever is near it, less the farther, and shakes the view.</summary>
internal static class WreckBlast
{
    public const float Reach = 35f;     // m
    public const float Damage = 150f;   // at the middle, falling to nothing at the reach

    public static Template Build()
    {
        var blast = Fx.StarShipExplosion.Template.Copy();
        var reach = blast.Add(new SphereCollider { Radius = Reach, IsTrigger = true });
        blast.Add(new HealthModifierAreaBased
        {
            healthModifierSettings = new HealthModifier { DefaultDamageValue = Damage },
            effectFalloffCurve = Curve.Linear((0f, 1f), (Reach, 0f)),
            ScannerTriggerCollider = reach,
        });
        blast.Add(new AddRumble { maxLevel = 1f, duration = 1.2f });
        return new Template(blast);
    }
}
