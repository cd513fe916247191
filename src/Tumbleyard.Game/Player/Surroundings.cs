using Tumbleyard.Actors;

namespace Tumbleyard.Player;

/// <summary>Notices what comes within the player's reach, through the trigger beside it, and offers the buttons for it.</summary>
public sealed class Surroundings : Component
{
    private const float ScanRadius = 3.5f;  // m

    [Transient] private readonly List<Collider> _near = [];

    /// <summary>Looks further afield than the trigger does, and offers the nearest ally that can be controlled.</summary>
    public void Scan()
    {
        if (ControllAllyButton.Instance is not { } offer) return;

        foreach (var collider in Probe.Overlap(Transform.Position, ScanRadius, _near, triggers: false))
        {
            if (offer.Offer(collider.Get<CombatActorBase>())) return;
        }

        offer.Withdraw();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger) ControllAllyButton.Instance?.Offer(other.Get<CombatActorBase>());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsTrigger || ControllAllyButton.Instance is not { } offer) return;

        if (other.Get<CombatActorBase>() is { } actor && actor == offer.CombatActorBase) offer.Withdraw();
    }
}
