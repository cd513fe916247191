using Zanthor.CameraSystem;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// Swaps the player between the arena's ships with a key. The camera rig follows whichever is flown, or circles it to show
/// it off.
/// </summary>
internal sealed class ArenaPilot : Component
{
    public const Key SwapKey = Key.C;
    public const Key OrbitKey = Key.O;

    /// <summary>How much farther out than its chase view the camera circles a ship.</summary>
    private const float OrbitReach = 1.5f;

    public GameAgent Agent = null!;
    public List<Vehicle> Ships = [];
    public CameraOrbiter Orbiter = null!;

    /// <summary>A pilot who is shot down has no ship to leave until it flies again.</summary>
    public void Swap()
    {
        if (Agent.isDead) return;

        var next = (Ships.IndexOf(Agent.Vehicle!) + 1) % Ships.Count;
        Agent.EnterVehicle(Ships[next]);
    }

    /// <summary>Starts circling the ship flown where it is now, or hands the camera back to its following.</summary>
    public void ToggleOrbit()
    {
        if (Orbiter.orbiting)
        {
            Orbiter.orbiting = false;
            Orbiter.Require<CameraEntity>().CameraControlEnabled = true;
            return;
        }

        if (Agent.Vehicle?.Transform.FindBelow("Chase view") is not { } chase) return;

        var behind = chase.LocalPosition;
        Orbiter.orbitOffset = new Vector3(0f, behind.Y, -behind.Z) * OrbitReach;
        Orbiter.Orbit(Agent.Vehicle.Transform.Position);
    }

    protected override void OnFrame()
    {
        // In the loadout bay no ship is flown yet, and it is the bay that chooses one.
        if (!Agent.Vehicle.Exists) return;

        if (Keys.WasPressed(SwapKey)) Swap();
        if (Keys.WasPressed(OrbitKey)) ToggleOrbit();
    }
}
