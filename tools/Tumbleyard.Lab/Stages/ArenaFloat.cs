using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>A key that lets the pilot on foot float free along all its axes, and walk again.</summary>
internal sealed class ArenaFloat : Component
{
    public FirstPersonCharacterController Walker = null!;
    public PlayerFirstPersonCharacterInput Input = null!;

    protected override void OnFrame()
    {
        if (!Keys.WasPressed(ArenaStation.FloatKey) || GameAgentManager.Instance?.FocusedVehicle != Walker.Get<Vehicle>()) return;

        Walker.enableVerticalMovement = Input.enableVerticalStrafeInput = !Walker.enableVerticalMovement;
    }
}
