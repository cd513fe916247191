using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>Shows where a fighter's reticle is, while those controls fly something.</summary>
public sealed class ReticleMark : Component
{
    public PlayerSpaceVehicleFlightControls Controls = null!;
    public Widget Mark = null!;

    protected override void OnLateFrame()
    {
        var flying = Controls is { Initialized: true, Enabled: true, mouseSteeringEnabled: true };
        Mark.SceneObject.Active = flying;
        if (!flying) return;

        var place = Controls.ReticuleViewportPosition;
        Mark.AnchorMin = Mark.AnchorMax = new Vector2(place.X, place.Y);
    }
}
