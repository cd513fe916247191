using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>Points the screen's hit flash at the hull of whichever ship the player flies.</summary>
internal sealed class ArenaHitFlash : Component
{
    public HitEffectImageController Flash = null!;

    private Damageable? _heard;

    protected override void OnCreate()
    {
        GameAgentManager.Instance?.onFocusedVehicleChanged.Add(Follow);
        Follow(GameAgentManager.Instance?.FocusedVehicle);
    }

    private void Follow(Vehicle? vehicle)
    {
        Flash.Disconnect(_heard);
        _heard = vehicle.Exists ? vehicle.Hull : null;
        Flash.Connect(_heard);
    }
}
