namespace Zanthor.Tarnhollow;

/// <summary>
/// The controls of a capital ship: the player turns it, throttles and strafes, and its steering controller keeps it level.
/// </summary>
public class PlayerCapitalShipFlightControls : VehicleInput
{
    private const string Group = "Capital Ships";

    /// <summary>No pitch and any heading: the point ahead on the horizon asks only for level wings and nose.</summary>
    private static readonly Vector3 s_levelOnly = new(0f, 360f, 0f);

    public CustomInput yawInput = new(Group, "Rotate Horizontally", FrameworkAxes.Roll);
    public CustomInput throttleUpInput = new(Group, "Throttle Up", Key.Z);
    public CustomInput throttleDownInput = new(Group, "Throttle Down", Key.X);
    public CustomInput strafeVerticalInput = new(Group, "Strafe Vertical", FrameworkAxes.StrafeVertical);
    public CustomInput strafeHorizontalInput = new(Group, "Strafe Horizontal", FrameworkAxes.StrafeHorizontal);
    public CustomInput boostInput = new(Group, "Boost", Key.Tab);

    /// <summary>Forward throttle, per second that its key is held.</summary>
    public float throttleSensitivity = 0.5f;
    public ShipPIDController shipPIDController = new();

    protected VehicleEngines3D? engines;
    protected Vehicle? vehicle;

    public override bool Initialize(Vehicle vehicle)
    {
        (this.vehicle, engines) = (null, null);
        if (!base.Initialize(vehicle)) return false;

        if (Needed<VehicleEngines3D>(vehicle) is not { } found) return false;

        (this.vehicle, engines) = (vehicle, found);
        ReportSuccess();
        return true;
    }

    protected override void InputUpdate()
    {
        var ship = vehicle!.Transform;
        var steering = shipPIDController.steeringPIDController;
        Maneuvring.TurnToward(ship, ship.Position + ship.Forward.Flat.Normalized, s_levelOnly, steering);

        var throttle = engines!.MovementInputs.Z;
        if (throttleUpInput.Pressed()) throttle += throttleSensitivity * Time.Delta;
        else if (throttleDownInput.Pressed()) throttle -= throttleSensitivity * Time.Delta;
        engines.SetMovementInputs(new Vector3(strafeHorizontalInput.FloatValue(), strafeVerticalInput.FloatValue(), throttle));

        if (boostInput.Down()) engines.SetBoostInputs(Vector3.Forward);
        else if (boostInput.Up()) engines.SetBoostInputs(Vector3.Zero);

        var levelling = steering.GetControlValues();
        engines.SetSteeringInputs(new Vector3(levelling.X, -yawInput.FloatValue(), levelling.Z));
    }
}
