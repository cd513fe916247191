using Tumbleyard.Actors;

namespace Tumbleyard.Tools;

/// <summary>Is shown while something that carries rockets is near the player, and sets them all off.</summary>
public sealed class ActivateStickyRocketsButton : Singleton<ActivateStickyRocketsButton>
{
    [Transient] private readonly List<IRocketCarrier> _carriers = [];

    /// <summary>Lists a character or ship, if it has rockets on it.</summary>
    public void Add(IRocketCarrier? carrier)
    {
        if (carrier is not null && !_carriers.Contains(carrier)) _carriers.Add(carrier);
        Redraw();
    }

    public void Remove(IRocketCarrier? carrier)
    {
        if (carrier is not null) _carriers.Remove(carrier);
        Redraw();
    }

    public void ClearActors()
    {
        _carriers.Clear();
        Redraw();
    }

    public void OnClick()
    {
        foreach (var carrier in _carriers)
        {
            carrier.ActivateStickyRockets();
            carrier.ClearRockets();
        }

        ClearActors();
    }

    // A carrier may be erased or swallowed while it is listed.
    protected override void OnFrame() => Redraw();

    private void Redraw()
    {
        _carriers.RemoveAll(static carrier => !carrier.Transform.Exists || !carrier.HasStickyRockets);
        SceneObject.Active = _carriers.Count > 0;
    }
}
