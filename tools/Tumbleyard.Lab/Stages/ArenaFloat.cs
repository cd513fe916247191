using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>A key that lets the pilot on foot float free along all its axes, and walk again.</summary>
internal sealed class ArenaFloat : Component
{
    public FirstPersonCharacterController Walker = null!;
    public PlayerFirstPersonCharacterInput Input = null!;

    /// <summary>Floats free or walks again, while the pilot is the one being played.</summary>
    public void Toggle()
    {
        if (GameAgentManager.Instance?.FocusedVehicle != Walker.Get<Vehicle>()) return;

        Walker.enableVerticalMovement = Input.enableVerticalStrafeInput = !Walker.enableVerticalMovement;
    }

    protected override void OnFrame()
    {
        if (Keys.WasPressed(ArenaStation.FloatKey)) Toggle();
    }
}
