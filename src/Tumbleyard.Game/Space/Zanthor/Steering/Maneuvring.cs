using Axis = Zanthor.Tarnhollow.PIDController3D.Axis;

namespace Zanthor.Tarnhollow;

/// <summary>Turns a point to fly toward, or to move to, into the errors that a ship's controllers act on.</summary>
public static class Maneuvring
{
    /// <summary>Banking into a turn begins this many degrees off the nose, and is whole at 45 more.</summary>
    private const float FullBankHeading = 45f;
    private const float BankDeadZone = 0.05f;

    /// <summary>The integrals act only while the target is this near the nose, so that a long turn cannot wind them up.</summary>
    private const float IntegralCone = 25f;   // degrees

    /// <summary>Beyond this distance the movement integrals do nothing; they act fully at the target.</summary>
    private const float IntegralReach = 100f;   // m

    public static void TurnToward(
        Transform vehicleTransform, Vector3 targetPosition, Vector3 maxRotationAngles, PIDController3D steeringPIDController)
    {
        var rel = GetRollAndPitchUnaffectedRelPos(vehicleTransform, targetPosition);
        var level = new Vector3(rel.X, 0f, rel.Z);
        var headingAngle = Vector3.Angle(level, Vector3.Forward);

        var bankAngle = Vector3.Angle(new Vector3(rel.X, rel.Y, 0f), Vector3.Up) * (rel.X > 0f ? -1f : 1f);
        bankAngle = Math.Clamp(bankAngle, -maxRotationAngles.Z, maxRotationAngles.Z);
        var bankFactor = Maths.Clamp01(MathF.Abs(headingAngle) / FullBankHeading - BankDeadZone);
        var currentRoll = GetRollAngleFromHorizon(vehicleTransform);

        var toTarget = (targetPosition - vehicleTransform.Position).Normalized;
        var desiredPitch = Vector3.Angle(toTarget, toTarget.Flat) * (rel.Y > 0f ? -1f : 1f);
        desiredPitch = Math.Clamp(desiredPitch, -maxRotationAngles.X, maxRotationAngles.X);
        var forward = vehicleTransform.Forward;
        var currentPitch = Vector3.Angle(forward, forward.Flat) * (forward.Y > 0f ? -1f : 1f);

        var yawError = headingAngle * (rel.X < 0f ? -1f : 1f);
        var error = Quaternion.Euler(0f, 0f, currentRoll) * new Vector3(yawError, desiredPitch - currentPitch, 0f);
        var rollError = bankFactor * bankAngle - currentRoll;

        steeringPIDController.SetError(Axis.X, error.Y, -error.Y);
        steeringPIDController.SetError(Axis.Y, error.X, -error.X);
        steeringPIDController.SetError(Axis.Z, rollError, -rollError);

        var offNose = targetPosition - vehicleTransform.Position;
        var nearNose = offNose == Vector3.Zero || Vector3.Angle(forward, offNose) <= IntegralCone;
        steeringPIDController.SetIntegralInfluence(nearNose ? 1f : 0f);
    }

    /// <summary>The rate of each error is the body's own signed speed along that axis, which closes or opens it.</summary>
    /// <param name="targetVelocity">The point's own, if it moves: the rate is then the speed at which the two close.</param>
    public static void TranslateToward(
        Body rBody, Vector3 targetPosition, PIDController3D movementPIDController, Vector3 targetVelocity = default)
    {
        var local = rBody.Transform.ToLocalPoint(targetPosition);
        var velocity = rBody.Rotation.Inverted * (rBody.Velocity - targetVelocity);

        movementPIDController.SetError(Axis.X, local.X, -velocity.X);
        movementPIDController.SetError(Axis.Y, local.Y, -velocity.Y);
        movementPIDController.SetError(Axis.Z, local.Z, -velocity.Z);
        movementPIDController.SetIntegralInfluence(Maths.Clamp01(1f - local.Length() / IntegralReach));
    }

    /// <summary>The point in a frame that turns with the vehicle's heading but ignores its roll.</summary>
    public static Vector3 GetRollUnaffectedRelPos(Transform t, Vector3 point) => RelativeTo(t, t.Forward.Normalized, point);

    /// <summary>The point in a frame that turns with the vehicle's heading but ignores its pitch and roll.</summary>
    public static Vector3 GetRollAndPitchUnaffectedRelPos(Transform t, Vector3 point) =>
        RelativeTo(t, t.Forward.Flat.Normalized, point);

    /// <summary>Degrees from level, positive with the right wing up.</summary>
    public static float GetRollAngleFromHorizon(Transform vehicleTransform)
    {
        var horizontalRight = Quaternion.About(Vector3.Up, 90f) * vehicleTransform.Forward.Flat;
        var right = vehicleTransform.Right;
        return Vector3.Angle(horizontalRight, right) * (right.Y < 0f ? -1f : 1f);
    }

    private static Vector3 RelativeTo(Transform t, Vector3 forward, Vector3 point) =>
        Quaternion.Facing(forward, Vector3.Up).Inverted * (point - t.Position) / t.Scale;
}
