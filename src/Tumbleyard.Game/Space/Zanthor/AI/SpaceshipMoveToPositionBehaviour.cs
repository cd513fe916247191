/*
 * Steers the ship at a fixed point while the movement PID controller supplies the thrust.
 * TranslateToward has to run before GetMovementControlValues, since the engines are fed from the
 * controller that it updates.
 */
namespace Zanthor.Tarnhollow;

/// <summary>Flies to a point and holds there.</summary>
public class SpaceshipMoveToPositionBehaviour : AISpaceshipBehaviour
{
    public Vector3 targetPosition;

    public override bool Initialize(Vehicle newVehicle) =>
        base.Initialize(newVehicle) && newVehicle.Rigidbody is not null && FindEngines(newVehicle);

    public override bool BehaviourUpdate()
    {
        if (!base.BehaviourUpdate()) return false;

        SteerToward(targetPosition);
        Maneuvring.TranslateToward(vehicle!.Rigidbody!, targetPosition, shipPIDController.movementPIDController);
        engines!.SetMovementInputs(shipPIDController.GetMovementControlValues());
        return true;
    }
}
