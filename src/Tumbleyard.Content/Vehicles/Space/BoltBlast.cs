using Tumbleyard.Content.Effects;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>Where a heavy bolt strikes it bursts, hurting the hulls about it less the farther they are.</summary>
internal static class BoltBlast
{
    /// <param name="damage">To a hull at the very middle; nothing at the bolt's reach.</param>
    public static Template Build(Bolt bolt, float damage)
    {
        var blast = Fx.BoltBurst(bolt.Colour, bolt.BlastReach).Template.Copy();

        // Pools go by name, so the name must tell one blast from another.
        blast.Name = $"{blast.Name} {damage:0.#}";
        var reach = blast.Add(new SphereCollider { Radius = bolt.BlastReach, IsTrigger = true });
        blast.Add(new HealthModifierAreaBased
        {
            healthModifierSettings = Blasters.Harming(rock: 0f, hull: damage),
            effectFalloffCurve = Curve.Linear((0f, 1f), (bolt.BlastReach, 0f)),
            ScannerTriggerCollider = reach,
        });
        return new Template(blast);
    }
}
