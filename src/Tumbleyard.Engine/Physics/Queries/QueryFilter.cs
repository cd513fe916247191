namespace Tumbleyard.Engine.Physics;

/// <summary>Which colliders a query sees.</summary>
/// <param name="asker">A collider that asks on its own behalf sees only what it could meet, and so no resting bones.</param>
internal readonly struct QueryFilter(LayerMask? mask, bool triggers, Collider? asker = null)
{
    private readonly LayerMask _mask = mask ?? Probe.UsualLayers;

    public bool SeesRestingBones { get => field && Vehicle is null; init; } = asker is null;

    public bool SeesBodies { get; init; } = true;

    /// <summary>A body whose wheels are asking. They see nothing that is welded to it or hangs from it.</summary>
    public Body? Vehicle { get; init; }

    public static QueryFilter Blocking(Collider asker) => new(Simulation.CollisionMaskOf(asker.Layer), triggers: false, asker);

    public bool SeesAnyOf(LayerMask layers) => (_mask & layers) != LayerMask.None;

    public bool Admits(Collider collider) => _mask.Contains(collider.Layer)
        && (triggers || !collider.IsTrigger)
        && (SeesBodies || collider.Owner is null)
        && (asker is null || !CollisionRules.AreExempt(asker, collider))
        && (Vehicle is null || collider.Owner is not { } owner || (owner.Compound != Vehicle.Compound && owner.Above != Vehicle));
}
