using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>The computer pilots of the flight kit's ships, and how firmly they fly.</summary>
internal static class StarshipPilots
{
    /// <summary>
    /// Firm on the stick, which a ship's angular drag damps, and gentle on the throttle near a point, so that a ship
    /// slows as it arrives instead of overshooting.
    /// </summary>
    public static ShipPIDController Controllers(float steering = 0.05f)
    {
        var controllers = new ShipPIDController();
        var (stick, thrust) = (controllers.steeringPIDController, controllers.movementPIDController);
        stick.controllerXAxis.proportionalCoefficient = stick.controllerYAxis.proportionalCoefficient = steering;
        stick.controllerZAxis.proportionalCoefficient = 0.02f;
        foreach (var axis in new[] { thrust.controllerXAxis, thrust.controllerYAxis, thrust.controllerZAxis })
        {
            axis.proportionalCoefficient = 0.01f;
            axis.derivativeCoefficient = 0.012f;
        }

        return controllers;
    }
}
