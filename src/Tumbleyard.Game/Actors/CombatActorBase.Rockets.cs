/*
 * Keeps the rockets stuck to a fighter until they are set off together. AddStickyRocket pins each
 * to a body part, and ActivateStickyRockets fires them and lets the fighter go limp. Both drop
 * destroyed rockets first, so a list of dead entries counts as empty.
 */
using Tumbleyard.Tools;

namespace Tumbleyard.Actors;

public partial class CombatActorBase : IRocketCarrier
{
    [Transient] private readonly List<StickyRocket> _stickyRockets = [];

    public bool HasStickyRockets => _stickyRockets.Count > 0;

    /// <summary>
    /// Stays true after ClearRockets, unlike HasStickyRockets.
    /// </summary>
    public bool WasWithStickyRockets { get; private set; }

    /// <summary>Fixes a rocket to the nearest part of the body.</summary>
    public void AddStickyRocket(StickyRocket stickyRocket)
    {
        ForgetDestroyedRockets();
        _stickyRockets.Add(stickyRocket);
        WasWithStickyRockets = true;

        // Bodies within the rocket's own hierarchy are left out, or it could be fixed to itself.
        // With no other body the result is null and the rocket is listed but not attached.
        var nearest = GetAllInChildren<Body>(includeHidden: true)
            .Where(body => !body.Transform.IsWithin(stickyRocket.Transform))
            .MinBy(body => Vector3.DistanceSquared(body.Transform.Position, stickyRocket.Transform.Position));
        if (nearest is not null) stickyRocket.SetRB(nearest);
    }

    public void ActivateStickyRockets()
    {
        ForgetDestroyedRockets();
        if (!HasStickyRockets) return;

        // Iterates over a copy, so a rocket may change the list while it activates.
        foreach (var rocket in _stickyRockets.ToArray()) rocket.Activate();
        if (InteractableGravyObject.Exists) InteractableGravyObject.ActivatRagdoll();
        Get<CapsuleCollider>()?.Enabled = false;
        Get<BoxCollider>()?.Enabled = false;
    }

    public void ClearRockets() => _stickyRockets.Clear();

    private void ForgetDestroyedRockets() => _stickyRockets.RemoveAll(rocket => !rocket.Transform.Exists);
}
