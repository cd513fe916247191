using Tumbleyard.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// On a phone, the fighter's stick, throttle, boost and trigger fly the capital ship as well while it is flown: the stick
/// turns it and lifts or lowers it, and its own controls keep it level meanwhile.
/// </summary>
internal sealed class ArenaHelm : Component
{
    public PlayerCapitalShipFlightControls Captain = null!;
    public Slider Throttle = null!;
    public PressAndHold Boost = null!;
    public PressAndHold Fire = null!;

    private bool _steering;

    /// <summary>The capital ship, while it is the one flown.</summary>
    private static Vehicle? Flown => GameAgentManager.Instance?.FocusedVehicle;

    private VehicleEngines3D? Engines => Captain.Initialized ? Flown?.Get<VehicleEngines3D>() : null;

    protected override void OnCreate()
    {
        Throttle.OnChanged.Add(SetThrottle);
        Boost.OnChanged.Add(held => Engines?.SetBoostInputs(held ? Vector3.Forward : Vector3.Zero));
        Fire.OnChanged.Add(Pull);
        GameAgentManager.Instance?.onFocusedVehicleChanged.Add(_ => ShowThrottle());
    }

    /// <summary>Through the axes that the capital ship's controls read, so that they blend the stick with their keys.</summary>
    protected override void OnFrame()
    {
        if (!Captain.Initialized)
        {
            if (_steering) Steer(turn: 0f, rise: 0f);
            _steering = false;
            return;
        }

        // Those controls turn the ship the opposite way to their axis, whose keys roll a fighter.
        _steering = true;
        Steer(-Axes.Get(Axes.Horizontal), Axes.Get(Axes.Vertical));
    }

    private static void Steer(float turn, float rise)
    {
        Axes.Set(FrameworkAxes.Roll, turn);
        Axes.Set(FrameworkAxes.StrafeVertical, rise);
    }

    private void SetThrottle(float throttle)
    {
        if (Engines is { } engines) engines.SetMovementInputs(engines.MovementInputs with { Z = throttle });
    }

    private void ShowThrottle()
    {
        if (Engines is { } engines) Throttle.Value = engines.MovementInputs.Z;
    }

    private void Pull(bool held)
    {
        if (!Captain.Initialized || Flown?.Get<TriggerablesManager>() is not { } triggers) return;

        if (held) triggers.StartTriggeringAtIndex(0);
        else triggers.StopTriggeringAtIndex(0);
    }
}
