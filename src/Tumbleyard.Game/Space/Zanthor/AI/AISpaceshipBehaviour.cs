using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>A behaviour that flies a ship by steering it at a point through its own controllers.</summary>
public class AISpaceshipBehaviour : AIVehicleBehaviour
{
    public ShipPIDController shipPIDController = new();

    /// <summary>Degrees of pitch, yaw and bank that the steering may ask for.</summary>
    public Vector3 maxRotationAngles = new(360f);

    /// <summary>What stands in the way of a shot: a pilot holds its fire while any of it lies between its guns and the target.</summary>
    public LayerMask lineOfFireMask = Probe.UsualLayers;

    /// <summary>How wide a path the shots need, about as wide as the guns are apart, so that no muzzle fires into a friend.</summary>
    public float lineOfFireRadius;   // m

    protected VehicleEngines3D? engines;
    protected Weapons? weapons;

    /// <summary>What the guns are on, if anything.</summary>
    protected Trackable? Target => weapons?.weaponsTargetSelector?.SelectedTarget is { } target && target.Exists ? target : null;

    /// <summary>Turns the nose toward a point.</summary>
    protected void SteerToward(Vector3 point)
    {
        Maneuvring.TurnToward(vehicle!.Transform, point, maxRotationAngles, shipPIDController.steeringPIDController);
        engines!.SetSteeringInputs(shipPIDController.GetSteeringControlValues());
    }

    protected bool FindEngines(Vehicle newVehicle)
    {
        engines = newVehicle.Get<VehicleEngines3D>();
        return engines is not null;
    }

    protected bool FindWeapons(Vehicle newVehicle)
    {
        weapons = newVehicle.Get<Weapons>();
        return weapons is not null;
    }

    /// <summary>
    /// Whether a shot from the middle of the ship toward a point would meet the target before anything else: a rock, a
    /// friend. The sweep starts inside the ship's own hull, which it passes over.
    /// </summary>
    /// <param name="aim">Where the shots go; the target's middle when not given.</param>
    protected bool HasClearLine(Trackable target, Vector3? aim = null)
    {
        var from = vehicle!.Transform.Position;
        var way = (aim ?? target.TrackingBoundsCenter) - from;
        var ray = new Ray(from, way);
        var blocked = lineOfFireRadius > 0f
            ? Probe.Sphere(ray, lineOfFireRadius, out var hit, way.Length(), lineOfFireMask, triggers: false)
            : Probe.Ray(ray, out hit, way.Length(), lineOfFireMask, triggers: false);
        if (!blocked) return true;

        return hit.Collider.Transform.IsWithin(target.Transform) || hit.Body is { } body && body == target.Rigidbody;
    }
}
