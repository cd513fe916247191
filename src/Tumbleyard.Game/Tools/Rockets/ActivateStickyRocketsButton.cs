/*
 * Keeps a list of rocket carriers and shows its own scene object only while that list has entries.
 * Adding, removing and clearing all end in Redraw, which drops stale carriers before it sets the
 * visibility. A click sets off each listed carrier's rockets and then empties the list.
 */
using Tumbleyard.Actors;
using Tumbleyard.Space;

namespace Tumbleyard.Tools;

/// <summary>Is shown while something that carries rockets is near the player, and sets them all off.</summary>
public sealed class ActivateStickyRocketsButton : Singleton<ActivateStickyRocketsButton>
{
    [Transient] private readonly List<IRocketCarrier> _carriers = [];

    public void AddActor(CombatActorBase? actor) => List(actor);

    public void AddShip(StartShip_Vehicle? ship) => List(ship);

    public void RemoveActor(CombatActorBase? actor) => Unlist(actor);

    public void RemoveShip(StartShip_Vehicle? ship) => Unlist(ship);

    public void ClearActors()
    {
        _carriers.Clear();
        Redraw();
    }

    public void OnClick()
    {
        // Neither call may list or unlist a carrier, because changing the list inside this loop
        // would throw.
        foreach (var carrier in _carriers)
        {
            carrier.ActivateStickyRockets();
            carrier.ClearRockets();
        }

        ClearActors();
    }

    // A carrier may be erased or swallowed while it is listed.
    protected override void OnFrame() => Redraw();

    private void List(IRocketCarrier? carrier)
    {
        if (carrier is not null && !_carriers.Contains(carrier)) _carriers.Add(carrier);
        Redraw();
    }

    private void Unlist(IRocketCarrier? carrier)
    {
        if (carrier is not null) _carriers.Remove(carrier);
        Redraw();
    }

    private void Redraw()
    {
        // Pruning comes before the count, so a list holding one erased carrier hides the button at
        // once.
        _carriers.RemoveAll(static carrier => !carrier.Transform.Exists || !carrier.HasStickyRockets);
        SceneObject.Active = _carriers.Count > 0;
    }
}
