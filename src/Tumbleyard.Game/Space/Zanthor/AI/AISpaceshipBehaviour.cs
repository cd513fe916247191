namespace Zanthor.Tarnhollow;

/// <summary>A behaviour that flies a ship by steering it at a point through its own controllers.</summary>
public class AISpaceshipBehaviour : AIVehicleBehaviour
{
    public ShipPIDController shipPIDController = new();

    /// <summary>Degrees of pitch, yaw and bank that the steering may ask for.</summary>
    public Vector3 maxRotationAngles = new(360f);

    protected VehicleEngines3D? engines;

    /// <summary>Turns the nose toward a point.</summary>
    protected void SteerToward(Vector3 point)
    {
        Maneuvring.TurnToward(vehicle!.Transform, point, maxRotationAngles, shipPIDController.steeringPIDController);
        engines!.SetSteeringInputs(shipPIDController.GetSteeringControlValues());
    }

    /// <summary>The vehicle's engines, said to be missing when they are.</summary>
    protected bool FindEngines(Vehicle newVehicle)
    {
        engines = newVehicle.Get<VehicleEngines3D>();
        return engines is not null;
    }
}
