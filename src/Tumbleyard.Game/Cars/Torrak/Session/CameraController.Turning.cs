using Tumbleyard.Hud;

namespace Torrak;

// Turning after the vehicle, and the player's orbit round it.
public sealed partial class CameraController
{
    private const float LeastSlide = 1f;    // degrees
    private const float MostSlide = 120f;   // degrees

    /// <summary>The drag of the look area, each second, that a unit of the gamepad's stick stands for.</summary>
    private const float StickDrag = 140f;

    /// <summary>Metres that the vehicle travels before the view gives up the player's orbit.</summary>
    public float DistanceAfterMouseMove = 5f;

    /// <summary>Degrees of orbit for a unit of the look area's drag.</summary>
    public float OrbitSensitivity = 1f;

    private LookJoystick? lookJoystick;
    private Vector2 mouseDelta;
    private float _yaw;
    private float _pitch;

    /// <summary>Metres of travel for which the player's orbit still holds.</summary>
    private float CurrentDistanceAfterMouseMove { get; set; }

    // The yaw and the pitch that the view is turning to, in degrees.
    private float TargetHorizontalRotation { get; set; }
    private float TargetVerticalRotation { get; set; }

    /// <summary>Whether the player is turning the view in this frame.</summary>
    public bool ManualRotation { get; private set; }

    private bool IsOrbiting => CurrentDistanceAfterMouseMove > 0f;

    public void OnStartRotateCamera() => ManualRotation = true;

    public void OnEndRotateCamera() => ManualRotation = false;

    private void FaceForward()
    {
        _yaw = ActivePreset.EnableRotation && Vehicle is not null ? YawOf(Vehicle.Transform.Forward) : 0f;
        _pitch = 0f;
        AimLevel(_yaw);
        TurnPivots();
    }

    private void AimLevel(float yaw) =>
        (TargetHorizontalRotation, TargetVerticalRotation, CurrentDistanceAfterMouseMove) = (yaw, 0f, 0f);

    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees;

    private void Turn()
    {
        var stick = UserControl?.ViewDelta ?? Vector2.Zero;
        mouseDelta = ReadLookArea() + stick * StickDrag * Time.UnscaledDelta;
        if (mouseDelta == Vector2.Zero) OnEndRotateCamera();
        else OnStartRotateCamera();

        if (!ActivePreset.EnableRotation) AimLevel(yaw: 0f);
        else if (ManualRotation) Orbit(mouseDelta * OrbitSensitivity);
        else if (IsOrbiting) CurrentDistanceAfterMouseMove -= Speed * Time.Delta;
        else AimAlongTravel();

        // An orbit goes the way it was dragged, however far; otherwise the view takes the short way round.
        if (!IsOrbiting) TargetHorizontalRotation = _yaw + Maths.DeltaAngle(_yaw, TargetHorizontalRotation);

        var step = ActivePreset.SetRotationSpeed * Time.Delta;
        (_yaw, _pitch) = (Maths.Blend(_yaw, TargetHorizontalRotation, step), Maths.Blend(_pitch, TargetVerticalRotation, step));
        TurnPivots();
    }

    private void TurnPivots()
    {
        HorizontalRotation.Rotation = Quaternion.Euler(0f, _yaw, 0f);
        VerticalRotation.LocalRotation = Quaternion.Euler(_pitch, 0f, 0f);
    }

    private Vector2 ReadLookArea()
    {
        if (lookJoystick is not { IsLive: true }) lookJoystick = Find.FirstTagged(Tags.VehicleLook)?.Get<LookJoystick>();
        return lookJoystick?.deltaPos ?? Vector2.Zero;
    }

    private void Orbit(Vector2 degrees)
    {
        if (!IsOrbiting) (TargetHorizontalRotation, TargetVerticalRotation) = (_yaw, 0f);

        TargetHorizontalRotation += degrees.X;
        TargetVerticalRotation = ClampPitch(TargetVerticalRotation - degrees.Y);
        CurrentDistanceAfterMouseMove = DistanceAfterMouseMove;
    }

    // The rig trails the vehicle, so the way from one to the other is the way it has been travelling.
    private void AimAlongTravel()
    {
        var travel = PrevTargetPoint - Transform.Position;
        var run = travel.Flat.Length();
        if (run < ActivePreset.MinDistanceForRotation) return;

        TargetVerticalRotation = ClampPitch(-MathF.Atan2(travel.Y, run) * Maths.RadiansToDegrees);
        TargetHorizontalRotation = YawOf(travel);
        if (Vehicle is { VehicleIsGrounded: true, VelocityAngle: var slide } && MathF.Abs(slide) is > LeastSlide and < MostSlide)
        {
            TargetHorizontalRotation -= ActivePreset.AdditionalRotationMultiplier * slide;
        }
    }

    private float ClampPitch(float pitch) => Math.Clamp(pitch, ActivePreset.MinVerticalAngle, ActivePreset.MaxVerticalAngle);
}
