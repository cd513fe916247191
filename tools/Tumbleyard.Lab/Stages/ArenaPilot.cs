using Zanthor.CameraSystem;
using Zanthor.FloatingOriginSystem;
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

    /// <summary>Which brings a fighter that was lost while the carrier was flown back off the catapult.</summary>
    public ArenaBattle? Battle;

    private Vehicle? _circled;
    private Vector3 _circledAt;     // where it was in the last frame, as if the scene had never been shifted

    /// <summary>
    /// A pilot who is shot down has no ship to leave until it flies again. A wreck is never boarded: a fighter lost while
    /// the carrier was flown is replaced by a new one off the catapult, and a lost carrier is out of reach.
    /// </summary>
    public void Swap()
    {
        if (Agent.isDead) return;

        var next = Ships[(Ships.IndexOf(Agent.Vehicle!) + 1) % Ships.Count];
        if (!next.Destroyed) Agent.EnterVehicle(next);
        else if (next == Battle?.Fighter) Battle.LaunchFighter();
    }

    /// <summary>Starts circling the ship flown, or hands the camera back to its following.</summary>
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
        (_circled, _circledAt) = (Agent.Vehicle, Unshifted(Agent.Vehicle));
    }

    // The point circled is a place in the world, which must move with the scene when the origin is shifted.
    protected override void OnCreate()
    {
        foreach (var ship in Ships) ship.Get<FloatingOriginObject>()?.onPostOriginShift.Add(ShiftCircle);
    }

    protected override void OnFrame()
    {
        // In the loadout bay no ship is flown yet, and it is the bay that chooses one.
        if (!Agent.Vehicle.Exists) return;

        if (Keys.WasPressed(SwapKey)) Swap();
        if (Keys.WasPressed(OrbitKey)) ToggleOrbit();
    }

    // Late, once the ship has been moved for the frame.
    protected override void OnLateFrame()
    {
        if (Orbiter.orbiting && Agent.Vehicle.Exists) KeepCircling(Agent.Vehicle!);
    }

    /// <summary>
    /// Carries the circle along with the ship, which would otherwise fly out of it and leave the camera to leap after it
    /// when the circling ends. The camera itself is shifted with the origin, and is only carried by the ship's own flight.
    /// </summary>
    private void KeepCircling(Vehicle ship)
    {
        // Swapped to another ship, the camera circles that one instead.
        if (ship != _circled)
        {
            ToggleOrbit();
            ToggleOrbit();
            return;
        }

        var at = Unshifted(ship);
        Orbiter.Transform.Position += at - _circledAt;
        Orbiter.orbitTargetPosition = ship.Transform.Position;
        _circledAt = at;
    }

    private void ShiftCircle()
    {
        if (Orbiter.orbiting) Orbiter.orbitTargetPosition = _circledAt + FloatingOriginManager.Instance!.FloatingOriginPosition;
    }

    private static Vector3 Unshifted(Vehicle ship) =>
        ship.Transform.Position - (FloatingOriginManager.Instance?.FloatingOriginPosition ?? Vector3.Zero);
}
