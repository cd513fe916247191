using Tumbleyard.Actors;
using Tumbleyard.Space;
using Tumbleyard.Tools;

namespace Tumbleyard.PlayerCharacter;

/// <summary>Notices what comes within the player's reach, through the trigger beside it, and offers the buttons for it.</summary>
public sealed class Surroundings : Component
{
    private const float ScanRadius = 3.5f;  // m

    [Transient] private readonly List<Collider> _near = [];

    /// <summary>Looks further afield than the trigger does, for rockets to set off and for an ally to control.</summary>
    public void Scan()
    {
        Probe.Overlap(Transform.Position, ScanRadius, _near, triggers: false);

        ActivateStickyRocketsButton.Required?.ClearActors();
        _near.ForEach(ListRocketCarrier);
        OfferNearestAlly();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger) return;

        ControllAllyButton.Required?.Offer(other.Get<CombatActorBase>());
        ListRocketCarrier(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsTrigger) return;

        ActivateStickyRocketsButton.Required?.RemoveActor(other.GetInParents<CombatActorBase>());
        ActivateStickyRocketsButton.Required?.RemoveShip(other.GetInParents<StartShip_Vehicle>());

        var offer = ControllAllyButton.Instance;
        if (other.Get<CombatActorBase>() is { } actor && actor == offer?.CombatActorBase) offer.Withdraw();
    }

    private static void ListRocketCarrier(Collider part)
    {
        ActivateStickyRocketsButton.Required?.AddActor(part.GetInParents<CombatActorBase>());
        ActivateStickyRocketsButton.Required?.AddShip(part.GetInParents<StartShip_Vehicle>());
    }

    private void OfferNearestAlly()
    {
        if (ControllAllyButton.Required is not { } offer) return;

        foreach (var collider in _near)
        {
            if (offer.Offer(collider.Get<CombatActorBase>())) return;
        }

        offer.Withdraw();
    }
}
