using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>Shows a fighter's reticle, the HUD cursor that its controls place, while those controls fly something.</summary>
public sealed class ReticleMark : Component
{
    public PlayerSpaceVehicleFlightControls Controls = null!;

    /// <summary>The cursor and its line.</summary>
    public List<Widget> Marks = [];

    protected override void OnLateFrame()
    {
        var flying = Controls is { Initialized: true, Enabled: true, mouseSteeringEnabled: true };
        foreach (var mark in Marks) mark.SceneObject.Active = flying;
    }
}
