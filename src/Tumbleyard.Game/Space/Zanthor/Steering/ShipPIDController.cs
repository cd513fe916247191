/*
 * Forwards errors to one of two three-axis controllers and reads back their outputs as vectors.
 * Outputs change with the errors and influences set, not with reading.
 */
namespace Zanthor.Tarnhollow;

/// <summary>The controllers that steer a ship and move it, each with integrals of its own.</summary>
public sealed class ShipPIDController
{
    public PIDController3D steeringPIDController = new();
    public PIDController3D movementPIDController = new();

    /// <summary>
    /// Each call grows the axis's integral by the frame's time, so a second call in one frame
    /// counts that time twice.
    /// </summary>
    public void SetSteeringError(PIDController3D.Axis axis, float error, float errorChangeRate) =>
        steeringPIDController.SetError(axis, error, errorChangeRate);

    /// <summary>
    /// Zero stops growth and silences the stored integral without clearing it.
    /// </summary>
    public void SetSteeringIntegralInfluence(float influence) => steeringPIDController.SetIntegralInfluence(influence);

    public Vector3 GetSteeringControlValues() => steeringPIDController.GetControlValues();

    public void SetMovementError(PIDController3D.Axis axis, float error, float errorChangeRate) =>
        movementPIDController.SetError(axis, error, errorChangeRate);

    public void SetMovementIntegralInfluence(float influence) => movementPIDController.SetIntegralInfluence(influence);

    public Vector3 GetMovementControlValues() => movementPIDController.GetControlValues();
}
