using Tumbleyard.Actors;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>Gives the ship that the player flies a ghost's look while the invisibility booster hides the player.</summary>
public sealed class InvisibilityLook : Component
{
    public StartShip_Vehicle Ship = null!;
    public SwapMaterial Look = null!;

    private bool _isGhost;

    public bool IsGhost => _isGhost;

    protected override void OnFrame()
    {
        var isHidden = Ship.Active && HuntedPlayer.IsInvisible;
        if (isHidden == _isGhost) return;

        _isGhost = isHidden;
        if (isHidden) Look.Swap();
        else Look.Revert();
    }
}
