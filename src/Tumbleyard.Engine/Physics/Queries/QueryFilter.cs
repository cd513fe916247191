namespace Tumbleyard.Engine.Physics;

/// <summary>Which colliders a query sees.</summary>
/// <param name="asker">A collider that asks on its own behalf sees only what it could meet, and so no resting bones.</param>
internal readonly struct QueryFilter(LayerMask? mask, bool triggers, Collider? asker = null)
{
    private readonly LayerMask _mask = mask ?? Probe.UsualLayers;

    public bool SeesRestingBones => asker is null;

    public bool SeesBodies { get; init; } = true;

    public static QueryFilter Blocking(Collider asker) => new(Simulation.CollisionMaskOf(asker.Layer), triggers: false, asker);

    public bool Admits(Collider collider) => _mask.Contains(collider.Layer)
        && (triggers || !collider.IsTrigger)
        && (SeesBodies || collider.Owner is null)
        && (asker is null || !CollisionRules.AreExempt(asker, collider));
}
